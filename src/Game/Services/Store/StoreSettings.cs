namespace Ragfight;

/// <summary>Section "store" of settings.json: how the desktop's store stand-in answers.</summary>
public sealed class StoreSettings
{
    public const string Section = "store";

    /// <summary>Whether the store starts, and after how many real seconds it answers.</summary>
    public bool initSucceeds = true;
    public float initSeconds = 0.5f;
    /// <summary>What Buy in the store's dialog does: "success", "fail", or "pending" (paid, delivered at the next start).</summary>
    public string purchase = "success";
    /// <summary>Real seconds between Buy and the answer.</summary>
    public float purchaseSeconds = 0.4f;
    /// <summary>The key receipts are signed and checked with.</summary>
    public string receiptKey = "ragfight-local-store";
    /// <summary>The platform the restore rule sees.</summary>
    public string platform = "LinuxPlayer";

    public static StoreSettings Read() => SettingsFile.Read<StoreSettings>(Section);
}
