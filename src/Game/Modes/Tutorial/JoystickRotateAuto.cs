using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A drawn stick turned a full circle one way, then the other, with a fighter beside it that follows the turn
/// a little behind (the stick turns a fighter in the air). The button under it comes after the second turn.
/// </summary>
public sealed class JoystickRotateAuto : Behaviour
{
    /// <summary>Game seconds the stick rests at the end of each turn.</summary>
    public const float TurnRest = 0.5f;
    /// <summary>Turns completed before the button shows.</summary>
    public const int TurnsBeforeButton = 2;

    public Transform? pivot, pivotSync;
    public GameObject? rectButton;
    /// <summary>Degrees per frame.</summary>
    public float speedRo = 1f;
    public float fSmoothnes;
    public float zMin = 0f, zMax = 360f;
    public float ztemp;
    public bool isLeft;
    public int count;

    float direction, rest;
    bool resting;
    Func<bool>? turn;

    protected override void Start()
    {
        isLeft = true;
        TurnLeft();
        StartLoop(turn ??= Turn);
    }

    void TurnLeft() { ztemp = zMin; direction = -1f; }
    void TurnRight() { ztemp = zMin; direction = 1f; }

    // One step a frame, counted in frames like the stick's own speed; only the rest at the end is game time.
    bool Turn()
    {
        if (resting)
        {
            rest -= Time.DeltaTime;
            if (rest > 0f) return true;
            resting = false;
            isLeft = !isLeft;
            if (isLeft) TurnLeft(); else TurnRight();
            count++;
            if (count >= TurnsBeforeButton) rectButton?.SetActive(true);
            return true;
        }
        ztemp += speedRo * direction;
        ztemp = ztemp < 0f ? Math.Clamp(ztemp, -zMax, zMin) : Math.Clamp(ztemp, zMin, zMax);
        if (pivot.IsAlive()) pivot!.LocalRotation = ztemp;
        if (MathF.Abs(ztemp) == zMax)
        {
            resting = true;
            rest = TurnRest;
        }
        return true;
    }

    protected override void Update()
    {
        if (!pivot.IsAlive() || !pivotSync.IsAlive()) return;
        // The shortest way round, so the follower never unwinds a whole turn when the stick starts over.
        float from = pivotSync!.LocalRotation;
        float t = Math.Clamp(fSmoothnes * Time.DeltaTime, 0f, 1f);
        pivotSync.LocalRotation = from + Movement.DeltaAngle(from, pivot!.LocalRotation) * t;
    }

    protected override void OnDisable() => StopAllRoutines();
}
