using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fighter templates, built in code: every hero ("CharacterPrefabs/DB/D" + hero number) and every enemy
/// ("EnemiesPrefabs/DB/" + hero id + "_EnemyD" in the campaign, "EnemiesPrefabs/C" + n + "_Enemy" in survival).
/// <para>
/// Layout (the order the fight relies on): the root (the chest: root body, fighter components) has
/// [0] "Body", whose first child is the upper torso (the head hangs on it), then the head, the lower torso and
/// one rig per limb holding its parts in order ("ArmRigR": ArmR, HandR — so an arm's parent's second child holds
/// that arm's hand); [1] "checkGround" with the two side sensors; [2] the hero's "Cursor". Every part's first
/// child holds its main sprite, whose first child is the hit overlay, whose first child (defending parts only)
/// is the bone overlay. A part's origin is its joint; the limb runs down its local −y axis.
/// </para>
/// </summary>
public static class FighterTemplates
{
    public const string HeroPrefix = "CharacterPrefabs/DB/D";
    public const string EnemyPrefix = "EnemiesPrefabs/DB/";
    public const string EnemySuffix = "_EnemyD";
    public const string SurvivalPrefix = "EnemiesPrefabs/C";
    public const string SurvivalSuffix = "_Enemy";
    public const int SurvivalHeroes = 15;
    /// <summary>The survival enemies' undead look: the same fighter, tinted.</summary>
    public const string ZombieSuffix = "_Zombie";
    public const string PlayerTag = "Player";
    public const string GroundTag = "Ground";

    /// <summary>Height of the root above the soles, in units, for a hero's proportions.</summary>
    public static float StandHeight(CharacterID id)
    {
        var look = CharacterUI.Load((int)id).Look;
        float low = 0f;
        foreach (var s in Skeleton(look))
            if (s.Id is BodyID.FootR or BodyID.FootL)
                low = MathF.Min(low, MathF.Min(s.From.Y, s.To.Y) - s.Thickness / 2f);
        return -low;
    }

    /// <summary>Height of the head's centre above the soles of a standing fighter of a hero's proportions.</summary>
    public static float StandingHeadHeight(CharacterID id)
    {
        var look = CharacterUI.Load((int)id).Look;
        var neck = Vector2.Zero;
        foreach (var s in Skeleton(look))
            if (s.Id == BodyID.Head) neck = s.From;
        return StandHeight(id) + neck.Y + HeadRadius(look);
    }

    static float HeadRadius(HeroLook look) => 0.72f * Clamp(look.headScale, 0.8f, 1.3f);

    public static string HeroPath(int number) => HeroPrefix + number.ToString(CultureInfo.InvariantCulture);
    public static string EnemyPath(CharacterID id) => EnemyPrefix + id + EnemySuffix;
    public static string SurvivalPath(int number) => SurvivalPrefix + number.ToString(CultureInfo.InvariantCulture) + SurvivalSuffix;

    public static void Register()
    {
        foreach (var id in Enum.GetValues<CharacterID>())
        {
            if (id == CharacterID.None) continue;
            var hero = id;
            Templates.Register(HeroPath((int)id), () => Build(hero, ClassChar.Player));
            Templates.Register(EnemyPath(id), () => Build(hero, ClassChar.Enemy));
            if ((int)id <= SurvivalHeroes)
            {
                Templates.Register(SurvivalPath((int)id), () => Build(hero, ClassChar.Enemy));
                Templates.Register(SurvivalPath((int)id) + ZombieSuffix, () => Zombie(Build(hero, ClassChar.Enemy)));
            }
        }
    }

    // ---- geometry ----

    readonly record struct LimbLayout(BodyID Id, BodyType Type, BodyID Parent, Vector2 From, Vector2 To, float Thickness, float End = 0f);

    static float Clamp(float v, float lo, float hi) => Math.Clamp(v, lo, hi);

