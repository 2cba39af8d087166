/*
 * Checks what happens between the end of a campaign fight and its result screens. Opened prepares
 * a fight that nothing but the test can finish; a test then posts OnEndGame with "W" or "L",
 * presses the developer key, or calls DevWin. The posted event goes through the timed path, with
 * the result screen after ResultDelay and the level log after TakeLevelDelay, while DevWin brings
 * up the win screen immediately. Stars come from SlowmotionManager.timer and CinematicLastHit's
 * rateHealth, which tests set beforehand. Outcomes are read from Prefs, LevelData, LogManager.Sent
 * and the live screens.
 */
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Campaign;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Results;

/// <summary>The end of a campaign fight: once only, the K.O. banner, the delays of the result screens and of the level's record, the stars.</summary>
[Collection("Game")]
public sealed class FightEndTests
{
    static INFOGAME End => INFOGAME.Instance!;
    /// <summary>
    /// Counts live components of a type, which is how the tests tell whether a screen is open,
    /// missing or doubled.
    /// </summary>
    static int Count<T>() where T : Component => EngineObject.FindAll<T>().Count;

    /// <summary>A fight that has opened, with the hero out of play so nothing else ends it.</summary>
    static CampaignFight Opened(int level = 1, bool dev = false, bool ads = true)
    {
        var f = CampaignFight.Open(level, dev: dev);
        if (!ads) Boot.NoAds();
        f.RunToReady();
        PlayerLogic.bAvailaible = false;
        CampaignFight.Health(CampaignFight.Hero!).health = 1e6f;
        return f;
    }

    /// <summary>
    /// Both limits are inclusive: 60 s and 0.30 still earn their stars, while 61 s and 0.299 do
    /// not. The last row misses both and keeps the star for winning.
    /// </summary>
    [Theory]
    [InlineData(59, 0.31f, true, true)]
    [InlineData(60, 0.31f, true, true)]
    [InlineData(61, 0.31f, true, false)]
    [InlineData(50, 0.299f, false, true)]
    [InlineData(50, 0.30f, true, true)]
    [InlineData(200, 0.05f, false, false)]
    public void Stars_are_the_win_health_kept_to_thirty_percent_and_a_clock_within_sixty_seconds(double clock, float health, bool star2, bool star3)
    {
        using var f = Opened();
        SlowmotionManager.timer = clock;
        CinematicLastHit.Instance!.rateHealth = health;
        var g = INFOGAME.GetStarLevel(MODE.Normal);
        Assert.Equal(new[] { true, star2, star3 }, g.bs);
        Assert.Equal((60f, 0.3f, (float)clock, health), (g.timeLimit, g.hpLimit, g.timeGame, g.hpleft));
        // A log line is expected for a missed star only, so the log tells which condition failed.
        Assert.Equal(!star2, f.Host.Log.Contains("Rate Health sai "));
        Assert.Equal(!star3, f.Host.Log.Contains("Time sai "));
    }

    [Theory]
    [InlineData(MODE.Normal, 30, 60)]
    [InlineData(MODE.Hard, 25, 150)]
    [InlineData(MODE.SrazyHard, 20, 180)]
    [InlineData(MODE.Nightmare, 10, 210)]
    [InlineData((MODE)99, 30, 120)]
    public void Each_mode_has_its_star_limits(MODE mode, int percent, int seconds) =>
        Assert.Equal((percent, seconds), INFOGAME.StarLimits(mode));

