using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The enemy sequence of one level in one mode, at "EnemyInMap/" + map key + "/" + mode name + "/Spawner" + level
/// within the map. It is built from two tab-separated tables per map: the level table (level key, enemy count and
/// the enemies with their start weapons) and the enemy stat table (per enemy, four stat columns for each mode).
/// </summary>
public sealed class Spawner
{
    public const string PathPrefix = "EnemyInMap/";

    public string pathText = "";
    public string pathTextInfo = "";
    public LEVELID levelID;
    public MODE mode;
    public int idMap;
    public LevelConfig levelConfig = new();
    /// <summary>Each enemy's stats, in the order of <see cref="LevelConfig.listEnemy"/>.</summary>
    public List<CharacterFormat> enemisFormat = new();

    public static string PathFor(string mapKey, string modeName, int levelInMap) =>
        PathPrefix + mapKey + "/" + modeName + "/Spawner" + levelInMap.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level table of a map (one line per level of the map).</summary>
    public static string LevelTablePath(string mapKey) => PathPrefix + mapKey + "/LevelConfig";

    /// <summary>The enemy stat table of a map (one line per enemy of each level).</summary>
    public static string EnemyTablePath(string mapKey) => PathPrefix + mapKey + "/EnemyInfo";

    /// <summary>
    /// The Spawner at a path. Unless the path already holds an asset, it is built from its map's two tables the
    /// first time it is asked for and shared after that. Gives nothing, with the reason logged, for a path that
    /// names no map, mode and level, and for a level without a single enemy.
    /// </summary>
    public static Spawner? Load(string path)
    {
        if (!Resources.Exists(path))
        {
            if (!TrySplitPath(path, out var mapKey, out var modeName, out var assetName))
            {
                Log.Error($"Spawner {path}: not a path of map, mode and level");
                return null;
            }
            Resources.Provide(path, () => Build(path, mapKey, modeName, assetName));
        }
        return Resources.Load<Spawner>(path);
    }

    public static Spawner? Load(string mapKey, MODE mode, int levelInMap) => Load(PathFor(mapKey, mode.ToString(), levelInMap));

    static Spawner? Build(string path, string mapKey, string modeName, string assetName)
    {
        var s = new Spawner
        {
            pathText = LevelTablePath(mapKey),
            pathTextInfo = EnemyTablePath(mapKey),
            mode = ModeByName(modeName),
        };
        if (!LevelRule.TryMapNumber(mapKey, out s.idMap)) { Log.Error($"Spawner {path}: \"{mapKey}\" is no map key"); return null; }
        if (!s.Import(assetName)) return null;
        if (s.levelConfig.numberEnemy == 0) { Log.Error($"Spawner {path}: the level has no enemy"); return null; }
        return s;
    }

    // "EnemyInMap/map3/Hard/Spawner7" gives "map3", "Hard" and "Spawner7".
    static bool TrySplitPath(string path, out string mapKey, out string modeName, out string assetName)
    {
        mapKey = modeName = assetName = "";
        if (!path.StartsWith(PathPrefix, StringComparison.Ordinal)) return false;
        var parts = path[PathPrefix.Length..].Split('/');
        if (parts.Length != 3 || !parts[2].StartsWith("Spawner", StringComparison.Ordinal)) return false;
        (mapKey, modeName, assetName) = (parts[0], parts[1], parts[2]);
        return true;
    }

    /// <summary>The mode of exactly that member name; <see cref="MODE.None"/> for anything else.</summary>
    public static MODE ModeByName(string name)
    {
        foreach (var m in Enum.GetValues<MODE>())
            if (string.Equals(m.ToString(), name, StringComparison.Ordinal)) return m;
        return MODE.None;
    }

    /// <summary>The stat column group of a mode: Normal 0, Hard 1, SrazyHard 2, Nightmare 3, anything else 0.</summary>
    public static int ModeToIndex(MODE mode) => mode switch
    {
        MODE.Hard => 1,
        MODE.SrazyHard => 2,
        MODE.Nightmare => 3,
        _ => 0,
    };

