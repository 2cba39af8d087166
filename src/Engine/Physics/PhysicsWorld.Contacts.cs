using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>
/// Contact bookkeeping. Aether reports begin and end per pair of pieces, inside its locked step; we count the
/// touching pieces per pair of colliders, so a collider of several pieces reports as one, and queue an enter when
/// a pair starts touching and an exit when it stops. Stays are every step after the enter while the pair touches.
/// While a collider is rebuilt or its body changes type, pairs that drop to no contact are kept for one step:
/// if they touch again there is no new enter.
/// </summary>
internal sealed partial class PhysicsWorld
{
    sealed class ContactPair
    {
        public Collider2D A = null!, B = null!;
        public int Count;
        public bool Trigger;
        public bool Kept;
        public int EnteredStep;
        public int Serial;
        public int Index;
        public long Key;
    }

    struct ContactEvent
    {
        public bool Enter;
        public bool Trigger;
        public Collider2D A, B;
        public Rigidbody2D? BodyA, BodyB;
        public Vector2 RelativeVelocity; // B's minus A's
        public Vector2 Normal;           // from A to B
        public Vector2 P0, P1;
        public int PointCount;
    }

    struct StaySnapshot { public ContactPair Pair; public int Serial; }

    // Sized for a crowded fight (twenty fighters in a heap), so the first touches of a fight allocate nothing.
    const int PairCapacity = 2048;
    readonly Dictionary<long, ContactPair> pairMap = new(PairCapacity);
    readonly List<ContactPair> activePairs = new(PairCapacity);
    readonly Stack<ContactPair> pairPool = FilledPairPool();
    readonly List<ContactEvent> events = new(PairCapacity);
    StaySnapshot[] staySnapshot = new StaySnapshot[PairCapacity];
    readonly List<Joint2D> brokenJoints = new();
    readonly Collision2D collision = new();
    int stepIndex;
    int keepPairsDepth;
    int pairSerial;

    internal int ActivePairCount => activePairs.Count;

    static Stack<ContactPair> FilledPairPool()
    {
        var pool = new Stack<ContactPair>(PairCapacity);
        for (int i = 0; i < PairCapacity / 2; i++) pool.Push(new ContactPair());
        return pool;
    }

    internal void BeginKeepPairs() => keepPairsDepth++;
    internal void EndKeepPairs() => keepPairsDepth--;

    static long KeyOf(Collider2D a, Collider2D b)
    {
        int x = a.id, y = b.id;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    /// <summary>
    /// Triggers are solid pieces to Aether whose touching contacts are switched off here, before the solver: Aether
    /// tests a sensor's overlap anew with allocations every step, while a solid contact reuses its manifold.
    /// </summary>
    static void OnPreSolve(Contact c, ref Manifold oldManifold)
    {
        if (IsTrigger(c.FixtureA) || IsTrigger(c.FixtureB)) c.Enabled = false;
    }

    internal static bool IsTrigger(Fixture f) => f.Tag is Collider2D { builtTrigger: true };

    bool OnBeginContact(Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b || a == b) return true;
        long key = KeyOf(a, b);
        if (!pairMap.TryGetValue(key, out var p))
        {
            p = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            p.A = a; p.B = b; p.Count = 0; p.Kept = false; p.Key = key;
            p.Trigger = IsTrigger(c.FixtureA) || IsTrigger(c.FixtureB);
            p.EnteredStep = stepIndex;
            p.Serial = ++pairSerial;
            p.Index = activePairs.Count;
            activePairs.Add(p);
            pairMap[key] = p;
            p.Count = 1;
            QueueEnter(p, c);
            return true;
        }
        p.Count++;
        if (p.Count == 1) p.Kept = false; // touched again after a rebuild: it goes on
        return true;
    }

