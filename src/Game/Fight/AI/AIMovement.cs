using System.Collections;
using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The enemy fighter's brain. Every frame it flies the fighter straight at a point above its target (the hero,
/// or a pinged weapon), turns the body after its spinner, and after every second health report pauses, eased
/// upright, while the arm driver stiffens one arm. It starts on the difficulty row of the mode in play and moves
/// up to harder rows as the fighter loses health.
/// </summary>
public sealed class AIMovement : Behaviour
{
    public const float Rad2Deg = 57.29578f;
    /// <summary>The template's point the fighter steers by.</summary>
    public const string CentreName = "tCenter";
    /// <summary>Game seconds a walk to a weapon may take while it is limited by time.</summary>
    public const float PickWalkTime = 4f;
    /// <summary>Answered pings after which the walk to a weapon is limited by distance only.</summary>
    public const int TimedPings = 3;
    /// <summary>How far the evasion point keeps from a wall, and how far it steps aside near one.</summary>
    public const float WallReach = 8f, WallGap = 3f, SideStep = 5f;
    // Band edges of the lost health share, taken inclusively despite float rounding (1 - 0.6f is 0.39999998).
    const float BandEps = 1e-5f;

    public Transform? player;
    public Transform? tCachePlayer;
    public Transform? tCenter;
    public Movement? movement;
    public float range = 8f;
    public bool toIdle;
    public bool bWarmUp;
    public bool bRotate;
    public bool bRotating;
    public AInguvkl? ainguvkl;
    public float delayMove = 4f;
    public float attackHead = 2f;
    public bool bPickWeapon;
    public Action<object?>? _PingWeapon;
    public bool bHited;
    public int countHit;
    public int maxHit = 2;
    public float rateHP;
    public readonly bool[] bRateds = new bool[AIContainer.RowCount];
    public int countAI;
    public float[] config = AIContainer.GetConfig(0);
    public float rangeY = 10f;
    public float rangX = 10f;
    public bool bDown, bLeft, bRight;
    public bool bPing;
    public int countWpUser;
    public bool bOnlyPick;
    public AIPickWeaponManager? AIPickWPMan;

    Action<object?>? onHit;
    // Made with the component: the first blow of a fight allocates nothing.
    readonly Action reset, rotateDone, pickDone;

    public AIMovement() { reset = Reset; rotateDone = RotateDone; pickDone = PickDone; }
    bool pingRegistered;
    Routine? moveToPosWeapon;

    protected override void Awake()
    {
        tCenter ??= Transform.Find("Body/BodyB") ?? Transform;
        AIPickWPMan ??= GetComponent<AIPickWeaponManager>();
    }

    protected override void Start()
    {
        range = 8f;
        GetComponent<HealthScript>()?.RegisterChangeHealth(onHit ??= OnHit);

        int rank;
        if (BadLogic.bSurvival) rank = 0;
        else
        {
            var level = BadLogic.bTryLevel ? LevelData.TryLevel : LevelData.CurrentLevel;
            rank = AIContainer.RankOf(level?.Mode ?? MODE.Normal);
        }
        bRateds[rank] = true;
        countAI = rank;
        config = AIContainer.GetConfig(rank);

        CreateAI();
        RefreshData();
        bWarmUp = true;
        movement = GetComponent<Movement>();
        StartRoutine(GetPlayer());
        StartRoutine(CheckReady());

        if (WeaponPlayerCantro.Instance is { } swing) swing.target = Transform;
        var probe = GetComponent<TriggerObject>() ?? GameObject.AddComponent<TriggerObject>();
        probe.Setup(this, movement);
        began = true;
    }

    /// <summary>The spinner, at the scene origin.</summary>
    public void CreateAI()
    {
        if (ainguvkl.IsAlive()) return;
        var go = Templates.Instantiate(AInguvkl.TemplatePath, Vector2.Zero);
        ainguvkl = go?.GetComponent<AInguvkl>();
    }

