namespace Kestrune;

/// <summary>The normal-mode progress the level loop reads besides the profile's own values.</summary>
internal static class LevelProgress
{
    /// <summary>Whether the marker that every level of the current language and mode is done is stored.</summary>
    public static bool AllLevelsComplete => FileManager.HasPref(GameData.Current.IsAllLevelComplete);

    /// <summary>
    /// Whether the level loop's screens can run: the packaged configuration has been read. The player's profile
    /// is made then when the scene has none, so the screens find it.
    /// </summary>
    public static bool CanRun()
    {
        if (GameConfig.Instance?.Ready != true)
        {
            return false;
        }

        _ = GameData.Instance ?? new GameData();
        return true;
    }

    /// <summary>The holder of the level to play next; one is made when the scene has none.</summary>
    public static GameInfoHolder Holder => GameInfoHolder.Instance ?? new GameInfoHolder();

    /// <summary>Stores that marker.</summary>
    public static void MarkAllLevelsComplete() => FileManager.SetPrefInt(GameData.Current.IsAllLevelComplete, 1);

    /// <summary>
    /// Records the end of <paramref name="game"/> in the profile: its level becomes the current level of its
    /// mode (dropping the level's matched words and bonus list) and a normal-mode win moves the last level on.
    /// </summary>
    public static void RecordGameEnd(CompletedGame game)
    {
        GameData.mode = game.Mode;
        var holder = Holder;
        holder.CurrentLevel = game.Level;
        holder.OnGameComplete(game.Won);
    }
}
