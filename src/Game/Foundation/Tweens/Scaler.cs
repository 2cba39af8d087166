using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Scales its object uniformly toward a target by a fixed step per frame (independent of time). A new
/// scale while one runs first snaps to the old target.
/// </summary>
public sealed class Scaler : Behaviour
{
    public bool done = true;
    public float fTarget;
    /// <summary>Scale step per frame.</summary>
    public float fSpeed;

    public void Scale(float value, float speed) => Scale(value, speed, null);

    Action? cb;
    // Made with the component, so the first scale allocates nothing either.
    readonly Func<bool> step;
    float s, dir;

    public Scaler() { step = Step; }

    public void Scale(float value, float speed, Action? cb)
    {
        if (!done)
        {
            StopAllRoutines();
            Transform.LocalScale = new Vector2(fTarget, fTarget);
        }
        done = false;
        fTarget = value;
        fSpeed = speed;
        this.cb = cb;
        s = Transform.LocalScale.X;
        dir = s > fTarget ? -1f : 1f;
        if (s == fTarget) done = true;
        // A frame loop rather than an iterator: the menu's buttons pulse for ever and allocate nothing.
        StartLoop(step);
    }

    bool Step()
    {
        if (done)
        {
            Transform.LocalScale = new Vector2(fTarget, fTarget);
            var call = cb;
            cb = null;
            call?.Invoke();
            return false;
        }
        s += fSpeed * dir;
        Transform.LocalScale = new Vector2(s, s);
        if (dir > 0f ? s >= fTarget : s <= fTarget) done = true;
        return true;
    }
}
