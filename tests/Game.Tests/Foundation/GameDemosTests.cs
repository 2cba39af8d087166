/*
 * Compares the ordinary game with the "popup" demo: in the game F9 brings up no preview, while in
 * the demo F9 opens and closes one and F10 puts a "+ 250" on screen.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>Developer demos stay out of the game.</summary>
[Collection("Game")]
public class GameDemosTests
{
    [Fact]
    public void The_popup_preview_is_only_in_the_developer_demo()
    {
        using (var game = Boot.ToMenu())
        {
            Assert.Null(EngineObject.FindFirst<PopupPreview>());
            game.Key(Key.F9);
            game.Seconds(0.5);
            Assert.Null(game.Find("PopupPreview"));
        }

        Assert.False(GameDemos.TryGet("nope", out _));
        Assert.True(GameDemos.TryGet("popup", out var configure));
        using var demo = new TestHost(configure, dev: true);
        Assert.True(demo.RunUntil(() => Boot.Loaded("Menu"), 10));
        demo.Key(Key.F9);
        // Waiting a tenth of a second past the clip's length lets the opening finish before the
        // button and text are looked up.
        demo.Seconds(PopupAnimations.ShowLength + 0.1);
        Assert.NotNull(demo.Find("PopupPreview/panel/content/btnOk"));
        Assert.Contains("Daily gift", demo.DrawList.Texts());
        demo.Key(Key.F10);
        demo.Frames(2);
        Assert.Contains("+ 250", demo.DrawList.Texts());
        demo.Key(Key.F9);
        demo.Seconds(PopupAnimations.HideLength + 0.1);
        Assert.Null(demo.Find("PopupPreview"));
    }
}
