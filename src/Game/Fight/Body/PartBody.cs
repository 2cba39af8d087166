using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// One of the thirteen body parts: its identity and kind, its rigid body on a hinge (and maybe a weld) to the
/// body above it, its values from the part's <see cref="BodyConfig"/>, its normal pose, and the break-up and
/// revival of the part.
/// </summary>
public sealed class PartBody : Behaviour
{
    /// <summary>Game seconds between the break-up call and the part flying off.</summary>
    public const float BreakDelay = 0.2f;
    /// <summary>The hinge's break force once a part is made breakable.</summary>
    public const float BreakForce = 500f;
    /// <summary>Physics layer of a released part.</summary>
    public const int ReleasedLayer = 22;
    /// <summary>Physics layer of a revived part.</summary>
    public const int RevivedLayer = 8;

    public BodyID bodyId;
    public BodyType bodyType;
    public HingeJoint2D? hj2d;
    public FixedJoint2D? fj2d;
    public Rigidbody2D? rg2d;
    public readonly List<CapsuleCollider2D> colls = new(2);
    public LimbSprite? sprMain;
    public readonly List<LimbSprite> sprs = new(3);
    public BodyConfig bodyConfig = new();
    public float quaNormal;
    public Vector2 localPosNormal;
    public bool bBreak = true;
    public Color colorHit = Color.White;

    StatusDz? status;
    BodyHit? bodyHit;
    RgContainer? container;
    // The part's angle to the root's when its joints were made; the joints hold their parts to it.
    float angleFromRoot;
    Vector2 breakRoot;
    int breakLayer;
    // Made with the component: the first hit of a fight allocates nothing.
    readonly Action release;

    public PartBody() { release = Release; }

    // ---- template preparation ----

    /// <summary>
    /// Prepares the part while its fighter's template is built: joints and body, sprites, config values that the
    /// template keeps, tags, the hit component, the weld and the extra components of arms and defending parts.
    /// </summary>
    public void Prepare(ClassChar side, bool fixOrderForHead, Rigidbody2D rootBody, Rigidbody2D? headAnchor)
    {
        hj2d = GetComponent<HingeJoint2D>();
        rg2d = GetComponent<Rigidbody2D>();
        if (bodyId == BodyID.None) Log.Error("Attack body ID " + Name);
        if (bodyType == BodyType.None) Log.Error("Attack body Type " + Name);

        colls.Clear();
        GameObject.GetComponents(colls);
        sprs.Clear();
        sprMain = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<LimbSprite>() : null;
        if (sprMain is not null)
        {
            sprMain.GameObject.GetComponentsInChildren(sprs, includeInactive: true);
            sprMain.SortingLayerName = StatusDz.DefaultLayer;
        }

        bodyConfig = BodyConfig.Load(side, bodyId);
        foreach (var c in colls) c.Material = bodyConfig.phyMa2D;
        if (sprMain is not null)
            sprMain.SortingOrder = fixOrderForHead && bodyId == BodyID.Head ? 150 : bodyConfig.orderInLayer;

        var tag = bodyType == BodyType.None ? GameObject.Untagged : bodyType.ToString();
        GameObject.Tag = tag;

        var hit = GetComponent<BodyHit>() ?? GameObject.AddComponent<BodyHit>();
        hit.bodyType = bodyType;
        hit.bodyId = bodyId;
        hit.criticalType = CriticalManager.criticalType(bodyId);

        if (hj2d is not null)
        {
            if (bodyId == BodyID.BodyT) { hj2d.ConnectedBody = rootBody; hj2d.Anchor = Vector2.Zero; }
            else if (bodyId == BodyID.Head && headAnchor is not null) { hj2d.ConnectedBody = headAnchor; hj2d.Anchor = Vector2.Zero; }
        }
        if (bodyConfig.bAddFixedJoint)
        {
            fj2d = GetComponent<FixedJoint2D>() ?? GameObject.AddComponent<FixedJoint2D>();
            fj2d.ConnectedBody = hj2d?.ConnectedBody;
            fj2d.Frequency = bodyConfig.frequency;
            fj2d.DampingRatio = bodyConfig.dampingRatio;
        }

        if (bodyId is BodyID.ArmR or BodyID.ArmL)
        {
            var arm = GetComponent<ArmControl>() ?? GameObject.AddComponent<ArmControl>();
            arm.bLeft = bodyId == BodyID.ArmL;
            arm.fixedJoint2D = fj2d;
        }
        if (bodyType is BodyType.Defence or BodyType.Semi && GetComponent<SpriteContainer>() is null)
            GameObject.AddComponent<SpriteContainer>();
    }

    // ---- creation ----

