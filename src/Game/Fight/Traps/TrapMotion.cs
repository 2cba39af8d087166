using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Moves one kinematic trap piece on game time, so traps freeze in the pause and slow in slow motion. The piece is
/// driven toward each step's pose through its body, so the fighters it meets are pushed and their contacts seen.
/// <see cref="speed"/> and <see cref="rest"/> come from the trap's level row when the fight starts.
/// </summary>
public sealed class TrapMotion : Behaviour
{
    public TrapMove move;
    /// <summary>Where the piece rests (slide centre, pivot, orbit centre, top of a drop), in world units.</summary>
    public Vector2 home;
    /// <summary>Half the slide's span, the chain's length, the orbit's radius, the rise's height or the drop's depth.</summary>
    public float reach = 5f;
    /// <summary>Swing amplitude in degrees, or the drift's height.</summary>
    public float amplitude = 55f;
    /// <summary>Units (or radians for swings and orbits) per game second.</summary>
    public float speed = 1f;
    /// <summary>Game seconds the piece rests between moves (rises, flights, drops).</summary>
    public float rest = 2f;
    /// <summary>Game seconds a risen or dropped piece stays before going back.</summary>
    public float hold = 1f;
    /// <summary>Where in its cycle the piece starts (radians, or seconds for timed moves).</summary>
    public float phase;
    /// <summary>Spin in degrees per game second (a saw).</summary>
    public float spin;
    /// <summary>A rise or drop that jumps back to its start at once (a drip) instead of going back.</summary>
    public bool jumpBack;

    Rigidbody2D? rb;
    float clock, angle;
    /// <summary>Timed moves: 0 resting, 1 going, 2 holding, 3 coming back.</summary>
    int stage;
    float stageTime;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        clock = phase;
        if (move is TrapMove.Rise or TrapMove.Drop or TrapMove.Fly) stageTime = phase;
        Place(Pose(0f, out _), 0f, teleport: true);
    }

    public void Configure(ObjectInfo info)
    {
        if (info.fspeed > 0f) speed = info.fspeed;
        if (info.countdown > 0f) rest = info.countdown;
        if (info.durationLife > 0f) hold = info.durationLife;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (!(dt > 0f)) return;
        clock += dt;
        angle += spin * dt;
        var at = Pose(dt, out bool teleport);
        float turn = move == TrapMove.Swing ? amplitude * MathF.Sin(clock * speed) : angle;
        Place(at, turn, teleport);
    }

    void Place(Vector2 at, float rotation, bool teleport)
    {
        if (rb is null || teleport || !rb.IsAlive())
        {
            if (rb is not null) { rb.Position = at; rb.Rotation = rotation; }
            Transform.Position = at;
            Transform.Rotation = rotation;
            return;
        }
        rb.MovePosition(at);
        rb.MoveRotation(rotation);
    }

    /// <summary>The pose after this step; <paramref name="teleport"/> when the piece jumps back to its start.</summary>
    Vector2 Pose(float dt, out bool teleport)
    {
        teleport = false;
        switch (move)
        {
            case TrapMove.Slide:
                return home + new Vector2(reach * MathF.Sin(clock * speed / MathF.Max(reach, 0.1f)), 0f);
            case TrapMove.Swing:
            {
                float a = amplitude * MathF.Sin(clock * speed) * MathF.PI / 180f;
                return home + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * reach;
            }
            case TrapMove.Drift:
                return home + new Vector2(reach * MathF.Sin(clock * speed), amplitude * MathF.Sin(2f * clock * speed));
            case TrapMove.Orbit:
                return home + new Vector2(MathF.Cos(clock * speed), MathF.Sin(clock * speed)) * reach;
            case TrapMove.Rise: return Timed(dt, Vector2.UnitY, ref teleport, back: !jumpBack);
            case TrapMove.Drop: return Timed(dt, -Vector2.UnitY, ref teleport, back: !jumpBack);
            case TrapMove.Fly: return Timed(dt, Vector2.UnitX, ref teleport, back: false);
            default:
                return home;
        }
    }

    /// <summary>Rest, go <paramref name="dir"/> by <see cref="reach"/>, hold, then come back (or jump back).</summary>
    Vector2 Timed(float dt, Vector2 dir, ref bool teleport, bool back)
    {
        stageTime += dt;
        float travel = MathF.Max(reach, 0.01f) / MathF.Max(speed, 0.01f);
        switch (stage)
        {
            case 0:
                if (stageTime >= rest) Next(1);
                return home;
            case 1:
            {
                float f = Math.Clamp(stageTime / travel, 0f, 1f);
                if (f >= 1f) Next(back ? 2 : 0);
                if (f >= 1f && !back) { teleport = true; return home; }
                return home + dir * reach * f;
            }
            case 2:
                if (stageTime >= hold) Next(3);
                return home + dir * reach;
            default:
            {
                // Back at a third of the speed: the trap shows it is resetting.
                float f = Math.Clamp(stageTime / (3f * travel), 0f, 1f);
                if (f >= 1f) Next(0);
                return home + dir * reach * (1f - f);
            }
        }
    }

    void Next(int s) { stage = s; stageTime = 0f; }
}
