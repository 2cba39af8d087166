using Ragfight.Engine;

namespace Ragfight;

/// <summary>On an arena's obstacle trigger: how far beside it an enemy steers to get round it.</summary>
public sealed class TriggerObjectCache : Behaviour
{
    public float rangeAvoid = 8f;

    protected override void Awake() => rangeAvoid = 12f;
}
