using Ragfight.Engine;

namespace Ragfight;

/// <summary>The flying fist's tuning, "AutoAttackConfig/AutoAttackConfig".</summary>
public sealed class AutoAttackConfig
{
    public const string Path = "AutoAttackConfig/AutoAttackConfig";

    public float radiusCircle = 5f;
    /// <summary>Units per game second of the fist's flight.</summary>
    public float speedMultiplier = 30f;
    /// <summary>Game seconds the fist rests after an attack.</summary>
    public float delayAttack = 1.5f;
    /// <summary>The push of the force variant.</summary>
    public float forceAttack = 3000f;
    /// <summary>The fist flies only at a part at least this far away.</summary>
    public float rangeAttack = 1.5f;

    /// <summary>The asset, or the standard tuning with the missing path logged.</summary>
    public static AutoAttackConfig Load()
    {
        var c = Resources.Load<AutoAttackConfig>(Path);
        if (c is not null) return c;
        Log.Error($"Auto attack {Path} is missing or damaged; using the standard tuning");
        return new AutoAttackConfig();
    }
}
