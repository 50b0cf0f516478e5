namespace Kestrune;

/// <summary>From which level the banner advertisement shows.</summary>
internal sealed class BannerAdsConfig
{
    public int after_level;
}
