namespace Ragfight;

/// <summary>The milestone rewards of one mode: one per milestone level.</summary>
public sealed class ModeReward
{
    public LevelReward[] levelRewards = Array.Empty<LevelReward>();
}
