/*
 * Measures popups as they appear on screen: each case builds a popup template over the booted
 * menu, lets it run for a second, and turns the named text and parts into screen boxes that must
 * not intersect. Find locates the objects, OnScreen projects them and Overlap compares them.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

/// <summary>A popup's text stands clear of its icons and buttons, so nothing the player must read is painted over.</summary>
[Collection("Game")]
public class PopupLayoutTests
{
    /// <summary>
    /// Sorts the two projected corners, because the projection may flip an axis and swap minimum
    /// and maximum.
    /// </summary>
    static (Vector2 min, Vector2 max) OnScreen(GameObject root, string name)
    {
        var rt = (RectTransform)Find(root.Transform, name)!;
        Vector2 a = rt.LocalToScreen(rt.Rect.Min), b = rt.LocalToScreen(rt.Rect.Min + rt.Rect.Size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Depth first, starting with the root itself; the first match in child order wins, null if
    /// there is none.
    /// </summary>
    static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } hit) return hit;
        return null;
    }

    /// <summary>
    /// Strict comparisons: boxes that only share an edge, such as 0 to 10 and 10 to 20, do not
    /// overlap.
    /// </summary>
    static bool Overlap((Vector2 min, Vector2 max) p, (Vector2 min, Vector2 max) q) =>
        p.min.X < q.max.X && q.min.X < p.max.X && p.min.Y < q.max.Y && q.min.Y < p.max.Y;

    [Theory]
    [InlineData(UIRemoveADS.TemplatePath, "textSub", new[] { "halo", "icon", "btnOk", "ribbon" })]
    [InlineData(UISurvivalLock.TemplatePath, "textInfo", new[] { "halo", "lock", "btnExit" })]
    public void The_text_covers_none_of_the_popups_parts(string template, string text, string[] parts)
    {
        using var host = Boot.Game();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        var popup = Templates.Instantiate(template)!;
        host.Seconds(1);
        var words = OnScreen(popup, text);
        foreach (var part in parts) Assert.False(Overlap(words, OnScreen(popup, part)), text + " covers " + part);
    }
}
