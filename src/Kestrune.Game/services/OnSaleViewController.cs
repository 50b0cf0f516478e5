/*
 * Builds the sale pack's dialog and closes it once a purchase started from it is delivered. Build
 * lays out the content, attaches the page and routes the buy button through Buy to OwnPurchases,
 * which remembers the purchase's identifier. When that identifier is delivered, OwnPurchases calls
 * CloseView; deliveries started by other screens are ignored. A cancelled purchase triggers no
 * callback, so the offer stays up for another try.
 */
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>The sale offer: the sale pack (coins and no more ads) with its buy button; a delivery of its purchase closes it.</summary>
internal sealed class OnSaleViewController : MessageBoxPage<OnSaleViewController>
{
    private OwnPurchases purchases = null!;

    public KitButton BuyButton { get; private set; } = null!;

    /// <summary>Set once a sale offer was shown in this run: the shop then lists the sale pack too.</summary>
    public static bool DisplayedThisLaunch { get; internal set; }

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        // Static, so the flag outlasts the page and stays set after the offer closes.
        DisplayedThisLaunch = true;
        var kit = shell.Kit;
        var frame = kit.Dialog(parent, Texts.Get("Sale_Title", "Special Offer"), 520f, request.Name);
        var content = frame.Content;
        var tag = ScreenKit.Place(content, "Sale", new Vector2(200f, 64f), new Vector2(0f, 220f));
        ScreenKit.Paint(tag, kit.Art?.Pill(), p => p.Badge);
        ScreenKit.Label(tag, "Text", Texts.Get("Shop_Sale", "SALE"), TypeScale.Badge, p => p.Card, new Vector2(180f, 56f), Vector2.Zero);
        var coin = ScreenKit.Place(content, "Coin", new Vector2(200f), new Vector2(0f, 60f));
        ScreenKit.Paint(coin, kit.Art?.Icon(IconKind.Coin), p => p.Coin, sliced: false);
        ScreenKit.Label(content, "Pack", ShopPack.Describe(IAPCatalogue.SaleIndex), TypeScale.Title, p => p.CardText,
            new Vector2(content.Rect.SizeDelta.X, 100f), new Vector2(0f, -110f));
        ScreenKit.Label(content, "Note", Texts.Get("Shop_SandboxNote", "Test store: this build takes no payment."), TypeScale.Caption,
            p => p.CardText, new Vector2(content.Rect.SizeDelta.X, 80f), new Vector2(0f, -210f));
        var buy = kit.PrimaryButton(frame.ButtonRow, "Buy", Texts.Get("Shop_Buy", "BUY"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [buy]);
        var page = Attach(frame, new OnSaleViewController { BuyButton = buy });
        // Created after the page because it needs the page's CloseView as callback, and before the
        // click listener because Buy dereferences it.
        page.purchases = new OwnPurchases(page.CloseView);
        buy.OnClick.AddListener(() => page.Buy(IAPCatalogue.SaleIndex));
        return frame.Root;
    }

    public void Buy(int purchaseId) => purchases.Buy(purchaseId);

    protected internal override void OnDestroy()
    {
        // Unsubscribes from the purchase handler, which would otherwise keep the page referenced
        // and call CloseView on it after destruction.
        purchases.Dispose();
        base.OnDestroy();
    }
}
