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

/// <summary>The loop already runs at 60 frames a second; kept so scenes that carry it still build.</summary>
public sealed class FPSDisplay : Behaviour { }

public sealed class PEDestoryTimed : Behaviour { }

public sealed class TestEditMode : Behaviour { }

/// <summary>
/// Developer aid: strips the hierarchy under <see cref="parent"/> down to a static copy of a character:
/// behaviours, then fixed joints, hinge joints, bodies and colliders.
/// </summary>
public sealed class RemoveAllMono : Behaviour
{
    public Transform? parent;
    public readonly List<Behaviour> monos = new();
    public readonly List<Component> fj2s = new();
    public readonly List<Component> hj2d = new();
    public readonly List<Component> rg2ds = new();
    readonly List<Component> colliders = new();
    readonly List<Component> all = new();

    protected override void Update()
    {
        if (!parent.IsAlive()) return;
        monos.Clear(); fj2s.Clear(); hj2d.Clear(); rg2ds.Clear(); colliders.Clear(); all.Clear();
        parent.GameObject.GetComponentsInChildren(all, includeInactive: true);
        foreach (var c in all)
        {
            // Physics parts are matched by kind name, so this aid does not tie the game to one physics layer.
            var name = c.GetType().Name;
            if (c is Behaviour b && !name.Contains("Bone", StringComparison.Ordinal)) monos.Add(b);
            else if (name.StartsWith("FixedJoint", StringComparison.Ordinal)) fj2s.Add(c);
            else if (name.StartsWith("HingeJoint", StringComparison.Ordinal)) hj2d.Add(c);
            else if (name.StartsWith("Rigidbody", StringComparison.Ordinal)) rg2ds.Add(c);
            else if (name.Contains("Collider", StringComparison.Ordinal)) colliders.Add(c);
        }
        foreach (var c in monos) EngineObject.DestroyImmediate(c);
        foreach (var c in fj2s) EngineObject.DestroyImmediate(c);
        foreach (var c in hj2d) EngineObject.DestroyImmediate(c);
        foreach (var c in rg2ds) EngineObject.DestroyImmediate(c);
        foreach (var c in colliders) EngineObject.DestroyImmediate(c);
    }
}
