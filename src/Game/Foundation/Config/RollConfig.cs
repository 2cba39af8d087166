namespace Ragfight;

/// <summary>One reward: its kind and a data text (an amount, or the hero number for <see cref="TypeReward.Hero"/>).</summary>
public sealed class RollConfig
{
    public TypeReward typeReward;
    public string _data = "";

    public RollConfig() { }
    public RollConfig(TypeReward typeReward, string data) { this.typeReward = typeReward; _data = data; }
}
