using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Shows what the advertising simulator is showing: the banner strip above the screens and, on the pop-up
/// stack, the interstitial's house card or the rewarded video's break.
/// </summary>
internal sealed class AdPresenter
{
    private readonly ShellContext shell;
    private readonly Node pageLayer;
    private readonly Node bannerLayer;
    private readonly AdSimulator simulator;
    private HouseBanner? banner;

    public AdPresenter(ShellContext shell, Node pageLayer, Node bannerLayer, AdSimulator simulator)
    {
        this.shell = shell;
        this.pageLayer = pageLayer;
        this.bannerLayer = bannerLayer;
        this.simulator = simulator;
        simulator.ShowingChanged += OnShowingChanged;
        simulator.BannerChanged += OnBannerChanged;
    }

    private void OnShowingChanged(AdShowing showing)
    {
        switch (showing)
        {
            case AdShowing.RewardVideo:
                VideoBreakPage.Build(shell, pageLayer, simulator);
                break;
            case AdShowing.Interstitial:
                InterstitialPage.Build(shell, pageLayer, simulator);
                break;
        }
    }

    private void OnBannerChanged()
    {
        if (banner is null && simulator.BannerVisible)
        {
            banner = HouseBanner.Build(shell.Kit, bannerLayer, simulator, ADClient.Instance?.BannerHeight ?? 100f);
        }
    }
}
