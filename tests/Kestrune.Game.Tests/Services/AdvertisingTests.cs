/*
 * Checks when banners, interstitials and rewarded videos may show, what they report, and how they
 * mark the application as paused by an ad. Each test opens an AdvertisingFixture, changes the
 * profile or the test clock, asks ADClient for an ad and plays the user's part on the simulator.
 * Results reach the hub some time after an ad closes, so the tests run the host before reading
 * run.Events. Ad settings and analytics are static, so the constructor sets them and Dispose
 * resets the analytics and display facts. Some tests open a second fixture to see what outlasts a
 * run.
 */
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Services;

public sealed class AdvertisingTests : GameStateTest
{
    private readonly RecordedAnalytics analytics = new();

    public AdvertisingTests()
    {
        // Reset comes first to drop state from earlier tests, and Initialize last, because events
        // logged before it are not sent.
        FlurryAnalyticsManager.Reset();
        FlurryAnalyticsManager.Service = analytics;
        FlurryAnalyticsManager.Initialize("ios", "android");
        DataManager.SaveFirstInstallVersion(7);
        // With the install time at Noon, events logged on that day carry the suffix day_1.
        DataManager.SaveFirstInstallTime(Noon);
        Config.banner_ads.after_level = 5;
        Config.full_ads.after_level = 5;
        Config.full_ads.time_restrict = 60;
    }

    public override void Dispose()
    {
        FlurryAnalyticsManager.Reset();
        PlatformUtility.Display = DisplayFacts.Unknown;
        base.Dispose();
    }

    [Fact]
    public void TheBannerFirstShowsWhenTheUnlockLevelPassesItsThresholdAndThenInEveryLaterRun()
    {
        using var run = new AdvertisingFixture();
        run.Profile.UnlockLevel = 3;
        run.Ads.TryShowBannerAd();
        run.Profile.UnlockLevel = 4;
        Assert.False(run.Simulator.BannerVisible);
        Assert.Equal(0f, run.Ads.BannerOffset);

        // Reaching the threshold is enough: 4 is refused and 5 passes. The "banner" event is
        // expected once, although the banner is asked for repeatedly.
        run.Profile.UnlockLevel = 5;
        run.Ads.TryShowBannerAd();
        Assert.True(run.Simulator.BannerVisible);
        Assert.Equal(["banner"], run.Events);
        Assert.Equal(run.Ads.BannerHeight, run.Ads.BannerOffset);

        // Even at level 0 a later run shows the banner, so having passed the threshold is
        // remembered outside the run.
        run.Profile.UnlockLevel = 0;
        using var later = new AdvertisingFixture();
        later.Ads.TryShowBannerAd();
        Assert.True(later.Simulator.BannerVisible);
    }

    [Fact]
    public void RemovingAdsHidesTheBannerForGoodAndKeepsRewardedVideos()
    {
        using var run = new AdvertisingFixture();
        run.Profile.UnlockLevel = 6;
        Assert.True(run.Simulator.BannerVisible);
        // Assigning false is no purchase and must raise no "removed" event; the event list below
        // would show it.
        ADClient.DontShowADEveryAgain = false;
        Assert.False(ADClient.DontShowADEveryAgain);

        ADClient.DontShowADEveryAgain = true;
        Assert.False(run.Simulator.BannerVisible);
        Assert.Equal(["banner", "removed"], run.Events);

        // The purchase outlasts the run: banner and interstitial are refused in a new one, while
        // rewarded videos stay ready.
        using var later = new AdvertisingFixture();
        later.Ads.TryShowBannerAd();
        later.Host.Step();
        Assert.False(later.Simulator.BannerVisible);
        Assert.False(later.Ads.TryShowInterstitalAD());
        Assert.True(later.Ads.RewardVideoReady);
    }

