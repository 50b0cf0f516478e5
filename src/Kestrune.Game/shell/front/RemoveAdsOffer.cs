namespace Kestrune;

/// <summary>The remove-ads buttons of the pause and settings pages: the shop, where removing ads is sold.</summary>
internal static class RemoveAdsOffer
{
    public static void Open() => UIViewController.Instance?.OpenPage(new PageRequest(PageNames.Shop) { Form = ShopForm.Normal });
}
