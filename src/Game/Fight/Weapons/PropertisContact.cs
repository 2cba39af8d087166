using Ragfight.Engine;

namespace Ragfight;

/// <summary>The buff hub. Here it keeps the callbacks the hero's health, striking parts and shield register.</summary>
public sealed class PropertisContact : Behaviour
{
    public static PropertisContact? Instance => SceneInstance<PropertisContact>.Current;

    public Action<object?>? restoreHealth;
    public readonly List<Action<object?>> upATK = new();
    public readonly List<Action<object?>> upSpeed = new();
    public Action<object?>? activeShield;
    /// <summary>The hero's hand sockets: [0] the left, [1] the right.</summary>
    public readonly Transform?[] posWp = new Transform?[2];
    /// <summary>A shield granted by the hub is running.</summary>
    public bool bShieldRunning;

    protected override void Awake() => SceneInstance<PropertisContact>.Claim(this);
    protected override void OnDestroy() => SceneInstance<PropertisContact>.Release(this);

    public void RegisterRestoreHealth(Action<object?> callback) => restoreHealth = callback;
    public void RegisterUpATK(Action<object?> callback) { if (callback is not null) upATK.Add(callback); }
    public void RegisterUpSpeed(Action<object?> callback) { if (callback is not null) upSpeed.Add(callback); }
    public void RegisterPosWp(int slot, Transform socket) { if ((uint)slot < (uint)posWp.Length) posWp[slot] = socket; }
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
