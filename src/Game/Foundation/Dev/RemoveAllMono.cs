/*
 * On each update with a live parent, collects the components beneath it, inactive objects
 * included, and destroys them immediately, one kind after another. Joints go before the bodies
 * they connect. The lists are cleared before each fill, so after a pass they hold the components
 * it destroyed.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Developer aid: strips the hierarchy under <see cref="parent"/> down to a static copy of a character:
/// game behaviours, then fixed joints, hinge joints, bodies and colliders.
/// </summary>
public sealed class RemoveAllMono : Behaviour
{
    public Transform? parent;
    public readonly List<Behaviour> monos = new();
    public readonly List<FixedJoint2D> fj2s = new();
    public readonly List<HingeJoint2D> hj2d = new();
    public readonly List<Rigidbody2D> rg2ds = new();
    readonly List<Collider2D> colliders = new();
    readonly List<Behaviour> all = new();

    protected override void Update()
    {
        if (!parent.IsAlive()) return;
        monos.Clear(); all.Clear();
        var root = parent.GameObject;
        root.GetComponentsInChildren(all, includeInactive: true);
        // Colliders and joints wait for the later passes, while animators and renderers stay. A
        // joint that is neither fixed nor hinge is never collected, and a RemoveAllMono under the
        // parent removes itself too.
        foreach (var b in all)
            if (b is not Collider2D && b is not Joint2D && b is not Animator && b is not Renderer) monos.Add(b);
        foreach (var b in monos) EngineObject.DestroyImmediate(b);
        fj2s.Clear(); root.GetComponentsInChildren(fj2s, includeInactive: true);
        foreach (var c in fj2s) EngineObject.DestroyImmediate(c);
        hj2d.Clear(); root.GetComponentsInChildren(hj2d, includeInactive: true);
        foreach (var c in hj2d) EngineObject.DestroyImmediate(c);
        rg2ds.Clear(); root.GetComponentsInChildren(rg2ds, includeInactive: true);
        foreach (var c in rg2ds) EngineObject.DestroyImmediate(c);
        colliders.Clear(); root.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders) EngineObject.DestroyImmediate(c);
    }
}
