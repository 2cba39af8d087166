using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Developer key in a fight (W, with --dev): a free weapon lands beside the hero away from the enemy, out of the hands' reach, to be offered.</summary>
public sealed class WeaponDevKey : Behaviour
{
    int next;

    protected override void Update()
    {
        if (!DevMode.KeyDown(Key.W) || WeaponManager.Instance is not { } weapons) return;
        var hero = GameObject.FindWithTag(FighterTemplates.PlayerTag);
        if (hero is null) return;
        var id = (WeaponID)(next++ % 22 + 2);
        // On the side away from the enemy, so that the hero is the one it is offered to.
        var enemy = EngineObject.FindFirst<AIMovement>();
        float side = enemy is not null && enemy.Transform.Position.X > hero.Transform.Position.X ? -1f : 1f;
        weapons.SpawnWeapon(hero.Transform.Position + new Vector2(9f * side, 3f), id, true);
    }
}
