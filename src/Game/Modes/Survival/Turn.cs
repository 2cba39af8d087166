namespace Ragfight;

/// <summary>One survival turn: how many enemies, how long it lasts, the gap between spawns, and the enemies' stats.</summary>
public sealed class Turn
{
    public int ID;
    public int numberEnemy = 1;
    public float durationNextTurn = 20f;
    public float durationNextEnemy = 4f;
    public _Param ATK = new(), DEF = new(), HP = new(), SPEED = new();
}
