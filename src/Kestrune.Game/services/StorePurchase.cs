namespace Kestrune;

/// <summary>One purchase: its own identifier and the product bought.</summary>
internal sealed record StorePurchase(string PurchaseId, string ProductId);
