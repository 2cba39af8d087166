namespace Ragfight;

/// <summary>What the store tells its listener, in the slot order of the platform's listener.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);
    /// <summary>A completed purchase; true when it was granted and may be consumed.</summary>
    bool ProcessPurchase(StoreReceipt receipt);
    void OnPurchaseFailed(string productId, string reason);
    void OnInitialized();
}
