/*
 * Checks what ends up on a frame's draw list: the order of the commands, their place and size in
 * pixels, and their colours. Most cases build scene objects inside a TestHost, run some frames and
 * read host.DrawList. The gradient case drives a Painter straight onto its own list, and two
 * camera cases only ask the camera to convert or test points. Input.ScreenSize is static, so the
 * cases that count pixels set it before they make the host, and Dispose puts the old value back.
 */
using System.Numerics;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Engine.Tests.Drawing;

[Collection("Engine")]
public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this reads the size before the case body can
    /// change it.
    /// </summary>
    readonly Vector2 oldScreen = Input.ScreenSize;
    public void Dispose() => Input.ScreenSize = oldScreen;

    /// <summary>
    /// Callers make the TestHost first. The layer is set by name, and a name that is not known logs
    /// a warning and falls back to the default layer.
    /// </summary>
    static ShapeRenderer Shape(string name, string layer, int order)
    {
        var r = new GameObject(name).AddComponent<ShapeRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Renderers_draw_by_sorting_layer_then_order_then_creation()
    {
        using var host = new TestHost();
        var a = Shape("a", "p2", 0);
        var b = Shape("b", "p1", 5);
        var c = Shape("c", "p1", -3);
        var d = Shape("d", "p10", -100);
        // Order 50 does not lift this shape above p1, because the layer is compared before the
        // order.
        var e = Shape("e", "Background", 50);
        var f = Shape("f", "p1", 5);
        host.Frames(1);
        var list = host.DrawList;
        // The array names the shapes in the order they should be drawn: c comes before b on order
        // (-3 against 5), b before f only because it was created first, and p10 after p2, which a
        // comparison of the names as plain text would turn round. The indices must then already be
        // ascending.
        var order = new[] { e, c, b, f, a, d }.Select(r => list.IndexOf(r)).ToArray();
        Assert.Equal(order.OrderBy(i => i).ToArray(), order);
        Assert.Equal("p10", d.SortingLayerName);
    }

    // World painters are y up and the screen y down: the colour of the box's high edge is the one on top.
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_gradient_box_keeps_its_colours_on_their_edges_whichever_way_y_points(float screenY)
    {
        var list = new DrawList();
        var p = new Painter();
        // A point (x, y) lands on (10x, 100 + 10y * screenY). The box's high edge, y = 2, is
        // therefore at 80 when y is flipped, above the low edge at 100, and at 120 when it is not.
        p.Begin(list, Matrix3x2.CreateScale(10f, 10f * screenY) * Matrix3x2.CreateTranslation(0, 100), 0, 0, null);
        var low = new Color(1, 0, 0); var high = new Color(0, 0, 1);
        p.GradientRect(new Vector2(0, 0), new Vector2(4, 2), low, high);
        var d = list[0];
        Assert.Equal(DrawKind.GradientRect, d.Kind);
        // Color belongs to the edge that is on top on the screen and Color2 to the one below, so
        // the pair swaps with the flip.
        Assert.Equal(screenY < 0 ? (high, low) : (low, high), (d.Color, d.Color2));
        // The size is 4 by 2 units at 10 pixels each and stays positive under the negative scale.
        Assert.Equal(new Vector2(40, 20), d.B);
    }

    [Fact]
    public void The_ui_draws_above_every_world_layer()
    {
        using var host = new TestHost();
        var world = Shape("world", "Effects", 10_000);
        var canvas = new GameObject("Canvas", g => new RectTransform()).AddComponent<Canvas>();
        var img = new GameObject("img", g => new RectTransform()).AddComponent<Image>();
        img.Transform.SetParent(canvas.Transform, false);
        host.Frames(1);
        // A higher index is painted later and so lies on top. The image must win even against a
        // world shape with a very large sorting order.
        Assert.True(host.DrawList.IndexOf(img) > host.DrawList.IndexOf(world));
    }

    [Fact]
    public void An_unknown_sorting_layer_is_logged_and_draws_on_default()
    {
        using var host = new TestHost();
        var r = Shape("x", "NoSuchLayer", 0);
        Assert.Equal(SortingLayers.Default, r.SortingLayer);
        Assert.True(host.Log.Contains("Sorting layer not found: NoSuchLayer", LogLevel.Warning));
    }

    [Theory]
    [InlineData(2, 1, 500, 250)]     // the camera's centre is the screen's centre
    [InlineData(4, 1, 600, 250)]     // 50 pixels per unit (500 px / 10 units)
    [InlineData(2, 6, 500, 0)]       // size 5 up: the top edge
    [InlineData(-8, -4, 0, 500)]     // the lower-left corner
    [InlineData(2.5f, 0.5f, 525, 275)]
    public void World_to_screen_and_back(float wx, float wy, float sx, float sy)
    {
        Input.ScreenSize = new Vector2(1000, 500);
        using var host = new TestHost();
        var go = new GameObject("cam");
        go.Transform.Position = new Vector2(2, 1);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 5;
        var s = cam.WorldToScreenPoint(new Vector2(wx, wy));
        Assert.Equal(sx, s.X, 3);
        Assert.Equal(sy, s.Y, 3);
        // The way back starts from the expected screen point, not from the computed one, so two
        // errors that cancel each other cannot pass.
        var back = cam.ScreenToWorldPoint(new Vector2(sx, sy));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Same(cam, Camera.Main);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(9.9f, 4.9f, true)]
    [InlineData(10, 0, false)]       // exactly on the edge is outside
    [InlineData(0, -5, false)]
    [InlineData(-11, 0, false)]
    public void A_point_is_visible_only_strictly_inside_the_view(float x, float y, bool visible)
    {
        Input.ScreenSize = new Vector2(1000, 500);
        using var host = new TestHost();
        // The orthographic size is left at its default. The view is 10 units high and, on a 1000
        // by 500 screen, 20 wide, so around the origin it reaches 10 to each side and 5 up and
        // down.
        var cam = new GameObject("cam").AddComponent<Camera>();
        Assert.Equal(visible, cam.IsVisible(new Vector2(x, y)));
        Assert.Equal(new Vector2(20, 10), cam.ViewSize);
    }

    [Fact]
    public void A_sprite_is_drawn_tinted_flipped_and_grey_through_the_camera()
    {
        Input.ScreenSize = new Vector2(1000, 500);
        using var host = new TestHost();
        new GameObject("cam").AddComponent<Camera>().OrthographicSize = 5;
        // The circle sits off the sprite's centre on purpose: a flip would not move a centred one.
        Sprites.Register("Test/Dot", new Vector2(2, 2), static p => p.Circle(new Vector2(1, 0), 0.5f, new Color(1, 0, 0)));
        var go = new GameObject("dot");
        var r = go.AddComponent<SpriteRenderer>();
        r.SpriteName = "Test/Dot";
        r.Color = new Color(1, 1, 1, 0.5f);
        host.Frames(1);
        var c = Assert.Single(host.DrawList.From(r));
        // There are 50 pixels to a unit and the origin is at (500, 250), so the circle's centre at
        // x = 1 lands on 550 and its radius of 0.5 becomes 25.
        Assert.Equal(new Vector2(550, 250), c.A);
        Assert.Equal(25f, c.Radius);
        // The renderer's colour multiplies the painted one: red stays red and takes the alpha of
        // 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), c.Color);

        r.FlipX = true;
        go.AddComponent<GrayscaleEffect>().Amount = 0.7f;
        host.Frames(1);
        c = Assert.Single(host.DrawList.From(r));
        // The flip mirrors x = 1 to x = -1, which is 500 - 50 = 450.
        Assert.Equal(new Vector2(450, 250), c.A);
        Assert.Equal(0.7f, c.Grayscale);
    }

    [Fact]
    public void A_missing_sprite_is_logged_once_and_draws_nothing()
    {
        using var host = new TestHost();
        var r = new GameObject("x").AddComponent<SpriteRenderer>();
        r.SpriteName = "Test/Missing";
        // Setting the name twice and drawing two frames gives several chances to log, yet one
        // entry is expected.
        r.SpriteName = "Test/Missing";
        host.Frames(2);
        Assert.Empty(host.DrawList.From(r));
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message == "Sprite not found: Test/Missing"));
    }

    [Fact]
    public void A_turned_shape_keeps_its_turn_on_screen()
    {
        Input.ScreenSize = new Vector2(1000, 500);
        using var host = new TestHost();
        var r = Shape("bar", "Default", 0);
        r.Size = new Vector2(2, 1);
        r.Transform.LocalRotation = 30;   // counter-clockwise in the world
        host.Frames(1);
        var c = Assert.Single(host.DrawList.From(r));
        Assert.Equal(-30f, c.Rotation, 3);   // clockwise on a y-down screen
        Assert.Equal(new Vector2(100, 50), c.B);
        // A is the corner of the box before it is turned, here (450, 225). Adding half the size
        // must give the centre of the screen, which shows that the turn is about the shape's
        // middle.
        Assert.Equal(new Vector2(500, 250), c.A + c.B / 2);
    }

    [Fact]
    public void Drawing_a_steady_frame_allocates_nothing()
    {
        using var host = new TestHost();
        new GameObject("cam").AddComponent<Camera>();
        var canvas = new GameObject("Canvas", g => new RectTransform()).AddComponent<Canvas>();
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject("b" + i, g => new RectTransform());
            go.Transform.SetParent(canvas.Transform, false);
            var img = go.AddComponent<Image>();
            img.Shape = ImageShape.RoundedRect;
            img.ShadowColor = new Color(0, 0, 0, 0.3f);
            go.AddComponent<Button>();
            var label = new GameObject("l", g => new RectTransform());
            label.Transform.SetParent(go.Transform, false);
            label.AddComponent<Label>().Text = "Hello <color=#ff0000>world</color> " + i;
            var s = new GameObject("s" + i).AddComponent<ShapeRenderer>();
            s.Shape = ShapeKind.Polygon;
            s.Points = new[] { Vector2.Zero, Vector2.UnitX, Vector2.One };
        }
        // These frames let layouts, lists and other buffers reach their full size, so that the
        // count below sees only what a settled frame costs.
        host.Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(60);
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit leaves room for a stray allocation but not for one in each frame: the smallest
        // object takes 24 bytes in a 64-bit process, and 60 of them make 1440.
        Assert.True(used < 1024, $"{used} bytes allocated over 60 frames");
    }
}
