namespace Kestrune;

/// <summary>
/// The store that sells the shop's products. Every purchase has its own identifier; a paid purchase is
/// reported through <see cref="OnPurchased"/> and stays undelivered, across restarts too, until the game
/// acknowledges it.
/// </summary>
internal interface IPurchaseService
{
    /// <summary>Raised when a purchase is paid.</summary>
    event Action<StorePurchase>? OnPurchased;

    /// <summary>Paid purchases the game has not acknowledged yet, oldest first.</summary>
    IReadOnlyList<StorePurchase> Undelivered { get; }

    /// <summary>Starts buying a product; the identifier of the new purchase.</summary>
    string Buy(string productId);

    /// <summary>The game has delivered the purchase: the store forgets it.</summary>
    void Acknowledge(string purchaseId);
}
