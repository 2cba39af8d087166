using System.Collections;
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The campaign's enemy count: the strip of enemy avatars, the enemy health bar, the decision that the dying
/// enemy is the level's last, the next enemy 2 s of real time after a kill,, the off-screen marker of the enemy on the
/// field, and the end of the level (the kill achievement, progress and the level log).
/// </summary>
public sealed class EnemyManager : Behaviour
{
    /// <summary>Real seconds between a kill and the next enemy.</summary>
    public const float NextEnemyDelay = 2f;
    /// <summary>Game seconds the bar's flash stays.</summary>
    public const float FlashTime = 0.1f;

    public static EnemyManager? Instance => SceneInstance<EnemyManager>.Current;

    public int countEnemy;
    public readonly List<UIEnemyStatus> listUI = new();
    public EnemiesStatus? rectStatus;
    public int indexRound, lateIndex;
    public Image? imgFill, imgFillEffect;
    public Label? textHp, textRatio;
    public EnemyTarget? enemyTarget;
    public bool bSyncPos;
    public Transform? posP;
    public AchievementType achievementType = AchievementType.Warrior;
    public int lateToltalKill;
    public EnemySpawner? enemySpawner;

    Action? createEnemy, resetFlash;

    protected override void Awake()
    {
        SceneInstance<EnemyManager>.Claim(this);
        enemySpawner ??= GetComponent<EnemySpawner>() ?? EngineObject.FindFirst<EnemySpawner>();
        SetFill(1f);
        lateToltalKill = AchievementData.GetCurrentValue(achievementType, "");
    }

    protected override void OnDestroy() => SceneInstance<EnemyManager>.Release(this);

    protected override void Start() => StartRoutine(FindPlayer());

    /// <summary>The marker follows the enemy on the field while it is out of view and goes once it is in view.</summary>
    protected override void Update()
    {
        if (!enemyTarget.IsAlive()) return;
        var enemy = enemySpawner?.currentEnemy;
        // Between enemies the marker is told to go, so one left up at a kill does not stay for good.
        if (!bSyncPos || !enemy.IsAlive() || !posP.IsAlive() || CameraControl.Instance is not { } cam)
        {
            enemyTarget.Off();
            return;
        }
        var at = enemy.Transform.Position;
        if (cam.bCheckTarget(at)) enemyTarget.Off();
        else enemyTarget.SyncPos(at, posP.Position);
    }

