using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class CapsuleTests : IDisposable
{
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public void Dispose() => Physics2D.Settings = oldSettings;

    [Theory]
    // from, to, expected hit (NaN: none); the capsule stands at (0, 4): radius 0.25, its end circles at y 3.5 and 4.5
    [InlineData(0f, 10f, 0f, -5f, 0f, 4.75f)]         // the top of the round end
    [InlineData(5f, 4f, -5f, 4f, 0.25f, 4f)]          // the straight side
    [InlineData(5f, 4.6f, -5f, 4.6f, 0.22913f, 4.6f)] // the round end, off the axis
    [InlineData(-5f, 3.3f, 5f, 3.3f, -0.15f, 3.3f)]   // the lower end from the other side
    [InlineData(5f, 4.8f, -5f, 4.8f, float.NaN, 0f)]  // just over it
    public void A_line_cast_meets_a_capsule_on_its_round_outline(float x0, float y0, float x1, float y1, float hx, float hy)
    {
        using var host = new TestHost();
        var go = new GameObject("Capsule");
        go.Transform.Position = new Vector2(0, 4);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.5f, 1.5f);
        host.Frames(1);
        var hit = Physics2D.Linecast(new Vector2(x0, y0), new Vector2(x1, y1));
        if (float.IsNaN(hx)) { Assert.False(hit); return; }
        Assert.True(hit);
        Assert.Equal(hx, hit.Point.X, 3);
        Assert.Equal(hy, hit.Point.Y, 3);
        var outward = Vector2.Normalize(hit.Point - new Vector2(0, Math.Clamp(hit.Point.Y, 3.5f, 4.5f)));
        Assert.Equal(outward.X, hit.Normal.X, 3);
        Assert.Equal(outward.Y, hit.Normal.Y, 3);
    }

    [Theory]
    [InlineData(0.2f, 4.6f, true)]    // in the round end, outside the thin core
    [InlineData(-0.24f, 3.6f, true)]  // near the side, low
    [InlineData(0.24f, 4.7f, false)]  // in the box's corner, which the round end cuts off
    [InlineData(0f, 4.76f, false)]
    public void A_point_lies_in_a_capsule_by_its_round_outline(float x, float y, bool inside)
    {
        using var host = new TestHost();
        var go = new GameObject("Capsule");
        go.Transform.Position = new Vector2(0, 4);
        var cap = go.AddComponent<CapsuleCollider2D>();
        cap.Size = new Vector2(0.5f, 1.5f);
        host.Frames(1);
        Assert.Equal(inside, cap.OverlapPoint(new Vector2(x, y)));
    }
}
