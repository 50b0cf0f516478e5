namespace Kestrune;

/// <summary>A colour of the configuration, channels from 0 to 1.</summary>
internal sealed class ThemeColor
{
    public float r;
    public float g;
    public float b;
    public float a = 1f;
}
