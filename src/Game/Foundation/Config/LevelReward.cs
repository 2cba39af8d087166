/*
 * One milestone's reward, which LevelRewardData looks up by map, mode and milestone.
 */
namespace Ragfight;

public sealed class LevelReward
{
    public TypeReward typeReward;
    public int ValueReward;
}
