namespace Kestrune;

/// <summary>The pages the meaning purchase leads to: the word's meaning, or the coin shop.</summary>
internal interface IDictionaryScreens
{
    /// <summary>Opens the meaning of <see cref="WordMeaningRequest.lookupWord"/>.</summary>
    void ShowWordMeaning();

    /// <summary>Offers the coin shop: the player has too few coins.</summary>
    void ShowNotEnoughCoins();
}