    void OnEndContact(Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b) return;
        if (!pairMap.TryGetValue(KeyOf(a, b), out var p)) return;
        if (--p.Count > 0) return;
        p.Count = 0;
        if (keepPairsDepth > 0) { p.Kept = true; return; }
        QueueExit(p);
        Release(p);
    }

    void QueueEnter(ContactPair p, Contact c)
    {
        var e = new ContactEvent { Enter = true, Trigger = p.Trigger, A = p.A, B = p.B, BodyA = p.A.attached, BodyB = p.B.attached };
        // The pair is kept in the order Aether first reported it; the contact may list the pieces the other way.
        bool flipped = c.FixtureA.Tag != p.A;
        var va = c.FixtureA.Body.LinearVelocity;
        var vb = c.FixtureB.Body.LinearVelocity;
        var rel = ToN(vb - va);
        e.RelativeVelocity = flipped ? -rel : rel;
        if (!p.Trigger && c.Manifold.PointCount > 0)
        {
            c.GetWorldManifold(out AVec normal, out FixedArray2<AVec> points);
            e.PointCount = Math.Min(2, c.Manifold.PointCount);
            e.P0 = ToN(points[0]);
            if (e.PointCount > 1) e.P1 = ToN(points[1]);
            e.Normal = flipped ? -ToN(normal) : ToN(normal);
        }
        events.Add(e);
    }

    void QueueExit(ContactPair p)
    {
        var va = p.A.attached?.body?.LinearVelocity ?? AVec.Zero;
        var vb = p.B.attached?.body?.LinearVelocity ?? AVec.Zero;
        events.Add(new ContactEvent
        {
            Enter = false, Trigger = p.Trigger, A = p.A, B = p.B,
            BodyA = p.A.attached, BodyB = p.B.attached,
            RelativeVelocity = ToN(vb - va),
        });
    }

    void Release(ContactPair p)
    {
        pairMap.Remove(p.Key);
        int last = activePairs.Count - 1;
        var moved = activePairs[last];
        activePairs[p.Index] = moved;
        moved.Index = p.Index;
        activePairs.RemoveAt(last);
        p.Serial = 0;
        p.A = null!; p.B = null!;
        pairPool.Push(p);
    }

    /// <summary>After a step: kept pairs that did not touch again have ended.</summary>
    void ResolveKeptPairs()
    {
        for (int i = activePairs.Count - 1; i >= 0; i--)
        {
            if (i >= activePairs.Count) continue;
            var p = activePairs[i];
            if (!p.Kept) continue;
            p.Kept = false;
            if (p.Count > 0) continue;
            QueueExit(p);
            Release(p);
        }
    }

    // ---- delivery ----

    public void DispatchCallbacks()
    {
        DeliverQueued();

        // Stays: every pair that touched before this step and still does.
        int n = 0;
        for (int i = 0; i < activePairs.Count; i++)
        {
            var p = activePairs[i];
            if (p.Count <= 0 || p.EnteredStep == stepIndex) continue;
            if (n == staySnapshot.Length) Array.Resize(ref staySnapshot, n * 2);
            staySnapshot[n++] = new StaySnapshot { Pair = p, Serial = p.Serial };
        }
        for (int i = 0; i < n; i++)
        {
            var s = staySnapshot[i];
            staySnapshot[i] = default;
            if (s.Pair.Serial != s.Serial || s.Pair.Count <= 0) continue;
            DeliverStay(s.Pair);
        }

        DeliverQueued();

        for (int i = 0; i < brokenJoints.Count; i++)
        {
            var j = brokenJoints[i];
            j.breakQueued = false;
            if (!j.IsAlive()) continue;
            j.Enabled = false;
            DeliverBreak(j);
        }
        brokenJoints.Clear();
    }

    void DeliverQueued()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            PhysicsCallbacks kind = e.Trigger
                ? (e.Enter ? PhysicsCallbacks.TriggerEnter : PhysicsCallbacks.TriggerExit)
                : (e.Enter ? PhysicsCallbacks.CollisionEnter : PhysicsCallbacks.CollisionExit);
            // Side A sees B, then side B sees A.
            Fill(e.B, e.A, e.BodyB, e.BodyA, e.RelativeVelocity, -e.Normal, e.P0, e.P1, e.PointCount);
            DeliverSide(e.A, e.BodyA, kind, e.B);
            Fill(e.A, e.B, e.BodyA, e.BodyB, -e.RelativeVelocity, e.Normal, e.P0, e.P1, e.PointCount);
            DeliverSide(e.B, e.BodyB, kind, e.A);
        }
        events.Clear();
    }

    void DeliverStay(ContactPair p)
    {
        var kind = p.Trigger ? PhysicsCallbacks.TriggerStay : PhysicsCallbacks.CollisionStay;
        bool wantA = Wants(p.A, p.A.attached, kind), wantB = Wants(p.B, p.B.attached, kind);
        if (!wantA && !wantB) return;
        Vector2 normal = default, p0 = default, p1 = default;
        int count = 0;
        if (!p.Trigger) FindTouching(p, out normal, out p0, out p1, out count);
        var va = p.A.attached?.body?.LinearVelocity ?? AVec.Zero;
        var vb = p.B.attached?.body?.LinearVelocity ?? AVec.Zero;
        var rel = ToN(vb - va);
        var ra = p.A.attached; var rb = p.B.attached;
        var a = p.A; var b = p.B;
        if (wantA)
        {
            Fill(b, a, rb, ra, rel, -normal, p0, p1, count);
            DeliverSide(a, ra, kind, b);
        }
        if (wantB && p.Serial != 0)
        {
            Fill(a, b, ra, rb, -rel, normal, p0, p1, count);
            DeliverSide(b, rb, kind, a);
        }
    }

    /// <summary>The points of a touching contact of the pair, normal from A to B.</summary>
    void FindTouching(ContactPair p, out Vector2 normal, out Vector2 p0, out Vector2 p1, out int count)
    {
        normal = default; p0 = default; p1 = default; count = 0;
        var host = p.A.host;
        if (host is null) return;
        for (var edge = host.ContactList; edge is not null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (c is null || !c.IsTouching) continue;
            var ta = c.FixtureA.Tag; var tb = c.FixtureB.Tag;
            bool forward = ta == p.A && tb == p.B;
            if (!forward && !(ta == p.B && tb == p.A)) continue;
            if (c.Manifold.PointCount == 0) continue;
            c.GetWorldManifold(out AVec n, out FixedArray2<AVec> pts);
            count = Math.Min(2, c.Manifold.PointCount);
            p0 = ToN(pts[0]);
            if (count > 1) p1 = ToN(pts[1]);
            normal = forward ? ToN(n) : -ToN(n);
            return;
        }
    }

    void Fill(Collider2D other, Collider2D self, Rigidbody2D? otherBody, Rigidbody2D? selfBody, Vector2 relative, Vector2 normalTowardSelf, Vector2 p0, Vector2 p1, int count)
    {
        var c = collision;
        c.Collider = other; c.OtherCollider = self;
        c.Rigidbody = otherBody; c.OtherRigidbody = selfBody;
        c.RelativeVelocity = relative;
        c.count = count;
        c.p0 = new ContactPoint2D(p0, normalTowardSelf);
        c.p1 = new ContactPoint2D(p1, normalTowardSelf);
    }

    static bool Wants(Collider2D self, Rigidbody2D? body, PhysicsCallbacks kind)
    {
        if (Wants(self.GameObject, kind)) return true;
        return body is not null && body.GameObject != self.GameObject && Wants(body.GameObject, kind);
    }

    static bool Wants(GameObject go, PhysicsCallbacks kind)
    {
        if (!go.IsAlive() || !go.ActiveInHierarchy) return false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.destroyed && b.awoken && (b.PhysicsMask & kind) != 0) return true;
        return false;
    }

    /// <summary>Calls the behaviours on the collider's object and on its body's object (once when they are the same).</summary>
    void DeliverSide(Collider2D self, Rigidbody2D? body, PhysicsCallbacks kind, Collider2D other)
    {
        var go = self.go;
        if (go is null) return;
        DeliverTo(go, kind, other);
        if (body is not null && body.go is { } bgo && bgo != go) DeliverTo(bgo, kind, other);
    }

    void DeliverTo(GameObject go, PhysicsCallbacks kind, Collider2D other)
    {
        if (!go.IsAlive() || !go.ActiveInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed || !b.awoken || (b.PhysicsMask & kind) == 0) continue;
            if (!go.ActiveInHierarchy) return;
            b.CallContact(kind, collision, other);
        }
    }

    void DeliverBreak(Joint2D j)
    {
        var go = j.go;
        if (!go.IsAlive() || !go.ActiveInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.destroyed && b.awoken && (b.PhysicsMask & PhysicsCallbacks.JointBreak) != 0)
                b.CallJointBreak(j);
    }
}
