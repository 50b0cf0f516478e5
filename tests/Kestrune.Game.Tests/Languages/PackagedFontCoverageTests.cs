using System.Globalization;
using System.Text;
using Kestrune.Engine.Text;
using Kestrune.Tests.Meta;

namespace Kestrune.Tests.Languages;

/// <summary>
/// Every character of every packaged text table has a glyph in the shipped fonts, regular and bold: the CJK face is
/// a subset cut to the texts of its day, so a text added later in Korean or Japanese would otherwise show as boxes.
/// </summary>
public sealed class PackagedFontCoverageTests
{
    public static TheoryData<SystemLanguageEx> Languages =>
        new(Enum.GetValues<SystemLanguageEx>().Where(language => File.Exists(TablePath(language))));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterOfTheTextTableHasAGlyphInTheShippedFonts(SystemLanguageEx language)
    {
        using var fonts = FontLibrary.LoadDefault(ResourcesRoot);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (key, text) in PackagedTexts.Of(language))
        {
            foreach (var rune in text.EnumerateRunes())
            {
                var category = Rune.GetUnicodeCategory(rune);
                if (category is UnicodeCategory.SpaceSeparator or UnicodeCategory.Control or UnicodeCategory.Format)
                {
                    continue;
                }
                foreach (bool bold in new[] { false, true })
                {
                    if (fonts.FaceFor(rune.Value, bold) is null)
                    {
                        missing.Add($"{rune} (U+{rune.Value:X4}{(bold ? ", bold" : "")}) in {key}");
                    }
                }
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    // resources/Kestrune/Localizations/English.json, three folders down from the resources root.
    private static string ResourcesRoot =>
        Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(TablePath(SystemLanguageEx.English))))!;

    private static string TablePath(SystemLanguageEx language)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var tables = Path.Combine(dir.FullName, "resources", "Kestrune", "Localizations");
            if (Directory.Exists(tables))
            {
                return Path.Combine(tables, language + ".json");
            }
        }
        throw new DirectoryNotFoundException("no resources folder above the tests");
    }
}
