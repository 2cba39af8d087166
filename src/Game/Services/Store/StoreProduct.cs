namespace Ragfight;

/// <summary>A product of the store with its shown price.</summary>
public sealed record StoreProduct(string Id, string Price, string Currency, bool AvailableToPurchase);
