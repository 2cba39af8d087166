namespace Ragfight.Engine;

/// <summary>A named clip: keyed tracks and events. Build it once and share it between objects.</summary>
public sealed class AnimationClip(string name)
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    public string Name { get; } = name;
    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } l) return l;
            float max = 0f;
            for (int i = 0; i < tracks.Count; i++) max = Math.Max(max, tracks[i].Curve.Duration);
            for (int i = 0; i < events.Count; i++) max = Math.Max(max, events[i].Time);
            return max;
        }
        set => length = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public AnimationClip Track(string path, AnimatedProperty property, AnimationCurve curve)
    {
        tracks.Add(new AnimationTrack(path, property, curve));
        return this;
    }

    public AnimationClip Position(string path, AnimationCurve x, AnimationCurve y) =>
        Track(path, AnimatedProperty.PositionX, x).Track(path, AnimatedProperty.PositionY, y);

    /// <summary>Uniform scale.</summary>
    public AnimationClip Scale(string path, AnimationCurve scale) =>
        Track(path, AnimatedProperty.ScaleX, scale).Track(path, AnimatedProperty.ScaleY, scale);

    public AnimationClip Scale(string path, AnimationCurve x, AnimationCurve y) =>
        Track(path, AnimatedProperty.ScaleX, x).Track(path, AnimatedProperty.ScaleY, y);

    public AnimationClip Rotation(string path, AnimationCurve degrees) => Track(path, AnimatedProperty.Rotation, degrees);

    public AnimationClip Color(string path, AnimationCurve r, AnimationCurve g, AnimationCurve b, AnimationCurve a) =>
        Track(path, AnimatedProperty.ColorR, r).Track(path, AnimatedProperty.ColorG, g)
            .Track(path, AnimatedProperty.ColorB, b).Track(path, AnimatedProperty.ColorA, a);

    public AnimationClip Alpha(string path, AnimationCurve alpha) => Track(path, AnimatedProperty.Alpha, alpha);

    /// <summary>The active flag, switched at the given times.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] switches)
    {
        var steps = new (float, float)[switches.Length];
        for (int i = 0; i < switches.Length; i++) steps[i] = (switches[i].time, switches[i].active ? 1f : 0f);
        return Track(path, AnimatedProperty.Active, AnimationCurve.Steps(steps));
    }

    /// <summary>Calls <paramref name="functionName"/> on the animator's object when playback reaches <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string functionName)
    {
        if (float.IsNaN(time) || time < 0f) time = 0f;
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, new AnimationEvent(time, functionName ?? ""));
        return this;
    }
}
