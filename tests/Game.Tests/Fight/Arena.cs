using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight.Game.Tests.Fight;

/// <summary>
/// The test arena: floor, walls and ceiling, the fight's scene managers, a hero and an enemy with no AI.
/// Hits are driven by putting bodies in contact and stepping the physics.
/// </summary>
sealed class Arena : IDisposable
{
    public const string SceneName = "TestArena";
    public const float HeroX = -5f, EnemyX = 5f;
    /// <summary>The test fist's radius: small, so it meets the part it is aimed at.</summary>
    public const float StrikerRadius = 0.12f;

    public TestHost Host { get; }
    public GameObject Hero { get; private set; } = null!;
    public GameObject Enemy { get; private set; } = null!;
    /// <summary>Every event text posted since the arena opened, by id.</summary>
    public readonly List<(EventID id, string text)> Events = new();

    Arena(TestHost host) { Host = host; }

    /// <summary>
    /// Boots the game's content and loads an arena with the two fighters (null skips one). <paramref name="beforeSpawn"/>
    /// runs before the fighters are made, <paramref name="afterSpawn"/> after, before their first frame.
    /// </summary>
    public static Arena Open(CharacterID? hero = CharacterID.C1, CharacterID? enemy = CharacterID.C2, bool slowMotion = true,
        Action? beforeSpawn = null, Action<GameObject?, GameObject?>? afterSpawn = null, int seed = 12345)
    {
        GameObject? h = null, e = null;
        Arena? arena = null;
        var host = new TestHost(() =>
        {
            GameStartup.RegisterContent();
            SceneManager.Register(SceneName, 1, _ =>
            {
                var managers = FightArena.Build(backdropMap: 0);
                if (!slowMotion) EngineObject.DestroyImmediate(managers.GetComponent<SlowmotionManager>());
                beforeSpawn?.Invoke();
                if (hero is { } hid) h = FightArena.SpawnHero(hid, HeroX);
                if (enemy is { } eid) e = FightArena.SpawnEnemy(eid, EnemyX);
            });
            SceneManager.LoadNow(SceneName);
            // An enemy with no AI: its brain and arm driver stay off.
            if (e is not null)
                foreach (var c in e.Components)
                    if (c is Behaviour b && b.GetType().Name.StartsWith("AI", StringComparison.Ordinal)) b.Enabled = false;
            // The fighters are awake now (their stats read) and not yet started.
            afterSpawn?.Invoke(h, e);
        }, seed: seed);
        arena = new Arena(host) { Hero = h!, Enemy = e! };
        foreach (var id in Enum.GetValues<EventID>())
        {
            var which = id;
            EventDispatcher.Instance!.RegisterListener(which, p => arena.Events.Add((which, p as string ?? p?.ToString() ?? "")));
        }
        host.Frames(1);
        return arena;
    }

    public void Dispose() => Host.Dispose();

    public void Frames(int n) => Host.Frames(n);

    /// <summary>Runs until this much game time has passed (slow motion makes that more frames).</summary>
    public void GameSeconds(float seconds)
    {
        float end = Time.GameTime + seconds;
        int guard = 0;
        while (Time.GameTime < end - 1e-5f && guard++ < 100000) Host.Frames(1);
    }

    public int Count(EventID id, string text) => Events.Count(e => e.id == id && e.text == text);

    public static RgContainer Container(GameObject fighter) => fighter.GetComponent<RgContainer>()!;
    public static Rigidbody2D Body(GameObject fighter, BodyID id) => Container(fighter).container[id];
    public static T Part<T>(GameObject fighter, BodyID id) where T : class => Body(fighter, id).GetComponent<T>()!;
    public static Vector2 Centre(GameObject fighter, BodyID id) => Body(fighter, id).WorldCenterOfMass;
    public static HealthScript Health(GameObject fighter) => fighter.GetComponent<HealthScript>()!;
    public static StatusDz Status(GameObject fighter) => fighter.GetComponent<StatusDz>()!;

    /// <summary>The fighter's centre of mass.</summary>
    public static Vector2 Com(GameObject fighter)
    {
        Vector2 s = default; float m = 0;
        foreach (var rb in Container(fighter).container.Values) { s += rb.WorldCenterOfMass * rb.Mass; m += rb.Mass; }
        return s / m;
    }

    /// <summary>
    /// A point of a part and a direction, nearest <paramref name="preferred"/>, from which a fist meets that part first:
    /// points along the part's axis, directions all round; the fist's middle and both of its sides must reach the
    /// part before any other part of the fighter and miss the ground.
    /// </summary>
    public static (Vector2 point, Vector2 dir) Exposed(GameObject fighter, BodyID target, Vector2 preferred)
    {
        var rb = Body(fighter, target);
        var col = rb.GetComponent<CapsuleCollider2D>()!;
        int layer = rb.GameObject.Layer;
        var hits = new List<RaycastHit2D>();
        float half = MathF.Max(0f, (col.Size.Y - col.Size.X) / 2f);
        (Vector2, Vector2) best = default;
        float bestScore = float.NegativeInfinity;
        for (int k = -2; k <= 2; k++)
        {
            var point = rb.Transform.TransformPoint(col.Offset + new Vector2(0, half * k / 2f));
            for (int i = 0; i < 48; i++)
            {
                float a = MathF.Tau * i / 48f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var side = new Vector2(-dir.Y, dir.X) * (StrikerRadius + 0.02f);
                bool clear = true;
                foreach (var off in new[] { Vector2.Zero, side, -side })
                {
                    Physics2D.LinecastAll(point + dir * 3f + off, point + off * 0.5f, hits, 1 << layer, hitTriggers: false);
                    bool ok = off == Vector2.Zero ? hits.Count > 0 && hits[0].Rigidbody == rb : hits.Count == 0 || hits[0].Rigidbody == rb;
                    if (!ok || Physics2D.Linecast(point + dir * 3f + off, point + off, 1 << FightLayers.Ground, false)) { clear = false; break; }
                }
                if (!clear) continue;
                float score = Vector2.Dot(dir, Vector2.Normalize(preferred)) - 0.1f * MathF.Abs(k);
                if (score > bestScore) { bestScore = score; best = (point, dir); }
            }
        }
        if (float.IsNegativeInfinity(bestScore)) throw new InvalidOperationException($"{target} is covered from every side");
        return best;
    }

