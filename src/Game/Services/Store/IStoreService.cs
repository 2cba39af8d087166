namespace Ragfight;

/// <summary>
/// The platform's in-app store as <see cref="Purchaser"/> uses it: register consumable products and start,
/// buy one with a payload, hear completed and failed purchases, consume what was granted, restore. Every answer
/// reaches the listener on the main thread, on a later frame.
/// </summary>
public interface IStoreService
{
    bool IsInitialized { get; }
    /// <summary>The platform name the restore rule looks at ("IPhonePlayer", "OSXPlayer", "LinuxPlayer" ...).</summary>
    string Platform { get; }
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);
    /// <summary>A registered product, or null.</summary>
    StoreProduct? Product(string productId);
    void Purchase(string productId, string payload);
    /// <summary>Marks a delivered purchase as consumed; until then it comes again at every start.</summary>
    void Consume(string orderId);
    /// <summary>Asks the store to deliver past purchases again; the answer tells whether it could.</summary>
    void Restore(Action<bool> done);
}
