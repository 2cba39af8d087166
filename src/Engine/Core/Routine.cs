using System.Collections;

namespace Ragfight.Engine;

/// <summary>
/// A coroutine owned by a behaviour; it stops with its owner's deactivation or destruction. A timed call
/// (<see cref="Behaviour.Schedule(Action, float, bool)"/>) is a routine without a body, taken from the runtime's
/// pool and given back when it ends, so a call scheduled on every hit allocates nothing.
/// </summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, GameTime, RealTime, Condition, Nested }

    IEnumerator? body;
    Action? call;
    Action<object?>? callWith;
    object? arg;
    Func<bool>? tick;
    /// <summary>A timed call of the pool, never handed to the game's code.</summary>
    internal bool Pooled { get; private set; }
    internal WaitKind kind;
    internal double until;
    internal int frameStarted;
    internal Func<bool>? condition;
    internal Routine? nested;
    /// <summary>Neighbours among the owner's running routines, and whether it is in that chain.</summary>
    internal Routine? ownerPrev, ownerNext;
    internal bool ownerLinked;

    public Behaviour Owner { get; private set; }
    public bool IsDone { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body) { Owner = owner; this.body = body; }

    Routine(Behaviour owner) { Owner = owner; Pooled = true; }

    /// <summary>A pool of <paramref name="count"/> timed calls made ahead, owned by nobody until taken.</summary>
    internal static Stack<Routine> FilledPool(int count)
    {
        var pool = new Stack<Routine>(count * 2);
        for (int i = 0; i < count; i++) pool.Push(new Routine(null!));
        return pool;
    }

    /// <summary>A timed call from the pool: it waits until game or real time reaches the delay, then calls once.</summary>
    internal static Routine Call(Stack<Routine> pool, Behaviour owner, Action? action, Action<object?>? actionWith, object? value, float seconds, bool realTime)
    {
        var r = pool.Count > 0 ? pool.Pop() : new Routine(owner);
        r.Owner = owner;
        r.IsDone = false;
        r.call = action;
        r.callWith = actionWith;
        r.arg = value;
        r.frameStarted = Time.FrameCount;
        r.kind = realTime ? WaitKind.RealTime : WaitKind.GameTime;
        r.until = (realTime ? Time.UnscaledTimeAsDouble : Time.TimeAsDouble) + seconds;
        return r;
    }

    /// <summary>A frame loop from the pool: the step runs once a frame while it returns true.</summary>
    internal static Routine Loop(Stack<Routine> pool, Behaviour owner, Func<bool> step)
    {
        var r = pool.Count > 0 ? pool.Pop() : new Routine(owner);
        r.Owner = owner;
        r.IsDone = false;
        r.tick = step;
        r.frameStarted = Time.FrameCount;
        r.kind = WaitKind.NextFrame;
        return r;
    }

    /// <summary>Gives a finished timed call back to the pool, holding nothing.</summary>
    internal void Recycle(Stack<Routine> pool)
    {
        call = null; callWith = null; arg = null; tick = null;
        pool.Push(this);
    }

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
        if (tick is not null)
        {
            bool again;
            try { again = tick(); }
            catch (Exception e) { Runtime.Report(Owner, "frame loop", e); again = false; }
            if (!again) Finish();
            else { frameStarted = Time.FrameCount; kind = WaitKind.NextFrame; }
            return;
        }
        if (body is null)
        {
            // A timed call: its wait is over.
            Finish();
            try { if (call is not null) call(); else callWith?.Invoke(arg); }
            catch (Exception e) { Runtime.Report(Owner, "timed call", e); }
            return;
        }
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
