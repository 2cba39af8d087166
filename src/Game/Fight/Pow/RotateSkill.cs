/*
 * Spins and pushes the hero by physics for a set stretch of game time. SetUp must come before
 * LastHit, which does nothing without a living enemy; Update then runs until the time is up.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A spinning finisher: the hero spins toward the enemy for a while, pushed at it, then the last hit ends.</summary>
public sealed class RotateSkill : Behaviour
{
    public Rigidbody2D? rg2d;
    public float fSpeed = 200f;
    public float fPower = 400f;
    public float duration = 1f;
    public Transform? _enemy;
    public float angle = 1f;

    float timer;
    Vector2 dir;
    bool spinning;

    public void SetUp(Transform t)
    {
        rg2d ??= GetComponent<Rigidbody2D>();
        _enemy = t;
        angle = t.IsAlive() && t.Position.X > Transform.Position.X ? 1f : -1f;
    }

    public void LastHit()
    {
        if (!_enemy.IsAlive()) return;
        var d = _enemy.Position - Transform.Position;
        // Coinciding positions give no push, since normalizing a zero vector would yield NaN. The
        // direction stays fixed for the whole spin.
        dir = d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.Zero;
        timer = 0f;
        spinning = true;
    }

    protected override void Update()
    {
        if (!spinning) return;
        timer += Time.DeltaTime;
        rg2d?.AddTorque(fSpeed * angle);
        rg2d?.AddForce(fPower * dir);
        if (timer < duration) return;
        // Cleared first, so one spin ends the last hit once.
        spinning = false;
        CinematicLastHit.Instance?.EndLastHit();
    }
}
