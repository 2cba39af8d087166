/*
 * Runs the survival scene by itself and checks turn growth, spawning, kill rewards, the revival
 * offer and the final payout. Open builds the scene, optionally with a given first turn, and waits
 * until the run is ready; Spawn and Run then reach the live spawner and manager. Many tests write
 * counters such as the number alive or the turn directly, which replaces minutes of play with one
 * assignment. Growth, prices, bonuses and time text are also checked as plain calculations with no
 * scene.
 */
using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Modes;

/// <summary>Survival: the turns' growth, the spawner's clock and gaps, the rewards per kill, the revival and the end.</summary>
[Collection("Game")]
public sealed class SurvivalTests
{
    static SurvivalSpawn Spawn => EngineObject.FindFirst<SurvivalSpawn>()!;
    static SurvivalManager Run => SurvivalManager.Instance!;

    /// <summary>The survival scene on its own, with <paramref name="first"/> as the first turn when given.</summary>
    static TestHost Open(Turn? first = null, Action? before = null)
    {
        // Order matters inside this callback: the turn table and the caller's settings have to be
        // in place before the scene loads, because the run starts from them.
        var host = new TestHost(() =>
        {
            GameStartup.RegisterContent();
            if (first is not null) Resources.Provide(SurvivalTurn.Path, () => new SurvivalTurn { listTurn = { first } });
            before?.Invoke();
            SceneManager.LoadNow(nameof(SceneName.Survival));
        });
        Boot.NoAds();
        // A run that never gets ready stops here with a clear message, not later in an unrelated
        // assertion.
        if (!host.RunUntil(() => BadLogic.bReady, 10)) throw new InvalidOperationException("the run never opened");
        var hero = GameObject.FindWithTag(FighterTemplates.PlayerTag)!;
        // Enough health to keep the hero alive through the long waits, so the run does not end by
        // itself in the middle of a test.
        hero.GetComponent<HealthScript>()!.health = 1e7f;
        return host;
    }

    /// <summary>
    /// The rows fit one enemy plus one per three whole turns, with a ceiling of nine: turn 23 gives
    /// 1 + 7 = 8, turn 40 stops at 9. The base moves by half the bonus, here 10, for each enemy
    /// beyond two, so a single enemy lowers it: 100 - 10 = 90, and eight raise it to 160.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 90f)]
    [InlineData(3, 2, 100f)]
    [InlineData(6, 3, 110f)]
    [InlineData(23, 8, 160f)]
    [InlineData(24, 9, 170f)]
    [InlineData(40, 9, 170f)]
    public void A_turn_grows_from_the_one_before_by_half_a_bonus_per_enemy_beyond_two(int turn, int enemies, float atk)
    {
        var prev = new Turn { ATK = new(100, 20), HP = new(100, 20), durationNextEnemy = 3, durationNextTurn = 30 };
        var t = SurvivalTurn.Grow(prev, turn);
        Assert.Equal((enemies, atk, atk, 20f), (t.numberEnemy, t.ATK._base, t.HP._base, t.ATK._bonus));
        // The previous turn sets no DEF or SPEED, so these are the values a turn gets without
        // them; the two durations are carried over.
        Assert.Equal((0f, 0f, 1f, 0f), (t.DEF._base, t.DEF._bonus, t.SPEED._base, t.SPEED._bonus));
        Assert.Equal((3f, 30f, turn), (t.durationNextEnemy, t.durationNextTurn, t.ID));
    }

    [Fact]
    public void A_run_started_at_its_best_turn_takes_that_turns_own_numbers()
    {
        var first = new Turn { ATK = new(100, 20), HP = new(200, 40), numberEnemy = 1 };
        var st = new SurvivalTurn { listTurn = { first } };
        var stepped = first;
        // Growth adds to the base of the turn before, so a single Grow to turn 12 would miss what
        // turns 1 to 11 add. The jump has to match the whole chain.
        for (int i = 1; i <= 12; i++) stepped = SurvivalTurn.Grow(stepped, i);
        var jumped = st.CreateNewTurn(first, 0, 12);
        Assert.Equal((stepped.numberEnemy, stepped.ATK._base, stepped.HP._base), (jumped.numberEnemy, jumped.ATK._base, jumped.HP._base));
    }

