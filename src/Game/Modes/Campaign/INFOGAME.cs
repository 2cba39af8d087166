using System.Globalization;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Ends a campaign fight once: the HUD goes, the clock stops, the K.O. banner comes, and after fixed real-time
/// delays the win screen, the lose screen, the continue offer or the buy-hero screen. A win is judged for stars,
/// which are stored, and the level's end (kill achievement, progress, level log) is handed to the enemy manager.
/// A win's saves (stars, experience, coins, kill achievement and progress) are written in one atomic save when the
/// win screen opens, so no kill at any moment pays a level twice or leaves progress and rewards out of step; the
/// level log follows at its delay.
/// </summary>
public sealed class INFOGAME : Behaviour
{
    /// <summary>Real seconds from the end to the result screen, to the level's end record, and to the continue offer.</summary>
    public const float ResultDelay = 4f, TakeLevelDelay = 4.5f, ContinueDelay = 2f;
    /// <summary>Real seconds from a developer win or a declined continue to the level's end record.</summary>
    public const float LateTakeLevel = 0.5f;
    /// <summary>Length of the continue offer, and of the time-scale climb after a continue.</summary>
    public const float ContinueLength = 5f, RampLength = 2f;
    /// <summary>What the first-fight tutorial's win screen shows.</summary>
    public const int TutorialCoins = 1000;

    public string pathUIwin = UIWin.TemplatePath, pathUILose = UILose.TemplatePath, pathKO = UIKO.TemplatePath, pathContinue = UIContinue.TemplatePath;
    public string pathBuyHero = "UI/UITryHero";

    public Transform? rectHUD, rectUI;
    public Mask? maskUIGame;

    public bool bEnd, bWin, bRevivaled;
    public float timer, time_;

    Action<object?>? _OnEndGame;
    Action? createWin, createLose, createContinue, createBuyHero, takeLevel;
    Action<bool>? continueAnswer;

    // The level's end is recorded once per fight. It is due from the moment the outcome is known, so leaving the
    // scene before its delay has run still records it.
    bool levelDue, levelTaken;
    // The win's saves went with the win screen; the level's end then only sends the log.
    bool winRecorded;
    EnemyManager? enemyManager;
    bool ramping, rampDone;
    // The developer win works once per fight.
    bool devWon;

    public static INFOGAME? Instance => SceneInstance<INFOGAME>.Current;

    protected override void Awake()
    {
        SceneInstance<INFOGAME>.Claim(this);
    }

    protected override void Start()
    {
        bEnd = false;
        enemyManager = EnemyManager.Instance;
        _OnEndGame = OnEndGame;
        EventDispatcher.Instance?.RegisterListener(EventID.OnEndGame, _OnEndGame);
    }

    protected override void OnDestroy()
    {
        if (_OnEndGame is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.OnEndGame, _OnEndGame);
        // The scene goes (or the game closes) before the delay ran out: the end is recorded now.
        FlushLevelEnd();
        SceneInstance<INFOGAME>.Release(this);
    }

    protected override void OnApplicationQuit() => FlushLevelEnd();

    public void ShowUIGame(bool b)
    {
        if (maskUIGame.IsAlive()) maskUIGame!.Enabled = !b;
    }

    // ---- the end ----

    public void OnEndGame(object? param)
    {
        if (bEnd) return;
        var s = param as string ?? "";
        ShowUIGame(false);
        PlayerLogic.bEndWeapon = true;
        bEnd = true;

        if (BadLogic.bTryLevel)
        {
            bWin = s == "W";
            TaskUtil.Schedule(this, createBuyHero ??= CreateBuyHero, ResultDelay);
        }
        else if (s == "W")
        {
            bWin = true;
            TaskUtil.Schedule(this, createWin ??= CreateWin, ResultDelay);
            ScheduleTakeLevel(TakeLevelDelay);
        }
        else if (!bRevivaled)
        {
            bWin = false;
            if (AllInOne.Instance.CheckVideoReward())
                TaskUtil.Schedule(this, createContinue ??= CreateContinue, ContinueDelay);
            else
            {
                TaskUtil.Schedule(this, createLose ??= CreateLose, ResultDelay);
                ScheduleTakeLevel(TakeLevelDelay);
            }
            bRevivaled = true;
        }
        else
        {
            bWin = false;
            TaskUtil.Schedule(this, createLose ??= CreateLose, ResultDelay);
            ScheduleTakeLevel(TakeLevelDelay);
        }

        EventDispatcher.Instance?.PostEvent(EventID.PauseButton, false);
        CreateKdotO();
        EventDispatcher.Instance?.PostEvent(EventID.SlowMotion, SlowmotionManager.Freeze);
    }

