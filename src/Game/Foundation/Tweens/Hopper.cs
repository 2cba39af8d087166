using System.Collections;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Hops its object on an arc to where a target stood at the call, on game time, then calls back.</summary>
public sealed class Hopper : Behaviour
{
    public float hopHeight = 1.5f;
    /// <summary>Seconds of game time.</summary>
    public float fDuration = 1f;
    public bool hopping;
    public Transform? target;
    public Action? callback;

    public void Attack(Transform t, Action? cb)
    {
        target = t;
        callback = cb;
        if (!t.IsAlive()) return;
        StartRoutine(Hop(t.Position));
    }

    IEnumerator Hop(Vector2 destination)
    {
        // A hop already under way keeps its course; only the callback was replaced.
        if (hopping) yield break;
        hopping = true;
        var start = Transform.Position;
        float timer = 0f;
        while (true)
        {
            float k = Math.Clamp(timer, 0f, 1f);
            Transform.Position = Vector2.Lerp(start, destination, k) + Vector2.UnitY * (MathF.Sin(timer * MathF.PI) * hopHeight);
            timer += Time.DeltaTime / fDuration;
            if (timer > 1f)
            {
                hopping = false;
                callback?.Invoke();
                yield break;
            }
            yield return null;
        }
    }
}
