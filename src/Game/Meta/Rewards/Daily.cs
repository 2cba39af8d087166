namespace Ragfight;

/// <summary>One day of a daily table: the kind and the amount (for <see cref="TypeReward.Custom"/>, the pack number).</summary>
public sealed class Daily
{
    public TypeReward typeReward;
    public int ValueReward;
}
