using System.Collections;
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

    public void _Move(Vector2 localTarget, float speed, Action? cb)
    {
        StopAllRoutines();
        this.localTarget = localTarget;
        fSpeed = speed;
        this.cb = cb;
        StartRoutine(Run());
    }

    IEnumerator Run()
    {
        while (true)
        {
            var p = MoveTowards(Transform.LocalPosition, localTarget, fSpeed * Time.UnscaledDeltaTime);
            Transform.LocalPosition = p;
            if (p == localTarget) break;
            yield return null;
        }
        yield return null;
        var call = cb;
        cb = null;
        call?.Invoke();
    }

    internal static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float dist = d.Length();
        if (dist <= maxStep || dist == 0f) return to;
        return from + d / dist * maxStep;
    }
}
