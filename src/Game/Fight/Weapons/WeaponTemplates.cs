using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The weapon templates, built in code, one per weapon for each side ("WeaponPrefabs/P_" + id for the hero,
/// "WeaponPrefabs/DB/Weapon_" + id for enemies). A weapon's root carries the body, the control and the striking
/// part; its child "Pick" the pick trigger at the grip (on "WeaponIdle"); its child "Collider" (with its children)
/// the solid shape; flails add rope links and a spiked ball that swings on them once the weapon is ready in a hand.
/// </summary>
public static class WeaponTemplates
{
    public const float PickRadius = 0.7f;
    const int RopeLinks = 3;
    const float LinkLength = 0.45f;

    /// <summary>The weapons with a chained part.</summary>
    public static bool IsFlail(WeaponID id) => id is WeaponID.W7 or WeaponID.W13 or WeaponID.W19;

    public static void Register()
    {
        // The wear table is its text source, read when a fight first asks for it.
        Resources.Provide(WeaponDrop.Path, WeaponDrop.FromTable);
        foreach (var id in Enum.GetValues<WeaponID>())
        {
            if (id == WeaponID.None) continue;
            var w = id;
            Templates.Register(WeaponManager.TemplateOf(w, true), () => Build(w));
            Templates.Register(WeaponManager.TemplateOf(w, false), () => Build(w));
        }
    }

    /// <summary>The look of a weapon: its family follows its icon (axe, club, sword), its tier grows with the id.</summary>
    public static (WeaponArt.Piece piece, int tier, float length, float width, WeaponType type) Look(WeaponID id)
    {
        int n = (int)id;
        int tier = (n - 1) / 3;
        if (IsFlail(id)) return (WeaponArt.Piece.Flail, tier, 1.8f, 0.5f + 0.04f * tier, WeaponType.D);
        return (n % 3) switch
        {
            0 => (WeaponArt.Piece.Axe, tier, 3f + 0.14f * tier, 0.3f, WeaponType.V),
            1 => (tier >= 2 ? WeaponArt.Piece.Mace : WeaponArt.Piece.Club, tier, 2.9f + 0.12f * tier, 0.42f, WeaponType.D),
            _ => (WeaponArt.Piece.Sword, tier, 3.4f + 0.16f * tier, 0.36f + 0.015f * tier, WeaponType.N),
        };
    }

    public static GameObject Build(WeaponID id)
    {
        var (piece, tier, length, width, type) = Look(id);
        var grip = FighterPalette.GripColors[(int)id % FighterPalette.GripColors.Length];

        var root = new GameObject(id.ToString()) { Layer = FightLayers.Default, Tag = WeaponControl.TagWeapon };
        var body = root.AddComponent<Rigidbody2D>();
        // The pick trigger sits on the free weapons' layer, which the hand sockets see and the fighters' parts do not.
        var pickGo = new GameObject("Pick") { Layer = FightLayers.WeaponIdle };
        pickGo.Transform.SetParent(root.Transform, false);
        var pickRing = pickGo.AddComponent<CircleCollider2D>();
        pickRing.IsTrigger = true;
        pickRing.Radius = PickRadius;
        var joint = root.AddComponent<FixedJoint2D>();
        joint.Enabled = false;
        root.AddComponent<MyWeapon>();
        var at = root.AddComponent<CacheAttack>();
        at._NAME = "Weapon";
        var art = root.AddComponent<WeaponArt>();
        art.piece = piece; art.tier = tier; art.length = length; art.width = width; art.grip = grip;

        var shape = new GameObject("Collider");
        shape.Transform.SetParent(root.Transform, false);
        float reach = length - WeaponArt.GripTo;
        var blade = shape.AddComponent<BoxCollider2D>();
        blade.Size = new Vector2(reach, piece == WeaponArt.Piece.Sword ? width : 0.22f);
        blade.Offset = new Vector2(WeaponArt.GripTo + reach / 2f, 0);
        if (piece is WeaponArt.Piece.Axe or WeaponArt.Piece.Club or WeaponArt.Piece.Mace)
        {
            // The head, a child of the shape so that it changes side with it.
            var head = new GameObject("Head");
            head.Transform.SetParent(shape.Transform, false);
            var box = head.AddComponent<BoxCollider2D>();
            float h = piece == WeaponArt.Piece.Axe ? (tier >= 3 ? 2.2f : 1.1f) : 2f * (width + 0.1f * Math.Min(tier, 3));
            box.Size = new Vector2(piece == WeaponArt.Piece.Axe ? 1.1f : 0.8f, h);
            box.Offset = new Vector2(length - 0.45f, piece == WeaponArt.Piece.Axe && tier < 3 ? h / 2f : 0f);
        }

        var control = root.AddComponent<WeaponControl>();
        control.fixedJoint2D = joint;
        control.cacheAT = at;
        if (IsFlail(id)) control.wConnect = Chain(root, body, length, width, tier);
        var config = root.AddComponent<WeaponConfig>();
        config.weaponID = id;
        config.weaponType = type;
        root.AddComponent<WeaponPick>();
        return root;
    }

    static WeaponConnect Chain(GameObject root, Rigidbody2D handle, float from, float ballRadius, int tier)
    {
        Rigidbody2D prev = handle;
        var ropes = new List<RopeConnect>(RopeLinks);
        float x = from;
        for (int i = 0; i < RopeLinks; i++)
        {
            var link = new GameObject("Rope" + i);
            link.Transform.SetParent(root.Transform, false);
            link.Transform.LocalPosition = new Vector2(x, 0);
            var rb = link.AddComponent<Rigidbody2D>();
            rb.Mass = 0.08f;
            rb.AngularDrag = 1f;
            var hinge = link.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = prev;
            hinge.Anchor = Vector2.Zero;
            hinge.Enabled = false;
            var rope = link.AddComponent<RopeConnect>();
            rope.rg2d = rb; rope.hj2d = hinge;
            var look = link.AddComponent<WeaponArt>();
            look.piece = WeaponArt.Piece.Link; look.length = LinkLength;
            ropes.Add(rope);
            prev = rb;
            x += LinkLength;
        }

        var ball = new GameObject("Ball") { Tag = WeaponControl.TagWeapon };
        ball.Transform.SetParent(root.Transform, false);
        ball.Transform.LocalPosition = new Vector2(x + ballRadius, 0);
        var ballBody = ball.AddComponent<Rigidbody2D>();
        ballBody.Mass = 0.35f;
        var ring = ball.AddComponent<CircleCollider2D>();
        ring.Radius = ballRadius;
        var fj = ball.AddComponent<FixedJoint2D>();
        fj.ConnectedBody = prev;
        fj.Frequency = 6f;
        fj.DampingRatio = 0.4f;
        fj.Enabled = false;
        var at = ball.AddComponent<CacheAttack>();
        at._NAME = "Weapon";
        var art = ball.AddComponent<WeaponArt>();
        art.piece = WeaponArt.Piece.Ball; art.width = ballRadius; art.tier = tier;
        var connect = ball.AddComponent<WeaponConnect>();
        connect.rg2d = ballBody;
        connect.cacheATK = at;
        connect.fj2d = fj;
        connect.ropes.AddRange(ropes);
        connect.parts.Add(ball);
        var pick = ball.AddComponent<WeaponPick>();
        pick.bOfConnect = true;
        return connect;
    }
}
