/*
 * Builds a Spawner from two tab-separated tables written to temporary content, and checks the
 * enemies, weapons and stats that come out as well as what is logged. Most tests go through the
 * Level helper, which writes both tables and loads one level by its path; the tests of bad paths
 * and missing tables write content and call Spawner.Load themselves. Stat rows pair with listed
 * enemies by their order within the level, not by enemy id, and several expectations rest on that.
 * Each test opens a bare host before its content, and the host's log is read back to tell a
 * tolerated mistake from one that stops the load.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Levels;

/// <summary>Building a level's Spawner from its map's level table and enemy stat table.</summary>
[Collection("Game")]
public sealed class SpawnerImportTests
{
    /// <summary>
    /// Two key columns, then four groups of ATK, DEF, HP and Speed, one group per mode in the order
    /// Normal, Hard, SrazyHard, Nightmare: 18 fields in a full row.
    /// </summary>
    const string Header = "Level\tEnemy\tATK\tDEF\tHP\tSpeed\tATK\tDEF\tHP\tSpeed\tATK\tDEF\tHP\tSpeed\tATK\tDEF\tHP\tSpeed\n";

    // Level 5 of map 3: C3 with W8, then C7 bare-handed. The Hard columns are the Normal ones + 100, and so on.
    const string Stats =
        Header +
        "15\tC1\t9\t9\t9\t9\t9\t9\t9\t9\t9\t9\t9\t9\t9\t9\t9\t9\n" +
        "5\tC3\t12.5\t3\t200\t1,5\t112.5\t103\t300\t2,5\t212.5\t203\t400\t3,5\t312.5\t303\t500\t4,5\n" +
        "5\tC7\t20\t4\t250\t1.25\t120\t104\t350\t 2 , 25 \t220\t204\t450\t3\t320\t304\t550\t120\n";

    /// <summary>
    /// Puts a heading line before levelLine and asks PathFor for the path, so level 5 looks for the
    /// line "3-5" and for stat rows that start with 5. The result is null when nothing could be
    /// built; callers that expect a level use the null-forgiving operator.
    /// </summary>
    static Spawner? Level(TempContent c, string levelLine, string stats = Stats, string mode = "Normal", int level = 5)
    {
        c.Text("EnemyInMap/map3/LevelConfig", "Level\tCount\tEnemies\n" + levelLine);
        c.Text("EnemyInMap/map3/EnemyInfo", stats);
        return Spawner.Load(Spawner.PathFor("map3", mode, level));
    }

    [Fact]
    public void A_level_line_gives_its_enemies_weapons_and_stats()
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        // The stat table opens with a row for level 15 filled with nines, so matching the level
        // loosely would show up as 9 instead of 12.5 in the first enemy.
        var s = Level(c, "3-5\t2\tC3-W8,C7\n")!;

        Assert.Equal((LEVELID.L5, MODE.Normal, 3), (s.levelID, s.mode, s.idMap));
        Assert.Equal("3-5", s.levelConfig.state);
        Assert.Equal(2, s.levelConfig.numberEnemy);
        Assert.Equal(new[] { "C3", "C7" }, s.levelConfig.listEnemy);
        // The weapon list runs parallel to the enemy list. An entry without a weapon still takes a
        // slot, as None, or later weapons would shift to the wrong enemy.
        Assert.Equal(new[] { WeaponID.W8, WeaponID.None }, s.levelConfig.list_weaponID);
        // The table holds this speed as "1,5": a decimal comma is accepted in the Speed column.
        Assert.Equal((12.5f, 3f, 200f, 1.5f), (s.enemisFormat[0].ATK, s.enemisFormat[0].DEF, s.enemisFormat[0].HP, s.enemisFormat[0].Speed));
        Assert.Equal((20f, 4f, 250f, 1.25f), (s.enemisFormat[1].ATK, s.enemisFormat[1].DEF, s.enemisFormat[1].HP, s.enemisFormat[1].Speed));
        Assert.Equal(0, host.Log.Count(LogLevel.Warning) + host.Log.Count(LogLevel.Error));
        // A second load of the path returns the same object, so whoever changes a loaded Spawner
        // changes it for later callers too. The literal also pins the form of path that PathFor
        // makes.
        Assert.Same(s, Spawner.Load("EnemyInMap/map3/Normal/Spawner5"));
    }

    /// <summary>
    /// The numbers differ by 100 between modes in the first three stats, so a shifted column shows
    /// at once. On Hard the second enemy's speed is written " 2 , 25 " and must read 2.25, with the
    /// spaces dropped.
    /// </summary>
    [Theory]
    [InlineData("Normal", 12.5f, 3f, 200f, 1.5f, 20f, 4f, 250f, 1.25f)]
    [InlineData("Hard", 112.5f, 103f, 300f, 2.5f, 120f, 104f, 350f, 2.25f)]
    [InlineData("SrazyHard", 212.5f, 203f, 400f, 3.5f, 220f, 204f, 450f, 3f)]
    [InlineData("Nightmare", 312.5f, 303f, 500f, 4.5f, 320f, 304f, 550f, 120f)]
    public void Each_mode_reads_its_own_four_columns(string mode, float a0, float d0, float h0, float s0, float a1, float d1, float h1, float s1)
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        var s = Level(c, "3-5\t2\tC3-W8,C7\n", mode: mode)!;
        Assert.Equal(Spawner.ModeByName(mode), s.mode);
        Assert.Equal((a0, d0, h0, s0), (s.enemisFormat[0].ATK, s.enemisFormat[0].DEF, s.enemisFormat[0].HP, s.enemisFormat[0].Speed));
        Assert.Equal((a1, d1, h1, s1), (s.enemisFormat[1].ATK, s.enemisFormat[1].DEF, s.enemisFormat[1].HP, s.enemisFormat[1].Speed));
    }

    /// <summary>
    /// These cultures write a decimal comma. Parsed by German rules, "12.5" would become 125,
    /// because the dot is a group separator there.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("tr-TR")]
    public void Numbers_read_alike_under_any_culture(string culture)
    {
        using var host = LevelBoot.Bare();
        // The culture has to be in force before the load, since the parsing happens inside it.
        using var scope = new CultureScope(culture);
        using var c = new TempContent();
        var s = Level(c, "3-5\t2\tC3-W8,C7\r\n")!;
        Assert.Equal(12.5f, s.enemisFormat[0].ATK);
        Assert.Equal(1.5f, s.enemisFormat[0].Speed);
        Assert.Equal(1.25f, s.enemisFormat[1].Speed);
    }

    [Fact]
    public void Crlf_tables_read_like_lf_tables()
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        // Nightmare is chosen because its speed is the last field of the row, where a leftover
        // carriage return would cling; C7 is likewise last on its line in the level table.
        var s = Level(c, "3-5\t2\tC3-W8,C7\r\n", Stats.Replace("\n", "\r\n"), mode: "Nightmare")!;
        Assert.Equal(new[] { "C3", "C7" }, s.levelConfig.listEnemy);
        Assert.Equal(120f, s.enemisFormat[1].Speed);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Names match with their case, and spaces around either part are dropped. A bare "8" must give
    /// None, although plain enum parsing would take it as a numeric value.
    /// </summary>
    [Theory]
    [InlineData("C1-W33", WeaponID.W33)]
    [InlineData("C1-W22", WeaponID.W22)]
    [InlineData(" C1 - W1 ", WeaponID.W1)]
    [InlineData("C1-W23", WeaponID.None)]
    [InlineData("C1-w8", WeaponID.None)]
    [InlineData("C1-8", WeaponID.None)]
    [InlineData("C1-None", WeaponID.None)]
    [InlineData("C1-", WeaponID.None)]
    [InlineData("C1", WeaponID.None)]
    public void A_weapon_is_the_member_of_exactly_its_name(string entry, WeaponID weapon)
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        var s = Level(c, $"3-5\t1\t{entry}\n")!;
        Assert.Equal("C1", s.levelConfig.listEnemy[0]);
        Assert.Equal(weapon, s.levelConfig.list_weaponID[0]);
    }

    /// <summary>
    /// The list wins over the count, whether the count is too high, too low, a word or empty.
    /// </summary>
    [Theory]
    [InlineData("3-5\t4\tC3-W8,C7\n", "counts 4 enemies but lists 2")]
    [InlineData("3-5\t1\tC3-W8,C7\n", "counts 1 enemies but lists 2")]
    [InlineData("3-5\ttwo\tC3-W8,C7\n", "\"two\", which is no number")]
    [InlineData("3-5\t\tC3-W8,C7\n", "\"\", which is no number")]
    public void A_count_that_is_not_the_list_is_logged_and_the_list_is_used(string line, string logged)
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        var s = Level(c, line)!;
        // The count and the three lists must agree in size, because an enemy's id, weapon and
        // stats are found by the same index.
        Assert.Equal(2, s.levelConfig.numberEnemy);
        Assert.Equal(2, s.levelConfig.listEnemy.Count);
        Assert.Equal(2, s.levelConfig.list_weaponID.Count);
        Assert.Equal(2, s.enemisFormat.Count);
        Assert.True(host.Log.Contains(logged, LogLevel.Warning));
    }

    [Fact]
    public void Enemies_without_a_stat_line_are_logged_and_left_out()
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        // Level 5 has two stat rows, so the first two of the four enemies get them, while C9 and
        // C10 are cut from the id and weapon lists alike and the count drops from 4 to 2.
        var s = Level(c, "3-5\t4\tC3-W8,C7,C9-W2,C10\n")!;
        Assert.Equal(2, s.levelConfig.numberEnemy);
        Assert.Equal(new[] { "C3", "C7" }, s.levelConfig.listEnemy);
        Assert.Equal(new[] { WeaponID.W8, WeaponID.None }, s.levelConfig.list_weaponID);
        Assert.Equal(2, s.enemisFormat.Count);
        // Logged as an error, yet the level is still built from the enemies that have stats.
        Assert.True(host.Log.Contains("has stats for 2 of the 4 enemies of level 3-5", LogLevel.Error));
    }

    [Fact]
    public void The_first_line_of_a_level_is_taken_and_stats_stop_at_the_listed_count()
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        // The padded "  3-5 " matches after trimming and comes first, so the later "3-5" line is
        // ignored.
        var s = Level(c, "3-4\t1\tC2\n  3-5 \t1\tC9\n3-5\t2\tC3,C7\n13-5\t1\tC1\n")!;
        Assert.Equal(new[] { "C9" }, s.levelConfig.listEnemy);
        Assert.Single(s.enemisFormat);
        // 12.5 stands in the row of C3, but C9 receives it: rows are handed out in order. With one
        // enemy listed, the second row is not used.
        Assert.Equal(12.5f, s.enemisFormat[0].ATK);
    }

    /// <summary>
    /// The six fields are level, enemy and the four stats of Normal; the first case has five. Only
    /// Speed may use a decimal comma, and only one, so "1,5" fails as ATK and "1,5,7" fails as
    /// Speed. NaN is refused although a float parser accepts it.
    /// </summary>
    [Theory]
    [InlineData("5\tC3\t1\t2\t3\n", "needs 6 fields")]
    [InlineData("5\tC3\t1\t2\tlots\t1\n", "HP \"lots\" is no number")]
    [InlineData("5\tC3\t1,5\t2\t3\t1\n", "ATK \"1,5\" is no number")]
    [InlineData("5\tC3\t1\t2\t3\t1,5,7\n", "Speed \"1,5,7\" is no number")]
    [InlineData("5\tC3\t1\t2\t3\tNaN\n", "Speed \"NaN\" is no number")]
    public void A_stat_line_that_cannot_be_read_stops_the_stats(string statLine, string logged)
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        // The good row after the bad one must not be used. Since rows pair by order, skipping the
        // bad row would give C3 the stats of C7. Reading stops instead, no enemy is left and the
        // load returns null.
        var s = Level(c, "3-5\t2\tC3,C7\n", Header + statLine + "5\tC7\t20\t4\t250\t1\n");
        Assert.Null(s);
        Assert.True(host.Log.Contains(logged, LogLevel.Error));
        Assert.True(host.Log.Contains("the level has no enemy", LogLevel.Error));
    }

    /// <summary>
    /// The first case and the map9 case have well-formed paths and fail only at the tables. The
    /// others fail on the path itself: a leading zero, levels 0 and 16, a mode in the wrong case or
    /// None, a bad map key, or a wrong shape.
    /// </summary>
    [Theory]
    [InlineData("EnemyInMap/map3/Normal/Spawner6", "has no line for level 3-6")]
    [InlineData("EnemyInMap/map3/Normal/Spawner05", "nothing imported")]
    [InlineData("EnemyInMap/map3/Normal/Spawner16", "nothing imported")]
    [InlineData("EnemyInMap/map3/Normal/Spawner0", "nothing imported")]
    [InlineData("EnemyInMap/map3/normal/Spawner5", "nothing imported")]
    [InlineData("EnemyInMap/map3/None/Spawner5", "nothing imported")]
    [InlineData("EnemyInMap/map9/Normal/Spawner5", "Resource not found: EnemyInMap/map9/LevelConfig")]
    [InlineData("EnemyInMap/level3/Normal/Spawner5", "is no map key")]
    [InlineData("EnemyInMap/map3/Spawner5", "not a path of map, mode and level")]
    [InlineData("Elsewhere/map3/Normal/Spawner5", "not a path of map, mode and level")]
    public void A_level_that_cannot_be_built_gives_nothing_and_says_why(string path, string logged)
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        // Written directly, since Level would build the path through PathFor and could not pass a
        // malformed one. There is no heading line here.
        c.Text("EnemyInMap/map3/LevelConfig", "3-5\t2\tC3-W8,C7\n");
        c.Text("EnemyInMap/map3/EnemyInfo", Stats);
        Assert.Null(Spawner.Load(path));
        // The logged messages are joined into the failure text, to show what was said instead.
        Assert.True(host.Log.Contains(logged), string.Join("\n", host.Log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void A_missing_stat_table_is_named()
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        // Only the level table exists, so the load gets past it and fails at the stat table.
        c.Text("EnemyInMap/map3/LevelConfig", "3-5\t2\tC3-W8,C7\n");
        Assert.Null(Spawner.Load("EnemyInMap/map3/Normal/Spawner5"));
        Assert.True(host.Log.Contains("Resource not found: EnemyInMap/map3/EnemyInfo", LogLevel.Error));
    }

    [Fact]
    public void Empty_entries_are_skipped_and_unknown_ids_are_reported()
    {
        using var host = LevelBoot.Bare();
        using var c = new TempContent();
        // The empty entry is dropped, which leaves two enemies and matches the count. Bob is
        // reported but kept, and takes the second stat row.
        var s = Level(c, "3-5\t2\tC3-W8,,Bob\n")!;
        Assert.Equal(new[] { "C3", "Bob" }, s.levelConfig.listEnemy);
        Assert.True(host.Log.Contains("empty enemy entry", LogLevel.Warning));
        Assert.True(host.Log.Contains("\"Bob\", which is no hero id", LogLevel.Warning));
    }
}
