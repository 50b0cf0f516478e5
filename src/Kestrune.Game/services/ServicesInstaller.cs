using System.Globalization;
using Kestrune.Engine.Scene;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// Puts the platform services into the main scene: the advertising client with its views (the banner
/// strip under the pages, the interstitial and the video break on the pop-up stack), the shop's purchase
/// handler on the test store with its confirmation dialog, the reminders, the machine's facts, the
/// rewarded videos of the screens, the application's pause services and the reports of the game in play.
/// </summary>
internal static class ServicesInstaller
{
    private const float CoinBurstWidth = 240f;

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
        application.PauseServices = node.AddComponent<ServicePauseServices>();

        var store = new SandboxStore();
        var purchases = node.AddComponent<GUIIAPHandler>();
        purchases.Player = shell.Player;
        purchases.Service = store;
        purchases.OnCoinsDelivered += coins => PlayCoinAnimation(shell, overlay, coins);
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

        shell.Player.OnCoinChange += balance => LogManager.Log(string.Create(CultureInfo.InvariantCulture, $"coin balance {balance}"));

        videos?.Dispose();
        RewardVideos.Current = videos = new AdRewardVideos();
        reports?.Dispose();
        reports = shell.Game is { } game ? new GamePlayReports(game) : null;
    }

    /// <summary>Coins fly from the middle of the canvas to the coin counter.</summary>
    private static void PlayCoinAnimation(ShellContext shell, UIViewController overlay, int coins)
    {
        LogManager.Log(string.Create(CultureInfo.InvariantCulture, $"coin animation: {coins} coins"));
        CoinShower.Fly(overlay.PageLayer, shell.Art, PlatformUtility.CanvasSize / 2f, CoinBurstWidth);
    }
}
