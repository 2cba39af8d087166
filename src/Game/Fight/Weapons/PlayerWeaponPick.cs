using System.Collections;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The pick indicator. While a free weapon is offered it draws a line with a ring at each end from the hand that
/// would take it to the weapon, and the weapon button shows; the button drags that hand to the weapon (the nearer
/// hand, dropping its weapon first, when both are full) until its socket takes it.
/// </summary>
public sealed class PlayerWeaponPick : Behaviour
{
    public static PlayerWeaponPick? Instance => SceneInstance<PlayerWeaponPick>.Current;

    public const float DragSpeed = 50f;
    /// <summary>Game seconds a drag may take before it gives up.</summary>
    public const float DragTime = 2f;

    public PickLine? line;
    public GameObject? circleA, cirlceB;
    public TriggerWPStatus? statusRight, statusLeft;
    public Transform? start;
    public Transform? target;
    public PlayerButtonConnect? playerButtonConnect;
    public bool bShow;
    public Rigidbody2D? currentRg2d;
    public CacheWeapon? currentCacheWP;
    public Action? resetPlayer;
    public bool bSwap;

    TriggerWPStatus? chosen;
    Routine? drag;

    protected override void Awake()
    {
        SceneInstance<PlayerWeaponPick>.Claim(this);
        Hide();
    }

    protected override void OnDestroy() => SceneInstance<PlayerWeaponPick>.Release(this);

    static bool Busy(TriggerWPStatus? s) => s is null || s.bPicked;

    static Vector2 SocketOf(TriggerWPStatus s) => s.Transform.Position;

    public void Show(Transform target, CacheWeapon current)
    {
        if (!target.IsAlive() || statusLeft is null || statusRight is null) return;
        currentCacheWP = current;
        this.target = target;
        bShow = true;
        bool left = Busy(statusLeft), right = Busy(statusRight);
        bSwap = left && right;
        TriggerWPStatus pickHand;
        if (left == right)
        {
            var p = target.Position;
            pickHand = Vector2.Distance(SocketOf(statusRight), p) < Vector2.Distance(SocketOf(statusLeft), p) ? statusRight : statusLeft;
        }
        else pickHand = right ? statusLeft : statusRight;
        chosen = pickHand;
        start = pickHand.Transform;
        currentRg2d = pickHand.parentOfRg?.GetComponent<Rigidbody2D>();
        SetMarkers(true);
        Follow();
        playerButtonConnect?.ShowButtonWeapon();
    }

    void SetMarkers(bool on)
    {
        if (line.IsAlive()) line.Enabled = on;
        if (circleA.IsAlive()) circleA.SetActive(on);
        if (cirlceB.IsAlive()) cirlceB.SetActive(on);
    }

    void Follow()
    {
        if (!start.IsAlive() || !target.IsAlive()) return;
        var a = start.Position;
        var b = target.Position;
        line?.SetPositions(a, b);
        if (circleA.IsAlive()) circleA.Transform.Position = a;
        if (cirlceB.IsAlive()) cirlceB.Transform.Position = b;
    }

    protected override void Update()
    {
        if (!bShow) return;
        // Taken by anyone, or gone.
        if (!target.IsAlive() || !currentCacheWP.IsAlive() || currentCacheWP.bPicked || !start.IsAlive())
        {
            Hide();
            return;
        }
        Follow();
    }

    public void Hide()
    {
        bShow = false;
        SetMarkers(false);
        resetPlayer?.Invoke();
        playerButtonConnect?.HideButtonWeapon();
    }

    /// <summary>Drags the chosen hand to the offered weapon; with both hands full that hand drops its weapon first.</summary>
    public void Pick()
    {
        if (chosen is null || !target.IsAlive() || currentCacheWP is null) return;
        if (bSwap) chosen.DropWeapon();
        if (drag is not null) StopRoutine(drag);
        drag = StartRoutine(Drag(currentRg2d, target, currentCacheWP));
    }

    public void PickNow()
    {
        Pick();
        Hide();
    }

    IEnumerator Drag(Rigidbody2D? hand, Transform weapon, CacheWeapon cache)
    {
        float t = 0f;
        // The drag ends when the weapon is taken, when it cannot be any more (picking closed, weapon or hand
        // gone), or after a while.
        while (hand.IsAlive() && weapon.IsAlive() && cache.IsAlive() && !cache.bPicked && WeaponData.bWeaponAvailaible && t < DragTime)
        {
            var from = hand.Position;
            var d = weapon.Position - from;
            float step = DragSpeed * Time.DeltaTime, len = d.Length();
            hand.MovePosition(len <= step || len < 1e-6f ? weapon.Position : from + d / len * step);
            t += Time.DeltaTime;
            yield return null;
        }
        drag = null;
    }

    /// <summary>The indicator with its line and two rings, hidden.</summary>
    public static PlayerWeaponPick Build(PlayerButtonConnect? buttons)
    {
        var go = new GameObject("PlayerWeaponPick");
        var lineGo = new GameObject("line");
        lineGo.Transform.SetParent(go.Transform, false);
        var line = lineGo.AddComponent<PickLine>();
        var a = new GameObject("circleA");
        a.Transform.SetParent(go.Transform, false);
        a.AddComponent<PickRing>().radius = 0.7f;
        var b = new GameObject("cirlceB");
        b.Transform.SetParent(go.Transform, false);
        b.AddComponent<PickRing>().radius = 1.1f;
        // Filled in before the indicator wakes, so its first Hide reaches them.
        go.SetActive(false);
        var pick = go.AddComponent<PlayerWeaponPick>();
        pick.line = line;
        pick.circleA = a;
        pick.cirlceB = b;
        pick.playerButtonConnect = buttons;
        go.SetActive(true);
        return pick;
    }
}
