namespace Ragfight;

/// <summary>The milestone rewards of one map: one per mode in mode order.</summary>
public sealed class MapReward
{
    public ModeReward[] modeRewards = Array.Empty<ModeReward>();
}
