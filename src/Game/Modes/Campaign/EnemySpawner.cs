using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Places the level's enemies one at a time: it picks the level record and its enemy list at creation, fills the
/// avatar strip and spawns the first enemy when the fight starts, and adds a trap to every third level started.
/// </summary>
public sealed class EnemySpawner : Behaviour
{
    public const string NoLevel = "Level Chua co du lieu";
    public const string TrapPrefix = "Objects/Trapps";
    public const int TrapCount = 15;
    public const float BossScale = 1.25f;

    public LEVEL levelTemp = new() { IDMap = "map1", iIDMap = 1, Mode = MODE.Normal, Level = 1 };
    public Spawner? spawner;
    public readonly Dictionary<string, CharacterFormat> listInfo = new(StringComparer.Ordinal);
    public string pathPrefix = FighterTemplates.EnemyPrefix;
    /// <summary>Spawn points: the floor under the spawned fighter's feet.</summary>
    public Transform[] posStart = Array.Empty<Transform>();
    public GameObject? currentEnemy;
    public int indexEnemy;
    public int _curLevel;
    public Hud.LogLevel? logLevel;
    public bool bTestLevel;
    public int iTestLevel;

    [KeptAcrossBoots("always empty, handed out read-only")]
    static readonly List<string> noEnemies = new();

    public IReadOnlyList<string> ListEnemy => spawner?.levelConfig.listEnemy ?? noEnemies;

    protected override void Awake()
    {
        ChooseLevel();
    }

    void ChooseLevel()
    {
        if (BadLogic.bTryLevel) levelTemp = LevelData.TryLevel;
        else if (LevelData.CurrentLevel is { } current) levelTemp = current;
        else
        {
            Log.Error(NoLevel);
            if (BadLogic.bTutorial) levelTemp = new LEVEL { IDMap = "map3", iIDMap = 3, Mode = MODE.Normal, Level = 1 };
            LevelData.CurrentLevel = levelTemp;
        }

        string mapKey;
        int levelInMap;
        if (BadLogic.bTryLevel)
        {
            mapKey = levelTemp.IDMap;
            levelInMap = levelTemp.Level;
        }
        else
        {
            if (bTestLevel) levelTemp.Level = iTestLevel;
            var ml = LevelRule.FromCampaign(levelTemp.Level);
            mapKey = ml.MapKey;
            levelInMap = ml.LevelInMap;
        }
        logLevel?.SetLevel(levelTemp.Level - 1, levelTemp.Level, levelTemp.Level + 1);

        // Every mode fights the same enemy list; the mode acts through the enemy AI and the weapon drops.
        spawner = Spawner.Load(mapKey, MODE.Normal, levelInMap);
        if (spawner is null) Log.Error($"Level {levelTemp.Level} ({mapKey} level {levelInMap}) has no enemies; the fight has none");
        _curLevel = levelTemp.Level - 1;

        // A Spawner is shared; the try fight's change of its first enemy stays with this fight.
        if (spawner is not null && BadLogic.bTryLevel) spawner = TryCopy(spawner);

        listInfo.Clear();
        if (spawner is null) return;
        var ids = spawner.levelConfig.listEnemy;
        for (int i = 0; i < ids.Count && i < spawner.enemisFormat.Count; i++)
            listInfo.TryAdd(ids[i], spawner.enemisFormat[i]);
    }

    /// <summary>The try fight's own copy, with its first enemy replaced by a random hero other than the one tried.</summary>
    static Spawner TryCopy(Spawner s)
    {
        var copy = new Spawner
        {
            pathText = s.pathText, pathTextInfo = s.pathTextInfo, levelID = s.levelID, mode = s.mode, idMap = s.idMap,
            enemisFormat = new List<CharacterFormat>(s.enemisFormat),
        };
        copy.levelConfig.state = s.levelConfig.state;
        copy.levelConfig.numberEnemy = s.levelConfig.numberEnemy;
        copy.levelConfig.listEnemy.AddRange(s.levelConfig.listEnemy);
        copy.levelConfig.list_weaponID.AddRange(s.levelConfig.list_weaponID);
        if (copy.levelConfig.listEnemy.Count == 0) return copy;
        var name = CharacterData.TryCharacterID ?? "";
        int c = Enum.IsDefined(typeof(CharacterID), name) ? (int)Enum.Parse<CharacterID>(name) : 0;
        int n;
        do n = Rng.Range(1, 16); while (n == c);
        copy.levelConfig.listEnemy[0] = "C" + n.ToString(CultureInfo.InvariantCulture);
        return copy;
    }

    protected override void Start()
    {
        var manager = EnemyManager.Instance;
        if (BadLogic.bTutorial)
        {
            // The first fight spawns its one enemy when its lesson says so.
            manager?.SetCount(1, new[] { "C9" });
            return;
        }
        manager?.SetCount(spawner?.levelConfig.numberEnemy ?? 0, ListEnemy);
        if (currentEnemy is null) CreateEnemy();
        CreateTrapp();
    }

