using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Drawing;

/// <summary>
/// The draw list orders every frame by layer, then order, then submission, whatever the frames before it held:
/// the order it keeps from one frame to the next must never leak into a frame that differs.
/// </summary>
[Collection("Engine")]
public sealed class DrawOrderTests
{
    // Fills one frame; each command's submission number is its Sequence.
    static void Fill(DrawList list, IEnumerable<(int layer, int order)> frame)
    {
        list.Clear();
        foreach (var (layer, order) in frame) list.Rect(Vector2.Zero, Vector2.One, Color.White, layer, order);
        list.Sort();
    }

    static void AssertStableOrder(DrawList list, IReadOnlyList<(int layer, int order)> frame, string what)
    {
        var expected = Enumerable.Range(0, frame.Count).OrderBy(i => frame[i].layer).ThenBy(i => frame[i].order).ToArray();
        var actual = Enumerable.Range(0, list.Count).Select(i => list[i].Sequence).ToArray();
        Assert.True(expected.SequenceEqual(actual), $"{what}: drawn {string.Join(",", actual)}, expected {string.Join(",", expected)}");
    }

    static (int, int)[] Runs(params (int layer, int order, int length)[] runs) =>
        runs.SelectMany(r => Enumerable.Repeat((r.layer, r.order), r.length)).ToArray();

    // Each case is a few frames in a row on one list; every frame must come out in stable order.
    public static TheoryData<string, (int, int)[][]> Sequences => new()
    {
        { "the runs keep their ranks and change their lengths", new[]
            { Runs((2, 0, 3), (1, 0, 2), (3, 0, 1)), Runs((2, 0, 1), (1, 0, 4), (3, 0, 2)), Runs((2, 0, 5), (1, 0, 1), (3, 0, 1)) } },
        { "a run comes in between two others, then goes", new[]
            { Runs((5, 0, 2), (1, 0, 2)), Runs((5, 0, 2), (3, 0, 1), (1, 0, 2)), Runs((5, 0, 2), (1, 0, 2)) } },
        { "as many runs as before, their ranks swapped", new[]
            { Runs((2, 0, 2), (1, 0, 2), (2, 1, 2)), Runs((1, 0, 2), (2, 0, 2), (2, 1, 2)), Runs((2, 1, 2), (2, 0, 2), (1, 0, 2)) } },
        { "one rank in two places keeps submission order across them", new[]
            { Runs((4, 0, 2), (1, 0, 1), (4, 0, 3), (0, 0, 1)), Runs((4, 0, 1), (1, 0, 1), (4, 0, 1), (0, 0, 1)) } },
        { "a frame already in order after one that was not", new[]
            { Runs((3, 0, 2), (1, 0, 2)), Runs((1, 0, 2), (3, 0, 2)), Runs((3, 0, 2), (1, 0, 2)) } },
        { "the ends of the layer and order ranges", new[]
            { Runs((int.MaxValue, 0, 1), (int.MinValue, int.MaxValue, 1), (-1, -1, 1), (0, int.MinValue, 1), (-1, 5, 1), (int.MinValue, int.MinValue, 1)),
              Runs((0, 0, 1), (-1, 0, 1), (int.MaxValue, int.MaxValue, 1), (int.MinValue, 0, 1)) } },
        { "an empty frame between two", new[] { Runs((2, 0, 2), (1, 0, 2)), Runs(), Runs((2, 0, 2), (1, 0, 2)) } },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_frame_is_drawn_by_layer_then_order_then_submission(string what, (int, int)[][] frames)
    {
        var list = new DrawList();
        for (int f = 0; f < frames.Length; f++)
        {
            Fill(list, frames[f]);
            AssertStableOrder(list, frames[f], $"{what}, frame {f + 1}");
        }
    }

    // Frames that each change the last a little, as a fight's do (a run longer or shorter, one more or less,
    // one moved), and now and then one that changes nothing.
    [Fact]
    public void Frames_that_change_a_little_at_a_time_keep_stable_order()
    {
        foreach (int seed in new[] { 1, 2, 3 })
        {
            var rnd = new Random(seed);
            var list = new DrawList();
            var runs = new List<(int layer, int order, int length)>();
            for (int i = 0; i < 12; i++) runs.Add((rnd.Next(-3, 4), rnd.Next(-2, 3), rnd.Next(1, 4)));
            for (int f = 0; f < 300; f++)
            {
                int at = runs.Count == 0 ? 0 : rnd.Next(runs.Count);
                switch (rnd.Next(5))
                {
                    case 0 when runs.Count > 0: runs[at] = runs[at] with { length = rnd.Next(1, 5) }; break;
                    case 1: runs.Insert(at, (rnd.Next(-3, 4), rnd.Next(-2, 3), rnd.Next(1, 4))); break;
                    case 2 when runs.Count > 1: runs.RemoveAt(at); break;
                    case 3 when runs.Count > 1:
                        var moved = runs[at];
                        runs.RemoveAt(at);
                        runs.Insert(rnd.Next(runs.Count + 1), moved);
                        break;
                }
                var frame = Runs(runs.ToArray());
                Fill(list, frame);
                AssertStableOrder(list, frame, $"seed {seed}, frame {f + 1}");
            }
        }
    }

    [Fact]
    public void A_command_added_after_the_sort_is_drawn_last_and_the_rest_keep_their_order()
    {
        var list = new DrawList();
        var frame = Runs((3, 0, 2), (1, 0, 2), (2, 0, 1));
        Fill(list, frame);
        list.Line(Vector2.Zero, Vector2.One, 1f, Color.White, layer: 0);
        Assert.Equal(new[] { 2, 3, 4, 0, 1, 5 }, Enumerable.Range(0, list.Count).Select(i => list[i].Sequence));
        Assert.Equal(DrawKind.Line, list[list.Count - 1].Kind);
    }
}
