// TEMPORARY copy of the shell's event hub until it lands; removed at the rebase onto it.
namespace Kestrune;

/// <summary>
/// The application's event hub: parameterless events that services and screens raise through the like-named
/// methods and others listen to (rewarded videos, interstitials, rating, banners, the ad removal purchase,
/// entering the play view, finishing a series on the chapter page, the feedback mail, ad height changes).
/// </summary>
public static class GUIEventHandler
{
    public static event Action? onRewardVideoCompletedEvent;
    public static event Action? onRewardVideoInterruptedEvent;
    public static event Action? onInterstitialCompletedEvent;
    public static event Action? onRateViewDisplayEvent;
    public static event Action? onRateCompletedEvent;
    public static event Action? onBannerADAboutToShowEvent;
    public static event Action? onUserBuyRemoveAdEvent;
    public static event Action? onEnterPlayGameViewEvent;
    public static event Action? onFinishSeriesAtChapterSelectPageEvent;
    public static event Action? onFeedbackCompletedEvent;
    public static event Action? testOnAdHeightChangeEvent;

    public static void onRewardVideoCompleted() => onRewardVideoCompletedEvent?.Invoke();
    public static void onRewardVideoInterrupted() => onRewardVideoInterruptedEvent?.Invoke();
    public static void onInterstitialCompleted() => onInterstitialCompletedEvent?.Invoke();
    public static void onRateViewDisplay() => onRateViewDisplayEvent?.Invoke();
    public static void onRateCompleted() => onRateCompletedEvent?.Invoke();
    public static void onBannerADAboutToShow() => onBannerADAboutToShowEvent?.Invoke();
    public static void onUserBuyRemoveAd() => onUserBuyRemoveAdEvent?.Invoke();
    public static void onEnterPlayGameView() => onEnterPlayGameViewEvent?.Invoke();
    public static void onFinishSeriesAtChapterSelectPage() => onFinishSeriesAtChapterSelectPageEvent?.Invoke();
    public static void onFeedbackCompleted() => onFeedbackCompletedEvent?.Invoke();
    public static void testOnAdHeightChange() => testOnAdHeightChangeEvent?.Invoke();
}
