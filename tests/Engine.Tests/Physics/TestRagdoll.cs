using System.Numerics;

namespace Ragfight.Engine.Tests.Physics;

/// <summary>
/// A thirteen-part ragdoll of capsules hinged to a root body, built the way a fighter template is: the root
/// with a body, the parts as its children, each with a body, a capsule and a limited hinge. Shared by the
/// physics tests and the benchmarks.
/// </summary>
public sealed class TestRagdoll
{
    public const int GroundLayer = 8;
    public const int BodyLayer = 9;
    /// <summary>Spring of the standing holds: soft enough to let the hinges work, stiff enough to carry the body.</summary>
    public const float HoldFrequency = 20f;

    public GameObject Root = null!;
    public Rigidbody2D RootBody = null!;
    public readonly List<Rigidbody2D> Parts = new();
    public readonly List<HingeJoint2D> Hinges = new();
    public readonly List<FixedJoint2D> Holds = new();

    // name, connected part (-1 = root), centre, capsule size, direction, hinge point, lower, upper
    static readonly (string name, int parent, Vector2 centre, Vector2 size, CapsuleDirection2D dir, Vector2 pin, float lo, float hi)[] Layout =
    {
        ("BodyT", -1, new(0f, 1.35f), new(0.35f, 0.5f), CapsuleDirection2D.Vertical, new(0f, 1.12f), -30, 30),
        ("Head", 0, new(0f, 1.82f), new(0.3f, 0.32f), CapsuleDirection2D.Vertical, new(0f, 1.64f), -30, 30),
        ("ArmR", 0, new(0.22f, 1.36f), new(0.12f, 0.42f), CapsuleDirection2D.Vertical, new(0.22f, 1.55f), -120, 120),
        ("ArmL", 0, new(-0.22f, 1.36f), new(0.12f, 0.42f), CapsuleDirection2D.Vertical, new(-0.22f, 1.55f), -120, 120),
        ("HandR", 2, new(0.22f, 0.98f), new(0.1f, 0.36f), CapsuleDirection2D.Vertical, new(0.22f, 1.16f), -90, 10),
        ("HandL", 3, new(-0.22f, 0.98f), new(0.1f, 0.36f), CapsuleDirection2D.Vertical, new(-0.22f, 1.16f), -10, 90),
        ("BodyB", 0, new(0f, 0.98f), new(0.3f, 0.32f), CapsuleDirection2D.Vertical, new(0f, 1.1f), -20, 20),
        ("LegTR", 6, new(0.09f, 0.64f), new(0.15f, 0.44f), CapsuleDirection2D.Vertical, new(0.09f, 0.84f), -70, 50),
        ("LegTL", 6, new(-0.09f, 0.64f), new(0.15f, 0.44f), CapsuleDirection2D.Vertical, new(-0.09f, 0.84f), -50, 70),
        ("LegR", 7, new(0.09f, 0.25f), new(0.13f, 0.4f), CapsuleDirection2D.Vertical, new(0.09f, 0.44f), -5, 100),
        ("LegL", 8, new(-0.09f, 0.25f), new(0.13f, 0.4f), CapsuleDirection2D.Vertical, new(-0.09f, 0.44f), -100, 5),
        ("FootR", 9, new(0.13f, 0.04f), new(0.24f, 0.08f), CapsuleDirection2D.Horizontal, new(0.09f, 0.06f), -25, 25),
        ("FootL", 10, new(-0.13f, 0.04f), new(0.24f, 0.08f), CapsuleDirection2D.Horizontal, new(-0.09f, 0.06f), -25, 25),
    };

    /// <summary>Names the layers, keeps a ragdoll's parts from touching each other, and returns the old settings.</summary>
    public static PhysicsSettings UseTestLayers()
    {
        var old = Physics2D.Settings;
        Physics2D.Settings = new PhysicsSettings()
            .NameLayer(GroundLayer, "Ground")
            .NameLayer(BodyLayer, "Body")
            .IgnoreCollision(BodyLayer, BodyLayer);
        return old;
    }

    /// <summary>A static floor whose top is at y = 0.</summary>
    public static GameObject Ground(float width = 200f)
    {
        var g = new GameObject("Ground") { Tag = "Ground", Layer = GroundLayer };
        g.Transform.Position = new Vector2(0, -0.5f);
        g.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);
        return g;
    }

    /// <summary>
    /// Builds a ragdoll with its feet at <paramref name="feet"/>. A standing one holds its pose the way a fighter
    /// does: an upright root and a springy fixed joint beside every hinge. <paramref name="onPart"/> may add
    /// components to each part.
    /// </summary>
    public static TestRagdoll Build(Vector2 feet, string name = "Ragdoll", bool standing = false, Action<GameObject>? onPart = null)
    {
        var r = new TestRagdoll();
        r.Root = new GameObject(name);
        r.Root.Transform.Position = feet + new Vector2(0, 1.1f);
        r.RootBody = r.Root.AddComponent<Rigidbody2D>();
        r.RootBody.Mass = 2f;
        r.RootBody.Inertia = 0.2f;
        r.RootBody.FixedRotation = standing;
        foreach (var (pname, parent, centre, size, dir, pin, lo, hi) in Layout)
        {
            var part = new GameObject(pname) { Layer = BodyLayer, Tag = "Defence" };
            part.Transform.SetParent(r.Root.Transform, worldPositionStays: false);
            part.Transform.Position = feet + centre;
            var rb = part.AddComponent<Rigidbody2D>();
            rb.Mass = 1f;
            rb.Drag = 0.1f;
            rb.AngularDrag = 0.5f;
            var cap = part.AddComponent<CapsuleCollider2D>();
            cap.Size = size;
            cap.Direction = dir;
            var hinge = part.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = parent < 0 ? r.RootBody : r.Parts[parent];
            hinge.Anchor = part.Transform.InverseTransformPoint(feet + pin);
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(lo, hi);
            if (standing)
            {
                var hold = part.AddComponent<FixedJoint2D>();
                hold.ConnectedBody = hinge.ConnectedBody;
                hold.Anchor = hinge.Anchor;
                hold.Frequency = HoldFrequency;
                hold.DampingRatio = 0.7f;
                r.Holds.Add(hold);
            }
            onPart?.Invoke(part);
            r.Parts.Add(rb);
            r.Hinges.Add(hinge);
        }
        return r;
    }

    /// <summary>The lowest centre of any part.</summary>
    public float LowestPartY()
    {
        float low = float.MaxValue;
        foreach (var p in Parts) low = MathF.Min(low, p.Position.Y);
        return low;
    }
}
