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
        var rules = new ConfiguredPlayRules((_, _) => null) { DefaultScrollSpeed = 36f };
        Assert.Equal(expected, rules.GetScrollSpeed(mode, playerSpeed: 50f));
    }
}
