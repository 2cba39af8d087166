/*
 * Checks where a fighter's stats come from and that they reach the components that use them:
 * CharacterConfig.format, HealthScript, CacheAttack and CacheDefence. Stored upgrade levels and
 * boosts are written in beforeSpawn, since the fighter takes its values when it is created.
 * Expected numbers are read from the character's own table through Character.Load, so the tests
 * survive a change of balance.
 */
using System.Globalization;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>A fighter's stats for the fight: the hero's by each stat's stored upgrade level, the enemy's from the game mode.</summary>
[Collection("Game")]
public sealed class StatsTests
{
    /// <summary>
    /// Mixed levels such as 3, 0, 7, 1 expose a mix-up between stats: attack must come from row 3,
    /// defence from row 0, health from row 7 and speed from row 1.
    /// </summary>
    [Theory]
    [InlineData(CharacterID.C1, 0, 0, 0, 0)]
    [InlineData(CharacterID.C5, 3, 0, 7, 1)]
    [InlineData(CharacterID.C26, 15, 15, 15, 15)]
    public void The_hero_fights_with_each_stat_at_its_stored_level(CharacterID id, int atk, int def, int hp, int spd)
    {
        using var a = Arena.Open(hero: id, enemy: null, beforeSpawn: () =>
        {
            CharacterData.UpgradeCharacterLevel(id, UPGRADE_TYPE.ATK, atk);
            CharacterData.UpgradeCharacterLevel(id, UPGRADE_TYPE.DEF, def);
            CharacterData.UpgradeCharacterLevel(id, UPGRADE_TYPE.HP, hp);
            CharacterData.UpgradeCharacterLevel(id, UPGRADE_TYPE.SPEED, spd);
        });
        // The level is the row index, so level 0 is the first row and level 15 needs at least
        // sixteen rows.
        var rows = Character.Load(id).formats;
        var f = a.Hero.GetComponent<CharacterConfig>()!.format;
        Assert.Equal((atk, rows[atk].ATK), (f.ATK.currentLevel, f.ATK.Value));
        Assert.Equal((def, rows[def].DEF), (f.DEF.currentLevel, f.DEF.Value));
        Assert.Equal((hp, rows[hp].HP), (f.HP.currentLevel, f.HP.Value));
        Assert.Equal((spd, rows[spd].Speed), (f.SPD.currentLevel, f.SPD.Value));
        Assert.Equal(rows[hp].HP, Arena.Health(a.Hero).maxHealth);
        Assert.Equal(rows[atk].ATK, Arena.Part<CacheAttack>(a.Hero, BodyID.HandR).ATK);
        Assert.Equal(rows[def].DEF, Arena.Part<CacheDefence>(a.Hero, BodyID.Head).DEF);
    }

    /// <summary>
    /// Both boosts multiply by 1.15, but they are applied on the parts and leave format.Value as it
    /// was.
    /// </summary>
    [Fact]
    public void The_attack_boost_reaches_the_striking_parts_and_the_defence_boost_only_the_parts_that_also_strike()
    {
        using var a = Arena.Open(enemy: null, beforeSpawn: () =>
        {
            GameData.SetBeforeUP(UPGRADE_TYPE.ATK, true);
            GameData.SetBeforeUP(UPGRADE_TYPE.DEF, true);
        });
        var f = a.Hero.GetComponent<CharacterConfig>()!.format;
        Assert.Equal(f.ATK.Value * 1.15f, Arena.Part<CacheAttack>(a.Hero, BodyID.HandR).ATK, 3);
        Assert.Equal(f.ATK.Value * 1.15f, Arena.Part<CacheAttack>(a.Hero, BodyID.ArmR).ATK, 3);
        // The arm both strikes and defends, so it gets both boosts.
        Assert.Equal(f.DEF.Value * 1.15f, Arena.Part<CacheDefence>(a.Hero, BodyID.ArmR).DEF, 3);
        // The head keeps the plain defence, even with the boost switched on.
        Assert.Equal(f.DEF.Value, Arena.Part<CacheDefence>(a.Hero, BodyID.Head).DEF);
    }

    [Fact]
    public void An_enemy_without_stats_from_the_game_mode_fights_with_its_heros_first_row_and_says_so()
    {
        using var a = Arena.Open(hero: null, enemy: CharacterID.C7);
        var row = Character.Load(CharacterID.C7).formats[0];
        var f = a.Enemy.GetComponent<CharacterConfig>()!.format;
        Assert.Equal((row.ATK, row.DEF, row.HP), (f.ATK.Value, f.DEF.Value, f.HP.Value));
        Assert.True(a.Host.Log.Contains("No enemy stats for C7", LogLevel.Warning));
        // The argument is the number in the character's id, 7 for C7.
        Assert.Equal(CharacterSex.Load().Sex(7), a.Enemy.GetComponent<CharacterConfig>()!.bSexy);
    }

    /// <summary>
    /// German writes the decimal comma, so a parser that used the current culture would misread a
    /// value such as 1.15.
    /// </summary>
    [Fact]
    public void Stats_and_body_values_read_alike_under_a_german_culture()
    {
        (float atk, float hp, float mass, float freq, Color flash) Read()
        {
            // Opens a new arena at each call, so the values are taken again under the culture of
            // the moment.
            using var a = Arena.Open(hero: CharacterID.C9, enemy: null, slowMotion: false);
            var f = a.Hero.GetComponent<CharacterConfig>()!.format;
            var foot = Arena.Part<PartBody>(a.Hero, BodyID.FootR).bodyConfig;
            return (f.ATK.Value, f.HP.Value, foot.mass, foot.frequency, HitAnimConfig.Load(CharacterID.C9).ColorHit);
        }
        var invariant = Read();
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // The culture is restored even when the assertion throws, so that it cannot leak into
        // later tests.
        try { Assert.Equal(invariant, Read()); }
        finally { CultureInfo.CurrentCulture = saved; }
        // Guards against both reads being wrong in the same way, which the comparison above would
        // let through.
        Assert.Equal(Character.Load(CharacterID.C9).formats[0].ATK, invariant.atk);
    }
}
