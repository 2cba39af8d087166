using Ragfight.Engine;

namespace Ragfight;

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
