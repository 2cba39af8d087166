namespace Ragfight;

/// <summary>One level row of a trap kind.</summary>
public sealed class ObjectInfo
{
    /// <summary>Percent of the struck fighter's maximum health.</summary>
    public float damageRate;
    /// <summary>Game seconds a moving trap rests between its moves.</summary>
    public float countdown;
    /// <summary>How fast the trap moves (units, or turns, per game second).</summary>
    public float fspeed;
    public float durationLife = 2f;
}
