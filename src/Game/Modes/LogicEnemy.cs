using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

public enum ModeGame { None = 0, Single = 1, Survival = 2 }

/// <summary>
/// The bridge from the fight to the game mode. Here, before the campaign and survival managers exist, it keeps
/// the damage tallies and answers for a plain arena: enemies are removed, no finisher, no stats of its own,
/// layer "p1".
/// </summary>
public sealed class LogicEnemy : Behaviour
{
    static LogicEnemy? instance;
    static LogicEnemy() => GameState.OnReset(() => instance = null);
    public static LogicEnemy? Instance => instance.IsAlive() ? instance : null;

    public ModeGame ModeGame_ = ModeGame.Single;
    public readonly Vector2[] rangeLimits = new Vector2[4];
    public Vector2 temp;
    public int _DamageOfPlayer, _DamageOfEnemy;

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void SendHealthEnemy(string text, float ratio) { }
    public bool RemoveEnemy() => true;
    public bool CheckCinematic() => false;
    public CharacterStat? GetStat(string ID) => null;
    public string GetLayerGraphics(ClassChar classChar) => StatusDz.DefaultLayer;
    public void OnKillEnemy(Transform pos) { }
    public void DamageOfPlayer(int v) => _DamageOfPlayer += v;
    public void DamageOfEnemy(int v) => _DamageOfEnemy += v;
    public Vector2 GetLimit(int id) => (uint)id < 4u ? rangeLimits[id] : Vector2.Zero;
}
