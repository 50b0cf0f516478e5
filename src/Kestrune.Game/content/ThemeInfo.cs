namespace Kestrune;

/// <summary>One configured theme: name key, number, highlight colour, pictures, price and unlock level.</summary>
internal sealed class ThemeInfo
{
    public string themeName = string.Empty;
    public int index;
    public ThemeColor color = new();
    public string backgroundName = string.Empty;
    public string levelSpriteName = string.Empty;
    public int price;
    public int unlockLevel;
}
