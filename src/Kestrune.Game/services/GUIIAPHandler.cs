using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// What the game does with a bought product: coins (with the coin animation), one more purchase on the
/// player's count (no interstitials from then on) and, for the packs that include it, ad removal. Each
/// purchase is delivered exactly once, by its own identifier: its delivery is recorded before the store
/// is told, and purchases paid but not delivered (the game quit in between) are delivered when it starts.
/// </summary>
internal sealed class GUIIAPHandler : SingleInstanceComponent<GUIIAPHandler>
{
    public const string DeliveredKey = "iap_delivered_purchases";

    private IPurchaseService? service;

    /// <summary>Raised after a purchase was delivered, with its identifier and catalogue index.</summary>
    public event Action<string, int>? OnDelivered;

    /// <summary>Raised with the coins of a delivery above 0, for the coin animation.</summary>
    public event Action<int>? OnCoinsDelivered;

    /// <summary>The player's coins, which deliveries add to; set before the handler starts.</summary>
    public Kestrune.Control.IPlayerStore? Player { get; set; }

    /// <summary>The store purchases go through; set before the handler starts.</summary>
    public IPurchaseService? Service
    {
        get => service;
        set
        {
            if (service is not null)
            {
                service.OnPurchased -= OnPurchasedSuccess;
            }

            service = value;
            if (service is not null)
            {
                service.OnPurchased += OnPurchasedSuccess;
            }
        }
    }

    /// <summary>Asks the store for the product of <paramref name="idx"/>; the purchase's identifier, or null for an index outside the catalogue or no store.</summary>
    public string? BuyItem(int idx)
    {
        if (!IAPCatalogue.Contains(idx) || service is null)
        {
            return null;
        }

        return service.Buy(IAPCatalogue.ProductId(idx));
    }

    /// <summary>Delivers every purchase paid in an earlier run and never delivered.</summary>
    public void DeliverUndelivered()
    {
        if (service is null)
        {
            return;
        }

        foreach (var purchase in service.Undelivered)
        {
            OnPurchasedSuccess(purchase);
        }
    }

    /// <summary>Delivers one paid purchase, unless it was delivered before.</summary>
    public void OnPurchasedSuccess(StorePurchase purchase)
    {
        var delivered = DataManager.LoadData(DeliveredKey, new List<string>());
        if (delivered.Contains(purchase.PurchaseId))
        {
            service?.Acknowledge(purchase.PurchaseId);
            return;
        }

        int idx = IAPCatalogue.IndexOf(purchase.ProductId);
        if (idx < 0)
        {
            LogManager.Warning($"purchase {purchase.PurchaseId} is of an unknown product \"{purchase.ProductId}\" and was not delivered");
            service?.Acknowledge(purchase.PurchaseId);
            return;
        }

        var profile = GameData.Current;
        int coins = IAPCatalogue.iapCoinsNumber[idx];
        if (coins > 0)
        {
            (Player ?? throw new InvalidOperationException("the purchase handler has no player's store")).GetCoin(coins);
        }

        profile.IAPCount += 1;
        if (!ADClient.DontShowADEveryAgain && IAPCatalogue.iapRemoveAdFlag[idx])
        {
            ADClient.DontShowADEveryAgain = true;
        }

        delivered.Add(purchase.PurchaseId);
        DataManager.SaveData(DeliveredKey, delivered);
        service?.Acknowledge(purchase.PurchaseId);
        LogManager.Log($"purchase {purchase.PurchaseId} delivered: {purchase.ProductId}");
        if (coins > 0)
        {
            OnCoinsDelivered?.Invoke(coins);
        }

        OnDelivered?.Invoke(purchase.PurchaseId, idx);
    }

    protected internal override void Start() => DeliverUndelivered();

    protected internal override void OnDestroy()
    {
        Service = null;
        base.OnDestroy();
    }
}
