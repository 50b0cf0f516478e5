namespace Kestrune;

/// <summary>How the coin shop opens: as the shop, or as the offer after an item could not be paid.</summary>
public enum ShopForm
{
    Normal,
    CoinNotEnough,
}
