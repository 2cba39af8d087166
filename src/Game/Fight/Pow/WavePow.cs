/*
 * Attaches to the hero's chest, turns toward the target, plays the wave and schedules the break-up
 * half a game second later. Neither a missing chest point nor a missing target stops the strike.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A wave from the hero's chest, aimed at the target; it strikes without a slow motion.</summary>
public sealed class WavePow : PowBase
{
    public const float StrikeTime = 0.5f;

    public ParticleSystem? parS_Skill;

    Action? impact;

    public override void Attack()
    {
        var t = Target;
        var at = Hero?.GetComponent<PowH9Connect>()?.posConnect;
        if (at.IsAlive())
        {
            Transform.SetParent(at, false);
            Transform.LocalPosition = Vector2.Zero;
        }
        if (t.IsAlive())
        {
            // Measured after attaching, so the angle starts from the chest; a target 3 right and 3
            // up gives 45 degrees.
            var d = t.Position - Transform.Position;
            Transform.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        }
        parS_Skill?.Play();
        Sound("PowH9");
        TaskUtil.ScheduleWithTimeScale(this, impact ??= Impact, StrikeTime);
    }

    void Impact()
    {
        BreakBody();
        Shake();
    }
}
