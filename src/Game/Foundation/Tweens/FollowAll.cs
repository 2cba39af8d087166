using Ragfight.Engine;

namespace Ragfight;

/// <summary>Copies a target's world position and rotation after everything has moved.</summary>
public sealed class FollowAll : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (!target.IsAlive()) return;
        Transform.Position = target!.Position;
        Transform.Rotation = target.Rotation;
    }
}
