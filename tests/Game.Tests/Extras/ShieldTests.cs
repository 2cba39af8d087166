/*
 * Drives the hero's shield in running fights, first through the hub's request and then directly on
 * the hero's contact component. One test slows a campaign fight and follows the shared shield
 * flag, the contact, the hub and the bubble from start to end and into a restart. The other lands
 * the same blow in the bare arena during the shield and after it. Waits count game time, so slow
 * motion stretches them over more frames.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;
using Arena = Ragfight.Game.Tests.Fight.Arena;

namespace Ragfight.Game.Tests.Extras;

/// <summary>The shield: its game-time length, a second request dropped, the bubble, no damage to the hero.</summary>
[Collection("Game")]
public sealed class ShieldTests
{
    [Fact]
    public void A_shield_from_the_hub_lasts_its_game_seconds_and_a_second_request_changes_nothing()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        var hub = PropertisContact.Instance!;
        var contact = CampaignFight.Hero!.GetComponent<PlayerShieldContact>()!;
        Assert.False(BadLogic.bShield);
        Assert.False(contact.pShield!.GameObject.ActiveSelf);
        // Half speed: the shield runs on game time.
        Morvik.EventDispatcher.Instance!.PostEvent(Morvik.EventID.SlowMotion, "20_0.5");
        f.Host.Frames(1);
        float start = Time.GameTime;
        hub.ActiveShield(3f);
        Assert.True(BadLogic.bShield && contact.bActive && hub.bShieldRunning);
        f.Host.Frames(6);
        Assert.Equal(1f, contact.pShield.Transform.LocalScale.X, 3);
        f.GameSeconds(1f);
        // This request comes about one second in; had it restarted the three seconds, the shield
        // would run to about 4 and fail the check at 3.05.
        hub.ActiveShield(3f);
        f.Host.RunUntil(() => Time.GameTime >= start + 2.9f, 10);
        Assert.True(BadLogic.bShield);
        f.Host.RunUntil(() => Time.GameTime >= start + 3.05f, 10);
        Assert.False(BadLogic.bShield);
        Assert.False(contact.bActive);
        Assert.False(hub.bShieldRunning);
        Assert.True(f.Host.RunUntil(() => !contact.pShield.GameObject.ActiveSelf, 1), "the bubble shrinks away");
        // A later shield runs again.
        hub.ActiveShield(1f);
        Assert.True(BadLogic.bShield);
    }

    [Fact]
    public void Blows_deal_the_shielded_hero_nothing_and_hurt_again_once_it_ends()
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        var health = Arena.Health(a.Hero);
        float hp = health.health;
        a.Hero.GetComponent<PlayerShieldContact>()!.ActiveShield(2f);
        a.Strike(a.Hero, BodyID.Head, 400f, new Vector2(0, 1));
        Assert.Equal(hp, health.health);
        // Outlasts the two-second shield by 0.2, so the repeated blow meets an unshielded hero.
        a.GameSeconds(2.2f);
        Assert.False(BadLogic.bShield);
        a.Settle(a.Hero);
        a.Strike(a.Hero, BodyID.Head, 400f, new Vector2(0, 1));
        Assert.True(health.health < hp);
    }
}
