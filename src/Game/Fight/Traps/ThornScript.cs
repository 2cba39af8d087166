using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// An arena trap of one kind. When the fight starts it reads its kind's first level row and hands the damage share
/// to each of its colliders' <see cref="CacheObject"/>; its pieces move by their <see cref="TrapMotion"/>.
/// </summary>
public sealed class ThornScript : Behaviour
{
    public const string TrapTag = "Object";

    public ObjectID objectID;
    public ObjectHitType hittype;
    public CacheObject? cacheObject;
    public ObjectInfo? info;

    [KeptAcrossBoots("scratch lists, emptied after each use")]
    static readonly List<CacheObject> caches = new();
    [KeptAcrossBoots("scratch lists, emptied after each use")]
    static readonly List<TrapMotion> motions = new();

    protected override void Start()
    {
        info = ObjectManager.Instance?.GetInfo(objectID);
        if (ObjectManager.Instance is null) Log.Error($"{GameObject.Name}: no trap table in the scene; it deals nothing");
        cacheObject ??= GetComponentInChildren<CacheObject>();
        caches.Clear();
        GameObject.GetComponentsInChildren(caches, includeInactive: true);
        for (int i = 0; i < caches.Count; i++)
        {
            caches[i].rateDamage = info?.damageRate ?? 0f;
            caches[i].hittype = hittype;
        }
        caches.Clear();
        if (info is null) return;
        motions.Clear();
        GameObject.GetComponentsInChildren(motions, includeInactive: true);
        for (int i = 0; i < motions.Count; i++) motions[i].Configure(info);
        motions.Clear();
    }
}
