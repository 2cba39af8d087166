using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fighter's bodies by part, and the whole-body operations: stop, break up, revive, pose.</summary>
public sealed class RgContainer : Behaviour
{
    public const string CheckGroundName = "checkGround";
    /// <summary>Game seconds after the start at which an enemy's sprites move to the layer "p2".</summary>
    public const float EnemyLayerDelay = 0.25f;

    public readonly Dictionary<BodyID, Rigidbody2D> container = new();
    // The parts in the order they joined, for walks that allocate nothing.
    readonly List<PartBody> parts = new(13);
    StatusDz? status;

    protected override void Awake() => status = GetComponent<StatusDz>();

    protected override void Start()
    {
        if (GetComponent<Rigidbody2D>() is { } rb) container[BodyID.None] = rb;
        if (status?.classChar == ClassChar.Enemy) TaskUtil.ScheduleWithTimeScale(this, ChangeLayerName, EnemyLayerDelay);
    }

    /// <summary>A part joins the body.</summary>
    public void Add(BodyID id, Rigidbody2D rb)
    {
        container[id] = rb;
        if (id == BodyID.None) return;
        var p = rb.GetComponent<PartBody>();
        if (p is not null && !parts.Contains(p)) parts.Add(p);
    }

    public IReadOnlyList<PartBody> Parts => parts;

    /// <summary>The root body (the fighter is steered and pushed by it).</summary>
    public Rigidbody2D? RootBody => container.TryGetValue(BodyID.None, out var rb) ? rb : GetComponent<Rigidbody2D>();

    public void ResetVelocity()
    {
        foreach (var rb in container.Values)
            if (rb.IsAlive()) rb.Velocity = Vector2.Zero;
    }

    /// <summary>Break-up on death: every part flies away from the root object's position.</summary>
    public void DealthNormal()
    {
        var at = Transform.Position;
        for (int i = 0; i < parts.Count; i++) if (parts[i].IsAlive()) parts[i].BreakBody(at, PartBody.ReleasedLayer);
        SetCheckGround(false);
    }

    /// <summary>Break-up away from a world point (the last hit).</summary>
    public void BreakBody(Vector2 root)
    {
        SetCheckGround(false);
        for (int i = 0; i < parts.Count; i++) if (parts[i].IsAlive()) parts[i].BreakBody(root, PartBody.ReleasedLayer);
    }

    /// <summary>Every part back in the body in its stored pose; the side sensors work again.</summary>
    public void Revival()
    {
        if (status is not null) status.bOver = false;
        // The root's body takes its object's pose now, keeping its turn count, so the parts can be set against it.
        if (RootBody is { } rb)
        {
            var at = Transform.Position;
            float d = (Transform.Rotation - rb.Rotation) % 360f;
            if (d > 180f) d -= 360f; else if (d < -180f) d += 360f;
            float angle = rb.Rotation + d;
            rb.Position = at;
            rb.Rotation = angle;
        }
        for (int i = 0; i < parts.Count; i++) if (parts[i].IsAlive()) parts[i].Revival(PartBody.RevivedLayer);
        // A break-up switched the sensors off; without them the revived hero's stiff arms would stay stuck.
        SetCheckGround(true);
    }

    /// <summary>The victory pose: the root held still and every part in its normal pose.</summary>
    public void ActiveSkill()
    {
        if (GetComponent<Rigidbody2D>() is { } rb) rb.BodyType = RigidbodyType2D.Static;
        for (int i = 0; i < parts.Count; i++) if (parts[i].IsAlive()) parts[i].ToPoseNormal();
    }

    public void ChangeLayerName()
    {
        for (int i = 0; i < parts.Count; i++) if (parts[i].IsAlive()) parts[i].ChangeOder("p2");
    }

    void SetCheckGround(bool active)
    {
        var t = Transform.Find(CheckGroundName);
        if (t is not null) t.GameObject.SetActive(active);
    }
}
