/*
 * Stages blows in a running Arena and checks what they leave behind: health lost, critical level,
 * flash, push, recoil and stun. A typical test opens its own Arena, lets half a second pass, then
 * hits a part through Arena.Strike, a launched TestStriker or a direct RagdollControl.OnHit, and
 * reads the fighter's components. Order matters between blows, because a fighter that is still
 * flashing refuses the next hit. Expected damage comes from DamageUnit.DMG with a percentage from
 * CriticalManager, cut to a whole number and never below zero.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>Hits: the damage of the attack, the critical level and the defence; the flash, the knock-back and the stun.</summary>
[Collection("Game")]
public sealed class HitTests
{
    /// <summary>
    /// xUnit wants an object array per case, so each id is wrapped in an array of one. BodyID.HandR
    /// is not in the list.
    /// </summary>
    public static IEnumerable<object[]> DefendingParts() =>
        new[] { BodyID.Head, BodyID.BodyT, BodyID.ArmR, BodyID.ArmL, BodyID.BodyB, BodyID.LegTR, BodyID.LegTL, BodyID.LegR, BodyID.LegL, BodyID.FootR, BodyID.FootL }
            .Select(id => new object[] { id });

    /// <summary>
    /// Levels count from 1 here while CriticalManager.Critical counts from 0, so level 1 reads
    /// index 0 and level 3 reads index 2.
    /// </summary>
    static float Percent(BodyID id, int level) => CriticalManager.Critical(CriticalManager.criticalType(id), level - 1);

    /// <summary>
    /// Strikes the same part four times, so the level runs 1, 2, 3 and then stays at 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(DefendingParts))]
    public void Each_defending_part_takes_the_formula_damage_with_its_critical_level_rising(BodyID part)
    {
        const float atk = 150f;
        // Health is raised far above what four blows of 150 can take, so the fighter survives the
        // whole loop.
        using var a = Arena.Open(afterSpawn: (_, e) => e!.GetComponent<HealthScript>()!.health = 100000f);
        a.GameSeconds(0.5f);
        Arena.Pin(a.Enemy);
        // Hanging arms cover the lower torso and lie along the upper one: lift them for those.
        if (part is BodyID.BodyB or BodyID.ArmR or BodyID.ArmL) Arena.RaiseArms(a.Enemy);
        a.Frames(1);
        var health = Arena.Health(a.Enemy);
        var defence = Arena.Part<CacheDefence>(a.Enemy, part);
        float def = defence.DEF;
        // With a defence of zero the expected damage would not show whether the defence was taken
        // off at all.
        Assert.True(def > 0f);
        int tally = 0;
        for (int hit = 1; hit <= 4; hit++)
        {
            // Has to come before the blow: a flash left over from the previous hit would make the
            // fighter refuse this one.
            a.Settle(a.Enemy);
            float before = health.health;
            a.Strike(a.Enemy, part, atk);
            // The fourth hit is the one that proves the cap: min(4, 3) keeps it at level 3.
            int level = Math.Min(hit, 3);
            // DMG itself can go below zero, so the floor is applied here, and the cast drops the
            // fraction as the game does: 27.5 would count as 27.
            int expected = (int)MathF.Max(0f, DamageUnit.DMG(atk, Percent(part, level), def));
            // The level is held both on the part's defence and on its status object, and the two
            // must agree after each blow.
            Assert.Equal(level, defence.Strength);
            Assert.Equal(level, defence.status!.iStrength);
            Assert.Equal(expected, before - health.health, 3);
            tally += expected;
        }
        // The running total holds the damage the enemy took, not the damage it dealt.
        Assert.Equal(tally, LogicEnemy.Instance!._DamageOfEnemy);
    }

    /// <summary>
    /// Pins the formula to literal numbers, so an error shared by the game and the formula-based
    /// test above cannot hide.
    /// </summary>
    [Fact]
    public void Worked_example_of_the_damage_formula()
    {
        // An attack of 100 on a head of defence 20, then on a hand (a limb) of defence 40.
        Assert.Equal(new[] { 80, 90, 100 }, new[] { 1, 2, 3 }.Select(l => (int)MathF.Round(DamageUnit.DMG(100, CriticalManager.Critical(CriticalType.Head, l - 1), 20))));
        // The limb row starts at -5, which shows that DMG does not clamp; callers must do so. Each
        // level adds 10 to the result for an attack of 100.
        Assert.Equal(new[] { -5, 5, 15 }, new[] { 1, 2, 3 }.Select(l => (int)MathF.Round(DamageUnit.DMG(100, CriticalManager.Critical(CriticalType.HL, l - 1), 40))));
        Assert.Equal(0f, CriticalManager.Critical(CriticalType.None, 1));
        Assert.Equal(CriticalType.None, CriticalManager.criticalType(BodyID.None));
        // One part gives two different words, depending on whether it is looked up as the part
        // defending or the part attacking.
        Assert.Equal(("SUPER", "BOUNCE"), (CriticalManager.Defence_NamePartBody(BodyID.FootL), CriticalManager.ATTACK_NamePartBody(BodyID.FootL)));
        Assert.Equal(("HEAD", "GORE"), (CriticalManager.Defence_NamePartBody(BodyID.Head), CriticalManager.ATTACK_NamePartBody(BodyID.Head)));
    }

    /// <summary>
    /// Uses a bare striker instead of Arena.Strike, so that its onAttack callback can record the
    /// recoil.
    /// </summary>
    [Fact]
    public void A_damaging_hit_pushes_the_fighter_away_and_hands_the_attacker_its_recoil()
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        var recoils = new List<Vector2>();
        // The fist starts 1.2 to the left of the head and slightly above it, and flies right. The
        // push therefore points right and down, and the recoil left and up.
        var fist = TestStriker.Launch(Arena.Centre(a.Enemy, BodyID.Head) + new Vector2(-1.2f, 0.2f), new Vector2(10f, 0), 100f, radius: Arena.StrikerRadius);
        // Hooked up before RunUntil steps the game, so the first contact is recorded.
        fist.onAttack = recoils.Add;
        Assert.True(a.Host.RunUntil(() => recoils.Count > 0, 2));
        // The push toward the fighter's root (below the head: down and away); the recoil four times the other way.
        Assert.Single(recoils);
        Assert.True(recoils[0].X < 0f && recoils[0].Y > 0f, $"recoil {recoils[0]}");
        Assert.Equal(4f, recoils[0].Length(), 2);
        // The push is read from the root body's velocity, which needs a step or two to show it.
        a.Frames(2);
        var v = Arena.Body(a.Enemy, BodyID.None).Velocity;
        Assert.True(v.X > 0.5f && v.Y < 0f, $"knock-back {v}");
    }

    /// <summary>
    /// Follows one flash from start to end: while it runs the whole fighter is shut to hits, not
    /// just the struck part, and the attacker is held as well.
    /// </summary>
    [Fact]
    public void A_damaging_hit_flashes_the_part_and_shuts_the_fighter_to_hits_until_the_flash_ends()
    {
        using var a = Arena.Open();
        a.GameSeconds(0.5f);
        var hit = Arena.Part<BodyHit>(a.Enemy, BodyID.BodyT);
        var health = Arena.Health(a.Enemy);
        var at = a.Strike(a.Enemy, BodyID.BodyT, 100f);
        Assert.True(hit.IsFlashing);
        Assert.True(Arena.Status(a.Enemy).bHiting);
        Assert.True(hit.sprHit!.Enabled);
        Assert.True(at.hited, "the attacker waits for the flash it caused");
        Assert.Contains(a.Events, e => e.id == EventID.SlowMotion && e.text == "0.6_0.4");

        // A second fist on another part while the flash runs: nothing.
        float hp = health.health;
        a.Strike(a.Enemy, BodyID.Head, 100f, new Vector2(0, 1));
        Assert.Equal(hp, health.health);
        // A refused blow does not count toward the critical level, unlike a blow that lands for
        // zero damage, which does.
        Assert.Equal(0, Arena.Part<CacheDefence>(a.Enemy, BodyID.Head).Strength);

        Assert.True(a.Host.RunUntil(() => !hit.IsFlashing, 5));
        Assert.False(Arena.Status(a.Enemy).bHiting);
        Assert.False(hit.sprHit!.Enabled);
        // The end of the flash also releases the attacker, which may then strike again.
        Assert.False(at.hited);
        Assert.Equal(1, Arena.Part<CacheDefence>(a.Enemy, BodyID.BodyT).Strength);
    }

    [Fact]
    public void The_flash_fades_the_overlay_and_runs_four_times_faster_from_the_second_critical_level()
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        Arena.Pin(a.Enemy);
        var hit = Arena.Part<BodyHit>(a.Enemy, BodyID.BodyT);
        // Strikes once and returns how long the flash lasted in game time. The arena is shared
        // between calls, so the first call measures level 1 and the second level 2.
        float Duration()
        {
            a.Strike(a.Enemy, BodyID.BodyT, 100f);
            Assert.True(hit.IsFlashing);
            float start = Time.GameTime;
            // Read before the game runs on, because the overlay fades as the flash proceeds.
            float firstAlpha = hit.sprHit!.Color.A;
            a.Host.RunUntil(() => !hit.IsFlashing, 5);
            Assert.True(firstAlpha > 0.3f, $"the flash starts faint ({firstAlpha})");
            float d = Time.GameTime - start;
            a.Settle(a.Enemy);
            a.GameSeconds(0.2f);
            return d;
        }
        float first = Duration();
        float second = Duration();
        Assert.InRange(first, 0.15f, 0.4f);
        // The range is loose around a quarter because the time is measured in whole frames. A
        // first flash of 0.3 s allows a second of 0.05 to 0.12 s, with 0.075 s as the exact
        // quarter.
        Assert.InRange(second, first / 6f, first / 2.5f);
        Assert.True(hit.sprBone!.Enabled, "the bone shows from the second level");
    }

    [Fact]
    public void A_hit_that_deals_nothing_shows_no_flash_and_lets_the_attacker_strike_again_at_once()
    {
        using var a = Arena.Open();
        a.GameSeconds(0.5f);
        var health = Arena.Health(a.Enemy);
        float hp = health.health;
        // An attack of 1 is smaller than the leg's defence, so the damage is held at zero.
        var at = a.Strike(a.Enemy, BodyID.LegTL, 1f);
        Assert.Equal(hp, health.health);
        Assert.False(Arena.Status(a.Enemy).bHiting);
        Assert.False(at.hited);
        // The level rises on contact, whether or not any health is lost.
        Assert.Equal(1, Arena.Part<CacheDefence>(a.Enemy, BodyID.LegTL).Strength);
        Assert.DoesNotContain(a.Events, e => e.id == EventID.SlowMotion);
        Assert.True(a.Enemy.GetComponent<RagdollControl>()!.bHit, "even a miss pushes and stuns");
    }

    [Fact]
    public void Under_the_shield_the_hero_takes_nothing_but_the_critical_level_still_rises()
    {
        using var a = Arena.Open();
        a.GameSeconds(0.5f);
        BadLogic.bShield = true;
        var health = Arena.Health(a.Hero);
        float hp = health.health;
        // The attack is large, so that unchanged health comes from the shield and not from the
        // head's defence.
        var at = a.Strike(a.Hero, BodyID.Head, 500f, new Vector2(0, 1));
        Assert.Equal(hp, health.health);
        Assert.Equal(1, Arena.Part<CacheDefence>(a.Hero, BodyID.Head).Strength);
        Assert.False(at.hited);
        Assert.Equal(0, LogicEnemy.Instance!._DamageOfPlayer);
    }

    [Fact]
    public void A_second_push_inside_the_knock_back_window_adds_no_force()
    {
        // Opens a fresh arena for each run, so both start from the same state, and makes the
        // pushes back to back with no frame between them. Returns the root's velocity after two
        // frames.
        Vector2 After(int calls)
        {
            using var a = Arena.Open(slowMotion: false);
            a.GameSeconds(0.5f);
            var rc = a.Enemy.GetComponent<RagdollControl>()!;
            for (int i = 0; i < calls; i++) rc.OnHit(new Vector2(1, 0), true);
            // The counter takes in each call, even those that add no force.
            Assert.Equal(calls, rc.countForce);
            a.Frames(2);
            var v = Arena.Body(a.Enemy, BodyID.None).Velocity;
            // Long enough for the knock-back window to close, which sets the counter back to zero.
            a.GameSeconds(0.12f);
            Assert.Equal(0, rc.countForce);
            return v;
        }
        var once = After(1);
        var twice = After(2);
        Assert.True(once.X > 1f, $"one push moves the fighter ({once})");
        Assert.Equal(once.X, twice.X, 3);
        Assert.Equal(once.Y, twice.Y, 3);
    }

    /// <summary>
    /// An enemy is stunned four times as long as the hero, and a push that is not a real hit stuns
    /// for half the time of one that is.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.25f)]
    [InlineData(true, false, 0.125f)]
    [InlineData(false, true, 1f)]
    [InlineData(false, false, 0.5f)]
    public void The_stun_lasts_by_side_and_kind_of_push_and_a_later_push_does_not_lengthen_it(bool hero, bool realHit, float seconds)
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        var f = hero ? a.Hero : a.Enemy;
        var rc = f.GetComponent<RagdollControl>()!;
        var movement = f.GetComponent<Movement>()!;
        float start = Time.GameTime;
        rc.OnHit(new Vector2(0.1f, 0), realHit);
        Assert.True(movement.bStun && rc.bHit);
        // Past the knock-back window but inside the stun: this one pushes, and the stun keeps its end.
        a.GameSeconds(MathF.Min(0.11f, seconds * 0.9f));
        rc.OnHit(new Vector2(0.1f, 0), true);
        // The count is 1 and not 2, because the window of the first push has closed and cleared
        // it. The wait is 0.11 s in all four cases, as even 0.9 of 0.125 is 0.1125.
        Assert.Equal(1, rc.countForce);
        a.Host.RunUntil(() => !movement.bStun, 5);
        // Timed from the first push. Had the second one restarted the stun, the hero's 0.125 s
        // case would end near 0.11 + 0.25 = 0.36 s, well outside the range.
        Assert.InRange(Time.GameTime - start, seconds - 0.02f, seconds + 0.04f);
        Assert.False(rc.bHit);
    }
}
