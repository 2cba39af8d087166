using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>
/// The runtime's physics: one Aether world, made when the first body or collider appears and dropped with the
/// runtime at the next boot. A step syncs transforms moved by code into the bodies, adds gravity-scale forces and
/// pending moves, steps Aether, writes the bodies' poses back to their transforms, and queues the contacts and
/// joint breaks that Aether reported inside its locked step for <see cref="DispatchCallbacks"/>.
/// </summary>
internal sealed partial class PhysicsWorld : IPhysicsSystem
{
    internal readonly World world;
    readonly Runtime? runtime;
    internal readonly List<Rigidbody2D> bodies = new();
    internal readonly List<Collider2D> colliders = new();
    internal readonly List<Joint2D> joints = new();
    internal readonly Action<Joint, float> onJointBroke;
    readonly PhysicsDebugView debugView;
    Body? anchorBody;
    PhysicsSettings? appliedSettings;
    int appliedRevision = -1;
    Vector2 gravity;
    SolverIterations iterations;
    internal SolverIterations Iterations => iterations;
    /// <summary>Stopwatch ticks spent inside Aether's own steps, for the frame benchmarks.</summary>
    internal long AetherStepTicks;
    /// <summary>Bytes Aether itself allocated inside its steps, counted apart from ours.</summary>
    internal long AetherStepBytes;
    /// <summary>Bytes Aether allocated making joints (each the first time it is enabled), counted apart too.</summary>
    internal long AetherJointBytes;
    int nextColliderId;

    /// <summary>Steps run so far and the length of the last one, for tests and the debug view.</summary>
    internal int stepCount;
    internal float lastStep;

    static PhysicsWorld? latest, standalone;

    PhysicsWorld(Runtime? runtime)
    {
        this.runtime = runtime;
        world = new World(AVec.Zero);
        // One thread keeps runs identical.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        world.ContactManager.PreSolve = OnPreSolve;
        onJointBroke = OnJointBroke;
        rayCallback = RayCallback;
        pointCallback = PointCallback;
        ApplySettings();
        debugView = new PhysicsDebugView(this);
        if (runtime is not null)
        {
            runtime.Drawing += debugView.Draw;
            runtime.FrameStarted += debugView.PollKey;
        }
    }

    /// <summary>The world of the running runtime, made on first use.</summary>
    internal static PhysicsWorld Current
    {
        get
        {
            var rt = Runtime.Current;
            if (rt is null) return standalone ??= new PhysicsWorld(null);
            if (latest is not null && latest.runtime == rt) return latest;
            var w = new PhysicsWorld(rt);
            latest = w;
            if (rt.Physics is null) rt.Physics = w;
            else Log.Warning("Another physics system is installed; the physics world will not be stepped.");
            return w;
        }
    }

    /// <summary>The world of the running runtime if one was made.</summary>
    internal static PhysicsWorld? Existing
    {
        get
        {
            var rt = Runtime.Current;
            if (rt is null) return standalone;
            return latest is not null && latest.runtime == rt ? latest : null;
        }
    }

    internal Vector2 Gravity => gravity;

    /// <summary>A static body at the origin for joints that hold on to the world.</summary>
    internal Body AnchorBody => anchorBody ??= world.CreateBody(AVec.Zero, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);

    internal uint CollisionMask(int layer) => (appliedSettings ?? Physics2D.Settings).MaskOf(layer);

    void ApplySettings()
    {
        var s = Physics2D.Settings;
        if (s == appliedSettings && s.Revision == appliedRevision) return;
        bool first = appliedSettings is null;
        appliedSettings = s;
        appliedRevision = s.Revision;
        gravity = s.Gravity;
        world.Gravity = ToA(gravity);
        iterations = new SolverIterations
        {
            VelocityIterations = Math.Max(1, s.VelocityIterations),
            PositionIterations = Math.Max(1, s.PositionIterations),
            TOIVelocityIterations = Math.Max(1, s.VelocityIterations),
            TOIPositionIterations = Math.Max(1, s.PositionIterations * 6),
            AutoClearForces = true,
        };
        if (!first) for (int i = 0; i < colliders.Count; i++) colliders[i].Refilter();
        for (int i = 0; i < bodies.Count; i++) bodies[i].WakeUp();
    }

    // ---- membership ----

