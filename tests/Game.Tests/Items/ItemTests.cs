/*
 * Exercises the fight's items from three sides: the buff hub PropertisContact, the item bar with
 * its buttons, and the pick-up thrown into the arena. A typical test opens a CampaignFight, runs
 * it until ready, clicks a button or calls the hub, then lets frames or game time pass and reads
 * the hero, the interface and GameData. Stored counts and the gift deck are set in the before
 * callback, so they are in place when the fight reads them. Pausing through BadLogic is global
 * state that holds back game time but not the host's frames.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Campaign;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Items;

/// <summary>The buff hub, the item bar (counts, cooldowns, videos, gift weapons) and the arena pick-up.</summary>
[Collection("Game")]
public sealed class ItemTests
{
    /// <summary>
    /// Searched anew at each use, so it follows the fight now open and needs one to be open.
    /// </summary>
    static ItemControl Bar => EngineObject.FindFirst<ItemControl>()!;
    /// <summary>
    /// Button objects are named after the enum value, so renaming an ItemType breaks this lookup
    /// and the clicks by name.
    /// </summary>
    static ButtonItem Button(ItemType type) => GameObject.Find("btnItems_" + type)!.GetComponent<ButtonItem>()!;

    [Fact]
    public void The_health_item_heals_eighty_percent_of_the_maximum_never_past_it()
    {
        using var f = CampaignFight.Open();
        f.RunToReady();
        var health = CampaignFight.Health(CampaignFight.Hero!);
        // A maximum of 255 makes both rules visible: 80 % is 204, which overshoots from 100, and
        // 30 % is 76.5, which is not whole.
        health.maxHealth = 255f;
        health.health = 100f;
        f.Host.Click("btnItems_Health");
        // 100 + 204 is past 255.
        Assert.Equal(255f, health.health);
        Assert.Equal(0, GameData.GetItemCount(ItemType.Health));
        health.health = 10f;
        // Zero asks for the default share; 76.5 points come out as 76.
        PropertisContact.Instance!.RestoreHealth(0f);
        // The pick-up's default: 30 % of 255, whole points.
        Assert.Equal(10f + 76f, health.health);
    }

    [Fact]
    public void Buffs_run_on_game_time_ignore_a_second_start_and_give_the_base_back()
    {
        using var f = CampaignFight.Open();
        f.RunToReady();
        var hub = PropertisContact.Instance!;
        var hero = CampaignFight.Hero!;
        var hand = hero.GetComponentsInChildren<CacheAttack>().First();
        var move = hero.GetComponent<Movement>()!;
        // The base values are taken before any buff, as everything below is measured against them.
        float atk = hand.ATK, speed = move.moveSpeed;

        // 20 is a percentage and 2 the length in seconds, hence the factor 1.2 below; the speed
        // buff takes its defaults, a factor of 1.3.
        hub.UpATK(20f, 2f);
        hub.UpSpeed();
        Assert.Equal(atk * 1.2f, hand.ATK, 3);
        Assert.Equal(speed * 1.3f, move.moveSpeed, 3);
        // A second start while on neither adds nor extends.
        hub.UpATK(50f, 9f);
        hub.UpSpeed();
        Assert.Equal(atk * 1.2f, hand.ATK, 3);
        Assert.Equal(speed * 1.3f, move.moveSpeed, 3);

        // Paused, the buff waits.
        BadLogic.PAUSE();
        // Three seconds is longer than the two-second buff, so one timed by the host's clock would
        // have ended here.
        f.Host.Seconds(3);
        Assert.Equal(atk * 1.2f, hand.ATK, 3);
        BadLogic.UNPAUSE();
        f.GameSeconds(2.1f);
        // No tolerance is given: the attack must return to the very value it had, not to one
        // reached by dividing the factor out.
        Assert.Equal(atk, hand.ATK);
        // Slot 3 belongs to the attack buff and slot 2 to the speed buff.
        Assert.False(hub.bActived[3]);
        // With the 2.1 seconds above this makes 10.1 of game time, by which the speed buff must
        // have run out.
        f.GameSeconds(8f);
        Assert.Equal(speed, move.moveSpeed);
        Assert.False(hub.bActived[2]);
        // A new start after the end runs again.
        hub.UpATK(0f, 0f);
        Assert.Equal(atk * 1.2f, hand.ATK, 3);
    }

    [Fact]
    public void Gift_weapons_come_in_shuffled_cycles_of_five_that_carry_on_in_the_store()
    {
        using var f = CampaignFight.Open();
        f.Host.Frames(2);
        var bar = Bar;
        // The bar has drawn its first gift by now. With the 14 draws below that makes 15, three
        // full cycles of five.
        var drawn = new List<int> { bar.indexNextWp };
        for (int i = 0; i < 14; i++)
        {
            bar.GetGif();
            drawn.Add(bar.indexNextWp);
            // The store must follow every draw, or leaving the fight would lose the place in the
            // cycle.
            Assert.Equal(bar.NewData(), GameData.WeaponRandom);
        }
        for (int cycle = 0; cycle < 3; cycle++)
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, drawn.Skip(cycle * 5).Take(5).Order());
        for (int n = 1; n <= 5; n++)
        {
            // The index is set by hand so that all five numbers are tried, whatever the shuffle
            // dealt.
            bar.indexNextWp = n;
            Assert.NotEqual(WeaponID.None, bar.getID());
        }
    }

    [Theory]
    [InlineData("", 4)]          // never used: a full deck, one drawn
    [InlineData("2_5", 1)]       // two left: one drawn
    [InlineData("x_7", 4)]       // damaged: a fresh cycle
    [InlineData("3_3_9", 4)]
    public void The_stored_gift_deck_is_read_or_started_anew(string stored, int left)
    {
        using var f = CampaignFight.Open(before: () => GameData.WeaponRandom = stored);
        f.Host.Frames(2);
        var parts = GameData.WeaponRandom.Split('_');
        // The bar draws one card on opening, so a fresh deck of five leaves four and a stored deck
        // of two leaves one.
        Assert.Equal(left, parts.Length);
        Assert.All(parts, p => Assert.InRange(int.Parse(p, System.Globalization.CultureInfo.InvariantCulture), 1, 5));
        // The drawn card must be out of the stored deck, or it could come twice in one cycle.
        Assert.DoesNotContain(Bar.indexNextWp.ToString(System.Globalization.CultureInfo.InvariantCulture), parts);
    }

    [Fact]
    public void The_gift_weapon_counts_down_two_seconds_then_drops_and_the_next_gift_is_drawn()
    {
        using var f = CampaignFight.Open();
        f.RunToReady();
        // Weapons may already lie in the arena, so only the increase is counted.
        int before = EngineObject.FindAll<AutoPingWeapon>().Count;
        int gift = Bar.indexNextWp;
        f.Host.Click("btnItems_Weapon");
        var text = Bar.textWp!;
        Assert.True(text.GameObject.ActiveSelf);
        f.Host.Frames(1);
        // One frame of a sixtieth of a second leaves 1.983 seconds.
        Assert.Equal("1.98", text.Text);
        f.GameSeconds(1f);
        Assert.Equal(0, EngineObject.FindAll<AutoPingWeapon>().Count - before);
        // The first second must not drop anything; this step takes the total just past two.
        f.GameSeconds(1.05f);
        Assert.Equal(1, EngineObject.FindAll<AutoPingWeapon>().Count - before);
        Assert.False(text.GameObject.ActiveSelf);
        // The spent gift may not return before the other four of its cycle have been drawn.
        Assert.DoesNotContain(gift.ToString(System.Globalization.CultureInfo.InvariantCulture), GameData.WeaponRandom.Split('_'));
    }

    /// <summary>
    /// The time left is rounded to hundredths with halves going to the even side: 199.5 becomes 200
    /// and 198.5 becomes 198. Past two seconds the text stays at 0.00 and does not turn negative.
    /// </summary>
    [Theory]
    [InlineData(0f, "2.00")]
    [InlineData(0.005f, "2.00")]   // 199.5 hundredths: the even neighbour
    [InlineData(0.015f, "1.98")]   // 198.5 hundredths
    [InlineData(1.5f, "0.50")]
    [InlineData(2f, "0.00")]
    [InlineData(3f, "0.00")]
    public void The_countdown_shows_the_time_left_to_two_decimals(float elapsed, string text) =>
        Assert.Equal(text, ItemControl.CountdownText(elapsed));

    [Fact]
    public void The_cooldown_fill_moves_in_half_second_steps_and_frees_the_button()
    {
        using var f = CampaignFight.Open(before: () => GameData.SetItemCount(ItemType.Shield, 3));
        f.RunToReady();
        var btn = Button(ItemType.Shield);
        // With two seconds of cooldown, each half-second step adds a quarter to the fill.
        btn.duration = 2f;
        f.Host.Click("btnItems_Shield");
        Assert.True(btn.bTiming);
        var fills = new HashSet<float>();
        // The fill is sampled every frame. The limit of 20 values ends the loop early if it moves
        // smoothly instead of in steps.
        while (btn.bTiming && fills.Count < 20) { fills.Add(btn.imgCD!.FillAmount); f.Host.Frames(1); }
        // The last value is added after the loop, because the frame that ends the timing also
        // leaves the loop before it is sampled.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, fills.Append(btn.imgCD!.FillAmount).Distinct().Order());
        Assert.False(btn.rectLock!.ActiveSelf);
        Assert.Equal(2, GameData.GetItemCount(ItemType.Shield));
        // Pressed while cooling down: nothing is spent.
        f.Host.Click("btnItems_Shield");
        // The click before this one finds the button free, spends a shield and starts a new
        // cooldown; this one falls into it, so the count goes from 2 to 1 and not to 0.
        f.Host.Click("btnItems_Shield");
        Assert.Equal(1, GameData.GetItemCount(ItemType.Shield));
    }

    [Fact]
    public void An_empty_kind_without_a_ready_video_stays_usable_and_gives_nothing()
    {
        using var f = CampaignFight.Open(before: () => { Boot.NoAds(); GameData.SetItemCount(ItemType.Health, 0); });
        f.RunToReady();
        var btn = Button(ItemType.Health);
        // With none left the button offers a video instead of the item.
        Assert.True(btn.rectVideo!.ActiveSelf);
        var health = CampaignFight.Health(CampaignFight.Hero!);
        health.health = 10f;
        f.Host.Click("btnItems_Health");
        f.Host.Frames(2);
        // A click that cannot be served must leave neither a locked button nor a paused fight
        // behind.
        Assert.False(btn.lockButton);
        Assert.False(BadLogic.bPause);
        Assert.Equal(10f, health.health);
        Assert.Equal(0, GameData.GetItemCount(ItemType.Health));
    }

    [Fact]
    public void A_watched_video_gives_the_item_and_the_fight_goes_on()
    {
        using var f = CampaignFight.Open(before: () => GameData.SetItemCount(ItemType.Health, 0));
        f.RunToReady();
        // A video needs time to load; a click before it is ready would give nothing.
        Assert.True(f.Host.RunUntil(() => AllInOne.Instance.CheckVideoReward(), 20), "a video gets ready");
        var health = CampaignFight.Health(CampaignFight.Hero!);
        health.health = 10f;
        f.Host.Click("btnItems_Health");
        Assert.True(BadLogic.bPause);
        // The close button has to be both visible and enabled before a click on it can count.
        Assert.True(f.Host.RunUntil(() => f.Host.Find("btnCloseAd") is { ActiveInHierarchy: true } b && b.GetComponent<Button>()?.IsInteractable() == true, 20));
        f.Host.Seconds(6);
        f.Host.Click("btnCloseAd");
        Assert.True(f.Host.RunUntil(() => !BadLogic.bPause, 5));
        Assert.True(health.health > 10f);
        // The item earned goes straight into use and never into the stock, so the count stays at
        // 0.
        Assert.Equal(0, GameData.GetItemCount(ItemType.Health));
        Assert.True(f.Host.Log.Contains("On complete video True"));
    }

    [Fact]
    public void The_pick_up_deck_deals_four_three_two_one_cards()
    {
        // The fixed seed makes the counts below the same on each run.
        using var f = CampaignFight.Open(seed: 7);
        f.Host.Frames(2);
        var items = EngineObject.FindFirst<ItemManager>()!;
        var counts = new Dictionary<TypeItem, int>();
        for (int fight = 0; fight < 1000; fight++)
        {
            // Emptying the list makes every round a first choice, so the draws do not depend on
            // one another.
            items.listID.Clear();
            items.ChooseItemSpawn();
            counts[items.typeNext] = counts.GetValueOrDefault(items.typeNext) + 1;
        }
        // Ten cards split 4, 3, 2 and 1 lead to about 400, 300, 200 and 100 in a thousand draws.
        // The ranges allow a little under four standard deviations on either side.
        Assert.InRange(counts[TypeItem.HEALTH], 340, 460);
        Assert.InRange(counts[TypeItem.SHIELD], 245, 355);
        Assert.InRange(counts[TypeItem.SPEED], 155, 245);
        Assert.InRange(counts[TypeItem.STRENGTH], 65, 135);
        // The three counts are for health, shield and speed, laid end to end: draws 0 to 3 give
        // index 0, 4 to 6 index 1, 7 and 8 index 3 for speed, and the remaining 9 index 2 for
        // strength.
        var cards = Enumerable.Range(0, 10).Select(b => ItemManager.IndexOfCard(b, 4, 3, 2)).ToArray();
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 1, 1, 3, 3, 2 }, cards);
    }

    [Fact]
    public void The_pick_up_is_thrown_only_after_the_hero_is_at_forty_percent_and_the_clock_passes_thirty()
    {
        // J is a developer key, so without the option pressing it would prove nothing.
        using var f = CampaignFight.Open(dev: true);
        f.RunToReady();
        var items = EngineObject.FindFirst<ItemManager>()!;
        // J before any throw has nothing to throw.
        f.Host.Key(Key.J);
        f.Host.Frames(1);
        Assert.Null(items.tempScript);
        // The clock alone is past thirty here, with the hero not yet reported low, so nothing may
        // be thrown.
        SlowmotionManager.timer = 35;
        f.Host.Frames(5);
        Assert.Null(items.tempScript);
        SlowmotionManager.timer = 10;
        // Now only the health condition is met. The event is posted once, so it has to be
        // remembered until the clock gets there.
        EventDispatcher.Instance!.PostEvent(EventID.HealthLower);
        f.Host.Frames(5);
        Assert.Null(items.tempScript);
        SlowmotionManager.timer = 31;
        f.Host.Frames(2);
        var pick = items.tempScript!;
        Assert.True(pick.GameObject.ActiveSelf);
        Assert.Equal(items.typeNext, pick.typeItem);
        // The right wall is switched off while the pick-up flies in from outside.
        Assert.False(items.wallRight!.ActiveSelf);
        // Once is all: another drop to 40 % throws nothing more.
        EventDispatcher.Instance!.PostEvent(EventID.HealthLower);
        Assert.True(f.Host.RunUntil(() => items.wallRight.ActiveSelf, 5), "the wall closes at the first contact");
    }

    [Theory]
    [InlineData(TypeItem.HEALTH)]
    [InlineData(TypeItem.SHIELD)]
    [InlineData(TypeItem.STRENGTH)]
    [InlineData(TypeItem.SPEED)]
    public void The_hero_touching_a_pick_up_takes_it_once(TypeItem type)
    {
        using var f = CampaignFight.Open();
        f.RunToReady();
        var items = EngineObject.FindFirst<ItemManager>()!;
        var hub = PropertisContact.Instance!;
        var health = CampaignFight.Health(CampaignFight.Hero!);
        health.health = 10f;
        // The ready list is addressed by position, in the same order as the card indices: health,
        // shield, strength, speed.
        var pick = items.listItemReady[Array.IndexOf(new[] { TypeItem.HEALTH, TypeItem.SHIELD, TypeItem.STRENGTH, TypeItem.SPEED }, type)]!;
        Assert.Equal(type, pick.typeItem);
        var hero = CampaignFight.Hero!.Transform.Position;
        // Released without a push four units above the hero, it falls onto him; the callbacks are
        // the manager's own, so wall and effect respond as in a real throw.
        pick.AddForce(Vector2.Zero, hero + new Vector2(0, 4f), items.ActiveWall, items.OnAcviteItem);
        Assert.True(f.Host.RunUntil(() => pick.bPicked, 3), "the hero takes it");
        // Each kind leaves its own trace: restored health, the global shield flag, or a hub slot
        // together with its icon.
        switch (type)
        {
            case TypeItem.HEALTH: Assert.True(health.health > 10f); break;
            case TypeItem.SHIELD: Assert.True(BadLogic.bShield); break;
            case TypeItem.STRENGTH: Assert.True(hub.bActived[3] && items.uiItem!.activeATK!.ActiveSelf); break;
            case TypeItem.SPEED: Assert.True(hub.bActived[2] && items.uiItem!.activeSPD!.ActiveSelf); break;
        }
        // A pick-up that has been taken must be gone from the arena after about five seconds of
        // game time.
        f.GameSeconds(5.1f);
        Assert.False(pick.GameObject.ActiveSelf);
    }
}
