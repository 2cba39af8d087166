using Ragfight.Engine;

namespace Ragfight;

/// <summary>Developer aid (with <c>--dev</c>): D destroys the object, A deactivates it.</summary>
public sealed class TestDisable : Behaviour
{
    protected override void Update()
    {
        if (DevMode.KeyDown(Key.D)) EngineObject.Destroy(GameObject);
        else if (DevMode.KeyDown(Key.A)) GameObject.SetActive(false);
    }

    protected override void OnDisable() => Log.Info("Disable");
    protected override void OnDestroy() => Log.Info("Destroy");
}
