using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Moves the fighter's root body: the hero's steering (with a short ramp), the AI's flight, turning the body
/// toward an angle, the pull back to upright, the stun flag of the knock-back, the parts' velocity resets and
/// the legs' push-offs.
/// </summary>
public sealed class Movement : Behaviour
{
    /// <summary>Game seconds of the quick straightening.</summary>
    public const float FastUprightTime = 0.25f;
    /// <summary>Game seconds of the run-up before a jump.</summary>
    public const float StanbyTime = 0.1f;
    /// <summary>Game seconds after a jump before steering sets velocities again.</summary>
    public const float JumpTime = 0.25f;

    public float moveSpeed;
    public Rigidbody2D? rg2d;
    public float smoothness;
    public float AngleOriginal;
    /// <summary>Set by the knock-back stun: no steering and no velocity resets meanwhile.</summary>
    public bool bStun;
    public bool bJump;
    public readonly Action<Vector2>?[] listJump = new Action<Vector2>?[2];
    public readonly List<Action<int>> listReset = new();
    public bool bUpdateFast;
    /// <summary>
    /// Turns toward an angle carry the whole body (enemies: the brain's spins and feet-first turns must not be
    /// undone by the limbs they swing); the hero's turns in the air stay light, so turning never jerks its flight.
    /// </summary>
    public bool firmTurns;

    // The quick straightening and the jump run as small timers stepped every frame.
    float fastLeft;
    Action? fastDone;
    float stanbyLeft;
    Vector2 stanbyFrom, stanbyDirection;
    float stanbyRange;
    Action<Vector2>? stanbyThen;
    float jumpLeft;

    protected override void Awake() => rg2d ??= GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        // An enemy's speed stat may be written as a percent (120) or a factor (1.2); both give 22.8 units/s.
        if (GetComponent<StatusDz>()?.classChar != ClassChar.Enemy) return;
        firmTurns = true;
        float spd = GetComponent<CharacterConfig>()?.format.SPD.Value ?? 0f;
        moveSpeed = (spd >= 100f ? spd / 100f : spd) * ConfigBase.speedMove;
    }

    // ---- steering ----

    /// <summary>The hero's step: the speed ramps up by a quarter per step.</summary>
    public void Move(Vector2 direction)
    {
        if (bStun) return;
        if (smoothness < 1f) smoothness += 0.25f;
        if (!bJump && rg2d is not null) rg2d.Velocity = direction * moveSpeed * smoothness;
    }

    /// <summary>The AI's step: full speed at once.</summary>
    public void _Move(Vector2 direction)
    {
        if (bStun) return;
        smoothness = 1f;
        if (!bJump && rg2d is not null) rg2d.Velocity = direction * moveSpeed;
    }

    /// <summary>Turns the root toward an angle (degrees) by at most <see cref="ConfigBase.speedRotation"/> per second of this step.</summary>
    public void RotateAngle(float angle)
    {
        if (rg2d is null) return;
        float now = rg2d.Rotation;
        rg2d.MoveRotation(now + MoveTowardsDelta(now, angle, ConfigBase.speedRotation * Time.DeltaTime), firmTurns);
    }

    public void AddAngle(float torque) => rg2d?.AddTorque(torque);

    public void Rotate(float value)
    {
        if (Enabled) rg2d?.AddTorque(value * 1000f);
    }

    /// <summary>Eases the rotation toward upright by the factor <paramref name="deltatime"/> × <see cref="ConfigBase.speedRo_Stand"/>.</summary>
    public void UpdateRotate(float deltatime)
    {
        if (bUpdateFast || rg2d is null) return;
        Ease(deltatime * ConfigBase.speedRo_Stand);
    }

    /// <summary>A quick straightening: the callback runs at once and again when it ends.</summary>
    public void UpdateRotateFast(Action callback)
    {
        bUpdateFast = true;
        fastDone = callback;
        fastLeft = FastUprightTime;
        callback?.Invoke();
    }

    void Ease(float factor)
    {
        float now = rg2d!.Rotation;
        float t = Math.Clamp(factor, 0f, 1f);
        // Firmly: the chest rights the whole body, so a fighter that was knocked down gets back on its feet.
        rg2d.MoveRotation(now + DeltaAngle(now, AngleOriginal) * t, firm: true);
    }

    public void ResetVelocity()
    {
        if (bStun || rg2d is null) return;
        rg2d.Velocity = Vector2.Zero;
        rg2d.AngularVelocity = 0f;
        smoothness = 0f;
    }

    public void ResetAngularVelocity()
    {
        if (bStun || rg2d is null) return;
        rg2d.AngularVelocity = 0f;
    }

    public void ChangeMoveSpeed(float speed) => moveSpeed = speed;

    /// <summary>The root and every part stop.</summary>
    public void Revival()
    {
        if (rg2d is not null)
        {
            rg2d.Velocity = Vector2.Zero;
            rg2d.AngularVelocity = 0f;
        }
        for (int i = 0; i < listReset.Count; i++) listReset[i](0);
    }

    public void RegisterReste(Action<int> callback) { if (callback is not null) listReset.Add(callback); }

    public void RegisterJump(Action<Vector2> callback, int index)
    {
        if ((uint)index < (uint)listJump.Length) listJump[index] = callback;
    }

    // ---- the jump ----

    public void ResetJump(bool b) => bJump = b;

    /// <summary>The run-up: for a moment the root moves back against the jump, then <paramref name="then"/> jumps.</summary>
    public void StanbyJump(Vector2 direction, float range, Action<Vector2> then)
    {
        bJump = true;
        stanbyFrom = rg2d?.Position ?? Transform.Position;
        stanbyDirection = direction;
        stanbyRange = range;
        stanbyThen = then;
        stanbyLeft = StanbyTime;
    }

    /// <summary>The push-off: the noted legs push against the force, the root takes it in its own frame.</summary>
    public void AddForce(Vector2 force, List<int> legs)
    {
        for (int i = 0; i < legs.Count; i++)
            if ((uint)legs[i] < (uint)listJump.Length) listJump[legs[i]]?.Invoke(-force / 5f);
        if (rg2d is not null) rg2d.AddRelativeForce(force * rg2d.Mass);
        jumpLeft = JumpTime;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (bUpdateFast && rg2d is not null)
        {
            Ease(dt * 100f);
            fastLeft -= dt;
            if (fastLeft <= 0f)
            {
                Log.Info("_UpdateRotateFast Done!");
                var done = fastDone;
                fastDone = null;
                done?.Invoke();
                bUpdateFast = false;
            }
        }
        if (stanbyThen is not null && rg2d is not null)
        {
            var goal = stanbyFrom - stanbyDirection * stanbyRange;
            var to = goal - rg2d.Position;
            float step = moveSpeed * dt;
            rg2d.MovePosition(to.Length() <= step ? goal : rg2d.Position + Vector2.Normalize(to) * step);
            stanbyLeft -= dt;
            if (stanbyLeft <= 0f)
            {
                var then = stanbyThen;
                stanbyThen = null;
                then(stanbyDirection);
            }
        }
        if (jumpLeft > 0f)
        {
            jumpLeft -= dt;
            if (jumpLeft <= 0f) bJump = false;
        }
    }

    // ---- angles ----

    /// <summary>The shortest signed turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    static float MoveTowardsDelta(float from, float to, float maxDelta)
    {
        float d = DeltaAngle(from, to);
        return Math.Clamp(d, -maxDelta, maxDelta);
    }
}