    /// <summary>Applies the row in <see cref="config"/>.</summary>
    public void RefreshData()
    {
        delayMove = config[AIContainer.DelayMove];
        attackHead = config[AIContainer.AttackHead];
        if (config[AIContainer.WeaponSeeking] != 1f)
        {
            if (AIPickWPMan.IsAlive()) AIPickWPMan.Enabled = false;
        }
        else if (_PingWeapon is null)
        {
            _PingWeapon = OnPing;
            RegisterPing();
        }
        rangX = config[AIContainer.RangX];
    }

    void OnPing(object? t)
    {
        if (t is Transform weapon) PingWeapon(weapon);
    }

    void RegisterPing()
    {
        if (pingRegistered || _PingWeapon is null || EventDispatcher.Instance is not { } d) return;
        d.RegisterListener(EventID.PingWeapon, _PingWeapon);
        pingRegistered = true;
    }

    void RemovePing()
    {
        if (!pingRegistered || _PingWeapon is null) return;
        pingRegistered = false;
        if (EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.PingWeapon, _PingWeapon);
    }

    // A fighter steered around an obstacle answers pings again once its brain is back.
    protected override void OnEnable() { if (began) RegisterPing(); }
    protected override void OnDisable() => RemovePing();
    protected override void OnDestroy()
    {
        RemovePing();
        // The spinner goes with its fighter.
        if (ainguvkl.IsAlive()) Destroy(ainguvkl.GameObject);
    }

    bool began;

    // ---- per frame ----

    protected override void Update()
    {
        if (bWarmUp || bPickWeapon || bPing || movement is null) return;
        if (PlayerLogic.bAvailaible && !toIdle)
        {
            MoveTarget(false);
            if (bHited)
            {
                TaskUtil.Schedule(this, reset, delayMove);
                bRotate = false;
                toIdle = true;
                bHited = false;
            }
            MoveRotate();
            if (bRotating) return;
        }
        movement.UpdateRotate(Time.FixedDeltaTime);
    }

    IEnumerator GetPlayer()
    {
        while (true)
        {
            if (player.IsAlive())
            {
                tCachePlayer = player;
                yield break;
            }
            var go = GameObject.FindWithTag(FighterTemplates.PlayerTag);
            if (go is not null) player = go.Transform;
            yield return null;
        }
    }

    IEnumerator CheckReady()
    {
        while (true)
        {
            if (BadLogic.bReady)
            {
                bWarmUp = false;
                yield break;
            }
            if (!bPing && !bPickWeapon) movement?.UpdateRotate(Time.FixedDeltaTime);
            yield return null;
        }
    }

    /// <summary>Aim, approach and evasion: fly straight at the aim point above the target.</summary>
    public void MoveTarget(bool bAngle)
    {
        if (!player.IsAlive() || tCenter is null || movement is null) return;
        var target = player.Position;
        var centre = tCenter.Position;
        var aim = new Vector2(target.X, target.Y + attackHead);
        float h = aim.Y - centre.Y;
        bDown = h <= rangeY && h >= 2f;
        if (bDown)
        {
            float dx = target.X - centre.X;
            if (MathF.Abs(dx) > rangX) bLeft = bRight = false;
            else if (dx < 0f) { bRight = true; bLeft = false; }
            else { bLeft = true; bRight = false; }

            var logic = LogicEnemy.Instance;
            if (bLeft)
            {
                var w = logic?.GetLimit(0) ?? Vector2.Zero;
                aim.X = Vector2.Distance(w, aim) >= WallReach ? w.X + WallGap : aim.X + SideStep;
            }
            if (bRight)
            {
                var w = logic?.GetLimit(1) ?? Vector2.Zero;
                aim.X = Vector2.Distance(w, aim) >= WallReach ? w.X - WallGap : aim.X - SideStep;
            }
            var away = Unit(aim - centre);
            // Feet first toward the aim point.
            float angle = MathF.Atan2(-away.Y, -away.X) * Rad2Deg - 90f;
            if (countAI >= 2) movement.AddAngle(5f * angle);
            else movement.RotateAngle(angle);
        }
        var d = Unit(aim - centre);
        if (bAngle && !bDown) movement.RotateAngle(MathF.Atan2(d.Y, d.X) * Rad2Deg - 90f);
        movement._Move(d);
    }

