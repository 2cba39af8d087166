/*
 * Attack places the Pow and sets flying; Update then homes on the stored target each frame and, on
 * arrival, plays the hit, breaks the body and asks for slow motion. A target lost in flight
 * cancels the strike.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The generic Pow: its effect starts 20 above the target (or at a random x, or 36 to the left) and falls onto
/// the target's current position; only when exactly there does it strike.
/// </summary>
public sealed class SkillPow : PowBase
{
    public const float StartHeight = 20f, ArrowOffset = 36f, HideDelay = 0.1f;

    public ParticleSystem? parS_Skill, parS_hit;
    public readonly List<Transform> parts = new();
    public float fSpeed = 150f;
    public Transform? target;
    public bool bRandomPos, bArrow;
    public string nameSound = "";

    bool flying;
    Action? hide;

    public override void Attack()
    {
        target = Target;
        if (!target.IsAlive()) return;
        var at = target.Position;
        float x = at.X;
        // Starts on the other side of x = 0 from the target: at x 5 it draws from -12 to -3, at 0
        // or less from 3 to 12.
        if (bRandomPos) x = at.X > 0 ? Rng.Range(-12, -3) : Rng.Range(3, 12);
        // A target at (5, 0) gives a start of (-31, 20), about 41 units away, or 0.27 s at speed
        // 150.
        if (bArrow) x -= ArrowOffset;
        Transform.Position = new Vector2(x, at.Y + StartHeight);
        for (int i = 0; i < parts.Count; i++) if (parts[i].IsAlive()) parts[i].GameObject.SetActive(true);
        PlaySkill();
        flying = true;
    }

    public void PlaySkill()
    {
        parS_Skill?.Play();
        Sound(nameSound + "_1");
        Shake();
    }

    public void PlayHit()
    {
        parS_hit?.Play();
        TaskUtil.ScheduleWithTimeScale(this, hide ??= HideParts, HideDelay);
    }

    void HideParts()
    {
        for (int i = 0; i < parts.Count; i++) if (parts[i].IsAlive()) parts[i].GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!flying) return;
        if (!target.IsAlive()) { flying = false; return; }
        // The exact comparison inside can succeed because the last step snaps onto the target.
        if (!FlyTowards(target.Position, fSpeed)) return;
        flying = false;
        PlayHit();
        BreakBody();
        Sound(nameSound + "_2");
        SlowLater();
    }
}