    IEnumerator FindPlayer()
    {
        while (true)
        {
            var go = GameObject.FindWithTag(FighterTemplates.PlayerTag);
            if (go is not null)
            {
                posP = go.Transform;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>One avatar per enemy in the strip, each in its slot, all waiting.</summary>
    public void SetCount(int count, IReadOnlyList<string> ids)
    {
        countEnemy = count;
        var avatars = EAvatar.Load();
        int n = Math.Min(count, ids.Count);
        for (int i = 0; i < n; i++)
        {
            var go = Templates.Instantiate(UIEnemyStatus.TemplatePath, rectStatus?.getT(i));
            var ui = go?.GetComponent<UIEnemyStatus>();
            if (ui is null) continue;
            ui.ChangeT(rectStatus?.getT(i));
            ui.Setup(avatars.Get(ids[i]));
            listUI.Add(ui);
        }
    }

    public void SpawnEnemy() => CreateEnemy();
    public void CreateEnemy() => enemySpawner?.CreateEnemy();

    /// <summary>The new enemy's avatar takes slot 0 in the current look; the one before moves behind it.</summary>
    public void ShowActive(int newIndex)
    {
        if (newIndex == 0)
        {
            if (listUI.Count > 0)
            {
                listUI[0].Current();
                listUI[0].ChangeT(rectStatus?.getT(0));
            }
            lateIndex = 0;
        }
        else
        {
            if (newIndex != lateIndex)
            {
                if (At(lateIndex) is { } late) late.ChangeT(rectStatus?.getT(lateIndex + 1));
                lateIndex = newIndex;
            }
            At(indexRound)?.Disable();
            if (At(newIndex) is { } now)
            {
                now.Current();
                now.ChangeT(rectStatus?.getT(0));
            }
            indexRound = newIndex;
        }
        bSyncPos = true;
        enemyTarget?.SetUI(At(newIndex)?.sprMain, true);
    }

    UIEnemyStatus? At(int i) => (uint)i < (uint)listUI.Count ? listUI[i] : null;

    public Transform? GetEnemyPos() => enemySpawner?.currentEnemy?.Transform;

    public int GetCurrentLevel => enemySpawner?._curLevel ?? 0;
    public LEVEL? getCurrentLevel() => enemySpawner?.getCurrentData();

    readonly TextCache<string> hpTexts = new(static t => HealthLabel.Text(t));
    readonly TextCache<int> percentTexts = new(static p => p.ToString(CultureInfo.InvariantCulture) + "%");

    public void SendHealthEnemy(string text, float ratio)
    {
        if (textHp.IsAlive()) textHp.Text = hpTexts.Get(text);
        SetFill(ratio);
        if (imgFillEffect.IsAlive())
        {
            imgFillEffect.GameObject.SetActive(true);
            TaskUtil.ScheduleWithTimeScale(this, resetFlash ??= Reset, FlashTime);
        }
        if (textRatio.IsAlive()) textRatio.Text = percentTexts.Get((int)((ratio > 0f ? ratio : 0f) * 100f));
    }

    void SetFill(float ratio)
    {
        if (imgFill.IsAlive()) imgFill.FillAmount = ratio;
        if (imgFillEffect.IsAlive()) imgFillEffect.FillAmount = ratio;
    }

    /// <summary>The bar's flash goes.</summary>
    public void Reset()
    {
        if (imgFillEffect.IsAlive()) imgFillEffect.GameObject.SetActive(false);
    }

    /// <summary>The stats of an enemy by hero id; fixed ones in a hero try and in the first fight.</summary>
    public CharacterStat? GetStat(string ID)
    {
        if (BadLogic.bTryLevel) return Fixed(0, 0, 2000, 1);
        if (BadLogic.bTutorial) return Fixed(0, 0, 5000, 1);
        if (enemySpawner is not null && enemySpawner.listInfo.TryGetValue(ID, out var f))
            return new CharacterStat { ATK = new Stat(0, f.ATK), DEF = new Stat(0, f.DEF), HP = new Stat(0, f.HP), SPD = new Stat(0, f.Speed) };
        Log.Info("EnemyManager non info " + ID);
        return null;
    }

    static CharacterStat Fixed(float atk, float def, float hp, float spd) =>
        new() { ATK = new Stat(0, atk), DEF = new Stat(0, def), HP = new Stat(0, hp), SPD = new Stat(0, spd) };

    /// <summary>Counts the kill; true when the dying enemy is the level's last.</summary>
    public bool CheckCinematic()
    {
        lateToltalKill++;
        return countEnemy == 1;
    }

    /// <summary>An enemy died: the next comes 2 s of real time later (true), or the level is cleared (false).</summary>
    public bool RemoveEnemy()
    {
        bSyncPos = false;
        countEnemy--;
        if (countEnemy > 0)
        {
            TaskUtil.Schedule(this, createEnemy ??= CreateEnemy, NextEnemyDelay);
            return true;
        }
        At(indexRound)?.Disable();
        return false;
    }

    public void DisableLateEnemy() => At(indexRound)?.Disable();

    /// <summary>The level is over: the kill count is kept; a win moves the campaign on, a loss sends the level log.</summary>
    public void OnEndLevel(bool win)
    {
        RecordLevelEnd(win);
        SendLevelLog(win);
    }

    /// <summary>The saves of the level's end: the kill achievement and, for a win, progress.</summary>
    public void RecordLevelEnd(bool win)
    {
        AchievementData.SetCurrentValue(achievementType, "", lateToltalKill);
        if (win) enemySpawner?.RaiseLevel();
    }

    /// <summary>The level's log, for the level just played.</summary>
    public void SendLevelLog(bool win)
    {
        if (win && enemySpawner is { } spawner) spawner.SendPassLog();
        else EnemySpawner.SendLevelLog(win ? LevelLogStatus.Pass : LevelLogStatus.Fail);
    }

    public void ReplayLevel() => enemySpawner?.ReplayLevel();
}
