namespace Kestrune;

/// <summary>The configured themes and the one a new player starts with.</summary>
internal sealed class ThemeConfig
{
    public int defaultTheme;
    public List<ThemeInfo> themeInfos = [];
}
