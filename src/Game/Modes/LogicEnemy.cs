using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The bridge from the fight to the game mode: the fighters, the hit code and the enemy AI report enemy health,
/// deaths and damage, and ask for enemy stats, sorting layers and the arena's limits, here; each request goes to
/// the campaign's <see cref="EnemyManager"/> or the survival's <see cref="SurvivalManager"/>. In an arena without
/// a mode manager the answers are those of a plain fight: enemies are removed, no finisher, no stats, layer "p1".
/// </summary>
public sealed class LogicEnemy : Behaviour
{
    public const float LimitRay = 100f;

    public static LogicEnemy? Instance => SceneInstance<LogicEnemy>.Current;

    public ModeGame ModeGame_ = ModeGame.Single;
    /// <summary>Left, right, up, down.</summary>
    public readonly Vector2[] rangeLimits = new Vector2[4];
    public int maskGround = 1 << FightLayers.Ground;
    public Vector2 temp;
    public int _DamageOfPlayer, _DamageOfEnemy;

    static readonly Vector2[] directions = { new(-1, 0), new(1, 0), new(0, 1), new(0, -1) };

    bool Single => ModeGame_ == ModeGame.Single;

    protected override void Awake()
    {
        SceneInstance<LogicEnemy>.Claim(this);
        CastLimits();
    }

    protected override void OnDestroy() => SceneInstance<LogicEnemy>.Release(this);

    /// <summary>The arena's limits: where rays from <see cref="temp"/> meet the ground; (0, 0) where one meets nothing.</summary>
    public void CastLimits()
    {
        maskGround = 1 << FightLayers.Ground;
        for (int i = 0; i < directions.Length; i++)
        {
            var hit = Physics2D.Raycast(temp, directions[i], LimitRay, maskGround, false);
            rangeLimits[i] = hit.Collider is not null ? hit.Point : Vector2.Zero;
        }
    }

    public void SendHealthEnemy(string text, float ratio)
    {
        if (Single) EnemyManager.Instance?.SendHealthEnemy(text, ratio);
        else SurvivalManager.Instance?.SendHealthEnemy(text, ratio);
    }

    /// <summary>True when the dead enemy's body goes (4 s later); false keeps the campaign's last enemy.</summary>
    public bool RemoveEnemy()
    {
        if (Single) return EnemyManager.Instance is not { } em || em.RemoveEnemy();
        return SurvivalManager.Instance is not { } sm || sm.RemoveEnemy();
    }

    /// <summary>Counts a campaign kill; true when it is the level's last enemy.</summary>
    public bool CheckCinematic() => Single && EnemyManager.Instance is { } em && em.CheckCinematic();

    public CharacterStat? GetStat(string ID) =>
        Single ? EnemyManager.Instance?.GetStat(ID) : SurvivalManager.Instance?.GetStat(ID);

    public string GetLayerGraphics(ClassChar classChar)
    {
        if (Single || classChar == ClassChar.Player) return StatusDz.DefaultLayer;
        return SurvivalManager.Instance?.GetLayerGraphics() ?? StatusDz.DefaultLayer;
    }

    public void OnKillEnemy(Transform pos)
    {
        if (!Single) SurvivalManager.Instance?.RewardOnKill(pos);
    }

    public void DamageOfPlayer(int v) => _DamageOfPlayer += v;
    public void DamageOfEnemy(int v) => _DamageOfEnemy += v;
    public Vector2 GetLimit(int id) => (uint)id < 4u ? rangeLimits[id] : Vector2.Zero;
}
