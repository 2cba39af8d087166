using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A spinner on real time, so it turns while the game is paused. Only the turn about the view axis (z) shows in 2D.</summary>
public sealed class RoAnim : Behaviour
{
    public float speed;
    public Vector3 angle;

    protected override void Update() => Transform.LocalRotation += angle.Z * speed * Time.UnscaledDeltaTime;
}
