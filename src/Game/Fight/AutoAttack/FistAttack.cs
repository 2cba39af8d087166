using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Gives the flying fist the fighter's attack when the fight starts, so the hit decision reads it like a hand, and
/// stops it striking while the fighter is finished.
/// </summary>
public sealed class FistAttack : Behaviour
{
    public Transform? root;
    CacheAttack? cache;
    StatusDz? status;

    protected override void Start()
    {
        cache = GetComponent<CacheAttack>();
        status = root?.GetComponent<StatusDz>();
        var config = root?.GetComponent<CharacterConfig>();
        if (cache is null) return;
        cache.ATK = config?.format.ATK.Value ?? 0f;
        cache.tBodyT = root;
    }

    protected override void Update()
    {
        if (cache is not null && status is not null && cache.bOver != status.bOver) cache.bOver = status.bOver;
    }
}
