namespace Kestrune;

/// <summary>
/// The advertising library as the advertising client uses it: banner, interstitial and rewarded video,
/// each with its listener. Calls that return a value answer at once; results of showings arrive later
/// through the listeners.
/// </summary>
internal interface IConfigUtilityClient
{
    AdListener BannerListener { get; }

    AdListener InterstitialListener { get; }

    AdListener RewardedListener { get; }

    /// <summary>Readies the library with the preferred banner size set before.</summary>
    void initialize();

    void SetPreferedBannerSize(BannerSize size);

    void ShowBanner(int placeid, BannerPosition pos);

    void SetBannerVisibility(bool show);

    void ForceUpdateBannerPosition(BannerPosition pos);

    void LoadInterstitial();

    bool IsInterstitialLoaded(int placeid);

    bool ShowInterstitial(int placeid);

    void LoadRewardVideo();

    bool IsRewardLoaded();

    bool ShowRewardAd();

    void CleanUp();
}
