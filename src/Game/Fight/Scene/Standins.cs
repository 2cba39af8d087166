using Ragfight.Engine;

namespace Ragfight;

/// <summary>Creates the fight's weapons. Here it takes the hero's start weapon request; spawning comes with the weapons.</summary>
public sealed class WeaponManager : Behaviour
{
    static WeaponManager? instance;
    static WeaponManager() => GameState.OnReset(() => instance = null);
    public static WeaponManager? Instance => instance.IsAlive() ? instance : null;

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void SpawnWeapon(Transform owner, WeaponID id, bool bPlayer) { }
}

/// <summary>The hero's weapon swing. Here it keeps the two shoulder hinges the hero's arms register.</summary>
public sealed class WeaponPlayerCantro : Behaviour
{
    static WeaponPlayerCantro? instance;
    static WeaponPlayerCantro() => GameState.OnReset(() => instance = null);
    public static WeaponPlayerCantro? Instance => instance.IsAlive() ? instance : null;

    /// <summary>[0] the left shoulder, [1] the right one.</summary>
    public readonly HingeJoint2D?[] hj2ds = new HingeJoint2D?[2];
    /// <summary>The enemy the swing aims at: the one that started last.</summary>
    public Transform? target;

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void RegisterLeft(HingeJoint2D joint) => hj2ds[0] = joint;
    public void RegisterRight(HingeJoint2D joint) => hj2ds[1] = joint;
}

/// <summary>A hand's weapon socket. Here it keeps the critical state of the arm above it.</summary>
public sealed class TriggerWeapon : Behaviour
{
    public StatusDefence? statusDefence;
}

/// <summary>The buff hub. Here it keeps the callbacks the hero's health, striking parts and shield register.</summary>
public sealed class PropertisContact : Behaviour
{
    static PropertisContact? instance;
    static PropertisContact() => GameState.OnReset(() => instance = null);
    public static PropertisContact? Instance => instance.IsAlive() ? instance : null;

    public Action<object?>? restoreHealth;
    public readonly List<Action<object?>> upATK = new();
    public readonly List<Action<object?>> upSpeed = new();
    public Action<object?>? activeShield;
    /// <summary>A shield granted by the hub is running.</summary>
    public bool bShieldRunning;

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void RegisterRestoreHealth(Action<object?> callback) => restoreHealth = callback;
    public void RegisterUpATK(Action<object?> callback) { if (callback is not null) upATK.Add(callback); }
    public void RegisterUpSpeed(Action<object?> callback) { if (callback is not null) upSpeed.Add(callback); }
    public void RegisterActiveShield(Action<object?> callback) => activeShield = callback;

    /// <summary>Raises the hero's shield for <paramref name="seconds"/> of game time.</summary>
    public void ActiveShield(float seconds)
    {
        if (activeShield is null) return;
        bShieldRunning = true;
        activeShield(seconds);
    }

    /// <summary>The shield ended.</summary>
    public void ResetShield() => bShieldRunning = false;
}

/// <summary>The hero's victory pose. Here no hero carries one yet, so the last hit skips the pose; the poses come with the Pow skills.</summary>
public sealed class AnimSkill : Behaviour
{
    public void ActiveSkill(Transform target) { }
}

/// <summary>The Pow lesson. Here it keeps the HUD and its panel; the lesson's steps come with the Pow skills.</summary>
public sealed class TutorialPow : Behaviour
{
    public Transform? HUD;
    public GameObject? panel;

    public void Init(Transform hud, GameObject? tutorialPanel)
    {
        HUD = hud;
        panel = tutorialPanel;
    }
}
