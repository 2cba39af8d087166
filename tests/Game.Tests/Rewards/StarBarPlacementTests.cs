/*
 * Opens a real campaign fight, ends it as a win or a loss, waits for the star bar and compares its
 * screen rectangle with those of the result screen's named parts. Both are measured in screen
 * space, since the objects may have different parents and scales.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Campaign;
using Xunit;

namespace Ragfight.Game.Tests.Rewards;

/// <summary>The star bar stands in the gap each result screen leaves for it, covering none of the screen's own parts.</summary>
[Collection("Game")]
public class StarBarPlacementTests
{
    /// <summary>
    /// Minimum and maximum are taken again after the projection, because an axis may be flipped on
    /// screen and swap the corners.
    /// </summary>
    static (Vector2 min, Vector2 max) OnScreen(string name)
    {
        var rt = (RectTransform)GameObject.Find(name)!.Transform;
        Vector2 a = rt.LocalToScreen(rt.Rect.Min), b = rt.LocalToScreen(rt.Rect.Min + rt.Rect.Size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so shared edges are no overlap: 0-10 and 10-20 only touch.
    /// </summary>
    static bool Overlap((Vector2 min, Vector2 max) p, (Vector2 min, Vector2 max) q) =>
        p.min.X < q.max.X && q.min.X < p.max.X && p.min.Y < q.max.Y && q.min.Y < p.max.Y;

    [Theory]
    [InlineData(true, new[] { "startSub3", "rewardCoin", "rewardExp", "btnDoubleCoin", "btnNext" })]
    [InlineData(false, new[] { "textTip", "btnReplay", "btnSkip", "btnUpgrade", "heart" })]
    public void The_bar_covers_nothing_of_its_result_screen(bool win, string[] parts)
    {
        using var f = CampaignFight.Open(before: () => TutorialData.bCompleteStar = true);
        f.RunToReady();
        PlayerLogic.bAvailaible = false;
        if (win) INFOGAME.Instance!.DevWin();
        else INFOGAME.Instance!.CreateLose();
        Assert.True(f.Host.RunUntil(() => GameObject.Find("UIStar") is { } bar && bar.ActiveInHierarchy, 15));
        // Gives the screen time to settle before measuring.
        f.Host.Seconds(2);
        var bar = OnScreen("UIStar");
        foreach (var part in parts) Assert.False(Overlap(bar, OnScreen(part)), "the star bar covers " + part);
    }
}
