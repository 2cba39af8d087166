using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A charge on the hero's hand, then a punch set on the target, turned to the side the hero faces.</summary>
public sealed class PunchPow : PowBase
{
    /// <summary>Game seconds from the charge to the punch, and from the punch to the break-up.</summary>
    public const float ChargeTime = 1.25f, PunchTime = 0.25f;

    public ParticleSystem? parS_Circle, parS_Punch;

    Action? punch, impact;

    protected override void OnStart()
    {
        var hand = Hero?.GetComponent<PunchConnect>()?.THand;
        if (!hand.IsAlive()) return;
        Transform.SetParent(hand, false);
        Transform.LocalPosition = Vector2.Zero;
    }

    public override void Attack()
    {
        parS_Circle?.Play();
        Sound("PowH1_1");
        TaskUtil.ScheduleWithTimeScale(this, punch ??= Punch, ChargeTime);
    }

    void Punch()
    {
        var t = Target;
        var holder = parS_Punch?.Transform.Parent;
        if (holder is not null && t.IsAlive())
        {
            holder.SetParent(null, true);
            holder.Position = t.Position;
            holder.LocalScale = Vector2.One;
            holder.Rotation = CinematicLastHit.Instance?.isLeft == true ? 0f : 180f;
        }
        parS_Punch?.Play();
        Sound("PowH1_2");
        TaskUtil.ScheduleWithTimeScale(this, impact ??= Impact, PunchTime);
    }

    void Impact()
    {
        BreakBody();
        Shake();
        SlowLater();
    }
}
