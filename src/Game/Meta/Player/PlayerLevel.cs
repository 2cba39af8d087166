namespace Ragfight;

/// <summary>One row of the player level table: the level and the cumulative experience that reaches it.</summary>
public sealed class PlayerLevel
{
    public int Level;
    public int Exp;

    public PlayerLevel() { }
    public PlayerLevel(int level, int exp) { Level = level; Exp = exp; }
}
