using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Moves its object's local position toward a target at a speed in units per real second, then calls back once.</summary>
public sealed class Mover : Behaviour
{
    public Vector2 localTarget;
    /// <summary>Units per second.</summary>
    public float fSpeed;
    Action? cb;
    // Made with the component, so a pooled copy's first move allocates nothing.
    readonly Func<bool> step;
    bool arrived;

    public Mover() { step = Step; }

    public void _Move(Vector2 localTarget, float speed, Action? cb)
    {
        StopAllRoutines();
        this.localTarget = localTarget;
        fSpeed = speed;
        this.cb = cb;
        arrived = false;
        // A frame loop rather than an iterator: every hit's number moves, and allocates nothing.
        StartLoop(step);
    }

    // A step a frame; the frame after arriving, the callback.
    bool Step()
    {
        if (arrived)
        {
            var call = cb;
            cb = null;
            call?.Invoke();
            return false;
        }
        var p = MoveTowards(Transform.LocalPosition, localTarget, fSpeed * Time.UnscaledDeltaTime);
        Transform.LocalPosition = p;
        if (p == localTarget) arrived = true;
        return true;
    }

    internal static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float dist = d.Length();
        if (dist <= maxStep || dist == 0f) return to;
        return from + d / dist * maxStep;
    }
}
