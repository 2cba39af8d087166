using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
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

internal sealed partial class PhysicsWorld
{
    readonly RayCastReportFixtureDelegate rayCallback;
    readonly QueryReportFixtureDelegate pointCallback;
    int rayMask;
    bool rayTriggers, rayAll;
    List<RaycastHit2D>? rayResults;
    RaycastHit2D rayBest;
    float rayLength;
    Vector2 rayStart, rayDir;
    AVec pointProbe;

    internal RaycastHit2D CastNearest(Vector2 start, Vector2 end, int mask, bool triggers)
    {
        rayBest = default;
        rayAll = false;
        Cast(start, end, mask, triggers);
        return rayBest;
    }

    internal void CastAll(Vector2 start, Vector2 end, int mask, bool triggers, List<RaycastHit2D> into)
    {
        rayAll = true;
        rayResults = into;
        try { Cast(start, end, mask, triggers); }
        finally { rayResults = null; }
        // Nearest first; equal distances in collider order, so runs read the same.
        for (int i = 1; i < into.Count; i++)
        {
            var x = into[i];
            int j = i - 1;
            while (j >= 0 && Before(x, into[j])) { into[j + 1] = into[j]; j--; }
            into[j + 1] = x;
        }
    }

    static bool Before(in RaycastHit2D a, in RaycastHit2D b) =>
        a.Fraction < b.Fraction || (a.Fraction == b.Fraction && a.Collider!.id < b.Collider!.id);

    void Cast(Vector2 start, Vector2 end, int mask, bool triggers)
    {
        if (!float.IsFinite(start.X) || !float.IsFinite(start.Y) || !float.IsFinite(end.X) || !float.IsFinite(end.Y)) return;
        rayMask = mask; rayTriggers = triggers; rayStart = start;
        var d = end - start;
        rayLength = d.Length();
        rayDir = rayLength > 0 ? d / rayLength : Vector2.Zero;
        if (Physics2D.Settings.QueriesStartInColliders)
        {
            pointProbe = ToA(start);
            var box = new AABB(new AVec(start.X - 1e-4f, start.Y - 1e-4f), new AVec(start.X + 1e-4f, start.Y + 1e-4f));
            world.QueryAABB(pointCallback, ref box);
        }
        if (rayLength > 1e-6f) world.RayCast(rayCallback, ToA(start), ToA(end));
    }

    bool Accepts(Fixture f, out Collider2D c)
    {
        c = null!;
        if (f.Tag is not Collider2D col || !col.live) return false;
        if ((rayMask & (1 << (col.GameObject.Layer & 31))) == 0) return false;
        if (f.IsSensor && !rayTriggers) return false;
        if (!f.Body.Enabled) return false;
        c = col;
        return true;
    }

    bool PointCallback(Fixture f)
    {
        if (!Accepts(f, out var c) || !f.TestPoint(ref pointProbe)) return true;
        Report(new RaycastHit2D(c, rayStart, -rayDir, 0f, 0f));
        return true;
    }

    float RayCallback(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accepts(f, out var c)) return -1f;
        Report(new RaycastHit2D(c, ToN(point), ToN(normal), fraction * rayLength, fraction));
        return rayAll ? 1f : fraction;
    }

    void Report(in RaycastHit2D hit)
    {
        if (rayAll)
        {
            var list = rayResults!;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Collider != hit.Collider) continue;
                if (hit.Fraction < list[i].Fraction) list[i] = hit;
                return;
            }
            list.Add(hit);
            return;
        }
        if (rayBest.Collider is null || hit.Fraction < rayBest.Fraction
            || (hit.Fraction == rayBest.Fraction && hit.Collider!.id < rayBest.Collider.id))
            rayBest = hit;
    }
}
