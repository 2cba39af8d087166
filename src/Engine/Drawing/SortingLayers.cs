namespace Ragfight.Engine;

/// <summary>
/// Named sorting layers, back to front. A layer's value is what renderers put in
/// <see cref="DrawCommand.Layer"/>: "Background" -10, "Default" 0, "p1" .. "p10" 1..10 (the fighters),
/// "Foreground" 20, "Effects" 30. Screen canvases draw above every world layer.
/// </summary>
public static class SortingLayers
{
    public const int Background = -10;
    public const int Default = 0;
    public const int Foreground = 20;
    public const int Effects = 30;
    /// <summary>Canvases draw at this value plus their sorting order, above the world and below the physics debug view.</summary>
    public const int CanvasBase = 500_000;

    static readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);
    static readonly Dictionary<int, string> byValue = new();
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    static SortingLayers()
    {
        Add("Background", Background);
        Add("Default", Default);
        for (int i = 1; i <= 10; i++) Add("p" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), i);
        Add("Foreground", Foreground);
        Add("Effects", Effects);
    }

    /// <summary>Adds a layer (or moves an existing name) at a value.</summary>
    public static void Add(string name, int value)
    {
        lock (byName)
        {
            byName[name] = value;
            byValue.TryAdd(value, name);
        }
    }

    public static bool Exists(string name) { lock (byName) return byName.ContainsKey(name); }

    /// <summary>The value of a named layer; an unknown name is logged once and gives "Default".</summary>
    public static int ValueOf(string? name)
    {
        lock (byName)
        {
            if (name is not null && byName.TryGetValue(name, out var v)) return v;
            if (reported.Add(name ?? "")) Log.Warning($"Sorting layer not found: {name}; drawing on Default");
            return Default;
        }
    }

    /// <summary>The name of a layer value, or its number as text when it has no name.</summary>
    public static string NameOf(int value)
    {
        lock (byName)
            return byValue.TryGetValue(value, out var n) ? n : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
