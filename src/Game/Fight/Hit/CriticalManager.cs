namespace Ragfight;

/// <summary>The critical tables: the share of the attack a hit deals by the struck part's level, and the parts' names for the hit log.</summary>
public static class CriticalManager
{
    /// <summary>Percent of the attack by critical level 1, 2, 3: head, body, limbs.</summary>
    public static readonly float[] CM1 = { 100, 110, 120 };
    public static readonly float[] CM2 = { 55, 65, 75 };
    public static readonly float[] CM3 = { 35, 45, 55 };

    static readonly CriticalType[] types =
    {
        CriticalType.Head, CriticalType.Body, CriticalType.HL, CriticalType.HL, CriticalType.HL, CriticalType.HL,
        CriticalType.Body, CriticalType.HL, CriticalType.HL, CriticalType.HL, CriticalType.HL, CriticalType.HL, CriticalType.HL,
    };

    static readonly string[] defenceNames = { "HEAD", "BODY", "ARM", "ARM", "HAND", "HAND", "BODY", "LEG", "LEG", "LEG", "LEG" };
    static readonly string[] attackNames = { "GORE", "BOUNCE", "BOUNCE", "BOUNCE", "PUNCH", "PUNCH", "BOUNCE", "BOUNCE", "BOUNCE", "KICK", "KICK" };

    /// <summary>
    /// The hit log's "defender attacker" text, made once a run for every pair of the tables' names (and the
    /// weapon's and the auto strike's); another pair is made on its first hit.
    /// </summary>
    public static string KillText(string defender, string attacker) => killTexts.Get((defender, attacker));

    static readonly TextCache<(string defender, string attacker)> killTexts = PrepareKillTexts();

    static TextCache<(string, string)> PrepareKillTexts()
    {
        var cache = new TextCache<(string defender, string attacker)>(static k => k.defender + " " + k.attacker);
        var attackers = new List<string>(attackNames) { "BOUNCE", "Weapon", "Fist" };
        foreach (var d in defenceNames.Append("SUPER").Distinct())
            foreach (var a in attackers.Distinct()) cache.Get((d, a));
        return cache;
    }

    /// <summary>The entry <paramref name="level"/> (0..2) of the type's table; 0 for <c>None</c> or a level outside it.</summary>
    public static float Critical(CriticalType type, int level)
    {
        var table = type switch
        {
            CriticalType.Head => CM1,
            CriticalType.Body => CM2,
            CriticalType.HL => CM3,
            _ => null,
        };
        if (table is null || level < 0 || level >= table.Length) return 0f;
        return table[level];
    }

    public static CriticalType criticalType(BodyID id)
    {
        int i = (int)id - 1;
        return i >= 0 && i < types.Length ? types[i] : CriticalType.None;
    }

    public static string Defence_NamePartBody(BodyID id)
    {
        int i = (int)id - 1;
        return i >= 0 && i < defenceNames.Length ? defenceNames[i] : "SUPER";
    }

    public static string ATTACK_NamePartBody(BodyID id)
    {
        int i = (int)id - 1;
        return i >= 0 && i < attackNames.Length ? attackNames[i] : "BOUNCE";
    }
}