    /// <summary>Spawns enemy <see cref="indexEnemy"/> at its spawn point with its start weapon.</summary>
    public void CreateEnemy()
    {
        var ids = ListEnemy;
        if (!BadLogic.bTutorial && indexEnemy >= ids.Count)
        {
            Log.Warning($"Level {levelTemp.Level} has no enemy {indexEnemy + 1}; none is spawned");
            return;
        }
        string id = BadLogic.bTutorial ? "C9" : ids[indexEnemy];
        var template = Templates.Get(pathPrefix + id + FighterTemplates.EnemySuffix);
        if (template is null) return;

        bool boss = levelTemp.Level == LevelData.MaxLevelMap && indexEnemy == ids.Count - 1 && !BadLogic.bTutorial;
        Vector2? scale = boss ? new Vector2(-BossScale, BossScale) : null;
        var at = GetIndexSpawn();
        float lift = Character.TryHeroId(id, out var hero) ? FighterTemplates.StandHeight(hero) * (boss ? BossScale : 1f) + 0.02f : 0f;
        var enemy = template.Instantiate(null, at + new Vector2(0f, lift), 0f, scale);
        if (enemy is null) return;
        currentEnemy = enemy;
        if (boss) enemy.GetComponent<FighterSkin>()?.MarkBoss();

        var weapon = BadLogic.bTutorial ? WeaponID.W8
            : spawner is not null && indexEnemy < spawner.levelConfig.list_weaponID.Count ? spawner.levelConfig.list_weaponID[indexEnemy] : WeaponID.None;
        if (weapon != WeaponID.None) WeaponManager.Instance?.SpawnWeapon(enemy.Transform, weapon, false);

        EnemyManager.Instance?.ShowActive(indexEnemy);
        indexEnemy++;
    }

    /// <summary>The first enemy takes spawn point 1; every later one the point farthest from the hero.</summary>
    public Vector2 GetIndexSpawn()
    {
        if (posStart.Length == 0) return Vector2.Zero;
        if (indexEnemy == 0 || !CinematicLastHit.Instance.IsAlive()) return posStart[Math.Min(1, posStart.Length - 1)].Position;
        return Farthest(posStart, CinematicLastHit.Instance.Transform.Position);
    }

    /// <summary>The position of the point farthest from <paramref name="from"/>; the first of them on a tie.</summary>
    public static Vector2 Farthest(Transform[] points, Vector2 from)
    {
        int best = 0;
        float far = -1f;
        for (int i = 0; i < points.Length; i++)
        {
            float d = Vector2.Distance(points[i].Position, from);
            if (d > far) { far = d; best = i; }
        }
        return points[best].Position;
    }

    /// <summary>Every third level started gets one of the arena traps.</summary>
    public void CreateTrapp()
    {
        int count = TaskUtil.GetInt(CameraControl.CountTrapKey, 0);
        if (count + 1 < 3)
        {
            TaskUtil.SetInt(CameraControl.CountTrapKey, count + 1);
            return;
        }
        var path = TrapPrefix + Rng.Range(1, TrapCount + 1).ToString(CultureInfo.InvariantCulture);
        if (Templates.Instantiate(path, Vector2.Zero) is not null) Log.Info("Arena trap " + path);
        TaskUtil.SetInt(CameraControl.CountTrapKey, 0);
    }

    /// <summary>A won level: the level log, then the campaign moves on by one level.</summary>
    public void CheckCurLevel()
    {
        SendPassLog();
        RaiseLevel();
    }

    // The level the pass log names: the progress counter before this win raised it.
    int? passedLevel;

    /// <summary>What the win opens (next level, map, mode), once; the record moves on to the level after it.</summary>
    public void RaiseLevel()
    {
        if (passedLevel is not null) return;
        passedLevel = levelTemp.Level;
        LevelProgress.Won(levelTemp);
    }

    /// <summary>The pass log of the level won, sent once.</summary>
    public void SendPassLog()
    {
        if (passSent) return;
        passSent = true;
        SendLevelLog(LevelLogStatus.Pass, passedLevel ?? LevelData.LevelPlay);
    }
    bool passSent;

    public void ReplayLevel()
    {
        LevelData.LevelPlay -= 1;
        if (LevelData.CurrentLevel is { } current) current.Level = LevelData.LevelPlay;
    }

    /// <summary>The level log to the game's server: the level in play, its difficulty, the fight clock and where it was played.</summary>
    public static void SendLevelLog(LevelLogStatus status) => SendLevelLog(status, LevelData.LevelPlay);

    static void SendLevelLog(LevelLogStatus status, int level)
    {
        var l = level.ToString(CultureInfo.InvariantCulture);
        Log.Info("Level log: level " + l + " " + status + ", Easy, "
            + ((long)SlowmotionManager.timer).ToString(CultureInfo.InvariantCulture) + " s, Level_" + l);
        LogManager.LogLevel(level, LevelDifficulty.Easy, (int)SlowmotionManager.timer,
            status == LevelLogStatus.Pass ? PassLevelStatus.Pass : PassLevelStatus.Fail, "Level_" + l);
    }

    public LEVEL getCurrentData() => levelTemp;
    public int _PCurLevel => _curLevel;
}