    internal void AddBody(Rigidbody2D rb)
    {
        bodies.Add(rb);
        rb.CreateBody(world);
        // Colliders below that rode another body, or none, move onto this one.
        var below = new List<Collider2D>();
        rb.GameObject.GetComponentsInChildren(below, includeInactive: true);
        foreach (var c in below)
        {
            if (!c.live || c.FindBody(null) == c.attached) continue;
            BeginKeepPairs();
            try { c.Detach(keepPairs: true); c.Attach(); }
            finally { EndKeepPairs(); }
        }
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        bodies.Remove(rb);
        var b = rb.body;
        if (b is null) return;
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].joint is { } j && (j.BodyA == b || j.BodyB == b)) joints[i].DestroyJoint();
        var riders = rb.attachedColliders.ToArray();
        foreach (var c in riders) c.Detach(keepPairs: c.live && !c.GameObject.destroyed);
        try { world.Remove(b); } catch (Exception e) { Log.Warning($"Removing the body of {rb.Name}: {e.Message}"); }
        foreach (var c in riders)
            if (c.live && !c.destroyed)
            {
                BeginKeepPairs();
                try { c.Attach(except: rb); }
                finally { EndKeepPairs(); }
            }
    }

    internal void AddCollider(Collider2D c)
    {
        if (c.id == 0) c.id = ++nextColliderId;
        colliders.Add(c);
    }

    internal void RemoveCollider(Collider2D c) => colliders.Remove(c);

    internal Body CreateStaticHost(Collider2D c)
    {
        PoseOf(c.Transform, c.Transform.Rotation * Deg2Rad, out var p, out var a);
        var b = world.CreateBody(ToA(p), a, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        b.Tag = c;
        return b;
    }

    internal void RemoveStaticHost(Body b)
    {
        try { world.Remove(b); } catch (Exception e) { Log.Warning($"Removing a collider body: {e.Message}"); }
    }

    /// <summary>Wakes what touches a body that was moved by hand, so resting neighbours notice.</summary>
    internal static void WakeTouching(Body b)
    {
        if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) b.Awake = true;
        for (var e = b.ContactList; e is not null; e = e.Next)
            if (e.Other is { } o && o.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) o.Awake = true;
    }

    internal void AddJoint(Joint2D j) { if (!joints.Contains(j)) joints.Add(j); }
    internal void RemoveJoint(Joint2D j) => joints.Remove(j);

    // ---- step ----

    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        ApplySettings();
        stepIndex++;
        SortBodies();
        bool continuous = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.InSimulation) continue;
            rb.PreStep(dt, gravity);
            continuous |= rb.CollisionDetection == CollisionDetectionMode2D.Continuous;
        }
        for (int i = 0; i < colliders.Count; i++) colliders[i].Sync();
        for (int i = 0; i < joints.Count; i++) joints[i].EnsureMade(this);

        // Aether's time-of-impact pass allocates; run it only when a body asked for continuous detection.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = continuous;
        long started = System.Diagnostics.Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
        try { world.Step(dt, ref iterations); }
        catch (Exception e) { Log.Error($"Physics step failed: {e}"); }
        AetherStepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
        AetherStepBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;

        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.InSimulation) rb.PostStep();
        }
        for (int i = 0; i < bodies.Count; i++) bodies[i].syncedVersion = bodies[i].Transform.Version;
        for (int i = 0; i < colliders.Count; i++) colliders[i].syncedVersion = colliders[i].Transform.Version;
        ResolveKeptPairs();
        stepCount++;
        lastStep = dt;
    }

    /// <summary>Parents before children, so a written parent does not move a child written before it.</summary>
    void SortBodies()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            int d = 0;
            for (var t = bodies[i].Transform.Parent; t is not null; t = t.Parent) d++;
            bodies[i].depth = d;
        }
        for (int i = 1; i < bodies.Count; i++)
        {
            var x = bodies[i];
            int j = i - 1;
            while (j >= 0 && bodies[j].depth > x.depth) { bodies[j + 1] = bodies[j]; j--; }
            bodies[j + 1] = x;
        }
    }

    void OnJointBroke(Joint j, float force)
    {
        if (j.Tag is Joint2D jc && !jc.breakQueued)
        {
            jc.breakQueued = true;
            brokenJoints.Add(jc);
        }
    }
}
