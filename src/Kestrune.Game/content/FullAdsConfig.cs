namespace Kestrune;

/// <summary>When interstitial advertisements may show.</summary>
internal sealed class FullAdsConfig
{
    public int after_level;
    public int time_restrict;
    public int every_level;
}
