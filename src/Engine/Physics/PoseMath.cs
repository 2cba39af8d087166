using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragfight.Engine;

/// <summary>
/// Conversions between our transforms (any scale, mirrored too) and Aether's bodies (position and angle only).
/// A body's angle is the direction of its object's world y axis minus 90 degrees: a flip of x leaves the y axis
/// alone, so a mirrored object keeps a sensible angle and the mirror goes into its shapes.
/// </summary>
internal static class PoseMath
{
    internal const float Deg2Rad = MathF.PI / 180f;
    internal const float Rad2Deg = 180f / MathF.PI;

    internal static AVec ToA(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 ToN(AVec v) => new(v.X, v.Y);

    /// <summary>The body angle (radians) of a world matrix.</summary>
    internal static float AngleOf(in Matrix3x2 m)
    {
        // Row 2 is the image of the y axis.
        return MathF.Atan2(m.M22, m.M21) - MathF.PI / 2f;
    }

    /// <summary>The angle nearest to <paramref name="near"/> that points the same way as <paramref name="angle"/>.</summary>
    internal static float Unwrap(float angle, float near)
    {
        float d = angle - near;
        d -= MathF.Round(d / (2f * MathF.PI)) * 2f * MathF.PI;
        return near + d;
    }

    /// <summary>World pose of a transform as a body sees it; the angle is taken nearest to <paramref name="nearAngle"/>.</summary>
    internal static void PoseOf(Transform t, float nearAngle, out Vector2 position, out float angle)
    {
        var m = t.LocalToWorld;
        position = m.Translation;
        angle = Unwrap(AngleOf(m), nearAngle);
    }

    /// <summary>
    /// The local rotation (degrees) that makes the transform's world y axis point at <paramref name="bodyAngle"/> + 90
    /// degrees, taken nearest to its current local rotation, whatever the scales and mirrors above it.
    /// </summary>
    internal static float LocalRotationFor(Transform t, float bodyAngle)
    {
        float current = t.LocalRotation;
        float target = bodyAngle + MathF.PI / 2f;
        var d = new Vector2(MathF.Cos(target), MathF.Sin(target));
        if (t.LocalScale.Y < 0) d = -d;
        Vector2 u;
        var parent = t.Parent;
        if (parent is null) u = d;
        else
        {
            var pm = parent.LocalToWorld;
            pm.Translation = Vector2.Zero;
            if (!Matrix3x2.Invert(pm, out var inv)) return current;
            u = Vector2.TransformNormal(d, inv);
        }
        if (u.LengthSquared() < 1e-20f) return current;
        // u is the direction of (-sin r, cos r).
        float r = MathF.Atan2(-u.X, u.Y) * Rad2Deg;
        float delta = r - current;
        delta -= MathF.Round(delta / 360f) * 360f;
        return current + delta;
    }

    /// <summary>The frame of a body: rotation then translation, no scale.</summary>
    internal static Matrix3x2 Frame(Vector2 position, float angle) =>
        Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(position);

    /// <summary>Maps a collider's local space into its host body's frame (keeps the scale and mirror of the objects).</summary>
    internal static Matrix3x2 Relative(Transform collider, Transform host)
    {
        var hm = host.LocalToWorld;
        var frame = Frame(hm.Translation, AngleOf(hm));
        Matrix3x2.Invert(frame, out var inv);
        return collider.LocalToWorld * inv;
    }

    internal static bool Close(in Matrix3x2 a, in Matrix3x2 b, float eps = 1e-4f) =>
        MathF.Abs(a.M11 - b.M11) <= eps && MathF.Abs(a.M12 - b.M12) <= eps &&
        MathF.Abs(a.M21 - b.M21) <= eps && MathF.Abs(a.M22 - b.M22) <= eps &&
        MathF.Abs(a.M31 - b.M31) <= eps && MathF.Abs(a.M32 - b.M32) <= eps;
}
