/*
 * Tests the UI pieces on a bare canvas or in the booted menu: popups and their clips, blockable
 * buttons, reward toasts, paged and limited scrolling, and the scaling for wide screens. UiHost
 * supplies the empty runtime, builds nodes by hand and restores the static screen size when
 * disposed. Tests wire components through their public fields, run frames or seconds, then read
 * positions, colours and callback counts. Many of them stop the time scale or wait just short of
 * an end, to tell real time from game time and to catch callbacks that come early or twice.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>A booted empty runtime on a 1920 × 1080 screen with one canvas.</summary>
sealed class UiHost : IDisposable
{
    public readonly TestHost Host;
    public readonly RectTransform Root;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the size from before the
    /// constructor replaces it.
    /// </summary>
    readonly Vector2 oldScreen = Input.ScreenSize;

    public UiHost(Action? configure = null)
    {
        Input.ScreenSize = new Vector2(1920, 1080);
        Host = configure is null ? new TestHost() : new TestHost(configure);
        Root = Node("Canvas", null);
        Root.GameObject.AddComponent<Canvas>();
    }

    public static RectTransform Node(string name, Transform? parent, Vector2? pos = null, Vector2? size = null)
    {
        // The factory makes the object start with a RectTransform, which is what lets the cast
        // succeed. Pass a null parent only for a root such as the canvas.
        var rt = (RectTransform)new GameObject(name, static _ => new RectTransform()).Transform;
        if (parent is not null) rt.SetParent(parent, false);
        rt.Place(new Vector2(0.5f), pos ?? Vector2.Zero, size ?? new Vector2(200, 100));
        return rt;
    }

    /// <summary>root (bg, panel (content)), closed, with the shared popup clips.</summary>
    public AnimatorPopUpScript Popup(string name = "popup")
    {
        var root = Node(name, Root, size: new Vector2(1920, 1080));
        // Closed before anything is attached, so show is what first activates the popup.
        root.GameObject.SetActive(false);
        Node("bg", root, size: new Vector2(1920, 1080)).GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        var panel = Node("panel", root, size: new Vector2(600, 400));
        panel.GameObject.AddComponent<Image>();
        var content = Node("content", panel);
        content.GameObject.AddComponent<Label>().Text = "Hello";
        // The content starts switched off apart from the root: opening the popup has to turn on
        // both, and the tests check Panels for the second.
        content.GameObject.SetActive(false);
        return PopupAnimations.Attach(root.GameObject);
    }

    public void Dispose()
    {
        Host.Dispose();
        // Input.ScreenSize is static, so without this the size would leak into whichever test runs
        // next.
        Input.ScreenSize = oldScreen;
    }
}

[Collection("Game")]
public class PopupTests
{
    static Transform Panel(AnimatorPopUpScript p) => p.Transform.Find("panel")!;

    [Fact]
    public void A_popup_opened_while_the_game_is_paused_animates_fully_and_calls_back_once()
    {
        using var ui = new UiHost();
        var popup = ui.Popup();
        Time.TimeScale = 0f;
        int calls = 0;
        popup.show(() => calls++);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Same(popup.Transform.Find("panel/content"), popup.Panels);
        ui.Host.Frames(3);
        // After three frames at time scale 0 the panel is already part way through its growth, so
        // the animator does not follow game time.
        Assert.InRange(Panel(popup).LocalScale.X, 0.55f, 0.99f);
        Assert.Equal(0, calls);
        ui.Host.Seconds(PopupAnimations.ShowLength + 0.05);
        Assert.Equal(1, calls);
        // The end event of the opening clip switches the animator off; from here the panel keeps
        // its final scale and the backdrop the alpha of 0.5 it was built with.
        Assert.False(popup._anim!.Enabled);
        Assert.True(popup.Panels!.GameObject.ActiveSelf);
        Assert.Equal(1f, Panel(popup).LocalScale.X, 3);
        Assert.Equal(0.5f, popup.Transform.Find("bg")!.GameObject.GetComponent<Image>()!.Color.A, 3);
        // A further second would expose a callback that fires again after the end.
        ui.Host.Seconds(1);
        Assert.Equal(1, calls);
        Assert.Contains("Hello", ui.Host.DrawList.Texts());
    }

    [Fact]
    public void A_hide_during_the_opening_replaces_its_callback_and_closes_the_popup()
    {
        using var ui = new UiHost();
        var popup = ui.Popup();
        var calls = new List<string>();
        popup.show(() => calls.Add("shown"));
        // Five frames are about 0.08 s at 60 frames a second, and no popup clip is shorter than
        // 0.15 s, so the hide lands in the middle of the opening. The "shown" callback is then
        // dropped, not called late.
        ui.Host.Frames(5);
        popup.hide(() => calls.Add("hidden"));
        ui.Host.Seconds(1);
        Assert.Equal(new[] { "hidden" }, calls);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Open_and_close_each_call_their_own_callback_at_the_end_of_their_clip()
    {
        using var ui = new UiHost();
        var popup = ui.Popup();
        var calls = new List<string>();
        popup.show(() => calls.Add("shown"));
        // Longer than the 0.4 s allowed for any popup clip, so the opening is over.
        ui.Host.Seconds(0.5);
        popup.hide(() => calls.Add("hidden"));
        // Stops 0.05 s before the end to prove that the popup is still active and its callback
        // unsent; the next 0.1 s crosses the end.
        ui.Host.Seconds(PopupAnimations.HideLength - 0.05);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(new[] { "shown" }, calls);
        ui.Host.Seconds(0.1);
        Assert.Equal(new[] { "shown", "hidden" }, calls);
        Assert.False(popup.GameObject.ActiveSelf);

        // The banner pair: opens with "showII", closes with "hideII".
        popup.showII();
        ui.Host.Frames(1);
        Assert.True(popup._anim!.IsInState("showII"));
        ui.Host.Seconds(PopupAnimations.ShowIILength + 0.05);
        Assert.False(popup._anim.Enabled);
        popup.hideII();
        ui.Host.Frames(1);
        Assert.True(popup._anim.IsInState("hideII"));
        ui.Host.Seconds(PopupAnimations.HideIILength + 0.05);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("show", nameof(AnimatorPopUpScript.disableAnim))]
    [InlineData("showII", nameof(AnimatorPopUpScript.disableAnim))]
    [InlineData("hide", nameof(AnimatorPopUpScript.disablePanel))]
    [InlineData("hideII", nameof(AnimatorPopUpScript.disablePanel))]
    public void Every_popup_clip_ends_with_its_end_event(string state, string endEvent)
    {
        var clip = PopupAnimations.Controller().FindState(state)!.Clip!;
        var last = clip.Events[^1];
        Assert.Equal(endEvent, last.FunctionName);
        // The event sits exactly at the clip's length, so the popup is not shut off before its
        // last pose. The opening clips end in disableAnim, which leaves the popup on screen, and
        // the closing ones in disablePanel, which deactivates it.
        Assert.Equal(clip.Length, last.Time);
        Assert.InRange(clip.Length, 0.15f, 0.4f);
    }

    [Fact]
    public void A_popup_without_an_animator_is_named_in_the_log()
    {
        using var ui = new UiHost();
        var go = UiHost.Node("bare", ui.Root).GameObject;
        var p = go.AddComponent<AnimatorPopUpScript>();
        p.show(null);
        p.hide(null);
        Assert.True(ui.Host.Log.Contains("Popup bare has no animator; it cannot open or close.", LogLevel.Error));
        // Both calls fail for the same reason, yet only one error is logged.
        Assert.Equal(1, ui.Host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void InfoUI_opens_and_closes_through_its_popup()
    {
        using var ui = new UiHost();
        var popup = ui.Popup();
        var info = popup.GameObject.AddComponent<InfoUI>();
        // InfoUI does not animate by itself; it works through the popup assigned here, so this
        // must be set before Show.
        info.animPop = popup;
        info.Show();
        ui.Host.Seconds(0.5);
        Assert.True(popup.Panels!.GameObject.ActiveSelf);
        info.Hide();
        ui.Host.Seconds(0.5);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blocked_button_takes_no_click_shows_its_block_and_stops_its_pulse()
    {
        using var ui = new UiHost();
        var rt = UiHost.Node("btnPlay", ui.Root);
        rt.GameObject.AddComponent<Image>();
        var block = UiHost.Node("block", rt);
        block.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        var pulse = rt.GameObject.AddComponent<X2Anim>();
        pulse.SetValueS(0.1f);
        // Added after the pulse, because UIButton picks up the X2Anim already on its object. No
        // Button was added, so the one in btn was supplied by UIButton too.
        var b = rt.GameObject.AddComponent<UIButton>();
        Assert.NotNull(b.btn);
        int clicks = 0;
        b.Register(() => clicks++);
        Assert.Equal(Transition.None, b.btn!.Transition);
        Assert.False(block.GameObject.ActiveSelf);
        Assert.Same(pulse, b.x2Anim);
        ui.Host.Frames(1);
        ui.Host.Click("btnPlay");
        Assert.Equal(1, clicks);

        b.Block(true);
        Assert.False(b.btn.Interactable);
        Assert.True(block.GameObject.ActiveSelf);
        Assert.False(pulse.Enabled);
        // The click lands on the same spot as before but the count stays at 1.
        ui.Host.Click("btnPlay");
        Assert.Equal(1, clicks);

        b.Block(false);
        Assert.True(b.btn.Interactable);
        Assert.False(block.GameObject.ActiveSelf);
        Assert.True(pulse.Enabled);
        ui.Host.Click("btnPlay");
        b.Click();
        // One click before the block, one after it through the host, and one from calling Click
        // directly make 3; the blocked click adds nothing.
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_button_without_one_gets_a_button_and_a_click_with_no_action_does_nothing()
    {
        using var ui = new UiHost();
        var rt = UiHost.Node("btnBare", ui.Root);
        rt.GameObject.AddComponent<Image>();
        var b = rt.GameObject.AddComponent<UIButton>();
        Assert.Same(rt.GameObject.GetComponent<Button>(), b.btn);
        ui.Host.Frames(1);
        ui.Host.Click("btnBare");
        b.Block(true);
        // Neither the host's click nor this direct call has an action to run, and neither may log
        // an error.
        b.Click();
        Assert.Equal(0, ui.Host.Log.Count(LogLevel.Error));
    }
}

[Collection("Game")]
public class ToastTests
{
    /// <summary>
    /// Slots are fixed by kind: 0 for gold, 1 for health, 2 for shield and 3 for attack.
    /// </summary>
    static ToastScript Slot(int i) => Manager.Instance.uIToast.Toasts[i];

    [Fact]
    public void A_gain_rises_fades_to_almost_clear_and_goes_back_to_its_place_on_real_time()
    {
        using var host = Boot.ToMenu();
        Time.TimeScale = 0f;
        var lane = Manager.Instance.uIToast;
        Assert.Equal(4, lane.Toasts.Length);
        var coin = Slot(0);
        // Read before the toast starts, as the place it must come back to.
        var home = coin.originalocalPos;
        Manager.Instance.ShowToast_TypeReward(TypeReward.Gold, "1,000", true);
        Assert.True(coin.GameObject.ActiveSelf);
        Assert.Equal("+ 1,000", coin.textValue!.Text);
        host.Frames(2);
        Assert.Contains("+ 1,000", host.DrawList.Texts());

        // Distance over speed gives the travel time; 0.05 s more covers rounding to whole frames.
        // The toast holds its end position while it fades.
        host.Seconds(lane.yPos / lane.fSpeed + 0.05);
        Assert.Equal(home + new Vector2(0, lane.yPos), coin.Transform.LocalPosition);
        host.Seconds(0.3);
        // Roughly 0.35 s into the fade the text is partly clear; 0.3 s later the toast has
        // finished and switched itself off.
        Assert.InRange(coin.textValue.Color.A, 0.1f, 0.7f);
        host.Seconds(0.3);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(home, coin.Transform.LocalPosition);
        // Alpha is put back to 1 with the position, or the next toast in this slot would start
        // almost invisible.
        Assert.Equal(1f, coin.textValue.Color.A);
        Assert.Equal(1f, coin.imgPreview!.Color.A);
    }

    [Theory]
    [InlineData(TypeReward.Gold, 0)]
    [InlineData(TypeReward.Health, 1)]
    [InlineData(TypeReward.Shield, 2)]
    [InlineData(TypeReward.Attack, 3)]
    public void A_loss_falls_in_its_own_slot(TypeReward type, int slot)
    {
        using var host = Boot.ToMenu();
        var s = Slot(slot);
        var lane = Manager.Instance.uIToast;
        Manager.Instance.ShowToast_TypeReward(type, "5", false);
        Assert.Equal("- 5", s.textValue!.Text);
        host.Seconds(lane.yPos / lane.fSpeed + 0.05);
        // A loss covers the same distance as a gain, but downwards from the slot's place.
        Assert.Equal(s.originalocalPos - new Vector2(0, lane.yPos), s.Transform.LocalPosition);
        for (int i = 0; i < 4; i++)
            if (i != slot) Assert.False(Slot(i).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_toast_restarts_its_slot_from_the_start_and_other_slots_run_alongside()
    {
        using var host = Boot.ToMenu();
        var lane = Manager.Instance.uIToast;
        var coin = Slot(0);
        lane.AddCoin("10", true);
        lane.AddHealth("1", true);
        host.Seconds(0.3);
        var health = Slot(1);
        float healthY = health.Transform.LocalPosition.Y;
        // The coin has to be well away from its start, or the restart checked below could not be
        // told from no restart.
        Assert.True(coin.Transform.LocalPosition.Y > coin.originalocalPos.Y + 20f);

        lane.AddCoin("20", true);
        // Back at its place, one frame's step on its way.
        Assert.InRange(coin.Transform.LocalPosition.Y - coin.originalocalPos.Y, 0f, lane.fSpeed / 60f + 0.01f);
        Assert.Equal("+ 20", coin.textValue!.Text);
        host.Frames(1);
        // The health toast must not have dropped back when the coin toast restarted.
        Assert.True(health.Transform.LocalPosition.Y >= healthY);
        Assert.True(health.GameObject.ActiveSelf);
        // The first coin toast's fade never comes back to end the second one early.
        host.Seconds(lane.yPos / lane.fSpeed);
        Assert.True(coin.GameObject.ActiveSelf);
        // Enough time for the second toast to complete its own fade.
        host.Seconds(0.7);
        Assert.False(coin.GameObject.ActiveSelf);
    }
}

[Collection("Game")]
public class ScrollViewTests
{
    /// <summary>
    /// Builds a list of pages inside a container, with a bar and a view to drive them. The view
    /// gets its references after it is added, so a frame is run before the tests read the step
    /// count and range it works out.
    /// </summary>
    static (ScrollViewCantro view, Transform container, Scrollbar bar) Paged(UiHost ui, int pages)
    {
        var container = UiHost.Node("container", ui.Root);
        var list = UiHost.Node("list", container);
        for (int i = 0; i < pages; i++) UiHost.Node("page" + i, list);
        var barRt = UiHost.Node("bar", ui.Root);
        barRt.GameObject.AddComponent<Image>();
        var bar = barRt.GameObject.AddComponent<Scrollbar>();
        var view = new GameObject("view").AddComponent<ScrollViewCantro>();
        view.container = container;
        view.scrollBar = bar;
        ui.Host.Frames(1);
        return (view, container, bar);
    }

    static void ReleaseAt(ScrollViewCantro view, Transform container, float y)
    {
        // OnDrag comes first to take hold of the container, and EndDrag starts the glide from
        // wherever it was put. No frame runs in between, so the position is not corrected before
        // the release.
        view.OnDrag();
        container.LocalPosition = new Vector2(0, y);
        view.EndDrag();
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6f, 1f)]
    [InlineData(1.6f, 2f)]
    [InlineData(2.4f, 2f)]
    [InlineData(2.9f, 3f)]
    public void A_release_past_half_a_page_glides_to_the_nearest_page(float releasedAt, float restsAt)
    {
        using var ui = new UiHost();
        var (view, container, _) = Paged(ui, 3);
        // Three pages give four resting places, 0 to 3, spaced 100 units apart, hence the range of
        // 300.
        Assert.Equal(4, view.numberSteps);
        Assert.Equal(300f, view.max);
        // A release at 1.6 pages is y = 160 and glides to 200, and one at 240 goes back to 200.
        // Releases at 40 and 50 stay where they are: up to half of the first page nothing glides.
        ReleaseAt(view, container, releasedAt * 100f);
        ui.Host.Seconds(1.2);
        Assert.Equal(restsAt * 100f, container.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_page_glide_runs_on_game_time_and_waits_while_the_game_is_paused()
    {
        using var ui = new UiHost();
        var (view, container, bar) = Paged(ui, 3);
        Time.TimeScale = 0f;
        ReleaseAt(view, container, 160f);
        ui.Host.Frames(1);
        float paused = container.LocalPosition.Y; // the glide's first step took the frame's delta
        Assert.InRange(paused, 160f, 162f);
        ui.Host.Seconds(1);
        Assert.Equal(paused, container.LocalPosition.Y);
        Time.TimeScale = 1f;
        ui.Host.Seconds(0.2);
        // From just over 160 the glide covers about 20 units in 0.2 s, so it is still short of its
        // target at 200 when the drag interrupts it.
        Assert.InRange(container.LocalPosition.Y, 176f, 184f);
        view.OnDrag(); // a new drag stops the glide
        float held = container.LocalPosition.Y;
        ui.Host.Seconds(0.3);
        Assert.Equal(held, container.LocalPosition.Y);
        Assert.False(view.bFocus);
        Assert.Equal(2f / 3f, bar.Value, 3); // a bar of four steps rests on the step nearest 0.6
    }

    [Fact]
    public void The_container_is_kept_within_its_pages_and_the_bar_follows()
    {
        using var ui = new UiHost();
        var (view, container, bar) = Paged(ui, 3);
        Assert.Equal(4, bar.NumberOfSteps);
        // The handle takes one part in four, matching the number of steps.
        Assert.Equal(0.25f, bar.Size);
        // 500 lies past the last page and is pulled back to 300, where the bar reads 1; -50 is
        // pulled up to 0, where it reads 0.
        container.LocalPosition = new Vector2(0, 500f);
        ui.Host.Frames(1);
        Assert.Equal(300f, container.LocalPosition.Y);
        Assert.Equal(1f, bar.Value);
        container.LocalPosition = new Vector2(0, -50f);
        ui.Host.Frames(1);
        Assert.Equal(0f, container.LocalPosition.Y);
        Assert.Equal(0f, bar.Value);
    }

    [Fact]
    public void A_scroll_with_no_pages_stays_at_the_start_and_its_bar_reads_zero()
    {
        using var ui = new UiHost();
        var (view, container, bar) = Paged(ui, 0);
        // No pages still count as one step, the start itself. The range is then zero, so the bar's
        // value must not come from dividing by it: 0 / 0 would give NaN.
        Assert.Equal(1, view.numberSteps);
        container.LocalPosition = new Vector2(0, 40f);
        ui.Host.Frames(1);
        Assert.Equal(0f, container.LocalPosition.Y);
        Assert.Equal(0f, bar.Value);
        Assert.False(float.IsNaN(bar.Value));

        // A container without even a list counts as empty too.
        var lone = UiHost.Node("lone", ui.Root);
        var v2 = new GameObject("view2").AddComponent<ScrollViewCantro>();
        v2.container = lone;
        ui.Host.Frames(1);
        Assert.Equal(1, v2.numberSteps);
        Assert.Equal(0, ui.Host.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(-200f, 0f, -100f, -100f, 0.5f)]
    [InlineData(-200f, 0f, -300f, -200f, 1f)]
    [InlineData(0f, 400f, 500f, 400f, 1f)]
    [InlineData(0f, 400f, 100f, 100f, 0.25f)]
    [InlineData(0f, 0f, 30f, 0f, 0f)]
    public void The_limited_scroll_clamps_and_gives_the_ratio_along_its_longer_side(float min, float max, float at, float clamped, float ratio)
    {
        using var ui = new UiHost();
        var container = UiHost.Node("content", ui.Root);
        var go = new GameObject("scroll");
        var limit = go.AddComponent<ScrollViewLimit>();
        limit.rectContainer = container;
        // The limits may run below or above zero, and the ratio is measured from zero towards the
        // longer side: -100 within -200 to 0 gives 0.5, and 100 within 0 to 400 gives 0.25. A
        // position outside is clamped first, so 500 counts as 400 and gives 1. With both limits at
        // 0 the ratio is 0.
        limit.min = min; limit.max = max;
        var bar = new GameObject("barContent").Transform;
        var custom = go.AddComponent<ScrollBarCustomByMvk>();
        custom.content = bar;
        custom.min = 0f; custom.max = 100f;
        var sync = go.AddComponent<ScrollCustomByMvk>();
        sync.scrollBar = custom;
        ui.Host.Frames(1);
        container.LocalPosition = new Vector2(at, 0f);
        // The bar follows the container only while the pointer is held; its place is the ratio
        // times the custom bar's range of 100.
        sync.PointerDown();
        ui.Host.Frames(1);
        Assert.Equal(clamped, container.LocalPosition.X);
        Assert.Equal(ratio, limit.ratio, 4);
        Assert.Equal(new Vector2(ratio * 100f, 0f), bar.LocalPosition);
        sync.PointerUp();
        // Moved after the release, the container no longer carries the bar along. In the case of
        // 500, it goes back to 0 while the bar stays at 100.
        container.LocalPosition = new Vector2(min, 0f);
        ui.Host.Frames(1);
        Assert.Equal(new Vector2(ratio * 100f, 0f), bar.LocalPosition);
    }

    [Fact]
    public void A_held_scroll_handle_swells_and_sinks_then_comes_back()
    {
        using var ui = new UiHost();
        var handle = UiHost.Node("handle", ui.Root, new Vector2(10, 20));
        var fx = handle.GameObject.AddComponent<ScrollBarEffect>();
        fx.rect = handle;
        ui.Host.Frames(1);
        fx.PointerDown();
        Assert.Equal(new Vector2(1f, 1.05f), handle.LocalScale);
        // Pressing lowers the handle by 2 units, from 20 to 18, and stretches it by 5% in height;
        // releasing must restore both exactly.
        Assert.Equal(new Vector2(10f, 18f), handle.LocalPosition);
        fx.PointerUp();
        Assert.Equal(Vector2.One, handle.LocalScale);
        Assert.Equal(new Vector2(10f, 20f), handle.LocalPosition);
    }

    [Theory]
    [InlineData(2340, 1000, "21 : 9", 0.9f, 0.85f)]
    [InlineData(2200, 1000, "I phone X", 0.93f, 0.93f)]
    [InlineData(2000, 1000, "18:9", 0.95f, 0.95f)]
    [InlineData(1920, 1080, null, 1f, 1f)]
    public void Wide_screens_shrink_the_hero_and_bottom_panels(int w, int h, string? log, float sx, float sy)
    {
        using var ui = new UiHost();
        // Overrides the 1920 × 1080 set by UiHost, whose Dispose restores the earlier size. The
        // width over height picks the case: 2.34, 2.2 and 2.0 shrink the panels, while 1.78 leaves
        // them at full scale.
        Input.ScreenSize = new Vector2(w, h);
        var ch = new GameObject("rectChar").Transform;
        var bottom = new GameObject("rectBottom").Transform;
        var go = new GameObject("fix");
        // Kept inactive while the component is added and its two panels are assigned, because the
        // scaling is applied as soon as the object is activated; no frame runs before the check.
        go.SetActive(false);
        var fix = go.AddComponent<ScreenFix>();
        fix.rectChar = ch; fix.rectBottom = bottom;
        go.SetActive(true);
        Assert.Equal(new Vector2(sx, sy), ch.LocalScale);
        Assert.Equal(new Vector2(sx, sy), bottom.LocalScale);
        // Exactly the expected text may be logged. For the 1920 × 1080 case log is null, which
        // equals none of them, so all three must be absent.
        foreach (var text in new[] { "21 : 9", "I phone X", "18:9" })
            Assert.Equal(text == log, ui.Host.Log.Contains(text));
    }
}
