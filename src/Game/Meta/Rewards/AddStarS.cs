namespace Ragfight;

/// <summary>Stars handed to the star bar: how many (0 only refreshes it), and whether a reached target pays its gift now.</summary>
public sealed class AddStarS
{
    public int star;
    public bool bLate;

    public AddStarS() { }
    public AddStarS(int star, bool bLate) { this.star = star; this.bLate = bLate; }
}
