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
    Action? reset;

    public void _OnCollision(Vector2 point)
    {
        collisioned = false;
        onCollision?.Invoke(point);
        TaskUtil.Schedule(this, reset ??= Reset, ReArm);
    }

    public void Reset() => collisioned = false;
}
