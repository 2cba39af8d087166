using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A bolt on the target: the crack sounds before the rumble, and the strike follows shortly.</summary>
public sealed class ThunderPow : PowBase
{
    public const float StrikeTime = 0.75f;

    public ParticleSystem? parS_Skill;
    public Transform? target;

    Action? impact;

    public override void Attack()
    {
        target = Target;
        if (!target.IsAlive()) return;
        Transform.Position = target.Position;
        parS_Skill?.Play();
        Sound("PowH8_2");
        Sound("PowH8_1");
        TaskUtil.ScheduleWithTimeScale(this, impact ??= Impact, StrikeTime);
    }

    void Impact()
    {
        BreakBody();
        Shake();
        SlowLater();
    }
}
