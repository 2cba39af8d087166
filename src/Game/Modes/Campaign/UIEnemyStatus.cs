using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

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
