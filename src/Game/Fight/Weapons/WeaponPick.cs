using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The pick trigger of a weapon part: a free hand socket (tag "posWeapon") that touches it takes the weapon, while
/// picking is open in this fight.
/// </summary>
public sealed class WeaponPick : Behaviour
{
    public const string SocketTag = "posWeapon";

    public bool picked;
    /// <summary>This trigger sits on the chained part.</summary>
    public bool bOfConnect;
    public CacheWeapon? cacheWP;

    WeaponControl? control;
    WeaponConnect? connect;

    protected override void Awake()
    {
        control = GetComponent<WeaponControl>();
        connect = GetComponent<WeaponConnect>();
    }

    protected override void Start()
    {
        cacheWP ??= bOfConnect ? GetComponentInParent<CacheWeapon>() : GetComponent<CacheWeapon>();
        picked = false;
        if (cacheWP is not null) cacheWP.bReadyForCheck = true;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (picked || !WeaponData.bWeaponAvailaible || !other.CompareTag(SocketTag)) return;
        var socket = other.GetComponent<TriggerWeapon>();
        if (socket is null || socket.blocked) return;
        // The weapon is in a hand already (a second socket reaching the same weapon).
        if (cacheWP is { bPicked: true }) return;
        Log.Info("WeaponPick Connect Hand");
        picked = true;
        if (cacheWP is not null) cacheWP.bReadyForCheck = false;
        socket.PickWeapon();
        EffectManager.Instance?.PlayerPickWp(Transform.Position);
        if (bOfConnect && connect is not null) connect.PickWeapon(socket);
        else control?.PickWeapon(socket);
    }

    /// <summary>Makes the weapon free to offer again.</summary>
    public void Freeze()
    {
        picked = false;
        if (cacheWP is not null) cacheWP.bReadyForCheck = true;
    }
}
