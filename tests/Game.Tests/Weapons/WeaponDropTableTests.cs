/*
 * Checks how an enemy weapon's three wear thresholds are looked up by mode and map.
 * WeaponDrop.LineOf turns the pair into a line number, Fill parses the text and GetRatio returns
 * the three numbers, while WeaponManager exposes the set in force as EnemyRatioDrop. Every test
 * but the one for bad lines opens an arena without fighters and works on the shipped table; that
 * one fills a WeaponDrop of its own.
 */
using Xunit;

namespace Ragfight.Game.Tests.Weapons;

/// <summary>The enemy wear thresholds: the shipped table, its layout, maps past it, bad lines, and the modes that ignore it.</summary>
[Collection("Game")]
public sealed class WeaponDropTableTests
{
    /// <summary>
    /// Lines count from 0. Maps 1 to 5 come first, five lines to a mode, then maps 6 and 7, two
    /// lines to a mode. Hard is the second mode, so its map 3 is 5 + 2 = 7 and its map 7 is 20 + 2
    /// + 1 = 23.
    /// </summary>
    [Theory]
    [InlineData(MODE.Normal, 1, 0)]
    [InlineData(MODE.Hard, 3, 7)]
    [InlineData(MODE.Nightmare, 5, 19)]
    [InlineData(MODE.Normal, 6, 20)]
    [InlineData(MODE.Hard, 7, 23)]
    [InlineData(MODE.Nightmare, 7, 27)]
    public void A_mode_and_map_read_their_line_of_the_shipped_table(MODE mode, int map, int line)
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        Assert.Equal(line, WeaponDrop.LineOf(mode, map));
        var fields = Engine.Resources.LoadText(WeaponDrop.Path)!.Split('\n')[line].Split('\t');
        // The first field is a label; the three after it are the thresholds.
        var expected = fields.Skip(1).Take(3).Select(int.Parse).ToArray();
        Assert.Equal(expected, Engine.Resources.Load<WeaponDrop>(WeaponDrop.Path)!.GetRatio(mode, map));
    }

    [Fact]
    public void Every_map_of_every_mode_has_thresholds_of_one_or_more_and_a_map_past_the_table_reads_as_the_last()
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        var drop = Engine.Resources.Load<WeaponDrop>(WeaponDrop.Path)!;
        foreach (var mode in new[] { MODE.Normal, MODE.Hard, MODE.SrazyHard, MODE.Nightmare })
        {
            for (int map = 1; map <= WeaponDrop.Maps; map++) Assert.All(drop.GetRatio(mode, map), v => Assert.True(v >= 1));
            Assert.Equal(drop.GetRatio(mode, WeaponDrop.Maps), drop.GetRatio(mode, 12));
            Assert.Equal(drop.GetRatio(mode, 1), drop.GetRatio(mode, 0));
        }
    }

    [Fact]
    public void A_bad_line_leaves_its_map_at_the_lowest_thresholds_and_the_others_stand()
    {
        var drop = new WeaponDrop();
        // The first threshold is the line index plus 2, which makes each line recognisable: Hard
        // map 2 is index 6 and gives 8, Nightmare map 7 is index 27 and gives 29.
        var lines = Enumerable.Range(0, 28).Select(i => $"m{i}\t{i + 2}\t3\t4").ToArray();
        lines[7] = "Hard map3\tsix\t5\t4";
        lines[8] = "Hard map4\t0\t5\t4";
        using var log = Engine.Log.Capture();
        drop.Fill("fixture", string.Join("\n", lines));
        Assert.Equal(new[] { 1, 1, 1 }, drop.GetRatio(MODE.Hard, 3));
        Assert.Equal(new[] { 1, 1, 1 }, drop.GetRatio(MODE.Hard, 4));
        Assert.Equal(new[] { 8, 3, 4 }, drop.GetRatio(MODE.Hard, 2));
        Assert.Equal(new[] { 29, 3, 4 }, drop.GetRatio(MODE.Nightmare, 7));
        Assert.True(log.Contains("fixture: line 8"));
    }

    [Theory]
    [InlineData("survival")]
    [InlineData("try")]
    [InlineData("tutorial")]
    [InlineData("")]
    public void Survival_try_levels_and_the_tutorial_use_one_one_one_and_a_campaign_level_its_mode_and_map(string kind)
    {
        using var w = WeaponArena.Open(hero: null, enemy: null, beforeSpawn: () =>
        {
            BadLogic.bSurvival = kind == "survival";
            BadLogic.bTryLevel = kind == "try";
            BadLogic.bTutorial = kind == "tutorial";
            LevelData.CurrentLevel = new LEVEL { IDMap = "map6", iIDMap = 6, Mode = MODE.SrazyHard, Level = 80 };
        });
        var expected = kind == "" ? Engine.Resources.Load<WeaponDrop>(WeaponDrop.Path)!.GetRatio(MODE.SrazyHard, 6) : new[] { 1, 1, 1 };
        Assert.Equal(expected, WeaponManager.Instance!.EnemyRatioDrop);
        Assert.NotEqual(new[] { 0, 0, 0 }, WeaponManager.Instance.EnemyRatioDrop);
    }
}
