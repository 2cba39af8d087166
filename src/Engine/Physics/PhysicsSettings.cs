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
