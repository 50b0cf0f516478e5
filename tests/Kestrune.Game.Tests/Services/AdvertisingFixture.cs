using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;

namespace Kestrune.Tests.Services;

/// <summary>
/// One run of the game's advertising in the headless host: the profile, the event hub, the application
/// controller and the advertising client on the local simulator. Hub results are written to <see cref="Events"/>.
/// </summary>
internal sealed class AdvertisingFixture
{
    public AdvertisingFixture(float pixelScale = 0.5f)
    {
        Host = new HeadlessHost(pixelScale);
        var root = Host.Scene.Root;
        Profile = new Node("profile", root).AddComponent<GameData>();
        Hub = new Node("hub", root).AddComponent<GUIEventHandler>();
        Application = new Node("application", root).AddComponent<ApplicationController>();
        Hub.onRewardVideoCompleted += () => Events.Add("completed");
        Hub.onRewardVideoInterrupted += () => Events.Add("interrupted");
        Hub.onInterstitialCompleted += () => Events.Add("interstitial");
        Hub.onBannerADAboutToShow += () => Events.Add("banner");
        Hub.onUserBuyRemoveAd += () => Events.Add("removed");
        Ads = new Node("ads", root).AddComponent<ADClient>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameData Profile { get; }

    public GUIEventHandler Hub { get; }

    public ApplicationController Application { get; }

    public ADClient Ads { get; }

    public AdSimulator Simulator => (AdSimulator)Ads.Bridge;

    public List<string> Events { get; } = [];
}
