using Ragfight.Engine;

namespace Ragfight;

/// <summary>The orders already granted, in the keyed store, so a receipt delivered twice pays once.</summary>
public static class PurchaseLedger
{
    public const string Key = "PurchaseLedger";

    public static HashSet<string> Load()
    {
        try { return ObjectStore.Load<HashSet<string>>(Key) ?? new HashSet<string>(); }
        catch (Exception e)
        {
            // Granting nothing would cost the player a purchase; an unread ledger only risks granting twice.
            Log.Error("Purchaser: the ledger of granted orders cannot be read (" + e.Message + ").");
            return new HashSet<string>();
        }
    }

    public static void Save(HashSet<string> ledger) => ObjectStore.Save(Key, ledger);
}
