using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>
/// The physics entry points: the project settings, and ray and line casts against the colliders of the
/// running world. Casts take a layer mask and may include triggers; the list forms allocate nothing.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    /// <summary>Longest ray a cast without a distance follows.</summary>
    public const float MaxRayDistance = 100000f;

    static PhysicsSettings settings = new();

    /// <summary>The project's physics settings; a world applies a new or changed one before its next step.</summary>
    public static PhysicsSettings Settings
    {
        get => settings;
        set => settings = value ?? new PhysicsSettings();
    }

    public static Vector2 Gravity { get => settings.Gravity; set => settings.Gravity = value; }

    public static bool GetIgnoreLayerCollision(int a, int b) => !settings.Collides(a, b);
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => settings.IgnoreCollision(a, b, ignore);

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = AllLayers, bool? hitTriggers = null) =>
        PhysicsWorld.Existing?.CastNearest(start, end, layerMask, hitTriggers ?? settings.QueriesHitTriggers) ?? default;

    /// <summary>Every collider on the segment, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int LinecastAll(Vector2 start, Vector2 end, List<RaycastHit2D> results, int layerMask = AllLayers, bool? hitTriggers = null)
    {
        results.Clear();
        PhysicsWorld.Existing?.CastAll(start, end, layerMask, hitTriggers ?? settings.QueriesHitTriggers, results);
        return results.Count;
    }

    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = AllLayers, bool? hitTriggers = null)
    {
        var l = new List<RaycastHit2D>();
        LinecastAll(start, end, l, layerMask, hitTriggers);
        return l.ToArray();
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool? hitTriggers = null)
    {
        if (!RayEnd(origin, direction, distance, out var end)) return default;
        return Linecast(origin, end, layerMask, hitTriggers);
    }

    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool? hitTriggers = null)
    {
        results.Clear();
        if (!RayEnd(origin, direction, distance, out var end)) return 0;
        return LinecastAll(origin, end, results, layerMask, hitTriggers);
    }

    static bool RayEnd(Vector2 origin, Vector2 direction, float distance, out Vector2 end)
    {
        end = origin;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || float.IsNaN(distance) || distance < 0) return false;
        end = origin + direction / len * MathF.Min(distance, MaxRayDistance);
        return true;
    }
}
