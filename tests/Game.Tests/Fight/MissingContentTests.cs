/*
 * Makes fight content unavailable or malformed and checks that the log names it and that play
 * continues on fallback values. Resources.Provide swaps a path for a provider returning null, and
 * it runs in beforeSpawn because the fighters read their content while being built. The last test
 * needs no fighters: it feeds a damaged HitAnimConfig straight to AfterLoad and uses the arena for
 * its log.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>Missing or damaged fight content is logged by name and the fighter goes on with safe values.</summary>
[Collection("Game")]
public sealed class MissingContentTests
{
    [Fact]
    public void A_missing_body_config_is_named_and_its_part_takes_plain_values()
    {
        var path = BodyConfig.PathOf(ClassChar.Enemy, BodyID.LegL);
        // Only this one leg loses its config, so the other parts show that the fault stays local.
        using var a = Arena.Open(hero: null, beforeSpawn: () => Resources.Provide(path, () => null));
        a.GameSeconds(1f);
        Assert.True(a.Host.Log.Contains(path, LogLevel.Error));
        var leg = Arena.Part<PartBody>(a.Enemy, BodyID.LegL);
        // The plain values are a mass of 1 and no fixed joint.
        Assert.Equal(1f, leg.rg2d!.Mass);
        Assert.Null(leg.fj2d);
        // The rest of the fighter is whole, and it can still be hit and killed.
        Assert.Equal(2.5f, Arena.Body(a.Enemy, BodyID.Head).Mass);
        a.Strike(a.Enemy, BodyID.BodyT, 100000f);
        Assert.True(Arena.Status(a.Enemy).bOver);
        a.GameSeconds(0.5f);
        Assert.Equal(PartBody.ReleasedLayer, leg.GameObject.Layer);
    }

    [Fact]
    public void A_missing_hero_asset_is_named_and_the_hero_fights_with_the_fallback_stats()
    {
        using var a = Arena.Open(enemy: null, beforeSpawn: () => Resources.Provide(Character.PathPrefix + "C1", () => null));
        Assert.True(a.Host.Log.Contains(Character.PathPrefix + "C1", LogLevel.Error));
        var f = a.Hero.GetComponent<CharacterConfig>()!.format;
        Assert.Equal(CharacterFormat.Fallback.HP, f.HP.Value);
        // The fallback has to reach the health component too, not just the stats it is built from.
        Assert.Equal(CharacterFormat.Fallback.HP, Arena.Health(a.Hero).maxHealth);
        Assert.Equal(WeaponID.None, a.Hero.GetComponent<CharacterConfig>()!.weaponID);
        a.GameSeconds(1f);
        // Head above hips after a second shows that the hero still stands.
        Assert.True(Arena.Centre(a.Hero, BodyID.Head).Y > Arena.Centre(a.Hero, BodyID.BodyB).Y);
    }

    [Fact]
    public void A_missing_hit_flash_is_named_and_the_part_flashes_white()
    {
        // C2 is the character of the arena's default enemy, the one struck below.
        var path = HitAnimConfig.PathPrefix + "C2";
        using var a = Arena.Open(beforeSpawn: () => Resources.Provide(path, () => null));
        Assert.True(a.Host.Log.Contains(path, LogLevel.Error));
        a.GameSeconds(0.5f);
        Arena.Pin(a.Enemy);
        a.Strike(a.Enemy, BodyID.Head, 100f, new Vector2(0, 1));
        var hit = Arena.Part<BodyHit>(a.Enemy, BodyID.Head);
        Assert.True(hit.IsFlashing);
        Assert.Equal((1f, 1f, 1f), (hit.sprHit!.Color.R, hit.sprHit.Color.G, hit.sprHit.Color.B));
        Assert.True(a.Host.RunUntil(() => !hit.IsFlashing, 3));
    }

    [Fact]
    public void A_flash_curve_that_never_ends_is_refused_for_the_standard_one()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        // Three faults at once: an unreadable colour, a negative speed and a curve that stops at
        // 0.5.
        var c = Json.Deserialize<HitAnimConfig>("""{"colorHit":"not a colour","speedMultiplier":-2,"curve":[{"Time":0,"Value":0},{"Time":1,"Value":0.5}]}""", "test")!;
        ((IAfterLoad)c).AfterLoad("Config/HitAnimConfigTest");
        // A curve must reach 1 by its end, otherwise the flash would have no finish.
        Assert.True(c.Curve.Evaluate(c.Curve.Duration) >= 1f);
        Assert.Equal(1f, c.speedMultiplier);
        // One warning for each of the three faults.
        Assert.Equal(3, a.Host.Log.Count(LogLevel.Warning));
    }
}
