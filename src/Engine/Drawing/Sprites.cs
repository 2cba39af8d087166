using System.Numerics;

namespace Ragfight.Engine;

/// <summary>The registry of procedural sprites by name ("Icons/Coin", "Hero/C1").</summary>
public static class Sprites
{
    static readonly Dictionary<string, Sprite> all = new(StringComparer.Ordinal);
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a sprite. Use static lambdas: the drawing runs every frame.</summary>
    public static Sprite Register(string name, Vector2 size, Action<Painter> draw)
    {
        var s = new Sprite(name, size, draw);
        lock (all) all[name] = s;
        return s;
    }

    public static bool Exists(string name) { lock (all) return all.ContainsKey(name); }

    /// <summary>The sprite of a name, or null with the missing name logged once.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (all)
        {
            if (all.TryGetValue(name, out var s)) return s;
            if (reported.Add(name)) Log.Error($"Sprite not found: {name}");
            return null;
        }
    }

    internal static void ReportFailure(string name, Exception e)
    {
        lock (all)
            if (reported.Add("!" + name)) Log.Error($"Drawing sprite {name} failed: {e}");
    }
}
