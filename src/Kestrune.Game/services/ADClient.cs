using System.Collections;
using GUI.DevPackage;
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The advertising rules: when the banner shows and how much room it takes, when an interstitial may
/// show, and what a rewarded video pays. It drives the advertising library (<see cref="Bridge"/>) and
/// reports the results on the event hub: <c>RewardVideoCompleted</c> or <c>RewardVideoInterrupted</c>
/// 1 s after a video closes, <c>InterstitialCompleted</c> 0.2 s after an interstitial closes,
/// <c>BannerADAboutToShow</c> before the banner appears and <c>UserBuyRemoveAd</c> when ads are bought away.
/// </summary>
internal sealed class ADClient : SingleInstanceComponent<ADClient>
{
    public const string DontShowADKey = "DontShowADEveryAgain";
    public const string LastInterstitialTimeKey = "last_Show_Interstital_Time_Key";
    public const string LastInterstitialLevelKey = "last_Show_Interstital_level_Key";
    public const float RewardResultDelay = 1f;
    public const float InterstitialResultDelay = 0.2f;
    public const float BannerPositionDelay = 0.25f;

    /// <summary>Density-independent units per inch: a dp is a pixel at 160 dpi.</summary>
    private const float DpPerInch = 160f;

    /// <summary>Screens wider than this many dp get the 90 dp banner.</summary>
    private const float WideScreenDp = 800f;

    /// <summary>The screen that asked for the rewarded video; the screen pays only for its own.</summary>
    public static RewardType rewardType;

    /// <summary>What asked for the interstitial being shown.</summary>
    public static InterRequestSource interRequestSource;

    /// <summary>The height of the standard banner, in dp.</summary>
    public static float bannerHeightDp = 50f;

    private bool didShowBannerAd;
    private bool didWatchRewardVideo;
    private bool fullScreenAdShowing;
    private float? bannerHeight;
    private Action? unlockLevelHandler;

    /// <summary>Makes the advertising library; the local simulator unless a test or a real network plugs in another.</summary>
    public static Func<IConfigUtilityClient> CreateBridge { get; set; } = () => new AdSimulator();

    public IConfigUtilityClient Bridge { get; private set; } = null!;

    /// <summary>
    /// True once ads were bought away: no banner or interstitial ever again, rewarded videos stay.
    /// Setting true stores it, tells the event hub and hides the banner; setting false does nothing.
    /// </summary>
    public static bool DontShowADEveryAgain
    {
        get => GUIPreferences.GetInt(DontShowADKey, 0) == 1;
        set
        {
            if (!value)
            {
                return;
            }

            GUIPreferences.SetInt(DontShowADKey, 1);
            GUIEventHandler.onUserBuyRemoveAd();
            Instance?.Bridge.SetBannerVisibility(false);
        }
    }

    /// <summary>A player who bought anything gets no interstitials.</summary>
    public static bool isPaidUser => (GameData.Instance?.IAPCount ?? 0) > 0;

    /// <summary>Whether the banner may show: once the unlock level passed the threshold it shows in every later run.</summary>
    public bool ShouldShowBannerAD
    {
        get
        {
            if (DontShowADEveryAgain)
            {
                return false;
            }

            if (GUIPreferences.HasKey(GameData.ShowBannerAd_Key))
            {
                return true;
            }

            if (Config is not { } config || config.banner_ads.after_level >= UnlockLevel + 1)
            {
                return false;
            }

            GUIPreferences.SetInt(GameData.ShowBannerAd_Key, 1);
            return true;
        }
    }

    /// <summary>The banner's height in canvas units, measured once when first asked; 0 before the scene knows its pixel scale.</summary>
    public float BannerHeight => bannerHeight ?? (Scene is null ? MeasureBannerHeight() : (bannerHeight = MeasureBannerHeight()).Value);

    /// <summary>The room screens leave for the banner: its height once it was shown in this run, else 0.</summary>
    public float BannerOffset => didShowBannerAd ? BannerHeight : 0f;

    public bool DidShowBannerAd => didShowBannerAd;

