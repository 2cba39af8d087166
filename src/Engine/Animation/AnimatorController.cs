namespace Ragfight.Engine;

/// <summary>
/// States, a default state and trigger transitions, shared by every animator that plays them.
/// Build it once (for example in a template builder) and hand it to each <see cref="Animator"/>.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    internal readonly List<(string trigger, string to)> anyState = new();

    /// <summary>The state every animator starts in and restarts from; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip, string? next = null)
    {
        var s = new AnimatorState(name, clip, next);
        states[name] = s;
        DefaultState ??= name;
        return s;
    }

    public AnimatorState? FindState(string? name) => name is not null && states.TryGetValue(name, out var s) ? s : null;

    /// <summary>When <paramref name="trigger"/> is set while in <paramref name="from"/>, go to <paramref name="to"/>.</summary>
    public AnimatorController AddTransition(string from, string to, string trigger)
    {
        var s = FindState(from) ?? throw new ArgumentException($"No state {from} to leave from", nameof(from));
        s.transitions.Add((trigger, to));
        return this;
    }

    /// <summary>When <paramref name="trigger"/> is set in any state, go to <paramref name="to"/>. Checked before the state's own transitions.</summary>
    public AnimatorController AddAnyStateTransition(string to, string trigger)
    {
        anyState.Add((trigger, to));
        return this;
    }
}
