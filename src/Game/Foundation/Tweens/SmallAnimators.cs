using System.Collections;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Blinks the image on its object every <see cref="delay"/> seconds of real time while enabled.</summary>
public sealed class AnimED : Behaviour
{
    public float delay = 0.1f;
    public Image? imgEffect;
    public bool bActive;

    protected override void OnEnable()
    {
        imgEffect = GameObject.GetComponent<Image>();
        bActive = true;
        StartRoutine(Blink());
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Blink()
    {
        while (true)
        {
            yield return Wait.RealSeconds(delay);
            if (imgEffect.IsAlive()) imgEffect!.Enabled = !bActive;
            bActive = !bActive;
        }
    }
}

/// <summary>Swaps two pictures (a tapping hand) every <see cref="fDelay"/> seconds of real time, from start until disabled.</summary>
public sealed class AnimHand : Behaviour
{
    public Transform[] rects = Array.Empty<Transform>();
    public float fDelay = 0.1f;
    public bool bShow;

    protected override void Start()
    {
        bShow = true;
        Show();
        StartRoutine(Swap());
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Swap()
    {
        while (true)
        {
            yield return Wait.RealSeconds(fDelay);
            bShow = !bShow;
            Show();
        }
    }

    void Show()
    {
        if (rects.Length > 0 && rects[0].IsAlive()) rects[0].GameObject.SetActive(bShow);
        if (rects.Length > 1 && rects[1].IsAlive()) rects[1].GameObject.SetActive(!bShow);
    }
}

/// <summary>A spinner on real time, so it turns while the game is paused. Only the turn about the view axis (z) shows in 2D.</summary>
public sealed class RoAnim : Behaviour
{
    public float speed;
    public Vector3 angle;

    protected override void Update() => Transform.LocalRotation += angle.Z * speed * Time.UnscaledDeltaTime;
}

/// <summary>Turns its object about the view axis at <see cref="fSpeed"/> degrees per second of game time.</summary>
public sealed class Rotater : Behaviour
{
    public float fSpeed = 100f;

    protected override void Update() => Transform.LocalRotation += fSpeed * Time.DeltaTime;
}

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

/// <summary>Copies a target's world position and rotation after everything has moved.</summary>
public sealed class FollowAll : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (!target.IsAlive()) return;
        Transform.Position = target!.Position;
        Transform.Rotation = target.Rotation;
    }
}
