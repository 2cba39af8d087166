/*
 * Turns a collider's shape into fixtures on a physics body and keeps them matched to the object.
 * Enabling it sets the world, then Attach picks a host (the nearest body, or a static one of its
 * own) and Build has the subclass's AddShapes pass its pieces to AddCircle, AddBox or AddPolygon.
 * Sync compares the transform's version with the last one seen, then reattaches, moves its own
 * host or rebuilds as needed. The attached body, host and ownsHost change together, in Attach and
 * Detach only.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using static Ragfight.Engine.PoseMath;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>
/// A shape in the physics world, solid or a trigger. It rides the nearest <see cref="Rigidbody2D"/> on its object
/// or above it; without one it stands still where its object is (and follows the object when code moves it).
/// The shape is built through the object's scale, mirrored under a negative scale. One collider may be made of
/// several pieces inside the engine; it reports as one.
/// </summary>
public abstract class Collider2D : Behaviour
{
    bool isTrigger;
    Vector2 offset;
    PhysicsMaterial2D? material;
    /// <summary>
    /// Revision last copied to the fixtures; Sync compares it to notice edits made inside the
    /// material object.
    /// </summary>
    int materialRevision;

    internal PhysicsWorld? world;
    internal Rigidbody2D? attached;
    internal Body? host;
    /// <summary>
    /// True when the host is a static body made for this collider, which Detach must then remove.
    /// </summary>
    internal bool ownsHost;
    internal bool live;
    internal readonly List<Fixture> fixtures = new(1);
    internal float builtArea;
    internal bool builtTrigger;
    internal int id;
    internal int syncedVersion;
    /// <summary>
    /// The matrix the present fixtures were built through; Sync rebuilds once the object's pose or
    /// scale relative to its host drifts from it.
    /// </summary>
    Matrix3x2 builtRelative;
    /// <summary>
    /// Held in a field so that OnDisable unsubscribes the same delegate OnEnable subscribed.
    /// </summary>
    Action<GameObject>? onLayerChanged;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Unlike a shape change, a trigger switch does not ask the world to keep the contact
            // pairs while fixtures are replaced.
            if (live) Rebuild(keepPairs: false);
        }
    }

    /// <summary>Where the shape sits in its object's local space.</summary>
    public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; ShapeChanged(); } } }

    public PhysicsMaterial2D? Material
    {
        get => material;
        set { material = value; ApplyMaterial(); }
    }

    /// <summary>Friction in use (the material's, else 0.4).</summary>
    public float Friction => material?.Friction ?? 0.4f;
    /// <summary>Bounciness in use (the material's, else 0).</summary>
    public float Bounciness => material?.Bounciness ?? 0f;

    /// <summary>The body this collider rides, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => live ? attached : FindBody(null);

    public int Layer => go.Layer;

    /// <summary>True when the point (world) lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = ToA(point);
        for (int i = 0; i < fixtures.Count; i++) if (fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    protected override void OnEnable()
    {
        world = PhysicsWorld.Current;
        world.AddCollider(this);
        onLayerChanged ??= _ => Refilter();
        go.LayerChanged += onLayerChanged;
        live = true;
        Attach();
    }

    protected override void OnDisable()
    {
        if (onLayerChanged is not null) go.LayerChanged -= onLayerChanged;
        if (!live) return;
        Detach(keepPairs: false);
        live = false;
        world?.RemoveCollider(this);
    }

    /// <summary>Shape values changed: build again (contacts that still touch go on).</summary>
    protected void ShapeChanged()
    {
        if (live) Rebuild(keepPairs: true);
    }

    /// <summary>
    /// Walks up from the object itself, so its own body wins over a parent's. A body that is
    /// destroyed, not yet made or equal to the exception is passed over.
    /// </summary>
    internal Rigidbody2D? FindBody(Rigidbody2D? except)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && !rb.destroyed && rb != except && rb.body is not null) return rb;
        }
        return null;
    }

    Transform HostTransform => attached is not null ? attached.Transform : Transform;

    internal void Attach(Rigidbody2D? except = null)
    {
        var w = world!;
        var rb = FindBody(except);
        if (rb is not null)
        {
            attached = rb;
            host = rb.body;
            ownsHost = false;
            rb.attachedColliders.Add(this);
        }
        else
        {
            attached = null;
            host = w.CreateStaticHost(this);
            ownsHost = true;
        }
        // The host must be set by now, since Build does nothing without one; the body's mass is
        // applied afterwards, once the new pieces exist.
        Build();
        attached?.ApplyMass();
        syncedVersion = Transform.Version;
    }

    internal void Detach(bool keepPairs)
    {
        var w = world!;
        if (keepPairs) w.BeginKeepPairs();
        // Fixtures go while the host is still set, because RemoveFixtures needs it to remove them.
        try { RemoveFixtures(); }
        finally { if (keepPairs) w.EndKeepPairs(); }
        if (ownsHost && host is not null) w.RemoveStaticHost(host);
        var rb = attached;
        if (rb is not null)
        {
            // Leaves the body's list first, so the mass is worked out without this collider.
            rb.attachedColliders.Remove(this);
            rb.ApplyMass();
        }
        attached = null;
        host = null;
        ownsHost = false;
    }

    void RemoveFixtures()
    {
        if (host is null) { fixtures.Clear(); return; }
        for (int i = fixtures.Count - 1; i >= 0; i--)
        {
            // A failed removal is logged and the loop goes on, so the list still ends up empty.
            try { host.Remove(fixtures[i]); } catch (Exception e) { Log.Warning($"Removing a shape of {Name} failed: {e.Message}"); }
        }
        fixtures.Clear();
        builtArea = 0;
    }

    void Rebuild(bool keepPairs)
    {
        var w = world!;
        if (keepPairs) w.BeginKeepPairs();
        try { RemoveFixtures(); }
        finally { if (keepPairs) w.EndKeepPairs(); }
        Build();
        attached?.ApplyMass();
    }

    void Build()
    {
        if (host is null) return;
        // Recorded before the shapes are added, so a build that throws is not tried again by Sync
        // until something changes.
        builtRelative = Relative(Transform, HostTransform);
        builtTrigger = isTrigger;
        builtArea = 0;
        try { AddShapes(builtRelative); }
        catch (Exception e) { Log.Warning($"Collider {Name} ({GetType().Name}) could not be built: {e.Message}"); }
        materialRevision = material?.Revision ?? 0;
    }

    /// <summary>Builds the pieces through <paramref name="toBody"/> (object space to the host body's frame).</summary>
    internal abstract void AddShapes(in Matrix3x2 toBody);

    // ---- pieces ----

    internal void AddCircle(Vector2 localCentre, float localRadius, in Matrix3x2 m)
    {
        // A circle stays round under uneven scale by taking the larger axis: scale (2, 3) turns
        // radius 0.5 into 1.5.
        float s = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        float r = MathF.Abs(localRadius) * s;
        // Written as a negated test so that NaN is dropped along with tiny radii.
        if (!(r > 1e-5f)) return;
        var shape = new CircleShape(r, 0f) { Position = ToA(Vector2.Transform(localCentre, m)) };
        AddFixture(shape, MathF.PI * r * r);
    }

    internal void AddBox(Vector2 localCentre, Vector2 localHalf, in Matrix3x2 m)
    {
        Span<Vector2> pts = stackalloc Vector2[4];
        pts[0] = localCentre + new Vector2(-localHalf.X, -localHalf.Y);
        pts[1] = localCentre + new Vector2(localHalf.X, -localHalf.Y);
        pts[2] = localCentre + new Vector2(localHalf.X, localHalf.Y);
        pts[3] = localCentre + new Vector2(-localHalf.X, localHalf.Y);
        AddPolygon(pts, m);
    }

    internal void AddPolygon(ReadOnlySpan<Vector2> localPoints, in Matrix3x2 m)
    {
        if (localPoints.Length < 3) return;
        var v = new Vertices(localPoints.Length);
        for (int i = 0; i < localPoints.Length; i++) v.Add(ToA(Vector2.Transform(localPoints[i], m)));
        float area = v.GetSignedArea();
        if (!(MathF.Abs(area) > 1e-6f)) return;
        // A mirroring scale flips the winding: a unit box under scale (-1, 1) has area -1, so its
        // points are reversed to counter-clockwise.
        if (area < 0) v.Reverse();
        if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
        {
            AddFixture(new PolygonShape(v, 0f), MathF.Abs(area));
            return;
        }
        // Concave outlines, or those with too many vertices, are split into convex pieces, each
        // its own fixture; slivers are skipped.
        var parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        foreach (var part in parts)
        {
            float a = part.GetSignedArea();
            if (!(MathF.Abs(a) > 1e-6f) || part.Count < 3) continue;
            if (a < 0) part.Reverse();
            AddFixture(new PolygonShape(part, 0f), MathF.Abs(a));
        }
    }

    void AddFixture(Shape shape, float area)
    {
        var f = host!.CreateFixture(shape);
        // Leads from a fixture back to its collider, so several pieces can report as one.
        f.Tag = this;
        f.Friction = Friction;
        f.Restitution = Bounciness;
        SetFilter(f);
        fixtures.Add(f);
        builtArea += area;
    }

    void SetFilter(Fixture f)
    {
        // Wraps the layer into 0 to 31, one category bit each: layer 5 gives 32.
        int layer = go.Layer & 31;
        var mask = world!.CollisionMask(layer);
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)(int)mask;
    }

    internal void Refilter()
    {
        if (!live) return;
        // Filters are changed in place, so a new layer needs no rebuild.
        for (int i = 0; i < fixtures.Count; i++) SetFilter(fixtures[i]);
    }

    void ApplyMaterial()
    {
        materialRevision = material?.Revision ?? 0;
        for (int i = 0; i < fixtures.Count; i++)
        {
            fixtures[i].Friction = Friction;
            fixtures[i].Restitution = Bounciness;
        }
    }

    /// <summary>Before a step: follow moves, scale changes and new parents of the object.</summary>
    internal void Sync()
    {
        // Checked before the early return below, since editing a material does not change the
        // transform's version.
        if (material is not null && material.Revision != materialRevision) ApplyMaterial();
        var t = Transform;
        int v = t.Version;
        if (v == syncedVersion) return;
        syncedVersion = v;
        var rb = FindBody(null);
        if (rb != attached)
        {
            // This bracket spans Attach too, while the one inside Detach covers only the removal.
            world!.BeginKeepPairs();
            try { Detach(keepPairs: true); Attach(); }
            finally { world.EndKeepPairs(); }
            return;
        }
        if (ownsHost && host is not null)
        {
            PoseOf(t, host.Rotation, out var p, out var a);
            var ap = ToA(p);
            if (ap != host.Position || a != host.Rotation)
            {
                host.SetTransform(ap, a);
                // Bodies resting against the host may be asleep and would not react to its move.
                PhysicsWorld.WakeTouching(host);
            }
        }
        // Moving together with the body leaves this matrix the same, so only a shift or scale
        // relative to the host costs a rebuild.
        var rel = Relative(t, HostTransform);
        if (!Close(rel, builtRelative)) Rebuild(keepPairs: true);
    }
}
