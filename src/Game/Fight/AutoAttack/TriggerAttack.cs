using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A part that gives itself a push when an opponent's part stays in its trigger: away from that part, toward the
/// farther of its two points, so the joints swing it back through the opponent; then a second's cool-down of game time.
/// </summary>
public sealed class TriggerAttack : Behaviour
{
    public TYPEATTACK TYPEAT;
    public Rigidbody2D? rg2d;
    public float ratio = 1f;
    public readonly Transform?[] posAT = new Transform?[2];
    public bool attacked;

    StatusDz? status;
    Action? clear;

    protected override void Start()
    {
        Log.Info(GameObject.Name);
        rg2d ??= GetComponent<Rigidbody2D>();
        status = GetComponentInParent<StatusDz>();
    }

    /// <summary>The push for an opponent's part at <paramref name="from"/>: toward the farther point (the second on a tie), in world space.</summary>
    public static Vector2 Push(Vector2 from, Vector2 a, Vector2 b, float ratio)
    {
        var to = Vector2.DistanceSquared(from, a) > Vector2.DistanceSquared(from, b) ? a : b;
        var d = to - from;
        float len = d.Length();
        return len > 1e-6f ? d / len * ConfigBase.forceAttack * ratio : Vector2.Zero;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (attacked || rg2d is null || posAT[0] is not { } a || posAT[1] is not { } b) return;
        var tag = other.GameObject.Tag;
        if (tag != BodyHit.TagSemi && tag != AutoAttack.TagDefence) return;
        if (status is not null && (status.bOver || other.GetComponentInParent<StatusDz>() == status)) return;
        rg2d.AddForce(Push(other.Transform.Position, a.Position, b.Position, ratio));
        attacked = true;
        TaskUtil.ScheduleWithTimeScale(this, clear ??= Clear, ConfigBase.delayAttack);
    }

    void Clear() => attacked = false;
}
