/*
 * Checks the conversion between the two kana scripts and the rule that a theme, or all themes with
 * one clue, keep to a single script.
 */
using Talvoro.ContentBuilder.Japanese;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Tests.Japanese;

public class KanaTests
{
    /// <summary>
    /// Null means there is no hiragana form: the long vowel mark, kanji and empty input all give
    /// it.
    /// </summary>
    [Theory]
    [InlineData("リンゴ", "りんご")]
    [InlineData("キップ", "きっぷ")]
    [InlineData("ヴァイオリン", "ゔぁいおりん")]
    [InlineData("りんご", "りんご")]
    [InlineData("ラーメン", null)]
    [InlineData("犬", null)]
    [InlineData("", null)]
    public void KatakanaTurnsIntoHiraganaUnlessItHoldsTheLongVowelMark(string word, string? hiragana) =>
        Assert.Equal(hiragana, Kana.ToHiragana(word));

    /// <summary>
    /// Unlike ToHiragana, Fold returns a word it cannot convert unchanged, so it can serve as a
    /// comparison key.
    /// </summary>
    [Theory]
    [InlineData("ネコ", "ねこ")]
    [InlineData("ラーメン", "ラーメン")]
    [InlineData("ねこ", "ねこ")]
    public void FoldingMakesBothSpellingsOfAWordOne(string word, string folded) =>
        Assert.Equal(folded, Kana.Fold(word));

    [Fact]
    public void AThemeKeepsTheScriptMostOfItsWordsUse()
    {
        var dropped = new List<string>();
        // Hiragana leads three to one, so the katakana word goes and is reported through the list.
        var theme = ThemeScript.OneRule(new Theme("果物", ["りんご", "みかん", "バナナ", "もも"]), dropped);
        Assert.Equal(["りんご", "みかん", "もも"], theme.Words);
        Assert.Equal(["バナナ"], dropped);
        Assert.Equal(["バナナ", "メロン"], ThemeScript.OneRule(new Theme("フルーツ", ["バナナ", "なし", "メロン"])).Words);
    }

    [Fact]
    public void ThemesSharingAClueShareOneScript()
    {
        // A written list and CLDR both name 果物: the katakana CLDR theme must not put メロン beside りんご.
        var themes = ThemeScript.OneRulePerClue(
        [
            new Theme("果物", ["りんご", "みかん", "なし", "もも"]),
            new Theme("果物", ["メロン", "バナナ", "かき"]),
            new Theme("スポーツ", ["テニス", "ゴルフ"]),
        ]);
        Assert.Equal(["りんご", "みかん", "なし", "もも"], themes[0].Words);
        // Alone, this theme is mostly katakana and would lose かき instead; across both 果物 themes
        // hiragana leads five to two.
        Assert.Equal(["かき"], themes[1].Words);
        Assert.Equal(["テニス", "ゴルフ"], themes[2].Words);
    }
}
