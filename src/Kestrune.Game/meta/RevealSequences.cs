namespace Kestrune;

/// <summary>
/// The order in which each completion panel shows its parts, with the waits between them. The rating
/// prompt comes at the end of a win's reveal, on the completion screen, never over the next board.
/// </summary>
internal static class RevealSequences
{
    // Every panel ends alike: the interstitial's turn, then the buttons.
    private static readonly RevealStep[] Ending = [RevealStep.Do(RevealStepKind.Interstitial), RevealStep.Show(3)];

    public static readonly IReadOnlyList<RevealStep> NewLevel =
    [
        .. Opening(RevealStepKind.UpdateBrilliance),
        RevealStep.Show(2, 0.8f),
        .. Ending,
        RevealStep.Do(RevealStepKind.ChooseNextButton),
        RevealStep.Do(RevealStepKind.AskForRating),
    ];

    public static readonly IReadOnlyList<RevealStep> Replay =
    [
        RevealStep.Show(0, 0.1f),
        RevealStep.Show(1, 0.1f),
        RevealStep.Show(2, 0.1f),
        .. Ending,
        RevealStep.Do(RevealStepKind.ChooseNextButton),
        RevealStep.Do(RevealStepKind.AskForRating),
    ];

    public static readonly IReadOnlyList<RevealStep> Daily =
    [
        .. Opening(RevealStepKind.UpdateBrilliance),
        RevealStep.Do(RevealStepKind.ShowDailyStar, 0.8f),
        .. Ending,
        RevealStep.Do(RevealStepKind.ChooseNextButton),
    ];

    public static readonly IReadOnlyList<RevealStep> Fail =
    [
        RevealStep.Do(RevealStepKind.ResetTrophy),
        .. Opening(RevealStepKind.Wait),
        RevealStep.Show(2, 0.8f),
        .. Ending,
        RevealStep.Do(RevealStepKind.BreakTrophy),
    ];

    public static readonly IReadOnlyList<RevealStep> Challenge =
    [
        .. Opening(RevealStepKind.Wait),
        RevealStep.Show(2, 0.8f),
        .. Ending,
    ];

    public static IReadOnlyList<RevealStep> For(RevealKind kind) => kind switch
    {
        RevealKind.NewLevel => NewLevel,
        RevealKind.Replay => Replay,
        RevealKind.Daily => Daily,
        RevealKind.Fail => Fail,
        _ => Challenge,
    };

    // A first result opens alike: the first two parts, then a beat (a plain wait or the brilliance update) before the third.
    private static RevealStep[] Opening(RevealStepKind beat) =>
        [RevealStep.Show(0, 0.1f), RevealStep.Show(1, 0.2f), RevealStep.Do(beat, 0.35f)];
}
