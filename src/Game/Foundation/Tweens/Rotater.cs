using Ragfight.Engine;

namespace Ragfight;

/// <summary>Turns its object about the view axis at <see cref="fSpeed"/> degrees per second of game time.</summary>
public sealed class Rotater : Behaviour
{
    public float fSpeed = 100f;

    protected override void Update() => Transform.LocalRotation += fSpeed * Time.DeltaTime;
}
