namespace Kestrune;

/// <summary>The screen the game runs on: its size in pixels and its dots per inch.</summary>
internal readonly record struct DisplayFacts(int WidthPixels, int HeightPixels, float Dpi)
{
    /// <summary>What is assumed until the host reports the screen: a full-HD screen at the desktop's usual 96 dpi.</summary>
    public static readonly DisplayFacts Unknown = new(1920, 1080, 96f);
}
