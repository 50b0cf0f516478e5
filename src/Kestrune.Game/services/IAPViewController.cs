using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The coin shop: the packs, with the need-more-coins line when it was opened for lack of coins and the
/// sale row once a sale offer was shown in this run. Each pack goes through the store; a delivery of a
/// purchase made here closes the shop. Closed without a purchase while a rewarded video is ready (and not
/// over the completion screen), it offers the free coins.
/// </summary>
internal sealed class IAPViewController : MessageBoxPage<IAPViewController>
{
    public const float RowHeight = 140f;
    public const float RowGap = Spacing.S;
    public const float NeedMoreHeight = 98f;
    public const float SaleRowHeight = 198f;

    /// <summary>The packs listed in the shop, in order; the sale pack has its own row.</summary>
    public static readonly int[] ListedPacks = [1, 2, 3, 4, 5, 0];

    /// <summary>False when the shop is opened because the player cannot pay for something.</summary>
    public static bool showNormalView = true;

    private OwnPurchases purchases = null!;

    public bool didBuyStaff { get; private set; }

    public bool didClickClose { get; private set; }

    /// <summary>The buy buttons by catalogue index.</summary>
    public Dictionary<int, KitButton> BuyButtons { get; } = new();

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        bool saleShown = OnSaleViewController.DisplayedThisLaunch;
        showNormalView = request.Form == ShopForm.Normal;
        float listHeight = ListedPacks.Length * RowHeight + (ListedPacks.Length - 1) * RowGap;
        float extra = (showNormalView ? 0f : NeedMoreHeight) + (saleShown ? SaleRowHeight + RowGap : 0f);
        var frame = shell.Kit.Dialog(parent, Texts.Get("Shop_Title", "SHOP"), listHeight + extra, request.Name);
        var page = new IAPViewController();
        page.purchases = new OwnPurchases(page.OnDelivered);
        var content = frame.Content;
        float width = content.Rect.SizeDelta.X;
        float y = content.Rect.SizeDelta.Y / 2f;
        if (!showNormalView)
        {
            ScreenKit.Label(content, "NeedMore", Texts.Get("Shop_NotEnoughCoins", "You need more coins!"), TypeScale.Heading, p => p.Badge,
                new Vector2(width, NeedMoreHeight - Spacing.S), new Vector2(0f, y - NeedMoreHeight / 2f));
            y -= NeedMoreHeight;
        }

        if (saleShown)
        {
            var sale = ShopPack.Row(shell.Kit, content, IAPCatalogue.SaleIndex, new Vector2(width, SaleRowHeight), new Vector2(0f, y - SaleRowHeight / 2f));
            var tag = ScreenKit.Place(sale.Node.Parent!, "Sale", new Vector2(150f, 52f), new Vector2(ScreenKit.X(-width / 2f + 90f), SaleRowHeight / 2f - 10f));
            ScreenKit.Paint(tag, shell.Kit.Art?.Pill(), p => p.Badge);
            ScreenKit.Label(tag, "Text", Texts.Get("Shop_Sale", "SALE"), TypeScale.Badge, p => p.Card, new Vector2(130f, 44f), Vector2.Zero);
            page.BuyButtons[IAPCatalogue.SaleIndex] = sale;
            y -= SaleRowHeight + RowGap;
        }

        foreach (var index in ListedPacks)
        {
            page.BuyButtons[index] = ShopPack.Row(shell.Kit, content, index, new Vector2(width, RowHeight), new Vector2(0f, y - RowHeight / 2f));
            y -= RowHeight + RowGap;
        }

        ScreenKit.Label(frame.ButtonRow, "Note", Texts.Get("Shop_SandboxNote", "Test store: this build takes no payment."), TypeScale.Caption,
            p => p.CardText, frame.ButtonRow.Rect.SizeDelta, Vector2.Zero);
        Attach(frame, page);
        foreach (var (index, button) in page.BuyButtons)
        {
            button.OnClick.AddListener(() => page.Buy(index));
        }

        return frame.Root;
    }

    /// <summary>Buys the pack of <paramref name="purchaseId"/> (its catalogue index) through the store.</summary>
    public void Buy(int purchaseId) => purchases.Buy(purchaseId);

    public override void CloseView()
    {
        if (IsClosing)
        {
            return;
        }

        didClickClose = true;
        base.CloseView();
        bool onCompletion = ApplicationSceneManager.Instance?.PresentingSceneFSM?.type == SceneType.GameComplete;
        if (!didBuyStaff && ADClient.Instance?.RewardVideoReady == true && !onCompletion)
        {
            UIViewController.Instance?.OpenPage(new PageRequest(PageNames.RewardVideo));
        }
    }

    protected internal override void OnDestroy()
    {
        purchases.Dispose();
        base.OnDestroy();
    }

    private void OnDelivered()
    {
        didBuyStaff = true;
        CloseView();
    }
}