    static Vector2 Unit(Vector2 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector2.Zero;
    }

    /// <summary>Starts a spin once per pause and turns the body after the spinner.</summary>
    public void MoveRotate()
    {
        if (!ainguvkl.IsAlive() || movement is null) return;
        bRotating = true;
        if (!bRotate)
        {
            ainguvkl.RotateLeft(rotateDone);
            bRotate = true;
        }
        var j = ainguvkl.joyPos;
        movement.RotateAngle(MathF.Atan2(j.Y, j.X) * Rad2Deg - 90f);
    }

    public void RotateDone()
    {
        toIdle = false;
        bRotating = false;
    }

    /// <summary>The pause's timer: it ends the pause only when no spin is followed.</summary>
    public void Reset()
    {
        if (!bRotating) toIdle = false;
    }

    // ---- health ----

    /// <summary>A health report (the boxed ratio of health left): counts toward the hit series and may raise the row.</summary>
    public void OnHit(object? ob)
    {
        float ratio = ob is float f ? f : 0f;
        rateHP = 1f - ratio;
        countHit++;
        if (countHit >= maxHit)
        {
            bHited = true;
            countHit = 0;
        }
        if (countAI > 2 || rateHP < 0.4f - BandEps) return;
        int rank = rateHP <= 0.6f + BandEps ? 1 : rateHP <= 0.8f + BandEps ? 2 : 3;
        if (rank <= countAI || bRateds[rank]) return;
        bRateds[rank] = true;
        countAI = rank;
        config = AIContainer.GetConfig(rank);
        RefreshData();
    }

    // ---- weapons ----

    public void RegisterAIPickWeapon(AIPickWeapon AI)
    {
        AIPickWPMan ??= GetComponent<AIPickWeaponManager>() ?? GameObject.AddComponent<AIPickWeaponManager>();
        AIPickWPMan.AddAI(AI);
    }

    /// <summary>A weapon pinged: the fighter walks to it unless busy or both hands are full.</summary>
    public void PingWeapon(Transform t)
    {
        if (bPing || bPickWeapon) return;
        if (!AIPickWPMan.IsAlive() || !AIPickWPMan.Enabled || !AIPickWPMan.CheckAI()) return;
        bPing = true;
        countWpUser++;
        bOnlyPick = countWpUser < TimedPings;
        AIPickWPMan.GoPickNow(t);
        player = t;
        Log.Info(GameObject.Name + " PingWeapon +");
        moveToPosWeapon = StartRoutine(MoveToPosWeapon());
    }

    IEnumerator MoveToPosWeapon()
    {
        float timer = 0f;
        while (true)
        {
            // A weapon that is gone ends the walk at once; the fighter turns back to the hero.
            if (!player.IsAlive() || tCenter is null) break;
            MoveTarget(true);
            timer += Time.DeltaTime;
            if (bOnlyPick ? timer >= PickWalkTime : Vector2.Distance(player.Position, tCenter.Position) <= range) break;
            yield return null;
        }
        yield return null;
        moveToPosWeapon = null;
        Done_PingWeapon();
    }

    public void Done_PingWeapon()
    {
        bPing = false;
        player = tCachePlayer;
        AIPickWPMan?.PickDone();
    }

    /// <summary>A weapon reached one of this fighter's hands.</summary>
    public void PickWeapon()
    {
        Log.Info(GameObject.Name + " PickWeapon?");
        bPickWeapon = true;
        if (bPing)
        {
            StopWalk();
            Done_PingWeapon();
        }
        movement?.UpdateRotateFast(pickDone);
    }

    public void PickDone()
    {
        bPickWeapon = false;
        if (!bOnlyPick) return;
        bOnlyPick = false;
        StopWalk();
        Done_PingWeapon();
    }

    void StopWalk()
    {
        if (moveToPosWeapon is not null) StopRoutine(moveToPosWeapon);
        moveToPosWeapon = null;
    }
}
