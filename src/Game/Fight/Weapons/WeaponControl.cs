using System.Collections;
using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A weapon's main part. Free it lies in the arena (tag "Weapon", layer "WeaponIdle", rotation frozen); a hand
/// socket that touches its pick trigger takes it: it turns into the hand over 0.9 s, takes the holder's side and
/// an attack raised by its bonus. Held and ready, every contact with a striking part or the other side's weapon
/// recoils it, shakes the holder, passes the hit on and adds wear; at the holder's threshold it drops,
/// straightens, and after a pause is free again and pings.
/// </summary>
public sealed class WeaponControl : Behaviour
{
    public const float WeaponMass = 0.8f;
    public const float RecoilForce = 1500f, DropLift = 500f;
    /// <summary>Degrees per second the weapon turns into the hand, and straightens after a drop.</summary>
    public const float TurnSpeed = 100f;
    public const float LockTime = 0.1f, StraightenTime = 1f, FreeAfter = 0.5f;
    public const string TagWeapon = "Weapon", TagAttack = "Attack";

    public readonly float[] ratioDrop = { 0.6f, 0.5f, 0.4f };
    public int[] dameCountDrop = new int[3];
    public FixedJoint2D? fixedJoint2D;
    public ClassChar classChar;
    public CacheAttack? cacheAT;
    public CacheCollision? cacheCollision;
    public float ATKBonus;
    public Rigidbody2D? rg2d;
    public Transform? _collider;
    public RagdollControl? ragdollControl;
    public string tagPrefixofP = BodyHit.WeaponOfPlayer, tagPrefixofE = BodyHit.WeaponOfEnemy;
    public int layerP = FightLayers.WofP, layerE = FightLayers.WofE;
    public int countDame;
    public bool bPicked;
    public bool bReady;
    public int layerDefault = FightLayers.WeaponIdle;
    /// <summary>The freeze of the socket that holds or last held the weapon.</summary>
    public Action<WeaponControl>? freezeTriggerWeapon;
    public WeaponConnect? wConnect;
    public Action<object?>? _BreakWeapon;
    public CacheWeapon? cacheWP;
    public string AntiTag = "";
    public Action<Vector2, bool>? _ragdollCantro;
    public StatusDefence? statusDefence;

    WeaponPick? pick;
    Collider2D? pickTrigger;
    TriggerWPStatus? slot;
    Transform? socket;
    Routine? connectHand, dropping;
    Action? releaseLock, callDrop;
    Action<Vector2>? onAttack;
    bool listening;

    protected override void Awake()
    {
        rg2d = GetComponent<Rigidbody2D>();
        if (rg2d is not null)
        {
            rg2d.Mass = WeaponMass;
            rg2d.Drag = 0f;
            rg2d.AngularDrag = 0f;
        }
        cacheWP = GetComponent<CacheWeapon>() ?? GameObject.AddComponent<CacheWeapon>();
        _collider = Transform.Find("Collider");
        layerDefault = FightLayers.WeaponIdle;
        if (_collider is not null && _collider.GetComponent<ChangeLayer>() is null) _collider.GameObject.AddComponent<ChangeLayer>();
        SetLayer(layerDefault);
        bPicked = cacheWP.bPicked = false;
        fixedJoint2D ??= GetComponent<FixedJoint2D>();
        if (fixedJoint2D is not null) fixedJoint2D.Enabled = false;
        cacheCollision = GetComponent<CacheCollision>() ?? GameObject.AddComponent<CacheCollision>();
        cacheCollision.onCollision = onAttack ??= OnAttack;
        if (GetComponent<CacheCollisionWeapon>() is null) GameObject.AddComponent<CacheCollisionWeapon>().RagdollCantro = _ragdollCantro;
        cacheAT ??= GetComponent<CacheAttack>();
        pick = GetComponent<WeaponPick>();
        pickTrigger = Transform.Find("Pick")?.GetComponent<Collider2D>();
        GameObject.Tag = TagWeapon;
        wConnect?.ChangeLayer(layerDefault, TagWeapon, "");
        Idle();
    }

