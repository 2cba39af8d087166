/*
 * Checks which object receives a pointer action and which events it gets. Tests place graphics on
 * a UiFixture canvas, then act in two ways: by screen point through Tap, Drag and Move, or by
 * object through Click. Listeners append to a list, so one comparison covers who was reached, how
 * often and in what order. Both routes are expected to respect what lies on top, and a Tap takes
 * three frames: hover, press, release.
 */
using System.Numerics;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Engine.Tests.UI;

[Collection("Engine")]
public sealed class PointerTests
{
    /// <summary>
    /// Several buttons can share one list, where each click leaves the button's name. The caller
    /// runs a frame afterwards, before using the pointer.
    /// </summary>
    static Button MakeButton(UiFixture ui, string name, Vector2 pos, Vector2 size, List<string> clicks)
    {
        var rt = ui.Make(name, pos, size);
        UiFixture.With<Image>(rt);
        var b = UiFixture.With<Button>(rt);
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void A_click_on_overlapping_buttons_reaches_only_the_top_one_and_sibling_order_decides()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // This one covers x -150 to 150 and "over" covers -50 to 250, so they overlap between -50
        // and 150.
        var under = MakeButton(ui, "under", new Vector2(0, 0), new Vector2(300, 200), clicks);
        MakeButton(ui, "over", new Vector2(100, 0), new Vector2(300, 200), clicks);
        ui.Host.Frames(1);

        ui.Tap(UiFixture.Screen(50, 0));      // both cover this point
        ui.Tap(UiFixture.Screen(-100, 0));    // only "under" covers this one
        Assert.Equal(new[] { "over", "under" }, clicks);

        clicks.Clear();
        // Moving to the end of the sibling list puts the button on top for the pointer too, not
        // only for drawing.
        under.Transform.SetAsLastSibling();
        ui.Tap(UiFixture.Screen(50, 0));
        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void A_graphic_without_handlers_on_top_still_takes_the_click()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        MakeButton(ui, "button", Vector2.Zero, new Vector2(300, 200), clicks);
        // Larger than the 1920 × 1080 screen, so no point of the button stays uncovered.
        var blocker = ui.Make("blocker", Vector2.Zero, new Vector2(2000, 2000));
        var img = UiFixture.With<Image>(blocker);
        ui.Host.Frames(1);

        ui.Tap(UiFixture.Screen(0, 0));
        // A click aimed at the object still checks what lies over it; it is refused with a warning
        // that names the blocker by its path.
        Input.Click(GameObject.Find("button")!);
        Assert.Empty(clicks);
        Assert.Contains(ui.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("blocked by Canvas/blocker"));

        // With this off the pointer passes through the image although it is still drawn. Each
        // route then adds one click.
        img.RaycastTarget = false;
        ui.Tap(UiFixture.Screen(0, 0));
        ui.Host.Click("button");
        Assert.Equal(new[] { "button", "button" }, clicks);
    }

    [Fact]
    public void A_disabled_button_takes_no_click_from_the_pointer_or_by_name()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var b = MakeButton(ui, "btn", Vector2.Zero, new Vector2(300, 200), clicks);
        b.Interactable = false;
        ui.Host.Frames(1);

        ui.Tap(UiFixture.Screen(0, 0));
        ui.Host.Click("btn");
        // Even the direct call must respect Interactable, so the check cannot live in the pointer
        // code alone.
        b.Press();
        Assert.Empty(clicks);
        // The disabled look comes from a tint on the target graphic, which the button found
        // without being given one.
        Assert.NotEqual(Color.White, b.TargetGraphic!.stateTint);

        b.Interactable = true;
        ui.Tap(UiFixture.Screen(0, 0));
        ui.Host.Click("btn");
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_click_by_name_on_a_label_inside_a_button_reaches_the_button()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var b = MakeButton(ui, "btn", Vector2.Zero, new Vector2(300, 200), clicks);
        var label = UiFixture.Make("label", (RectTransform)b.Transform, Vector2.Zero, new Vector2(200, 80));
        var l = UiFixture.With<Label>(label);
        // Makes the label itself the topmost hit. It has no click handler, so the click has to
        // travel up to the button that contains it.
        l.RaycastTarget = true;
        l.Text = "Play";
        ui.Host.Frames(1);

