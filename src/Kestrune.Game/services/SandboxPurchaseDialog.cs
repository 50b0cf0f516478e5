/*
 * Asks the player to confirm or cancel one purchase waiting in SandboxStore, and passes back a
 * single answer. Build shows the pack behind the purchase's product and wires both buttons.
 * OnConfirm leads to store.Confirm, while CloseView leads to store.Cancel; the shared answered
 * flag lets only the first of them reach the store.
 */
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The test store's question for each purchase: what the pack delivers and, plainly, that this build
/// takes no payment. Confirming delivers the pack; cancelling, closing or the back key buys nothing.
/// </summary>
internal sealed class SandboxPurchaseDialog : MessageBoxPage<SandboxPurchaseDialog>
{
    public const string PageName = "sandbox-purchase";

    private SandboxStore store = null!;
    private StorePurchase purchase = null!;
    private bool answered;

    public KitButton Confirm { get; private set; } = null!;

    public KitButton Cancel { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent, SandboxStore store, StorePurchase purchase)
    {
        var frame = shell.Kit.Dialog(parent, Texts.Get("Sandbox_Title", "Test purchase"), 300f, PageName);
        ScreenKit.Label(frame.Content, "Message",
            Texts.Format("Sandbox_Message", "This build takes no payment and nothing is charged. Confirm to receive {0} as a test purchase.",
                ShopPack.Describe(IAPCatalogue.IndexOf(purchase.ProductId))),
            TypeScale.Body, p => p.CardText, frame.Content.Rect.SizeDelta, Vector2.Zero);
        var cancel = shell.Kit.SecondaryButton(frame.ButtonRow, "Cancel", Texts.Get("Sandbox_Cancel", "CANCEL"), Vector2.Zero);
        var confirm = shell.Kit.PrimaryButton(frame.ButtonRow, "Confirm", Texts.Get("Sandbox_Confirm", "CONFIRM"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [cancel, confirm]);
        var page = Attach(frame, new SandboxPurchaseDialog { store = store, purchase = purchase, Confirm = confirm, Cancel = cancel });
        confirm.OnClick.AddListener(page.OnConfirm);
        cancel.OnClick.AddListener(page.CloseView);
        return frame.Root;
    }

    /// <summary>Closing without confirming cancels the purchase.</summary>
    public override void CloseView()
    {
        // A repeated close must not run the base closing again.
        if (IsClosing)
        {
            return;
        }

        base.CloseView();
        if (!answered)
        {
            answered = true;
            // Takes the purchase off the store's waiting list; nothing is saved and OnPurchased is
            // not raised.
            store.Cancel(purchase.PurchaseId);
        }
    }

    private void OnConfirm()
    {
        if (answered)
        {
            return;
        }

        // Set before closing so that no close can count as a cancel. With two quick clicks on
        // confirm, the first sets the flag and the second returns above, so the pack is confirmed
        // once.
        answered = true;
        base.CloseView();
        // Comes last because the store saves the purchase and raises OnPurchased within this call,
        // so its listeners run when this dialog has already been told to close.
        store.Confirm(purchase.PurchaseId);
    }
}
