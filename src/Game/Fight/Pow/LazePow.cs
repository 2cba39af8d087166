using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>An emitter that flies up over the target to the height <see cref="fRange"/>, fires down and strikes a while later.</summary>
public sealed class LazePow : PowBase
{
    /// <summary>How close to its firing point the emitter fires, and the game seconds from firing to the strike.</summary>
    public const float FireReach = 0.1f, BeamTime = 2.25f;

    public ParticleSystem? parS_Skill;
    public float fSpeed = 40f;
    public float fRange = 14f;
    public Transform? target;

    bool flying;
    Action? impact;

    public override void Attack()
    {
        target = Target;
        if (!target.IsAlive()) return;
        if (Hero is { } hero) Transform.Position = hero.Position;
        ShowArt(true);
        flying = true;
    }

    protected override void Update()
    {
        if (!flying) return;
        if (!target.IsAlive()) { flying = false; return; }
        var to = new Vector2(target.Position.X, fRange);
        Transform.Position = MoveTowards(Transform.Position, to, fSpeed * Time.DeltaTime);
        if (Vector2.Distance(Transform.Position, to) > FireReach) return;
        flying = false;
        parS_Skill?.Play();
        Sound("PowH11_1");
        TaskUtil.ScheduleWithTimeScale(this, impact ??= Impact, BeamTime);
    }

    void Impact()
    {
        ShowArt(false);
        parS_Skill?.Stop();
        BreakBody();
        Sound("PowH11_2");
        SlowLater();
    }
}
