using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The survival spawner: once the fight is ready it makes turn after turn of enemies, spawning one at a time at the
/// spawn point farthest from the hero. A turn ends by its clock or when its last enemy falls; too many enemies alive
/// at a spawn ends the run.
/// </summary>
public sealed class SurvivalSpawn : Behaviour
{
    /// <summary>Enemies alive at a spawn request that end the run.</summary>
    public const int Overcrowded = 10;
    /// <summary>Game seconds from a spawn request to the enemy.</summary>
    public const float SpawnDelay = 0.25f;

    public Transform[] posStart = Array.Empty<Transform>();
    public SurvivalTurn? survivalTurn;
    public Turn? currentTurn;
    public TurnEnemy currentTurnEnemy = new();
    public readonly List<string> listIDRamdom = new();
    public int countTurn, lateCountTurn, countEnemyTurn, maxEnemyTurn, countAll, numberKill;
    public float timer, timerNext, durationNextTurn, durationNextEnemyTurn;
    public Engine.UI.Label? textTimer, textTimerNext;
    public bool bEnd, bCreating, bCache;
    public readonly List<Template> listGo = new();

    bool started, clockOn;
    float tick;
    string pendingId = "";
    Action? spawnNow;

    protected override void Awake()
    {
        Refill();
        survivalTurn = SurvivalTurn.Load();
    }

