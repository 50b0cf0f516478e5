namespace Kestrune.Scroll.Data;

/// <summary>The player's theme state: the theme in use and the themes owned.</summary>
internal sealed class UserThemeData
{
    public int currentTheme;
    public HashSet<int> unlockThemes = [];

    public UserThemeData()
    {
    }

    /// <summary>A new player's state: the default theme, current and the only one owned.</summary>
    public UserThemeData(int defaultTheme)
    {
        currentTheme = defaultTheme;
        unlockThemes.Add(defaultTheme);
    }
}
