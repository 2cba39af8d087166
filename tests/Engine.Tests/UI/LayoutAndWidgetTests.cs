/*
 * Checks where rectangles land on screen and how the basic widgets react to input. Each test
 * builds its objects on a UiFixture canvas, runs a frame where drawing or input is involved, then
 * reads screen bounds, widget state or the draw list. With the default 1920 × 1080 screen one
 * canvas unit is one pixel, and the centre is (960, 540). Canvas y points up but screen y points
 * down, so expected values flip the sign of y.
 */
using System.Numerics;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Engine.Tests.UI;

[Collection("Engine")]
public sealed class LayoutAndWidgetTests
{
    /// <summary>
    /// The parent covers screen x 460 to 1460 and y 240 to 840. In the second row the top-left
    /// corner (460, 240) moves 10 right and 20 down to (470, 260). In the fourth the anchors span
    /// the whole parent, so sizeDelta is added to its size: 1000 - 40 = 960 and 600 - 40 = 560.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Boxes => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> screen top-left, screen size (parent 1000 x 600 at screen centre)
        { new(0.5f), new(0.5f), new(0.5f), new(100, 50), Vector2.Zero, new(910, 515), new(100, 50) },
        { new(0, 1), new(0, 1), new(0, 1), new(100, 50), new(10, -20), new(470, 260), new(100, 50) },
        { new(1, 0), new(1, 0), new(1, 0), new(100, 50), new(-10, 20), new(1350, 770), new(100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f), new(-40, -40), Vector2.Zero, new(480, 260), new(960, 560) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 80), Vector2.Zero, new(460, 760), new(1000, 80) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Anchors_pivot_size_and_position_place_the_box(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 sizeDelta, Vector2 pos, Vector2 topLeft, Vector2 size)
    {
        using var ui = new UiFixture();
        var parent = ui.Make("parent", Vector2.Zero, new Vector2(1000, 600));
        // The position and size given here are placeholders, since Set replaces all five layout
        // values next.
        var child = UiFixture.Make("child", parent, Vector2.Zero, Vector2.One);
        child.Set(aMin, aMax, pivot, sizeDelta, pos);
        var b = child.ScreenBounds;
        Assert.Equal(topLeft.X, b.X, 2); Assert.Equal(topLeft.Y, b.Y, 2);
        Assert.Equal(size.X, b.Z, 2); Assert.Equal(size.Y, b.W, 2);
        // The anchored position must read back as it was set, whatever anchors and pivot are in
        // use.
        Assert.Equal(pos, child.AnchoredPosition);
    }

    [Fact]
    public void Children_keep_their_anchored_place_when_the_parent_or_the_screen_changes_size()
    {
        using var ui = new UiFixture();
        var parent = ui.Make("parent", Vector2.Zero, new Vector2(1000, 600));
        var corner = UiFixture.Make("corner", parent, Vector2.Zero, Vector2.One);
        // No pivot is passed, and the expected corners below hold only if the pivot equals the
        // anchor, here the top right.
        corner.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(50, 50));
        parent.SizeDelta = new Vector2(600, 400);
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        // The smaller parent has its right edge at 960 + 300 = 1260 and its top at 540 - 200 =
        // 340. The 50 wide box ends 10 inside that edge, so its left is 1200 and its top 350.
        Assert.Equal(new Vector2(1260 - 50 - 10 + 50 - 50, 340 + 10), new Vector2(corner.ScreenBounds.X, corner.ScreenBounds.Y));

