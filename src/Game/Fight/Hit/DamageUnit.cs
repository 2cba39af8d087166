namespace Ragfight;

/// <summary>The damage formulas.</summary>
public static class DamageUnit
{
    public static float ratioBonus_ATK;
    public static float ratioBonus_DEF;

    static DamageUnit() => GameState.OnReset(() => { ratioBonus_ATK = 0f; ratioBonus_DEF = 0f; });

    /// <summary>critical / 100 × (atk + bonus) − (def + bonus): the share of the attack minus the defence.</summary>
    public static float DMG(float atk, float critical, float def) =>
        critical / 100f * (atk + ratioBonus_ATK * atk / 100f) - (def + ratioBonus_DEF * def / 100f);

    /// <summary>A weapon's attack: the fighter's attack raised by the weapon's bonus percent.</summary>
    public static float WP_ATKBonus(float ATK_Char, float bonus) => ATK_Char * bonus / 100f + ATK_Char;

    /// <summary>A trap's damage: a percent of the maximum health.</summary>
    public static float OBDMG(float maxHP, float rate) => rate / 100f * maxHP;
}
