/*
 * Checks the play rules as plain values, without a scene: which scroll speed applies in each mode,
 * and that the built-in rules carry the numbers of the built-in configuration.
 */
using Kestrune.Control;

namespace Kestrune.Tests.Play;

public class PlayRulesTests
{
    [Theory]
    [InlineData(GameMode.Normal, 50f)]
    [InlineData(GameMode.Challenge, 36f)]
    [InlineData(GameMode.DailyChallenge, 36f)]
    internal void ThePlayersOwnScrollSpeedHoldsInNormalLevelsOnly(GameMode mode, float expected)
    {
        // The default of 36 differs from the player's 50, so the result shows which of the two was
        // chosen.
        var rules = ConfiguredPlayRules.BuiltIn((_, _) => null) with { DefaultScrollSpeed = 36f };
        Assert.Equal(expected, rules.GetScrollSpeed(mode, playerSpeed: 50f));
    }

    [Fact]
    public void TheBuiltInLevelsPlayByTheConfigurationCompiledIntoTheGame()
    {
        // Expected values are read from the configuration rather than written here, so tuning it
        // does not break the test.
        var game = BuiltInConfiguration.Read().gameConfig.game;
        var rules = PlayContent.BuiltIn(gameTime: null).Rules;
        Assert.Equal((game.gameTimeNormal, game.gameTimeChallenge, game.rewardTime), (rules.GameTimeNormal, rules.GameTimeChallenge, rules.RewardTime));
        Assert.Equal(game.magnifierPrice, rules.GetItemPrice(GameItemType.Magnifier));
        Assert.Equal(game.addTimePrice, rules.GetItemPrice(GameItemType.AddTime));
        Assert.Equal((game.gameColumnChallenge, game.gameRowChallenge), rules.CalculateGameSize([], 0, 0, challenge: true));
        // The player's speed of 1 must be ignored in Challenge mode.
        Assert.Equal(game.scrollSpeed, rules.GetScrollSpeed(GameMode.Challenge, playerSpeed: 1f));
        Assert.True(rules.IsRightToLeft(SystemLanguageEx.Arabic));
        Assert.False(rules.IsRightToLeft(SystemLanguageEx.English));
        // A given game time replaces the configured one.
        Assert.Equal(12f, PlayContent.BuiltIn(gameTime: 12f).Rules.GameTimeChallenge);
    }
}
