namespace Ragfight.Engine;

/// <summary>A set of layers as bits; converts to and from an int.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    public static implicit operator int(LayerMask m) => m.Value;
    public static implicit operator LayerMask(int v) => new(v);

    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    public static int NameToLayer(string name) => Physics2D.Settings.LayerOf(name);
    public static string LayerToName(int layer) => Physics2D.Settings.LayerName(layer);

    /// <summary>The mask of the named layers; an unknown name is logged and left out.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l < 0) { Log.Warning($"Layer mask: unknown layer {n}"); continue; }
            m |= 1 << l;
        }
        return new LayerMask(m);
    }
}