    void ScheduleTakeLevel(float delay)
    {
        if (levelTaken) return;
        levelDue = true;
        TaskUtil.Schedule(this, takeLevel ??= TakeLevel, delay);
    }

    public void CreateKdotO()
    {
        Templates.Instantiate(pathKO, rectUI);
        bool first = TaskUtil.Mvk;
        AudioManager.Instance.Play(bWin ? (first ? "Win1" : "Win2") : (first ? "Lose1" : "Lose2"));
    }

    public void CreateLose()
    {
        MusicManager.Instance?.Stop();
        BadLogic.PAUSE();
        Templates.Instantiate(pathUILose, rectHUD);
    }

    public void CreateBuyHero()
    {
        MusicManager.Instance?.Stop();
        BadLogic.PAUSE();
        var go = Templates.Instantiate(pathBuyHero, rectHUD);
        var popup = go?.GetComponent<UITryHero>();
        if (popup is null)
        {
            Log.Error("INFOGAME: no buy-hero screen " + pathBuyHero + "; back to the menu.");
            BadLogic.bTryLevel = false;
            Manager.Instance.LoadScene(SceneName.Menu, true);
            return;
        }
        popup.Show();
    }

    /// <summary>
    /// The continue offer: a 5 s countdown whose answer comes back to <see cref="Continue"/>. Without the offer's
    /// template the player gives up at once, so the fight still ends on the lose screen.
    /// </summary>
    public void CreateContinue()
    {
        if (!Templates.Exists(pathContinue))
        {
            Log.Error("INFOGAME: " + pathContinue + " is missing; the fight ends on the lose screen.");
            Continue(false);
            return;
        }
        var offer = Templates.Instantiate(pathContinue, rectHUD)?.GetComponent<UIContinue>();
        if (offer is null)
        {
            Log.Error("INFOGAME: " + pathContinue + " has no offer on it; the fight ends on the lose screen.");
            Continue(false);
            return;
        }
        offer.Play(ContinueLength, continueAnswer ??= Continue);
    }

    public void Continue(bool b)
    {
        if (!b)
        {
            CreateLose();
            ScheduleTakeLevel(LateTakeLevel);
            return;
        }
        bEnd = false;
        bWin = false;
        ShowUIGame(true);
        CinematicLastHit.Instance?.Revival();
        time_ = RampLength;
        timer = 0f;
        PlayerLogic.bEndWeapon = false;
        ramping = true;
        rampDone = false;
    }

    /// <summary>The level's end: the kill achievement, progress and the level log. Once per fight.</summary>
    public void TakeLevel()
    {
        if (levelTaken) return;
        levelTaken = true;
        levelDue = false;
        var em = EnemyManager.Instance ?? enemyManager;
        if (em is null)
        {
            Log.Error("INFOGAME: no enemy manager; the level's end is not recorded.");
            return;
        }
        if (bWin)
        {
            // Leaving before the win screen opened: the whole win is saved now, not progress alone.
            RecordWin(em);
            em.SendLevelLog(true);
        }
        else using (Prefs.Batch()) em.OnEndLevel(false);
    }

    /// <summary>Records the level's end now when it is due and not yet recorded (the player is leaving).</summary>
    public void FlushLevelEnd()
    {
        if (levelDue && !levelTaken) TakeLevel();
    }

    // ---- the win ----

    public void CreateWin()
    {
        MusicManager.Instance?.Stop();
        BadLogic.PAUSE();
        var go = Templates.Instantiate(pathUIwin, rectHUD);
        var win = go?.GetComponent<UIWin>();
        var w = RecordWin(EnemyManager.Instance ?? enemyManager);
        if (BadLogic.bTutorial) win?.SetUp(3, TutorialCoins, 0, new[] { true, true, true }, new InfoG());
        else win?.SetUp(w.stars, w.coins, w.exp, w.g.bs, w.g);
    }

    (int stars, int coins, int exp, InfoG g) recorded;

