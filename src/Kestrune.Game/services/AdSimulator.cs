using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The advertising library of this build, run locally. Advertisements load at once and report their own
/// readiness; the banner and the interstitial are house cards for the game's own features, and a rewarded
/// video is a break of <see cref="RewardVideoSeconds"/> that pays only when it runs to its end. The
/// simulator keeps the state; the ad views draw it (<see cref="BannerChanged"/>, <see cref="ShowingChanged"/>)
/// and report the player's answer (<see cref="CloseInterstitial"/>, <see cref="SkipRewardVideo"/>) and the
/// passing time (<see cref="Advance"/>). After each showing the next advertisement of its kind is loaded.
/// </summary>
internal sealed class AdSimulator : IConfigUtilityClient
{
    public const float RewardVideoSeconds = 5f;
    public const string LateBannerSizeMessage = "SetPreferedBannerSize should called before ConfigUtilityClient.initialize()";
    public const string NotInitializedMessage = "initial error";

    private bool initialized;
    private bool interstitialLoaded;
    private bool rewardLoaded;

    public AdListener BannerListener { get; } = new();

    public AdListener InterstitialListener { get; } = new();

    public AdListener RewardedListener { get; } = new();

    public BannerSize PreferedBannerSize { get; private set; } = BannerSize.Banner_Smart;

    /// <summary>The banner has loaded and is meant to be on screen.</summary>
    public bool BannerVisible { get; private set; }

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.Bottom;

    public AdShowing Showing { get; private set; }

    /// <summary>Seconds the rewarded video still runs; 0 when none shows.</summary>
    public float VideoSecondsLeft { get; private set; }

    /// <summary>Raised when the banner appears, hides or moves.</summary>
    public event Action? BannerChanged;

    /// <summary>Raised with the new state when a full-screen advertisement opens or closes.</summary>
    public event Action<AdShowing>? ShowingChanged;

    public void initialize() => initialized = true;

    public void SetPreferedBannerSize(BannerSize size)
    {
        PreferedBannerSize = size;
        if (initialized)
        {
            LogManager.Log(LateBannerSizeMessage);
        }
    }

    public void ShowBanner(int placeid, BannerPosition pos)
    {
        if (!initialized)
        {
            return;
        }

        BannerPosition = pos;
        BannerVisible = true;
        BannerListener.Success();
        BannerChanged?.Invoke();
    }

    public void SetBannerVisibility(bool show)
    {
        if (!initialized || BannerVisible == show)
        {
            return;
        }

        BannerVisible = show;
        BannerChanged?.Invoke();
    }

    public void ForceUpdateBannerPosition(BannerPosition pos)
    {
        if (!initialized || BannerPosition == pos)
        {
            return;
        }

        BannerPosition = pos;
        BannerChanged?.Invoke();
    }

    public void LoadInterstitial()
    {
        if (initialized && !interstitialLoaded)
        {
            interstitialLoaded = true;
            InterstitialListener.Success();
        }
    }

    public bool IsInterstitialLoaded(int placeid)
    {
        if (!initialized)
        {
            LogManager.Log(NotInitializedMessage);
            return false;
        }

        return interstitialLoaded && Showing == AdShowing.None;
    }

    public bool ShowInterstitial(int placeid)
    {
        if (!IsInterstitialLoaded(placeid))
        {
            return false;
        }

        interstitialLoaded = false;
        Open(AdShowing.Interstitial, InterstitialListener);
        return true;
    }

    /// <summary>The player closed the interstitial's card.</summary>
    public void CloseInterstitial()
    {
        if (Showing != AdShowing.Interstitial)
        {
            return;
        }

        Close(InterstitialListener);
        LoadInterstitial();
    }

    /// <summary>The player tapped the interstitial's card: counted as a click, then closed.</summary>
    public void ClickInterstitial()
    {
        if (Showing == AdShowing.Interstitial)
        {
            InterstitialListener.Click();
            CloseInterstitial();
        }
    }

    public void LoadRewardVideo()
    {
        if (initialized && !rewardLoaded)
        {
            rewardLoaded = true;
            RewardedListener.Success();
        }
    }

    public bool IsRewardLoaded() => initialized && rewardLoaded && Showing == AdShowing.None;

    public bool ShowRewardAd()
    {
        if (!IsRewardLoaded())
        {
            return false;
        }

        rewardLoaded = false;
        VideoSecondsLeft = RewardVideoSeconds;
        Open(AdShowing.RewardVideo, RewardedListener);
        return true;
    }

    /// <summary>Runs the rewarded video on by <paramref name="seconds"/> of real time; at its end it pays and closes.</summary>
    public void Advance(float seconds)
    {
        if (Showing != AdShowing.RewardVideo || seconds <= 0)
        {
            return;
        }

        VideoSecondsLeft = MathF.Max(0f, VideoSecondsLeft - seconds);
        if (VideoSecondsLeft == 0f)
        {
            RewardedListener.FinishWithReward();
            EndRewardVideo();
        }
    }

    /// <summary>The player skipped the rewarded video: it closes without the reward.</summary>
    public void SkipRewardVideo()
    {
        if (Showing == AdShowing.RewardVideo)
        {
            EndRewardVideo();
        }
    }

    public void CleanUp()
    {
        SetBannerVisibility(false);
        initialized = false;
    }

    private void EndRewardVideo()
    {
        VideoSecondsLeft = 0f;
        Close(RewardedListener);
        LoadRewardVideo();
    }

    private void Open(AdShowing showing, AdListener listener)
    {
        Showing = showing;
        listener.Show();
        ShowingChanged?.Invoke(showing);
    }

    private void Close(AdListener listener)
    {
        Showing = AdShowing.None;
        ShowingChanged?.Invoke(AdShowing.None);
        listener.Dismiss();
    }
}
