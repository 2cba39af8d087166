/*
 * Plays the guided tutorials of the menu, the star screen, the upgrade scene and the lose screen,
 * step by step, and checks when each is stored as done and when its objects go away. A controller
 * with a static Instance and a separate UI usually work together, and static BadLogic flags carry
 * a request from one screen to the next. Those flags and the stored preferences are shared, so the
 * classes sit in one xUnit collection and do not run in parallel. Destroyed objects are checked a
 * frame after the call that ends them.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class MenuTutorialTests
{
    /// <summary>
    /// Stores the coins between the boot and the menu's load, so the tutorial starts with that
    /// balance. The caller owns the returned host and must dispose it.
    /// </summary>
    static TestHost NewPlayer(int coins = 1000)
    {
        var host = Boot.Game(newPlayer: true);
        Prefs.SetInt("COIN", coins);
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Panel 0 is the upgrade step and panel 1 the fight step. It needs a live tutorial, since
    /// Instance is null once that has ended.
    /// </summary>
    static bool Shown(int panel) => UITutorialFight.Instance!.panels[panel].GameObject.ActiveSelf;

    [Theory]
    [InlineData(1000)]
    [InlineData(0)]     // short of coins the carousel's not-enough flow runs, and the tutorial goes on
    public void The_upgrade_step_leads_a_second_later_to_the_fight_step_which_stores_the_tutorial_done(int coins)
    {
        using var host = NewPlayer(coins);
        Assert.True(Shown(0));
        host.Click("btnCampaign");     // locked: only the upgrade button is touchable
        Assert.False(Boot.Loaded("Preload"));
        host.Click("btnUpgrade");
        Assert.False(Shown(0));
        // The upgrade click closes the first step but stores nothing yet. The tutorial counts as
        // done when the fight step appears, which is before the player presses the campaign
        // button.
        Assert.False(TutorialData.bCompleteFight);
        host.Seconds(UITutorialFight.FightHintDelay + 0.1);
        Assert.True(Shown(1));
        Assert.Equal(1, Prefs.GetInt("bCompleteFight", 0));
        // If the purchase failed for lack of coins, its popup is closed first and given a second
        // to go away, so that it is not in the way of the clicks below.
        if (EngineObject.FindFirst<UINotEnoughCoin>() is { } short_)
        {
            short_.ClickExit();
            host.Seconds(1);
        }
        host.Click("btnUpgrade");      // now only the campaign button is touchable
        host.Click("btnCampaign");
        Assert.True(host.RunUntil(() => Boot.Loaded("Main"), 10));
        Assert.Null(UITutorialFight.Instance);
    }

    [Fact]
    public void Skipping_at_the_first_step_stores_it_done_and_the_next_menu_has_no_tutorial()
    {
        using var host = NewPlayer();
        host.Click("btnSkip");
        host.Frames(1);
        Assert.True(TutorialData.bCompleteFight);
        Assert.Null(UITutorialFight.Instance);
        // A lock that cannot be found and one that is inactive both count as unlocked.
        Assert.False(host.Find("tLock")?.ActiveSelf ?? false);
        Manager.Instance.LoadScene(SceneName.Menu, true);
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu") && !Boot.Loaded("Preload"), 10));
        host.Frames(2);
        // Neither the controller nor its UI may come back, which shows that skipping has the same
        // lasting effect as finishing.
        Assert.Null(EngineObject.FindFirst<TutorialFight>());
        Assert.Null(UITutorialFight.Instance);
    }
}

[Collection("Game")]
public class StarTutorialTests
{
    [Fact]
    public void Two_taps_change_the_step_the_third_ends_it_and_the_controller_reads_as_none_once_destroyed()
    {
        using var host = Boot.Game();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        var controller = new GameObject("TutorialStar").AddComponent<TutorialStar>();
        int ended = 0;
        controller.RegisterEndTutorial(() => ended++);
        // The request flag is raised before the UI is created, and the end of the tutorial has to
        // clear it again.
        BadLogic.bTutorialStars = true;
        var ui = Templates.Instantiate(UITutorialStar.TemplatePath)!.GetComponent<UITutorialStar>()!;
        host.Frames(1);
        // Takes a fresh snapshot of the three steps on each call, so one comparison proves both
        // that the right step is on and that the others are off.
        bool[] Shown() => ui.rects.Select(r => r.GameObject.ActiveSelf).ToArray();
        Assert.Equal(new[] { true, false, false }, Shown());
        ui.Click();
        Assert.Equal(new[] { false, true, false }, Shown());
        ui.Click();
        Assert.Equal(new[] { false, false, true }, Shown());
        // After two taps nothing is stored: leaving at the last step would not count as completing
        // the tutorial.
        Assert.False(Prefs.HasKey("bCompleteStar"));
        ui.Click();
        host.Frames(1);
        Assert.Equal(1, Prefs.GetInt("bCompleteStar", 0));
        Assert.Equal(1, ended);
        Assert.False(BadLogic.bTutorialStars);
        // The end removes the UI but not the controller, which remains the Instance until its own
        // object is destroyed.
        Assert.False(ui.IsAlive());
        Assert.Same(controller, TutorialStar.Instance);
        EngineObject.Destroy(controller.GameObject);
        host.Frames(1);
        Assert.Null(TutorialStar.Instance);
        // A new controller takes over Instance as soon as it is added, with no frame in between.
        var next = new GameObject("TutorialStar").AddComponent<TutorialStar>();
        Assert.Same(next, TutorialStar.Instance);
    }
}

[Collection("Game")]
public class UpgradeTutorialTests
{
    [Fact]
    public void The_upgrade_scene_asked_for_it_runs_a_gold_then_a_gem_upgrade_then_ends_and_a_destroyed_controller_reads_as_none()
    {
        using var host = Boot.Game();
        Boot.NoAds();
        // Both balances are far above what the two upgrades need, and are stored before the menu
        // loads.
        TaskUtil.SetInt("COIN", 100000);
        TaskUtil.SetInt("GEM", 1000);
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Seconds(1);
        // Focus 1 means the hero whose levels are read below as C1. The focus and the request must
        // both be set before the upgrade scene opens.
        CharacterData.IFocusCharId = 1;
        BadLogic.bTutorialUpgrade = true;
        MenuManager.Instance!.ClickUpgrade();
        Assert.True(host.RunUntil(() => GameObject.Find("UITutorialUpgrade") is not null, 5));
        // The scene clears the request when it takes it up, so a later visit does not start the
        // tutorial again.
        Assert.False(BadLogic.bTutorialUpgrade);
        var ui = GameObject.Find("UITutorialUpgrade")!.GetComponent<UITutorialUpgrade>()!;
        var controller = TutorialUpgradeHero.Instance!;
        host.Frames(1);
        bool[] Shown() => ui.rects.Select(r => r.GameObject.ActiveSelf).ToArray();
        Assert.Equal(new[] { true, false, false }, Shown());
        // Balances from before the first tap, so each upgrade can be matched to the currency it
        // spent.
        int coins = CoinManager.Instance!.coin, gems = CoinManager.Instance.Gem;

        // The first tap pays in coins: attack goes to level 1 and the gems stay as they were.
        ui.Click();
        Assert.Equal(1, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.ATK));
        Assert.True(CoinManager.Instance.coin < coins);
        Assert.Equal(gems, CoinManager.Instance.Gem);
        Assert.Equal(new[] { false, true, false }, Shown());

        // The second tap pays in gems and takes attack to level 2.
        ui.Click();
        Assert.Equal(2, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.ATK));
        Assert.True(CoinManager.Instance.Gem < gems);
        Assert.Equal(new[] { false, false, true }, Shown());

        // The last tap buys nothing: the level is still 2, and only the UI is gone.
        ui.Click();
        host.Frames(1);
        Assert.False(ui.IsAlive());
        Assert.Equal(2, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.ATK));
        Assert.Same(controller, TutorialUpgradeHero.Instance);
        EngineObject.Destroy(controller);
        host.Frames(1);
        Assert.Null(TutorialUpgradeHero.Instance);
    }

    [Fact]
    public void Without_the_request_the_upgrade_scene_shows_no_tutorial()
    {
        using var host = Boot.Game();
        Boot.NoAds();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Seconds(1);
        MenuManager.Instance!.ClickUpgrade();
        Assert.True(host.RunUntil(() => Boot.Loaded("Upgrade"), 5));
        // Gives a tutorial a full second to appear before its absence is taken as proof.
        host.Seconds(1);
        Assert.Null(GameObject.Find("UITutorialUpgrade"));
        Assert.Null(TutorialUpgradeHero.Instance);
    }
}

[Collection("Game")]
public class LoseTutorialTests
{
    /// <summary>
    /// The hint has two forms with overlays of different names: one points to an upgrade, the other
    /// to buying a hero.
    /// </summary>
    [Theory]
    [InlineData(true, "rectSubUpgrade")]
    [InlineData(false, "rectSubBuyHero")]
    public void The_skip_ends_the_hint_and_only_the_upgrade_form_asks_the_upgrade_scene_for_its_tutorial(bool upgrade, string overlay)
    {
        using var host = Boot.Game();
        Boot.NoAds();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        var lose = Templates.Instantiate(UILose.TemplatePath)!.GetComponent<UILose>()!;
        host.Frames(2);
        Assert.Null(TutorialLoseUpgrade.Instance);  // the lose screen's hint counts as done for a player
        lose.StartTutorial(upgrade);
        lose.StartTutorial(upgrade);  // a second call starts no second hint
        Assert.Single(EngineObject.FindAll<SubUpgrade>());
        var sub = GameObject.Find(overlay)!.GetComponent<SubUpgrade>()!;
        Assert.NotNull(TutorialLoseUpgrade.Instance);

        // Called while the hint is up. The same button asks for the upgrade tutorial in the
        // upgrade form and does not in the hero form.
        lose.ClickUpgrade();
        Assert.Equal(upgrade, BadLogic.bTutorialUpgrade);
        BadLogic.bTutorialUpgrade = false;

        sub.ClickSkip();
        host.Frames(1);
        Assert.False(sub.IsAlive());
        Assert.Null(TutorialLoseUpgrade.Instance);
    }

    /// <summary>The lose screen over the menu, its hint toward an upgrade or a new hero started.</summary>
    static UILose LoseWithHint(TestHost host, bool upgrade)
    {
        Boot.NoAds();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        // The lose screen hangs under a stretched canvas of its own, because the tests using it
        // send taps through Input.Click instead of calling the handlers. The second that passes
        // lets the screen finish appearing before the hint starts.
        var canvas = UIBuild.Canvas("HUD", CanvasOrder.Screen);
        canvas.RectTransform.Stretch();
        var lose = Templates.Instantiate(UILose.TemplatePath, UIBuild.Fill(canvas.RectTransform, "rectHUD"))!.GetComponent<UILose>()!;
        host.Seconds(1);
        lose.StartTutorial(upgrade);
        return lose;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_the_hints_dim_only_the_button_it_points_at_takes_a_tap_and_the_skip_puts_it_back(bool upgrade)
    {
        using var host = Boot.Game();
        var lose = LoseWithHint(host, upgrade);
        // Swaps the roles of the two buttons, so both rows run the same checks on the button
        // pointed at and on the other one.
        var pointed = upgrade ? lose.btnUpgrade! : lose.btnBuyHero!;
        var other = upgrade ? lose.btnBuyHero! : lose.btnUpgrade!;
        host.Frames(1);
        // The hand is a child of the button the hint points at, so its presence tells which button
        // was chosen, and its absence later shows that the button was restored.
        Assert.NotNull(pointed.Transform.Find("hand"));

        Input.Click(other.GameObject);
        Input.Click(lose.btnReplay!.GameObject);
        host.Frames(1);
        // Neither tap got through the dim: no destination was chosen, and replay did not leave its
        // mark in CacheScene.
        Assert.False(BadLogic.bUpgrade || BadLogic.bToHeroes);
        Assert.NotEqual("lose_replay", CacheScene.whereInter);

        var sub = EngineObject.FindFirst<SubUpgrade>()!;
        sub.ClickSkip();
        host.Frames(1);
        Assert.Null(pointed.Transform.Find("hand"));
        Input.Click(pointed.GameObject);   // the button is back under the screen's own order, and still works
        Assert.Equal(upgrade, BadLogic.bUpgrade);
        Assert.False(BadLogic.bToHeroes || BadLogic.bTutorialUpgrade);   // the hint was skipped: nothing goes on
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pointed_button_takes_a_tap_through_the_hint_and_carries_the_hint_on(bool upgrade)
    {
        using var host = Boot.Game();
        var lose = LoseWithHint(host, upgrade);
        host.Frames(1);
        Input.Click((upgrade ? lose.btnUpgrade! : lose.btnBuyHero!).GameObject);
        // Each form passes on its own flag: the upgrade form asks for the upgrade tutorial, the
        // hero form sends the player to the heroes.
        Assert.Equal(upgrade, BadLogic.bTutorialUpgrade);
        Assert.Equal(!upgrade, BadLogic.bToHeroes);
    }
}