    [Fact]
    public void InterstitialsWaitForTheLevelThresholdAndKeepTheirSpacingEvenAcrossLevels()
    {
        using var run = new AdvertisingFixture();
        run.Profile.UnlockLevel = 4;
        Assert.False(run.Ads.TryShowInterstitalAD());

        run.Profile.UnlockLevel = 5;
        Assert.True(run.Ads.TryShowInterstitalAD());
        // The pause mark is set as soon as the request is accepted, while the interstitial itself
        // appears on the next step.
        Assert.True(run.Application.applicationPauseByAd);
        run.Host.Step();
        Assert.Equal(AdShowing.Interstitial, run.Simulator.Showing);

        run.Simulator.CloseInterstitial();
        Assert.False(run.Application.applicationPauseByAd);
        // Closing drops the pause mark at once, but the hub event arrives between 0.1 and 0.3
        // seconds later.
        run.Host.Run(0.1f);
        Assert.DoesNotContain("interstitial", run.Events);
        run.Host.Run(0.2f);
        Assert.Contains("interstitial", run.Events);

        // The spacing is 60 seconds: 59 is refused and 60 allowed. Gaining a level in between does
        // not shorten it.
        Now = Now.AddSeconds(59);
        run.Profile.UnlockLevel = 6;
        Assert.False(run.Ads.TryShowInterstitalAD());
        Now = Now.AddSeconds(1);
        Assert.True(run.Ads.TryShowInterstitalAD());
    }

    [Fact]
    public void APlayerWhoBoughtAnythingNeverGetsAnInterstitial()
    {
        using var run = new AdvertisingFixture();
        run.Profile.UnlockLevel = 9;
        // Level 9 is well past the threshold of 5, which leaves the purchase as the reason for the
        // refusal.
        run.Profile.IAPCount = 1;
        Assert.False(run.Ads.TryShowInterstitalAD());
        run.Host.Step();
        Assert.Equal(AdShowing.None, run.Simulator.Showing);
    }

    [Fact]
    public void AVideoWatchedToItsEndPaysOnceAndALaterSkippedOnePaysNothing()
    {
        using var run = new AdvertisingFixture();
        using var videos = new AdRewardVideos();
        var results = new List<(string, RewardType)>();
        videos.OnRewardVideoCompleted += type => results.Add(("completed", type));
        videos.OnRewardVideoInterrupted += type => results.Add(("interrupted", type));
        Assert.True(videos.IsRewardVideoReady);

        videos.ShowRewardVideo(RewardType.LevelComplete);
        Assert.Equal(AdShowing.RewardVideo, run.Simulator.Showing);
        Assert.False(videos.IsRewardVideoReady);
        // A second video is refused while one is showing, and the refusal must not clear the pause
        // mark of the first.
        Assert.False(run.Ads.ShowRewardAd());
        Assert.True(run.Application.applicationPauseByAd);
        run.Simulator.Advance(AdSimulator.RewardVideoSeconds - 0.1f);
        Assert.Equal(AdShowing.RewardVideo, run.Simulator.Showing);
        run.Simulator.Advance(0.1f);
        Assert.Equal(AdShowing.None, run.Simulator.Showing);
        Assert.False(run.Application.applicationPauseByAd);
        // The simulator closes the video at its full length, but the reward is announced between
        // 0.9 and 1.1 seconds after that.
        run.Host.Run(0.9f);
        Assert.Empty(run.Events);
        run.Host.Run(0.2f);
        Assert.Equal(["completed"], run.Events);

        videos.ShowRewardVideo(RewardType.Daily);
        run.Simulator.Advance(2f);
        run.Simulator.SkipRewardVideo();
        // Running a full video length after the skip proves that the skipped video cannot still
        // complete.
        run.Simulator.Advance(AdSimulator.RewardVideoSeconds);
        run.Host.Run(1.1f);
        Assert.Equal([("completed", RewardType.LevelComplete), ("interrupted", RewardType.Daily)], results);
        Assert.True(videos.IsRewardVideoReady);
        // LevelComplete is expected twice although that video pays once, so these lines must not
        // be read as a count of rewards.
        Assert.Equal(
        [
            "VideoSource Source=LevelComplete", "VideoAds_InstallDay 7_InstallDay=LevelComplete_day_1",
            "VideoSource Source=LevelComplete", "VideoAds_InstallDay 7_InstallDay=LevelComplete_day_1",
            "VideoSource Source=Daily", "VideoAds_InstallDay 7_InstallDay=Daily_day_1",
        ], analytics.Lines);
    }

