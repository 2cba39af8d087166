using Ragfight.Engine;

namespace Ragfight;

/// <summary>The HUD's row of lights for the running buffs and the before-fight boosts.</summary>
public sealed class UIItem : Behaviour
{
    public GameObject? activeATK, activeDEF, activeSPD, activeHP;

    public void Active(UPGRADE_TYPE type) => Light(type)?.SetActive(true);
    public void Disable(UPGRADE_TYPE type) => Light(type)?.SetActive(false);

    GameObject? Light(UPGRADE_TYPE type) => type switch
    {
        UPGRADE_TYPE.ATK => activeATK,
        UPGRADE_TYPE.DEF => activeDEF,
        UPGRADE_TYPE.SPEED => activeSPD,
        UPGRADE_TYPE.HP => activeHP,
        _ => null,
    };
}
