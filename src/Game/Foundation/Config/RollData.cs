namespace Ragfight;

/// <summary>A list of rewards: the spin wheel's slot sets ("Spin/N1".."Spin/N6") and the video ladder ("Video/V1".."Video/V7").</summary>
public sealed class RollData
{
    public RollConfig[] rollsConfig = Array.Empty<RollConfig>();
}
