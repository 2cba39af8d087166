/*
 * Waits for the fight to be ready, then raises the shield once and pins both fighters in place
 * each frame. When the hold time runs out or the enemy is gone, it destroys its own object, which
 * ExtrasTest had kept alive across scene loads.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Developer scene "ExtrasTest": raises the shield and holds the enemy off the right edge for <see cref="HoldTime"/> real seconds.</summary>
public sealed class ExtrasTestDirector : Behaviour
{
    public const float HoldTime = 4f;
    public const float ShieldTime = 30f;
    static readonly Vector2 HeroAt = new(-26f, 6f), EnemyAt = new(27f, 12f);

    /// <summary>
    /// Negative until the hold begins; afterwards the unscaled time at which it ends, so game time
    /// scaling does not stretch it.
    /// </summary>
    float until = -1f;
    GameObject? enemy;

    protected override void Update()
    {
        if (!BadLogic.bReady) return;
        if (until < 0f)
        {
            enemy = EngineObject.FindFirst<EnemySpawner>()?.currentEnemy;
            PropertisContact.Instance?.ActiveShield(ShieldTime);
            until = Time.UnscaledTime + HoldTime;
        }
        if (Time.UnscaledTime > until || !enemy.IsAlive())
        {
            Destroy(GameObject);
            return;
        }
        Hold(enemy, EnemyAt);
        if (GameObject.FindWithTag(FighterTemplates.PlayerTag) is { } hero) Hold(hero, HeroAt);
    }

    static void Hold(GameObject fighter, Vector2 at)
    {
        if (fighter.GetComponent<RgContainer>() is not { } c) return;
        // One shared offset for all bodies keeps the pose: a fighter at (20, 10) sent to (27, 12)
        // has each body shifted by (7, 2).
        var by = at - fighter.Transform.Position;
        foreach (var rb in c.container.Values)
        {
            if (!rb.IsAlive()) continue;
            rb.Position += by;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        fighter.Transform.Position = at;
    }
}
