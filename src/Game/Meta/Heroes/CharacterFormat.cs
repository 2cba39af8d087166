using System.Globalization;

namespace Ragfight;

/// <summary>One row of fighting stats: a hero at one upgrade level, or one enemy of a level table.</summary>
public sealed class CharacterFormat
{
    public int ID;
    public float ATK;
    public float DEF;
    public float HP;
    public float Speed;

    public CharacterFormat() { }
    public CharacterFormat(int id, float atk, float def, float hp, float speed) { ID = id; ATK = atk; DEF = def; HP = hp; Speed = speed; }

    /// <summary>
    /// What a hero fights with when its stat rows are missing: weak but alive, so health ratios and movement stay finite.
    /// </summary>
    public static CharacterFormat Fallback => new(0, 10, 0, 100, 1);

    public float GetValue(UPGRADE_TYPE UT) => UT switch
    {
        UPGRADE_TYPE.ATK => ATK,
        UPGRADE_TYPE.DEF => DEF,
        UPGRADE_TYPE.HP => HP,
        UPGRADE_TYPE.SPEED => Speed,
        _ => 0f,
    };

    /// <summary>
    /// Reads one row of a stats text: ID, ATK, DEF, HP and Speed separated by tabs, later fields ignored.
    /// Every number is read with the invariant culture, so a table reads alike on every machine.
    /// </summary>
    public static bool TryParse(string row, out CharacterFormat format, out string error)
    {
        format = new CharacterFormat();
        var f = row.Split('\t');
        if (f.Length < 5) { error = $"needs five tab-separated fields, found {f.Length}"; return false; }

        if (!int.TryParse(f[0].Trim(' '), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        { error = $"ID '{f[0]}' is not an integer"; return false; }
        if (!TryPlain(f[1], out var atk)) { error = $"ATK '{f[1]}' is not a number"; return false; }
        if (!TryPlain(f[2], out var def)) { error = $"DEF '{f[2]}' is not a number"; return false; }
        if (!TryPlain(f[3], out var hp)) { error = $"HP '{f[3]}' is not a number"; return false; }
        if (!TrySpeed(f[4], out var speed)) { error = $"Speed '{f[4].Trim()}' is not a number with a decimal comma"; return false; }

        format = new CharacterFormat(id, atk, def, hp, speed);
        error = "";
        return true;
    }

    // No group separators: with them "12,5" would silently read as 125.
    static bool TryPlain(string field, out float value) =>
        float.TryParse(field.Trim(' '), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    // Speed is written with a decimal comma ("1,5") or as a whole number ("2"); a point is not accepted.
    static bool TrySpeed(string field, out float value)
    {
        var s = field.Trim();
        var parts = s.Split(',');
        s = parts.Length >= 2 ? parts[0] + "." + parts[1] : parts[0] + ".00";
        return float.TryParse(s, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{ID}: ATK {ATK} DEF {DEF} HP {HP} Speed {Speed}");
}
