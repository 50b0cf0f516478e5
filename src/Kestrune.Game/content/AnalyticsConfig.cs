namespace Kestrune;

/// <summary>Keys of the analytics service.</summary>
internal sealed class AnalyticsConfig
{
    public string iosKey = string.Empty;
    public string androidKey = string.Empty;
}
