/*
 * Tests the Manager, the single object that lives in the persistent scene and carries what must
 * outlast a scene: loading, the waiting overlay, reward toasts, the video overlay and the stamina
 * popup. Most tests boot to the menu, call the manager and then run frames or seconds on the host,
 * since scene switches and object removal take effect as the host advances. What is loaded, alive
 * or drawn afterwards is the evidence.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

[Collection("Game")]
public class ManagerTests
{
    [Fact]
    public void Instance_is_made_once_from_its_template_and_survives_scene_switches()
    {
        using var host = Boot.ToMenu();
        var m = Manager.Instance;
        Assert.Same(m, Manager.Instance);
        Assert.Equal(SceneManager.PersistentScene, m.GameObject.Scene);
        m.LoadScene(SceneName.Main, true);
        Assert.True(host.RunUntil(() => Boot.Loaded("Main"), 3));
        Assert.Same(m, Manager.Instance);
        Assert.Single(EngineObject.FindAll<Manager>());
    }

    [Fact]
    public void A_second_manager_placed_in_a_scene_destroys_itself()
    {
        using var host = Boot.ToMenu();
        var first = Manager.Instance;
        var extra = new GameObject("PlacedManager");
        extra.AddComponent<Manager>();
        // The extra manager is gone only after a frame has run, so it must not be checked straight
        // after AddComponent.
        host.Frames(1);
        Assert.False(extra.IsAlive());
        Assert.Same(first, Manager.Instance);
        Assert.Single(EngineObject.FindAll<Manager>());
    }

    [Fact]
    public void The_waiting_overlay_is_a_plain_switch_and_survives_a_scene_change_until_the_loading_scene_hides_it()
    {
        using var host = Boot.ToMenu();
        var m = Manager.Instance;
        // Two shows and a single hide leave the overlay off, so calls are not counted: one hide
        // ends the wait for every caller.
        m.ShowWaiting();
        m.ShowWaiting();
        m.HideWaiting();
        Assert.False(m.IsWaiting);
        m.ShowWaiting();
        host.Frames(1);
        Assert.Contains("Please wait...", host.DrawList.Texts());
        // Passing true goes by way of the loading scene, which clears the overlay within two
        // frames.
        m.LoadScene(SceneName.Main, true);
        host.Frames(2);
        Assert.False(m.IsWaiting);
    }

    public static TheoryData<TypeReward, bool> Toasts => new()
    {
        { TypeReward.Gold, true }, { TypeReward.Health, true }, { TypeReward.Shield, true }, { TypeReward.Attack, true },
        { TypeReward.Gem, false }, { TypeReward.Exp, false }, { TypeReward.Stamina, false }, { TypeReward.Hero, false },
        { TypeReward.None, false }, { TypeReward.Custom, false },
    };

    [Theory]
    [MemberData(nameof(Toasts))]
    public void Toasts_show_only_for_the_kinds_with_a_lane(TypeReward type, bool shown)
    {
        using var host = Boot.Game();
        var m = Manager.Instance;
        // The kinds marked false are accepted quietly and leave the list of shown toasts empty.
        m.ShowToast_TypeReward(type, "1,000", false);
        if (shown) Assert.Equal(new UIToast.Toast(type, "1,000", false), Assert.Single(m.uIToast.shown));
        else Assert.Empty(m.uIToast.shown);
    }

    [Fact]
    public void A_direct_load_waits_a_quarter_second_of_real_time_and_logs_its_progress()
    {
        using var host = Boot.ToMenu();
        // With game time stopped, only real time can carry the load forward. The wait is
        // bracketed: the menu is still there after 0.2 s, and Main has replaced it after 0.4 s.
        Time.TimeScale = 0f;
        Manager.Instance.LoadScene(SceneName.Main, false);
        host.Seconds(0.2);
        Assert.True(Boot.Loaded("Menu"));
        host.Seconds(0.2);
        Assert.True(Boot.Loaded("Main"));
        Assert.False(Boot.Loaded("Preload"));
        Assert.Equal("Load complete.", Manager.Instance.loadProgress);
    }

    [Fact]
    public void The_video_overlay_is_added_on_top_with_the_waiting_overlay_and_removed_by_name()
    {
        using var host = Boot.ToMenu();
        var m = Manager.Instance;
        m.LoadVideoReward();
        Assert.True(m.IsWaiting);
        host.Frames(6);
        Assert.True(Boot.Loaded("Video"));
        // The menu stays loaded under the video, so removing the overlay needs no reload.
        Assert.True(Boot.Loaded("Menu"));
        m.HideVideoReward();
        host.Frames(2);
        Assert.False(Boot.Loaded("Video"));
        Assert.True(Boot.Loaded("Menu"));
    }

    [Fact]
    public void Not_enough_stamina_opens_its_popup_on_the_managers_canvas_with_the_text()
    {
        using var host = Boot.ToMenu();
        var m = Manager.Instance;
        m.NotEnoughStamina("5 stamina needed");
        var popup = EngineObject.FindFirst<UINotEnoughStamina>()!;
        Assert.NotNull(popup);
        // The waiting overlay's parent stands for the manager's canvas, so the popup must be its
        // sibling.
        Assert.Same(m.tWaiting.Parent, popup.Transform.Parent);
        Assert.Equal("5 stamina needed", popup.textCurrent!.Text);
        host.Click("btnExit");
        host.Frames(1);
        Assert.Null(EngineObject.FindFirst<UINotEnoughStamina>());
    }
}
