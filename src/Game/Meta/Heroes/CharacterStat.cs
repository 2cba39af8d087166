namespace Ragfight;

/// <summary>The four current stats of a fighter. A class on purpose: buffs change the stored records in place.</summary>
public sealed class CharacterStat
{
    public Stat ATK = new();
    public Stat DEF = new();
    public Stat HP = new();
    public Stat SPD = new();

    /// <summary>The stored record itself (not a copy); a fresh zero stat for <c>None</c>.</summary>
    public Stat GetValue(UPGRADE_TYPE UT) => UT switch
    {
        UPGRADE_TYPE.ATK => ATK,
        UPGRADE_TYPE.DEF => DEF,
        UPGRADE_TYPE.HP => HP,
        UPGRADE_TYPE.SPEED => SPD,
        _ => new Stat(),
    };
}