    [Theory]
    [InlineData(1, "StarLevel_1_map1_Normal")]
    [InlineData(16, "StarLevel_16_map2_Normal")]
    [InlineData(80, "StarLevel_80_map6_Normal")]
    public void A_win_stores_its_stars_under_the_levels_map_and_only_ever_raises_them(int level, string key)
    {
        using var f = Opened(level);
        // 70 s is over the limit of 60 but 0.9 health is enough, so this win earns two stars and
        // raises the stored 1 to 2.
        SlowmotionManager.timer = 70;   // star 3 missed
        CinematicLastHit.Instance!.rateHealth = 0.9f;
        Prefs.SetInt(key, 1);
        End.DevWin();
        Assert.Equal(2, Prefs.GetInt(key, 0));

        using var again = Opened(level);
        Prefs.SetInt(key, 3);
        // A fast win with 0.1 health also earns two stars, fewer than the stored 3, so the record
        // must stay.
        SlowmotionManager.timer = 10;
        CinematicLastHit.Instance!.rateHealth = 0.1f;
        End.DevWin();
        Assert.Equal(3, Prefs.GetInt(key, 0));
    }

    [Fact]
    public void A_win_ends_once_the_banner_at_once_the_win_screen_with_its_saves_at_four_seconds_and_the_level_log_at_four_and_a_half()
    {
        using var f = Opened();
        var mask = End.maskUIGame!;
        int start = LevelData.LevelPlay;
        EventDispatcher.Instance!.PostEvent(EventID.OnEndGame, "W");
        // Read from the unscaled clock, because the end of the fight also posts a Freeze and the
        // delays below are checked in real time.
        float t0 = Time.UnscaledTime;
        // Later reports of the same fight change nothing.
        EventDispatcher.Instance.PostEvent(EventID.OnEndGame, "W");
        EventDispatcher.Instance.PostEvent(EventID.OnEndGame, "L");

        Assert.True(mask.Enabled);
        Assert.True(PlayerLogic.bEndWeapon);
        Assert.Equal(1, f.Count(EventID.PauseButton, "False"));
        Assert.Equal(1, f.Count(EventID.SlowMotion, SlowmotionManager.Freeze));
        f.Host.Frames(1);
        Assert.Equal(1, Count<UIKO>());

        // Stops a tenth of a second before the screen is due, to show that progress and coins are
        // still untouched.
        f.Host.Seconds(INFOGAME.ResultDelay - 0.1);
        Assert.Equal(start, LevelData.LevelPlay);
        Assert.Equal(CoinManager.DefaultCoin, Prefs.GetInt(CoinManager.KeyCoin, CoinManager.DefaultCoin));
        Assert.True(f.Host.RunUntil(() => Count<UIWin>() > 0, 6));
        Assert.InRange(Time.UnscaledTime - t0, INFOGAME.ResultDelay - 0.02f, INFOGAME.ResultDelay + 0.04f);
        Assert.True(BadLogic.bPause);
        // Progress, stars, experience and coins are saved together with the win screen.
        Assert.Equal(start + 1, LevelData.LevelPlay);
        // The reward table counts from zero, so level 1 is paid from entry 0.
        Assert.Equal(CoinManager.DefaultCoin + GoldExp.Get(0).Coin, Prefs.GetInt(CoinManager.KeyCoin, 0));
        Assert.Equal(GoldExp.Get(0).Exp, GameData.PlayerExp);
        Assert.InRange(Prefs.GetInt("StarLevel_1_map1_Normal", 0), 1, 3);
        // The saves come with the screen but the level log does not; it follows at TakeLevelDelay
        // and must not advance the level again.
        Assert.Empty(LogManager.Sent);
        Assert.True(f.Host.RunUntil(() => LogManager.Sent.Count > 0, 2));
        Assert.InRange(Time.UnscaledTime - t0, INFOGAME.TakeLevelDelay - 0.02f, INFOGAME.TakeLevelDelay + 0.04f);
        Assert.Equal(start + 1, LevelData.LevelPlay);

        // Leaves time for the ignored second "W" and the "L" to show an effect, had either started
        // a timer of its own.
        f.Host.Seconds(5);
        Assert.Equal(1, Count<UIWin>());
        Assert.Equal(0, Count<UILose>());
        Assert.Equal(0, Count<UIKO>());   // the banner has gone by itself
        Assert.Equal(start + 1, LevelData.LevelPlay);
        Assert.Single(LogManager.Sent);
        var log = LogManager.Sent[0];
        // The log names the level that was played, not the one now unlocked, and its duration
        // drops the fraction of the fight's clock.
        Assert.Equal((start, "easy", (int)SlowmotionManager.timer, "pass", "Level_" + start), (log.level, log.difficulty, log.duration, log.status, log.where));
    }

