/*
 * Drives rewards through GiftManager on a loaded menu and checks what reaches the wallet, the
 * items and the heroes. A reward can be granted directly, shown in a gift popup, or offered in an
 * exchange popup where a rewarded video doubles it. The tests note the balances first, act, let
 * host time pass so popups can open or close, then compare differences, so starting balances don't
 * matter. Menu comes first in each test, since it configures the game and returns only once the
 * menu scene is loaded. The game keeps its state in statics, and the shared xUnit collection stops
 * these classes from running at the same time.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Services;
using Xunit;
using static Ragfight.Game.Tests.Rewards.RewardHost;

namespace Ragfight.Game.Tests.Rewards;

[Collection("Game")]
public class RewardHubTests
{
    /// <summary>
    /// The last three rows are bad amounts: no text, text that isn't wholly a number, and
    /// 99999999999, which is above the int maximum of 2147483647. None of them may throw or grant
    /// part of an amount.
    /// </summary>
    [Theory]
    [InlineData(TypeReward.Gold, "250", 250, 0, 0, 0)]
    [InlineData(TypeReward.Gem, "7", 0, 7, 0, 0)]
    [InlineData(TypeReward.Stamina, "12", 0, 0, 12, 0)]
    [InlineData(TypeReward.Health, "3", 0, 0, 0, 3)]
    [InlineData(TypeReward.Gold, "", 0, 0, 0, 0)]
    [InlineData(TypeReward.Gold, "12x", 0, 0, 0, 0)]
    [InlineData(TypeReward.Health, "99999999999", 0, 0, 0, 0)]
    public void Every_kind_with_a_value_is_granted_and_a_bad_amount_grants_nothing(TypeReward kind, string data, int coins, int gems, int stamina, int health)
    {
        using var host = Menu(new ScriptedAdService());
        var wallet = CoinManager.Instance!;
        // All four balances are noted, not just the one under test, so a reward that lands in the
        // wrong place fails too: gem "7" must add 7 gems and leave coins, stamina and health as
        // they were.
        int coin0 = wallet.coin, gem0 = wallet.Gem, st0 = GameData.Stamina, h0 = GameData.GetItemCount(ItemType.Health);
        GiftManager.Instance!.RewardGift(data, kind);
        Assert.Equal(coin0 + coins, wallet.coin);
        Assert.Equal(gem0 + gems, wallet.Gem);
        Assert.Equal(st0 + stamina, GameData.Stamina);
        Assert.Equal(h0 + health, GameData.GetItemCount(ItemType.Health));
    }

    [Fact]
    public void Experience_goes_to_the_player_level()
    {
        using var host = Menu(new ScriptedAdService());
        int before = GameData.PlayerExp;
        GiftManager.Instance!.RewardGift("40", TypeReward.Exp);
        Assert.Equal(before + 40, GameData.PlayerExp);
    }

    /// <summary>
    /// Declining pays the plain 250, and a finished video pays 2 x 250 = 500. The caller's callback
    /// gets true on both roads, because something was paid either way.
    /// </summary>
    [Theory]
    [InlineData(false, 250)]
    [InlineData(true, 500)]
    public void A_free_exchange_shows_both_amounts_and_pays_the_plain_or_the_doubled_one(bool video, int paid)
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads);
        int coin0 = CoinManager.Instance!.coin;
        bool told = false;
        GiftManager.Instance!.FreeExchange(new RollConfig(TypeReward.Gold, "250"), b => told = b);
        host.Seconds(0.5);
        Assert.Contains("+250", host.DrawList.Texts());
        Assert.Contains("+500", host.DrawList.Texts());
        if (video)
        {
            host.Click("btnYes");
            Assert.Equal(1, ads.Count("ShowRewardedVideo freeexhange_Gold"));
            // The click has only requested the video; Watch plays the service's events for it. The
            // placement carries the reward kind, so it has to match the one counted above.
            Watch(host, ads, "freeexhange_Gold", true);
        }
        else host.Click("btnNo");
        host.Seconds(1);
        Assert.True(told);
        Assert.Equal(coin0 + paid, CoinManager.Instance.coin);
        Assert.Empty(EngineObject.FindAll<UIFreeExchange>());
    }

    [Fact]
    public void An_unfinished_video_leaves_the_exchange_open_with_no_usable_and_pays_nothing()
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads);
        int coin0 = CoinManager.Instance!.coin;
        var popup = GiftManager.Instance!.FreeExchange(new RollConfig(TypeReward.Gold, "250"), null)!;
        host.Seconds(0.5);
        host.Click("btnYes");
        // With no next video ready, the yes button has to stay blocked after the early close. Were
        // the service still ready, the button could open again before the assertions look at it.
        ads.VideoReady = false;
        Watch(host, ads, "freeexhange_Gold", false);
        Assert.Equal(coin0, CoinManager.Instance.coin);
        Assert.True(Blocked(popup.btnYes));
        Assert.False(Blocked(popup.btnNo));
        ads.VideoReady = true;
        // The popup is still the same one; it has to notice within two frames that a video is
        // ready again, without being reopened.
        host.Frames(2);
        Assert.False(Blocked(popup.btnYes));
    }

    [Fact]
    public void Two_open_popups_each_tell_their_own_caller()
    {
        using var host = Menu(new ScriptedAdService());
        var told = new List<string>();
        var hub = GiftManager.Instance!;
        hub.ShowGift(new RollConfig(TypeReward.Gold, "10"), _ => told.Add("gift"));
        hub.FreeExchange(new RollConfig(TypeReward.Gold, "20"), _ => told.Add("exchange"));
        host.Seconds(1);
        // The popups close in the reverse of their opening order. Had the second popup replaced
        // the first one's callback, the list would not read "exchange", "gift".
        foreach (var p in EngineObject.FindAll<UIFreeExchange>()) p.ClickNo();
        foreach (var g in EngineObject.FindAll<UIGift>()) g.Hide();
        host.Seconds(1);
        Assert.Equal(new[] { "exchange", "gift" }, told);
    }

    [Fact]
    public void Leaving_the_menu_with_a_gift_or_an_exchange_open_still_pays_them_once()
    {
        using var host = Menu(new ScriptedAdService());
        int coin0 = CoinManager.Instance!.coin;
        GiftManager.Instance!.ShowGift(new RollConfig(TypeReward.Gold, "10"), null);
        GiftManager.Instance.FreeExchange(new RollConfig(TypeReward.Gold, "20"), null);
        host.Seconds(0.5);
        // Neither popup has been answered when the scene goes. Both must still pay, 10 + 20 = 30,
        // so the exchange counts as declined and pays its plain amount, not 40.
        Manager.Instance.LoadScene(SceneName.Main, true);
        Assert.True(host.RunUntil(() => !SceneManager.IsLoaded("Menu"), 10));
        host.Seconds(1);
        Assert.Equal(coin0 + 30, CoinManager.Instance.coin);
    }

    [Fact]
    public void The_hero_try_grants_nothing_and_a_hero_gift_goes_to_the_listener_while_one_listens()
    {
        using var host = Menu(new ScriptedAdService());
        var hub = GiftManager.Instance!;
        // Drops any hero listener already registered, so that the one added below is the first.
        hub.RemoveHero();
        hub.ShowGiftTry(new RollConfig(TypeReward.Hero, "6"), null)!.Hide();
        Assert.False(CharacterData.GetCharacterUnlock("C6"));
        var heard = new List<int>();
        hub.RegisterHero(o => heard.Add(((UnlockCharacter)o!).ID));
        // A second registration while one listens is ignored. If it replaced the first, the list
        // would hold -1; if it were added, the list would hold both 6 and -1.
        hub.RegisterHero(_ => heard.Add(-1));
        hub.RewardGift("6", TypeReward.Hero);
        Assert.Equal(new[] { 6 }, heard);
        // While somebody listens, the hub only passes the hero on and leaves the unlocking to the
        // listener. With the listener removed, the same call unlocks the hero itself.
        Assert.False(CharacterData.GetCharacterUnlock("C6"));
        hub.RemoveHero();
        hub.RewardGift("6", TypeReward.Hero);
        Assert.True(CharacterData.GetCharacterUnlock("C6"));
    }

    [Theory]
    [InlineData("granted")]
    [InlineData("exchanged")]
    [InlineData("doubled")]
    public void A_custom_pack_grants_all_it_holds_once_and_is_never_doubled(string road)
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads);
        int coin0 = CoinManager.Instance!.coin, h0 = GameData.GetItemCount(ItemType.Health);
        // Read before the grant, because the gift popup has to name the hero that was next in line
        // at this moment.
        var hero = CharacterData.Smarthink();
        var hub = GiftManager.Instance!;
        switch (road)
        {
            case "granted": hub.RewardGift("2", TypeReward.Custom); break;
            // The first argument asks for doubling, yet the pack must still pay 2000 coins and 3
            // potions, not 4000 and 6.
            case "doubled": GiftManager.Exchange(true, "2", TypeReward.Custom, null); break;
            default:
                var popup = hub.FreeExchange(new RollConfig(TypeReward.Custom, "2"), null)!;
                host.Seconds(0.5);
                Assert.True(Blocked(popup.btnYes));
                // Calls the handler directly, past the blocked button, to prove that the handler
                // refuses as well and no video is requested. The popup stays open for the click on
                // btnNo.
                popup.ClickYes();
                Assert.Equal(0, ads.Count("ShowRewardedVideo freeexhange_Custom"));
                host.Click("btnNo");
                break;
        }
        host.Seconds(1);
        // Pack 2: the next locked hero, 2000 coins and 3 health potions.
        Assert.Equal(coin0 + 2000, CoinManager.Instance.coin);
        Assert.Equal(h0 + 3, GameData.GetItemCount(ItemType.Health));
        // The hero of the pack arrives in a gift popup of its own. Exactly one such popup shows
        // that the pack was not handed out twice.
        var gift = Assert.Single(EngineObject.FindAll<UIGift>());
        Assert.Equal((TypeReward.Hero, hero), (gift.currentType, gift._ob as string));
    }
}
