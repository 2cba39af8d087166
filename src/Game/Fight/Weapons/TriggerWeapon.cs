using System.Collections;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A hand's weapon socket. It takes a weapon whose pick trigger it touches while it is free; it is blocked while
/// it holds one and, after that weapon's drop, for 2 s (the hero) or 4.5 s (an enemy) of game time. It starts
/// blocked and frees itself 0.3 s after its start. An enemy's socket also hands its hand to the brain's hand chooser.
/// </summary>
public sealed class TriggerWeapon : Behaviour
{
    public const string TagSocket = WeaponPick.SocketTag;
    public const float PlayerRadius = 5f, EnemyRadius = 2f;
    public const float PlayerFreeze = 2f, EnemyFreeze = 4.5f, ReadyAfter = 0.3f;
    /// <summary>How much stiffer the hand's joint is while it holds a weapon.</summary>
    public const float HoldStiffness = 4f;

    public ClassChar classChar;
    public CacheAttack? cacheAttack;
    public StatusDefence? statusDefence;
    public TriggerWPStatus? status;
    public FixedJoint2D? fj2d;
    public bool bLeft;
    public bool blocked = true;
    public float fFrequency;
    public Action? _UpdateRotateFast;
    public Action<Vector2, bool>? _ragdollCantro;
    public bool bUnFreezeNow;

    Action? readyCheck, unFreezeNow;
    Routine? unfreeze;

    protected override void Awake()
    {
        status = GetComponent<TriggerWPStatus>() ?? GameObject.AddComponent<TriggerWPStatus>();
        var ragdoll = GetComponentInParent<RagdollControl>();
        if (ragdoll is not null) _ragdollCantro = ragdoll.OnHit;
        var parent = Transform.Parent;
        fj2d = parent?.GetComponent<FixedJoint2D>() ?? parent?.Parent?.GetComponent<FixedJoint2D>();
        fFrequency = fj2d?.Frequency ?? 0f;
        classChar = GetComponentInParent<StatusDz>()?.classChar ?? ClassChar.Enemy;
        bool player = classChar == ClassChar.Player;
        if (player)
        {
            if (GetComponentInParent<PlayerControl>() is { } control) _UpdateRotateFast = control.CheckToIdle;
            PropertisContact.Instance?.RegisterPosWp(bLeft ? 0 : 1, Transform);
        }
        else
        {
            var brain = GetComponentInParent<AIMovement>();
            if (brain is not null) _UpdateRotateFast = brain.PickWeapon;
            if (parent is not null && brain is not null)
            {
                var hand = parent.GetComponent<AIPickWeapon>() ?? parent.GameObject.AddComponent<AIPickWeapon>();
                hand.status = status;
                brain.RegisterAIPickWeapon(hand);
            }
        }
        GameObject.Tag = TagSocket;
        GameObject.Layer = FightLayers.WithDefault;
        blocked = true;
        status.bPicked = !player;
        var ring = GetComponent<CircleCollider2D>() ?? GameObject.AddComponent<CircleCollider2D>();
        ring.IsTrigger = true;
        ring.Radius = player ? PlayerRadius : EnemyRadius;
    }

    protected override void Start()
    {
        if (classChar == ClassChar.Player && status is not null)
        {
            status.parentOfRg = Transform.Parent;
            if (PlayerWeaponPick.Instance is { } pick)
            {
                if (bLeft) pick.statusLeft = status; else pick.statusRight = status;
            }
            status.Unfreeze = unFreezeNow ??= UnFreezeNow;
        }
        StartRoutine(FindAttack());
        TaskUtil.Schedule(this, readyCheck ??= ReadyCheck, ReadyAfter);
    }

    IEnumerator FindAttack()
    {
        while (cacheAttack is null)
        {
            cacheAttack = Transform.Parent?.GetComponent<CacheAttack>();
            if (cacheAttack is null) yield return null;
        }
    }

    public void ReadyCheck()
    {
        blocked = false;
        if (status is not null) status.bPicked = false;
    }

    public Action<Vector2, bool>? GetRagdollCantro() => _ragdollCantro;

    /// <summary>A weapon is taken: the hand is blocked and its joint stiff.</summary>
    public void PickWeapon()
    {
        _UpdateRotateFast?.Invoke();
        blocked = true;
        if (status is not null) status.bPicked = true;
        if (fj2d is not null) fj2d.Frequency = fFrequency * HoldStiffness;
    }

    /// <summary>
    /// After a drop: the hand is blocked for a while. A freeze from a weapon the slot no longer holds (one dropped
    /// for a swap) is ignored, so it cannot block a hand that went on to take another weapon or none.
    /// </summary>
    public void Freeze(WeaponControl from)
    {
        if (status is not null && status.weapon != from) return;
        if (status is not null) status.weapon = null;
        blocked = true;
        if (status is not null) status.bPicked = true;
        if (fj2d is not null) fj2d.Frequency = fFrequency;
        // A fresh wait: an earlier "free now" must not swallow its end.
        bUnFreezeNow = false;
        if (unfreeze is not null) StopRoutine(unfreeze);
        unfreeze = StartRoutine(UnFreeze(classChar == ClassChar.Player ? PlayerFreeze : EnemyFreeze));
    }

    public IEnumerator UnFreeze(float time)
    {
        yield return Wait.Seconds(time);
        unfreeze = null;
        if (bUnFreezeNow)
        {
            bUnFreezeNow = false;
            yield break;
        }
        blocked = false;
        if (status is not null) status.bPicked = false;
    }

    /// <summary>Frees the hand at once (the hero swapping weapons).</summary>
    public void UnFreezeNow()
    {
        if (unfreeze is not null) StopRoutine(unfreeze);
        unfreeze = null;
        bUnFreezeNow = true;
        blocked = false;
        if (status is not null) status.bPicked = false;
    }
}
