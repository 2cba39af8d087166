using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fight scene's trap table, loaded at creation; a trap reads its first level row from it when the fight starts.</summary>
public sealed class ObjectManager : Behaviour
{
    public const string path = ObjectConfig.Path;

    public static ObjectManager? Instance => SceneInstance<ObjectManager>.Current;

    public ObjectConfig? objectConfig;

    protected override void Awake()
    {
        SceneInstance<ObjectManager>.Claim(this);
        objectConfig ??= Resources.Load<ObjectConfig>(path);
        if (objectConfig is null) Log.Error($"Trap table {path} is missing or damaged; traps deal nothing");
    }

    protected override void OnDestroy() => SceneInstance<ObjectManager>.Release(this);

    /// <summary>The first level row of a trap kind; none (logged) for a kind the table lacks, so such a trap deals nothing.</summary>
    public ObjectInfo? GetInfo(ObjectID ID)
    {
        int i = (int)ID - 1;
        var list = objectConfig?.list;
        if (list is null || i < 0 || i >= list.Length || list[i]?.listInfo is not { Length: > 0 } rows || rows[0] is null)
        {
            Log.Error($"Trap kind {ID} has no row in {path}; it deals nothing");
            return null;
        }
        return rows[0];
    }
}
