/*
 * Assembles the objects, graphics and components that make up each control. Apart from Canvas and
 * Apply, the builders go through Node, directly or by way of another builder, to create, parent
 * and place their objects. A compound control adds its graphics first and its control component
 * last, then hands that component the parts it has to move or tint. Decorative images have
 * RaycastTarget switched off, so that the pointer reaches the graphic on the control's own object.
 */
using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// Builders for the game's screens in the shared look of <see cref="UIStyle"/>. Each makes an object named
/// as asked (tests and input replays reach it by name), parents it without moving it, and returns its main
/// component. Positions are canvas units from the anchor (default: the parent's centre), y up.
/// </summary>
public static class UIBuild
{
    /// <summary>
    /// The single argument fills both axes, giving (0.5, 0.5), the middle of the parent.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f);

    /// <summary>A screen canvas (1920 × 1080 reference) as a root object.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        UIIcons.Ensure();
        var go = new GameObject(name, static _ => new RectTransform());
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An empty UI object under a parent, placed at an anchor.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, static _ => new RectTransform());
        // The cast holds because the factory passed above creates the transform as a
        // RectTransform.
        var rt = (RectTransform)go.Transform;
        // Parented before it is placed, so the anchor and position are set against the parent they
        // refer to.
        rt.SetParent(parent, worldPositionStays: false);
        var a = anchor ?? Centre;
        // Without a pivot the anchor serves as one too. At anchor (0, 0.5), position (40, 0) then
        // puts the object's left edge 40 units in; pass a pivot of (0.5, 0.5) to measure to its
        // centre instead.
        rt.Place(a, position, size, pivot ?? a);
        return rt;
    }

    /// <summary>An empty UI object stretched over its parent.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0)
    {
        var rt = Node(parent, name, Vector2.Zero, Vector2.Zero);
        rt.Stretch(inset);
        return rt;
    }

    /// <summary>A plain coloured box.</summary>
    public static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color, Vector2? anchor = null, float radius = 0)
    {
        var img = Node(parent, name, position, size, anchor).GameObject.AddComponent<Image>();
        img.Color = color;
        // A radius of 0 leaves the image's shape as the component set it.
        if (radius > 0) { img.Shape = ImageShape.RoundedRect; img.CornerRadius = radius; }
        return img;
    }

    /// <summary>
    /// Writes every part of the style, so applying a second style to the same image leaves nothing
    /// of the first behind. A radius of 0 or less selects the square-cornered shape.
    /// </summary>
    public static void Apply(Image img, PanelStyle s)
    {
        img.Shape = s.Radius > 0 ? ImageShape.RoundedRect : ImageShape.Rect;
        img.CornerRadius = s.Radius;
        img.Color = s.Fill;
        img.OutlineColor = s.Border;
        img.OutlineWidth = s.BorderWidth;
        img.ShadowColor = s.Shadow;
        img.ShadowOffset = s.ShadowOffset;
        img.ShadowSoftness = s.ShadowSoftness;
    }

    /// <summary>A rounded panel with a border and a soft shadow.</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, PanelStyle? style = null, Vector2? anchor = null)
    {
        var img = Node(parent, name, position, size, anchor).GameObject.AddComponent<Image>();
        Apply(img, style ?? UIStyle.PanelStyle);
        return img;
    }

    /// <summary>A full-screen dim layer that also stops the pointer reaching what lies below (behind popups).</summary>
    public static Image Dim(Transform parent, string name = "Dim")
    {
        // RaycastTarget is left alone here, unlike on the decorative images, because this layer
        // has to catch the pointer.
        var img = Fill(parent, name).GameObject.AddComponent<Image>();
        img.Color = UIStyle.Dim;
        return img;
    }

    /// <summary>A text.</summary>
    public static Label Label(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize = UIStyle.Body,
        FontFace face = UIStyle.BodyFace, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, Vector2? anchor = null)
    {
        var l = Node(parent, name, position, size, anchor).GameObject.AddComponent<Label>();
        // The fallback colour is picked here because a parameter's default must be a compile-time
        // constant, so null stands for the standard text colour.
        l.Text = text; l.FontSize = fontSize; l.Face = face; l.Alignment = align; l.Color = color ?? UIStyle.Text;
        return l;
    }

    /// <summary>A big title in the black face with a dark outline and a drop shadow.</summary>
    public static Label Title(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize = UIStyle.Title,
        TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var l = Label(parent, name, text, position, size, fontSize, UIStyle.TitleFace, align, UIStyle.Text, anchor);
        l.OutlineColor = UIStyle.Ink;
        // The outline grows with the text but is never thinner than 3: size 40 works out at 2 and
        // gets 3, size 100 gets 5.
        l.OutlineWidth = Math.Max(3f, fontSize * 0.05f);
        l.ShadowColor = new Color(0, 0, 0, 0.45f);
        // Negative because y points up: at size 100 the shadow falls 8 units below the letters.
        l.ShadowOffset = new Vector2(0, -fontSize * 0.08f);
        return l;
    }

    /// <summary>
    /// A button: a rounded face over a darker lip, a soft gloss on its upper half, and a caption (object
    /// "Text") in the black face; an optional icon (object "Icon") left of the caption. Greys out when not
    /// interactable and sinks a little when pressed.
    /// </summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 position, Vector2? size = null, ButtonStyle? style = null,
        string? icon = null, Vector2? anchor = null)
    {
        UIIcons.Ensure();
        var s = style ?? UIStyle.PrimaryButton;
        var sz = size ?? UIStyle.ButtonMedium;
        var rt = Node(parent, name, position, sz, anchor);
        var face = rt.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRect;
        // Capped at half the height, so a low button gets fully rounded ends: at height 40 the
        // radius is at most 20.
        face.CornerRadius = Math.Min(UIStyle.ButtonRadius, sz.Y / 2);
        face.Color = s.Face;
        // The lip is not an object of its own but the face's shadow, shifted down by ButtonLip. It
        // therefore lies outside the button's rect.
        face.ShadowColor = s.Lip;
        face.ShadowOffset = new Vector2(0, -UIStyle.ButtonLip);
        face.OutlineColor = UIStyle.Ink.WithAlpha(0.85f);
        face.OutlineWidth = 3f;
        var gloss = Node(rt, "Gloss", new Vector2(0, -6), new Vector2(-16, sz.Y * 0.42f), new Vector2(0.5f, 1f));
        // Replaces the placement Node made; the arguments are lower anchor, upper anchor, pivot,
        // size and position. The anchors span the button's top edge, so a width of -16 means 16
        // less than the button, 8 on each side, and the gloss follows later changes of width. Its
        // height stays as computed here.
        gloss.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-16, sz.Y * 0.42f), new Vector2(0, -6));
        var g = gloss.GameObject.AddComponent<Image>();
        g.Shape = ImageShape.RoundedRect; g.CornerRadius = Math.Min(UIStyle.ButtonRadius - 6, sz.Y * 0.2f);
        g.Color = UIStyle.Highlight; g.RaycastTarget = false;

        // The caption takes 42% of the height, up to the heading size; ShrinkToFit below then
        // deals with captions too long for the button.
        float fontSize = Math.Min(UIStyle.Heading, sz.Y * 0.42f);
        var label = Label(rt, "Text", caption, Vector2.Zero, sz, fontSize, UIStyle.ButtonFace, TextAnchor.MiddleCenter, s.Text);
        // Takes the place of the fixed size passed to Label, so the caption's box follows the
        // button.
        label.RectTransform.Stretch();
        label.ShrinkToFit = true;
        // Only captions in the standard text colour get this shadow, which is derived from the lip
        // so that it suits the button's own colour.
        if (s.Text == UIStyle.Text) { label.ShadowColor = UIStyle.Darker(s.Lip, 0.2f).WithAlpha(0.9f); label.ShadowOffset = new Vector2(0, -4); }
        if (icon is not null)
        {
            float side = sz.Y * 0.55f;
            // The explicit centre pivot makes the position refer to the icon's middle. At height
            // 100 the side is 55 and the centre lies at 47.5, so the icon spans 20 to 75 from the
            // left edge.
            var ic = Node(rt, "Icon", new Vector2(sz.Y * 0.2f + side / 2, 0), new Vector2(side, side), new Vector2(0, 0.5f), new Vector2(0.5f));
            var img = ic.GameObject.AddComponent<Image>();
            img.SpriteName = icon; img.Color = s.Text; img.RaycastTarget = false;
            // Narrows the caption and shifts it right to clear the icon. At height 100 it loses 85
            // units of width and moves by 37.5, so it starts 80 units from the left, 5 past the
            // icon, and ends 5 before the right edge. Change these factors together with the
            // icon's.
            label.RectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-(side + sz.Y * 0.3f), 0), new Vector2((side + sz.Y * 0.2f) / 2, 0));
        }
        var b = rt.GameObject.AddComponent<Button>();
        // The state tint and grey go to the face, not to the gloss, the caption or the icon.
        b.TargetGraphic = face;
        return b;
    }

    /// <summary>A round button with an icon.</summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 position, float diameter = 110, ButtonStyle? style = null, Vector2? anchor = null)
    {
        UIIcons.Ensure();
        var s = style ?? UIStyle.NeutralButton;
        var rt = Node(parent, name, position, new Vector2(diameter), anchor);
        var face = rt.GameObject.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = s.Face;
        face.ShadowColor = s.Lip;
        face.ShadowOffset = new Vector2(0, -UIStyle.ButtonLip * 0.8f);
        face.OutlineColor = UIStyle.Ink.WithAlpha(0.85f);
        face.OutlineWidth = 3f;
        var ic = Node(rt, "Icon", Vector2.Zero, new Vector2(diameter * 0.5f));
        var img = ic.GameObject.AddComponent<Image>();
        // The icon lets the pointer through to the circular face, which sits on the button's own
        // object.
        img.SpriteName = icon; img.Color = s.Text; img.RaycastTarget = false;
        var b = rt.GameObject.AddComponent<Button>();
        b.TargetGraphic = face;
        return b;
    }

    /// <summary>A code-drawn icon.</summary>
    public static Image Icon(Transform parent, string name, string icon, Vector2 position, float side, Color? tint = null, Vector2? anchor = null)
    {
        UIIcons.Ensure();
        var img = Node(parent, name, position, new Vector2(side), anchor).GameObject.AddComponent<Image>();
        img.SpriteName = icon;
        img.Color = tint ?? Color.White;
        // Keeps an icon laid over a control from taking the pointer in its place.
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A counter pill: an icon and a number in the black face (coins, gems, tickets).</summary>
    public static Label Counter(Transform parent, string name, string icon, string value, Vector2 position, float width = 260, Vector2? anchor = null)
    {
        var pill = Panel(parent, name, position, new Vector2(width, 76), UIStyle.ChipStyle, anchor);
        // Icon has no pivot parameter, so the left-middle anchor is also the pivot and 38 is
        // measured to the icon's left edge.
        Icon(pill.RectTransform, "Icon", icon, new Vector2(38, 0), 70, null, new Vector2(0, 0.5f));
        // Centred 24 units right of the pill's middle and 100 narrower than the pill: at the
        // default width of 260 the number's box runs from 74 to 234.
        var text = Label(pill.RectTransform, "Value", value, new Vector2(24, 0), new Vector2(width - 100, 70), UIStyle.Caption + 6, UIStyle.TitleFace, TextAnchor.MiddleCenter);
        text.ShrinkToFit = true;
        // The number's label is returned, not the pill, so a caller can update the text directly;
        // the pill is its parent.
        return text;
    }

    /// <summary>A rounded bar whose fill (object "Fill", returned) shows an amount 0..1.</summary>
    public static Image Bar(Transform parent, string name, Vector2 position, Vector2 size, Color fill, float amount = 1f, Vector2? anchor = null)
    {
        var back = Node(parent, name, position, size, anchor).GameObject.AddComponent<Image>();
        // Half the height as radius gives the bar fully rounded ends.
        back.Shape = ImageShape.RoundedRect; back.CornerRadius = size.Y / 2; back.Color = UIStyle.PanelInset;
        back.OutlineColor = UIStyle.Ink; back.OutlineWidth = 3f; back.RaycastTarget = false;
        var f = Fill(back.RectTransform, "Fill", 5).GameObject.AddComponent<Image>();
        // The fill is inset by 5, so its radius is 5 less and the two curves stay parallel: a
        // height of 40 gives 20 outside and 15 inside. Heights of 10 or less leave no room for a
        // fill.
        f.Shape = ImageShape.RoundedRect; f.CornerRadius = size.Y / 2 - 5; f.Color = fill; f.RaycastTarget = false;
        // The fill's rect keeps its full width and FillAmount decides how much is drawn, so change
        // that property, not the size, to update the bar. The amount is passed on without
        // clamping.
        f.Type = ImageType.Filled; f.FillMethod = FillMethod.Horizontal; f.FillAmount = amount;
        return f;
    }

    /// <summary>A slider with a track, a fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size, float value = 0.5f, Color? fill = null, Vector2? anchor = null)
    {
        var rt = Node(parent, name, position, size, anchor);
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;   // the whole box takes the pointer
        var track = Node(rt, "Track", Vector2.Zero, new Vector2(0, size.Y * 0.36f));
        // The track is shorter than the slider by one slider height to leave room for the handle.
        // For a 400 by 50 slider it is 350 wide, inset by 25 at each end, while the 45-wide handle
        // reaches 22.5 past the track at 0 and 1.
        track.Set(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(-size.Y, size.Y * 0.36f), Vector2.Zero);
        var ti = track.GameObject.AddComponent<Image>();
        ti.Shape = ImageShape.RoundedRect; ti.CornerRadius = size.Y * 0.18f; ti.Color = UIStyle.PanelInset; ti.OutlineColor = UIStyle.Ink; ti.OutlineWidth = 3; ti.RaycastTarget = false;
        // The fill and the handle are children of the track, not of the outer box, because Slider
        // measures the pointer along the handle's parent.
        var fillRt = Node(track, "Fill", Vector2.Zero, Vector2.Zero);
        // With no size of its own the fill covers exactly the share between its anchors; Slider
        // later moves the same anchors.
        fillRt.Set(Vector2.Zero, new Vector2(value, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var fi = fillRt.GameObject.AddComponent<Image>();
        fi.Shape = ImageShape.RoundedRect; fi.CornerRadius = size.Y * 0.18f; fi.Color = fill ?? UIStyle.Secondary; fi.RaycastTarget = false;
        var handle = Node(track, "Handle", Vector2.Zero, new Vector2(size.Y * 0.9f, size.Y * 0.9f));
        handle.Set(new Vector2(value, 0.5f), new Vector2(value, 0.5f), new Vector2(0.5f), new Vector2(size.Y * 0.9f), Vector2.Zero);
        var hi = handle.GameObject.AddComponent<Image>();
        hi.Shape = ImageShape.Circle; hi.Color = Color.White; hi.OutlineColor = UIStyle.Ink; hi.OutlineWidth = 4; hi.ShadowColor = UIStyle.Shadow; hi.ShadowOffset = new Vector2(0, -4);
        hi.RaycastTarget = false;
        var s = rt.GameObject.AddComponent<Slider>();
        // The parts are assigned before the value, since setting it is what positions them. The
        // handle is named as target because the graphic on the slider's own object is the clear
        // hit box, where a tint would not show.
        s.FillRect = fillRt; s.HandleRect = handle; s.TargetGraphic = hi; s.Transition = Transition.ColorTint;
        // The range is still 0 to 1 here, so the value is a share of the track. A caller that
        // wants another range sets it on the returned slider and then sets the value again.
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>A toggle: a rounded box with a check mark and a caption to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string caption, Vector2 position, bool on = false, Vector2? anchor = null, float width = 420)
    {
        UIIcons.Ensure();
        var rt = Node(parent, name, position, new Vector2(width, 80), anchor);
        var hit = rt.GameObject.AddComponent<Image>();
        // Invisible, but as wide as the row, so the caption's area takes the pointer as well as
        // the box.
        hit.Color = Color.Clear;
        // The centre pivot puts the box's middle at 40, so its 72 units span 4 to 76 from the
        // row's left edge.
        var box = Node(rt, "Box", new Vector2(40, 0), new Vector2(72, 72), new Vector2(0, 0.5f), new Vector2(0.5f));
        var bi = box.GameObject.AddComponent<Image>();
        bi.Shape = ImageShape.RoundedRect; bi.CornerRadius = 18; bi.Color = UIStyle.PanelInset; bi.OutlineColor = UIStyle.Ink; bi.OutlineWidth = 4; bi.RaycastTarget = false;
        var check = Node(box, "Checkmark", Vector2.Zero, new Vector2(60, 60)).GameObject.AddComponent<Image>();
        check.SpriteName = UIIcons.Check; check.Color = UIStyle.Success; check.RaycastTarget = false;
        // With a left-middle pivot, 100 is the caption's left edge, 24 past the box. Its width is
        // the rest of the row: 420 - 100 = 320 by default.
        Label(rt, "Label", caption, new Vector2(100, 0), new Vector2(width - 100, 72), UIStyle.Caption + 4, UIStyle.BodyFace, TextAnchor.MiddleLeft, UIStyle.Text, new Vector2(0, 0.5f))
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        var t = rt.GameObject.AddComponent<Toggle>();
        t.TargetGraphic = bi; t.Graphic = check; t.Transition = Transition.ColorTint;
        // Comes after the check mark is assigned, and by the silent setter, so that building a
        // screen does not count as a change of the toggle.
        t.SetIsOnWithoutNotify(on);
        return t;
    }

    /// <summary>A one-line input field with a placeholder.</summary>
    public static InputField InputField(Transform parent, string name, string placeholder, Vector2 position, Vector2 size, int characterLimit = 0, Vector2? anchor = null)
    {
        var rt = Node(parent, name, position, size, anchor);
        var bg = rt.GameObject.AddComponent<Image>();
        bg.Shape = ImageShape.RoundedRect; bg.CornerRadius = 18; bg.Color = UIStyle.PanelInset; bg.OutlineColor = UIStyle.Ink; bg.OutlineWidth = 4;
        var ph = Label(rt, "Placeholder", placeholder, Vector2.Zero, size, UIStyle.Caption + 4, FontFace.Regular, TextAnchor.MiddleLeft, UIStyle.TextMuted.WithAlpha(0.7f));
        // The text stretches with the field and is then made 40 narrower, which leaves 20 units
        // free on each side. The typed text below uses the same inset, so both begin at the same
        // place.
        ph.RectTransform.Stretch(); ph.RectTransform.SizeDelta = new Vector2(-40, 0);
        var text = Label(rt, "Text", "", Vector2.Zero, size, UIStyle.Caption + 4, UIStyle.BodyFace, TextAnchor.MiddleLeft, UIStyle.Text);
        text.RectTransform.Stretch(); text.RectTransform.SizeDelta = new Vector2(-40, 0);
        text.Wrap = false;
        var f = rt.GameObject.AddComponent<InputField>();
        f.TextComponent = text; f.Placeholder = ph; f.CharacterLimit = characterLimit; f.Transition = Transition.ColorTint;
        return f;
    }

    /// <summary>
    /// A scroll view: a masked viewport (object "Viewport") over a content box (object "Content", returned
    /// through <paramref name="content"/>), with a slim scroll bar along its bottom or right edge.
    /// </summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 position, Vector2 size, bool horizontal, out RectTransform content,
        bool snapToPages = false, bool scrollbar = true, Vector2? anchor = null)
    {
        var rt = Node(parent, name, position, size, anchor);
        var bg = rt.GameObject.AddComponent<Image>();
        Apply(bg, UIStyle.InsetStyle);
        var viewport = Fill(rt, "Viewport", 12);
        var vi = viewport.GameObject.AddComponent<Image>();
        vi.Color = Color.Clear;
        viewport.GameObject.AddComponent<Mask>();
        content = Node(viewport, "Content", Vector2.Zero, Vector2.Zero);
        // Horizontal content is pinned to the viewport's left edge and fills its height; vertical
        // content is pinned to the top and fills its width. The length along the scroll axis
        // starts at the view's own size and can be changed through the returned content.
        if (horizontal) content.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(size.X, 0), Vector2.Zero);
        else content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, size.Y), Vector2.Zero);
        var sr = rt.GameObject.AddComponent<ScrollRect>();
        sr.Viewport = viewport; sr.Content = content; sr.Horizontal = horizontal; sr.Vertical = !horizontal; sr.SnapToPages = snapToPages;
        if (scrollbar)
        {
            // The track hangs on the scroll view's own object, not on the viewport, so it is
            // neither masked nor moved along with the content.
            var track = horizontal ? Node(rt, "Scrollbar", new Vector2(0, 6), new Vector2(-60, 10), new Vector2(0.5f, 0)) : Node(rt, "Scrollbar", new Vector2(-6, 0), new Vector2(10, -60), new Vector2(1, 0.5f));
            // Spans the bottom edge, 30 units short at each end, 10 thick and 6 above the edge.
            // The vertical case has the same measures along the right edge.
            if (horizontal) track.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-60, 10), new Vector2(0, 6));
            else track.Set(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(10, -60), new Vector2(-6, 0));
            var ti = track.GameObject.AddComponent<Image>();
            ti.Shape = ImageShape.RoundedRect; ti.CornerRadius = 5; ti.Color = new Color(0, 0, 0, 0.3f);
            // The handle needs the track as its parent and no inset, because Scrollbar sets its
            // anchors as shares of that parent and measures the pointer along it.
            var handle = Fill(track, "Handle");
            var hi = handle.GameObject.AddComponent<Image>();
            hi.Shape = ImageShape.RoundedRect; hi.CornerRadius = 5; hi.Color = UIStyle.TextMuted.WithAlpha(0.8f);
            var bar = track.GameObject.AddComponent<Scrollbar>();
            bar.HandleRect = handle; bar.TargetGraphic = hi; bar.Transition = Transition.ColorTint;
            // BottomToTop puts value 0 at the track's lower end and 1 at its top.
            bar.Direction = horizontal ? SliderDirection.LeftToRight : SliderDirection.BottomToTop;
            if (horizontal) sr.HorizontalScrollbar = bar; else sr.VerticalScrollbar = bar;
        }
        return sr;
    }

    /// <summary>
    /// The on-screen joystick: a touch area (this object), a ring (object "Background") and a knob
    /// (object "Handle"). Reports the axes "Horizontal" and "Vertical".
    /// </summary>
    public static Joystick Joystick(Transform parent, string name, Vector2 position, float radius = 150, Vector2? anchor = null)
    {
        // The touch area is wider than the ring, so a touch slightly outside still counts: at
        // radius 150 it is 390 across against 300, a margin of 45 on each side.
        var area = Node(parent, name, position, new Vector2(radius * 2.6f), anchor);
        var ai = area.GameObject.AddComponent<Image>();
        ai.Color = Color.Clear;
        var bg = Node(area, "Background", Vector2.Zero, new Vector2(radius * 2));
        var bi = bg.GameObject.AddComponent<Image>();
        bi.Shape = ImageShape.Circle; bi.Color = new Color(0.05f, 0.06f, 0.12f, 0.45f); bi.OutlineColor = new Color(1, 1, 1, 0.55f); bi.OutlineWidth = 6; bi.RaycastTarget = false;
        var inner = Node(bg, "Ring", Vector2.Zero, new Vector2(radius * 1.1f)).GameObject.AddComponent<Image>();
        inner.Shape = ImageShape.Circle; inner.Color = new Color(1, 1, 1, 0.07f); inner.RaycastTarget = false;
        // The knob is a child of the ring, so its position is relative to the ring and it moves
        // along when the ring is moved.
        var handle = Node(bg, "Handle", Vector2.Zero, new Vector2(radius * 0.95f));
        var hi = handle.GameObject.AddComponent<Image>();
        hi.Shape = ImageShape.Circle; hi.Color = new Color(1, 1, 1, 0.92f); hi.OutlineColor = UIStyle.Ink; hi.OutlineWidth = 5;
        hi.ShadowColor = new Color(0, 0, 0, 0.35f); hi.ShadowOffset = new Vector2(0, -8); hi.RaycastTarget = false;
        // Placed on the clear area, the one graphic here that still takes the pointer, since the
        // ring, the inner circle and the knob let it through.
        var j = area.GameObject.AddComponent<Joystick>();
        j.Background = bg; j.Handle = handle;
        return j;
    }
}
