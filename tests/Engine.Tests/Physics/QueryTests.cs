/*
 * Checks line and ray casts against a floor, a trigger box and a capsule whose edges are known, so
 * each expected point and distance can be worked out by hand. Each test builds its scene in a new
 * host, runs one frame and then queries. The layer settings are swapped in when the test object is
 * made and put back by Dispose.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class QueryTests : IDisposable
{
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public void Dispose() => Physics2D.Settings = oldSettings;

    [Theory]
    // mask, hit triggers, expected first hit (null: none)
    [InlineData("Ground", false, "Ground")]
    [InlineData("Ground", true, "Ground")]
    [InlineData("Body", false, null)]
    [InlineData("Body", true, "Zone")]
    [InlineData("", true, "Zone")]
    [InlineData("", false, "Ground")]
    public void A_line_cast_finds_the_ground_skips_masked_layers_and_finds_a_trigger_when_asked(string mask, bool triggers, string? expected)
    {
        using var host = new TestHost();
        TestRagdoll.Ground();
        // One unit high and centred at y = 2, so its top is at 2.5. It sits on the Body layer so
        // that a mask can pick it out from the ground.
        Make.Box("Zone", new Vector2(0, 2), new Vector2(2, 1), body: null, trigger: true, layer: TestRagdoll.BodyLayer);
        host.Frames(1);
        int m = mask == "" ? Physics2D.AllLayers : LayerMask.GetMask(mask);
        var hit = Physics2D.Linecast(new Vector2(0, 5), new Vector2(0, -5), m, triggers);
        if (expected is null) { Assert.False(hit); return; }
        Assert.True(hit);
        Assert.Equal(expected, hit.Collider!.Name);
        // The cast starts at y = 5 and goes down, so the distance is 2.5 to the zone and 5 to the
        // ground, and the normal points up.
        float top = expected == "Zone" ? 2.5f : 0f;
        Assert.Equal(top, hit.Point.Y, 3);
        Assert.Equal(5f - top, hit.Distance, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Fact]
    public void All_hits_come_nearest_first_once_per_collider()
    {
        using var host = new TestHost();
        TestRagdoll.Ground();
        Make.Box("Zone", new Vector2(0, 2), new Vector2(2, 1), body: null, trigger: true);
        var cap = new GameObject("Capsule");
        cap.Transform.Position = new Vector2(0, 4);
        cap.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.5f, 1.5f);
        host.Frames(1);
        var hits = new List<RaycastHit2D>();
        // The line passes right through the capsule and the zone, yet each may give one hit only.
        // The tops lie at 4.75, 2.5 and 0, which sets the order.
        Assert.Equal(3, Physics2D.LinecastAll(new Vector2(0, 10), new Vector2(0, -5), hits, hitTriggers: true));
        Assert.Equal(new[] { "Capsule", "Zone", "Ground" }, hits.ConvertAll(h => h.Collider!.Name));
        Assert.Equal(4.75f, hits[0].Point.Y, 3);
        // With triggers left out the zone drops away, so two hits remain.
        Assert.Equal(2, Physics2D.RaycastAll(new Vector2(0, 10), -Vector2.UnitY, hits, 100f, hitTriggers: false));
    }

    [Fact]
    public void A_cast_that_starts_inside_a_collider_reports_it_at_distance_zero()
    {
        using var host = new TestHost();
        TestRagdoll.Ground();
        host.Frames(1);
        // The floor fills y = -1 to 0, so a start at -0.2 lies inside it.
        var hit = Physics2D.Linecast(new Vector2(0, -0.2f), new Vector2(0, -3));
        Assert.True(hit);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal("Ground", hit.Collider!.Name);
    }
}
