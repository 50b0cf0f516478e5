namespace Kestrune;

/// <summary>The pages the meaning purchase leads to, opened on the overlay.</summary>
internal sealed class DictionaryScreens : IDictionaryScreens
{
    public static readonly DictionaryScreens Instance = new();

    public void ShowWordMeaning() =>
        UIViewController.Instance?.OpenSimpleDictionary(WordMeaningRequest.lookupWord, WordMeaningRequest.showLength);

    public void ShowNotEnoughCoins() =>
        UIViewController.Instance?.OpenPage(new PageRequest(PageNames.Shop) { Form = ShopForm.CoinNotEnough });
}
