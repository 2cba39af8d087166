using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Sways a speech bubble between its place and an offset, back and forth without end.</summary>
public sealed class TalkBox : Behaviour
{
    public Mover? mover;
    public float rangeX, rangeY, fSpeed;
    public Vector2 originalLocalPos;
    Action? outward, back;

    protected override void Start()
    {
        originalLocalPos = Transform.LocalPosition;
        mover = GameObject.AddComponent<Mover>();
        Out();
    }

    void Out() => mover?._Move(originalLocalPos + new Vector2(rangeX, rangeY), fSpeed, back ??= Back);
    void Back() => mover?._Move(originalLocalPos, fSpeed, outward ??= Out);

    protected override void OnDisable() => mover?.StopAllRoutines();
}