        ui.Host.Click("label");
        ui.Tap(UiFixture.Screen(0, 0));
        Assert.Equal(new[] { "btn", "btn" }, clicks);
    }

    [Fact]
    public void Press_drag_and_release_send_the_events_in_order_and_a_drag_cancels_the_click()
    {
        using var ui = new UiFixture();
        var rt = ui.Make("pad", Vector2.Zero, new Vector2(400, 400));
        UiFixture.With<Image>(rt);
        var log = UiFixture.With<EventLog>(rt);
        // Parks the pointer outside the pad, which reaches from -200 to 200, so that "enter"
        // belongs to the drag that follows.
        ui.Move(UiFixture.Screen(-500, 0), false);

        ui.Drag(UiFixture.Screen(0, 0), UiFixture.Screen(100, 0), 5);
        // The release at x 100 is still inside the pad, yet no "click" appears because a drag had
        // begun. EventLog merges repeated "drag" entries into one.
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "up", "end" }, log.Events);

        log.Events.Clear();
        ui.Tap(UiFixture.Screen(10, 10));
        ui.Move(UiFixture.Screen(-500, 0), false);
        // There is no "enter" this time, since the pointer never left the pad after the drag.
        Assert.Equal(new[] { "down", "up", "click", "exit" }, log.Events);
    }

    [Fact]
    public void A_release_outside_the_pressed_object_is_no_click()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        MakeButton(ui, "btn", Vector2.Zero, new Vector2(100, 100), clicks);
        ui.Move(UiFixture.Screen(0, 0), true);
        ui.Move(UiFixture.Screen(0, 0), true);
        // Jump far in one frame: a drag starts on nobody, and the release lands elsewhere.
        ui.Move(UiFixture.Screen(400, 0), false);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_its_box()
    {
        using var ui = new UiFixture();
        var view = ui.Make("view", Vector2.Zero, new Vector2(200, 200));
        UiFixture.With<Image>(view);
        UiFixture.With<Mask>(view);
        var clicks = new List<string>();
        // Spans x 50 to 250 while the mask ends at 100, which leaves only 50 to 100 reachable.
        var inner = UiFixture.Make("inner", view, new Vector2(150, 0), new Vector2(200, 100));
        UiFixture.With<Image>(inner);
        UiFixture.With<Button>(inner).OnClick.AddListener(() => clicks.Add("inner"));
        ui.Host.Frames(1);

        ui.Tap(UiFixture.Screen(200, 0));   // inside "inner", outside the mask
        ui.Tap(UiFixture.Screen(80, 0));    // inside both
        Assert.Equal(new[] { "inner" }, clicks);

        var cmds = ui.Host.DrawList.From(inner.GetComponent<Image>()!);
        Assert.True(cmds[0].HasClip);
        // The clip is the mask's own screen box: 960 - 100 = 860, 540 - 100 = 440, and 200 each
        // way.
        Assert.Equal(new Vector4(860, 440, 200, 200), cmds[0].Clip);
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var top = new GameObject("Top", g => new RectTransform());
        var topCanvas = top.AddComponent<Canvas>();
        topCanvas.SortingOrder = 5;
        var rt = UiFixture.Make("topBtn", (RectTransform)top.Transform, Vector2.Zero, new Vector2(100, 100));
        UiFixture.With<Image>(rt);
        UiFixture.With<Button>(rt).OnClick.AddListener(() => clicks.Add("top"));
        // Made last, so the button on the other canvas cannot win merely by being newer.
        MakeButton(ui, "low", Vector2.Zero, new Vector2(100, 100), clicks);
        ui.Host.Frames(1);

        ui.Tap(UiFixture.Screen(0, 0));
        Assert.Equal(new[] { "top" }, clicks);
        var list = ui.Host.DrawList;
        // A higher index is drawn later, so drawing and hit testing agree on which canvas is in
        // front.
        Assert.True(list.IndexOf(rt.GetComponent<Image>()!) > list.IndexOf(GameObject.Find("low")!.GetComponent<Image>()!));
    }
}
