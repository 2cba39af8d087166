using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hit decision of a body part. When the part's collider starts touching another, it decides between a
/// clash of two striking parts, a hit, or nothing; a hit deals the damage of the attack, the critical level and
/// the defence, pushes both sides, flashes the part and, on a kill, starts the break-up.
/// </summary>
public sealed class BodyHit : Behaviour
{
    public const string pathPrefix = HitAnimConfig.PathPrefix;
    public const string TagAttack = "Attack";
    public const string TagSemi = "Semi";
    public const string WeaponOfPlayer = "WofP";
    public const string WeaponOfEnemy = "WofE";
    /// <summary>Flash speed factor at critical level 2 and 3.</summary>
    public const float CriticalFlashSpeed = 4f;
    /// <summary>The before-fight attack and defence boosts.</summary>
    public const float BoostRatio = 0.15f;

    public BodyID bodyId;
    public BodyType bodyType;
    public CriticalType criticalType;
    public LimbSprite? sprHit, sprBone;
    public RagdollControl? ragdollCcontrol;
    public Rigidbody2D? rg2d;
    public StatusDz? status;
    public HealthScript? healthScript;
    public float ATKbase, DEFBase;
    public HitAnimConfig? _hitAnimConfig;
    public AnimationCurve? curve;
    public bool hited;
    public Color colorTemp;
    public bool bPlayer;
    public CacheAttack? cacheAttack;
    public CacheDefence? cacheDefence;
    public CacheCollision? cacheCollision;
    public string tagWeapon = "";
    public bool bSex;
    public bool bSetGraphics;
    public Color colorBone = Color.White;
    public byte boneAlpha;
    public float timerboneAlpha = 1f;
    public bool bDown;
    public bool bOver;
    public bool bBreak;

    PartBody? part;
    RgContainer? container;
    CharacterConfig? config;
    Transform root = null!;
    Color colorHit = Color.White;
    float speedMultiplier = 1f;

    // The running flash and bone fade, stepped every frame.
    bool flashing;
    float flashT, flashSpeed;
    CacheAttack? flashAttacker;
    bool boneFading;

    // A clash with a finished fighter's part locks this part until that fighter is gone.
    CacheCollision? lockedBy;
    // Made with the component: a fighter's first clash allocates nothing.
    readonly Action clearCollision;
    Action<Vector2>? forceRagdoll, forceClash;
    Action<object?>? upAtk;

    public BodyHit() { clearCollision = ClearCollision; }

    protected override void Awake()
    {
        sprHit = Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0 ? Transform.GetChild(0).GetChild(0).GetComponent<LimbSprite>() : null;
        sprBone = sprHit is not null && sprHit.Transform.ChildCount > 0 ? sprHit.Transform.GetChild(0).GetComponent<LimbSprite>() : null;
        if (sprBone is not null) sprBone.Enabled = false;
        status = GetComponentInParent<StatusDz>();
        healthScript = GetComponentInParent<HealthScript>();
        ragdollCcontrol = GetComponentInParent<RagdollControl>();
        container = GetComponentInParent<RgContainer>();
        config = GetComponentInParent<CharacterConfig>();
        rg2d = GetComponent<Rigidbody2D>();
        part = GetComponent<PartBody>();
        root = (ragdollCcontrol?.Transform ?? Transform.Root);
        forceRagdoll = adForceRagdoll;
        forceClash = adFroceATK_ATK;
    }

