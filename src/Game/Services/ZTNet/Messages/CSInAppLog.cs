/*
 * Carries one store purchase to the server, its fields taken unchecked from the caller, nulls
 * included.
 */
namespace ZTNet;

/// <summary>A purchase as the store reported it.</summary>
[Serializable]
public sealed class CSInAppLog : CSMessage
{
    public string? productId;
    public string? transactionId;
    /// <summary>
    /// NetLog blanks the value under the key "purchaseToken" in logged JSON, so a rename here needs
    /// the same change in its patterns.
    /// </summary>
    public string? purchaseToken;
    public string? currencyCode;
    public string? price;
    public string? where;
    public int level;

    internal CSInAppLog() { }
    public CSInAppLog(string? productId, string? transactionId, string? purchaseToken, string? currencyCode, string? price, string? where, int level)
    {
        this.productId = productId; this.transactionId = transactionId; this.purchaseToken = purchaseToken;
        this.currencyCode = currencyCode; this.price = price; this.where = where; this.level = level;
    }

    public override string GetEvent() => CoreEvents.CS_INAPP_LOG;
}
