using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>On every attacking part: the push it takes when another striking part clashes with it.</summary>
public sealed class CacheCollision : Behaviour
{
    /// <summary>Real seconds before the struck side may be clashed again.</summary>
    public const float ReArm = 0.25f;

    public Transform? tBodyT;
    public Action<Vector2>? onCollision;
    public bool bOver;
    public bool collisioned;
    // Made with the component: the first hit of a fight allocates nothing.
    readonly Action reset;

    public CacheCollision() { reset = Reset; }

    public void _OnCollision(Vector2 point)
    {
        collisioned = false;
        onCollision?.Invoke(point);
        TaskUtil.Schedule(this, reset, ReArm);
    }

    public void Reset() => collisioned = false;
}
