using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The enemy's spinner: a virtual stick whose arrow turns once around a full circle, a fixed angle per frame
/// (the game runs at a fixed 60 frames a second, so a turn of 360 frames lasts six seconds). The enemy brain
/// turns its body after <see cref="joyPos"/> to make the fighter spin. Keys A and D restart the turn, as a
/// developer's shortcut (with <c>--dev</c> only).
/// </summary>
public sealed class AInguvkl : Behaviour
{
    public const string TemplatePath = "AInguvkl";

    /// <summary>Degrees per frame.</summary>
    public float speedRo = 1f;
    public Transform? pivot, arrow;
    public float zMin;
    public float zMax = 360f;
    public float ztemp;
    public Vector2 joyPos;
    public Action? cb;

    float direction;
    bool turning, completed;

    public bool Turning => turning;

    /// <summary>A turn to the left (clockwise, -1); the turn under way stops without its callback.</summary>
    public void RotateLeft(Action a) => Begin(a, -1f);

    public void RotateRight(Action a) => Begin(a, 1f);

    void Begin(Action? a, float dir)
    {
        cb = a;
        ztemp = zMin;
        completed = false;
        direction = dir;
        turning = true;
    }

    void Restart(float dir)
    {
        ztemp = zMin;
        completed = false;
        direction = dir;
        turning = true;
    }

    protected override void Update()
    {
        if (DevMode.KeyDown(Key.A)) Restart(1f);
        else if (DevMode.KeyDown(Key.D)) Restart(-1f);

        // The callback of a finished turn runs on the frame after it.
        if (completed)
        {
            completed = false;
            var c = cb;
            cb = null;
            c?.Invoke();
        }
        if (!turning) return;
        ztemp += speedRo * direction;
        ztemp = ztemp < 0f ? Math.Clamp(ztemp, -zMax, zMin) : Math.Clamp(ztemp, zMin, zMax);
        if (pivot is not null) pivot.LocalRotation = ztemp;
        if (MathF.Abs(ztemp) >= zMax)
        {
            turning = false;
            completed = true;
        }
        if (pivot is not null && arrow is not null)
            joyPos = Transform.InverseTransformPoint(arrow.Position) - Transform.InverseTransformPoint(pivot.Position);
    }

    /// <summary>The spinner's template: a pivot at its origin with the arrow one unit above it.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(TemplatePath);
        var pivot = new GameObject("pivot");
        pivot.Transform.SetParent(root.Transform, false);
        var arrow = new GameObject("arrow");
        arrow.Transform.SetParent(pivot.Transform, false);
        arrow.Transform.LocalPosition = new Vector2(0f, 1f);
        var s = root.AddComponent<AInguvkl>();
        s.pivot = pivot.Transform;
        s.arrow = arrow.Transform;
        return root;
    }
}
