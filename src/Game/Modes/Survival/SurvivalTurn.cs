using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The survival turns ("Survival/SurvivalTurn"): the first turn comes from the asset, every later one grows from
/// the turn before it.
/// </summary>
public sealed class SurvivalTurn
{
    public const string Path = "Survival/SurvivalTurn";
    public const int MaxEnemies = 9;

    public List<Turn> listTurn = new();

    /// <summary>The asset; a missing or empty one gives a plain first turn, with the problem logged.</summary>
    public static SurvivalTurn Load()
    {
        var t = Resources.Load<SurvivalTurn>(Path);
        if (t is not null && t.listTurn is { Count: > 0 } && t.listTurn[0] is not null) return Sane(t);
        Log.Error($"Survival turns {Path} are missing or empty; using a plain first turn");
        return new SurvivalTurn { listTurn = { new Turn { ATK = new(20, 4), HP = new(200, 40), SPEED = new(1, 0) } } };
    }

    // A turn that never ends or spawns every frame would stall or flood the run.
    static SurvivalTurn Sane(SurvivalTurn t)
    {
        var first = t.listTurn[0];
        first.ID = 0;
        first.numberEnemy = Math.Clamp(first.numberEnemy, 1, MaxEnemies);
        first.durationNextTurn = Math.Max(1f, first.durationNextTurn);
        first.durationNextEnemy = Math.Max(1f, first.durationNextEnemy);
        first.ATK ??= new(); first.DEF ??= new(); first.HP ??= new(); first.SPEED ??= new(1, 0);
        return t;
    }

    public Turn First => listTurn[0];

    /// <summary>
    /// The turn <paramref name="currentTurn"/>: one growth step from <paramref name="turnLate"/> when the index went
    /// up by one from <paramref name="lateTurn"/>; otherwise (a run started at its best turn) every turn from the
    /// first is grown in turn, so the run starts with that turn's own numbers.
    /// </summary>
    public Turn CreateNewTurn(Turn turnLate, int lateTurn, int currentTurn)
    {
        if (currentTurn == lateTurn + 1) return Grow(turnLate, currentTurn);
        var t = First;
        for (int i = 1; i <= currentTurn; i++) t = Grow(t, i);
        return t;
    }

    public static Turn Grow(Turn prev, int currentTurn)
    {
        int n = Math.Min(currentTurn / 3 + 1, MaxEnemies);
        return new Turn
        {
            ID = currentTurn,
            numberEnemy = n,
            durationNextEnemy = prev.durationNextEnemy,
            durationNextTurn = prev.durationNextTurn,
            ATK = new _Param(_Value(prev.ATK._base, prev.ATK._bonus, n), prev.ATK._bonus),
            HP = new _Param(_Value(prev.HP._base, prev.HP._bonus, n), prev.HP._bonus),
            DEF = new _Param(0, 0),
            SPEED = new _Param(1, 0),
        };
    }

    public static float _Value(float b, float bonus, int n) => (int)((b + b + bonus * (n - 2)) * 0.5f);
}