        // A wider window: the canvas grows to fit, the corner follows the canvas edge.
        var top = UiFixture.Make("top", ui.Root, Vector2.Zero, Vector2.One);
        top.Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(100, 100));
        Input.ScreenSize = new Vector2(2560, 1080);
        // The canvas takes up the new screen size during a frame, so the bounds are read after
        // one.
        ui.Host.Frames(1);
        Assert.Equal(new Vector2(2560 - 120, 20), new Vector2(top.ScreenBounds.X, top.ScreenBounds.Y));
    }

    [Fact]
    public void An_object_built_apart_keeps_its_anchored_position_when_parented()
    {
        using var ui = new UiFixture();
        var go = new GameObject("badge", g => new RectTransform());
        var rt = (RectTransform)go.Transform;
        // Placed while it has no parent, so the anchors have no rectangle to refer to yet. The
        // values must survive until SetParent supplies one.
        rt.Place(new Vector2(1, 1), new Vector2(-30, -30), new Vector2(60, 60));
        rt.SetParent(ui.Root, false);
        Assert.Equal(new Vector2(-30, -30), rt.AnchoredPosition);
        // The right edge sits 30 inside 1920 and the box is 60 wide, which puts its left at 1830.
        Assert.Equal(new Vector2(1920 - 90, 0 + 30), new Vector2(rt.ScreenBounds.X, rt.ScreenBounds.Y));
    }

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the canvas size is the
    /// window divided by it. For 1440 × 1080 the ratios are 0.75 and 1, so the canvas is 1440 /
    /// 0.75 = 1920 by 1080 / 0.75 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1280, 720, 0.6667f, 1920, 1080)]
    [InlineData(2560, 1080, 1f, 2560, 1080)]     // wide: the height decides, the canvas gets wider
    [InlineData(1440, 1080, 0.75f, 1920, 1440)]  // narrow: the width decides, the canvas gets taller
    public void The_canvas_fits_the_reference_resolution_to_the_window(float w, float h, float scale, float cw, float ch)
    {
        using var ui = new UiFixture(new Vector2(w, h));
        ui.Host.Frames(1);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(cw, ui.Root.Size.X, 0.5f);
        Assert.Equal(ch, ui.Root.Size.Y, 0.5f);
    }

    [Fact]
    public void Sibling_order_is_draw_order()
    {
        using var ui = new UiFixture();
        var a = UiFixture.With<Image>(ui.Make("a", Vector2.Zero, new Vector2(10, 10)));
        var b = UiFixture.With<Image>(ui.Make("b", Vector2.Zero, new Vector2(10, 10)));
        ui.Host.Frames(1);
        // A lower index is drawn earlier and so lies underneath; the first child made starts at
        // the bottom.
        Assert.True(ui.Host.DrawList.IndexOf(a) < ui.Host.DrawList.IndexOf(b));
        a.Transform.SetAsLastSibling();
        // The draw list shows the new order only once another frame has been drawn.
        ui.Host.Frames(1);
        Assert.True(ui.Host.DrawList.IndexOf(a) > ui.Host.DrawList.IndexOf(b));
    }

    /// <summary>
    /// The full box spans x 860 to 1060 and y 490 to 590. Origin 0 fills from the left or the
    /// bottom, origin 1 from the right: a quarter of 200 is 50, so the right-hand fill starts at
    /// 1060 - 50 = 1010.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 860, 490, 50, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 1010, 490, 50, 100)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 860, 540, 200, 50)]
    public void A_filled_image_shows_its_fill_amount(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var img = UiFixture.With<Image>(ui.Make("bar", Vector2.Zero, new Vector2(200, 100)));
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        ui.Host.Frames(1);
        var c = Assert.Single(ui.Host.DrawList.From(img));
        Assert.Equal(DrawKind.Rect, c.Kind);
        // For a rectangle, A holds the top-left corner and B the size.
        Assert.Equal(new Vector4(x, y, w, h), new Vector4(c.A.X, c.A.Y, c.B.X, c.B.Y));
    }

    [Fact]
    public void A_radial_fill_is_a_wedge_and_an_empty_fill_draws_nothing()
    {
        using var ui = new UiFixture();
        var img = UiFixture.With<Image>(ui.Make("clock", Vector2.Zero, new Vector2(100, 100)));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.25f;
        ui.Host.Frames(1);
        var c = Assert.Single(ui.Host.DrawList.From(img));
        Assert.Equal(DrawKind.Polygon, c.Kind);
        var pts = new Vector2[c.PointCount];
        // Polygon corners live in a list shared by the draw commands; each command owns the run of
        // PointCount entries that begins at PointStart.
        for (int i = 0; i < pts.Length; i++) pts[i] = ui.Host.DrawList.Points[c.PointStart + i];
        // A quarter from the bottom, clockwise: the lower-left quarter of the box.
        Assert.Equal(2500f, MathF.Abs(Triangulator.SignedArea(pts)), 1f);
        Assert.All(pts, p => Assert.True(p.X <= 960.01f && p.Y >= 539.99f));
        img.FillAmount = 0;
        ui.Host.Frames(1);
        Assert.Empty(ui.Host.DrawList.From(img));
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_its_value()
    {
        using var ui = new UiFixture();
        var rt = ui.Make("slider", Vector2.Zero, new Vector2(400, 40));
        // The Image gives the pointer something to hit.
        UiFixture.With<Image>(rt);
        var fill = UiFixture.Make("fill", rt, Vector2.Zero, Vector2.Zero);
        var s = UiFixture.With<Slider>(rt);
        s.FillRect = fill;
        s.MinValue = 0; s.MaxValue = 100; s.WholeNumbers = true;
        var values = new List<float>();
        s.OnValueChanged.AddListener(values.Add);
        ui.Host.Frames(1);

        // The track runs from -200 to 200, so pressing at -100 gives (-100 + 200) / 400 = 25 % and
        // ending at 100 gives 75 %. The press alone already sets the value, which is why 25 is the
        // first one reported.
        ui.Drag(UiFixture.Screen(-100, 0), UiFixture.Screen(100, 0), 4);
        Assert.Equal(75f, s.Value);
        Assert.Equal(25f, values[0]);
        // The slider shows its value by moving the fill's right anchor, as a fraction of the
        // track.
        Assert.Equal(0.75f, fill.AnchorMax.X, 3);
        // Ends far beyond the right end of the track, where the value must stop at the maximum.
        ui.Drag(UiFixture.Screen(150, 0), UiFixture.Screen(900, 0), 2);
        Assert.Equal(100f, s.Value);
    }

    [Fact]
    public void An_input_field_takes_typing_up_to_its_limit_and_ends_on_enter()
    {
        using var ui = new UiFixture();
        var rt = ui.Make("name", Vector2.Zero, new Vector2(400, 60));
        UiFixture.With<Image>(rt);
        var textRt = UiFixture.Make("text", rt, Vector2.Zero, new Vector2(380, 60));
        var label = UiFixture.With<Label>(textRt);
        var field = UiFixture.With<InputField>(rt);
        field.TextComponent = label;
        field.CharacterLimit = 5;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        ui.Host.Frames(1);

        foreach (var c in "ab") Input.Type(c);
        ui.Host.Frames(1);
        Assert.Equal("", field.Text);     // not focused yet

        // The click gives the field focus. The "ab" typed before it is lost, not kept for later,
        // as the next text check shows.
        ui.Host.Click("name");
        Assert.True(field.IsFocused);
        foreach (var c in "<b>Zoë\u0007xyz") Input.Type(c);
        ui.Host.Frames(1);
        // Markup characters count like others: "<b>Zo" is already five, so everything from ë on is
        // dropped.
        Assert.Equal("<b>Zo", field.Text);
        ui.Host.Key(Key.Backspace);
        ui.Host.Frames(1);
        Assert.Equal("<b>Z", field.Text);
        // The tag is drawn literally, so typed text is not read as markup.
        Assert.Contains("<b>Z", ui.Host.DrawList.Texts());
        ui.Host.Key(Key.Enter);
        ui.Host.Frames(1);
        Assert.False(field.IsFocused);
        // Enter removes the focus and hands the final text to the listener.
        Assert.Equal("<b>Z", ended);
    }

    [Fact]
    public void Toggles_in_a_group_switch_each_other_off()
    {
        using var ui = new UiFixture();
        // The group sits on the canvas root; membership comes from each toggle's Group property,
        // not from the hierarchy.
        var group = ui.Root.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[2];
        for (int i = 0; i < 2; i++)
        {
            // The boxes are 100 wide with centres 200 apart, so a click on one cannot hit the
            // other.
            var rt = ui.Make("t" + i, new Vector2(i * 200, 0), new Vector2(100, 100));
            UiFixture.With<Image>(rt);
            var check = UiFixture.With<Image>(UiFixture.Make("check", rt, Vector2.Zero, new Vector2(50, 50)));
            toggles[i] = UiFixture.With<Toggle>(rt);
            toggles[i].Graphic = check;
            toggles[i].Group = group;
        }
        ui.Host.Frames(1);
        ui.Host.Click("t0");
        Assert.True(toggles[0].IsOn);
        // The check mark is shown and hidden through the graphic's Enabled flag, which must follow
        // IsOn.
        Assert.True(toggles[0].Graphic!.Enabled);
        ui.Host.Click("t1");
        Assert.False(toggles[0].IsOn);
        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.True(toggles[1].IsOn);
        ui.Host.Click("t1");
        Assert.True(toggles[1].IsOn);   // one stays on
        Assert.Same(toggles[1], group.ActiveToggle);
    }
}
