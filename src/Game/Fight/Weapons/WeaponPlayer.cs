using Ragfight.Engine;

namespace Ragfight;

/// <summary>The hero's weapon sensor ("WeaponPlayer" under the hero): it offers a free weapon in reach to the pick indicator.</summary>
public sealed class WeaponPlayer : Behaviour
{
    public const string TemplatePath = PlayerControl.WeaponPlayerTemplate;
    /// <summary>How far from the hero's chest a free weapon is offered.</summary>
    public const float Reach = 13f;

    public bool bAvailaible;

    protected override void Start()
    {
        if (PlayerWeaponPick.Instance is { } pick) pick.resetPlayer = Reset;
    }

    public void Reset() => bAvailaible = false;

    static CacheWeapon? FreeWeapon(Collider2D other)
    {
        var body = other.AttachedRigidbody;
        if (body is null || !body.CompareTag(WeaponControl.TagWeapon)) return null;
        return body.GetComponent<CacheWeapon>();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (bAvailaible) return;
        var cache = FreeWeapon(other);
        if (cache is null || !cache.bReadyForCheck) return;
        bAvailaible = true;
        PlayerWeaponPick.Instance?.Show(other.Transform, cache);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!bAvailaible || FreeWeapon(other) is null) return;
        Log.Info("Exit WeaponPlayer Weapon");
        PlayerWeaponPick.Instance?.Hide();
    }

    /// <summary>The sensor: a trigger circle on the sockets' layer, which sees the free weapons.</summary>
    public static GameObject Build()
    {
        var go = new GameObject(TemplatePath) { Layer = FightLayers.WithDefault };
        var ring = go.AddComponent<CircleCollider2D>();
        ring.IsTrigger = true;
        ring.Radius = Reach;
        go.AddComponent<WeaponPlayer>();
        return go;
    }
}