    /// <summary>Whether the rules allow an interstitial now (level threshold and spacing).</summary>
    public bool ShouldShowInterstitalAD
    {
        get
        {
            if (DontShowADEveryAgain || Config is not { } config || config.full_ads.after_level >= UnlockLevel + 1)
            {
                return false;
            }

            if (!GUIPreferences.HasKey(LastInterstitialTimeKey))
            {
                return true;
            }

            var last = GUIPreferences.GetDate(LastInterstitialTimeKey, DateTime.MinValue);
            return (GameClock.Now() - last).TotalSeconds >= config.full_ads.time_restrict;
        }
    }

    public bool RewardVideoReady => IsRewardADReady();

    /// <summary>The configuration; without one (the built-in levels) no banner or interstitial shows.</summary>
    private static ConfigClass? Config => GameConfig.Instance?.config;

    private static int UnlockLevel => GameData.Instance?.UnlockLevel ?? 0;

    public bool IsRewardADReady() => Bridge.IsRewardLoaded();

    public bool IsInterstitialADLoaded() => !isPaidUser && Bridge.IsInterstitialLoaded(0);

    /// <summary>Shows the banner the first time in this run that the rules allow it.</summary>
    public void TryShowBannerAd()
    {
        if (didShowBannerAd || !ShouldShowBannerAD)
        {
            return;
        }

        didShowBannerAd = true;
        GUIEventHandler.onBannerADAboutToShow();
        ShowBannerAD();
    }

    /// <summary>Shows the banner now, whatever the level (a tester's preview).</summary>
    public void PreviewBanner()
    {
        if (!didShowBannerAd)
        {
            didShowBannerAd = true;
            GUIEventHandler.onBannerADAboutToShow();
        }

        Bridge.ShowBanner(0, BannerPosition.Bottom);
    }

    public void ShowBannerAD()
    {
        if (!DontShowADEveryAgain)
        {
            Bridge.ShowBanner(0, BannerPosition.Bottom);
        }
    }

    /// <summary>Shows an interstitial when the rules allow one and one is ready; the caller sets <see cref="interRequestSource"/> first.</summary>
    public bool TryShowInterstitalAD()
    {
        if (!ShouldShowInterstitalAD || !IsInterstitialADLoaded())
        {
            return false;
        }

        GUIPreferences.SetDate(LastInterstitialTimeKey, GameClock.Now());
        GUIPreferences.SetInt(LastInterstitialLevelKey, GameInfoHolder.Instance?.CurrentLevel ?? 1);
        ShowInterstitialAd();
        return true;
    }

    public void ShowInterstitialAd()
    {
        MarkPauseByAd(true);
        StartRoutine(ShowInterstitialNextFrame());
    }

    public bool TryShowRewardVideo() => ShowRewardAd();

    /// <summary>Shows a rewarded video; the caller sets <see cref="rewardType"/> first. False when none is ready.</summary>
    public bool ShowRewardAd()
    {
        bool shown = false;
        if (!fullScreenAdShowing && Bridge.IsRewardLoaded())
        {
            // Every showing starts unwatched, so an interrupted video never counts as one watched before.
            didWatchRewardVideo = false;
            MarkPauseByAd(true);
            shown = Bridge.ShowRewardAd();
            OnFullScreenAdStarted(shown);
        }

        FlurryAnalyticsManager.LogVideoSource(rewardType);
        if (FlurryAnalyticsManager.InFirstMonth)
        {
            FlurryAnalyticsManager.LogVideoAdsInstallDay(rewardType);
        }

        return shown;
    }

    protected internal override void Awake()
    {
        Bridge = CreateBridge();
        Bridge.SetPreferedBannerSize(CanvasWidthDp() > WideScreenDp ? BannerSize.Banner_Height_90 : BannerSize.Banner_Height_50);
        Bridge.initialize();
    }

