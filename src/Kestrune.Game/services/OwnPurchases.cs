namespace Kestrune;

/// <summary>
/// The purchases one screen started, so that the screen reacts to the delivery of its own purchases only,
/// each by its identifier, however many requests are on their way.
/// </summary>
internal sealed class OwnPurchases : IDisposable
{
    private readonly HashSet<string> ids = new(StringComparer.Ordinal);
    private readonly GUIIAPHandler? handler = GUIIAPHandler.Instance;
    private readonly Action onDelivered;

    public OwnPurchases(Action onDelivered)
    {
        this.onDelivered = onDelivered;
        if (handler is not null)
        {
            handler.OnDelivered += Delivered;
        }
    }

    /// <summary>Buys the pack of catalogue index <paramref name="index"/>.</summary>
    public void Buy(int index)
    {
        if (handler?.BuyItem(index) is { } id)
        {
            ids.Add(id);
        }
    }

    public void Dispose()
    {
        if (handler is not null)
        {
            handler.OnDelivered -= Delivered;
        }
    }

    private void Delivered(string purchaseId, int index)
    {
        if (ids.Remove(purchaseId))
        {
            onDelivered();
        }
    }
}
