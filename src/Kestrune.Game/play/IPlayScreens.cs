namespace Kestrune.Control;

/// <summary>
/// The screens the game in play calls on: the coin shop offered when an item cannot be paid, the quick
/// dictionary of a found word, the rewarded video. With nothing behind it every call does nothing.
/// </summary>
internal interface IPlayScreens
{
    /// <summary>Whether a rewarded video can be shown now; its button is hidden otherwise.</summary>
    bool IsRewardVideoReady { get; }

    void OfferCoinShop(GameItemType item);

    void ShowWordMeaning(string word, int visibleLetters);

    void ShowRewardVideo();

    void ShowPause();

    /// <summary>Opens the list of the bonus words found so far.</summary>
    void ShowBonusWords();
}
