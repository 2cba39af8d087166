/*
 * Checks paint order and pointer reach on booted screens. Index turns an object's name into its
 * place in the host's draw list, and the tests compare those places: the higher one is painted
 * later and so lies on top. Each test first brings its screen to the wanted state, then runs a
 * frame before it reads the list.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>The Foundation's screens on the engine UI: what paints above what, and what the pointer reaches.</summary>
[Collection("Game")]
public class ScreenUITests
{
    /// <summary>
    /// Takes the object's Graphic, or its Renderer when it has none. An absent object throws and
    /// one that drew nothing fails, so a -1 never slips into a comparison and passes as the lowest
    /// layer.
    /// </summary>
    static int Index(TestHost host, string name)
    {
        var go = host.Find(name) ?? throw new InvalidOperationException(name + " is not on screen");
        EngineObject source = (EngineObject?)go.GetComponent<Graphic>() ?? go.GetComponent<Renderer>()!;
        int i = host.DrawList.IndexOf(source);
        Assert.True(i >= 0, name + " drew nothing");
        return i;
    }

    [Fact]
    public void The_loading_screen_paints_backdrop_then_splash_then_its_sparks_then_tip_and_bar()
    {
        using var host = Boot.Game();
        var splash = Boot.Preload!.splashControl;
        // The sparks have nothing to draw until the splash emits them, so the test waits for a
        // live particle first.
        Assert.True(host.RunUntil(() => splash.pars!.ParticleCount > 0, 3));
        host.Frames(1);
        string bg = host.Find("bg1") is not null ? "bg1" : "bg2";
        int back = Index(host, bg), emblem = Index(host, "p1"), title = Index(host, "p2/title"), sparks = Index(host, "pars");
        int tip = Index(host, "LoadingTip"), bar = Index(host, "imgFill");
        Assert.True(back < emblem && emblem < sparks && title < sparks, "the sparks burst over the splash, the splash over the backdrop");
        Assert.True(sparks < tip && sparks < bar, "the tip and the bar stay above the sparks");
    }

    [Fact]
    public void The_waiting_overlay_paints_above_a_popup_and_keeps_the_pointer_off_it_until_hidden()
    {
        using var host = Boot.ToMenu();
        var m = Manager.Instance;
        m.NotEnoughStamina("5 stamina needed");
        m.ShowToast_TypeReward(TypeReward.Gold, "10", true);
        m.ShowWaiting();
        host.Frames(1);
        int waiting = Index(host, "Canvas/tWaiting");
        Assert.True(waiting > Index(host, "UINotEnoughStamina/panel/btnExit"));
        Assert.True(waiting > Index(host, "uIToast/coin/textValue"));

        // The same click is tried twice: under the overlay it is logged as blocked and the popup
        // stays, after HideWaiting it closes the popup.
        host.Click("btnExit");
        host.Frames(1);
        Assert.NotNull(EngineObject.FindFirst<UINotEnoughStamina>());
        Assert.True(host.Log.Contains("blocked by"));

        m.HideWaiting();
        host.Click("btnExit");
        host.Frames(1);
        Assert.Null(EngineObject.FindFirst<UINotEnoughStamina>());
    }

    [Fact]
    public void The_update_prompt_paints_above_the_loading_screen()
    {
        using var host = Boot.Game();
        MvkRemote.UpdateVersion = true;
        // The first pass needs 0.5 s before the splash and 0.8 s after it, so this stops one
        // second past the load.
        host.Seconds(1.3 + SplashControl.SplashLength + 1);
        Assert.NotNull(host.Find("UIUpdate"));
        host.Frames(1);
        Assert.True(Index(host, "UIUpdate/bg") > Index(host, "imgFill"));
        Assert.True(Index(host, "btnLater") > Index(host, "UIUpdate/bg"));
    }

    [Fact]
    public void A_start_whose_saves_work_shows_no_save_notice()
    {
        using var host = Boot.ToMenu();
        Assert.Null(Prefs.SaveProblem);
        Assert.Null(host.Find("SaveNotice/strip"));
        Assert.DoesNotContain(host.DrawList.Texts(), t => t.StartsWith(SaveNotice.Prefix, StringComparison.Ordinal));
    }
}
