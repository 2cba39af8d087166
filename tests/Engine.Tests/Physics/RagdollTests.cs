/*
 * Runs the thirteen-part ragdoll through whole simulations and judges where it ends up: standing
 * with its holds, collapsed without them, and repeated to compare two runs. TestRagdoll builds the
 * bodies and joints, and a TestHost moves time on. The bounds leave room for solver slack, except
 * in the repeat test, where RunOnce must return the same poses both times.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class RagdollTests : IDisposable
{
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public void Dispose() => Physics2D.Settings = oldSettings;

    [Fact]
    public void A_ragdoll_stands_on_the_ground_for_ten_seconds_inside_its_hinge_limits()
    {
        using var host = new TestHost();
        TestRagdoll.Ground();
        // With the feet at y = 0 the head, Parts[1], starts at 1.82, so the 1.7 asked for below
        // lets it sag by 0.12.
        var doll = TestRagdoll.Build(Vector2.Zero, standing: true);
        float worst = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            host.Frames(1);
            foreach (var h in doll.Hinges)
            {
                float a = h.JointAngle, lo = h.Limits.Min, hi = h.Limits.Max;
                // The excess is positive only outside the limits: with -30 to 30, an angle of 32
                // gives 2 and an angle of 10 leaves worst as it was.
                worst = MathF.Max(worst, MathF.Max(lo - a, a - hi));
            }
        }
        // 600 frames at 60 a second make the ten seconds.
        Assert.InRange(Time.GameTime, 9.99f, 10.01f);
        // Still standing: the head is where a standing head is.
        Assert.True(doll.Parts[1].Position.Y > 1.7f, $"the head is down at {doll.Parts[1].Position.Y}");
        Assert.True(worst < 3f, $"a hinge left its limits by {worst:0.00} degrees");
        foreach (var p in doll.Parts)
        {
            Assert.True(float.IsFinite(p.Position.X) && float.IsFinite(p.Position.Y), p.Name);
            Assert.True(p.Position.Y > -0.05f, $"{p.Name} sank to {p.Position.Y}");
            Assert.True(MathF.Abs(p.Position.X) < 2f, $"{p.Name} slid to {p.Position.X}");
            Assert.True(p.Velocity.Length() < 0.5f, $"{p.Name} still moves at {p.Velocity.Length()}");
            // The transform shows what the body does.
            Assert.Equal(p.Position.X, p.Transform.Position.X, 3);
            Assert.Equal(p.Position.Y, p.Transform.Position.Y, 3);
        }
        Assert.Equal(0, host.Log.Count(LogLevel.Error) + host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_limp_ragdoll_drops_into_a_heap_that_rests_on_the_ground_inside_its_limits()
    {
        using var host = new TestHost();
        TestRagdoll.Ground();
        // No holds are built and the root may turn, so nothing but the hinge limits keeps its
        // shape.
        var doll = TestRagdoll.Build(new Vector2(0, 1));
        host.Seconds(8);
        foreach (var h in doll.Hinges)
            Assert.InRange(h.JointAngle, h.Limits.Min - 3f, h.Limits.Max + 3f);
        foreach (var p in doll.Parts)
        {
            // A standing head is at 1.82, so the upper bound of 1.2 shows that the doll really
            // fell.
            Assert.True(p.Position.Y > -0.05f && p.Position.Y < 1.2f, $"{p.Name} at {p.Position.Y}");
            Assert.True(p.Velocity.Length() < 0.2f, $"{p.Name} still moves");
        }
    }

    static List<(Vector2, float)> RunOnce()
    {
        using var host = new TestHost();
        TestRagdoll.Ground();
        var a = TestRagdoll.Build(new Vector2(-1, 0.5f));
        var b = TestRagdoll.Build(new Vector2(1, 1.5f));
        // The push on one doll's right arm, the twist on the other's torso and the falling box
        // give the two runs uneven motion and contacts to repeat.
        a.Parts[2].AddForce(new Vector2(300, 100));
        b.Parts[0].AddTorque(40);
        var box = new GameObject("Box");
        box.Transform.Position = new Vector2(0.2f, 4f);
        box.AddComponent<Rigidbody2D>();
        box.AddComponent<BoxCollider2D>();
        host.Frames(150);
        var poses = new List<(Vector2, float)>();
        // Poses are listed in a fixed order, 13 for each doll and then the box, so the same index
        // means the same body in both runs.
        foreach (var d in new[] { a, b })
            foreach (var p in d.Parts) poses.Add((p.Position, p.Rotation));
        poses.Add((box.GetComponent<Rigidbody2D>()!.Position, box.GetComponent<Rigidbody2D>()!.Rotation));
        return poses;
    }

    [Fact]
    public void Two_identical_runs_end_in_identical_poses()
    {
        var first = RunOnce();
        var second = RunOnce();
        Assert.Equal(first.Count, second.Count);
        // Compares the floats with no tolerance, so even a last-digit difference between the runs
        // fails.
        for (int i = 0; i < first.Count; i++) Assert.Equal(first[i], second[i]);
    }
}
