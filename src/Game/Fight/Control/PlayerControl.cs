using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hero's control. Every physics step it reads the stick, probes the ground below and the ceiling above,
/// keeps the body upright on the ground or turns its head along the stick in the air, and hands the velocity
/// to <see cref="Movement"/>.
/// </summary>
public sealed class PlayerControl : Behaviour
{
    public const float DeadZone = 0.3f;
    public const string WeaponPlayerTemplate = "WeaponPlayer";
    /// <summary>How far under the soles the ground probe still finds the floor.</summary>
    public const float GroundReach = 0.4f;

    /// <summary>The stick points to the left / right side.</summary>
    public static bool bRotationL, bRotationR;

    static PlayerControl() => GameState.OnReset(() => { bRotationL = bRotationR = false; });

    public Movement? movement;
    public Moverange? moveRange;
    public StatusDz? statusDz;
    public float fValueSpeed;
    public bool bMoving, bRotating;
    public bool bGround;
    /// <summary>Probe lengths; 0 takes them from the hero's build.</summary>
    public float rangeCheckTop = 2.2f, rangeCheckBot;
    public bool bToIdle;
    public bool bCanJump, bJump;
    public float forceJump = 60f;
    public readonly List<int> indexsJump = new(2);
    public float smoothness;
    public bool toLeft;
    public float timer;
    public float durationRotate;

    Action<object?>? upSpeed;
    Action? toIdleDone;
    Action<Vector2>? jumpNow;

    protected override void Awake()
    {
        movement = GetComponent<Movement>();
        if (GetComponent<PlayerShieldContact>() is null) GameObject.AddComponent<PlayerShieldContact>();
        var weapons = Templates.Exists(WeaponPlayerTemplate) ? Templates.Instantiate(WeaponPlayerTemplate, Transform) : null;
        if (weapons is null)
        {
            weapons = new GameObject(WeaponPlayerTemplate);
            weapons.Transform.SetParent(Transform, false);
        }
        if (weapons.GetComponent<WeaponPlayerCantro>() is null) weapons.AddComponent<WeaponPlayerCantro>();
        moveRange = GetComponent<Moverange>() ?? GameObject.AddComponent<Moverange>();
        bToIdle = false;
        statusDz = GetComponent<StatusDz>();
        if (rangeCheckBot <= 0f)
        {
            var id = GetComponent<CharacterConfig>()?.characterID ?? CharacterID.C1;
            // The probe's far end reaches a little under the soles of a hero standing on the floor.
            rangeCheckBot = (FighterTemplates.StandHeight(id) + GroundReach) / 1.5f;
        }
    }

    protected override void Start()
    {
        durationRotate = 0.5f;
        PlayerLogic.bAvailaible = true;
        fValueSpeed = GetComponent<CharacterConfig>()?.format.SPD.Value ?? 0f;
        PropertisContact.Instance?.RegisterUpSpeed(upSpeed ??= UpSpeed);
        if (GameData.GetBeforeUP(UPGRADE_TYPE.SPEED)) fValueSpeed += fValueSpeed * 0.15f;
        if (movement is not null) movement.moveSpeed = fValueSpeed * ConfigBase.speedMove;
    }

    /// <summary>A speed buff of <paramref name="ratio"/> percent (a boxed float).</summary>
    /// <remarks>The buffs add up over the base speed, so a buff's end (its percent negated) gives the base back exactly.</remarks>
    public void UpSpeed(object? ratio)
    {
        float r = ratio is float f && float.IsFinite(f) ? f : 0f;
        speedBuffPercent += r;
        if (movement is not null) movement.moveSpeed = fValueSpeed * Math.Max(0f, 1f + speedBuffPercent / 100f) * ConfigBase.speedMove;
    }

    /// <summary>The sum of the running speed buffs, in percent.</summary>
    public float speedBuffPercent;

    protected override void FixedUpdate()
    {
        if (bToIdle || movement is null || moveRange is null) return;
        float h = Input.GetAxis("Horizontal");
        float v = Input.GetAxis("Vertical");
        var p = Transform.Position;
        bGround = moveRange.bCheckBot(new Vector2(p.X, p.Y - 0.5f * rangeCheckBot), new Vector2(p.X, p.Y - 1.5f * rangeCheckBot));
        // A jump is over once its push-off has run out and the hero stands again.
        if (bJump && bGround && !movement.bJump) bJump = false;

        float t = Time.FixedDeltaTime;
        if (!bRotating) movement.UpdateRotate(bGround ? t * 1.5f : t);
        else if (bGround) movement.UpdateRotate(t * 1.5f);
        else if (h != 0f || v != 0f) movement.RotateAngle(MathF.Atan2(v, h) * (180f / MathF.PI) - 90f);

        if (h == 0f && v == 0f)
        {
            if (bMoving)
            {
                bMoving = bRotating = false;
                movement.ResetVelocity();
                bCanJump = true;
            }
            bRotationL = bRotationR = false;
            return;
        }
        if (!bMoving) bMoving = bRotating = true;
        if (MathF.Abs(h) < DeadZone && MathF.Abs(v) < DeadZone) return;

        bRotationR = h > 0f;
        bRotationL = !(h > 0f);
        if (v > 0f)
        {
            if (moveRange.bCheckTop(new Vector2(p.X, p.Y + 0.25f * rangeCheckTop), new Vector2(p.X, p.Y + 1.25f * rangeCheckTop))) return;
        }
        else if (bGround) v = 0f;
        movement.Move(new Vector2(h, v));
    }

    /// <summary>No steering and no upright pull.</summary>
    public void Freeze()
    {
        if (movement is not null) movement.Enabled = false;
        Enabled = false;
    }

    public void UnFreeze()
    {
        if (movement is not null) movement.Enabled = true;
        Enabled = true;
    }

    public void Revival()
    {
        movement?.Revival();
        UnFreeze();
    }

    // ---- operations no fight flow calls ----

    /// <summary>A jump along <paramref name="direction"/> off the legs that touch the ground.</summary>
    public void Jump(Vector2 direction)
    {
        if (movement is null) return;
        indexsJump.Clear();
        if (statusDz is { bLegCheckL: true }) indexsJump.Add(0);
        if (statusDz is { bLegCheckR: true }) indexsJump.Add(1);
        bJump = true;
        movement.StanbyJump(direction, 2f, jumpNow ??= _Jump);
    }

    void _Jump(Vector2 direction)
    {
        if (movement is null) return;
        movement.ResetVelocity();
        movement.AddForce(direction * forceJump, indexsJump);
    }

    /// <summary>Snaps the body upright; steering waits until it stands.</summary>
    public void CheckToIdle()
    {
        if (bToIdle || movement is null) return;
        bToIdle = true;
        movement.UpdateRotateFast(toIdleDone ??= ClearToIdle);
    }

    void ClearToIdle() => bToIdle = false;

    /// <summary>A torque spin toward the sign of <paramref name="h1"/>, ramping by a tenth per call.</summary>
    public void Rotate(float h1)
    {
        if (movement is null || h1 == 0f) return;
        bool left = h1 < 0f;
        if (left != toLeft) { toLeft = left; smoothness = 0f; }
        if (smoothness < 1f) smoothness = MathF.Min(1f, smoothness + 0.1f);
        movement.Rotate((left ? 1f : -1f) * smoothness);
    }
}