    void Refill()
    {
        listIDRamdom.Clear();
        for (int n = 1; n <= FighterTemplates.SurvivalHeroes; n++) listIDRamdom.Add("C" + n.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Start() => bCreating = false;

    protected override void Update()
    {
        if (!started)
        {
            if (BadLogic.bReady) { started = true; StartTurn(); }
            else if (!bCache) Preload();
        }
        if (!clockOn) return;
        // The one-second clock runs on game time, so a pause stops it.
        tick += Time.DeltaTime;
        while (tick >= 1f && clockOn)
        {
            tick -= 1f;
            CheckTime();
        }
    }

    void Preload()
    {
        bCache = true;
        for (int n = 1; n <= FighterTemplates.SurvivalHeroes; n++)
            if (Templates.Get(Path("C" + n.ToString(CultureInfo.InvariantCulture))) is { } t) listGo.Add(t);
    }

    static string Path(string id) =>
        FighterTemplates.SurvivalPrefix + id.Substring(1) + FighterTemplates.SurvivalSuffix + (MvkRemote.ShowZombie ? FighterTemplates.ZombieSuffix : "");

    public void StartTurn()
    {
        if (SurvivalData.bSkip)
        {
            SurvivalData.bSkip = false;
            countTurn = Math.Max(0, SurvivalData.TurnHigh);
        }
        else countTurn = 0;
        lateCountTurn = 0;
        CreateTurn();
        clockOn = true;
        tick = 0f;
    }

    public CharacterStat GetStat(string ID)
    {
        var t = currentTurn ?? survivalTurn!.First;
        int k = countEnemyTurn;
        return new CharacterStat
        {
            ATK = new Stat(0, t.ATK.At(k)),
            DEF = new Stat(0, t.DEF.At(k)),
            HP = new Stat(0, t.HP.At(k)),
            SPD = new Stat(0, t.SPEED.At(k)),
        };
    }

    public void CreateTurn()
    {
        var st = survivalTurn!;
        currentTurn = countTurn == 0 ? st.First : st.CreateNewTurn(currentTurn ?? st.First, lateCountTurn, countTurn);
        maxEnemyTurn = currentTurn.numberEnemy;
        currentTurnEnemy.listEnemies.Clear();
        for (int i = 0; i < maxEnemyTurn; i++) currentTurnEnemy.listEnemies.Add(GetIDEnemy());
        countEnemyTurn = 0;
        durationNextTurn = currentTurn.durationNextTurn;
        durationNextEnemyTurn = currentTurn.durationNextEnemy;
        timer = timerNext = 0f;
        SurvivalManager.Instance?.SetTurn(countTurn);
        CreateEnemy(currentTurnEnemy.listEnemies[0]);
    }

    /// <summary>The next id: drawn from the pool without repeats until all fifteen have come.</summary>
    public string GetIDEnemy()
    {
        if (listIDRamdom.Count == 1)
        {
            var last = listIDRamdom[0];
            Refill();
            return last;
        }
        if (listIDRamdom.Count == 0) Refill();
        int i = Rng.Range(0, listIDRamdom.Count);
        var id = listIDRamdom[i];
        listIDRamdom.RemoveAt(i);
        return id;
    }

    public void CreateEnemy(string ID)
    {
        if (bEnd) return;
        var sm = SurvivalManager.Instance;
        if (sm is not null && sm.countEnemy >= Overcrowded)
        {
            bEnd = true;
            clockOn = false;
            Morvik.EventDispatcher.Instance?.PostEvent(Morvik.EventID.OnEndGame, SurvivalManager.EndText);
            return;
        }
        if (bCreating) return;
        bCreating = true;
        pendingId = ID;
        TaskUtil.ScheduleWithTimeScale(this, spawnNow ??= SpawnNow, SpawnDelay);
    }

    void SpawnNow()
    {
        bCreating = false;
        if (bEnd) return;
        var sm = SurvivalManager.Instance;
        if (sm is not null) { sm.countEnemy++; sm.UpdateCount(); }
        countAll++;
        var template = Templates.Get(Path(pendingId)) ?? Templates.Get(Path(pendingId).Replace(FighterTemplates.ZombieSuffix, ""));
        if (template is not null)
        {
            float lift = Character.TryHeroId(pendingId, out var hero) ? FighterTemplates.StandHeight(hero) + 0.02f : 0f;
            template.Instantiate(null, GetIndexSpawn() + new Vector2(0f, lift), 0f, null);
        }
        else Log.Error("SurvivalSpawn: no enemy " + Path(pendingId));
        countEnemyTurn++;
        sm?.SetTurn(countTurn);
        sm?.SetCountEnemy(countEnemyTurn);
    }

    /// <summary>Spawn point 0 in the first turn; later the point farthest from the hero (the first on a tie).</summary>
    public Vector2 GetIndexSpawn()
    {
        if (posStart.Length == 0) return Vector2.Zero;
        if (countTurn == 0 || CinematicLastHit.Instance is not { } hero) return posStart[0].Position;
        return EnemySpawner.Farthest(posStart, hero.Transform.Position);
    }

    public void CheckTime()
    {
        timer += 1f;
        if (durationNextTurn <= timer)
        {
            timer = 0f;
            NextTurn();
        }
        timerNext += 1f;
        if (durationNextEnemyTurn <= timerNext)
        {
            timerNext = 0f;
            if (countEnemyTurn < maxEnemyTurn) NextEnemyTurn();
        }
        if (textTimer.IsAlive()) textTimer!.Text = timer.ToString(CultureInfo.InvariantCulture);
        if (textTimerNext.IsAlive()) textTimerNext!.Text = timerNext.ToString(CultureInfo.InvariantCulture);
    }

    public void NextEnemyTurn()
    {
        if (currentTurn is null || countEnemyTurn >= currentTurnEnemy.listEnemies.Count) return;
        durationNextEnemyTurn = currentTurn.durationNextEnemy * (countEnemyTurn + 1);
        CreateEnemy(currentTurnEnemy.listEnemies[countEnemyTurn]);
    }

    public void NextTurn()
    {
        if (bEnd) return;
        lateCountTurn = countTurn;
        countTurn++;
        CreateTurn();
    }

    /// <summary>A kill: the turn's next enemy comes at once, or, when the turn has none left, the next turn.</summary>
    public void RemoveEnemy()
    {
        numberKill++;
        if (countEnemyTurn < maxEnemyTurn) NextEnemyTurn();
        else NextTurn();
    }

    /// <summary>The run's end: the best turn is kept; true when this run reached at least the best turn before it.</summary>
    public bool EndTurn()
    {
        // The run is over: no clock or kill may move the turn past what is stored now.
        clockOn = false;
        bEnd = true;
        int best = SurvivalData.TurnHigh;
        if (best < countTurn)
        {
            SurvivalData.TurnHigh = countTurn;
            Log.Info("ssss" + countTurn.ToString(CultureInfo.InvariantCulture));
        }
        else Log.Info("ssss chua qua" + countTurn.ToString(CultureInfo.InvariantCulture));
        return countTurn >= best;
    }

    public int GetTurn => countTurn;
    public int GetKill => numberKill;
    public int GetEnemyInTurn => maxEnemyTurn;
}
