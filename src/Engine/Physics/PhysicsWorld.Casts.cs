/*
 * Casts lines through the world and reports the nearest hit or one hit per collider. CastNearest
 * and CastAll choose the mode, then Cast stores the query in fields and runs Aether's queries,
 * whose callbacks filter with Accepts and hand hits to Report. Because that state is shared, one
 * cast must finish before another starts on the same world.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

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
        // Cleared first, so a miss or a rejected input returns a hit with a null Collider.
        rayBest = default;
        rayAll = false;
        Cast(start, end, mask, triggers);
        return rayBest;
    }

    /// <summary>
    /// The list is not cleared here: hits already in it are merged and sorted with the new ones.
    /// </summary>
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
        // NaN or infinite ends give no hits and never reach Aether.
        if (!float.IsFinite(start.X) || !float.IsFinite(start.Y) || !float.IsFinite(end.X) || !float.IsFinite(end.Y)) return;
        rayMask = mask; rayTriggers = triggers; rayStart = start;
        var d = end - start;
        rayLength = d.Length();
        // A zero-length cast gets a zero direction instead of a division by zero.
        rayDir = rayLength > 0 ? d / rayLength : Vector2.Zero;
        if (Physics2D.Settings.QueriesStartInColliders)
        {
            pointProbe = ToA(start);
            // The tiny box only gathers candidates; PointCallback tests the exact point.
            var box = new AABB(new AVec(start.X - 1e-4f, start.Y - 1e-4f), new AVec(start.X + 1e-4f, start.Y + 1e-4f));
            world.QueryAABB(pointCallback, ref box);
        }
        // A cast too short for a ray still has the point probe above.
        if (rayLength > 1e-6f) world.RayCast(rayCallback, ToA(start), ToA(end));
    }

    bool Accepts(Fixture f, out Collider2D c)
    {
        c = null!;
        if (f.Tag is not Collider2D col || !col.live) return false;
        // Layer 3 needs bit value 8 in the mask.
        if ((rayMask & (1 << (col.GameObject.Layer & 31))) == 0) return false;
        if (col.builtTrigger && !rayTriggers) return false;
        if (!f.Body.Enabled) return false;
        c = col;
        return true;
    }

    bool PointCallback(Fixture f)
    {
        if (!Accepts(f, out var c) || !f.TestPoint(ref pointProbe)) return true;
        Report(new RaycastHit2D(c, rayStart, -rayDir, 0f, 0f));
        // True keeps the query going, so overlapping colliders are all considered.
        return true;
    }

    float RayCallback(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accepts(f, out var c)) return -1f;
        Report(new RaycastHit2D(c, ToN(point), ToN(normal), fraction * rayLength, fraction));
        // Aether reads -1 as skip this fixture, 1 as go on at full length, and a fraction as
        // shorten the ray to there. A hit at 0.25 of an 8-unit cast has distance 2.
        return rayAll ? 1f : fraction;
    }

    void Report(in RaycastHit2D hit)
    {
        if (rayAll)
        {
            var list = rayResults!;
            for (int i = 0; i < list.Count; i++)
            {
                // A collider of several pieces keeps only its nearest hit.
                if (list[i].Collider != hit.Collider) continue;
                if (hit.Fraction < list[i].Fraction) list[i] = hit;
                return;
            }
            list.Add(hit);
            return;
        }
        // On equal fractions the lower collider id wins, whatever order the hits arrive in.
        if (rayBest.Collider is null || hit.Fraction < rayBest.Fraction
            || (hit.Fraction == rayBest.Fraction && hit.Collider!.id < rayBest.Collider.id))
            rayBest = hit;
    }
}
