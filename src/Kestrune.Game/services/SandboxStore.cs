namespace Kestrune;

/// <summary>
/// The store of this build, which takes no payment. Each purchase waits for the player to confirm or
/// cancel it in the sandbox dialog (<see cref="ConfirmationRequested"/>); a confirmed purchase is kept in
/// the player's store until the game acknowledges its delivery, so quitting in between loses nothing.
/// </summary>
internal sealed class SandboxStore : IPurchaseService
{
    public const string PaidKey = "sandbox_store_paid_purchases";

    private readonly List<StorePurchase> awaiting = [];
    private readonly Func<string> newPurchaseId;

    public SandboxStore(Func<string>? newPurchaseId = null)
    {
        this.newPurchaseId = newPurchaseId ?? (() => Guid.NewGuid().ToString("N"));
    }

    public event Action<StorePurchase>? OnPurchased;

    /// <summary>Raised with a new purchase that waits for the player's answer.</summary>
    public event Action<StorePurchase>? ConfirmationRequested;

    /// <summary>Purchases that wait for the player's answer, oldest first.</summary>
    public IReadOnlyList<StorePurchase> Awaiting => awaiting;

    public IReadOnlyList<StorePurchase> Undelivered => LoadPaid();

    public string Buy(string productId)
    {
        var purchase = new StorePurchase(newPurchaseId(), productId);
        awaiting.Add(purchase);
        ConfirmationRequested?.Invoke(purchase);
        return purchase.PurchaseId;
    }

    /// <summary>The player confirmed: the purchase is recorded as paid, then reported.</summary>
    public void Confirm(string purchaseId)
    {
        var purchase = TakeAwaiting(purchaseId);
        if (purchase is null)
        {
            return;
        }

        var paid = LoadPaid();
        paid.Add(purchase);
        DataManager.SaveData(PaidKey, paid);
        OnPurchased?.Invoke(purchase);
    }

    /// <summary>The player cancelled: the purchase is forgotten and nothing is recorded.</summary>
    public void Cancel(string purchaseId) => TakeAwaiting(purchaseId);

    public void Acknowledge(string purchaseId)
    {
        var paid = LoadPaid();
        if (paid.RemoveAll(purchase => purchase.PurchaseId == purchaseId) > 0)
        {
            DataManager.SaveData(PaidKey, paid);
        }
    }

    private StorePurchase? TakeAwaiting(string purchaseId)
    {
        int index = awaiting.FindIndex(purchase => purchase.PurchaseId == purchaseId);
        if (index < 0)
        {
            return null;
        }

        var purchase = awaiting[index];
        awaiting.RemoveAt(index);
        return purchase;
    }

    private static List<StorePurchase> LoadPaid() => DataManager.LoadData(PaidKey, new List<StorePurchase>());
}