    static LimbLayout[] Skeleton(HeroLook look)
    {
        float t = Clamp(look.torsoLength, 0.8f, 1.25f);
        float l = Clamp(look.limbLength, 0.8f, 1.25f);
        float th = Clamp(look.limbThickness, 0.8f, 1.5f);
        var neck = new Vector2(0, 0.8f * t);
        var waist = new Vector2(0, -0.5f * t);
        var hip = new Vector2(0, -1.45f * t);
        var shoulder = new Vector2(0, 0.55f * t);
        var elbow = shoulder + new Vector2(0.7f, -0.8f) * l;
        var fist = elbow + new Vector2(0.45f, -0.85f) * l;
        var knee = hip + new Vector2(0.5f, -1.25f) * l;
        var ankle = knee + new Vector2(0.3f, -1.2f) * l;
        var toe = ankle + new Vector2(0.5f, -0.05f) * l;
        // The root is the middle of the upper torso: a hit on the torso pushes the fighter straight back,
        // one on the head pushes it down and one on the legs lifts it.
        var chest = (neck + waist) / 2f;
        neck -= chest; waist -= chest; hip -= chest; shoulder -= chest; elbow -= chest; fist -= chest;
        knee -= chest; ankle -= chest; toe -= chest;
        static Vector2 M(Vector2 v) => new(-v.X, v.Y);
        return new[]
        {
            new LimbLayout(BodyID.BodyT, BodyType.Defence, BodyID.None, neck, waist, 0.95f * th),
            new LimbLayout(BodyID.Head, BodyType.Defence, BodyID.BodyT, neck, neck, 0f),
            new LimbLayout(BodyID.BodyB, BodyType.Defence, BodyID.BodyT, waist, hip, 0.85f * th),
            new LimbLayout(BodyID.ArmR, BodyType.Semi, BodyID.BodyT, shoulder, elbow, 0.5f * th),
            new LimbLayout(BodyID.HandR, BodyType.Attack, BodyID.ArmR, elbow, fist, 0.48f * th, 0.33f * th),
            new LimbLayout(BodyID.ArmL, BodyType.Semi, BodyID.BodyT, shoulder, M(elbow), 0.5f * th),
            new LimbLayout(BodyID.HandL, BodyType.Attack, BodyID.ArmL, M(elbow), M(fist), 0.48f * th, 0.33f * th),
            new LimbLayout(BodyID.LegTR, BodyType.Defence, BodyID.BodyB, hip, knee, 0.62f * th),
            new LimbLayout(BodyID.LegR, BodyType.Semi, BodyID.LegTR, knee, ankle, 0.55f * th),
            new LimbLayout(BodyID.FootR, BodyType.Defence, BodyID.LegR, ankle, toe, 0.42f * th),
            new LimbLayout(BodyID.LegTL, BodyType.Defence, BodyID.BodyB, hip, M(knee), 0.62f * th),
            new LimbLayout(BodyID.LegL, BodyType.Semi, BodyID.LegTL, M(knee), M(ankle), 0.55f * th),
            new LimbLayout(BodyID.FootL, BodyType.Defence, BodyID.LegL, M(ankle), M(toe), 0.42f * th),
        };
    }

    /// <summary>The survival's undead form of a built fighter.</summary>
    static GameObject Zombie(GameObject fighter)
    {
        fighter.GetComponent<FighterSkin>()?.MarkZombie();
        return fighter;
    }

