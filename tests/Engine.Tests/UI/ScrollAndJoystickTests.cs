/*
 * Checks paged and free scrolling, the scroll bar, and the joystick that feeds the input axes.
 * Pages and MakeStick build the widget under test on a UiFixture canvas and run a frame; the tests
 * then drive it by pointer, key or property. Content moves left as the view moves right, so page n
 * lies at an anchored x of -400 × n. Drags given release: false let a test look at the held state
 * before it lets go.
 */
using System.Numerics;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Engine.Tests.UI;

[Collection("Engine")]
public sealed class ScrollAndJoystickTests
{
    /// <summary>A 400 × 300 viewport over four pages of 400 side by side.</summary>
    static ScrollRect Pages(UiFixture ui, bool snap = true)
    {
        var view = ui.Make("view", Vector2.Zero, new Vector2(400, 300));
        UiFixture.With<Image>(view);
        UiFixture.With<Mask>(view);
        var content = UiFixture.Make("content", view, Vector2.Zero, new Vector2(1600, 300));
        // Replaces the placement from Make: fixed to the left edge with a left pivot, so x is 0 at
        // the first page, and stretched to the viewport's height.
        content.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(1600, 0), Vector2.Zero);
        for (int i = 0; i < 4; i++)
        {
            var page = UiFixture.Make("page" + i, content, Vector2.Zero, new Vector2(380, 280));
            // Page i has its centre at 200 + 400 × i from the left edge of the content, the middle
            // of its 400 wide slot.
            page.Place(new Vector2(0, 0.5f), new Vector2(200 + 400 * i, 0), new Vector2(380, 280), new Vector2(0.5f));
            UiFixture.With<Image>(page);
        }
        var sr = UiFixture.With<ScrollRect>(view);
        sr.Content = content;
        sr.Vertical = false;
        sr.SnapToPages = snap;
        ui.Host.Frames(1);
        return sr;
    }

    /// <summary>
    /// Half a page is 200 pixels. The flick covers 120 in two frames, 60 per frame, so its speed
    /// decides; -650 is 1.6 pages and rounds to 2.
    /// </summary>
    [Theory]
    [InlineData(-250, 20, 1)]   // slow drag past half a page: the next page
    [InlineData(-150, 20, 0)]   // slow drag under half a page: back to the first
    [InlineData(-120, 2, 1)]    // a quick flick: the next page though it moved little
    [InlineData(-650, 20, 2)]   // over one and a half pages
    [InlineData(400, 20, 0)]    // pulled the wrong way past the start: back to the start
    public void A_drag_scrolls_and_the_view_snaps_to_a_page(float dx, int steps, int page)
    {
        using var ui = new UiFixture();
        var sr = Pages(ui);
        var content = sr.Content!;
        int changed = -1;
        sr.OnPageChanged.AddListener(p => changed = p);

        ui.Drag(UiFixture.Screen(0, 0), UiFixture.Screen(dx, 0), steps, release: false);
        Assert.True(sr.IsDragging);
        Assert.NotEqual(0f, content.AnchoredPosition.X);
        // Releases at the point where the drag ended, so the release adds no movement of its own.
        ui.Move(UiFixture.Screen(dx, 0), false);
        // Long enough for the snap to finish; the checks below need the resting place.
        ui.Host.Seconds(1.5);

        Assert.False(sr.IsSnapping);
        Assert.Equal(page, sr.CurrentPage);
        Assert.Equal(-400f * page, content.AnchoredPosition.X, 0.5f);
        // The view starts on page 0, so returning there need not report a change.
        if (page != 0) Assert.Equal(page, changed);
    }

    [Fact]
    public void A_page_shows_the_right_child_in_the_viewport()
    {
        using var ui = new UiFixture();
        var sr = Pages(ui);
        // Without animation a single frame is enough before the hit test.
        sr.ScrollToPage(2, animate: false);
        ui.Host.Frames(1);
        var hit = Canvas.Raycast(UiFixture.Screen(0, 0));
        Assert.Equal("page2", hit!.Name);
        // The content can travel 1600 - 400 = 1200, and page 2 lies at 800 of that.
        Assert.Equal(2f / 3f, sr.NormalizedPosition.X, 3);
    }

    [Fact]
    public void Without_snapping_a_released_drag_glides_on_and_stays_inside_its_bounds()
    {
        using var ui = new UiFixture();
        var sr = Pages(ui, snap: false);
        var content = sr.Content!;
        // Moves 50 pixels per frame, which leaves the content with speed at the release.
        ui.Drag(UiFixture.Screen(0, 0), UiFixture.Screen(-200, 0), 4);
        float atRelease = content.AnchoredPosition.X;
        ui.Host.Frames(10);
        Assert.True(content.AnchoredPosition.X < atRelease - 20, "inertia carries the content on");
        ui.Host.Seconds(5);
        // The ends of the travel are 0 and -1200, with half a pixel of tolerance. The velocity
        // must reach exactly zero, not just become small.
        Assert.InRange(content.AnchoredPosition.X, -1200.5f, 0.5f);
        Assert.Equal(Vector2.Zero, sr.Velocity);
    }

    [Fact]
    public void A_scroll_bar_follows_the_view()
    {
        using var ui = new UiFixture();
        var sr = Pages(ui, snap: false);
        var track = ui.Make("bar", new Vector2(0, -200), new Vector2(400, 20));
        var handle = UiFixture.Make("handle", track, Vector2.Zero, Vector2.Zero);
        // The bar moves the handle through its anchors, so the handle has to fill the area between
        // them.
        handle.Stretch();
        var bar = UiFixture.With<Scrollbar>(track);
        bar.HandleRect = handle;
        sr.HorizontalScrollbar = bar;
        ui.Host.Frames(2);
        sr.NormalizedPosition = new Vector2(0.5f, 0);
        ui.Host.Frames(1);
        // The viewport shows 400 of 1600, a size of 0.25. That leaves 0.75 of the track free, and
        // half of it puts the handle's start at 0.375.
        Assert.Equal(0.25f, bar.Size, 3);
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(0.375f, handle.AnchorMin.X, 3);
    }

    static Joystick MakeStick(UiFixture ui)
    {
        var area = ui.Make("joystick", new Vector2(-600, -200), new Vector2(400, 400));
        // Invisible, yet still able to catch the pointer over the whole 400 × 400 area, which is
        // larger than the visible stick.
        UiFixture.With<Image>(area).Color = Color.Clear;
        // Half of this 200 wide box is the stick's reach: 100 pixels from the centre mean full
        // deflection.
        var bg = UiFixture.Make("background", area, Vector2.Zero, new Vector2(200, 200));
        UiFixture.With<Image>(bg);
        var handle = UiFixture.Make("handle", bg, Vector2.Zero, new Vector2(80, 80));
        UiFixture.With<Image>(handle);
        var j = UiFixture.With<Joystick>(area);
        j.Background = bg;
        j.Handle = handle;
        ui.Host.Frames(1);
        return j;
    }

    /// <summary>
    /// The push is limited by its length, not per axis: (300, 300) keeps its direction but shrinks
    /// to length 1, which gives 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0.5f, 0f)]
    [InlineData(100, 0, 1f, 0f)]
    [InlineData(300, 0, 1f, 0f)]        // beyond the rim: full, not more
    [InlineData(0, -70, 0f, -0.7f)]
    [InlineData(300, 300, 0.7071f, 0.7071f)]
    public void The_joystick_reports_its_axes_from_a_drag_and_0_on_release(float dx, float dy, float h, float v)
    {
        using var ui = new UiFixture();
        var j = MakeStick(ui);
        var centre = UiFixture.Screen(-600, -200);
        // Screen y grows downwards while the axis grows upwards, hence the minus sign on dy.
        ui.Drag(centre, centre + new Vector2(dx, -dy), 3, release: false);

        Assert.Equal(h, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(v, Input.GetAxis("Vertical"), 3);
        Assert.True(j.IsHeld);
        // The handle sits at the axis values times the reach of 100; the tolerance absorbs the
        // rounding in 0.7071.
        Assert.Equal(new Vector2(h, v) * 100f, j.Handle!.AnchoredPosition, new Vector2Comparer(0.5f));

        ui.Move(centre + new Vector2(dx, -dy), false);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Equal(0f, Input.GetAxis("Vertical"));
        Assert.Equal(Vector2.Zero, j.Handle.AnchoredPosition);
    }

    [Theory]
    [InlineData(Key.Right, 1f, 0f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.Up, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    public void The_arrow_keys_feed_the_same_axes_and_move_the_stick(Key key, float h, float v)
    {
        using var ui = new UiFixture();
        var j = MakeStick(ui);
        ui.Host.HoldKey(key, true);
        ui.Host.Frames(1);
        Assert.Equal(h, Input.GetAxis("Horizontal"));
        Assert.Equal(v, Input.GetAxis("Vertical"));
        // Keys move the handle as well, so the stick shows the input whichever source it comes
        // from.
        Assert.Equal(new Vector2(h, v) * 100f, j.Handle!.AnchoredPosition);
        ui.Host.HoldKey(key, false);
        ui.Host.Frames(1);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void A_stick_hidden_while_pushed_lets_go_of_the_axes()
    {
        using var ui = new UiFixture();
        var j = MakeStick(ui);
        var centre = UiFixture.Screen(-600, -200);
        ui.Drag(centre, centre + new Vector2(100, 0), 2, release: false);
        Assert.Equal(1f, Input.GetAxis("Horizontal"), 3);
        // No frame runs before the next check, so the axes must be cleared by the deactivation
        // itself and not by a later update.
        j.GameObject.SetActive(false);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    /// <summary>
    /// Treats vectors within the tolerance as equal. The hash is constant because equal items must
    /// share one, and near values would otherwise hash apart.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