    [Fact]
    public void A_first_loss_without_a_video_shows_the_lose_screen_at_four_seconds_logs_the_loss_at_four_and_a_half_and_uses_up_the_continue()
    {
        // Without ads no continue can be offered, so the loss goes straight to the lose screen and
        // bRevivaled is set as soon as the event is posted.
        using var f = Opened(3, ads: false);
        EventDispatcher.Instance!.PostEvent(EventID.OnEndGame, "L");
        float t0 = Time.UnscaledTime;
        Assert.True(End.bRevivaled);
        Assert.True(f.Host.RunUntil(() => Count<UILose>() > 0, 6));
        Assert.InRange(Time.UnscaledTime - t0, INFOGAME.ResultDelay - 0.02f, INFOGAME.ResultDelay + 0.04f);
        Assert.Empty(LogManager.Sent);
        Assert.True(f.Host.RunUntil(() => LogManager.Sent.Count > 0, 2));
        Assert.InRange(Time.UnscaledTime - t0, INFOGAME.TakeLevelDelay - 0.02f, INFOGAME.TakeLevelDelay + 0.04f);
        Assert.Equal("fail", LogManager.Sent[0].status);
        // A loss is logged but leaves the level where it was.
        Assert.Equal(3, LevelData.LevelPlay);
        Assert.Equal(0, Count<UIWin>());
        // No rewarded video is ready, so the skip stays blocked.
        f.Host.Seconds(1);
        Assert.False(f.Host.Find("btnSkip")!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_developer_key_wins_once_per_fight_however_often_it_is_pressed()
    {
        using var f = Opened(dev: true);
        // The first press wins. The other two reach a fight that is already over, so level 1
        // advances to 2 once and a single log is sent.
        for (int i = 0; i < 3; i++) { f.Host.Key(Key.A); f.Host.Frames(2); }
        f.Host.Seconds(1);
        Assert.Equal(1, Count<UIWin>());
        Assert.Equal(2, LevelData.LevelPlay);
        Assert.Single(LogManager.Sent);
        // The fight is over: a death now opens no lose screen.
        EventDispatcher.Instance!.PostEvent(EventID.OnEndGame, "L");
        // Five seconds is longer than ResultDelay, so a lose screen started by the late "L" would
        // be open by now.
        f.Host.Seconds(5);
        Assert.Equal(0, Count<UILose>());
    }

    [Theory]
    // the fight's kind, whether the win comes by the developer key, what it ends on
    [InlineData("try", true, "buy-hero")]
    [InlineData("try", false, "buy-hero")]
    [InlineData("tutorial", true, "win")]
    public void A_win_in_a_hero_try_or_the_tutorial_leaves_campaign_progress_stars_and_the_level_log_alone(string kind, bool devKey, string endsOn)
    {
        using var f = Opened(dev: true);
        // The flags are set once the fight is open and before it ends, so the ending itself must
        // look at them.
        if (kind == "try") BadLogic.bTryLevel = true; else BadLogic.bTutorial = true;
        int coins = Prefs.GetInt(CoinManager.KeyCoin, CoinManager.DefaultCoin);
        if (devKey) f.Host.Key(Key.A);
        else EventDispatcher.Instance!.PostEvent(EventID.OnEndGame, "W");
        // Waits past both delays, so a late save or log would be caught.
        f.Host.Seconds(INFOGAME.TakeLevelDelay + 1);
        Assert.Equal(endsOn == "win" ? 1 : 0, Count<UIWin>());
        Assert.Equal(1, LevelData.LevelPlay);
        Assert.Empty(LogManager.Sent);
        Assert.Equal(0, Prefs.GetInt("StarLevel_1_map1_Normal", 0));
        // The tutorial pays its own fixed TutorialCoins in place of the level's reward; a hero try
        // pays nothing and opens no win screen.
        Assert.Equal(coins + (endsOn == "win" ? INFOGAME.TutorialCoins : 0), Prefs.GetInt(CoinManager.KeyCoin, CoinManager.DefaultCoin));
    }

    [Fact]
    public void The_win_screen_pops_the_earned_stars_with_their_reasons_and_grants_the_experience_and_coins_at_once()
    {
        using var f = Opened(2);
        // One second over the limit with half the health left gives the win and health stars but
        // not the time star. This also sets the "61s" shown in the third reason.
        SlowmotionManager.timer = 61;
        CinematicLastHit.Instance!.rateHealth = 0.5f;
        End.DevWin();
        var win = EngineObject.FindFirst<UIWin>()!;
        var reward = GoldExp.Get(1);
        Assert.Equal(reward.Exp, GameData.PlayerExp);
        Assert.Equal("+" + CoinManager.Convert(reward.Coin), win.textCoin!.Text);
        Assert.Equal(new[] { "Win", "HP Left >30%", "Time: <color=green>61s</color>>60s" }, win.startSubs.Select(s => s!.title));
        // The reasons are marked as soon as the screen exists, while the stars themselves are
        // checked only after two seconds of popping.
        Assert.Equal(new[] { true, true, false }, win.startSubs.Select(s => s!.tRects[0]!.GameObject.ActiveSelf));

        f.Host.Seconds(2);
        Assert.Equal(new[] { true, true, false }, win.pickStars.Select(p => p!.Popped));
        Assert.Equal(Vector1(1f), win.pickStars[1]!.Transform.LocalScale);
        Assert.Equal("+" + CoinManager.Convert(reward.Coin), win.textCoin!.Text);
        // The coins came with the win's saves, once.
        Assert.Equal(CoinManager.DefaultCoin + reward.Coin, CoinManager.Instance!.coin);
        Assert.Equal(CoinManager.DefaultCoin + reward.Coin, Prefs.GetInt(CoinManager.KeyCoin, 0));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_win_coins_are_paid_once_when_the_screen_goes_however_it_goes(bool doubled, int times)
    {
        using var f = Opened();
        End.DevWin();
        var win = EngineObject.FindFirst<UIWin>()!;
        int reward = GoldExp.Get(0).Coin;
        // The callback reports a watched video, which brings the total paid to twice the reward,
        // not three times.
        if (doubled) win.CallbackDoubleCoin(true);
        // The scene goes without a button: the game switches away (or closes) on the win screen.
        SceneManager.LoadScene(nameof(SceneName.Menu));
        // The frames let the scene switch finish and the win screen be destroyed before the coins
        // are read.
        f.Host.Frames(3);
        Assert.False(win.IsAlive());
        Assert.Equal(CoinManager.DefaultCoin + times * reward, Prefs.GetInt(CoinManager.KeyCoin, 0));
        // The level's end was due and is recorded with it.
        Assert.Equal(2, LevelData.LevelPlay);
    }

    /// <summary>
    /// Puts the same value in both components, so Vector1(1f) is a star at full scale.
    /// </summary>
    static System.Numerics.Vector2 Vector1(float v) => new(v);

    /// <summary>
    /// 42.123456 keeps seven significant digits, two before the point and five after, which rounds
    /// to 42.12346. Whole numbers show no decimals, as in the "30%" and "60s" of the win reasons.
    /// </summary>
    [Theory]
    [InlineData(42.123456f, "42.12346")]
    [InlineData(30f, "30")]
    [InlineData(60f, "60")]
    public void Reason_numbers_are_single_precision_with_at_most_seven_digits(float v, string text) => Assert.Equal(text, UIWin.G(v));
}
