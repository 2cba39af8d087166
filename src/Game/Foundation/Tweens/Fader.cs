using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Runs a byte value (an alpha, say) from one end to the other over a time on real time, handing each
/// frame's value to a callback, so fades go on while the game is paused. A new fade replaces the running one.
/// </summary>
public sealed class Fader : Behaviour
{
    /// <summary>Fades only while the object is active; otherwise nothing happens.</summary>
    public void Fade(Action<byte> cb, byte from, byte to, float duration)
    {
        if (!GameObject.ActiveInHierarchy) return;
        Begin(cb, from, to, duration, null);
    }

    /// <summary>Fades and calls <paramref name="Complete"/> once, the frame after the last value.</summary>
    public void Fade(Action<byte> cb, byte from, byte to, float duration, Action? Complete) => Begin(cb, from, to, duration, Complete);

    Action<byte>? cb;
    Action? complete;
    // Made with the component, so a pooled copy's first fade allocates nothing.
    readonly Func<bool> step;
    byte from;
    float span, dir, total, remaining;
    bool ending;
    int fades;

    public Fader() { step = Step; }

    void Begin(Action<byte> cb, byte from, byte to, float duration, Action? complete)
    {
        StopAllRoutines();
        fades++;
        this.cb = cb;
        this.complete = complete;
        this.from = from;
        span = Math.Abs(to - from);
        dir = from > to ? -1f : 1f;
        total = remaining = duration;
        ending = false;
        StartLoop(step);
    }

    // One value a frame; the frame after the last one, the completion.
    bool Step()
    {
        if (ending)
        {
            var done = complete;
            complete = null;
            done?.Invoke();
            return false;
        }
        remaining -= Time.UnscaledDeltaTime;
        bool end = !(remaining > 0f);
        if (end) remaining = 0f;
        // A length of 0 (or less) has nothing to run through: it lands on the end value at once.
        float part = total > 0f ? (total - remaining) / total : 1f;
        int fade = fades;
        cb?.Invoke((byte)Math.Clamp((int)(from + part * span * dir), 0, 255));
        // The callback may have started a new fade, which owns the fields now.
        if (fade != fades) return false;
        if (end) ending = true;
        return true;
    }
}
