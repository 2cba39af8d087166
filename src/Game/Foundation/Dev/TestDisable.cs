using Ragfight.Engine;

namespace Ragfight;

/// <summary>Developer aid: D destroys the object, A deactivates it.</summary>
public sealed class TestDisable : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.D)) EngineObject.Destroy(GameObject);
        else if (Input.GetKeyDown(Key.A)) GameObject.SetActive(false);
    }

    protected override void OnDisable() => Log.Info("Disable");
    protected override void OnDestroy() => Log.Info("Destroy");
}
