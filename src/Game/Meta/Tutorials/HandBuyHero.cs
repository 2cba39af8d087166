using System.Collections;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A pointing hand on a tutorial overlay: it slides to <see cref="target"/>, rests, jumps back to where it stood,
/// rests, and again, for as long as it is shown. Hidden and shown again, it starts over from where it stood.
/// </summary>
public sealed class HandBuyHero : Behaviour
{
    /// <summary>Real seconds the hand rests at each end.</summary>
    public const float Rest = 0.5f;

    /// <summary>Where the hand slides to, in its parent's units.</summary>
    public Vector2 target;
    /// <summary>Canvas units per real second.</summary>
    public float fSpeed = 1000f;

    Vector2 start;
    Mover? mover;
    bool started, there;
    Action? arrive;
    Func<bool>? arrived;

    protected override void Start()
    {
        start = Transform.LocalPosition;
        mover = GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();
        started = true;
        Run();
    }

    protected override void OnEnable()
    {
        if (started) Run();
    }

    protected override void OnDisable()
    {
        if (!started) return;
        StopAllRoutines();
        mover?.StopAllRoutines();
        Transform.LocalPosition = start;
    }

    void Run()
    {
        StopAllRoutines();
        StartRoutine(Loop());
    }

    IEnumerator Loop()
    {
        while (mover.IsAlive())
        {
            there = false;
            mover!._Move(target, fSpeed, arrive ??= () => there = true);
            yield return Wait.Until(arrived ??= () => there);
            yield return Wait.RealSeconds(Rest);
            mover.StopAllRoutines();
            Transform.LocalPosition = start;
            yield return Wait.RealSeconds(Rest);
        }
    }
}
