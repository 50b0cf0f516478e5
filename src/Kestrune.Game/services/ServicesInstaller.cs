using Kestrune.Control;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Puts the platform services into the main scene: the advertising client with its views (the banner
/// strip under the pages, the interstitial and the video break on the pop-up stack), the shop's purchase
/// handler on the test store with its confirmation dialog, the reminders, the machine's facts, the
/// rewarded videos of the screens, the application's pause services and the reports of the game in play.
/// </summary>
internal static class ServicesInstaller
{
    private static AdRewardVideos? videos;
    private static GamePlayReports? reports;

    public static void Install(ShellContext shell, Node root, UIViewController overlay, ApplicationController application, ApplicationSceneManager scenes)
    {
        if (GameConfig.Instance?.config?.gameConfig.analytics is { } keys)
        {
            FlurryAnalyticsManager.Initialize(keys.iosKey, keys.androidKey);
        }

        var node = new Node("Services", root);
        node.AddComponent<SystemInfoAccess>();
        var reminders = node.AddComponent<LocalReminderService>();
        AccessAndroidNotification.Instance.Service = reminders;
        application.PauseServices = new ServicePauseServices();

        var store = new SandboxStore();
        node.AddComponent<GUIIAPHandler>().Service = store;
        store.ConfirmationRequested += purchase => SandboxPurchaseDialog.Build(shell, overlay.PageLayer, store, purchase);

        var ads = node.AddComponent<ADClient>();
        var bannerLayer = ScreenKit.Fill(overlay.Node, "Banner");
        bannerLayer.SiblingIndex = overlay.PageLayer.SiblingIndex;
        if (ads.Bridge is AdSimulator simulator)
        {
            _ = new AdPresenter(shell, overlay.PageLayer, bannerLayer, simulator);
        }

        // The banner is offered when home shows and before a game starts.
        scenes.onPresentingSceneChange += (_, to) =>
        {
            if (to is SceneType.Home or SceneType.PrePlay)
            {
                ads.TryShowBannerAd();
            }
        };

        videos?.Dispose();
        RewardVideos.Current = videos = new AdRewardVideos();
        reports?.Dispose();
        reports = shell.Game is { } game ? new GamePlayReports(game) : null;
    }
}
