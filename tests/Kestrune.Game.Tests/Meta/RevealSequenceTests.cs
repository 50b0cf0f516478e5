using System.Globalization;

namespace Kestrune.Tests.Meta;

/// <summary>The order and the waits in which each completion panel shows its parts.</summary>
public sealed class RevealSequenceTests
{
    // A shown part by its number, any other step by its kind; "@" and the wait after it when there is one.
    [Theory]
    [InlineData(nameof(RevealKind.NewLevel), "0@0.1 1@0.2 UpdateBrilliance@0.35 2@0.8 Interstitial 3 ChooseNextButton AskForRating")]
    [InlineData(nameof(RevealKind.Replay), "0@0.1 1@0.1 2@0.1 Interstitial 3 ChooseNextButton AskForRating")]
    [InlineData(nameof(RevealKind.Daily), "0@0.1 1@0.2 UpdateBrilliance@0.35 ShowDailyStar@0.8 Interstitial 3 ChooseNextButton")]
    [InlineData(nameof(RevealKind.Fail), "ResetTrophy 0@0.1 1@0.2 Wait@0.35 2@0.8 Interstitial 3 BreakTrophy")]
    [InlineData(nameof(RevealKind.Challenge), "0@0.1 1@0.2 Wait@0.35 2@0.8 Interstitial 3")]
    public void EachPanelRevealsItsPartsInItsOrderWithItsWaits(string kind, string expected)
    {
        var steps = RevealSequences.For(Enum.Parse<RevealKind>(kind)).Select(step =>
            (step.Kind == RevealStepKind.ShowPart ? step.Part.ToString(CultureInfo.InvariantCulture) : step.Kind.ToString())
            + (step.WaitAfter > 0f ? "@" + step.WaitAfter.ToString(CultureInfo.InvariantCulture) : ""));
        Assert.Equal(expected, string.Join(' ', steps));
    }
}
