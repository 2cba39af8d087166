namespace Ragfight;

/// <summary>The trap table "Object/ObjectConfig": one entry per trap kind in <see cref="ObjectID"/> order (entry 0 is kind 1).</summary>
public sealed class ObjectConfig
{
    public const string Path = "Object/ObjectConfig";

    public ObjectStat[] list = [];
}
