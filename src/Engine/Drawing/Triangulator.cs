/*
 * Turns a polygon outline into corner index triples, keeping no state between calls. Triangulate
 * takes the winding from SignedArea, then walks the remaining corners in the caller's work buffer
 * while IsEar, through Inside, decides which can be cut off. Each cut writes one triangle and
 * shortens the list. IsConvex stands apart: the clipping does not call it.
 */
using System.Numerics;

namespace Ragfight.Engine;

/// <summary>Cuts simple polygons (convex or not, either winding) into triangles, without allocating.</summary>
public static class Triangulator
{
    /// <summary>
    /// Shoelace sum over the edges, j trailing i from the last point; counter-clockwise with y up
    /// is positive, so a unit square gives 1 or -1.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float a = 0;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return a / 2f;
    }

    public static bool IsConvex(ReadOnlySpan<Vector2> p)
    {
        int n = p.Length;
        if (n < 4) return true;
        int sign = 0;
        for (int i = 0; i < n; i++)
        {
            var a = p[i]; var b = p[(i + 1) % n]; var c = p[(i + 2) % n];
            float cross = Cross(b - a, c - b);
            // Straight or repeated corners have no turn direction, so they neither set nor break
            // the sign.
            if (MathF.Abs(cross) < 1e-9f) continue;
            int s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>
    /// Ear clipping. Writes triangle corner indices into <paramref name="triangles"/> (at least 3 × (n − 2))
    /// using <paramref name="work"/> (at least n) and returns how many indices it wrote.
    /// </summary>
    public static int Triangulate(ReadOnlySpan<Vector2> p, Span<int> triangles, Span<int> work)
    {
        int n = p.Length;
        if (n < 3 || work.Length < n || triangles.Length < 3 * (n - 2)) return 0;
        bool ccw = SignedArea(p) > 0;
        for (int i = 0; i < n; i++) work[i] = i;
        int count = n, written = 0, guard = 0;
        int v = 0;
        // guard counts failed tries since the last cut, so an outline with no ear left still ends
        // the loop.
        while (count > 3 && guard < count * count + 8)
        {
            guard++;
            int i0 = work[(v + count - 1) % count], i1 = work[v % count], i2 = work[(v + 1) % count];
            if (IsEar(p, work, count, i0, i1, i2, ccw))
            {
                triangles[written++] = i0; triangles[written++] = i1; triangles[written++] = i2;
                int at = v % count;
                for (int k = at; k < count - 1; k++) work[k] = work[k + 1];
                count--;
                guard = 0;
                // Step back one corner: its neighbour has changed, so it may now be an ear.
                v = at == 0 ? 0 : at - 1;
            }
            else v = (v + 1) % count;
        }
        if (count == 3)
        {
            triangles[written++] = work[0]; triangles[written++] = work[1]; triangles[written++] = work[2];
        }
        else
        {
            // A polygon that crosses itself: fan what is left rather than drop it.
            for (int k = 1; k + 1 < count; k++)
            {
                triangles[written++] = work[0]; triangles[written++] = work[k]; triangles[written++] = work[k + 1];
            }
        }
        // Either ending totals 3 × (n − 2) indices: 9 for a pentagon.
        return written;
    }

    static bool IsEar(ReadOnlySpan<Vector2> p, Span<int> work, int count, int i0, int i1, int i2, bool ccw)
    {
        var a = p[i0]; var b = p[i1]; var c = p[i2];
        float cross = Cross(b - a, c - b);
        // A reflex or flat corner is no ear.
        if (ccw ? cross <= 0 : cross >= 0) return false;
        for (int k = 0; k < count; k++)
        {
            int j = work[k];
            if (j == i0 || j == i1 || j == i2) continue;
            if (Inside(p[j], a, b, c)) return false;
        }
        return true;
    }

    static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, q - a), d2 = Cross(c - b, q - b), d3 = Cross(a - c, q - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        // Mixed signs mean outside, whichever the winding; a point on an edge counts as inside and
        // blocks the ear.
        return !(neg && pos);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
