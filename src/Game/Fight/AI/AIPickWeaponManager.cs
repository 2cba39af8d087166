using System.Collections;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// An enemy's hand chooser: when the brain answers a weapon ping it sends the free hand (the nearer one when both
/// are free) toward the weapon for at most 5 s, while the brain flies the fighter there; the socket then takes the
/// weapon by contact. After the first reach it asks for the ping of the second weapon of a pair.
/// </summary>
public sealed class AIPickWeaponManager : Behaviour
{
    public const float ReachSpeed = 20f, ReachTime = 5f, DoubleDelay = 0.8f;

    public readonly AIPickWeapon?[] AIS = new AIPickWeapon?[2];
    public int currentIndex;
    public bool bPicking;
    public Transform? target;
    public bool bPickDouble;

    Routine? waitPick;
    Action? callDouble;

    public void AddAI(AIPickWeapon ai)
    {
        if (ai is null) return;
        for (int i = 0; i < AIS.Length; i++)
        {
            if (AIS[i] == ai) return;
            if (AIS[i] is null) { AIS[i] = ai; return; }
        }
    }

    bool Free(int i) => AIS[i].IsAlive() && !AIS[i]!.Busy;

    /// <summary>Whether a hand is free for a weapon.</summary>
    public bool CheckAI() => Free(0) || Free(1);

    public void GoPickNow(Transform t)
    {
        if (!t.IsAlive()) return;
        int i;
        if (!Free(0)) i = 1;
        else if (!Free(1)) i = 0;
        else
        {
            var p = t.Position;
            i = Vector2.Distance(AIS[1]!.Transform.Position, p) < Vector2.Distance(AIS[0]!.Transform.Position, p) ? 1 : 0;
        }
        if (!Free(i)) return;
        currentIndex = i;
        target = t;
        bPicking = true;
        if (waitPick is not null) StopRoutine(waitPick);
        waitPick = StartRoutine(WaitPick());
    }

    IEnumerator WaitPick()
    {
        float timer = 0f;
        while (bPicking)
        {
            timer += Time.DeltaTime;
            var hand = AIS[currentIndex];
            // A weapon gone (or a hand gone with its fighter) ends the reach.
            if (!target.IsAlive() || !hand.IsAlive()) break;
            hand.MoveRotation(target.Position, ReachSpeed);
            Log.Debug("AIPickWeaponManager update ???");
            if (timer >= ReachTime) break;
            yield return null;
        }
        bPicking = false;
        waitPick = null;
    }

    public void PickDone()
    {
        bPicking = false;
        if (bPickDouble) return;
        bPickDouble = true;
        if (Free(1 - currentIndex)) TaskUtil.Schedule(this, callDouble ??= CallDouble, DoubleDelay);
    }

    public void CallDouble() => WeaponManager.Instance?.Call_PingDoubleWeaponStart();
}
