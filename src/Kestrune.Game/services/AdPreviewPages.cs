using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// The advertisements opened by name (for testers and pictures): each is shown at once through the
/// simulator, whatever the rules say, and the page built for it is returned.
/// </summary>
internal static class AdPreviewPages
{
    public static Node VideoBreak(ShellContext shell, Node parent, PageRequest request)
    {
        ADClient.rewardType = RewardType.Dialog;
        ADClient.Instance?.ShowRewardAd();
        return VideoBreakPage.Current?.Node ?? new Node("Page:" + request.Name, parent);
    }

    public static Node Interstitial(ShellContext shell, Node parent, PageRequest request)
    {
        ADClient.Instance?.Bridge.ShowInterstitial(0);
        return InterstitialPage.Current?.Node ?? new Node("Page:" + request.Name, parent);
    }

    public static Node Banner(ShellContext shell, Node parent, PageRequest request)
    {
        ADClient.Instance?.PreviewBanner();
        return HouseBanner.Current?.Node ?? new Node("Page:" + request.Name, parent);
    }
}
