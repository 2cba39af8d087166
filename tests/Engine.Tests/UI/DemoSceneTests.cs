/*
 * Boots the demo registered as "ui" through its configure callback and inspects the screen it
 * draws. Texts and shapes are read from the draw list, while widgets are found by object name, so
 * renaming a demo object or changing its wording breaks the test.
 */
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Engine.Tests.UI;

[Collection("Engine")]
public sealed class DemoSceneTests
{
    [Fact]
    public void The_toolkit_demo_builds_and_draws_its_screen_without_errors()
    {
        Assert.True(EngineDemos.TryGet("ui", out var configure));
        Assert.False(EngineDemos.TryGet("nope", out _));
        using var host = new TestHost(configure);
        // Runs frames first, because the log and the draw list are only worth reading after the
        // scene has been drawn.
        host.Frames(3);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
        var texts = host.DrawList.Texts();
        Assert.Contains("RAGFIGHT", texts);
        Assert.Contains("Win the next fight to earn +250 coins and 5 gems. ", texts);
        Assert.Contains(host.DrawList.From(GameObject.Find("Hero")!.GetComponent<Renderer>()!), c => c.Kind == DrawKind.Line);

        // The disabled button takes no click and looks grey; the pages scroll.
        Assert.False(GameObject.Find("btnLocked")!.GetComponent<Button>()!.IsInteractable());
        Assert.True(host.DrawList.From(GameObject.Find("btnLocked")!.GetComponent<Image>()!)[0].Grayscale > 0.5f);
        var scroll = GameObject.Find("Heroes")!.GetComponent<ScrollRect>()!;
        scroll.ScrollToPage(2);
        // Gives the scroll time to settle before the page is read.
        host.Seconds(1);
        Assert.Equal(2, scroll.CurrentPage);
    }
}
