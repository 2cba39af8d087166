using System.Collections;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Announces a free weapon to the enemies (the <c>PingWeapon</c> event with the weapon's transform): an enemy's
/// weapon once 0.6 s of real time after it is spawned, and any weapon every 6 s of game time after a drop, as long
/// as nobody holds it.
/// </summary>
public sealed class AutoPingWeapon : Behaviour
{
    public const float FirstPing = 0.6f, DropPingEvery = 6f;

    public CacheWeapon? cacheWP;
    public bool bPlayer;

    Action? pingNow;
    Routine? delayCheckPingWP;

    protected override void Start()
    {
        cacheWP = GetComponent<CacheWeapon>();
        if (!bPlayer && cacheWP is { bPicked: false }) TaskUtil.Schedule(this, pingNow ??= PingNow, FirstPing);
        if (cacheWP is not null)
        {
            cacheWP.resetPing = ResetPing;
            cacheWP.stopPing = StopPing;
        }
    }

    bool Held => cacheWP is null || cacheWP.bPicked;

    public void PingNow()
    {
        if (!Held) Post();
    }

    /// <summary>The second weapon of an enemy's pair, asked for once its first is in a hand.</summary>
    public void PingDoubleWeapon()
    {
        // The pair may have gone with its enemy.
        if (!this.IsAlive() || bPlayer || Held) return;
        Post();
        Log.Info("PingDoubleWeapon");
    }

    public void ResetPing()
    {
        StopPing();
        if (this.IsAlive() && IsActiveAndEnabled) delayCheckPingWP = StartRoutine(DelayCheckPingWP());
    }

    public void StopPing()
    {
        if (delayCheckPingWP is not null) StopRoutine(delayCheckPingWP);
        delayCheckPingWP = null;
    }

    public void OnDisalbe() => StopAllRoutines();

    IEnumerator DelayCheckPingWP()
    {
        while (true)
        {
            yield return Wait.Seconds(DropPingEvery);
            if (!Held) Post();
        }
    }

    void Post() => EventDispatcher.Instance?.PostEvent(EventID.PingWeapon, Transform);
}
