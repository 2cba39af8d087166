namespace Ragfight;

/// <summary>
/// Every text table the game reads from <c>content/</c>, in one index: its path and what a line that does not
/// read does. The path itself is a constant of the table's reader; readers take their table from here and
/// read it through <see cref="TableReader"/>.
/// </summary>
public static class ContentTables
{
    /// <summary>Player levels: level and experience from the level before. A bad line is skipped.</summary>
    public static readonly TableFormat PlayerLevel = new(PlayerLevelManager.TablePath, BadLine.Skip);

    /// <summary>
    /// Coins and experience per campaign level, a line per level. A bad or blank line pays as the line before, so
    /// the lines after it keep their levels.
    /// </summary>
    public static readonly TableFormat GoldExp = new(global::Ragfight.GoldExp.Path, BadLine.RepeatPrevious, BlankLinesAreRows: true);

    /// <summary>
    /// A hero's stats, a row per upgrade level (row 0 is level 0). Every piece between line feeds is a row; the
    /// first that does not read ends the table, the rows before it stand.
    /// </summary>
    public static TableFormat HeroStats(CharacterID id) => new(Character.PathPrefix + id, BadLine.StopReading, BlankLinesAreRows: true, NamedByRowIndex: true);

    /// <summary>The heroes' unlock lines, found by the hero id in the first field; nothing in a line can be bad.</summary>
    public static readonly TableFormat HeroUnlock = new(Character.PathPrefix + "UnlockConfig", BadLine.Skip);

    /// <summary>Hero id, "_", body: the hero template each hero fights in. A line without "_" is passed over.</summary>
    public static readonly TableFormat HeroBodies = new(PlayerSpawn.ResourcesPath, BadLine.Skip, Separator: '_');

    /// <summary>A map's levels (<see cref="Spawner.LevelTablePath"/>), found by "map-level" in the first field: the enemy count and list.</summary>
    public static TableFormat LevelConfig(string path) => new(path, BadLine.Skip);

    /// <summary>A map's enemy stats (<see cref="Spawner.EnemyTablePath"/>), a line per enemy of a level; the first bad line of the level ends its reading.</summary>
    public static TableFormat EnemyInfo(string path) => new(path, BadLine.StopReading);

    /// <summary>A rating's upgrade prices (folder + "/Gold_Gem_Upgrade_" + rating): the first fifteen lines give the fifteen levels; a bad line refuses the table.</summary>
    public static TableFormat GoldGemUpgrade(string path) => new(path, BadLine.RefuseTable);

    /// <summary>
    /// The enemy weapons' wear thresholds (<see cref="global::Ragfight.WeaponDrop"/>), a line per mode and map found
    /// by its line number; a bad line is skipped and its map keeps the lowest thresholds.
    /// </summary>
    public static readonly TableFormat WeaponDrop = new(global::Ragfight.WeaponDrop.Path, BadLine.Skip);
}
