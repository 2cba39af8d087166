/*
 * Checks the data of heroes 1 to 26 as it is read from the shipped assets, with a bare test host
 * and no booted game. Character supplies the stat rows, the rating and the unlock terms,
 * CharacterUI the name and look, and CharacterSex the table of sexes. One test loads each hero by
 * itself; the others walk through all heroes and compare them, or work out from the rows how long
 * a fight would last. Changing hero data can therefore fail a test here though no code was
 * touched.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Heroes;

/// <summary>The shipped hero content: every hero loads whole, and the heroes differ in look and strength.</summary>
[Collection("Game")]
public sealed class HeroContentTests
{
    /// <summary>
    /// Gives each hero number as a case of its own, so a failing asset is reported by its hero. The
    /// upper bound is repeated in the loops below and has to grow with them.
    /// </summary>
    public static TheoryData<int> HeroNumbers()
    {
        var d = new TheoryData<int>();
        for (int n = 1; n <= 26; n++) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(HeroNumbers))]
    public void Every_hero_loads_its_three_assets_without_an_error(int number)
    {
        using var host = new TestHost();
        var id = (CharacterID)number;

        var c = Character.Load(id);
        var ui = CharacterUI.Load(number);
        var sex = CharacterSex.Load();

        Assert.Equal(id, c.characterID);
        // Sixteen rows cover upgrade levels 0 to 15. The fight test reads row 15 directly and
        // would go out of range on a shorter table.
        Assert.True(c.formats.Count >= 16, $"{id} has {c.formats.Count} rows");
        Assert.True(c.GetUnlock(), $"{id} is not in the unlock table");
        Assert.InRange(c.star, 1f, 5f);
        Assert.NotEqual(TYPE_CHAR.None, c.type_Char);
        Assert.False(string.IsNullOrWhiteSpace(ui.Name));
        // Both sprites must hold the very same look object as the hero, not an equal copy, so a
        // change to the look reaches the portrait and the avatar alike.
        Assert.Same(ui.Look, ui.Spr.Look);
        Assert.Same(ui.Look, ui.SprAvatar.Look);
        Assert.Equal(SpriteView.Avatar, ui.SprAvatar.view);
        // Sex answers true for a hero who is not male, hence the negation. It keeps the separate
        // table in step with the flag on the character.
        Assert.Equal(!c.bMale, sex.Sex(number));
        // A table that ends with a line break, or a malformed row, would have logged here.
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));

        // Compares each row with the one before it. ATK and DEF may stay level between two rows,
        // but HP and Speed must rise, so every upgrade of those two gives something.
        for (int level = 1; level < c.formats.Count; level++)
        {
            var lo = c.formats[level - 1];
            var hi = c.formats[level];
            Assert.True(hi.ATK >= lo.ATK && hi.DEF >= lo.DEF && hi.HP > lo.HP && hi.Speed > lo.Speed, $"{id} row {level} is not stronger than row {level - 1}");
        }
    }

    [Fact]
    public void Heroes_differ_in_look_and_the_first_is_the_weakest()
    {
        using var host = new TestHost();
        var names = new HashSet<string>();
        var looks = new HashSet<(Color, HeadShape, HeroAccessory)>();
        var bodies = new HashSet<Color>();
        // Strength is compared at row 0, before any upgrade, as ATK times HP.
        var first = Character.Load(CharacterID.C1).formats[0];
        var last = Character.Load(CharacterID.C26).formats[0];
        for (int n = 1; n <= 26; n++)
        {
            var ui = CharacterUI.Load(n);
            // Add returns false when the value is already in the set, so a single call both checks
            // for a repeat and records the name.
            Assert.True(names.Add(ui.Name), $"name {ui.Name} used twice");
            Assert.True(bodies.Add(ui.Look.Body), $"hero {n} shares its body colour");
            Assert.True(looks.Add((ui.Look.Body, ui.Look.headShape, ui.Look.accessory)));
            Assert.NotEqual(ui.Look.Body, ui.Look.Outline);

            var row = Character.Load((CharacterID)n).formats[0];
            // The first hero is skipped because it cannot be stronger than itself.
            if (n > 1) Assert.True(row.ATK * row.HP > first.ATK * first.HP, $"hero {n} is not stronger than the first");
        }
        // The last hero must start with at least double the ATK and double the HP, so the roster
        // has a real spread and not just a strict order.
        Assert.True(last.ATK >= 2 * first.ATK && last.HP >= 2 * first.HP);
    }

    [Fact]
    public void Fights_last_several_hits_between_equal_heroes()
    {
        // Same hero on both sides, at the first and the top level: damage = critical % x ATK - DEF.
        using var host = new TestHost();
        for (int n = 1; n <= 26; n++)
        {
            var c = Character.Load((CharacterID)n);
            foreach (var row in new[] { c.formats[0], c.formats[15] })
            {
                // The factors are 100% for a head hit, 55% for a body hit and 120% for the
                // strongest head hit. With ATK 100 and DEF 10 that makes 90, 45 and 110, so HP
                // would have to lie between 440 and 1800.
                float head = 1.00f * row.ATK - row.DEF, body = 0.55f * row.ATK - row.DEF, topHead = 1.20f * row.ATK - row.DEF;
                // Checked first because the last check divides by this value; a DEF above 55% of
                // ATK would make it negative and the hit count meaningless.
                Assert.True(body > 0, $"hero {n}: a first body hit deals nothing");
                Assert.True(head > 0 && row.HP / topHead >= 4, $"hero {n}: {row.HP} HP falls to fewer than four head hits");
                Assert.True(row.HP / body <= 40, $"hero {n}: a fight of body hits takes more than 40 hits");
            }
        }
    }

    [Fact]
    public void Unlock_prices_start_within_the_starting_coins_and_rise()
    {
        using var host = new TestHost();
        Assert.Equal(TYPE_UNLOCK.None, Character.Load(CharacterID.C1).TypeUnlock);
        // Gold and gems are tracked apart, so each currency must rise along the hero numbers on
        // its own and the two are never compared.
        float lastGold = 0, lastGem = 0;
        bool affordable = false;
        for (int n = 2; n <= 26; n++)
        {
            var c = Character.Load((CharacterID)n);
            Assert.True(c.ValueToUnlock > 0, $"hero {n} is free");
            switch (c.TypeUnlock)
            {
                case TYPE_UNLOCK.Gold:
                    Assert.True(c.ValueToUnlock > lastGold, $"hero {n} is cheaper than an earlier one");
                    lastGold = c.ValueToUnlock;
                    // One gold hero at 1000 or less is enough, wherever it stands in the list, so
                    // the flag is only ever raised.
                    affordable |= c.ValueToUnlock <= 1000;
                    break;
                case TYPE_UNLOCK.Gem:
                    Assert.True(c.ValueToUnlock > lastGem, $"hero {n} is cheaper than an earlier one");
                    lastGem = c.ValueToUnlock;
                    // The carousel (heroes 1 to 10) has no gem control.
                    Assert.True(n > 10, $"carousel hero {n} costs gems");
                    break;
                // Here the value is a number of videos, not a price, so it has a range and need
                // not rise.
                case TYPE_UNLOCK.VideoCount:
                    Assert.InRange(c.ValueToUnlock, 1, 10);
                    break;
                // None ends up here as well, so from the second hero on each one must have a way
                // to be bought.
                default:
                    Assert.Fail($"hero {n} has unlock type {c.TypeUnlock}, which no screen sells");
                    break;
            }
        }
        Assert.True(affordable, "no hero can be bought with the starting coins");
    }
}
