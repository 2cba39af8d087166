using Ragfight.Engine;

namespace Ragfight;

/// <summary>The buff hub. Here it keeps the callbacks the hero's health and striking parts register.</summary>
public sealed class PropertisContact : Behaviour
{
    public static PropertisContact? Instance => SceneInstance<PropertisContact>.Current;

    public Action<object?>? restoreHealth;
    public readonly List<Action<object?>> upATK = new();
    public readonly List<Action<object?>> upSpeed = new();

    protected override void Awake() => SceneInstance<PropertisContact>.Claim(this);
    protected override void OnDestroy() => SceneInstance<PropertisContact>.Release(this);

    public void RegisterRestoreHealth(Action<object?> callback) => restoreHealth = callback;
    public void RegisterUpATK(Action<object?> callback) { if (callback is not null) upATK.Add(callback); }
    public void RegisterUpSpeed(Action<object?> callback) { if (callback is not null) upSpeed.Add(callback); }
}
