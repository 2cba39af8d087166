using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The survival run: counts the enemies alive, pays coins, experience and now and then a gem per kill, offers one
/// revival, and at the end keeps the best time and turn. The fight reaches it through <see cref="LogicEnemy"/>.
/// </summary>
public sealed class SurvivalManager : Behaviour
{
    public const string EndText = "SURVIVAL";
    /// <summary>Kills between two gems: a random count in this range, upper bound excluded.</summary>
    public const int GemEveryMin = 10, GemEveryMax = 15;
    public const int ExpPerKill = 50;
    public const int Layers = 10;

    public static SurvivalManager? Instance => SceneInstance<SurvivalManager>.Current;

    public SurvivalSpawn? survivalSpawn;
    public UISurvival? uiSurvival;
    public SurvivalCoin? survivalCoin;
    public SurvivalMusics? bg;
    public int countEnemy, countLayer;
    public bool bRevival;
    public Action<object?>? cbRevival;
    public int CoinReward, GemReward, ExpReward, countRewardGem;
    public bool PassTurn;

    protected override void Awake()
    {
        SceneInstance<SurvivalManager>.Claim(this);
        PlayerLogic.bAutoGravity = true;
        BadLogic.bSurvival = true;
        countRewardGem = Rng.Range(GemEveryMin, GemEveryMax);
        bRevival = false;
    }

    protected override void OnDestroy()
    {
        BadLogic.bSurvival = false;
        SceneInstance<SurvivalManager>.Release(this);
    }

    public void SendHealthEnemy(string text, float ratio) => uiSurvival?.SendHealthEnemy(text, ratio);

    public bool RemoveEnemy()
    {
        countEnemy = Math.Max(0, countEnemy - 1);
        UpdateCount();
        survivalSpawn?.RemoveEnemy();
        return true;
    }

    public CharacterStat? GetStat(string ID) => survivalSpawn?.GetStat(ID);

    /// <summary>"p1" to "p10" in turn, so enemies that overlap draw one above the other.</summary>
    public string GetLayerGraphics()
    {
        var layer = "p" + (countLayer + 1).ToString(CultureInfo.InvariantCulture);
        countLayer = (countLayer + 1) % Layers;
        return layer;
    }

    public void RewardOnKill(Transform pos)
    {
        int m = survivalSpawn?.maxEnemyTurn ?? 1;
        int coins = (int)((double)GameData.PlayerLevel * m * m / 3.0);
        CoinReward = Saturating.Add(CoinReward, coins);
        ExpReward = Saturating.Add(ExpReward, ExpPerKill);
        int kills = survivalSpawn?.numberKill ?? 0;
        if (kills >= countRewardGem)
        {
            GemReward++;
            survivalCoin?.TextGem(pos.Position + new System.Numerics.Vector2(0f, 2f), 1);
            countRewardGem += Rng.Range(GemEveryMin, GemEveryMax);
        }
        survivalCoin?.TextCoin(pos.Position, coins);
    }

    public void UpdateCount() => uiSurvival?.SetTextCount(countEnemy.ToString(CultureInfo.InvariantCulture) + "/" + SurvivalSpawn.Overcrowded.ToString(CultureInfo.InvariantCulture));
    public void SetTurn(int turn) => uiSurvival?.SetTurn("Turn: " + (turn + 1).ToString(CultureInfo.InvariantCulture));
    public void SetCountEnemy(int count) => uiSurvival?.SetCountEnemy("Count: " + count.ToString(CultureInfo.InvariantCulture));

    /// <summary>The first death of the run opens the revival offer (true); later deaths end the run (false).</summary>
    public bool CheckRevival()
    {
        if (bRevival) return false;
        Log.Info("Create Revival");
        bRevival = true;
        uiSurvival?.CreateRevival();
        return true;
    }

    public void RegisterRevival(Action<object?> a) => cbRevival = a;

    public void Revival()
    {
        BadLogic.UNPAUSE();
        Answer(true);
    }

    public void NonRevival()
    {
        BadLogic.UNPAUSE();
        Answer(false);
    }

    void Answer(bool b)
    {
        var cb = cbRevival;
        cbRevival = null;
        cb?.Invoke(b);
    }

    public (string now, string best) GetTimeSurvival() => (ConvertTime((float)SlowmotionManager.timer), ConvertTime(SurvivalData.TimeHigh));

    public static string ConvertTime(float x)
    {
        if (float.IsNaN(x) || x < 0f) x = 0f;
        var span = TimeSpan.FromSeconds(Math.Min(x, 86399f * 365f));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    public (string turn, string damage, string kill, string time) GetStatistics() => (
        ((survivalSpawn?.countTurn ?? 0) + 1).ToString(CultureInfo.InvariantCulture),
        (LogicEnemy.Instance?._DamageOfEnemy ?? 0).ToString(CultureInfo.InvariantCulture),
        (survivalSpawn?.numberKill ?? 0).ToString(CultureInfo.InvariantCulture),
        GetTimeSurvival().now);

    public int GetCoinReward => CoinReward;
    public int GetGemReward => GemReward;
    public int GetExp => ExpReward;

    public void StopMusic() => bg?.Stop();

    /// <summary>The run's end: the best time and the best turn are kept (one save).</summary>
    public void EndSurvival()
    {
        using (Prefs.Batch())
        {
            float clock = (float)SlowmotionManager.timer;
            if (clock > SurvivalData.TimeHigh) SurvivalData.TimeHigh = clock;
            PassTurn = survivalSpawn?.EndTurn() ?? false;
        }
    }
}
