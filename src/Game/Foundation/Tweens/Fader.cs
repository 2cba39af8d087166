using System.Collections;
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

    void Begin(Action<byte> cb, byte from, byte to, float duration, Action? complete)
    {
        StopAllRoutines();
        StartRoutine(Run(cb, from, to, duration, complete));
    }

    static IEnumerator Run(Action<byte> cb, byte from, byte to, float duration, Action? complete)
    {
        float span = Math.Abs(to - from);
        float dir = from > to ? -1f : 1f;
        float total = duration, remaining = duration;
        while (true)
        {
            remaining -= Time.UnscaledDeltaTime;
            bool end = !(remaining > 0f);
            if (end) remaining = 0f;
            // A length of 0 (or less) has nothing to run through: it lands on the end value at once.
            float part = total > 0f ? (total - remaining) / total : 1f;
            cb?.Invoke((byte)Math.Clamp((int)(from + part * span * dir), 0, 255));
            yield return null;
            if (end) break;
        }
        complete?.Invoke();
    }
}
