namespace Ragfight;

/// <summary>A completed purchase as the store signs it: order, product, time, the buyer's payload and the signature.</summary>
public sealed class StoreReceipt
{
    public string orderId = "";
    public string productId = "";
    public long time;
    public string payload = "";
    public string signature = "";

    /// <summary>The text the signature covers: every field but the signature, each on its own line.</summary>
    public string SignedText() => orderId + "\n" + productId + "\n" + time.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + payload;
}
