/*
 * Runs the chained part through the same cycle as its weapon's WeaponControl. A socket offered to
 * PickWeapon goes on to the main part through Connect; the main part then calls PickWP and
 * ChangeLayer, WeaponReady once it has turned into the hand, and ChangeLayer and Sleep at the
 * drop. Contacts count only while bPicked is set and cacheCollision.collisioned is clear. That
 * flag is both the lock between two hits and the block that Sleep sets and WeaponReady lifts.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A weapon's chained part (a ball on rope segments). While the weapon is free it sits still in its rest pose;
/// once the weapon is ready in a hand it swings on its ropes and strikes on its own, pushing on toward what it hits.
/// </summary>
public sealed class WeaponConnect : Behaviour
{
    public const float LockTime = 0.25f;

    public readonly List<GameObject> parts = new();
    public CacheCollision? cacheCollision;
    public CacheAttack? cacheATK;
    public Rigidbody2D? rg2d;
    public readonly List<RopeConnect> ropes = new();
    public FixedJoint2D? fj2d;
    public bool bPicked;
    /// <summary>The local rotation the part is held at.</summary>
    public float localQuaReady;
    public Action<TriggerWeapon>? Connect;
    public string _Antitag = "";
    public ClassChar classChar;

    Vector2 localPos;
    WeaponPick? pick;
    Action<Vector2>? onAttack;
    Action? releaseLock;

    protected override void Awake()
    {
        localPos = Transform.LocalPosition;
        rg2d ??= GetComponent<Rigidbody2D>();
        cacheATK ??= GetComponent<CacheAttack>();
        cacheCollision = GetComponent<CacheCollision>() ?? GameObject.AddComponent<CacheCollision>();
        pick = GetComponent<WeaponPick>();
        // A Connect set beforehand is kept. A control on this same object is passed over, as the
        // part has to forward to a separate main part.
        if (Connect is null && GetComponentInParent<WeaponControl>() is { } main && main.GameObject != GameObject) Connect = main.PickWeapon;
    }

    protected override void Start()
    {
        if (cacheATK is not null) cacheATK.onAttack = onAttack ??= OnAttack;
        // Still in a hand when the weapon was taken before this part started.
        if (!bPicked) Sleep();
    }

    void RestPose()
    {
        // The position was recorded in Awake, but the rotation is localQuaReady, which nothing
        // here records: whoever sets up the part must set it.
        Transform.LocalPosition = localPos;
        Transform.LocalRotation = localQuaReady;
        if (rg2d is not null) { rg2d.Velocity = Vector2.Zero; rg2d.AngularVelocity = 0f; }
    }

    public void PickWeapon(TriggerWeapon trigger)
    {
        if (!bPicked) Connect?.Invoke(trigger);
    }

    public void PickWP(CacheAttack AT)
    {
        bPicked = true;
        // Copies the main part's attack, so WeaponControl has to add its bonus before it calls
        // this; a later change there is not followed.
        if (cacheATK is not null) cacheATK.ATK = AT.ATK;
    }

    public void WeaponReady(ClassChar c)
    {
        classChar = c;
        if (cacheATK is not null) cacheATK.hited = false;
        // The pose is restored before the body is simulated and the joint and ropes are switched
        // on, so the chain starts from rest and not from wherever it last hung.
        RestPose();
        if (rg2d is not null) { rg2d.Simulated = true; rg2d.BodyType = RigidbodyType2D.Dynamic; }
        if (cacheCollision is not null) cacheCollision.collisioned = false;
        if (fj2d is not null) fj2d.Enabled = true;
        for (int i = 0; i < ropes.Count; i++) ropes[i].Ready();
    }

    public void Sleep()
    {
        if (pick is not null) pick.Freeze();
        if (cacheCollision is not null)
        {
            cacheCollision.collisioned = true;
            cacheCollision.onCollision = onAttack ??= OnAttack;
        }
        bPicked = false;
        // The body leaves the simulation before it is moved back, so physics does not act on it in
        // the rest pose.
        if (rg2d is not null) { rg2d.BodyType = RigidbodyType2D.Kinematic; rg2d.Simulated = false; }
        RestPose();
        if (fj2d is not null) fj2d.Enabled = false;
        for (int i = 0; i < ropes.Count; i++) ropes[i].Sleep();
    }

    public void ChangeLayer(int layer, string tag, string antiTag)
    {
        GameObject.Tag = tag;
        // Empty while the weapon is free, which makes the contact test below match no weapon.
        _Antitag = antiTag;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].IsAlive()) parts[i].Layer = layer;
    }

    /// <summary>Pushes on toward what it struck.</summary>
    public void OnAttack(Vector2 dir) => rg2d?.AddForce(dir * WeaponControl.RecoilForce);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // Unlike WeaponControl.Contact, a hit here adds no wear and does not shake the holder, so
        // the chained part cannot cause a drop. bPicked is tested besides the lock because a
        // ReleaseLock scheduled before a drop can clear the lock after Sleep has set it.
        if (PlayerLogic.bEndWeapon || !bPicked || cacheCollision is null || cacheCollision.collisioned) return;
        if (collision.Rigidbody is null) return;
        var other = collision.GameObject;
        var t = other.Tag;
        bool bodyPart = t == WeaponControl.TagAttack;
        if (!bodyPart && (_Antitag.Length == 0 || t != _Antitag)) return;

        cacheCollision.collisioned = true;
        var d = other.Transform.Position - Transform.Position;
        // Two positions that coincide give a zero push instead of a division by zero.
        d = d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
        var oc = other.GetComponent<CacheCollision>();
        if (oc is not null && oc.bOver)
        {
            // A finished body uses up no hit: the lock opens at once, so the next contact can
            // count.
            cacheCollision.collisioned = false;
            return;
        }
        Vector2 point = other.Transform.Position;
        // A contact point of exactly zero is taken as missing, and the effect then plays at the
        // other object's position.
        if (collision.ContactCount > 0 && collision.GetContact(0).Point is var p && p != Vector2.Zero) point = p;
        OnAttack(d);
        var effects = EffectManager.Instance;
        if (bodyPart)
        {
            oc?._OnCollision(d * 1.5f);
            effects?.PlaySmoke(point);
            // In a clash of weapons only the hero's side passes the push on and plays smoke and
            // sound; an enemy's part still pushes itself on and locks.
            AudioManager.Instance.PlayKick();
        }
        else if (classChar == ClassChar.Player)
        {
            oc?._OnCollision(-d);
            effects?.PlaySmokeWeapon(point);
            AudioManager.Instance.PlayWPCollision();
        }
        // One hit per 0.25 s at most, against 0.1 s for the main part.
        TaskUtil.ScheduleWithTimeScale(this, releaseLock ??= ReleaseLock, LockTime);
    }

    void ReleaseLock()
    {
        if (cacheCollision is not null) cacheCollision.collisioned = false;
    }
}
