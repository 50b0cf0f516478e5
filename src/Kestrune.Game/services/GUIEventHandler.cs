namespace Kestrune;

// TEMPORARY stand-in until the shell's event hub lands; removed at the rebase onto it.
internal sealed class GUIEventHandler : SingleInstanceComponent<GUIEventHandler>
{
    public event Action? onRewardVideoCompleted;
    public event Action? onRewardVideoInterrupted;
    public event Action? onInterstitialCompleted;
    public event Action? onRateViewDisplay;
    public event Action? onRateCompleted;
    public event Action? onBannerADAboutToShow;
    public event Action? onUserBuyRemoveAd;

    public void RewardVideoCompleted() => onRewardVideoCompleted?.Invoke();
    public void RewardVideoInterrupted() => onRewardVideoInterrupted?.Invoke();
    public void InterstitialCompleted() => onInterstitialCompleted?.Invoke();
    public void RateViewDisplay() => onRateViewDisplay?.Invoke();
    public void RateCompleted() => onRateCompleted?.Invoke();
    public void BannerADAboutToShow() => onBannerADAboutToShow?.Invoke();
    public void UserBuyRemoveAd() => onUserBuyRemoveAd?.Invoke();
}
