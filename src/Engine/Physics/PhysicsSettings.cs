using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// The project's physics settings, written once in code by the game: gravity, solver iterations,
/// the names of the layers 0..31, which layers collide, and how queries treat triggers.
/// Assign it to <see cref="Physics2D.Settings"/>; a live world picks up changes before its next step.
/// </summary>
public sealed class PhysicsSettings
{
    public const int LayerCount = 32;
    public const string DefaultLayerName = "Default";

    readonly string?[] names = new string?[LayerCount];
    readonly uint[] collides = new uint[LayerCount];
    Vector2 gravity = new(0f, -9.81f);

    public PhysicsSettings()
    {
        names[0] = DefaultLayerName;
        Array.Fill(collides, uint.MaxValue);
    }

    /// <summary>Bumped on every change; worlds compare it before a step.</summary>
    internal int Revision { get; private set; }

    public Vector2 Gravity { get => gravity; set { gravity = value; Revision++; } }

    /// <summary>Whether ray and line casts report trigger colliders unless a call says otherwise.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a cast that starts inside a collider reports it (at distance 0).</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    public int VelocityIterations { get; set; } = 8;
    public int PositionIterations { get; set; } = 3;

    /// <summary>Names a layer; returns this for chaining.</summary>
    public PhysicsSettings NameLayer(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run 0..31.");
        names[layer] = string.IsNullOrEmpty(name) ? null : name;
        return this;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public string LayerName(int layer) => (uint)layer < LayerCount ? names[layer] ?? "" : "";

    /// <summary>The number of a named layer, or -1.</summary>
    public int LayerOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < LayerCount; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>Sets whether two layers pass through each other (both ways).</summary>
    public PhysicsSettings IgnoreCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a >= LayerCount || (uint)b >= LayerCount) throw new ArgumentOutOfRangeException(nameof(a), "Layers run 0..31.");
        if (ignore) { collides[a] &= ~(1u << b); collides[b] &= ~(1u << a); }
        else { collides[a] |= 1u << b; collides[b] |= 1u << a; }
        Revision++;
        return this;
    }

    /// <summary>Sets whether two named layers pass through each other; an unknown name is logged and ignored.</summary>
    public PhysicsSettings IgnoreCollision(string a, string b, bool ignore = true)
    {
        int la = LayerOf(a), lb = LayerOf(b);
        if (la < 0 || lb < 0)
        {
            Log.Warning($"Collision matrix: unknown layer {(la < 0 ? a : b)}");
            return this;
        }
        return IgnoreCollision(la, lb, ignore);
    }

    /// <summary>Lets a layer touch only the listed layers.</summary>
    public PhysicsSettings CollideOnlyWith(int layer, params int[] others)
    {
        for (int i = 0; i < LayerCount; i++) IgnoreCollision(layer, i, true);
        foreach (var o in others) IgnoreCollision(layer, o, false);
        return this;
    }

    public bool Collides(int a, int b) => (uint)a < LayerCount && (uint)b < LayerCount && (collides[a] & (1u << b)) != 0;

    /// <summary>The layers that <paramref name="layer"/> touches, as a bit mask.</summary>
    internal uint MaskOf(int layer) => collides[layer & 31];
}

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
