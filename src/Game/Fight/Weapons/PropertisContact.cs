using Ragfight.Engine;

namespace Ragfight;

/// <summary>The buff hub. Here it keeps the callbacks the hero's health and striking parts register.</summary>
public sealed class PropertisContact : Behaviour
{
    static PropertisContact? instance;
    static PropertisContact() => GameState.OnReset(() => instance = null);
    public static PropertisContact? Instance => instance.IsAlive() ? instance : null;

    public Action<object?>? restoreHealth;
    public readonly List<Action<object?>> upATK = new();
    public readonly List<Action<object?>> upSpeed = new();

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void RegisterRestoreHealth(Action<object?> callback) => restoreHealth = callback;
    public void RegisterUpATK(Action<object?> callback) { if (callback is not null) upATK.Add(callback); }
    public void RegisterUpSpeed(Action<object?> callback) { if (callback is not null) upSpeed.Add(callback); }
}
