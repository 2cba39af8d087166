namespace Ragfight;

/// <summary>One level log as it would go to the server.</summary>
public readonly record struct CSLevelLog(int level, string difficulty, int duration, string status, string where);
