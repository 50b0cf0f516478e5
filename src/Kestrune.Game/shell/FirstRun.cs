using GUI.DevPackage;

namespace Kestrune;

/// <summary>
/// The first run ever: the run in which the key "IsFirstIn_Talvoro" is created. Its start stores the install
/// version and time; during that run the key moves from 1 to 2 when home is first shown and from 2 to 0 when
/// the play view first shows. Other runs leave everything as it is.
/// </summary>
internal static class FirstRun
{
    public const string Key = "IsFirstIn_Talvoro";

    /// <summary>
    /// Records the start of a run: on the first run ever the key, the install version and the install time,
    /// and the run is marked as the install run. Returns whether this is the install run.
    /// </summary>
    public static bool Start(int versionCode, DateTime now)
    {
        if (GUIPreferences.HasKey(Key))
        {
            return false;
        }
        GUIPreferences.SetInt(Key, 1);
        GameConfig.IsInstallPlay = true;
        DataManager.SaveFirstInstallVersion(versionCode);
        DataManager.SaveFirstInstallTime(now);
        return true;
    }

    /// <summary>Home was created during the install run: 1 becomes 2.</summary>
    public static void HomeCreated() => Step(1, 2);

    /// <summary>The play view was shown during the install run: 2 becomes 0.</summary>
    public static void PlayShown() => Step(2, 0);

    private static void Step(int from, int to)
    {
        if (GameConfig.IsInstallPlay && GUIPreferences.GetInt(Key, -1) == from)
        {
            GUIPreferences.SetInt(Key, to);
        }
    }
}