    protected override void Awake()
    {
        hj2d ??= GetComponent<HingeJoint2D>();
        rg2d ??= GetComponent<Rigidbody2D>();
        fj2d ??= GetComponent<FixedJoint2D>();
        bodyHit = GetComponent<BodyHit>();
        status = GetComponentInParent<StatusDz>();
        if (colls.Count == 0) GameObject.GetComponents(colls);
        if (colls.Count > 1) colls[1].Enabled = false;

        var movement = GetComponentInParent<Movement>();
        movement?.RegisterReste(ResetRigidBody);
        if (bodyId is BodyID.LegR or BodyID.LegL)
        {
            var leg = GetComponent<LegCheckGround>() ?? GameObject.AddComponent<LegCheckGround>();
            leg.Setup(Jump, bodyId == BodyID.LegR ? 1 : 0);
        }

        if (rg2d is not null) rg2d.CollisionDetection = CollisionDetectionMode2D.Discrete;
        bBreak = false;

        bodyConfig = BodyConfig.Load(status?.classChar ?? ClassChar.Enemy, bodyId);
        if (hj2d is not null)
        {
            float a = hj2d.JointAngle;
            hj2d.Limits = new JointAngleLimits2D(a - bodyConfig.lowerAngle, a + bodyConfig.upperAngle);
            hj2d.UseLimits = true;
        }
        if (rg2d is not null)
        {
            rg2d.Mass = bodyConfig.mass;
            rg2d.AngularDrag = bodyConfig.angularDrag;
            rg2d.Drag = bodyConfig.linearDrag;
            GetComponentInParent<RgContainer>()?.Add(bodyId, rg2d);
        }
        quaNormal = Transform.LocalRotation;
        localPosNormal = Transform.LocalPosition;
        container = GetComponentInParent<RgContainer>();
        angleFromRoot = Transform.Rotation - (container?.Transform.Rotation ?? 0f);
        if (bodyHit is not null) bodyHit.bodyId = bodyId;
    }

    protected override void Start()
    {
        if (status?.classChar == ClassChar.Player && hj2d is not null && WeaponPlayerCantro.Instance is { } weapons)
        {
            if (bodyId == BodyID.ArmL) weapons.RegisterLeft(hj2d);
            else if (bodyId == BodyID.ArmR) weapons.RegisterRight(hj2d);
        }
        if (sprMain is not null && status is not null) sprMain.SortingLayerName = status._layerGraphics;
    }

    // ---- operations ----

    public void SetColorHit(Color color) => colorHit = color;

    /// <summary>Adds the push-off force to the part (the lower legs' jump).</summary>
    public void Jump(Vector2 power) => rg2d?.AddForce(power);

    /// <summary>Makes the part breakable: no weld, and the hinge gives way above the break force.</summary>
    public void Break()
    {
        if (bBreak) return;
        if (bodyConfig.bAddFixedJoint && fj2d is not null) fj2d.Enabled = false;
        if (hj2d is not null) hj2d.BreakForce = BreakForce;
        bBreak = true;
    }

    protected override void OnJointBreak2D(Joint2D joint)
    {
        if (!bodyConfig.bBloodBreak) return;
        bBreak = true;
        EffectManager.Instance?.GetBloodBreak(Transform, Transform.Position, colorHit);
    }

    /// <summary>Releases the part: after a short delay it leaves the body and flies away from <paramref name="root"/>.</summary>
    public void BreakBody(Vector2 root, int idMask)
    {
        if (bodyId == BodyID.BodyT)
        {
            EventDispatcher.Instance?.PostEvent(EventID.SlowMotion, SlowmotionManager.BreakUp);
            EffectManager.Instance?.PlayBloodEnd(Transform.Position, colorHit);
        }
        bBreak = true;
        breakRoot = root;
        breakLayer = idMask;
        TaskUtil.ScheduleWithTimeScale(this, release, BreakDelay);
    }

    void Release()
    {
        if (bodyConfig.bAddFixedJoint && fj2d is not null) fj2d.Enabled = false;
        if (hj2d is not null) hj2d.Enabled = false;
        GameObject.Layer = breakLayer;
        if (rg2d is null) return;
        rg2d.Velocity = Vector2.Zero;
        rg2d.AngularVelocity = 0f;
        rg2d.AddForce(Direction(Transform.Position - breakRoot) * ConfigBase.powerBreakBodyBySkill);
    }

    /// <summary>The unit vector, or zero for a zero vector (a part standing exactly on the point gets no push).</summary>
    public static Vector2 Direction(Vector2 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector2.Zero;
    }

    /// <summary>Holds the part still in its normal pose (the victory pose).</summary>
    public void ToPoseNormal()
    {
        if (rg2d is not null) rg2d.BodyType = RigidbodyType2D.Static;
        Transform.LocalRotation = quaNormal;
        Transform.LocalPosition = localPosNormal;
    }

    public void ResetRigidBody(int i)
    {
        if (i != 0 || rg2d is null) return;
        rg2d.Velocity = Vector2.Zero;
        rg2d.AngularVelocity = 0f;
    }

    public void ChangeOder(string oderName)
    {
        for (int i = 0; i < sprs.Count; i++) sprs[i].SortingLayerName = oderName;
    }

    /// <summary>Returns the part to the body in its normal pose, on <paramref name="mask"/>, with its joints and caches on again.</summary>
    public void Revival(int mask)
    {
        GameObject.Layer = mask;
        bBreak = false;
        Transform.LocalRotation = quaNormal;
        Transform.LocalPosition = localPosNormal;
        // A released part may have spun whole turns; its body must come back at the very angle its joints were made
        // with, not at the nearest look-alike, or the hinge limits see a full turn and wrench the body round.
        if (rg2d is not null)
        {
            rg2d.Position = Transform.Position;
            if (container?.RootBody is { } root) rg2d.Rotation = root.Rotation + angleFromRoot;
        }
        if (bodyConfig.bAddFixedJoint && fj2d is not null) fj2d.Enabled = true;
        if (hj2d is not null) hj2d.Enabled = true;
        bodyHit?.Reset();
    }

    public void DeathNormal()
    {
        if (bodyConfig.bAddFixedJoint && fj2d is not null) fj2d.Enabled = false;
    }

    public void Over() { }
}
