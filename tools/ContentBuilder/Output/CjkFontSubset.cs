using System.Globalization;
using System.Text;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Output;

/// <summary>
/// Noto Sans CJK (Debian <c>fonts-noto-cjk</c>, OFL) cut down to the Hangul, kana, kanji and CJK punctuation that the
/// packaged texts use, with fontTools' subsetter (Debian <c>fonttools</c>): the whole font is about 20 MB a weight,
/// the packaged subset a small fraction of it. The Japanese face of the collection is taken, so kanji have their
/// Japanese forms; its Hangul is the same as the Korean face's.
/// </summary>
internal static class CjkFontSubset
{
    public const string FontPackage = "fonts-noto-cjk";
    public const string SubsetterPackage = "fonttools";
    public const string FontFolder = "/usr/share/fonts/opentype/noto";
    public const int JapaneseFace = 0;

    public const string Notice =
        $"| Noto Sans CJK (Debian `{FontPackage}`), subset to the characters the game's texts use: Korean and Japanese text | Korean, Japanese | OFL-1.1 | https://github.com/notofonts/noto-cjk |";

    public static readonly (string Source, string Packaged)[] Weights =
    [
        ("NotoSansCJK-Regular.ttc", "NotoSansCJK-Regular.otf"),
        ("NotoSansCJK-Bold.ttc", "NotoSansCJK-Bold.otf"),
    ];

    /// <summary>Whether a character is one the CJK face is there for: Hangul, kana, kanji, CJK and full-width punctuation.</summary>
    public static bool IsCjk(int codepoint) => codepoint is
        (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF)
        or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);

    /// <summary>The CJK characters of the texts, in code point order.</summary>
    public static IReadOnlyList<int> Characters(IEnumerable<string> texts)
    {
        var found = new SortedSet<int>();
        foreach (var text in texts)
        {
            for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                var codepoint = char.ConvertToUtf32(text, i);
                if (IsCjk(codepoint))
                {
                    found.Add(codepoint);
                }
            }
        }
        return [.. found];
    }

    /// <summary>Writes the subset of each weight into <paramref name="fontsFolder"/>; returns the packaged files' total size.</summary>
    public static long Write(IReadOnlyList<int> characters, string fontsFolder, IProgress<string> progress)
    {
        SourceCache.DebianPackages(FontPackage, SubsetterPackage);
        var unicodes = Path.Combine(Path.GetTempPath(), $"talvoro-cjk-{Environment.ProcessId}.txt");
        File.WriteAllText(unicodes, string.Join('\n', characters.Select(c => c.ToString("X4", CultureInfo.InvariantCulture))) + "\n", Encoding.ASCII);
        try
        {
            long total = 0;
            foreach (var (source, packaged) in Weights)
            {
                var input = Path.Combine(FontFolder, source);
                if (!File.Exists(input))
                {
                    throw new SourceUnavailableException($"{FontPackage} is installed but {input} is missing");
                }
                var output = Path.Combine(fontsFolder, packaged);
                SourceCache.Run("pyftsubset", "/", input, $"--font-number={JapaneseFace}", $"--unicodes-file={unicodes}", $"--output-file={output}",
                    "--layout-features=*", "--no-hinting");
                total += new FileInfo(output).Length;
            }
            progress.Report($"CJK font subset: {characters.Count} characters, {total:N0} bytes in {Weights.Length} weights");
            return total;
        }
        finally
        {
            File.Delete(unicodes);
        }
    }
}
