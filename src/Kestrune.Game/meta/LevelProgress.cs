namespace Kestrune;

/// <summary>The normal-mode progress the level loop reads besides the profile's own values.</summary>
internal static class LevelProgress
{
    /// <summary>Whether the marker that every level of the current language and mode is done is stored.</summary>
    public static bool AllLevelsComplete => FileManager.HasPref(GameData.Current.IsAllLevelComplete);

    /// <summary>Stores that marker.</summary>
    public static void MarkAllLevelsComplete() => FileManager.SetPrefInt(GameData.Current.IsAllLevelComplete, 1);
}
