using System.Collections;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// An enemy's obstacle probe. On touching an arena obstacle (tag "TriggerObject") it suspends the brain, steers the
/// fighter to a point beside the obstacle on the side toward height 0 and, when that does not clear the line to
/// the hero within 1 s there, back to its start point; it hands control back once the straight line to the hero
/// is free of obstacles. Each avoidance starts 0.2 s sooner than the one before, down to at once.
/// </summary>
public sealed class TriggerObject : Behaviour
{
    public const string TemplatePath = "TriggerObject";
    public const string ObstacleTag = "TriggerObject";
    public const float Near = 0.5f, TimerStep = 0.2f, ProbeRadius = 1.6f;

    public Behaviour? mono;
    public bool inTrapp;
    public Movement? movement;
    public Vector2 target;
    public float timer = 1f;
    public Transform? player;
    public int maskObject = 1 << FightLayers.Default;
    public Vector2 posStart;
    public readonly float[] durationStep = { 1f, 2f };
    public float timerStep;
    public bool bMoveContinue;

    readonly List<RaycastHit2D> hits = new(8);
    Action? move;
    Routine? stepping, finding;

    public void Setup(Behaviour m, Movement? move)
    {
        mono = m;
        movement = move;
    }

    protected override void Start()
    {
        posStart = Transform.Position;
        if (Templates.Exists(TemplatePath)) Templates.Instantiate(TemplatePath, Transform);
        else Log.Error($"Template {TemplatePath} is missing; {GameObject.Name} does not see obstacles.");
        StartRoutine(FindPlayer());
    }

    IEnumerator FindPlayer()
    {
        while (!player.IsAlive())
        {
            player = GameObject.FindWithTag(FighterTemplates.PlayerTag)?.Transform;
            if (!player.IsAlive()) yield return null;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (inTrapp || !other.CompareTag(ObstacleTag)) return;
        var p = other.Transform.Position;
        float range = other.GetComponent<TriggerObjectCache>()?.rangeAvoid ?? 12f;
        float s = MathF.Abs(Transform.LocalScale.X) * range;
        target = AvoidPoint(Transform.Position, p, s);
        TaskUtil.ScheduleWithTimeScale(this, move ??= Move, timer);
        inTrapp = true;
    }

    /// <summary>Beside the obstacle at <paramref name="obstacle"/>, on the side toward height 0, at the fighter's own x.</summary>
    public static Vector2 AvoidPoint(Vector2 fighter, Vector2 obstacle, float s) =>
        new(fighter.X, obstacle.Y < 0f ? obstacle.Y + s : obstacle.Y - s);

    protected override void Update()
    {
        if (inTrapp && mono.IsAlive() && mono.Enabled) mono.Enabled = false;
    }

    public void Move()
    {
        bMoveContinue = false;
        timerStep = 0f;
        timer = MathF.Max(timer - TimerStep, 0f);
        if (stepping is not null) StopRoutine(stepping);
        stepping = StartRoutine(Step());
    }

    IEnumerator Step()
    {
        while (true)
        {
            var pos = Transform.Position;
            var d = target - pos;
            d = d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
            movement?.Move(d);
            movement?.RotateAngle(MathF.Atan2(d.Y, d.X) * AIMovement.Rad2Deg);
            bool blocked = Blocked(out _);
            bool done = !blocked;
            if (blocked && !bMoveContinue && Vector2.Distance(pos, target) <= Near)
            {
                timerStep += Time.DeltaTime;
                if (timerStep >= durationStep[0])
                {
                    target = posStart;
                    bMoveContinue = true;
                }
            }
            else if (blocked && bMoveContinue && Vector2.Distance(pos, posStart) <= Near)
            {
                done = true;
                if (finding is not null) StopRoutine(finding);
                finding = StartRoutine(FindTarget());
            }
            if (done)
            {
                Release();
                yield return null;
                break;
            }
            yield return null;
        }
        stepping = null;
    }

    /// <summary>Eases the body upright until the line to the hero is clear, then hands back.</summary>
    IEnumerator FindTarget()
    {
        while (true)
        {
            movement?.UpdateRotate(Time.DeltaTime);
            // A line that meets nothing at all is clear too.
            if (!Blocked(out _)) break;
            yield return null;
        }
        Release();
        finding = null;
    }

    void Release()
    {
        inTrapp = false;
        if (mono.IsAlive()) mono.Enabled = true;
    }

    /// <summary>Whether an obstacle stands on the straight line from the fighter to the hero.</summary>
    public bool Blocked(out int count)
    {
        count = 0;
        if (!player.IsAlive()) return false;
        count = Physics2D.LinecastAll(Transform.Position, player.Position, hits, maskObject, hitTriggers: true);
        bool blocked = false;
        for (int i = 0; i < count; i++)
        {
            var c = hits[i].Collider;
            if (c is null) continue;
            if (Log.DebugEnabled) Log.Debug(c.GameObject.Name + "_" + c.GameObject.Tag);
            if (c.CompareTag(ObstacleTag)) blocked = true;
        }
        return blocked;
    }

    /// <summary>The probe: a trigger circle under the fighter, on the layer that sees only "Default" (the obstacles).</summary>
    public static GameObject Build()
    {
        var go = new GameObject(TemplatePath) { Layer = FightLayers.WithDefault };
        var ring = go.AddComponent<CircleCollider2D>();
        ring.IsTrigger = true;
        ring.Radius = ProbeRadius;
        return go;
    }
}
