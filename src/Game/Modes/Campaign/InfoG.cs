namespace Ragfight;

/// <summary>What the win screen is told about the fight's stars: the limits, the fight's figures and the three flags.</summary>
public sealed class InfoG
{
    public float timeLimit;
    public float hpLimit;
    public float timeGame;
    public float hpleft;
    /// <summary>Star 1, 2, 3 earned.</summary>
    public bool[] bs = new bool[3];
}
