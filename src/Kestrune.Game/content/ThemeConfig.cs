namespace Kestrune;

/// <summary>The configured themes and the one a new player starts with.</summary>
public sealed class ThemeConfig
{
    public int defaultTheme;
    public List<ThemeInfo> themeInfos = [];
}
