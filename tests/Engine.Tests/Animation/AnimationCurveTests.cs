/*
 * Checks that the preset curves give known values and that a curve keeps its keys sorted by time.
 * The theory builds a curve by name through Make and samples it, while the two facts look at one
 * curve's overshoot and at inserting keys.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Animation;

[Collection("Engine")]
public class AnimationCurveTests
{
    /// <summary>
    /// Times outside 0 to 1 hold the end values. The steps rows pin the edges: a key's value
    /// applies from exactly its own time, so 0.49 gives 0 and 0.5 gives 1.
    /// </summary>
    public static TheoryData<string, float, float> Samples => new()
    {
        { "linear", -1f, 0f }, { "linear", 0.5f, 5f }, { "linear", 2f, 10f },
        { "easeInOut", 0.25f, 1.5625f }, { "easeInOut", 0.5f, 5f },
        { "easeOut", 0.5f, 7.5f }, { "easeIn", 0.5f, 2.5f },
        { "back", 0.5f, 10.877f }, { "back", 1f, 10f },
        { "steps", 0.49f, 0f }, { "steps", 0.5f, 1f }, { "steps", 0.99f, 1f }, { "steps", 1f, 0f },
    };

    static AnimationCurve Make(string kind) => kind switch
    {
        "linear" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
        "easeInOut" => AnimationCurve.EaseInOut(0f, 0f, 1f, 10f),
        "easeOut" => AnimationCurve.EaseOut(0f, 0f, 1f, 10f),
        "easeIn" => AnimationCurve.EaseIn(0f, 0f, 1f, 10f),
        "back" => AnimationCurve.EaseOutBack(0f, 0f, 1f, 10f),
        _ => AnimationCurve.Steps((0f, 0f), (0.5f, 1f), (1f, 0f)),
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Presets_follow_their_shape(string kind, float time, float expected) =>
        Assert.Equal(expected, Make(kind).Evaluate(time), 3);

    [Fact]
    public void Ease_out_back_overshoots_then_settles()
    {
        var c = AnimationCurve.EaseOutBack(0f, 0f, 0.3f, 1f);
        float max = 0f;
        for (int i = 0; i <= 30; i++) max = Math.Max(max, c.Evaluate(i * 0.01f));
        Assert.InRange(max, 1.05f, 1.15f);
        Assert.Equal(1f, c.Evaluate(0.3f), 5);
    }

    [Fact]
    public void Keys_added_out_of_order_are_kept_in_time_order()
    {
        var c = new AnimationCurve(new Keyframe(1f, 4f), new Keyframe(0f, 2f));
        c.AddKey(new Keyframe(0.5f, 8f));
        // A second key at time 1 must win over the first: past the end the curve gives 6, not 4.
        c.AddKey(new Keyframe(1f, 6f));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, new[] { c[0].Time, c[1].Time, c[2].Time });
        Assert.Equal(8f, c.Evaluate(0.5f));
        Assert.Equal(6f, c.Evaluate(3f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }
}
