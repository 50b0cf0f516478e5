using Kestrune.Localization;

namespace Kestrune;

/// <summary>The level to play next in the current language and mode.</summary>
internal sealed class GameInfoHolder : SingleInstanceComponent<GameInfoHolder>
{
    private int currentLevel;

    private static GameData gameData => GameData.Current;

    /// <summary>
    /// The zero-based level to play. Setting it records it as the last played level (with that value's
    /// bounds and unlock rule) and drops the matched words and bonus list of the language and mode.
    /// </summary>
    public int CurrentLevel
    {
        get => currentLevel;
        set
        {
            gameData.LastPlayingLevelOrder = value;
            gameData.ResetMatchedWord();
            gameData.ResetDictionaryBonus();
            currentLevel = value;
        }
    }

    public void RestorePlayingLevel() => CurrentLevel = gameData.LastPlayingLevelOrder;

    public void GoToNextLevel()
    {
        gameData.ResetMatchedWord();
        gameData.ResetDictionaryBonus();
        RestorePlayingLevel();
    }

    /// <summary>Restores the playing level and follows mode changes; the language change comes through <see cref="OnLanguageChange"/>.</summary>
    protected internal override void Start()
    {
        RestorePlayingLevel();
        GameData.OnModeChange += OnModeChange;
    }

    protected internal override void OnDestroy()
    {
        GameData.OnModeChange -= OnModeChange;
        base.OnDestroy();
    }

    /// <summary>Handler of the language switch.</summary>
    public void OnLanguageChange(LanguageInfo? info) => RestorePlayingLevel();

    /// <summary>Handler of the game controller's game end: a won normal level moves the last level on by one.</summary>
    public void OnGameComplete(bool win)
    {
        if (win && GameData.mode == GameMode.Normal)
        {
            gameData.LastPlayingLevelOrder = gameData.LastPlayingLevelOrder + 1;
        }
    }

    private void OnModeChange(LanguageInfo? info) => RestorePlayingLevel();
}
