using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A hero's configuration asset at "CharacterConfig/" + hero id: starting weapon, sex, unlock rule, card texts,
/// star rating, class, and one stat row per upgrade level. The rows are built from the tab-separated stats text at
/// the same path when the asset is loaded.
/// </summary>
public sealed class Character : IAfterLoad
{
    public const string PathPrefix = "CharacterConfig/";

    public WeaponID weaponID;
    public bool bMale;
    public CharacterID characterID;
    public List<CharacterFormat> formats = new();
    public TYPE_UNLOCK TypeUnlock;
    public float ValueToUnlock;
    public string textLock = "";
    public bool bLockHero;
    public string subPow = "";
    public float star = 1.5f;
    public TYPE_CHAR type_Char;

    /// <summary>
    /// The hero's asset, or a default hero (no rows, so the fallback stats) with the missing or damaged path logged.
    /// </summary>
    public static Character Load(string heroId)
    {
        var path = PathPrefix + heroId;
        var c = Resources.Load<Character>(path);
        if (c is not null) return c;
        Log.Error($"Character asset {path} is missing or damaged; the hero gets default values");
        var d = new Character();
        if (TryHeroId(heroId, out var id)) d.characterID = id;
        return d;
    }

    public static Character Load(CharacterID id) => Load(id.ToString());

    void IAfterLoad.AfterLoad(string path)
    {
        textLock ??= "";
        subPow ??= "";
        formats ??= new();
        var slash = path.LastIndexOf('/');
        Build(slash < 0 ? path : path[(slash + 1)..]);
    }

    /// <summary>
    /// Takes the hero from the asset's name, builds the stat rows from the hero's stats text and looks the hero up
    /// in the unlock table. A name that is no hero leaves the asset as it is.
    /// </summary>
    public void Build(string assetName)
    {
        if (!TryHeroId(assetName, out var id)) return;
        characterID = id;
        formats = new List<CharacterFormat>();
        BuildRows(CharacterData.LevelData(id.ToString()));
        GetUnlock();
    }

    /// <summary>
    /// Appends one row per line of the stats text. Every piece between line feeds is a row, the last one included;
    /// the first row that cannot be read stops the building, and the rows before it stay
    /// (<see cref="ContentTables.HeroStats"/>). True when every line was a row.
    /// </summary>
    public bool BuildRows(string text)
    {
        var rows = TableReader.Read<CharacterFormat>(ContentTables.HeroStats(characterID), text, ReadRow)!;
        formats.AddRange(rows);
        return rows.Count == text.AsSpan().Count('\n') + 1;
    }

    static bool ReadRow(TableRow row, out CharacterFormat value, out string error) => CharacterFormat.TryParse(row.Text, out value, out error);

    /// <summary>The row of one text line. Throws <see cref="FormatException"/> for a line that cannot be read.</summary>
    public CharacterFormat Convert(string flevel) =>
        CharacterFormat.TryParse(flevel, out var row, out var error) ? row : throw new FormatException(error);

    /// <summary>True when the first tab-separated field of the line is this hero's id.</summary>
    public bool Check(string text)
    {
        var tab = text.IndexOf('\t');
        var first = tab < 0 ? text : text[..tab];
        return string.Equals(first, characterID.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Finds this hero's line in the unlock table. Nothing is taken from it (the unlock fields are authored in the
    /// asset); the answer only tells whether the line is there.
    /// </summary>
    public bool GetUnlock()
    {
        return TableReader.Find(ContentTables.HeroUnlock, CharacterData.UnlockConfig(), row => Check(row.Text)) is not null;
    }

    /// <summary>The stat at its stored upgrade level.</summary>
    public Stat Get(UPGRADE_TYPE UT) => Get(UT, CharacterData.CharacterLevel(characterID, UT));

    /// <summary>The stat at a given upgrade level.</summary>
    public Stat Get(UPGRADE_TYPE UT, int level)
    {
        var stat = new Stat(level, 0f);
        if (UT == UPGRADE_TYPE.None) return stat;
        stat.Value = Row(level).GetValue(UT);
        return stat;
    }

    /// <summary>The four stats, each at its own stored level.</summary>
    public CharacterStat CurrentFormat() => new()
    {
        ATK = Get(UPGRADE_TYPE.ATK),
        DEF = Get(UPGRADE_TYPE.DEF),
        HP = Get(UPGRADE_TYPE.HP),
        SPD = Get(UPGRADE_TYPE.SPEED),
    };

    // A level outside the rows (a damaged save, a short table) reads the nearest row instead of failing the fight.
    CharacterFormat Row(int level)
    {
        var n = formats?.Count ?? 0;
        if (n == 0)
        {
            Log.Warning($"Hero {characterID} has no stat rows; using the fallback stats");
            return CharacterFormat.Fallback;
        }
        if (level >= 0 && level < n) return formats![level];
        var near = level < 0 ? 0 : n - 1;
        Log.Warning($"Hero {characterID} has no stat row for level {level} ({n} rows); using row {near}");
        return formats![near];
    }

    /// <summary>The hero whose <c>CharacterID</c> member name is exactly the text (no numbers, no lists).</summary>
    public static bool TryHeroId(string name, out CharacterID id)
    {
        foreach (var v in Enum.GetValues<CharacterID>())
            if (v != CharacterID.None && string.Equals(v.ToString(), name, StringComparison.Ordinal)) { id = v; return true; }
        id = CharacterID.None;
        return false;
    }
}
