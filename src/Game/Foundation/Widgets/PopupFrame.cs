using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The one frame every popup is built in: a root (a canvas of its own when it has a sorting order), the dim
/// "bg" that also keeps the pointer off what lies below, the panel "panel" with its content slot "content",
/// and the shared show and hide clips (<see cref="PopupAnimations"/>) that open it by scaling the panel in.
/// A popup's builder makes the frame, then fills <see cref="Content"/>.
/// </summary>
public sealed class PopupFrame
{
    public RectTransform Root { get; private init; } = null!;
    public RectTransform Panel { get; private init; } = null!;
    /// <summary>Where the popup's own pieces go: the content slot, or the panel itself in a frame without one.</summary>
    public RectTransform Content { get; private init; } = null!;
    /// <summary>The opening and closing of an animated frame; null otherwise.</summary>
    public AnimatorPopUpScript? Animation { get; private init; }

    public GameObject GameObject => Root.GameObject;

    /// <param name="name">The root's name (the template's object name).</param>
    /// <param name="panelSize">The panel's size in canvas units.</param>
    /// <param name="panelAt">The panel's centre, from the screen centre.</param>
    /// <param name="sortingOrder">A <see cref="CanvasOrder"/>: the root gets a canvas of this order; null paints on the parent's canvas.</param>
    /// <param name="overrideSorting">The root's canvas paints at its own order even under another canvas.</param>
    /// <param name="parent">Where the root hangs; null makes a root object.</param>
    /// <param name="startHidden">The root starts inactive (nothing on it wakes until it is shown).</param>
    /// <param name="dim">A dim behind the panel.</param>
    /// <param name="contentSlot">A "content" child of the panel; without it the pieces go on the panel.</param>
    /// <param name="animated">The shared show and hide clips; without them the popup just appears.</param>
    /// <param name="scale">Below 1 the panel hangs in a "frame" of that scale (a tall popup that must leave room below it).</param>
    public static PopupFrame Build(string name, Vector2 panelSize, Vector2 panelAt = default, int? sortingOrder = null,
        bool overrideSorting = false, Transform? parent = null, bool startHidden = false, bool dim = true, bool contentSlot = true,
        bool animated = true, float scale = 1f)
    {
        RectTransform root;
        if (parent is null && sortingOrder is { } rootOrder)
        {
            var canvas = UIBuild.Canvas(name, rootOrder);
            canvas.OverrideSorting = overrideSorting;
            root = canvas.RectTransform;
            // Over the whole of a parent canvas when it opens inside one; a root canvas fits the screen anyway.
            root.Stretch();
            if (startHidden) root.GameObject.SetActive(false);
        }
        else
        {
            root = UIBuild.Fill(parent!, name);
            if (startHidden) root.GameObject.SetActive(false);
            if (sortingOrder is { } order)
            {
                var canvas = root.GameObject.AddComponent<Canvas>();
                canvas.OverrideSorting = overrideSorting;
                canvas.SortingOrder = order;
            }
        }
        if (dim) UIBuild.Dim(root, "bg");
        var holder = root;
        if (scale != 1f)
        {
            // The clips scale the panel itself, so a lasting scale sits on a holder above it.
            holder = UIBuild.Fill(root, "frame");
            holder.LocalScale = new Vector2(scale);
        }
        var panel = UIBuild.Panel(holder, "panel", panelAt, panelSize).RectTransform;
        var content = contentSlot ? UIBuild.Fill(panel, "content") : panel;
        AnimatorPopUpScript? animation = null;
        if (animated)
        {
            animation = PopupAnimations.Attach(root.GameObject, holder == root ? "panel" : "frame/panel", dim ? "bg" : null);
            if (contentSlot) animation.Panels = content;
        }
        return new PopupFrame { Root = root, Panel = panel, Content = content, Animation = animation };
    }

    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A ribbon across the top of the content with the popup's title on it (the result screens).</summary>
    public static Label Ribbon(RectTransform content, string title, float panelWidth, Color ribbon, Color lip)
    {
        var band = UIBuild.Box(content, "ribbon", new Vector2(0, 10), new Vector2(panelWidth * 0.74f, 130), ribbon, anchor: Top, radius: 40);
        band.OutlineColor = UIStyle.Ink; band.OutlineWidth = 6f;
        band.ShadowColor = lip; band.ShadowOffset = new Vector2(0, -14);
        band.RaycastTarget = false;
        var t = UIBuild.Title(band.RectTransform, "textTitle", title, new Vector2(0, 4), new Vector2(panelWidth * 0.7f, 124), 96f);
        t.OutlineWidth = 8f;
        return t;
    }

    /// <summary>Closes a popup through its hide clip, which calls <paramref name="done"/> at its end; a popup
    /// without the clip goes at once.</summary>
    public static void Hide(AnimatorPopUpScript? animation, GameObject root, Action? done)
    {
        if (animation.IsAlive()) animation!.hide(done);
        else { root.SetActive(false); done?.Invoke(); }
    }

    /// <summary>The round close button of <paramref name="size"/> over the panel's top-right corner, its centre
    /// <paramref name="inset"/> in from it (the large overlay scenes take a larger one).</summary>
    public static Button CloseButton(RectTransform content, string name = "btnExit", float size = 96, float inset = 18)
    {
        var b = UIBuild.IconButton(content, name, UIIcons.Close, new Vector2(-inset, -inset), size, style: UIStyle.DangerButton, anchor: new Vector2(1, 1));
        b.RectTransform.Pivot = new Vector2(0.5f);
        return b;
    }

    /// <summary>
    /// A countdown ring: a dark disc "ring" of <paramref name="size"/> at <paramref name="at"/>, its radial fill
    /// "imgFill" in <paramref name="fillColor"/>, and a panel-coloured hole of <paramref name="hole"/> over the fill's
    /// middle, where the popup puts the seconds or an icon (on the returned ring).
    /// </summary>
    public static (RectTransform ring, Image fill) CountdownRing(RectTransform content, Vector2 at, float size, float hole, Color fillColor)
    {
        var back = UIBuild.Box(content, "ring", at, new Vector2(size, size), UIStyle.PanelInset);
        back.Shape = ImageShape.Circle; back.RaycastTarget = false;
        var fill = UIBuild.Box(back.RectTransform, "imgFill", Vector2.Zero, new Vector2(size, size), fillColor);
        fill.Shape = ImageShape.Circle; fill.RaycastTarget = false;
        fill.Type = ImageType.Filled; fill.FillMethod = FillMethod.Radial360;
        var middle = UIBuild.Box(back.RectTransform, "hole", Vector2.Zero, new Vector2(hole, hole), UIStyle.Panel);
        middle.Shape = ImageShape.Circle; middle.RaycastTarget = false;
        return (back.RectTransform, fill);
    }

    /// <summary>A centred line of text, <paramref name="y"/> units below the content's top.</summary>
    public static Label Caption(RectTransform parent, string name, string text, float y, float size, Color color) =>
        UIBuild.Label(parent, name, text, new Vector2(0, y), new Vector2(900, size + 20), fontSize: size, face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: color, anchor: Top);
}
