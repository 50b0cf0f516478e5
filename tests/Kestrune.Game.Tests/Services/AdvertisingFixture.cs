using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;

namespace Kestrune.Tests.Services;

/// <summary>
/// One run of the game's advertising in the headless host: the profile, the event hub, the application
/// controller and the advertising client on the local simulator. Hub results are written to <see cref="Events"/>.
/// </summary>
internal sealed class AdvertisingFixture : IDisposable
{
    public AdvertisingFixture(float pixelScale = 0.5f)
    {
        Host = new HeadlessHost(pixelScale);
        var root = Host.Scene.Root;
        Profile = new Node("profile", root).AddComponent<GameData>();
        Application = new Node("application", root).AddComponent<ApplicationController>();
        GUIEventHandler.onRewardVideoCompletedEvent += OnCompleted;
        GUIEventHandler.onRewardVideoInterruptedEvent += OnInterrupted;
        GUIEventHandler.onInterstitialCompletedEvent += OnInterstitial;
        GUIEventHandler.onBannerADAboutToShowEvent += OnBanner;
        GUIEventHandler.onUserBuyRemoveAdEvent += OnRemoved;
        Ads = new Node("ads", root).AddComponent<ADClient>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameData Profile { get; }

    public ApplicationController Application { get; }

    public ADClient Ads { get; }

    public AdSimulator Simulator => (AdSimulator)Ads.Bridge;

    public List<string> Events { get; } = [];

    /// <summary>Stops listening to the hub, which outlives the run.</summary>
    public void Dispose()
    {
        GUIEventHandler.onRewardVideoCompletedEvent -= OnCompleted;
        GUIEventHandler.onRewardVideoInterruptedEvent -= OnInterrupted;
        GUIEventHandler.onInterstitialCompletedEvent -= OnInterstitial;
        GUIEventHandler.onBannerADAboutToShowEvent -= OnBanner;
        GUIEventHandler.onUserBuyRemoveAdEvent -= OnRemoved;
        Host.Scene.Clear();
    }

    private void OnCompleted() => Events.Add("completed");

    private void OnInterrupted() => Events.Add("interrupted");

    private void OnInterstitial() => Events.Add("interstitial");

    private void OnBanner() => Events.Add("banner");

    private void OnRemoved() => Events.Add("removed");
}
