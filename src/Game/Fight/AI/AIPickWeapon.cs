using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>An enemy's hand that can reach for a weapon: its body, and the slot of the socket it carries.</summary>
public sealed class AIPickWeapon : Behaviour
{
    public Rigidbody2D? rg2d;
    public TriggerWPStatus? status;

    protected override void Start() => rg2d ??= GetComponent<Rigidbody2D>();

    /// <summary>The hand holds a weapon or is blocked.</summary>
    public bool Busy => status is null || status.bPicked;

    /// <summary>Moves the hand toward the point by at most speed x frame time.</summary>
    public void MoveRotation(Vector2 target, float speed)
    {
        rg2d ??= GetComponent<Rigidbody2D>();
        if (rg2d is null) return;
        var from = rg2d.Position;
        var d = target - from;
        float step = speed * Time.DeltaTime, len = d.Length();
        rg2d.MovePosition(len <= step || len < 1e-6f ? target : from + d / len * step);
    }
}
