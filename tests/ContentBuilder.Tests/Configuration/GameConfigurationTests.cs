/*
 * Checks the game configuration that the content builder generates, after a round trip through its
 * JSON text, so a value lost in writing or reading fails here too. Both tests start from Parsed
 * and look at languages, board size and themes.
 */
using Kestrune;
using Kestrune.Scroll.Core;
using Talvoro.ContentBuilder.Configuration;
using Talvoro.ContentBuilder.Languages;

namespace Talvoro.ContentBuilder.Tests.Configuration;

public class GameConfigurationTests
{
    /// <summary>
    /// Every content language gets the same placeholder word, which the first test finds again in
    /// each guideData.
    /// </summary>
    private static ConfigClass Parsed() =>
        GameConfiguration.Read(GameConfiguration.Serialize(GameConfiguration.Build([.. ContentLanguage.All.Select(l => (l, 10, "WORD"))])));

    [Fact]
    public void TheDocumentReadsAsTheGameConfigurationWithEveryLanguage()
    {
        var config = Parsed();
        var languages = config.gameConfig.localization.languages;
        Assert.Equal(16, languages.Count);
        // Indexes must run from 0 to 15 in list order, without gaps.
        Assert.Equal(Enumerable.Range(0, 16), languages.Select(l => l.index));
        var arabic = languages.Single(l => l.language == SystemLanguageEx.Arabic);
        Assert.True(arabic.textHorizontalReverse);
        Assert.All(languages.Where(l => l.language != SystemLanguageEx.Arabic), l => Assert.False(l.textHorizontalReverse));
        Assert.True(languages.Single(l => l.language == SystemLanguageEx.English).meanEnable);
        Assert.All(languages, l => Assert.Equal("WORD", l.guideData.word));
        Assert.Equal(20, config.gameConfig.game.chapterLevelCount);
    }

    [Fact]
    public void TheChallengeBoardFitsTheGeneratorAndTheThemesDiffer()
    {
        var config = Parsed();
        var game = config.gameConfig.game;
        // The challenge board needs at least as many rows as BoardRows.Visible gives for its
        // column count.
        Assert.True(game.gameRowChallenge >= BoardRows.Visible(game.gameColumnChallenge));
        Assert.InRange(game.gameColumnChallenge, 3, 10);
        var themes = config.gameConfig.theme.themeInfos;
        Assert.True(themes.Count >= 4);
        // Equal counts before and after Distinct mean that no two themes share a color; the next
        // line asks the same of unlock levels.
        Assert.Equal(themes.Count, themes.Select(t => (t.color.r, t.color.g, t.color.b)).Distinct().Count());
        Assert.Equal(themes.Count, themes.Select(t => t.unlockLevel).Distinct().Count());
        // The default theme must exist and cost nothing.
        Assert.Contains(themes, t => t.index == config.gameConfig.theme.defaultTheme && t.price == 0);
    }
}
