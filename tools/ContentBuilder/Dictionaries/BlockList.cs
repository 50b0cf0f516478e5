using System.Collections.Concurrent;
using System.Text;
using Kestrune;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// The offensive words of a language (slurs, sexual and scatological words) that appear nowhere in the
/// game's content, read from <c>tools/ContentBuilder/blocklists/&lt;Language&gt;.txt</c>: one word per line,
/// '#' starts a comment. Words are lower case (the language's culture) and NFC.
/// </summary>
internal static class BlockList
{
    private const int MinStemLength = 3;

    private static readonly ConcurrentDictionary<SystemLanguageEx, IReadOnlySet<string>> Cache = new();

    public static IReadOnlySet<string> For(SystemLanguageEx language) =>
        Cache.GetOrAdd(language, l => Load(l, Path.Combine(Folder(), l + ".txt")));

    /// <summary>Reads a block list file; a missing file is an error, since every language must have one.</summary>
    public static IReadOnlySet<string> Load(SystemLanguageEx language, string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"no block list for {language}", path);
        }
        var culture = LanguageAlphabet.For(language).Culture;
        var words = new List<string>();
        var stems = new List<string>();
        foreach (var raw in HunspellEncoding.ReadAll(path, HunspellEncoding.ForName("UTF-8")).Split('\n'))
        {
            var hash = raw.IndexOf('#');
            var word = (hash < 0 ? raw : raw[..hash]).Trim();
            if (word.Length == 0)
            {
                continue;
            }
            var isStem = word.EndsWith('*');
            word = word.TrimEnd('*').Normalize(NormalizationForm.FormC);
            if (isStem && word.Length < MinStemLength)
            {
                throw new FormatException($"{path}: stem '{word}*' is shorter than {MinStemLength} letters and would block too much");
            }
            word = language == SystemLanguageEx.Arabic ? BonusWordFilter.StripArabicVowelMarks(word) : word.ToLower(culture);
            (isStem ? stems : words).Add(word);
        }
        return new BlockSet(words, stems);
    }

    /// <summary>The block list folder, found from the program's folder upwards, else from the working folder upwards.</summary>
    private static string Folder()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "tools", "ContentBuilder", "blocklists");
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        throw new DirectoryNotFoundException(
            $"tools/ContentBuilder/blocklists not found above {AppContext.BaseDirectory} or {Environment.CurrentDirectory}");
    }
}
