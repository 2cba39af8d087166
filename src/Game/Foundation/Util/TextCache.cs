namespace Ragfight;

/// <summary>
/// Texts made once per key and handed out again, for the numbers a fight shows on every hit and every second
/// (damage, health, percentages, the clock): a frame that shows a number seen before allocates nothing. It holds
/// at most <see cref="Limit"/> texts and starts afresh beyond that.
/// </summary>
public sealed class TextCache<TKey> where TKey : notnull
{
    public const int Limit = 1024;

    readonly Dictionary<TKey, string> texts = new();
    readonly Func<TKey, string> make;

    public TextCache(Func<TKey, string> make) { this.make = make; }

    public string Get(TKey key)
    {
        if (texts.TryGetValue(key, out var text)) return text;
        if (texts.Count >= Limit) texts.Clear();
        text = make(key);
        texts[key] = text;
        return text;
    }
}
