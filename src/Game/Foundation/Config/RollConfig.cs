namespace Ragfight;

/// <summary>One reward: its kind and a data text (an amount, or the hero number for <see cref="TypeReward.Hero"/>).</summary>
public sealed class RollConfig
{
    public TypeReward typeReward;
    public string _data = "";

    public RollConfig() { }
    public RollConfig(TypeReward typeReward, string data) { this.typeReward = typeReward; _data = data; }
}

/// <summary>A list of rewards: the spin wheel's slot sets ("Spin/N1".."Spin/N6") and the video ladder ("Video/V1".."Video/V7").</summary>
public sealed class RollData
{
    public RollConfig[] rollsConfig = Array.Empty<RollConfig>();
}

/// <summary>An asset type with no fields.</summary>
public sealed class SkinData { }
