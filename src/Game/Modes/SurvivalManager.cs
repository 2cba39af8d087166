using Ragfight.Engine;

namespace Ragfight;

/// <summary>The survival mode. Here it answers the hero's death: no revival is on offer yet.</summary>
public sealed class SurvivalManager : Behaviour
{
    static SurvivalManager? instance;
    static SurvivalManager() => GameState.OnReset(() => instance = null);
    public static SurvivalManager? Instance => instance.IsAlive() ? instance : null;

    Action<object?>? receiver;

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public bool CheckRevival() => false;
    public void RegisterRevival(Action<object?> a) => receiver = a;
}
