/*
 * Attack puts the axe at the hero and starts the flight; Update then chases the target, re-reading
 * its position each frame, and strikes on arrival.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>An axe thrown from the hero that flies to the target's current position and strikes once there.</summary>
public sealed class AxePow : PowBase
{
    public ParticleSystem? parS_Skill;
    public float fSpeed = 40f;
    public Transform? target;

    bool flying;

    public override void Attack()
    {
        target = Target;
        if (!target.IsAlive()) return;
        if (Hero is { } hero) Transform.Position = hero.Position;
        ShowArt(true);
        parS_Skill?.Play();
        Sound("PowH10_1");
        flying = true;
    }

    protected override void Update()
    {
        if (!flying) return;
        if (!target.IsAlive()) { flying = false; return; }
        if (!FlyTowards(target.Position, fSpeed)) return;
        // Cleared before the strike so that later frames return early and the hit lands once per
        // Attack.
        flying = false;
        parS_Skill?.Stop();
        ShowArt(false);
        BreakBody();
        Sound("PowH10_2");
        Shake();
        SlowLater();
    }
}
