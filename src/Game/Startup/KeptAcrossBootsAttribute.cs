namespace Ragfight;

/// <summary>
/// A static field that keeps its value across boots on purpose (a lock, a cache of what never changes), so the
/// reset of <see cref="GameState"/> leaves it alone. Say why in the argument.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeptAcrossBootsAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}
