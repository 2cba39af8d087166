/*
 * Checks the game's shipped data: spin and video rewards, level rewards, upgrade costs and a set
 * of fight constants. The asset tests boot the game, load an asset by its resource path and test
 * its shape, value ranges and order. The upgrade costs are also imported again from their text
 * tables and compared field by field, so asset and tables must be changed together. The constants
 * are read by reflection and need no boot.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

[Collection("Game")]
public class ContentTests
{
    /// <summary>
    /// The only reward kinds that the wheel and video lists may contain; a new kind in either asset
    /// has to be added here.
    /// </summary>
    static readonly TypeReward[] HubKinds = { TypeReward.Gold, TypeReward.Hero, TypeReward.Health, TypeReward.Shield, TypeReward.Attack };

    [Fact]
    public void The_spin_wheel_has_its_six_slot_lists_and_the_sixth_offers_a_hero_second()
    {
        using var host = Boot.Game();
        for (int k = 1; k <= 6; k++)
        {
            var roll = Resources.Load<RollData>("Spin/N" + k);
            Assert.NotNull(roll);
            Assert.NotEmpty(roll.rollsConfig);
            Assert.All(roll.rollsConfig, r => Assert.Contains(r.typeReward, HubKinds));
            // The amount is stored as text, so it must parse as a whole number above 0; "0" or
            // "5x" would fail and be named with its list.
            Assert.All(roll.rollsConfig, r => Assert.True(int.TryParse(r._data, out var v) && v > 0, $"Spin/N{k}: {r._data}"));
        }
        // Indexes start at 0, so rollsConfig[1] is the second slot.
        Assert.Equal(TypeReward.Hero, Resources.Load<RollData>("Spin/N6")!.rollsConfig[1].typeReward);
        Assert.Equal(TypeReward.Gold, Resources.Load<RollData>("Spin/N1")!.rollsConfig[0].typeReward);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_video_ladder_has_a_list_for_every_day_of_the_week_with_at_least_four_entries()
    {
        using var host = Boot.Game();
        for (int d = 1; d <= 7; d++)
        {
            var roll = Resources.Load<RollData>("Video/V" + d);
            Assert.NotNull(roll);
            Assert.True(roll.rollsConfig.Length >= 4);
            Assert.All(roll.rollsConfig, r => Assert.Contains(r.typeReward, HubKinds));
        }
    }

    [Fact]
    public void Level_rewards_cover_seven_maps_four_modes_and_three_milestones_and_rise_with_the_map()
    {
        using var host = Boot.Game();
        var data = Resources.Load<LevelRewardData>(LevelRewardData.Path)!;
        Assert.Equal(7, data.mapReward.Count);
        foreach (var map in data.mapReward)
        {
            Assert.Equal(4, map.modeRewards.Length);
            foreach (var mode in map.modeRewards)
            {
                Assert.Equal(3, mode.levelRewards.Length);
                Assert.All(mode.levelRewards, r => Assert.True(r.ValueReward > 0));
                Assert.All(mode.levelRewards, r => Assert.Contains(r.typeReward, new[] { TypeReward.Gold, TypeReward.Gem, TypeReward.Exp, TypeReward.Stamina }));
            }
        }
        // Only the first milestone of the first mode is compared, each map against the one before
        // it; other modes and milestones may rise differently.
        for (int m = 1; m < 7; m++)
            Assert.True(data.GetCurrentReward(m, 0, 0)!.ValueReward > data.GetCurrentReward(m - 1, 0, 0)!.ValueReward);
    }

    /// <summary>
    /// Each row puts one index just outside its range. The valid ones are maps 0 to 6, modes 0 to 3
    /// and milestones 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(0, 4, 0)]
    [InlineData(0, 0, 3)]
    [InlineData(-1, 0, 0)]
    public void A_reward_outside_the_asset_is_logged_and_gives_nothing(int map, int mode, int level)
    {
        using var host = Boot.Game();
        var data = Resources.Load<LevelRewardData>(LevelRewardData.Path)!;
        Assert.Null(data.GetCurrentReward(map, mode, level));
        Assert.True(host.Log.Contains("LevelReward/LevelRewardData: no level reward at map " + map, LogLevel.Error));
        // An instance with no maps filled in must also return null, not throw.
        Assert.Null(new LevelRewardData().GetCurrentReward(0, 0, 0));
    }

    [Fact]
    public void The_upgrade_costs_hold_five_ratings_of_fifteen_rising_steps_and_match_their_tables()
    {
        using var host = Boot.Game();
        var shipped = Resources.Load<GoldGemUpgradeData>(GoldGemUpgradeData.Path)!;
        Assert.Equal(5, shipped.container.Length);
        // A second instance is filled from the UpgradeData tables, leaving the loaded asset
        // untouched for the comparison.
        var imported = new GoldGemUpgradeData();
        Assert.True(imported.LoadData("UpgradeData"));
        for (int s = 0; s < 5; s++)
        {
            var rows = shipped.container[s].listGoldGem;
            Assert.Equal(GoldGemUpgradeContainer.Levels, rows.Length);
            for (int l = 0; l < rows.Length; l++)
            {
                Assert.Equal((rows[l].level, rows[l].gold, rows[l].gem),
                    (imported.container[s].listGoldGem[l].level, imported.container[s].listGoldGem[l].gold, imported.container[s].listGoldGem[l].gem));
                Assert.Equal(l, rows[l].level);
                // Gold must rise at every step, while gems may stay level. The next check makes
                // each rating dearer in gold than the one below it at the same step.
                if (l > 0) Assert.True(rows[l].gold > rows[l - 1].gold && rows[l].gem >= rows[l - 1].gem);
                if (s > 0) Assert.True(rows[l].gold > shipped.container[s - 1].listGoldGem[l].gold);
            }
        }
        // A new player (1000 coins) can afford the first step of any hero.
        Assert.All(shipped.container, c => Assert.True(c.listGoldGem[0].gold <= 1000));
    }

    [Fact]
    public void The_import_trims_fields_takes_the_first_fifteen_lines_and_refuses_a_short_or_malformed_table()
    {
        using var host = Boot.Game();
        var data = new GoldGemUpgradeData();
        // Spaces around the tab-separated fields are trimmed, giving level 3, gold 450 and gem 7.
        var row = data.TEMP(" 3 \t 450\t7 ");
        Assert.Equal((3, 450, 7), (row.level, row.gold, row.gem));
        // Seventeen lines, levels 0 to 16, with Windows line ends. The first fifteen are kept, so
        // the last row, index 14, has level 14.
        var lines = string.Join("\r\n", Enumerable.Range(0, 17).Select(i => $"{i}\t{100 * i}\t{i}"));
        var c = data.TempData(lines);
        Assert.Equal(14, c.listGoldGem[14].level);

        Assert.False(data.SaveData("0\t1\t1\n1\t2\t2", 0, "short"));
        Assert.True(host.Log.Contains("GoldGemUpgradeData: short is malformed", LogLevel.Error));
        Assert.False(data.SaveData(lines.Replace("700", "7x0"), 1, "bad"));
        Assert.Null(data.container[1]);
        Assert.False(data.LoadData("NoSuchFolder"));
        Assert.True(host.Log.Contains("NoSuchFolder/Gold_Gem_Upgrade_1", LogLevel.Error));
    }

    /// <summary>
    /// GetValue returns a boxed value, and the cast to float works only if the field is a float:
    /// turning a constant into an int or a property breaks its row even when the number is the
    /// same.
    /// </summary>
    [Theory]
    [InlineData(nameof(ConfigBase.forceOnHit), 6500f)]
    [InlineData(nameof(ConfigBase.forcePartHit), 1500f)]
    [InlineData(nameof(ConfigBase.speedRotation), 1188f)]
    [InlineData(nameof(ConfigBase.speedMove), 19f)]
    [InlineData(nameof(ConfigBase.speedRo_Stand), 20f)]
    [InlineData(nameof(ConfigBase.forceAttack), 2000f)]
    [InlineData(nameof(ConfigBase.delayAttack), 1f)]
    [InlineData(nameof(ConfigBase.delayCollisionATK_ATK), 0.25f)]
    [InlineData(nameof(ConfigBase.durationWaitLastHit), 3f)]
    [InlineData(nameof(ConfigBase.powerBreakBodyBySkill), 8000f)]
    [InlineData(nameof(ConfigBase.durationShowTapToContinue), 0.86f)]
    public void Fight_constants(string name, float value) =>
        Assert.Equal(value, (float)typeof(ConfigBase).GetField(name)!.GetValue(null)!);
}
