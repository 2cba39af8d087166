namespace Ragfight;

/// <summary>The hero ids of the current turn's enemies, in spawn order.</summary>
public sealed class TurnEnemy
{
    public readonly List<string> listEnemies = new();
}
