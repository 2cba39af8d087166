using Ragfight.Engine;

namespace Ragfight;

/// <summary>The hero's victory pose. Here no hero carries one yet, so the last hit skips the pose; the poses come with the Pow skills.</summary>
public sealed class AnimSkill : Behaviour
{
    public void ActiveSkill(Transform target) { }
}
