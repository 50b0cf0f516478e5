/*
 * Guards the DictionarySources table: one source for each shipped language, and a licence notice
 * row for each source, including the extra German and Polish ones.
 */
using Kestrune;
using Talvoro.ContentBuilder.Dictionaries;

namespace Talvoro.ContentBuilder.Tests.Dictionaries;

public class DictionarySourcesTests
{
    [Fact]
    public void EveryShippedLanguageHasExactlyOneSource()
    {
        SystemLanguageEx[] shipped =
        [
            SystemLanguageEx.English, SystemLanguageEx.French, SystemLanguageEx.German, SystemLanguageEx.Spanish,
            SystemLanguageEx.Italian, SystemLanguageEx.Portuguese, SystemLanguageEx.Dutch, SystemLanguageEx.Russian,
            SystemLanguageEx.Polish, SystemLanguageEx.Turkish, SystemLanguageEx.Swedish, SystemLanguageEx.Indonesian,
            SystemLanguageEx.Arabic, SystemLanguageEx.Thai, SystemLanguageEx.Korean, SystemLanguageEx.Japanese,
        ];
        // Sorting both sides makes order irrelevant, while a language listed twice would still
        // fail.
        Assert.Equal(shipped.Order(), DictionarySources.Languages.Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => DictionarySources.For(SystemLanguageEx.Chinese));
    }

    [Fact]
    public void NoticesAreMarkdownRowsNamingPackageVersionLicenceAndUrl()
    {
        // Rows are matched to sources by position, so this order must follow that of Notices.
        var sources = DictionarySources.All.Append(DictionarySources.GermanNames).Append(DictionarySources.PolishForms).ToList();
        // Zip stops at the shorter list, so without this check a missing row would go unnoticed.
        Assert.Equal(sources.Count, DictionarySources.Notices.Count);
        foreach (var (row, source) in DictionarySources.Notices.Zip(sources))
        {
            // Only the outer pipes are trimmed; a pipe inside a value would make a fifth cell.
            var cells = row.Trim('|').Split('|');
            Assert.Equal(4, cells.Length);
            Assert.Contains(source.Package, cells[0]);
            Assert.Contains(source.Version, cells[0]);
            Assert.Equal(source.Language.ToString(), cells[1].Trim());
            Assert.Equal(source.Licence, cells[2].Trim());
            Assert.StartsWith("http", cells[3].Trim());
        }
        Assert.Equal(4, DictionarySources.NoticeHeader.Split('\n')[0].Trim('|').Split('|').Length);
    }
}