    /// <summary>Builds a fighter of a hero's look, as the hero (<c>Player</c>) or as an enemy.</summary>
    public static GameObject Build(CharacterID id, ClassChar side)
    {
        var look = CharacterUI.Load((int)id).Look;
        bool hero = side == ClassChar.Player;
        int partLayer = hero ? FightLayers.Player : FightLayers.Enemy;

        var root = new GameObject(hero ? "D" + ((int)id).ToString(CultureInfo.InvariantCulture) : id + EnemySuffix);
        root.Layer = FightLayers.FighterRoot;
        if (hero) root.Tag = PlayerTag;
        var rootBody = root.AddComponent<Rigidbody2D>();
        var chest = root.AddComponent<CircleCollider2D>();
        chest.Radius = 0.3f;
        var status = root.AddComponent<StatusDz>();
        status.classChar = side;
        var ragdoll = root.AddComponent<RagdollControl>();
        ragdoll.rg2d = rootBody;
        root.AddComponent<RgContainer>();
        var config = root.AddComponent<CharacterConfig>();
        config.characterID = id;
        config.bFixOderLayerForHead = false;
        root.AddComponent<HealthScript>();
        root.AddComponent<Movement>();
        var gravity = root.AddComponent<AutoGravity>();
        if (hero)
        {
            root.AddComponent<PlayerControl>();
            root.AddComponent<CinematicLastHit>();
        }
        else
        {
            root.AddComponent<AIMovement>();
            root.AddComponent<AIthongminhvkl>();
            root.AddComponent<EnemyConfig>();
        }
        var skin = root.AddComponent<FighterSkin>();
        skin.characterID = id;
        skin.Apply(look, !hero);

        rootBody.Mass = RootMass;
        rootBody.Drag = RootDrag;
        rootBody.AngularDrag = RootAngularDrag;

        var bodyGo = new GameObject("Body");
        bodyGo.Transform.SetParent(root.Transform, false);

        var specs = Skeleton(look);
        var made = new Dictionary<BodyID, PartBody>();
        var rigs = new Dictionary<string, Transform>();
        foreach (var s in specs)
        {
            var parentT = RigFor(s.Id, bodyGo.Transform, rigs);
            var part = MakePart(s, look, skin.paint, parent: parentT, layer: partLayer, made);
            made[s.Id] = part;
        }

        // Hand sockets: the weapons hold on here.
        foreach (var hand in new[] { BodyID.HandR, BodyID.HandL })
        {
            var socket = new GameObject("posWeapon") { Tag = "posWeapon", Layer = FightLayers.WithDefault };
            socket.Transform.SetParent(made[hand].Transform, false);
            foreach (var sp in specs)
                if (sp.Id == hand) socket.Transform.LocalPosition = new Vector2(0, -(sp.To - sp.From).Length());
            socket.AddComponent<TriggerWeapon>().bLeft = hand == BodyID.HandL;
        }

        var sensors = new GameObject(RgContainer.CheckGroundName);
        sensors.Transform.SetParent(root.Transform, false);
        AddSensor(sensors.Transform, DIRECTION.Left, x: -0.95f);
        AddSensor(sensors.Transform, DIRECTION.Right, x: 0.95f);
        sensors.Transform.LocalPosition = new Vector2(0, -0.35f);

        if (hero)
        {
            var cursor = new GameObject(HealthScript.CursorName);
            cursor.Transform.SetParent(root.Transform, false);
            var marker = cursor.AddComponent<CursorMarker>();
            marker.Fill = look.Accent;
            marker.Outline = look.Outline;
            marker.SortingLayerName = StatusDz.DefaultLayer;
            marker.SortingOrder = 200;
            AttachPow(root, made, specs, id);
        }

        gravity.tCenter = made[BodyID.BodyB].Transform;
        // The enemy steers by a point just under its hips: flown at the aim point above the hero's chest, it
        // arrives shins first at the hero's body (the head on the harder rows, which aim higher).
        if (!hero)
        {
            var centre = new GameObject(AIMovement.CentreName);
            centre.Transform.SetParent(made[BodyID.BodyB].Transform, false);
            centre.Transform.LocalPosition = new Vector2(0, -EnemyCentreBelowWaist);
            root.GetComponent<AIMovement>()!.tCenter = centre.Transform;
        }
        AutoStrikers.Attach(id, root, made, skin.paint);

        // What the template keeps of each part once it is prepared.
        var bodyT = root.Transform.GetChild(0).GetChild(0).GetComponent<Rigidbody2D>();
        foreach (var s in specs) made[s.Id].Prepare(side, config.bFixOderLayerForHead, rootBody, bodyT);
        if (config.characterID == CharacterID.None) Log.Error("Attack CharacterID " + root.Name);
        return root;
    }

    /// <summary>The hero's Pow attach points and its victory pose.</summary>
    static void AttachPow(GameObject root, Dictionary<BodyID, PartBody> made, LimbLayout[] specs, CharacterID id)
    {
        root.AddComponent<PunchConnect>().tHand = made[BodyID.HandR].Transform;
        var chest = new GameObject("posConnect");
        chest.Transform.SetParent(made[BodyID.BodyT].Transform, false);
        root.AddComponent<PowH9Connect>().posConnect = chest.Transform;

        var bottom = new GameObject("tBottom");
        bottom.Transform.SetParent(root.Transform, false);
        bottom.Transform.LocalPosition = new Vector2(0f, -StandHeight(id));
        var iks = new GameObject("IKS");
        iks.Transform.SetParent(root.Transform, false);
        var shoulder = Vector2.Zero;
        foreach (var s in specs) if (s.Id == BodyID.ArmR) shoulder = s.From;
        var anim = root.AddComponent<Animator>();
        anim.Controller = VictoryPoses.Controller(shoulder);
        anim.Enabled = false;
        var pose = root.AddComponent<AnimSkill>();
        pose.anim = anim;
        pose.tBottom = bottom.Transform;
        pose.tIKS = iks;
    }