    [Fact]
    public void The_enemies_of_a_turn_come_d_2d_3d_apart_and_the_clock_stands_still_while_paused()
    {
        // After the first enemy the others follow at 3, 9 and 18 seconds, which fits the 22-second
        // window, while a next turn 1000 seconds off cannot add spawns of its own.
        using var host = Open(new Turn { numberEnemy = 4, durationNextEnemy = 3, durationNextTurn = 1000, ATK = new(0, 0), HP = new(5000, 0), SPEED = new(1, 0) });
        var times = new List<float>();
        int seen = 0;
        float start = Time.GameTime;
        while (Time.GameTime - start < 22f)
        {
            host.Frames(1);
            if (Spawn.countAll > seen) { seen = Spawn.countAll; times.Add(Time.GameTime); }
        }
        Assert.Equal(4, times.Count);
        // Spawns are noticed a frame at a time, so the gaps are rounded to whole seconds before
        // comparing.
        var gaps = times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        Assert.Equal(new[] { 3f, 6f, 9f }, gaps);

        float timer = Spawn.timer, next = Spawn.timerNext;
        BadLogic.PAUSE();
        // The host keeps stepping during the pause, so two exactly equal timers mean the spawner
        // itself held still.
        host.Seconds(3);
        Assert.Equal((timer, next), (Spawn.timer, Spawn.timerNext));
        BadLogic.UNPAUSE();
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void A_spawn_with_ten_alive_ends_the_run_and_with_nine_spawns_a_tenth(int alive, bool ends)
    {
        using var host = Open();
        var ended = new List<string>();
        EventDispatcher.Instance!.RegisterListener(EventID.OnEndGame, p => ended.Add(p as string ?? ""));
        host.Seconds(0.5);
        // The limit goes by this counter, so setting it saves creating ten real enemies.
        Run.countEnemy = alive;
        // Read just before the spawn, since the run may have made enemies of its own in the half
        // second above.
        int all = Spawn.countAll;
        Spawn.CreateEnemy("C2");
        host.Seconds(0.5);
        Assert.Equal(ends, Spawn.bEnd);
        Assert.Equal(ends ? new[] { SurvivalManager.EndText } : Array.Empty<string>(), ended);
        Assert.Equal(ends ? all : all + 1, Spawn.countAll);
        if (!ends) Assert.Equal(10, Run.countEnemy);
    }

    /// <summary>
    /// Level × size² / 3 with the fraction dropped: 5 × 9 / 3 = 15, 7 × 81 / 3 = 189, and 5 × 1 / 3
    /// = 1.67 pays 1.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 15)]
    [InlineData(5, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(7, 9, 189)]
    public void A_kill_pays_the_player_level_times_the_turns_size_squared_over_three(int level, int size, int coins)
    {
        using var host = Open(before: () => GameData.PlayerLevel = level);
        Spawn.maxEnemyTurn = size;
        int before = Run.CoinReward;
        Run.RewardOnKill(Spawn.Transform);
        Assert.Equal(coins, Run.CoinReward - before);
        // Compared as a total, not a difference, so it also requires that the run had no
        // experience before this kill.
        Assert.Equal(SurvivalManager.ExpPerKill, Run.ExpReward);
    }

    [Fact]
    public void With_the_gem_due_at_ten_kills_the_eleventh_kill_gives_the_first_gem()
    {
        using var host = Open();
        Run.countRewardGem = 10;
        for (int kill = 0; kill < 11; kill++)
        {
            Assert.Equal(0, Run.GemReward);
            Run.RewardOnKill(Spawn.Transform);
            // Raised after the reward, so each reward sees the kills before it. The tenth sees 9
            // and gives nothing; the eleventh sees 10 and gives the gem.
            Spawn.numberKill++;
        }
        Assert.Equal(1, Run.GemReward);
        // The next gem falls due 10 to 14 kills after the first mark.
        Assert.InRange(Run.countRewardGem, 20, 24);
    }

    [Fact]
    public void The_layers_cycle_p1_to_p10()
    {
        using var host = Open();
        Run.countLayer = 0;
        var got = Enumerable.Range(0, 12).Select(_ => Run.GetLayerGraphics()).ToArray();
        Assert.Equal(new[] { "p1", "p2", "p3", "p4", "p5", "p6", "p7", "p8", "p9", "p10", "p1", "p2" }, got);
    }

    /// <summary>
    /// Makes the offer and returns the list its answer will land in. CheckRevival has to be true
    /// before registering and false after it, so a second offer is refused. A payload other than a
    /// boxed true counts as a refusal.
    /// </summary>
    static List<bool> Revive(TestHost host)
    {
        var answers = new List<bool>();
        Assert.True(Run.CheckRevival());
        Run.RegisterRevival(p => answers.Add(p is true));
        Assert.False(Run.CheckRevival());
        host.Frames(1);
        Assert.True(BadLogic.bPause);
        Assert.NotNull(EngineObject.FindFirst<UIRevival>());
        return answers;
    }

    [Fact]
    public void The_revival_offer_runs_out_after_seven_seconds_and_the_run_goes_on_to_its_end()
    {
        using var host = Open();
        var answers = Revive(host);
        // Nothing may be answered by 6.5 seconds, and the answer must come within the next 1.5,
        // which brackets the seven. The game is paused meanwhile, so the offer counts on time that
        // a pause does not stop.
        host.Seconds(6.5);
        Assert.Empty(answers);
        Assert.True(host.RunUntil(() => answers.Count > 0, 1.5));
        Assert.Equal(new[] { false }, answers);
        Assert.False(BadLogic.bPause);
    }

    [Theory]
    [InlineData(60, true, 10)]
    [InlineData(40, false, 40)]
    public void Fifty_gems_revive_and_too_few_leave_the_offer_up_without_its_countdown_until_it_is_closed(int gems, bool revived, int left)
    {
        using var host = Open(before: () => Prefs.SetInt(CoinManager.KeyGem, gems));
        var answers = Revive(host);
        host.Seconds(1);
        host.Click("btnGem");
        // Nine seconds are longer than the whole offer, so the empty list in the 40-gem case shows
        // that the failed purchase stopped the countdown.
        host.Seconds(9);
        Assert.Equal(left, CoinManager.Instance!.Gem);
        if (revived) { Assert.Equal(new[] { true }, answers); return; }
        Assert.Empty(answers);
        Assert.NotNull(EngineObject.FindFirst<UIRevival>());
        host.Click("btnClose");
        Assert.True(host.RunUntil(() => answers.Count > 0, 2));
        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void The_end_keeps_the_best_turn_and_time_and_the_result_pays_the_run_once()
    {
        using var host = Open(before: () => { SurvivalData.TurnHigh = 2; Prefs.SetInt(CoinManager.KeyCoin, 0); });
        host.Seconds(2);
        Spawn.countTurn = 4;
        Run.CoinReward = 400;
        Run.GemReward = 2;
        Run.ExpReward = 300;
        float t0 = Time.UnscaledTime;
        EventDispatcher.Instance!.PostEvent(EventID.OnEndGame, "L");
        // A second end event straight after the first: the payout below must still be 400 coins,
        // not 800.
        EventDispatcher.Instance!.PostEvent(EventID.OnEndGame, SurvivalManager.EndText);
        // Checked before another frame runs, so the best turn has to be stored while the event is
        // being handled; 4 beats the earlier 2.
        Assert.Equal(4, SurvivalData.TurnHigh);
        Assert.True(Run.PassTurn);
        host.Seconds(5);
        // The clock stopped with the end: the stored turn is the one the result shows.
        Assert.Equal(4, Spawn.countTurn);
        var result = EngineObject.FindFirst<UISurvivalWin>();
        Assert.NotNull(result);
        Assert.True(BadLogic.bPause);
        // 400 coins at one gem per two hundred make the next skip cost 2.
        Assert.Equal(2, SurvivalData.GemSkip);
        Assert.Equal(400, SurvivalData.CoinLateTurn);
        Assert.Equal(400, CoinManager.Instance!.coin);
        Assert.Equal("+400", result!.coinReward!.textValue!.Text);
        Assert.Equal("+2", result.gemReward!.textValue!.Text);
        Assert.Equal("+300", result.expReward!.textValue!.Text);
        // The label counts turns from one, so the stored turn 4 is shown as 5.
        Assert.Equal("5", result.GetComponentInChildren<StatisticsMvk>()!.textTurn!.Text);
    }

    /// <summary>
    /// Run coins and carried coins are added before dividing: (500 + 400) / 200 = 4.5 gives 4.
    /// Anything under 200, zero included, still costs 1.
    /// </summary>
    [Theory]
    [InlineData(400, 0, 2)]
    [InlineData(150, 0, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(500, 400, 4)]
    public void The_skip_price_is_a_gem_per_two_hundred_coins_at_least_one(int c, int late, int gems) =>
        Assert.Equal(gems, UISurvivalWin.SkipPrice(c, late));

    /// <summary>
    /// 333 × 0.5 = 166.5 must come out as 166, yet 1.8 must give 320 although the float 1.8f lies
    /// slightly below 1.8. Reordering the arithmetic or changing the rounding can turn that into
    /// 319.
    /// </summary>
    [Theory]
    [InlineData(400, 1.2f, 80)]
    [InlineData(400, 1.8f, 320)]
    [InlineData(400, 1f, 0)]
    [InlineData(333, 1.5f, 166)]
    public void The_vip_bonus_is_the_rate_above_one_of_the_run_coins(int c, float rate, int bonus) =>
        Assert.Equal(bonus, UISurvivalWin.VipBonus(c, rate));

    /// <summary>
    /// 3725.9 seconds are 1 hour, 2 minutes and 5.9 seconds, with the fraction dropped; a negative
    /// time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(-5f, "00:00:00")]
    public void Times_read_as_hours_minutes_seconds(float seconds, string text) => Assert.Equal(text, SurvivalManager.ConvertTime(seconds));
}
