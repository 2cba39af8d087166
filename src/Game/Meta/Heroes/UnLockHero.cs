namespace Ragfight;

/// <summary>A hero that a level milestone makes available for unlock ("C" + number).</summary>
public sealed class UnLockHero
{
    public bool availaible;
    public string idHero = "";
}
