using Ragfight.Engine;

namespace Ragfight;

/// <summary>On the fighter's root: whether its left and right side sensors touch the ground.</summary>
public sealed class GroundConnecter : Component
{
    public bool isGroundLeft, isGroundRight;
}
