namespace Kestrune;

/// <summary>
/// The order in which each completion panel shows its parts, with the waits between them. The rating
/// prompt comes at the end of a win's reveal, on the completion screen, never over the next board.
/// </summary>
internal static class RevealSequences
{
    public static readonly IReadOnlyList<RevealStep> NewLevel =
    [
        RevealStep.Show(0, 0.1f),
        RevealStep.Show(1, 0.2f),
        RevealStep.Do(RevealStepKind.UpdateBrilliance, 0.35f),
        RevealStep.Show(2, 0.8f),
        RevealStep.Do(RevealStepKind.Interstitial),
        RevealStep.Show(3),
        RevealStep.Do(RevealStepKind.ChooseNextButton),
        RevealStep.Do(RevealStepKind.AskForRating),
    ];

    public static readonly IReadOnlyList<RevealStep> Replay =
    [
        RevealStep.Show(0, 0.1f),
        RevealStep.Show(1, 0.1f),
        RevealStep.Show(2, 0.1f),
        RevealStep.Do(RevealStepKind.Interstitial),
        RevealStep.Show(3),
        RevealStep.Do(RevealStepKind.ChooseNextButton),
        RevealStep.Do(RevealStepKind.AskForRating),
    ];

    public static readonly IReadOnlyList<RevealStep> Daily =
    [
        RevealStep.Show(0, 0.1f),
        RevealStep.Show(1, 0.2f),
        RevealStep.Do(RevealStepKind.UpdateBrilliance, 0.35f),
        RevealStep.Do(RevealStepKind.ShowDailyStar, 0.8f),
        RevealStep.Do(RevealStepKind.Interstitial),
        RevealStep.Show(3),
        RevealStep.Do(RevealStepKind.ChooseNextButton),
    ];

    public static readonly IReadOnlyList<RevealStep> Fail =
    [
        RevealStep.Do(RevealStepKind.ResetTrophy),
        RevealStep.Show(0, 0.1f),
        RevealStep.Show(1, 0.2f),
        RevealStep.Do(RevealStepKind.Wait, 0.35f),
        RevealStep.Show(2, 0.8f),
        RevealStep.Do(RevealStepKind.Interstitial),
        RevealStep.Show(3),
        RevealStep.Do(RevealStepKind.BreakTrophy),
    ];

    public static readonly IReadOnlyList<RevealStep> Challenge =
    [
        RevealStep.Show(0, 0.1f),
        RevealStep.Show(1, 0.2f),
        RevealStep.Do(RevealStepKind.Wait, 0.35f),
        RevealStep.Show(2, 0.8f),
        RevealStep.Do(RevealStepKind.Interstitial),
        RevealStep.Show(3),
    ];

    public static IReadOnlyList<RevealStep> For(RevealKind kind) => kind switch
    {
        RevealKind.NewLevel => NewLevel,
        RevealKind.Replay => Replay,
        RevealKind.Daily => Daily,
        RevealKind.Fail => Fail,
        _ => Challenge,
    };
}
