/*
 * Plays through the popup that opens from a level button on the map page, where boosts are bought
 * with gems and the rate-us box may appear. ToPopup stores the starting values, then walks from
 * the menu through the map to the popup; the tests click on from there and compare the components
 * with what Prefs holds.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class BeforePlayTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. The store callback runs after the
    /// helper's own values, so it can override them, and before the menu loads.
    /// </summary>
    static TestHost ToPopup(int gems, int levelInMap = 2, Action? store = null)
    {
        var host = Boot.Game();
        Boot.NoAds();
        Prefs.SetInt("GEM", gems);
        LevelData.FocusMap = 0;
        // Opens the map up to level 15, so that the level button asked for can be pressed.
        LevelData.SetMaxLevelUnlock("map1", MODE.Normal, 15);
        // The milestones are their own tests; their boxes would lie over the page.
        Boot.TakeMilestones();
        store?.Invoke();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Frames(2);
        host.Click("btnMap");
        Assert.True(host.RunUntil(() => Boot.Loaded("Map") && !Boot.Loaded("Preload"), 10));
        host.Seconds(1);
        host.Click("btnLevel" + levelInMap);
        host.Seconds(0.6);
        return host;
    }

    static BeforeUP Boost(TestHost host, string stat) => host.Find(stat)!.GetComponent<BeforeUP>()!;

    [Fact]
    public void A_boost_bought_with_exactly_its_price_leaves_no_gems_and_is_stored_with_the_payment()
    {
        using var host = ToPopup(20);
        var atk = Boost(host, "ATK");
        // The gems equal the price, the edge at which a purchase must still go through.
        Assert.Equal(20, atk.priceGem);
        host.Click("ATK/btnClick");
        // Gems and the boost in the same save, before its look has caught up.
        Assert.Equal(0, Prefs.GetInt("GEM", -1));
        Assert.Equal(1, Prefs.GetInt("ATKBeforeUP", 0));
        // The boost's look switches on only after ActiveDelay; the extra 0.1 s steps past it.
        host.Seconds(BeforeUP.ActiveDelay + 0.1);
        Assert.True(atk.rectActive!.GameObject.ActiveSelf);
        Assert.True(atk.rectActive2!.GameObject.ActiveSelf);
        Assert.False(atk.btnClick!.btn!.Interactable);
        Assert.False(Manager.Instance.IsWaiting);
    }

    [Fact]
    public void Reopening_after_buying_shows_the_boost_on_without_charging_and_leaving_without_a_fight_keeps_it()
    {
        using var host = ToPopup(100);
        host.Click("HP/btnClick");
        host.Seconds(0.5);
        int gems = Prefs.GetInt("GEM", -1);
        // The price is read from the component, so the test holds if the price changes.
        Assert.Equal(100 - Boost(host, "HP").priceGem, gems);
        host.Click("BeforePlayUI/panel/content/btnExit");
        host.Seconds(1);
        // Reopens at level 3 after buying at level 2: the stored boost is not bound to one level.
        host.Click("btnLevel3");
        host.Seconds(0.6);
        var hp = Boost(host, "HP");
        Assert.True(hp.bActive);
        Assert.True(hp.rectActive!.GameObject.ActiveSelf);
        Assert.False(hp.btnClick!.btn!.Interactable);
        Assert.Equal(gems, Prefs.GetInt("GEM", -1));
        Assert.True(GameData.GetBeforeUP(UPGRADE_TYPE.HP));
    }

    [Fact]
    public void Too_few_gems_buy_nothing_and_the_boost_waits_greyed_for_a_video()
    {
        using var host = ToPopup(5);
        var def = Boost(host, "DEF");
        host.Click("DEF/btnClick");
        host.Frames(2);
        Assert.True(def.rectBlock!.GameObject.ActiveSelf);
        Assert.False(def.btnClick!.btn!.Interactable);
        // The default of -1 would tell a missing key from a stored amount.
        Assert.Equal(5, Prefs.GetInt("GEM", -1));
        Assert.False(GameData.GetBeforeUP(UPGRADE_TYPE.DEF));
        Assert.False(def.bVideo);
    }

    /// <summary>
    /// The box needs all three: asked for, unanswered, and level 5 or higher. Levels 4 and 5 mark
    /// the edge, and each other failing row breaks one condition alone.
    /// </summary>
    [Theory]
    [InlineData(true, false, 5, true)]
    [InlineData(true, false, 4, false)]
    [InlineData(true, true, 5, false)]
    [InlineData(false, false, 5, false)]
    public void Rate_us_lies_over_the_popup_from_level_five_while_unanswered_and_asked_for(bool showRate, bool answered, int level, bool shown)
    {
        using var host = ToPopup(0, level, () =>
        {
            MvkRemote.ShowRate = showRate;
            GameData.RateUSNow = answered;
        });
        MvkRemote.ShowRate = showRate;
        host.Click("btnLevel" + level);
        host.Frames(2);
        Assert.Equal(shown, EngineObject.FindFirst<UIRateUS>() is not null);
    }
}