    protected override void Start()
    {
        var id = config?.characterID ?? CharacterID.None;
        _hitAnimConfig = HitAnimConfig.Load(id);
        colorHit = _hitAnimConfig.ColorHit;
        speedMultiplier = _hitAnimConfig.speedMultiplier;
        part?.SetColorHit(colorHit);
        curve = _hitAnimConfig.Curve;
        colorTemp = colorHit;
        if (sprHit is not null)
        {
            sprHit.Color = colorTemp;
            sprHit.GameObject.SetActive(true);
        }

        bOver = bBreak = false;
        bPlayer = status?.classChar == ClassChar.Player;
        bSex = config?.bSexy ?? false;
        var format = config?.format ?? new CharacterStat();
        ATKbase = format.ATK.Value;
        DEFBase = format.DEF.Value;

        if (bodyType is BodyType.Semi or BodyType.Attack)
        {
            cacheAttack = GetComponent<CacheAttack>() ?? GameObject.AddComponent<CacheAttack>();
            cacheAttack.ATK = format.ATK.Value;
            cacheAttack.tBodyT = root;
            cacheAttack._NAME = CriticalManager.ATTACK_NamePartBody(bodyId);
        }
        if (bodyType is BodyType.Semi or BodyType.Defence)
        {
            cacheDefence = GetComponent<CacheDefence>() ?? GameObject.AddComponent<CacheDefence>();
            cacheDefence.DEF = format.DEF.Value;
            cacheDefence.NAME = CriticalManager.Defence_NamePartBody(bodyId);
        }
        if (bodyType == BodyType.Attack)
        {
            cacheCollision = GetComponent<CacheCollision>() ?? GameObject.AddComponent<CacheCollision>();
            cacheCollision.onCollision = forceClash;
            cacheCollision.tBodyT = root;
        }

        if (cacheAttack is not null)
        {
            cacheAttack.onAttack = forceRagdoll;
            if (bPlayer)
            {
                PropertisContact.Instance?.RegisterUpATK(upAtk ??= UpATK);
                if (GameData.GetBeforeUP(UPGRADE_TYPE.ATK))
                {
                    ATKbase += ATKbase * BoostRatio;
                    cacheAttack.ATK = ATKbase;
                }
                // The defence boost reaches only the parts that both strike and defend.
                if (GameData.GetBeforeUP(UPGRADE_TYPE.DEF))
                {
                    DEFBase += DEFBase * BoostRatio;
                    if (cacheDefence is not null) cacheDefence.DEF = DEFBase;
                }
            }
        }

        tagWeapon = bPlayer ? WeaponOfEnemy : WeaponOfPlayer;
        if (cacheDefence is not null) cacheDefence.bSex = bSex;

        var trap = GetComponent<ObjectHit>() ?? GameObject.AddComponent<ObjectHit>();
        trap.Setup(sprHit, curve, colorTemp, healthScript, bPlayer, forceRagdoll, root, speedMultiplier, bSex, colorHit);
    }

    protected override void Update()
    {
        if (status is not null)
        {
            if (!bOver && status.bOver) Over();
            FollowGravity();
        }
        if (lockedBy is not null && !lockedBy.IsAlive())
        {
            lockedBy = null;
            if (cacheCollision is not null) cacheCollision.collisioned = false;
        }
        if (flashing) FlashStep(Time.DeltaTime);
        if (boneFading) BoneStep(Time.DeltaTime);
    }

    void FollowGravity()
    {
        if (rg2d is null) return;
        if (bOver)
        {
            if (rg2d.GravityScale != 1f) rg2d.GravityScale = 1f;
            return;
        }
        if (status!.bDown == bDown) return;
        bDown = status.bDown;
        rg2d.GravityScale = bDown ? 1f : -1f;
    }

    // ---- forces ----

    /// <summary>Knock-back of the fighter (once per window) and a push on this part.</summary>
    public void adForceRagdoll(Vector2 dir)
    {
        ragdollCcontrol?.OnHit(dir, true);
        rg2d?.AddForce(dir * ConfigBase.forcePartHit);
    }

    /// <summary>The same for a clash of two striking parts (the lighter knock-back and stun).</summary>
    public void adFroceATK_ATK(Vector2 dir)
    {
        ragdollCcontrol?.OnHit(dir, false);
        rg2d?.AddForce(dir * ConfigBase.forcePartHit);
    }

    public void Force(Vector2 force) => rg2d?.AddForce(force);

    /// <summary>
    /// An attack buff of <paramref name="ratio"/> signed percent (a boxed float). The buffs add up over the base,
    /// so a buff's end (its percent negated) gives the base back exactly.
    /// </summary>
    public void UpATK(object? ratio)
    {
        float r = ratio is float f && float.IsFinite(f) ? f : 0f;
        atkBuffPercent += r;
        if (cacheAttack is not null) cacheAttack.ATK = ATKbase * Math.Max(0f, 1f + atkBuffPercent / 100f);
    }

    /// <summary>The sum of the running attack buffs, in percent.</summary>
    public float atkBuffPercent;

    // ---- contacts ----

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        Vector2 point = other.Transform.Position;
        if (collision.ContactCount > 0)
        {
            var p = collision.GetContact(0).Point;
            if (p != Vector2.Zero) point = p;
        }
        var n = PartBody.Direction(root.Position - point);

