namespace Kestrune;

/// <summary>From which level the banner advertisement shows.</summary>
public sealed class BannerAdsConfig
{
    public int after_level;
}