    /// <summary>
    /// Judges the win and writes its saves in one atomic save, once per fight: the stars, the experience and the
    /// coins, and with the level's end (not for a developer win in the tutorial) the kill achievement and progress.
    /// The tutorial's win pays its fixed coins and stores no stars.
    /// </summary>
    (int stars, int coins, int exp, InfoG g) RecordWin(EnemyManager? em)
    {
        if (winRecorded) return recorded;
        winRecorded = true;
        var played = em?.getCurrentLevel();
        int level = played?.Level ?? Math.Max(1, LevelData.LevelPlay);
        // Stars are kept under the mode played; the campaign card plays Normal.
        var mode = played is { Mode: >= MODE.Normal and <= MODE.Nightmare } ? played.Mode : MODE.Normal;
        if (BadLogic.bTutorial) recorded = (3, TutorialCoins, 0, new InfoG());
        else
        {
            var reward = GoldExp.Get(em?.GetCurrentLevel ?? level - 1);
            var g = GetStarLevel(MODE.Normal);
            int stars = 0;
            for (int i = 0; i < g.bs.Length; i++) if (g.bs[i]) stars++;
            recorded = (stars, reward.Coin, reward.Exp, g);
        }
        using (Prefs.Batch())
        {
            if (!BadLogic.bTutorial) LevelData.SetStarLevel(LevelRule.FromCampaign(level).MapKey, mode, level, recorded.stars);
            if (recorded.exp != 0)
            {
                if (PlayerLevelManager.Instance is { } plm) plm.UpdateExp(recorded.exp);
                else GameData.PlayerExp = Saturating.Add(GameData.PlayerExp, recorded.exp);
            }
            CoinManager.Instance?.PurchaseCoin(recorded.coins);
            if (!(BadLogic.bTutorial && devWon)) em?.RecordLevelEnd(true);
        }
        return recorded;
    }

    /// <summary>Health limit (percent of full health) and time limit (seconds) of the stars by mode.</summary>
    public static (int hpPercent, int seconds) StarLimits(MODE mode) => mode switch
    {
        MODE.Normal => (30, 60),
        MODE.Hard => (25, 150),
        MODE.SrazyHard => (20, 180),
        MODE.Nightmare => (10, 210),
        _ => (30, 120),
    };

    /// <summary>The stars of the fight: star 1 for the win, star 2 for health kept, star 3 for time.</summary>
    public static InfoG GetStarLevel(MODE mode)
    {
        var (percent, limit) = StarLimits(mode);
        float hpLimit = percent / 100f;
        float rate = CinematicLastHit.Instance?.rateHealth ?? 0f;
        double clock = SlowmotionManager.timer;
        var g = new InfoG { timeLimit = limit, hpLimit = hpLimit, timeGame = (float)clock, hpleft = rate };
        g.bs[0] = true;
        g.bs[1] = rate >= hpLimit;
        if (!g.bs[1]) Log.Info("Rate Health sai " + F(rate) + "?" + F(hpLimit));
        g.bs[2] = (double)limit >= clock;
        if (!g.bs[2]) Log.Info("Time sai " + clock.ToString(CultureInfo.InvariantCulture) + "?" + limit.ToString(CultureInfo.InvariantCulture));
        return g;
    }

    static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    // ---- per frame ----

    protected override void Update()
    {
        if (DevMode.KeyDown(Key.A)) DevWin();
    }

    /// <summary>
    /// Developer shortcut: the fight is won at once. Once per fight, and not after the fight has ended. A hero try
    /// ends on the buy-hero screen and the first-fight tutorial on its own win screen, as their natural wins do,
    /// with campaign progress left alone.
    /// </summary>
    public void DevWin()
    {
        if (devWon || bEnd) return;
        devWon = true;
        bEnd = true;
        bWin = true;
        if (BadLogic.bTryLevel) { CreateBuyHero(); return; }
        CreateWin();
        if (!BadLogic.bTutorial) ScheduleTakeLevel(LateTakeLevel);
    }

    protected override void LateUpdate()
    {
        if (!ramping) return;
        // After a continue the game speeds up from a standstill; the hero may act once it runs at full speed.
        if (rampDone)
        {
            ramping = false;
            PlayerLogic.bAvailaible = true;
            EventDispatcher.Instance?.PostEvent(EventID.SlowMotion, SlowmotionManager.UnFreeze);
            // The end hid the pause button; the fight goes on, so it comes back.
            EventDispatcher.Instance?.PostEvent(EventID.PauseButton, true);
            return;
        }
        timer += Time.UnscaledDeltaTime;
        float scale = Math.Clamp(time_ > 0f ? timer / time_ : 1f, 0f, 1f);
        Time.TimeScale = scale;
        Time.FixedDeltaTime = SlowmotionManager.BaseStep * scale;
        if (timer >= time_) rampDone = true;
    }
}
