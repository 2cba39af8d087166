using System.Collections;

namespace Ragfight.Engine;

/// <summary>A coroutine owned by a behaviour; it stops with its owner's deactivation or destruction.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, GameTime, RealTime, Condition, Nested }

    readonly IEnumerator body;
    internal WaitKind kind;
    internal double until;
    internal int frameStarted;
    internal Func<bool>? condition;
    internal Routine? nested;

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body) { Owner = owner; this.body = body; }

    internal void Finish() { IsDone = true; condition = null; nested = null; }

    internal bool Ready()
    {
        switch (kind)
        {
            case WaitKind.NextFrame: return Time.FrameCount > frameStarted;
            // A wait of 0 or less still yields one frame.
            case WaitKind.GameTime: return Time.FrameCount > frameStarted && Time.TimeAsDouble >= until - 1e-9;
            case WaitKind.RealTime: return Time.FrameCount > frameStarted && Time.UnscaledTimeAsDouble >= until - 1e-9;
            case WaitKind.Condition:
                try { return condition!(); }
                catch (Exception e) { Runtime.Report(Owner, "routine condition", e); Finish(); return false; }
            case WaitKind.Nested: return nested!.IsDone;
        }
        return true;
    }

    /// <summary>Runs the body to its next yield.</summary>
    internal void Step()
    {
        if (IsDone) return;
        bool more;
        try { more = body.MoveNext(); }
        catch (Exception e) { Runtime.Report(Owner, "routine", e); more = false; }
        if (!more) { Finish(); return; }
        frameStarted = Time.FrameCount;
        switch (body.Current)
        {
            case null: kind = WaitKind.NextFrame; break;
            case WaitInstruction w: w.Begin(this); break;
            case Routine other: kind = WaitKind.Nested; nested = other; break;
            case IEnumerator inner: kind = WaitKind.Nested; nested = Owner.StartRoutine(inner); break;
            default: kind = WaitKind.NextFrame; break;
        }
    }
}