    /// <summary>
    /// Throws a free fist (tagged "Attack", with its own attack value) at a part from its exposed side nearest
    /// <paramref name="preferred"/> and runs until it has touched something.
    /// </summary>
    public CacheAttack Strike(GameObject fighter, BodyID target, float atk, Vector2? preferred = null, float speed = 10f)
    {
        var (c, dir) = Exposed(fighter, target, preferred ?? new Vector2(-1, 0.2f));
        var at = TestStriker.Launch(c + dir * 1.2f, -dir * speed, atk, life: 2f, radius: StrikerRadius);
        at.GameObject.Layer = fighter == Hero ? FightLayers.Enemy : FightLayers.Player;
        at.tBodyT = at.Transform;
        Host.RunUntil(() => !at.IsAlive(), 3);
        return at;
    }

    /// <summary>Holds every body of the fighter still where it stands (kinematic), so strikes meet a still target.</summary>
    public static void Pin(GameObject fighter)
    {
        foreach (var rb in Container(fighter).container.Values)
        {
            rb.Velocity = Vector2.Zero; rb.AngularVelocity = 0f;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
    }

    /// <summary>Lifts a pinned fighter's arms straight up out of the way, so its lower torso can be reached from the side.</summary>
    public static void RaiseArms(GameObject fighter)
    {
        foreach (var (arm, hand, side) in new[] { (BodyID.ArmR, BodyID.HandR, 1f), (BodyID.ArmL, BodyID.HandL, -1f) })
        {
            var a = Body(fighter, arm).Transform;
            var h = Body(fighter, hand).Transform;
            float len = Body(fighter, arm).GetComponent<CapsuleCollider2D>()!.Size.Y - Body(fighter, arm).GetComponent<CapsuleCollider2D>()!.Size.X;
            a.Rotation = 120f * side;
            h.Position = a.TransformPoint(new Vector2(0, -len));
            h.Rotation = 150f * side;
        }
    }

    /// <summary>Moves the whole fighter by an offset at once (its parts go with it).</summary>
    public static void Shift(GameObject fighter, Vector2 by)
    {
        fighter.Transform.Position += by;
        foreach (var rb in Container(fighter).container.Values) { rb.Velocity = Vector2.Zero; rb.AngularVelocity = 0f; }
    }

    /// <summary>
    /// Carries one part (made kinematic for the while) up to the height of <paramref name="to"/> and then across to it, a
    /// little each step, until <paramref name="done"/> holds; the rest of its fighter follows through the joints.
    /// </summary>
    public bool Reach(GameObject fighter, BodyID part, Vector2 to, Func<bool> done, float speed = 4f)
    {
        var rb = Body(fighter, part);
        rb.BodyType = RigidbodyType2D.Kinematic;
        var mover = rb.GameObject.AddComponent<ReachMover>();
        mover.path = new[] { new Vector2(rb.Position.X, to.Y), to };
        mover.speed = speed;
        bool ok = Host.RunUntil(done, 4);
        EngineObject.DestroyImmediate(mover);
        rb.BodyType = RigidbodyType2D.Dynamic;
        return ok;
    }

    /// <summary>Waits until the fighter's flash, stun and knock-back window are all over and its body is at rest.</summary>
    public void Settle(GameObject fighter)
    {
        var rc = fighter.GetComponent<RagdollControl>()!;
        var st = Status(fighter);
        Host.RunUntil(() => !st.bHiting && !rc.bHit && rc.countForce == 0 && Resting(fighter), 10);
    }

    public static bool Resting(GameObject fighter)
    {
        foreach (var rb in Container(fighter).container.Values)
            if (rb.Velocity.Length() > 0.15f || MathF.Abs(rb.AngularVelocity) > 10f) return false;
        return true;
    }
}

/// <summary>Walks a kinematic body along a path, a fixed distance per physics step.</summary>
sealed class ReachMover : Behaviour
{
    public Vector2[] path = System.Array.Empty<Vector2>();
    public float speed = 4f;
    int leg;
    Rigidbody2D? rb;
    protected override void Awake() => rb = GetComponent<Rigidbody2D>();
    protected override void FixedUpdate()
    {
        if (rb is null || leg >= path.Length) return;
        var step = speed * Time.FixedDeltaTime;
        var to = path[leg] - rb.Position;
        if (to.Length() <= step) { rb.MovePosition(path[leg]); leg++; return; }
        rb.MovePosition(rb.Position + Vector2.Normalize(to) * step);
    }
}
