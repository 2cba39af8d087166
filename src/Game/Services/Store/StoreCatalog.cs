using Ragfight.Engine;

namespace Ragfight;

/// <summary>The store's products and prices, from the configuration asset "Shop/StoreProducts".</summary>
public sealed class StoreCatalog
{
    public const string Path = "Shop/StoreProducts";

    public List<Entry> products = new();

    public sealed class Entry
    {
        public string id = "";
        public string price = "";
        public string currency = "USD";
    }

    /// <summary>The catalogue; a missing asset sells nothing (the store says so once).</summary>
    public static StoreCatalog Load() => Resources.Load<StoreCatalog>(Path) ?? new StoreCatalog();

    public Entry? Find(string id)
    {
        foreach (var e in products) if (e is not null && e.id == id) return e;
        return null;
    }
}