    /// <summary>How far under the waist the enemy's steering point sits, along the lower torso.</summary>
    public const float EnemyCentreBelowWaist = 1.3f;

    /// <summary>Mass and drags of the root body (the chest the fighter is steered by).</summary>
    public const float RootMass = 24f;
    public const float RootDrag = 1.2f;
    public const float RootAngularDrag = 2f;

    static Transform RigFor(BodyID id, Transform body, Dictionary<string, Transform> rigs)
    {
        string? rig = id switch
        {
            BodyID.ArmR or BodyID.HandR => "ArmRigR",
            BodyID.ArmL or BodyID.HandL => "ArmRigL",
            BodyID.LegTR or BodyID.LegR or BodyID.FootR => "LegRigR",
            BodyID.LegTL or BodyID.LegL or BodyID.FootL => "LegRigL",
            _ => null,
        };
        if (rig is null) return body;
        if (!rigs.TryGetValue(rig, out var t))
        {
            var go = new GameObject(rig);
            go.Transform.SetParent(body, false);
            t = go.Transform;
            rigs[rig] = t;
        }
        return t;
    }

    static PartBody MakePart(LimbLayout s, HeroLook look, FighterPaint paint, Transform parent, int layer, Dictionary<BodyID, PartBody> made)
    {
        var go = new GameObject(s.Id.ToString()) { Layer = layer };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = s.From;
        var rb = go.AddComponent<Rigidbody2D>();
        var col = go.AddComponent<CapsuleCollider2D>();
        float length;
        float headRadius = HeadRadius(look);
        if (s.Id == BodyID.Head)
        {
            // Its origin is the neck; the head sits above it.
            length = 0f;
            col.Size = new Vector2(headRadius * 2f, headRadius * 2f);
            col.Offset = new Vector2(0, headRadius);
        }
        else
        {
            var d = s.To - s.From;
            length = d.Length();
            // Turn the part so its local −y axis runs along the limb.
            go.Transform.LocalRotation = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
            col.Size = new Vector2(s.Thickness, length + s.Thickness);
            col.Offset = new Vector2(0, -length / 2f);
        }
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.Anchor = Vector2.Zero;
        if (s.Parent != BodyID.None && made.TryGetValue(s.Parent, out var up)) hinge.ConnectedBody = up.GetComponent<Rigidbody2D>();

        var part = go.AddComponent<PartBody>();
        part.bodyId = s.Id;
        part.bodyType = s.Type;
        go.AddComponent<BodyHit>();
        if (s.Id == BodyID.Head) go.AddComponent<Head>();

        // Main sprite, hit overlay, bone overlay.
        var drawn = new PartLook(s, length, headRadius, paint);
        var main = AddSprite(go.Transform, "Sprite", drawn);
        var hit = AddSprite(main.Transform, "Hit", drawn, overlay: true);
        hit.Color = new Color(1, 1, 1, 0);
        hit.Enabled = false;
        if (s.Type != BodyType.Attack)
        {
            var bone = AddSprite(hit.Transform, "Bone", drawn, shape: s.Id == BodyID.Head ? LimbShape.None : LimbShape.Bone);
            bone.Enabled = false;
        }
        return part;
    }

    /// <summary>What the sprites of one part draw: its layout, its length, the head's radius and the fighter's paint.</summary>
    readonly record struct PartLook(LimbLayout Layout, float Length, float HeadRadius, FighterPaint Paint);

    /// <summary>One sprite of a part: a limb or a head by the part, unless <paramref name="shape"/> says otherwise.</summary>
    static LimbSprite AddSprite(Transform parent, string name, PartLook part, LimbShape shape = LimbShape.None, bool overlay = false)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var r = go.AddComponent<LimbSprite>();
        var s = part.Layout;
        r.Shape = shape != LimbShape.None ? shape : s.Id == BodyID.Head ? LimbShape.Head : LimbShape.Limb;
        r.Length = part.Length;
        r.Thickness = s.Thickness;
        r.Radius = part.HeadRadius;
        r.EndRadius = s.End;
        r.Overlay = overlay;
        r.Skin = part.Paint;
        return r;
    }

    static void AddSensor(Transform parent, DIRECTION dir, float x)
    {
        var go = new GameObject(dir == DIRECTION.Left ? "SensorL" : "SensorR") { Layer = FightLayers.GroundSensor };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector2(x, -0.2f);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.5f, 2.2f);
        var sensor = go.AddComponent<CheckGround>();
        sensor.direction = dir;
    }
}
