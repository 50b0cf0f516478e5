using Kestrune.Control;

namespace Kestrune;

/// <summary>
/// What the game in play opens, routed to the overlay's pages: the pause page, the bonus-word list (through the
/// current screen), the quick dictionary of a found word, the shop when an item cannot be paid and the rewarded
/// video offer. A page not built yet shows its placeholder.
/// </summary>
internal sealed class ShellPlayScreens : IPlayScreens
{
    private static UIViewController? Overlay => UIViewController.Instance;

    /// <summary>A rewarded video can be offered when one is ready and the scene has a page for it.</summary>
    public bool IsRewardVideoReady =>
        RewardVideos.Current.IsRewardVideoReady && (Overlay?.Registry.Pages.ContainsKey(PageNames.RewardVideo) ?? false);

    public void OfferCoinShop(GameItemType item) => Overlay?.ShowIAPViewOnCoinNotEnough(item);

    public void ShowWordMeaning(string word, int visibleLetters) => Overlay?.OpenSimpleDictionary(word, visibleLetters);

    public void ShowRewardVideo() => Overlay?.OnRewardBtnClick();

    public void ShowPause() => Overlay?.OnClickPauseButton();

    public void ShowBonusWords() => Overlay?.CheckBonusWord();
}