    protected internal override void Start()
    {
        if (GameData.Instance is { } profile)
        {
            unlockLevelHandler = TryShowBannerAd;
            profile.onUnlockLevelChange += unlockLevelHandler;
        }

        Bridge.RewardedListener.OnFinishWithReward += OnRewardFinished;
        Bridge.RewardedListener.OnDismiss += OnRewardDismissed;
        if (!DontShowADEveryAgain)
        {
            Bridge.LoadInterstitial();
            Bridge.InterstitialListener.OnDismiss += OnInterstitialDismissed;
        }

        Bridge.LoadRewardVideo();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (!paused && !DontShowADEveryAgain && IsActiveAndEnabled)
        {
            this.StartWaitAndDo(BannerPositionDelay, () => Bridge.ForceUpdateBannerPosition(BannerPosition.Bottom));
        }
    }

    protected internal override void OnDestroy()
    {
        if (unlockLevelHandler is not null && GameData.Instance is { } profile)
        {
            profile.onUnlockLevelChange -= unlockLevelHandler;
        }

        if (Bridge is not null)
        {
            Bridge.RewardedListener.OnFinishWithReward -= OnRewardFinished;
            Bridge.RewardedListener.OnDismiss -= OnRewardDismissed;
            Bridge.InterstitialListener.OnDismiss -= OnInterstitialDismissed;
            Bridge.CleanUp();
        }

        base.OnDestroy();
    }

    private IEnumerator ShowInterstitialNextFrame()
    {
        yield return null;
        bool shown = !fullScreenAdShowing && Bridge.ShowInterstitial(0);
        OnFullScreenAdStarted(shown);
        if (!shown)
        {
            yield break;
        }

        if (FlurryAnalyticsManager.InFirstMonth)
        {
            FlurryAnalyticsManager.LogFullAdsInstallDay(interRequestSource);
        }
    }

    /// <summary>A full-screen advertisement opened, or failed to, and the pause mark set for it is dropped.</summary>
    private void OnFullScreenAdStarted(bool shown)
    {
        if (shown)
        {
            fullScreenAdShowing = true;
        }
        else if (!fullScreenAdShowing)
        {
            MarkPauseByAd(false);
        }
    }

    private void OnRewardFinished(object? sender, EventArgs e) => didWatchRewardVideo = true;

    private void OnRewardDismissed(object? sender, EventArgs e)
    {
        // The video showed inside the window, so no resume follows that would clear the mark.
        fullScreenAdShowing = false;
        MarkPauseByAd(false);
        bool watched = didWatchRewardVideo;
        RunLater(RewardResultDelay, () =>
        {
            LogManager.Log($"rewarded video {(watched ? "completed" : "interrupted")} ({rewardType})");
            if (watched)
            {
                GUIEventHandler.onRewardVideoCompleted();
            }
            else
            {
                GUIEventHandler.onRewardVideoInterrupted();
            }
        });
    }

    private void OnInterstitialDismissed(object? sender, EventArgs e)
    {
        fullScreenAdShowing = false;
        MarkPauseByAd(false);
        RunLater(InterstitialResultDelay, () => GUIEventHandler.onInterstitialCompleted());
    }

    private void RunLater(float delay, Action action)
    {
        if (IsActiveAndEnabled)
        {
            this.StartWaitAndDo(delay, action);
        }
        else
        {
            action();
        }
    }

    private static void MarkPauseByAd(bool value)
    {
        if (ApplicationController.Instance is { } controller)
        {
            controller.applicationPauseByAd = value;
        }
    }

    /// <summary>The canvas's width in dp: the canvas as the window shows it, not the whole screen.</summary>
    private float CanvasWidthDp() =>
        PlatformUtility.CanvasSize.X * PixelScale / (PlatformUtility.Display.Dpi / DpPerInch);

    /// <summary>
    /// The banner's height in canvas units: <see cref="bannerHeightDp"/> in pixels at the screen's density,
    /// over the window pixels per canvas unit of the letterboxed canvas (not over the screen's height).
    /// </summary>
    private float MeasureBannerHeight() => PlatformUtility.Display.Dpi / DpPerInch * bannerHeightDp / PixelScale;

    private float PixelScale => Scene?.PixelScale is > 0f and var scale ? scale : 1f;
}
