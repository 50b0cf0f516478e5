/*
 * Checks the table of theme clues, which holds one array per theme with one column per language,
 * and the reader of Hunspell word lists.
 */
using Kestrune;
using Talvoro.ContentBuilder.Cldr;

namespace Talvoro.ContentBuilder.Tests.Cldr;

public class CldrCluesTests
{
    [Fact]
    public void EveryThemeHasAClueInEveryLanguage()
    {
        Assert.All(CldrClues.All, row =>
        {
            // A missing or extra translation would shift or cut off columns, so the length must
            // match the language list exactly.
            Assert.Equal(CldrLocale.Languages.Count, row.Value.Length);
            Assert.All(row.Value, clue => Assert.False(string.IsNullOrWhiteSpace(clue), row.Key));
        });
        foreach (var language in CldrLocale.Languages)
        {
            // Passes as long as no lookup throws, which catches a theme key without a row.
            Assert.All(EmojiThemeTable.Themes, t => CldrClues.For(language, t.Key));
        }
    }

    [Fact]
    public void ColumnsFollowTheLanguageOrder()
    {
        Assert.Equal("Fruits", CldrClues.For(SystemLanguageEx.French, "fruits"));
        Assert.Equal("Obst", CldrClues.For(SystemLanguageEx.German, "fruits"));
        Assert.Equal("ผลไม้", CldrClues.For(SystemLanguageEx.Thai, "fruits"));
        // English has no column here, so the lookup must throw instead of returning another
        // language's clue.
        Assert.Throws<ArgumentException>(() => CldrClues.For(SystemLanguageEx.English, "fruits"));
    }

    [Fact]
    public void HunspellWordListSkipsTheCountAndTheFlags()
    {
        var words = HunspellWordList.Read(new StringReader("3\nแมว\nกล้วย/A\n\nช้าง\n"));
        Assert.Equal(new HashSet<string> { "แมว", "กล้วย", "ช้าง" }, words);
    }
}
