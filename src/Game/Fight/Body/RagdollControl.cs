using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fighter's knock-back and stun, and its place among the camera's targets.</summary>
public sealed class RagdollControl : Behaviour
{
    /// <summary>Game seconds of the knock-back window: later calls inside it add no force.</summary>
    public const float ForceWindow = 0.1f;
    public const float HeroStun = 0.25f;
    public const float EnemyStun = 1f;
    /// <summary>A clash pushes with this force per unit of direction (a hit with <see cref="ConfigBase.forceOnHit"/>).</summary>
    public const float ClashForce = 5200f;

    public Rigidbody2D? rg2d;
    public Movement? movement;
    public RgContainer? rgContainer;
    public Transform tBodyT = null!;
    public bool bHit;
    public float delayOnhit;
    public int countForce;
    public bool bCanStun;

    // Made with the component: the first hit of a fight allocates nothing.
    readonly Action resetForce, endStun;

    public RagdollControl() { resetForce = ResetForce; endStun = EndStun; }

    protected override void Awake()
    {
        tBodyT = Transform;
        rg2d ??= GetComponent<Rigidbody2D>();
    }

    protected override void Start()
    {
        movement = GetComponent<Movement>();
        rgContainer = GetComponent<RgContainer>();
        CameraControl.Instance?.AddTarget(tBodyT);
        if (rg2d is not null) rg2d.CollisionDetection = CollisionDetectionMode2D.Discrete;
        var status = GetComponent<StatusDz>();
        delayOnhit = status?.classChar == ClassChar.Player ? HeroStun : EnemyStun;
        bCanStun = true;
    }

    /// <summary>
    /// Knock-back: the first call in a window stops the whole body and pushes it along <paramref name="direction"/>
    /// (already scaled by the caller); the first call outside a stun window stuns the movement.
    /// </summary>
    public void OnHit(Vector2 direction, bool realHit)
    {
        countForce++;
        if (countForce == 1)
        {
            rgContainer?.ResetVelocity();
            rg2d?.AddForce(direction * (realHit ? ConfigBase.forceOnHit : ClashForce));
            TaskUtil.ScheduleWithTimeScale(this, resetForce, ForceWindow);
        }
        if (bHit) return;
        bHit = true;
        if (bCanStun && movement is not null) movement.bStun = true;
        TaskUtil.ScheduleWithTimeScale(this, endStun, realHit ? delayOnhit : delayOnhit / 2f);
    }

    void EndStun()
    {
        bHit = false;
        if (bCanStun && movement is not null) movement.bStun = false;
    }

    public void RemoveTarget() => CameraControl.Instance?.ClearTarget(tBodyT);

    public CharacterID GetCharacterID() => GetComponent<CharacterConfig>()?.characterID ?? CharacterID.None;

    public void ResetForce() => countForce = 0;
}