    [Fact]
    public void AfterTheFirstThirtyDaysOnlyTheVideoSourceIsReported()
    {
        using var run = new AdvertisingFixture();
        // Thirty days after installing is day 31, just outside the first month, so the install-day
        // events stop for both videos and interstitials.
        Now = Noon.AddDays(30);
        // ShowRewardAd takes no argument; the source to report is read from this static field, as
        // interRequestSource is for interstitials.
        ADClient.rewardType = RewardType.Icon;
        run.Ads.ShowRewardAd();
        run.Profile.UnlockLevel = 9;
        ADClient.interRequestSource = InterRequestSource.GameWin;
        run.Simulator.SkipRewardVideo();
        run.Ads.TryShowInterstitalAD();
        run.Host.Step();
        Assert.Equal(AdShowing.Interstitial, run.Simulator.Showing);
        Assert.Equal(["VideoSource Source=Icon"], analytics.Lines);
    }

    [Fact]
    public void AnInterstitialAskedForWhileAVideoShowsIsRefusedAndKeepsTheVideosMark()
    {
        using var run = new AdvertisingFixture();
        run.Profile.UnlockLevel = 9;
        run.Ads.ShowRewardAd();
        ADClient.interRequestSource = InterRequestSource.GameFail;
        Assert.False(run.Ads.TryShowInterstitalAD());
        run.Host.Step();
        Assert.Equal(AdShowing.RewardVideo, run.Simulator.Showing);
        // The pause mark belongs to the running video, so a refused interstitial must leave it
        // set.
        Assert.True(run.Application.applicationPauseByAd);

        run.Simulator.SkipRewardVideo();
        // 61 seconds clears the 60-second spacing, so it cannot be what decides this request.
        Now = Now.AddSeconds(61);
        Assert.True(run.Ads.TryShowInterstitalAD());
        Assert.Equal(AdShowing.None, run.Simulator.Showing);
        run.Host.Step();
        Assert.Equal(AdShowing.Interstitial, run.Simulator.Showing);
        Assert.Contains("FullAds_InstallDay 7_InstallDay=GameFail_day_1", analytics.Lines);
    }

    [Fact]
    public void ComingBackToTheWindowPutsTheBannerBackAtTheBottomAMomentLater()
    {
        using var run = new AdvertisingFixture();
        run.Profile.UnlockLevel = 9;
        // Moving the banner to the top by hand makes the correction visible. It comes between 0.2
        // and 0.3 seconds after the return, not at once.
        run.Simulator.ForceUpdateBannerPosition(BannerPosition.Top);
        run.Host.Scene.NotifyApplicationPause(false);
        run.Host.Run(0.2f);
        Assert.Equal(BannerPosition.Top, run.Simulator.BannerPosition);
        run.Host.Run(0.1f);
        Assert.Equal(BannerPosition.Bottom, run.Simulator.BannerPosition);
    }

    /// <summary>
    /// The expected heights equal 50 x dpi / 160 / pixelScale: 480 dpi at scale 1 gives 150, and 96
    /// dpi at scale 0.5 gives 30 / 0.5 = 60. This holds for the Banner_Height_90 rows too, so the
    /// reserved room does not grow with the chosen size.
    /// </summary>
    [Theory]
    [InlineData(1f, 480f, (int)BannerSize.Banner_Height_50, 150f)]
    [InlineData(1f, 160f, (int)BannerSize.Banner_Height_90, 50f)]
    [InlineData(0.5f, 96f, (int)BannerSize.Banner_Height_90, 60f)]
    [InlineData(0.3f, 96f, (int)BannerSize.Banner_Height_50, 100f)]
    public void TheBannerSizeAndRoomFollowTheCanvasAsTheWindowShowsIt(float pixelScale, float dpi, int size, float height)
    {
        // The display facts are set before the fixture is built, so the advertising client starts
        // with them.
        PlatformUtility.Display = new DisplayFacts(1920, 1080, dpi);
        using var run = new AdvertisingFixture(pixelScale);
        Assert.Equal((BannerSize)size, run.Simulator.PreferedBannerSize);
        Assert.Equal(height, run.Ads.BannerHeight, 3);
    }
}
