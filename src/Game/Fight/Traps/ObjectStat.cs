namespace Ragfight;

/// <summary>One trap kind: its four level rows.</summary>
public sealed class ObjectStat
{
    public ObjectInfo[] listInfo = new ObjectInfo[4];
}
