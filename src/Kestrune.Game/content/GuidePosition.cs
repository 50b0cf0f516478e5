namespace Kestrune.Localization;

/// <summary>A screen position of the configuration.</summary>
internal sealed class GuidePosition
{
    public float x;
    public float y;
}
