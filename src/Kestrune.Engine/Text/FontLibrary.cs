using SkiaSharp;

namespace Kestrune.Engine.Text;

/// <summary>
/// The fonts text is set in, as a fallback chain of families: each character is set in the first family that has
/// a glyph for it (Noto Sans for Latin, Greek and Cyrillic first, then the script faces, last the CJK face for Hangul,
/// kana and kanji). Every family has a regular and a bold face; a family without a bold file uses its regular face for
/// both. Faces are TrueType (.ttf) or, like the CJK subset, CFF OpenType (.otf).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly (string Regular, string Bold)[] DefaultFamilies =
    [
        ("NotoSans-Regular", "NotoSans-Bold"),
        ("NotoSansArabic-Regular", "NotoSansArabic-Bold"),
        ("NotoSansHebrew-Regular", "NotoSansHebrew-Bold"),
        ("NotoSansThai-Regular", "NotoSansThai-Bold"),
        ("NotoSansDevanagari-Regular", "NotoSansDevanagari-Bold"),
        ("NotoSansCJK-Regular", "NotoSansCJK-Bold"),
    ];

    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly List<(FontFace Regular, FontFace Bold)> families = new();
    private readonly List<FontFace> faces = new();

    private FontLibrary()
    {
    }

    /// <summary>
    /// Loads the Noto fonts from <c>fonts/</c> under <paramref name="resourcesRoot"/>. The first family (Latin) is
    /// required; a missing script family is skipped, so its script falls back to whatever else covers it.
    /// </summary>
    public static FontLibrary LoadDefault(string resourcesRoot)
    {
        var folder = Path.Combine(resourcesRoot, "fonts");
        var library = new FontLibrary();
        foreach (var (regular, bold) in DefaultFamilies)
        {
            var regularPath = FindFace(folder, regular);
            if (regularPath is null)
            {
                if (library.families.Count == 0)
                    throw new FileNotFoundException($"The base font is missing: {Path.Combine(folder, regular + FontExtensions[0])}", Path.Combine(folder, regular + FontExtensions[0]));
                continue;
            }
            library.AddFamily(regularPath, FindFace(folder, bold));
        }
        return library;
    }

    private static string? FindFace(string folder, string name) =>
        FontExtensions.Select(extension => Path.Combine(folder, name + extension)).FirstOrDefault(File.Exists);

    /// <summary>Builds a library from explicit files, in fallback order.</summary>
    internal static FontLibrary FromFiles(params (string Regular, string? Bold)[] families)
    {
        var library = new FontLibrary();
        foreach (var (regular, bold) in families)
            library.AddFamily(regular, bold);
        return library;
    }

    internal IReadOnlyList<FontFace> Faces => this.faces;

    private void AddFamily(string regularPath, string? boldPath)
    {
        var regular = LoadFace(regularPath);
        var bold = boldPath is null ? regular : LoadFace(boldPath);
        this.families.Add((regular, bold));
    }

    private FontFace LoadFace(string path)
    {
        var typeface = SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"Not a readable font file: {path}");
        var face = new FontFace(this.faces.Count, path, typeface);
        this.faces.Add(face);
        return face;
    }

    /// <summary>The face of the first family that has a glyph for <paramref name="codepoint"/>, or null.</summary>
    internal FontFace? FaceFor(int codepoint, bool bold)
    {
        foreach (var (regular, boldFace) in this.families)
        {
            var face = bold ? boldFace : regular;
            if (face.Covers(codepoint))
                return face;
        }
        return null;
    }

    /// <summary>The first family's face: used for characters no font covers and for empty lines.</summary>
    internal FontFace Primary(bool bold) => bold ? this.families[0].Bold : this.families[0].Regular;

    public void Dispose()
    {
        foreach (var face in this.faces)
            face.Dispose();
        this.faces.Clear();
        this.families.Clear();
    }
}