    /// <summary>
    /// Fills the level from the two tables, for an asset whose name ends in "r" and the level number k
    /// ("Spawner7"). Returns false, with the reason logged, when nothing could be imported. A count in the level
    /// table that differs from the listed enemies is logged and the listed enemies are used; enemies left without a
    /// stat line are logged and dropped, so the enemy list, the weapons and the stats always have one entry each.
    /// </summary>
    public bool Import(string assetName)
    {
        var r = assetName.IndexOf('r');
        var k = r < 0 ? "" : assetName[(r + 1)..];
        levelID = LevelIdOf(k);
        if (levelID == LEVELID.None || mode == MODE.None)
        {
            Log.Error($"Spawner {assetName}: no level or no mode ({levelID}, {mode}); nothing imported");
            return false;
        }

        enemisFormat.Clear();
        levelConfig.listEnemy.Clear();
        levelConfig.list_weaponID.Clear();
        levelConfig.numberEnemy = 0;

        var key = idMap.ToString(CultureInfo.InvariantCulture) + "-" + k;
        if (!GetData(LevelData.GetLevelConfig(pathText), key, out var fields, pathText))
        {
            Log.Error($"Level table {pathText} has no line for level {key}");
            return false;
        }
        if (fields.Length < 3)
        {
            Log.Error($"Level table {pathText}: the line of level {key} needs a count and a list of enemies");
            return false;
        }
        levelConfig.state = key;
        ReadEnemies(fields[2]);

        var listed = levelConfig.listEnemy.Count;
        var countText = fields[1].Trim(' ');
        if (!int.TryParse(countText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            Log.Warning($"Level table {pathText}: level {key} has the count \"{countText}\", which is no number; using the {listed} enemies listed");
        else if (count != listed)
            Log.Warning($"Level table {pathText}: level {key} counts {count} enemies but lists {listed}; using the {listed} listed");
        levelConfig.numberEnemy = listed;

        GetEnemyInfo(LevelData.GetLevelEnemyInfo(pathTextInfo), k);
        if (enemisFormat.Count < listed)
        {
            Log.Error($"Enemy table {pathTextInfo} has stats for {enemisFormat.Count} of the {listed} enemies of level {key}; the enemies without stats are left out");
            levelConfig.listEnemy.RemoveRange(enemisFormat.Count, listed - enemisFormat.Count);
            levelConfig.list_weaponID.RemoveRange(enemisFormat.Count, listed - enemisFormat.Count);
            levelConfig.numberEnemy = enemisFormat.Count;
        }
        return true;
    }

    static LEVELID LevelIdOf(string k)
    {
        foreach (var id in Enum.GetValues<LEVELID>())
            if (((int)id).ToString(CultureInfo.InvariantCulture) == k) return id;
        return LEVELID.None;
    }

    /// <summary>The fields of the first line whose first field, trimmed, is the key; later lines are not read.</summary>
    public static bool GetData(string text, string key, out string[] fields, string path = "")
    {
        var row = TableReader.Find(ContentTables.LevelConfig(path), text, r => r.Text.Trim().Split('\t')[0].Trim() == key);
        fields = row is { } r ? r.Text.Trim().Split('\t') : Array.Empty<string>();
        return row is not null;
    }

    // "C3-W8,C7": C3 with the weapon W8, then C7 bare-handed.
    void ReadEnemies(string list)
    {
        foreach (var entry in list.Split(','))
        {
            var dash = entry.IndexOf('-');
            var id = (dash < 0 ? entry : entry[..dash]).Trim(' ');
            if (id.Length == 0)
            {
                Log.Warning($"Level table {pathText}: level {levelConfig.state} has an empty enemy entry; skipped");
                continue;
            }
            if (!Character.TryHeroId(id, out _))
                Log.Warning($"Level table {pathText}: level {levelConfig.state} lists \"{id}\", which is no hero id");
            levelConfig.listEnemy.Add(id);
            levelConfig.list_weaponID.Add(dash < 0 ? WeaponID.None : WeaponByName(entry[(dash + 1)..].Trim(' ')));
        }
    }

    /// <summary>The weapon of exactly that member name; <see cref="WeaponID.None"/> for anything else.</summary>
    public static WeaponID WeaponByName(string name)
    {
        foreach (var w in Enum.GetValues<WeaponID>())
            if (string.Equals(w.ToString(), name, StringComparison.Ordinal)) return w;
        return WeaponID.None;
    }

    /// <summary>
    /// Adds one stat row per line of level k, in line order, until every listed enemy has one. The first line that
    /// cannot be read stops the reading.
    /// </summary>
    void GetEnemyInfo(string text, string k)
    {
        var m = ModeToIndex(mode);
        var rows = TableReader.Read(ContentTables.EnemyInfo(pathTextInfo), text, (TableRow line, out CharacterFormat row, out string error) =>
        {
            bool ok = GetFormat(line.Fields, m, out row, out error);
            if (!ok) error = "level " + k + ": " + error;
            return ok;
        }, where: line => line.Fields[0].Trim() == k, max: levelConfig.listEnemy.Count)!;
        foreach (var row in rows)
        {
            row.ID = LevelIdNumber;
            enemisFormat.Add(row);
        }
    }

    int LevelIdNumber => (int)levelID;

    /// <summary>ATK, DEF, HP and Speed of mode column group m: fields 4m + 2 to 4m + 5.</summary>
    public static bool GetFormat(string[] f, int m, out CharacterFormat row, out string error)
    {
        row = new CharacterFormat();
        int at = 4 * m + 2;
        if (f.Length < at + 4) { error = $"needs {at + 4} fields, found {f.Length}"; return false; }
        if (!TryNumber(f[at], out row.ATK)) { error = $"ATK \"{f[at].Trim()}\" is no number"; return false; }
        if (!TryNumber(f[at + 1], out row.DEF)) { error = $"DEF \"{f[at + 1].Trim()}\" is no number"; return false; }
        if (!TryNumber(f[at + 2], out row.HP)) { error = $"HP \"{f[at + 2].Trim()}\" is no number"; return false; }
        if (!TrySpeed(f[at + 3], out row.Speed)) { error = $"Speed \"{f[at + 3].Trim()}\" is no number"; return false; }
        error = "";
        return true;
    }

    // A point is the decimal separator and there are no group separators, whatever the machine's culture.
    static bool TryNumber(string field, out float value) =>
        float.TryParse(field.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    // The speed may also be written with a decimal comma: "1,5" reads 1.5.
    static bool TrySpeed(string field, out float value)
    {
        var s = field.Trim();
        var comma = s.IndexOf(',');
        if (comma >= 0) s = s[..comma].Trim() + "." + s[(comma + 1)..].Trim();
        return TryNumber(s, out value);
    }
}
