using Kestrune.Scroll.Core;

namespace Kestrune.Control;

/// <summary>
/// The player's data as a run of levels sees it: besides what the game in play uses, the saved game a level
/// resumes from, the unlock level reached and the end of the first game.
/// </summary>
internal interface IPlayProgress : IPlayerStore
{
    /// <summary>The saved game of the language and mode, or null.</summary>
    GameCore? LoadGameCoreData(SystemLanguageEx language, GameMode mode);

    /// <summary>Raises the normal-mode unlock level to <paramref name="level"/> when it is lower.</summary>
    void ReachLevel(int level);

    /// <summary>Marks the first game as played, so later games are no longer the first-game tutorial.</summary>
    void FinishFirstGame();
}