        if (bodyType == BodyType.Attack) Clash(other, point, n);
        else if (bodyType is BodyType.Defence or BodyType.Semi)
        {
            if (status is not null && status.bOver) FinishedContact();
            else Hit(other, point, n);
        }
    }

    void Clash(GameObject other, Vector2 point, Vector2 n)
    {
        if (!bPlayer || cacheAttack is null || cacheCollision is null) return;
        if (cacheAttack.bOver || cacheCollision.collisioned || other.Tag != TagAttack) return;
        var oc = other.GetComponent<CacheCollision>();
        if (oc is null) return;
        cacheCollision.collisioned = true;
        if (oc.bOver)
        {
            // The lock ends with that fighter, not with the scene: the next enemy can be clashed again.
            lockedBy = oc;
            return;
        }
        EffectManager.Instance?.PlaySmoke(point);
        adFroceATK_ATK(n);
        oc._OnCollision(-n);
        AudioManager.Instance.PlayKick();
        TaskUtil.ScheduleWithTimeScale(this, clearCollision, ConfigBase.delayCollisionATK_ATK);
    }

    void ClearCollision()
    {
        if (cacheCollision is not null) cacheCollision.collisioned = false;
    }

    /// <summary>A finished enemy's defending part breaks off at any touch while a finishing skill runs.</summary>
    void FinishedContact()
    {
        if (bPlayer || bBreak) return;
        if (!(CinematicLastHit.Instance is { bPowing: true })) return;
        bBreak = true;
        part?.Break();
        healthScript?.RemoveEnemy();
    }

    void Hit(GameObject other, Vector2 point, Vector2 n)
    {
        if (hited || status is null || status.bHiting || cacheDefence is null || healthScript is null) return;
        var tag = other.Tag;
        if (tag != TagAttack && tag != TagSemi && tag != tagWeapon) return;
        var at = other.GetComponent<CacheAttack>();
        if (at is null || at.hited || at.bOver) return;

        // Raising the critical level is part of taking the hit, so it happens before the damage is known.
        float c = cacheDefence.CRITICAL(criticalType);
        int d = HitResolution.Damage(at.ATK, c, cacheDefence.DEF, bPlayer && BadLogic.bShield);

        var logic = LogicEnemy.Instance;
        if (bPlayer) logic?.DamageOfPlayer(d); else logic?.DamageOfEnemy(d);

        var effects = EffectManager.Instance;
        if (d != 0)
        {
            cacheDefence.ShowCRITICAL();
            effects?.TextLogKill(point, CriticalManager.KillText(cacheDefence.NAME, at._NAME));
        }

        bool dead = healthScript.ChangeHealth(d);
        if (dead && status.bOver) return;
        Apply(HitResolution.Resolve(d, dead, cacheDefence.Strength, bPlayer, tag == tagWeapon), at, point, n);
    }

    /// <summary>Carries out a resolved hit: the flash, the pushes, the slow motion, the effects, and on a kill the end of the fighter.</summary>
    void Apply(in HitResult hit, CacheAttack at, Vector2 point, Vector2 n)
    {
        var effects = EffectManager.Instance;
        if (hit.Kills)
        {
            effects?.TextDame(root.Position, hit.Damage, bPlayer, cacheDefence!.bMax);
            OnHit(at);
        }
        switch (hit.Kind)
        {
            case HitKind.HeroKilled:
                adForceRagdoll(n * hit.Push);
                if (hit.SlowMotion is { } heroSlow) EventDispatcher.Instance?.PostEvent(EventID.SlowMotion, heroSlow);
                status!.bOver = true;
                effects?.GetBloodBreak(Transform, Transform.Position, colorHit);
                return;
            case HitKind.EnemyKilled:
                adForceRagdoll(n * hit.Push);
                at.OnAttack(hit.Recoil!.Value * n);
                effects?.PlayBloodA(point, colorHit);
                EnemyKilled();
                return;
            case HitKind.Damaged:
                if (hit.SlowMotion is { } slow) EventDispatcher.Instance?.PostEvent(EventID.SlowMotion, slow);
                OnHit(at);
                effects?.PlayBloodA(Transform.Position, colorHit);
                CameraControl.Instance?.ZoomIn(true);
                break;
            default:
                AudioManager.Instance.PlayKick();
                break;
        }
        adForceRagdoll(n * hit.Push);
        at.OnAttack(n * hit.Recoil!.Value);
        if (hit.Kind == HitKind.Blocked) at.hited = false;
        effects?.TextDame(root.Position, hit.Damage, bPlayer, cacheDefence!.bMax);
    }

    /// <summary>
    /// The last enemy of a level goes out in the cinematic; any other breaks up at once. Also the end of an enemy
    /// that a trap brought to nothing.
    /// </summary>
    public void EnemyKilled()
    {
        var logic = LogicEnemy.Instance;
        if (logic is not null && logic.CheckCinematic())
        {
            CinematicLastHit.Instance?.LastHit(root, config?.characterID ?? CharacterID.None);
        }
        else
        {
            EventDispatcher.Instance?.PostEvent(EventID.SlowMotion, SlowmotionManager.BreakUp);
            EffectManager.Instance?.GetBloodBreak(Transform, Transform.Position, colorHit);
            logic?.OnKillEnemy(root);
            if (!bBreak)
            {
                bBreak = true;
                container?.DealthNormal();
                healthScript!.RemoveEnemy();
            }
        }
        status!.bOver = true;
        Over();
    }

    // ---- the flash ----

    /// <summary>Flashes the part in the hit colour; while it runs the fighter takes no hits and the attacker strikes nothing.</summary>
    public void OnHit(CacheAttack? AT)
    {
        AudioManager.Instance.Play("Punch1");
        int strength = cacheDefence?.Strength ?? 0;
        float speed;
        if (strength > 1)
        {
            boneAlpha = (byte)(strength == 2 ? 255 : 180);
            timerboneAlpha = 1f;
            colorBone = colorBone.WithAlpha(boneAlpha / 255f);
            if (sprBone is not null) { sprBone.Color = colorBone; sprBone.Enabled = true; }
            boneFading = true;
            speed = CriticalFlashSpeed;
        }
        else
        {
            boneFading = false;
            colorBone = colorBone.WithAlpha(0f);
            if (sprBone is not null) sprBone.Color = colorBone;
            speed = 1f;
        }

        if (status is not null) status.bHiting = true;
        hited = true;
        if (sprHit is not null)
        {
            sprHit.Enabled = true;
            if (!bSetGraphics && part?.sprMain is { } main)
            {
                bSetGraphics = true;
                sprHit.SortingLayer = main.SortingLayer;
                sprHit.SortingOrder = main.SortingOrder + 2;
            }
        }

        // A new flash replaces a running one; the replaced attacker may strike again.
        if (flashing && flashAttacker is not null && flashAttacker != AT) flashAttacker.hited = false;
        flashAttacker = AT;
        flashSpeed = speed;
        flashT = 0f;
        flashing = true;
        if ((curve?.Evaluate(0f) ?? 1f) >= 1f) EndFlash();
        else FlashStep(Time.DeltaTime);
    }

    void FlashStep(float dt)
    {
        flashT += dt * speedMultiplier * flashSpeed;
        float a = curve?.Evaluate(flashT) ?? 1f;
        colorTemp = colorTemp.WithAlpha((int)((1f - a) * 255f) / 255f);
        if (sprHit is not null) sprHit.Color = colorTemp;
        if (a >= 1f) EndFlash();
    }

    void EndFlash()
    {
        flashing = false;
        hited = false;
        if (sprHit is not null) sprHit.Enabled = false;
        if (flashAttacker is not null) flashAttacker.hited = false;
        flashAttacker = null;
        if (status is not null) status.bHiting = false;
    }

    void BoneStep(float dt)
    {
        if (timerboneAlpha > 0f)
        {
            timerboneAlpha -= dt;
            return;
        }
        boneAlpha = (byte)Math.Max(0, boneAlpha - 5);
        colorBone = colorBone.WithAlpha(boneAlpha / 255f);
        if (sprBone is not null) sprBone.Color = colorBone;
        if (boneAlpha == 0)
        {
            boneFading = false;
            if (sprBone is not null) sprBone.Enabled = false;
        }
    }

    // ---- finishing ----

    /// <summary>The part is finished: its caches strike no more.</summary>
    public void Over()
    {
        bOver = true;
        part?.Over();
        if (cacheAttack is not null) cacheAttack.bOver = true;
        if (bodyType == BodyType.Attack && cacheCollision is not null) cacheCollision.bOver = true;
    }

    /// <summary>
    /// On revival the part's caches strike again and the part is no longer finished, so a second death finishes it
    /// again; its critical level stays.
    /// </summary>
    public void Reset()
    {
        bOver = false;
        if (cacheAttack is not null) cacheAttack.bOver = false;
        if (cacheCollision is not null) cacheCollision.bOver = false;
    }

    /// <summary>Whether a flash is running on this part (for tests and the trap hit).</summary>
    public bool IsFlashing => flashing;
}
