/*
 * Covers what WeaponManager spawns, where it lands and when PingWeapon is posted for it. The pings
 * are read from the list that WeaponArena records, by real time for a fresh spawn and by game time
 * for a dropped weapon. Bad requests are checked twice, by a null result with no WeaponControl in
 * the scene and by the captured log.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Weapons;

/// <summary>Where weapons appear, when they announce themselves to the enemies, and what a bad request spawns.</summary>
[Collection("Game")]
public sealed class WeaponSpawnTests
{
    [Fact]
    public void An_enemy_pair_lies_two_units_either_side_and_above_pings_after_six_tenths_of_a_second_and_the_right_one_once_more()
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        var at = new GameObject("enemyAt");
        at.Transform.Position = new Vector2(10f, 0f);
        float t0 = Time.UnscaledTime;
        WeaponManager.Instance!.SpawnWeapon(at.Transform, WeaponID.W15, false);
        // Sorted by x, so index 0 is the left weapon and index 1 the mirrored right one. Around
        // (10, 0) they lie at (8, 2) and (12, 2).
        var weapons = EngineObject.FindAll<WeaponControl>().OrderBy(c => c.Transform.Position.X).ToList();
        Assert.Equal(new[] { new Vector2(8f, 2f), new Vector2(12f, 2f) }, weapons.Select(c => c.Transform.Position));
        Assert.True(weapons[1].Transform.LocalScale.X < 0f, "the second of a pair is mirrored");

        w.Host.Seconds(1.0);
        Assert.Equal(2, w.Pings.Count);
        // Never early, and at most one and a half frames late at 60 frames per second, which makes
        // the upper bound 0.625 seconds.
        foreach (var p in w.Pings) Assert.InRange(p.realTime - t0, 0.6f - 1e-4f, 0.6f + 1.5f / 60f);
        // The pings are sorted too, since the order of the two within a pair is not part of the
        // rule.
        Assert.Equal(weapons.Select(c => c.Transform), w.Pings.Select(p => p.weapon).OrderBy(t => t.Position.X));

        WeaponManager.Instance.Call_PingDoubleWeaponStart();
        // Read without running a frame, so the call has to post its ping at once, and only for the
        // right weapon.
        Assert.Equal(3, w.Pings.Count);
        Assert.Same(weapons[1].Transform, w.Pings[2].weapon);
    }

    [Fact]
    public void A_hero_weapon_never_pings_at_spawn_and_a_dropped_weapon_pings_every_six_game_seconds_until_taken()
    {
        using var w = WeaponArena.Open(enemy: null);
        var weapon = w.PutInHand(w.Hero, left: false);
        Assert.True(w.RunUntilReady(weapon));
        w.GameSeconds(1f);
        Assert.Empty(w.Pings);

        // Picking closed, so the free weapon lies on and keeps pinging.
        WeaponData.bWeaponAvailaible = false;
        weapon.Drop();
        // Long enough for two pings or more at six seconds apart, even with the time the weapon
        // needs to come free first. The gaps are then checked pair by pair.
        w.GameSeconds(20f);
        Assert.True(w.Pings.Count >= 2, $"{w.Pings.Count} pings");
        for (int i = 1; i < w.Pings.Count; i++) Assert.InRange(w.Pings[i].gameTime - w.Pings[i - 1].gameTime, 6f - 0.03f, 6f + 0.03f);
        Assert.All(w.Pings, p => Assert.Same(weapon.Transform, p.weapon));
    }

    [Fact]
    public void A_weapon_taken_within_six_tenths_of_a_second_is_never_pinged()
    {
        using var w = WeaponArena.Open(hero: null);
        var socket = WeaponArena.Socket(w.Enemy, left: true);
        // The hand must be open before the spawn, or the weapon could lie there past the 0.6
        // seconds and ping.
        w.Host.RunUntil(() => !socket.blocked, 2);
        WeaponManager.Instance!.SpawnWeapon(socket.Transform.Position, WeaponID.W2, false);
        w.Host.Seconds(1.5);
        Assert.True(socket.status!.bPicked);
        Assert.Empty(w.Pings);
    }

    /// <summary>
    /// The cast makes a value with no member of its own, so the log is expected to show its number
    /// in place of a name.
    /// </summary>
    [Theory]
    [InlineData(WeaponID.None, "no weapon None")]
    [InlineData((WeaponID)99, "no weapon 99")]
    public void A_request_for_no_weapon_is_logged_and_spawns_nothing(WeaponID id, string logged)
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        using var log = Log.Capture();
        Assert.Null(WeaponManager.Instance!.SpawnWeapon(Vector2.Zero, id, true));
        Assert.Empty(EngineObject.FindAll<WeaponControl>());
        Assert.Contains(log.Entries, e => e.Message.Contains(logged));
    }

    [Fact]
    public void A_weapon_without_its_asset_is_logged_and_spawns_nothing()
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        Resources.Provide(Weapon.PathOf(WeaponID.W4), () => null);
        using var log = Log.Capture();
        Assert.Null(WeaponManager.Instance!.SpawnWeapon(Vector2.Zero, WeaponID.W4, false));
        Assert.Empty(EngineObject.FindAll<WeaponControl>());
        Assert.Contains(log.Entries, e => e.Message.Contains("WeaponConfig/W4"));
    }

    [Fact]
    public void Every_weapon_has_its_template_on_both_sides_and_its_asset()
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        // The list comes from the enum itself, so a new WeaponID fails here until it has a
        // template for each side and an asset with a bonus above 0.
        foreach (var id in Enum.GetValues<WeaponID>().Where(i => i != WeaponID.None))
        {
            Assert.True(Templates.Exists(WeaponManager.TemplateOf(id, true)), id + " hero side");
            Assert.True(Templates.Exists(WeaponManager.TemplateOf(id, false)), id + " enemy side");
            var asset = Resources.Load<Weapon>(Weapon.PathOf(id));
            Assert.True(asset is { ATKBonus: > 0f }, id + " asset");
        }
    }
}