    protected override void Start()
    {
        if (cacheAT is not null) cacheAT.onAttack = onAttack ??= OnAttack;
        _BreakWeapon ??= _ => BreakWeapon();
        if (EventDispatcher.Instance is { } d)
        {
            d.RegisterListener(EventID.BreakWeapon, _BreakWeapon);
            listening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (listening && _BreakWeapon is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.BreakWeapon, _BreakWeapon);
        listening = false;
    }

    void SetLayer(int layer)
    {
        if (_collider is null) return;
        _collider.GameObject.Layer = layer;
        _collider.GetComponent<ChangeLayer>()?.ChangeLayerAll(layer);
    }

    /// <summary>Freezes the body's rotation (a free weapon lies still).</summary>
    public void Idle()
    {
        if (rg2d is not null) rg2d.FixedRotation = true;
    }

    // ---- taken by a hand ----

    /// <summary>A hand socket takes the weapon: it turns into the hand and takes the holder's side.</summary>
    public void PickWeapon(TriggerWeapon trigger)
    {
        // Held already, or a socket gone with its fighter.
        if (bPicked || !trigger.IsAlive() || trigger.Transform.Parent is not { } hand) return;
        if (dropping is not null) { StopRoutine(dropping); dropping = null; }
        cacheWP?.stopPing?.Invoke();
        if (cacheAT is not null) cacheAT.hited = false;
        AudioManager.Instance.PlayPickWP();
        bReady = false;
        statusDefence = trigger.statusDefence;
        freezeTriggerWeapon = trigger.Freeze;
        if (rg2d is not null)
        {
            rg2d.FixedRotation = false;
            rg2d.BodyType = RigidbodyType2D.Kinematic;
            rg2d.Velocity = Vector2.Zero;
            rg2d.AngularVelocity = 0f;
        }
        bPicked = true;
        if (cacheWP is not null) cacheWP.bPicked = true;
        // A held weapon offers nothing to pick; its trigger would only keep touching the hands around it.
        if (pickTrigger is not null) pickTrigger.Enabled = false;

        if (cacheAT is not null) cacheAT.ATK = DamageUnit.WP_ATKBonus(trigger.cacheAttack?.ATK ?? 0f, ATKBonus);
        if (cacheAT is not null) wConnect?.PickWP(cacheAT);

        if (fixedJoint2D is not null) fixedJoint2D.ConnectedBody = hand.GetComponent<Rigidbody2D>();
        socket = trigger.Transform;
        Transform.SetParent(hand, worldPositionStays: false);
        Transform.LocalPosition = socket.LocalPosition;
        _ragdollCantro = trigger.GetRagdollCantro();
        var sc = Transform.LocalScale;
        Transform.LocalScale = new Vector2(trigger.bLeft ? -MathF.Abs(sc.X) : MathF.Abs(sc.X), sc.Y);
        Transform.LocalRotation = trigger.bLeft ? -90f : 90f;

        classChar = trigger.classChar;
        bool player = classChar == ClassChar.Player;
        string tag = player ? tagPrefixofP : tagPrefixofE;
        AntiTag = player ? tagPrefixofE : tagPrefixofP;
        GameObject.Tag = tag;
        SetLayer(player ? layerP : layerE);
        wConnect?.ChangeLayer(player ? layerP : layerE, tag, AntiTag);

        slot = trigger.status;
        if (slot is not null)
        {
            slot.RegisterDrop(callDrop ??= CallDrop);
            slot.weapon = this;
        }
        TakeRatioDrop();
        if (connectHand is not null) StopRoutine(connectHand);
        connectHand = StartRoutine(ConnectHand());
    }

    /// <summary>The wear thresholds of the new holder.</summary>
    public void TakeRatioDrop()
    {
        if (classChar == ClassChar.Player)
        {
            // Rounded so that 0.6 x 10 counts as 6 whatever the float.
            dameCountDrop = new int[3];
            for (int i = 0; i < 3; i++) dameCountDrop[i] = (int)MathF.Floor(ratioDrop[i] * 10f + 1e-4f);
        }
        else dameCountDrop = WeaponManager.Instance?.EnemyRatioDrop ?? new[] { 1, 1, 1 };
    }

    IEnumerator ConnectHand()
    {
        while (true)
        {
            float r = Transform.LocalRotation;
            Transform.LocalRotation = MoveTowards(r, 0f, TurnSpeed * Time.DeltaTime);
            if (socket.IsAlive()) Transform.LocalPosition = socket.LocalPosition;
            if (Transform.LocalRotation == 0f) break;
            yield return null;
        }
        if (rg2d is not null)
        {
            // Without a joint the weapon rides the hand as it is.
            if (fixedJoint2D is not null)
            {
                rg2d.BodyType = RigidbodyType2D.Dynamic;
                fixedJoint2D.Enabled = true;
            }
            rg2d.GravityScale = 0f;
        }
        bReady = true;
        Log.Info("ConnectHand Done !");
        yield return null;
        if (cacheAT is not null) cacheAT.hited = false;
        wConnect?.WeaponReady(classChar);
        connectHand = null;
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    // ---- hits ----

    /// <summary>Recoil away from what the weapon struck, and the holder's knock-back.</summary>
    public void OnAttack(Vector2 dir)
    {
        rg2d?.AddForce(-dir * RecoilForce);
        _ragdollCantro?.Invoke(-dir, true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Vector2? point = null;
        if (collision.ContactCount > 0 && collision.GetContact(0).Point is var p && p != Vector2.Zero) point = p;
        Contact(collision.Rigidbody, collision.GameObject, point);
    }

    /// <summary>
    /// A contact of the held weapon with a body (<paramref name="otherBody"/> on <paramref name="other"/>): a
    /// striking part ("Attack") or the other side's weapon recoils the weapon, passes the hit on and adds wear.
    /// </summary>
    public void Contact(Rigidbody2D? otherBody, GameObject other, Vector2? contactPoint)
    {
        // The fight is over: weapons count nothing (the component stays on for a continue).
        if (PlayerLogic.bEndWeapon) return;
        if (statusDefence is null || !bPicked || !bReady || cacheCollision is null || cacheCollision.collisioned) return;
        if (otherBody is null || !other.IsAlive()) return;
        var t = other.Tag;
        bool bodyPart = t == TagAttack;
        if (!bodyPart && (AntiTag.Length == 0 || t != AntiTag)) return;

        cacheCollision.collisioned = true;
        var d = Unit(other.Transform.Position - Transform.Position);
        var oc = other.GetComponent<CacheCollision>();
        if (oc is not null && oc.bOver)
        {
            // A finished body: nothing, and the weapon stays free to strike the next one.
            cacheCollision.collisioned = false;
            return;
        }
        var point = contactPoint ?? other.Transform.Position;

        OnAttack(d);
        var effects = EffectManager.Instance;
        if (bodyPart)
        {
            oc?._OnCollision(d * 1.5f);
            countDame += 1;
            effects?.PlaySmoke(point);
            AudioManager.Instance.PlayKick();
        }
        else
        {
            if (classChar == ClassChar.Player)
            {
                oc?._OnCollision(-d);
                effects?.PlaySmokeWeapon(point);
                AudioManager.Instance.PlayWPCollision();
            }
            countDame += 2;
        }
        if (CheckDrop()) Drop();
        TaskUtil.ScheduleWithTimeScale(this, releaseLock ??= ReleaseLock, LockTime);
    }

    void ReleaseLock()
    {
        if (cacheCollision is not null) cacheCollision.collisioned = false;
    }

    static Vector2 Unit(Vector2 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector2.Zero;
    }

    /// <summary>Whether the wear has reached the threshold of the holding arm's strength (it then starts again).</summary>
    public bool CheckDrop()
    {
        int strength = statusDefence?.iStrength ?? 0;
        int i = strength < 2 ? 0 : strength == 2 ? 1 : 2;
        int threshold = i < dameCountDrop.Length ? dameCountDrop[i] : 1;
        if (countDame / 2 < threshold) return false;
        countDame = 0;
        return true;
    }

    // ---- dropped ----

    public void CallDrop() => Drop();

    /// <summary>The weapon leaves the hand, falls and straightens; after a pause the hand is frozen and the weapon free again.</summary>
    public void Drop()
    {
        if (!bPicked) return;
        if (slot is not null && slot.cbDrop == callDrop) slot.cbDrop = null;
        var sc = Transform.LocalScale;
        Transform.LocalScale = new Vector2(MathF.Abs(sc.X), sc.Y);
        statusDefence = null;
        Log.Info("WeaponControl Drop Weapon");
        bPicked = false;
        if (cacheWP is not null) cacheWP.bPicked = false;
        countDame = 0;
        if (fixedJoint2D is not null) fixedJoint2D.Enabled = false;
        GameObject.Tag = TagWeapon;
        SetLayer(layerDefault);
        AntiTag = "";
        wConnect?.ChangeLayer(layerDefault, TagWeapon, "");
        if (cacheAT is not null) cacheAT.hited = true;
        Transform.SetParent(null, worldPositionStays: true);
        if (!bReady)
        {
            if (connectHand is not null) StopRoutine(connectHand);
            connectHand = null;
            bReady = true;
        }
        wConnect?.Sleep();
        if (rg2d is not null)
        {
            rg2d.BodyType = RigidbodyType2D.Dynamic;
            rg2d.Velocity = Vector2.Zero;
            rg2d.AngularVelocity = 0f;
            rg2d.GravityScale = 1f;
            rg2d.AddForce(new Vector2(0f, DropLift));
        }
        if (dropping is not null) StopRoutine(dropping);
        dropping = StartRoutine(_Drop());
    }

    IEnumerator _Drop()
    {
        float t = 0f;
        while (rg2d is not null)
        {
            // The short way round to upright.
            float r = MathF.IEEERemainder(rg2d.Rotation, 360f);
            float next = MoveTowards(r, 0f, TurnSpeed * Time.DeltaTime);
            if (next != r) rg2d.MoveRotation(next);
            t += Time.DeltaTime;
            if (next == 0f || t >= StraightenTime) break;
            yield return null;
        }
        Idle();
        yield return Wait.Seconds(FreeAfter);
        freezeTriggerWeapon?.Invoke(this);
        if (pickTrigger is not null) pickTrigger.Enabled = true;
        if (pick is not null) pick.picked = false;
        if (cacheWP is not null) cacheWP.bReadyForCheck = true;
        cacheWP?.resetPing?.Invoke();
        dropping = null;
    }

    /// <summary>The last hit: no more picking in this fight, and a held, ready weapon drops.</summary>
    public void BreakWeapon()
    {
        WeaponData.bWeaponAvailaible = false;
        if (bPicked && bReady) Drop();
    }
}
