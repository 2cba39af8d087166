/*
 * Loads the real campaign data through Spawner.Load and checks its shape and balance, so an edit
 * to the tables that breaks a rule fails here with the map, mode and level named. The structural
 * test goes through every map, mode and level; the balance tests then compare neighbouring levels,
 * maps and modes, using health times attack as the measure of strength. The rest look at bosses,
 * weapon shares, the opening levels against the first hero, map configs and enemy avatars. Every
 * test starts its own bare host, whose log also shows what the loaders complained about.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Levels;

/// <summary>The shipped enemy sequences of all 105 campaign levels, in every mode.</summary>
[Collection("Game")]
public sealed class CampaignContentTests
{
    /// <summary>
    /// Ordered from easiest to hardest; the mode comparison relies on neighbours in this array
    /// being one step apart.
    /// </summary>
    static readonly MODE[] Modes = { MODE.Normal, MODE.Hard, MODE.SrazyHard, MODE.Nightmare };

    // What the fight has to get through: every enemy's health times its attack, summed over the level.
    static double Threat(Spawner s)
    {
        // Enemies of 100 health and 10 attack and of 200 and 20 give 1000 + 4000 = 5000. Defence
        // and speed do not enter the sum.
        double t = 0;
        foreach (var f in s.enemisFormat) t += (double)f.HP * f.ATK;
        return t;
    }

    /// <summary>
    /// Turns a null load into a failure that names the level, so callers can use the result without
    /// a check.
    /// </summary>
    static Spawner Get(int map, MODE mode, int level) =>
        Spawner.Load("map" + map, mode, level) ?? throw new Xunit.Sdk.XunitException($"map {map} {mode} level {level} did not load");

    [Fact]
    public void Every_level_of_every_mode_loads_whole()
    {
        using var host = LevelBoot.Bare();
        for (int map = 1; map <= LevelRule.MapCount; map++)
            foreach (var mode in Modes)
                for (int level = 1; level <= LevelRule.LevelsPerMap; level++)
                {
                    var s = Get(map, mode, level);
                    var where = $"map {map} {mode} level {level}";
                    // The level number is cast straight to LEVELID, so the enum's values have to
                    // match the level numbers within a map.
                    Assert.True((LEVELID)level == s.levelID, where);
                    Assert.True(mode == s.mode && map == s.idMap, where);
                    Assert.True($"{map}-{level}" == s.levelConfig.state, where);
                    var n = s.levelConfig.numberEnemy;
                    // Enemies, weapons and stats are parallel lists: entry i of each belongs to
                    // the same fighter, so all the counts must agree with numberEnemy.
                    Assert.True(n >= 1 && n == s.levelConfig.listEnemy.Count && n == s.levelConfig.list_weaponID.Count && n == s.enemisFormat.Count, where);
                    // The fight keeps an id's first stats, so an id may not come back within a level.
                    Assert.True(s.levelConfig.listEnemy.Distinct().Count() == n, where + ": an enemy comes twice");
                    foreach (var id in s.levelConfig.listEnemy) Assert.True(Character.TryHeroId(id, out _), where + ": " + id);
                    foreach (var f in s.enemisFormat)
                    {
                        Assert.True(f.ATK > f.DEF && f.DEF >= 1 && f.HP >= 100, where + ": " + f);
                        // Below 100 the speed stat is multiplied by 19: keep it in the heroes' band.
                        Assert.InRange(f.Speed, 0.75f, 1.6f);
                    }
                }
        // Warnings count as well as errors, so a level that loads but makes a loader complain
        // still fails.
        Assert.Equal(0, host.Log.Count(LogLevel.Warning) + host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Difficulty_rises_across_each_map_and_from_map_to_map()
    {
        using var host = LevelBoot.Bare();
        foreach (var mode in Modes)
            for (int map = 1; map <= LevelRule.MapCount; map++)
                for (int level = 1; level <= LevelRule.LevelsPerMap; level++)
                {
                    var here = Threat(Get(map, mode, level));
                    // Equal threat fails too. Level 1 has no level before it here, so a new map
                    // may open easier than the last level of the map before.
                    if (level > 1) Assert.True(here > Threat(Get(map, mode, level - 1)), $"{mode} map {map} level {level} is no harder than the level before");
                    if (map > 1) Assert.True(here > Threat(Get(map - 1, mode, level)), $"{mode} map {map} level {level} is no harder than on map {map - 1}");
                }
    }

    [Fact]
    public void Harder_modes_make_every_enemy_stronger()
    {
        using var host = LevelBoot.Bare();
        for (int map = 1; map <= LevelRule.MapCount; map++)
            for (int level = 1; level <= LevelRule.LevelsPerMap; level++)
                for (int m = 1; m < Modes.Length; m++)
                {
                    var easier = Get(map, Modes[m - 1], level);
                    var harder = Get(map, Modes[m], level);
                    // A mode changes the stats but not the line-up or the weapons. This also makes
                    // the comparison by index below compare the same enemy.
                    Assert.Equal(easier.levelConfig.listEnemy, harder.levelConfig.listEnemy);
                    Assert.Equal(easier.levelConfig.list_weaponID, harder.levelConfig.list_weaponID);
                    for (int i = 0; i < easier.enemisFormat.Count; i++)
                    {
                        var a = easier.enemisFormat[i];
                        var b = harder.enemisFormat[i];
                        // Attack, health and speed must rise strictly from mode to mode, while
                        // defence may stay equal.
                        Assert.True(b.ATK > a.ATK && b.DEF >= a.DEF && b.HP > a.HP && b.Speed > a.Speed, $"map {map} level {level} enemy {i}: {Modes[m]} {b} against {a}");
                    }
                }
    }

    [Fact]
    public void The_last_enemy_of_level_15_is_the_boss()
    {
        using var host = LevelBoot.Bare();
        for (int map = 1; map <= LevelRule.MapCount; map++)
        {
            var s = Get(map, MODE.Normal, 15);
            var last = s.enemisFormat[^1];
            for (int i = 0; i < s.enemisFormat.Count - 1; i++)
            {
                var other = s.enemisFormat[i];
                Assert.True(last.HP > other.HP && last.ATK > other.ATK, $"map {map}: the boss is not the strongest");
                // Beating the others on both stats is not enough. Against an enemy of 200 health
                // and 20 attack, a product of 4000, the boss needs more than 10000.
                Assert.True(last.HP * last.ATK > 2.5f * other.HP * other.ATK, $"map {map}: the boss is hardly stronger");
            }
            Assert.NotEqual(WeaponID.None, s.levelConfig.list_weaponID[^1]);
            // Stronger than anyone met on the map before it.
            for (int level = 1; level < 15; level++)
                foreach (var f in Get(map, MODE.Normal, level).enemisFormat)
                    Assert.True(last.HP * last.ATK > f.HP * f.ATK, $"map {map} level {level} has an enemy as strong as the boss");
        }
    }

    [Fact]
    public void Weapons_are_rare_early_and_commoner_later()
    {
        using var host = LevelBoot.Bare();
        // Indexed by map number, which starts at 1, so there is one extra slot and slot 0 stays
        // unused.
        var share = new double[LevelRule.MapCount + 1];
        for (int map = 1; map <= LevelRule.MapCount; map++)
        {
            int armed = 0, all = 0;
            // Level 15 is left out because its boss carries a weapon on every map, which would
            // push map 1 above the zero share expected below.
            for (int level = 1; level <= 14; level++)
                foreach (var w in Get(map, MODE.Normal, level).levelConfig.list_weaponID)
                {
                    all++;
                    if (w != WeaponID.None) armed++;
                }
            // The cast keeps the fraction: 3 armed out of 20 gives 0.15, where whole-number
            // division would give 0.
            share[map] = (double)armed / all;
        }
        Assert.Equal(0, share[1]);
        Assert.True(share[2] < 0.2, $"map 2 arms {share[2]:P0}");
        // Compares two pairs of maps instead of asking for a rise at every step, so neighbouring
        // maps may dip.
        Assert.True(share[7] > share[2] && share[6] > share[3], string.Join(", ", share));
    }

    [Fact]
    public void The_first_levels_suit_the_first_hero()
    {
        using var host = LevelBoot.Bare();
        var hero = Character.Load(CharacterID.C1).formats[0];
        for (int level = 1; level <= 5; level++)
        {
            var s = Get(1, MODE.Normal, level);
            Assert.True(s.levelConfig.numberEnemy <= 2, $"level {level}");
            foreach (var f in s.enemisFormat)
            {
                // Attack and health must be below the hero's first stat row; defence and speed may
                // match it.
                Assert.True(f.ATK < hero.ATK && f.HP < hero.HP && f.DEF <= hero.DEF && f.Speed <= hero.Speed, $"level {level}: {f} against the hero's {hero}");
            }
        }
    }

    [Fact]
    public void The_seven_maps_have_their_assets()
    {
        using var host = LevelBoot.Bare();
        for (int map = 1; map <= LevelRule.MapCount; map++)
        {
            var c = MapConfig.Load(map);
            Assert.NotNull(c);
            Assert.Equal("map" + map, c.nameMap);
            Assert.False(string.IsNullOrWhiteSpace(c.DisplayName));
            Assert.False(string.IsNullOrWhiteSpace(c.Sub));
        }
        // Map 8 is the first number past the last map: the load gives null and logs an error
        // instead of throwing.
        Assert.Null(MapConfig.Load(8));
        Assert.True(host.Log.Contains("Resource not found: Mapconfig/map8", LogLevel.Error));
    }

    [Fact]
    public void Enemy_avatars_follow_the_hero_numbers()
    {
        using var host = LevelBoot.Bare();
        var a = EAvatar.Load();
        Assert.Equal(26, a.sprs.Count);
        Assert.Equal(CharacterUI.Load(7).SprAvatar.name, a.Get("C7")!.name);
        Assert.Same(a, EAvatar.Load());
        // With 26 pictures, C27 is one past the end, and X1 has the wrong letter. Both give null,
        // and the missing C27 is also logged as a warning.
        Assert.Null(a.Get("C27"));
        Assert.Null(a.Get("X1"));
        Assert.True(host.Log.Contains("no picture for \"C27\"", LogLevel.Warning));
    }
}
