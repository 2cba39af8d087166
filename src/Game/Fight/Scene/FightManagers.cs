using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The managers every fight scene holds on its "GameManager" object, in the order they wake: the fight logic, the
/// slow motion (it shows the fight clock), the effects, the traps, the buff hub and the weapons with the hero's
/// weapon pick on the HUD's buttons. A mode adds its own managers to the object after these.
/// </summary>
public static class FightManagers
{
    public static GameObject Build(ModeGame mode, Label? textTime, PlayerButtonConnect? buttons)
    {
        var gm = new GameObject("GameManager");
        var logic = gm.AddComponent<LogicEnemy>();
        logic.ModeGame_ = mode;
        logic.temp = ArenaLayout.Centre;
        var slow = gm.AddComponent<SlowmotionManager>();
        slow.textTime = textTime;
        gm.AddComponent<EffectManager>();
        gm.AddComponent<ObjectManager>();
        Mvk.Build(gm.Transform);
        gm.AddComponent<WeaponManager>();
        PlayerWeaponPick.Build(buttons);
        return gm;
    }
}
