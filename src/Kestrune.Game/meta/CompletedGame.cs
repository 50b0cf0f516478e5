using Kestrune.Control;

namespace Kestrune;

/// <summary>What the completion screen needs to know of the game that just ended, taken when it ends.</summary>
internal sealed record CompletedGame(
    SystemLanguageEx Language,
    GameMode Mode,
    int Level,
    bool Won,
    bool IsNewLevel,
    int FoundWords,
    int TargetWords)
{
    /// <summary>The game of <paramref name="controller"/>, read while it raises its game end (its puzzle is still there).</summary>
    public static CompletedGame From(GameController controller) => new(
        controller.Language,
        controller.GameMode,
        controller.LevelIndex,
        controller.IsGameWin,
        controller.IsNewLevel,
        controller.GameCore?.RemovedCount ?? 0,
        controller.GameCore?.TargetWordCount ?? 0);
}
