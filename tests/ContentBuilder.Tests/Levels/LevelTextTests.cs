/*
 * Covers LevelText, which converts words between dictionary spelling and board spelling and
 * decides whether a word fits the board. The language-specific cases take their LevelText from
 * ContentLanguage, so they also check the culture and minimum length set there. Length is counted
 * in cells, the units a player sees, not in characters.
 */
using System.Globalization;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Tests.Levels;

public class LevelTextTests
{
    /// <summary>
    /// The same "istanbul" gets a dotted capital in Turkish and a plain one in English. ß becomes
    /// the single letter ẞ, so "fuß" keeps three cells where FUSS would take four. Arabic loses its
    /// vowel marks and its stretching strokes.
    /// </summary>
    [Theory]
    [InlineData("Turkish", "istanbul", "İSTANBUL")]
    [InlineData("Turkish", "ılık", "ILIK")]
    [InlineData("English", "istanbul", "ISTANBUL")]
    [InlineData("German", "fuß", "FUẞ")]
    [InlineData("German", "straße", "STRAẞE")]
    [InlineData("Arabic", "كِتَابٌ", "كتاب")]
    [InlineData("Arabic", "كـتـاب", "كتاب")]
    [InlineData("French", "e\u0301te\u0301", "ÉTÉ")]
    public void LevelFormUsesTheLanguageCultureAndNormalForm(string language, string word, string expected)
    {
        var text = ContentLanguage.Named(language).Text;
        var board = text.LevelForm(word);
        Assert.Equal(expected, board);
        Assert.True(board.IsNormalized(System.Text.NormalizationForm.FormC));
    }

    [Fact]
    public void DictionaryFormLowersWithTheCulture()
    {
        Assert.Equal("istanbul", ContentLanguage.Named("Turkish").Text.DictionaryForm("İSTANBUL"));
        Assert.Equal("ılık", ContentLanguage.Named("Turkish").Text.DictionaryForm("ILIK"));
    }

    /// <summary>
    /// Both bounds are inclusive: three and ten letters pass, two and eleven fail.
    /// </summary>
    [Theory]
    [InlineData("CAT", true)]
    [InlineData("AT", false)]
    [InlineData("ABCDEFGHIJ", true)]
    [InlineData("ABCDEFGHIJK", false)]
    [InlineData("ICE-CREAM", false)]
    [InlineData("NEW YORK", false)]
    [InlineData("R2D2", false)]
    [InlineData("กล้วย", true)]
    public void PlayableWordsAreThreeToTenCellsOfLetters(string word, bool playable)
    {
        Assert.Equal(playable, LevelText.IsPlayable(word));
    }

    /// <summary>
    /// The minimum comes from the language, so two cells are enough for いぬ but not for OX. Cells
    /// are counted for refused words too.
    /// </summary>
    [Theory]
    [InlineData("Korean", "사과", true, 2)]
    [InlineData("Korean", "배", false, 1)]
    [InlineData("Japanese", "いぬ", true, 2)]
    [InlineData("Japanese", "きっぷ", true, 3)]
    [InlineData("English", "OX", false, 2)]
    public void KoreanAndJapaneseLevelWordsMayHaveTwoCells(string language, string word, bool playable, int cells)
    {
        var text = ContentLanguage.Named(language).Text;
        var board = text.LevelForm(word);
        Assert.Equal(playable, LevelText.IsPlayable(board, text.MinimumCells));
        // A small kana keeps a cell of its own (き, っ, ぷ).
        Assert.Equal(cells, LevelText.Cells(board));
    }

    [Theory]
    [InlineData("Korean", "사과")]
    [InlineData("Japanese", "ラーメン")]
    public void ScriptsWithoutCaseKeepTheirSpellingOnTheBoard(string language, string word) =>
        Assert.Equal(word, ContentLanguage.Named(language).Text.LevelForm(word));

    [Fact]
    public void AThaiConsonantKeepsItsMarksInOneCell()
    {
        // กล้วย: ก, ล with the tone mark, ว, ย: four cells, not five characters.
        Assert.Equal(4, LevelText.Cells("กล้วย"));
        Assert.Equal(5, "กล้วย".Length);
    }

    [Fact]
    public void EveryLanguageCultureIsAvailable()
    {
        // A language left on the invariant culture would be cased by general rules, turning a
        // Turkish i into I.
        Assert.All(ContentLanguage.All, l => Assert.NotEqual(CultureInfo.InvariantCulture.Name, l.Culture.Name));
        Assert.Equal(16, ContentLanguage.All.Select(l => l.Language).Distinct().Count());
    }
}
