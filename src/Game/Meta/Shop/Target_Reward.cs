namespace Ragfight;

/// <summary>One tier of an achievement: its numeral, target and gem reward; <see cref="digits"/> keeps the target as written.</summary>
public sealed record Target_Reward(string IndexRoman, int target, TypeReward typeReward, int reward, string digits);
