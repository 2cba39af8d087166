using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Drawing;

/// <summary>
/// A kept painting is replayed only while everything it was painted from stays the same, and a replay puts on
/// the list exactly what painting again would.
/// </summary>
[Collection("Engine")]
public sealed class DrawRecordingTests
{
    sealed class Owner : EngineObject { public override string Name { get; set; } = "owner"; }

    // A painting with every kind of data a command carries: a polygon's points, a text, a line.
    static void Paint(Painter p, int key)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(0, 0); tri[1] = new Vector2(2, 0); tri[2] = new Vector2(1, 1 + key);
        p.Polygon(tri, new Color(1, 0, 0));
        p.Text("hit " + key, new Vector2(0, 3), 20, Color.White);
        p.Line(Vector2.Zero, new Vector2(4, 4), 0.5f, new Color(0, 0, 1));
    }

    sealed class Scene
    {
        public readonly DrawList List = new();
        public readonly Painter Painter = new();
        public readonly DrawRecording<int> Recording = new();
        public int Painted;
        public Matrix3x2 Matrix = Matrix3x2.CreateScale(10f, -10f) * Matrix3x2.CreateTranslation(100, 200);
        public Color Tint = Color.White;
        public float Grayscale;
        public Vector4 Clip;
        public int Order = 3;
        public int Key = 1;
        public EngineObject? Source;
        /// <summary>Points of the polygon painted before the kept painting.</summary>
        public int Before = 4;

        // One frame: something painted before the kept painting, so its points and commands do not start at 0.
        public void Frame(DrawList? into = null, bool skip = false)
        {
            var list = into ?? List;
            list.Clear();
            var p = Painter;
            p.Begin(list, Matrix3x2.Identity, 0, 0, null);
            Span<Vector2> ring = stackalloc Vector2[Before];
            for (int i = 0; i < Before; i++) ring[i] = new Vector2(MathF.Cos(i * 6.28f / Before), MathF.Sin(i * 6.28f / Before));
            p.Polygon(ring, Color.White);
            // A frame without it still draws as much in its place, so a stale replay would find commands there.
            if (skip) Paint(p, Key + 5);
            else
            {
                p.Begin(list, Matrix, 1, Order, Source);
                p.Tint = Tint; p.Grayscale = Grayscale; p.Clip = Clip;
                if (!Recording.TryReplay(p, Key))
                {
                    Recording.Begin(p);
                    Paint(p, Key);
                    Painted++;
                    Recording.End(p, Key);
                }
            }
            list.Sort();
        }
    }

    static string Describe(DrawList list)
    {
        var lines = new List<string>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            var pts = string.Join(" ", Enumerable.Range(c.PointStart, c.PointCount).Select(k => list.Points[k].ToString()));
            lines.Add($"{c.Kind} {c.Layer}/{c.Order}/{c.Sequence} {c.Color} {c.A} {c.B} {c.Radius} {c.Thickness} {c.Rotation} {c.FontSize} " +
                $"'{c.Text}' {c.Grayscale} {c.Clip} {c.Source?.GetHashCode()} [{pts}]");
        }
        return string.Join("\n", lines);
    }

    // What a list that has never seen the painting gets: everything painted anew.
    static string Fresh(Scene s)
    {
        var fresh = new DrawList();
        var other = new Scene { Matrix = s.Matrix, Tint = s.Tint, Grayscale = s.Grayscale, Clip = s.Clip, Order = s.Order, Key = s.Key, Source = s.Source, Before = s.Before };
        other.Frame(fresh);
        return Describe(fresh);
    }

    [Fact]
    public void A_painting_made_from_the_same_state_is_replayed_as_it_was_painted()
    {
        var s = new Scene();
        s.Frame();
        string first = Describe(s.List);
        for (int i = 0; i < 3; i++)
        {
            s.Frame();
            Assert.Equal(first, Describe(s.List));
        }
        Assert.Equal(1, s.Painted);
    }

    public static TheoryData<string> Changes => new()
    {
        "matrix", "tint", "grayscale", "clip", "key", "a frame without it", "another list",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_in_what_it_was_painted_from_paints_it_anew(string change)
    {
        var s = new Scene();
        s.Frame();
        switch (change)
        {
            case "matrix": s.Matrix *= Matrix3x2.CreateTranslation(0.5f, 0); break;
            case "tint": s.Tint = new Color(1, 1, 1, 0.5f); break;
            case "grayscale": s.Grayscale = 0.3f; break;
            case "clip": s.Clip = new Vector4(0, 0, 50, 50); break;
            case "key": s.Key = 2; break;
            case "a frame without it": s.Frame(skip: true); break;
            case "another list": s.Frame(new DrawList()); break;
        }
        int painted = s.Painted;
        s.Frame();
        Assert.Equal(painted + 1, s.Painted);
        Assert.Equal(Fresh(s), Describe(s.List));
    }

    [Fact]
    public void A_replay_takes_this_frames_place_order_and_source()
    {
        var s = new Scene();
        s.Frame();
        s.Order = 7;
        s.Source = new Owner();
        s.Before = 9;
        s.Frame();
        Assert.Equal(1, s.Painted);
        Assert.Equal(Fresh(s), Describe(s.List));
        Assert.All(Enumerable.Range(1, 3), i => Assert.Equal((7, s.Source), (s.List[i].Order, s.List[i].Source)));
    }
}
