using Ragfight.Engine;

namespace Ragfight;

/// <summary>On the head part: a fixed rotational inertia once the fight starts.</summary>
public sealed class Head : Behaviour
{
    public const float Inertia = 0.4f;

    protected override void Start()
    {
        if (GetComponent<Rigidbody2D>() is { } rb) rb.Inertia = Inertia;
    }
}

/// <summary>Marks an object as ground.</summary>
public sealed class GroundX : Component { }

/// <summary>On every defending part: the two critical sprites the defence side may show.</summary>
public sealed class SpriteContainer : Component
{
    public Sprite?[] sprsCritical = new Sprite?[2];
}

/// <summary>
/// Authoring aid: gathers every <see cref="SpriteContainer"/> and <see cref="PartBody"/> below <see cref="target"/>
/// and the first sprite of each part. It does nothing during play.
/// </summary>
public sealed class SpriteEditor : Component
{
    public Transform? target;
    public readonly List<SpriteContainer> containers = new();
    public readonly List<PartBody> parts = new();
    public readonly List<LimbSprite> sprsMain = new();

    public void Gather()
    {
        containers.Clear(); parts.Clear(); sprsMain.Clear();
        if (!target.IsAlive()) return;
        target.GameObject.GetComponentsInChildren(containers, includeInactive: true);
        target.GameObject.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var p in parts)
            if (p.GetComponentInChildren<LimbSprite>(includeInactive: true) is { } s) sprsMain.Add(s);
    }
}
