/*
 * Checks how stored upgrade levels become the stats of a hero. The tests write a level through
 * CharacterData, then ask a loaded Character for one stat with Get or for all four with
 * CurrentFormat, and compare the answer with the matching entry in formats. Each answer carries
 * both the level and the value, and the two can differ in origin when the level lies outside the
 * rows. The remaining tests cover default values and the matching of table lines.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Heroes;

/// <summary>Each stat of a hero takes the row of its own stored upgrade level.</summary>
[Collection("Game")]
public sealed class HeroLevelTests
{
    static void StoreLevel(CharacterID id, UPGRADE_TYPE ut, int level) => CharacterData.UpgradeCharacterLevel(id, ut, level);

    /// <summary>
    /// The case 3, 7, 0, 15 gives each stat a different row, so two stats that were swapped would
    /// show. The last case reads the top row for all four.
    /// </summary>
    [Theory]
    [InlineData(CharacterID.C1, 0, 0, 0, 0)]
    [InlineData(CharacterID.C5, 3, 0, 0, 0)]
    [InlineData(CharacterID.C12, 3, 7, 0, 15)]
    [InlineData(CharacterID.C26, 15, 15, 15, 15)]
    public void Each_stat_reads_the_row_of_its_stored_level(CharacterID id, int atk, int def, int hp, int spd)
    {
        using var host = new TestHost();
        StoreLevel(id, UPGRADE_TYPE.ATK, atk);
        StoreLevel(id, UPGRADE_TYPE.DEF, def);
        StoreLevel(id, UPGRADE_TYPE.HP, hp);
        StoreLevel(id, UPGRADE_TYPE.SPEED, spd);
        // Another hero's levels must not leak in.
        StoreLevel(id == CharacterID.C2 ? CharacterID.C3 : CharacterID.C2, UPGRADE_TYPE.HP, 9);

        var c = Character.Load(id);
        var s = c.CurrentFormat();

        Assert.Equal((atk, c.formats[atk].ATK), (s.ATK.currentLevel, s.ATK.Value));
        Assert.Equal((def, c.formats[def].DEF), (s.DEF.currentLevel, s.DEF.Value));
        Assert.Equal((hp, c.formats[hp].HP), (s.HP.currentLevel, s.HP.Value));
        Assert.Equal((spd, c.formats[spd].Speed), (s.SPD.currentLevel, s.SPD.Value));
        // Levels within the rows must be read silently; the warning is kept for levels that have
        // no row.
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_stored_level_is_read_at_every_call()
    {
        using var host = new TestHost();
        // The hero is loaded before the level changes, so a level remembered at load time would
        // fail. The first result must also still read 0 afterwards, which shows that each call
        // returns a record of its own.
        var c = Character.Load(CharacterID.C3);
        var before = c.Get(UPGRADE_TYPE.ATK);
        StoreLevel(CharacterID.C3, UPGRADE_TYPE.ATK, 2);
        var after = c.Get(UPGRADE_TYPE.ATK);
        Assert.Equal((0, c.formats[0].ATK), (before.currentLevel, before.Value));
        Assert.Equal((2, c.formats[2].ATK), (after.currentLevel, after.Value));
    }

    [Fact]
    public void None_gives_a_fresh_zero_stat_and_the_named_stats_are_the_stored_records()
    {
        using var host = new TestHost();
        var s = Character.Load(CharacterID.C2).CurrentFormat();
        var none = s.GetValue(UPGRADE_TYPE.None);
        // Spoils the record given for None. If it were shared, the next request would return 999,
        // or one of the real stats would have changed.
        none.Value = 999;
        none.currentLevel = 5;
        Assert.Equal(0, s.GetValue(UPGRADE_TYPE.None).Value);
        Assert.DoesNotContain(999f, new[] { s.ATK.Value, s.DEF.Value, s.HP.Value, s.SPD.Value });

        // For a real stat the record is the stored one, so a write through GetValue is seen in
        // SPD. Callers who change it change the hero's stat.
        s.GetValue(UPGRADE_TYPE.SPEED).Value = 7;
        Assert.Equal(7, s.SPD.Value);
        Assert.Same(s.HP, s.GetValue(UPGRADE_TYPE.HP));

        var c = Character.Load(CharacterID.C2);
        // With None the explicit level 4 has no effect: both the stat and the raw row give 0.
        Assert.Equal(0, c.Get(UPGRADE_TYPE.None, 4).Value);
        Assert.Equal(0, c.formats[4].GetValue(UPGRADE_TYPE.None));
    }

    /// <summary>
    /// The value is taken from the nearest row, 15 above the range and 0 below it, but currentLevel
    /// keeps the stored number. A level of 400 thus has the value of row 15, still reports 400 and
    /// logs a warning.
    /// </summary>
    [Theory]
    [InlineData(16, 15)]
    [InlineData(400, 15)]
    [InlineData(-2, 0)]
    public void A_level_outside_the_rows_reads_the_nearest_row(int level, int row)
    {
        using var host = new TestHost();
        StoreLevel(CharacterID.C8, UPGRADE_TYPE.HP, level);
        var c = Character.Load(CharacterID.C8);
        var hp = c.Get(UPGRADE_TYPE.HP);
        Assert.Equal(c.formats[row].HP, hp.Value);
        Assert.Equal(level, hp.currentLevel);
        Assert.True(host.Log.Contains("no stat row for level " + level, LogLevel.Warning));
    }

    [Fact]
    public void A_new_character_has_the_default_fields()
    {
        var c = new Character();
        Assert.Equal((1.5f, "", "", 0), (c.star, c.textLock, c.subPow, c.formats.Count));
        var s = new CharacterStat();
        Assert.All(new[] { s.ATK, s.DEF, s.HP, s.SPD }, st => Assert.Equal((0, 0f), (st.currentLevel, st.Value)));
        // ATK and DEF start out equal but must be separate objects, or raising one would raise the
        // other.
        Assert.NotSame(s.ATK, s.DEF);
    }

    /// <summary>
    /// The first field ends at the tab or at the end of the line and must match as a whole. C21
    /// starts with C2 and would pass a plain prefix test, giving one hero the row of another.
    /// </summary>
    [Fact]
    public void Check_matches_the_first_field_only()
    {
        var c = new Character { characterID = CharacterID.C2 };
        Assert.True(c.Check("C2\tGold\t500"));
        Assert.True(c.Check("C2"));
        Assert.False(c.Check("C21\tGem\t300"));
        Assert.False(c.Check("X\tC2"));
        Assert.False(c.Check(""));
    }
}
