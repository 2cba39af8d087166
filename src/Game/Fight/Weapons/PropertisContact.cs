using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The buff hub: the hero's health, shield, control and striking parts register their callbacks here, and the
/// items and pick-ups ask for a heal, a shield, a speed-up or an attack-up. Each timed buff runs on game time
/// (a pause freezes it); a second start while one is on is ignored, not refreshed. An end passes back exactly
/// the percent the start applied, and the receivers keep their base value, so the end restores it.
/// </summary>
public sealed class PropertisContact : Behaviour
{
    public static PropertisContact? Instance => SceneInstance<PropertisContact>.Current;

    public Action<object?>? restoreHealth;
    public readonly List<Action<object?>> upATK = new();
    /// <summary>The hero control's speed callback: one at a time, kept in a list for the readers that walk it.</summary>
    public readonly List<Action<object?>> upSpeed = new();
    public Action<object?>? activeShield;
    public Action<TypeItem>? _DisableUIItem;
    /// <summary>The hero's hand sockets: [0] the left, [1] the right.</summary>
    public readonly Transform?[] posWp = new Transform?[2];

    public float fRateRestoreHP = 30f;
    public float fDurationShield = 5f;
    public float fRateUpSpeed = 30f;
    public float fRateUpATK = 20f;
    public float fDurationUpSpeed = 10f;
    public float fDurationUpATK = 15f;
    /// <summary>[0] restore (never set), [1] shield on, [2] speed up on, [3] attack up on.</summary>
    public readonly bool[] bActived = new bool[4];
    /// <summary>The attack percent applied by the running attack-up, passed back signed at its end.</summary>
    public float rateATKApplied;

    /// <summary>A shield granted by the hub is running.</summary>
    public bool bShieldRunning { get => bActived[1]; set => bActived[1] = value; }

    Action? downSpeed, downATK;

    protected override void Awake()
    {
        SceneInstance<PropertisContact>.Claim(this);
        Array.Clear(bActived);
    }

    protected override void OnDestroy() => SceneInstance<PropertisContact>.Release(this);

    public void RegisterRestoreHealth(Action<object?> callback) => restoreHealth = callback;
    public void RegisterUpATK(Action<object?> callback) { if (callback is not null && !upATK.Contains(callback)) upATK.Add(callback); }
    public void RegisterUpSpeed(Action<object?> callback)
    {
        if (callback is null) return;
        upSpeed.Clear();
        upSpeed.Add(callback);
    }
    public void RegisterPosWp(int slot, Transform socket) { if ((uint)slot < (uint)posWp.Length) posWp[slot] = socket; }
    public void RegisterActiveShield(Action<object?> callback) => activeShield = callback;
    public void RigisterDisableUIItem(Action<TypeItem> callback) => _DisableUIItem = callback;

    /// <summary>Heals <paramref name="fRate"/> percent of the hero's maximum health (0: the hub's default); never blocked.</summary>
    public void RestoreHealth(float fRate)
    {
        float r = fRate == 0f ? fRateRestoreHP : fRate;
        restoreHealth?.Invoke(r);
    }

    /// <summary>Raises the hero's shield for <paramref name="fD"/> seconds of game time (0: the default); ignored while one is up.</summary>
    public void ActiveShield(float fD)
    {
        if (bActived[1] || activeShield is null) return;
        float s = fD == 0f ? fDurationShield : fD;
        bActived[1] = true;
        activeShield(s);
    }

    /// <summary>The shield ended.</summary>
    public void ResetShield() => bActived[1] = false;

    public void UpSpeed()
    {
        if (bActived[2]) return;
        Speed(fRateUpSpeed);
        bActived[2] = true;
        TaskUtil.ScheduleWithTimeScale(this, downSpeed ??= DownSpeed, fDurationUpSpeed);
    }

    public void DownSpeed()
    {
        if (!bActived[2]) return;
        bActived[2] = false;
        Speed(-fRateUpSpeed);
        _DisableUIItem?.Invoke(TypeItem.SPEED);
    }

    void Speed(float percent)
    {
        for (int i = 0; i < upSpeed.Count; i++) upSpeed[i](percent);
    }

    /// <summary>Raises every striking part by <paramref name="rate"/> percent for <paramref name="d"/> game seconds (0: the defaults).</summary>
    public void UpATK(float rate, float d)
    {
        if (bActived[3]) return;
        var fx = EffectManager.Instance;
        if (fx is not null)
        {
            if (posWp[0].IsAlive()) fx.AttackHand(0, posWp[0]!);
            if (posWp[1].IsAlive()) fx.AttackHand(1, posWp[1]!);
        }
        rateATKApplied = rate == 0f ? fRateUpATK : rate;
        Attack(rateATKApplied);
        bActived[3] = true;
        TaskUtil.ScheduleWithTimeScale(this, downATK ??= DownATK, d == 0f ? fDurationUpATK : d);
    }

    public void DownATK()
    {
        if (!bActived[3]) return;
        bActived[3] = false;
        Attack(-rateATKApplied);
        _DisableUIItem?.Invoke(TypeItem.STRENGTH);
        EffectManager.Instance?.EjectHand(0);
        EffectManager.Instance?.EjectHand(1);
    }

    void Attack(float percent)
    {
        for (int i = 0; i < upATK.Count; i++) upATK[i](percent);
    }
}
