using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A marker on enemy fighters.</summary>
public sealed class EnemyConfig : Component { }

/// <summary>
/// One enemy's avatar in the strip ("UI/EnemyStatus"): waiting shows only its ring, current only its bright
/// ring (drawn first in its slot), defeated the ring, a shade and a cross (drawn last).
/// </summary>
public sealed class UIEnemyStatus : Behaviour
{
    public const string TemplatePath = "UI/EnemyStatus";

    public AvatarImage? imgAva;
    public RectTransform? rectCurrent, rectActive, rectDisable, rectDisable1;
    public HeroSprite? sprMain;

    /// <summary>The avatar at its native size, in the waiting look.</summary>
    public void Setup(HeroSprite? ava)
    {
        sprMain = ava;
        if (imgAva.IsAlive())
        {
            imgAva.Sprite = ava;
            if (ava is not null) imgAva.RectTransform.SizeDelta = new Vector2(ava.width, ava.height);
        }
        Active();
    }

    public void Active() => Look(current: false, active: true, disabled: false);

    public void Current()
    {
        Look(current: true, active: false, disabled: false);
        Transform.SetAsFirstSibling();
    }

    public void Disable()
    {
        Look(current: false, active: true, disabled: true);
        Transform.SetAsLastSibling();
    }

    void Look(bool current, bool active, bool disabled)
    {
        Show(rectCurrent, current);
        Show(rectActive, active);
        Show(rectDisable, disabled);
        Show(rectDisable1, disabled);
    }

    static void Show(RectTransform? r, bool on)
    {
        if (r.IsAlive() && r.GameObject.ActiveSelf != on) r.GameObject.SetActive(on);
    }

    /// <summary>Into slot <paramref name="t"/>, at its middle.</summary>
    public void ChangeT(Transform? t)
    {
        if (t is null) return;
        Transform.SetParent(t, worldPositionStays: false);
        if (Transform is RectTransform rt) rt.AnchoredPosition = Vector2.Zero;
        else Transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>The template: a round avatar in a ring, with a bright ring, a shade and a cross for the looks.</summary>
    public static GameObject Build()
    {
        var root = UIBuild.Node(null!, "EnemyStatus", Vector2.Zero, new Vector2(160, 160));
        var s = root.GameObject.AddComponent<UIEnemyStatus>();
        var active = Ring(root, "rectActive", 176, UIStyle.PanelLight, UIStyle.Ink, 6f);
        s.rectActive = active.RectTransform;
        var current = Ring(root, "rectCurrent", 196, UIStyle.Primary, UIStyle.Ink, 8f);
        s.rectCurrent = current.RectTransform;
        var ava = UIBuild.Node(root, "imgAva", Vector2.Zero, new Vector2(160, 160)).GameObject.AddComponent<AvatarImage>();
        s.imgAva = ava;
        var shade = UIBuild.Box(root, "rectDisable", Vector2.Zero, new Vector2(168, 168), new Color(0.04f, 0.05f, 0.1f, 0.62f));
        shade.Shape = ImageShape.Circle;
        shade.RaycastTarget = false;
        s.rectDisable = shade.RectTransform;
        var cross = UIBuild.Node(root, "rectDisable1", Vector2.Zero, new Vector2(150, 150)).GameObject.AddComponent<CrossMark>();
        s.rectDisable1 = cross.RectTransform;
        s.Active();
        return root.GameObject;
    }

    static Image Ring(RectTransform parent, string name, float side, Color fill, Color outline, float width)
    {
        var img = UIBuild.Box(parent, name, Vector2.Zero, new Vector2(side, side), fill);
        img.Shape = ImageShape.Circle;
        img.OutlineColor = outline;
        img.OutlineWidth = width;
        img.RaycastTarget = false;
        return img;
    }
}

/// <summary>An enemy's face in a UI box: its hero's head in the colour it fights in, with its hero's accent.</summary>
public sealed class AvatarImage : Graphic
{
    HeroSprite? sprite;
    Color body = Color.Gray;

    public AvatarImage() { RaycastTarget = false; }

    public HeroSprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            // The enemies keep clear of the hero's colours (the hero chosen for the fight).
            var hero = Character.TryHeroId(CharacterData.CurrentCharacterID, out var h) && h != CharacterID.None
                ? CharacterUI.Load((int)h).Look : new HeroLook();
            body = FighterSkin.FarthestFrom(hero.Body, hero.Accent);
        }
    }

    protected override void Paint(Painter p, Rect rect)
    {
        var accent = sprite?.Look.Accent ?? Color.White;
        var tint = PaintColor;
        var c = rect.Center;
        float r = MathF.Min(rect.Width, rect.Height) * 0.36f;
        var ink = UIStyle.FighterOutline * tint;
        p.Circle(c, r * 1.12f, ink);
        p.Circle(c, r, body * tint);
        // A band in the hero's accent and the eye on the side it faces.
        p.Line(c + new Vector2(-r * 0.92f, r * 0.38f), c + new Vector2(r * 0.92f, r * 0.38f), r * 0.36f, ink);
        p.Line(c + new Vector2(-r * 0.88f, r * 0.38f), c + new Vector2(r * 0.88f, r * 0.38f), r * 0.26f, accent * tint);
        p.Circle(c + new Vector2(r * 0.42f, r * 0.02f), r * 0.16f, ink);
    }
}

/// <summary>A red cross over a defeated enemy's avatar.</summary>
public sealed class CrossMark : Graphic
{
    public CrossMark() { RaycastTarget = false; Color = UIStyle.Danger; }

    protected override void Paint(Painter p, Rect rect)
    {
        float s = MathF.Min(rect.Width, rect.Height) * 0.32f;
        var c = rect.Center;
        var col = PaintColor;
        var ink = UIStyle.Ink.WithAlpha(col.A);
        p.Line(c + new Vector2(-s, -s), c + new Vector2(s, s), s * 0.42f, ink);
        p.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), s * 0.42f, ink);
        p.Line(c + new Vector2(-s, -s), c + new Vector2(s, s), s * 0.28f, col);
        p.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), s * 0.28f, col);
    }
}

/// <summary>The strip's slots: slot 0 (the current enemy) draws above slot 1, slot 1 above slot 2, and so on.</summary>
public sealed class EnemiesStatus : Behaviour
{
    public readonly List<Transform> tPos = new();

    public Transform? getT(int id) => (uint)id < (uint)tPos.Count ? tPos[id] : tPos.Count > 0 ? tPos[^1] : null;

    protected override void Start()
    {
        for (int i = tPos.Count - 1; i >= 0; i--) tPos[i].SetAsLastSibling();
    }
}
