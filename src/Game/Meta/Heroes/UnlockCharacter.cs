namespace Ragfight;

/// <summary>A hero unlock handed from the reward hub to the hero carousel: the hero number.</summary>
public sealed class UnlockCharacter
{
    public int ID;
    public bool bUnlocked;
}
