using System.Globalization;
using System.Runtime.CompilerServices;
using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fighter's health: damage, the health events, death (the hero's end of the fight or survival revival
/// offer; an enemy's report and removal), the health buff and the revival after a continue.
/// </summary>
public sealed class HealthScript : Behaviour
{
    public const float LowRatio = 0.4f;
    public const float BoostRatio = 0.15f;
    /// <summary>Game seconds a dead enemy's body stays before it is removed.</summary>
    public const float RemoveDelay = 4f;
    public const float SurvivalAnswerDelay = 0.25f;
    public const string CursorName = "Cursor";

    public float health;
    public float maxHealth;
    public ClassChar classChar;
    public bool death;
    public bool bSendMessage;
    public bool Check;
    public bool bCheckRevival;
    public readonly List<Action<object?>> listChangeHealth = new();
    public readonly List<Action<object?>> listEnd = new();

    public bool bEnd => death;

    StatusDz? status;
    readonly TextCache<float> healthTexts = new(static v => Text(v));
    readonly TextCache<(float health, float ratio)> changeTexts = new(static k => Text(k.health) + "_" + Text(k.ratio));
    Action<object?>? restoreHealth, callbackRevival;
    bool removed;
    Action? survival, nonSurvival, disable;

    protected override void Awake() => status = GetComponent<StatusDz>();

    protected override void Start()
    {
        bSendMessage = false;
        maxHealth = health;
        classChar = status?.classChar ?? ClassChar.None;
        if (classChar != ClassChar.Player)
        {
            LogicEnemy.Instance?.SendHealthEnemy(Text(health), 1f);
        }
        else
        {
            PropertisContact.Instance?.RegisterRestoreHealth(restoreHealth ??= RestoreHealth);
            if (GameData.GetBeforeUP(UPGRADE_TYPE.HP))
            {
                maxHealth += (int)(maxHealth * BoostRatio);
                health = maxHealth;
            }
            EventDispatcher.Instance?.PostEvent(EventID.ChangeHealth, Text(health) + "_1");
            if (CinematicLastHit.Instance is { } c) c.rateHealth = 1f;
        }
        Check = true;
        bCheckRevival = false;
        // The texts of the health left are made now, with the fight, not on the hits that show them.
        NumberTexts.Prepare((int)maxHealth);
        if (classChar == ClassChar.Player) PrepareChangeTexts();
    }

    public void RegisterChangeHealth(Action<object?> callback) { if (callback is not null) listChangeHealth.Add(callback); }
    public void RegisterEnd(Action<object?> callback) { if (callback is not null) listEnd.Add(callback); }

    /// <summary>Applies damage; true when the fighter is dead or must be treated as dead.</summary>
    public bool ChangeHealth(float dame)
    {
        if (death || !Check || bCheckRevival) return true;
        health -= dame;
        death = health <= 0f;
        float ratio = Ratio();
        if (!death)
        {
            // One box a fighter, rewritten for each report: the listeners read the ratio at once and keep nothing.
            Unsafe.Unbox<float>(ratioBox) = ratio;
            for (int i = 0; i < listChangeHealth.Count; i++) listChangeHealth[i](ratioBox);
        }
        if (classChar == ClassChar.Player)
        {
            if (!bSendMessage && ratio <= LowRatio)
            {
                EventDispatcher.Instance?.PostEvent(EventID.HealthLower);
                bSendMessage = true;
            }
            PostHealth(ratio);
            if (death)
            {
                for (int i = 0; i < listEnd.Count; i++) listEnd[i](null);
                string end;
                if (BadLogic.bSurvival)
                {
                    if (SurvivalManager.Instance is { } sm && sm.CheckRevival())
                    {
                        bCheckRevival = true;
                        PlayerLogic.bAvailaible = false;
                        sm.RegisterRevival(callbackRevival ??= CallbackRevival);
                        return false;
                    }
                    Log.Info("Not Revival");
                    end = "SURVIVAL";
                }
                else end = "L";
                EventDispatcher.Instance?.PostEvent(EventID.OnEndGame, end);
                GetComponent<PlayerControl>()?.Freeze();
                GetComponent<RgContainer>()?.DealthNormal();
                PlayerLogic.bAvailaible = false;
            }
            if (CinematicLastHit.Instance is { } c) c.rateHealth = ratio;
        }
        else
        {
            LogicEnemy.Instance?.SendHealthEnemy(NumberTexts.Of(health) ?? healthTexts.Get(health), ratio);
            if (death && GetComponent<AIMovement>() is { } ai) ai.Enabled = false;
        }
        return death;
    }

    /// <summary>The survival mode's answer to the revival offer.</summary>
    public void CallbackRevival(object? answer)
    {
        bool b = answer is bool v && v;
        if (b)
        {
            Manager.Instance?.ShowWaiting();
            TaskUtil.Schedule(this, survival ??= Survival, SurvivalAnswerDelay);
        }
        else TaskUtil.Schedule(this, nonSurvival ??= NonSurvival, SurvivalAnswerDelay);
    }

    public void Survival()
    {
        bCheckRevival = false;
        Manager.Instance?.HideWaiting();
        PlayerLogic.bAvailaible = true;
        Heal(maxHealth * 0.5f);
        ShowCursor();
    }

    public void NonSurvival()
    {
        EventDispatcher.Instance?.PostEvent(EventID.OnEndGame, "SURVIVAL");
        GetComponent<PlayerControl>()?.Freeze();
        GetComponent<RgContainer>()?.DealthNormal();
    }

    /// <summary>After a continue: half of the maximum health back. The caller restores the pose and the control.</summary>
    public void Revival()
    {
        Heal(maxHealth * 0.5f);
        ShowCursor();
    }

    void Heal(float amount)
    {
        death = false;
        // The health left plus the amount (-15 + 150 gives 135); only an overkill deep enough to leave nothing
        // starts from zero, so a revived hero is never brought back already dead.
        float after = health + amount;
        if (after <= 0f) after = amount;
        health = Math.Clamp(after, 0f, maxHealth);
        PostHealth(Ratio());
    }

    // The hero's marker was hidden at death; a hero who fights on shows it again.
    void ShowCursor()
    {
        var t = Transform.Find(CursorName);
        if (t is not null) t.GameObject.SetActive(true);
    }

    public void RemoveEnemy()
    {
        // Every part that breaks off a finished enemy lands here; the fighter is counted off once.
        if (removed) return;
        removed = true;
        bool remove = LogicEnemy.Instance?.RemoveEnemy() ?? true;
        if (remove) TaskUtil.ScheduleWithTimeScale(this, disable ??= DisalbeEnemy, RemoveDelay);
        GetComponent<RagdollControl>()?.RemoveTarget();
    }

    public void DisalbeEnemy() => EngineObject.Destroy(GameObject);

    public void RestoreHealth(object? ratio)
    {
        float r = ratio is float f ? f : 0f;
        health = Math.Clamp(health + (int)(maxHealth * r / 100f), 0f, maxHealth);
        PostHealth(Ratio());
    }

    // The listeners take the ratio as an object.
    readonly object ratioBox = 0f;

    // The hero's "health_ratio" texts by whole health, made for the maximum they were made with.
    string[]? changeTextsByHealth;
    float changeTextsMax;

    void PrepareChangeTexts()
    {
        int n = (int)Math.Min(maxHealth, NumberTexts.MaxPrepared);
        if (n < 0) return;
        var t = new string[n + 1];
        for (int h = 0; h <= n; h++)
            t[h] = Text(h) + "_" + Text(maxHealth > 0f ? Math.Clamp(h / maxHealth, 0f, 1f) : 0f);
        changeTextsByHealth = t;
        changeTextsMax = maxHealth;
    }

    string ChangeText(float ratio)
    {
        var t = changeTextsByHealth;
        if (t is not null && changeTextsMax == maxHealth && health >= 0f && health < t.Length && (int)health == health)
            return t[(int)health];
        return changeTexts.Get((health, ratio));
    }

    public bool perSeCond() => true;
    public void ChangeHealthPerSecond() { }

    float Ratio() => maxHealth > 0f ? Math.Clamp(health / maxHealth, 0f, 1f) : 0f;

    void PostHealth(float ratio) =>
        EventDispatcher.Instance?.PostEvent(EventID.ChangeHealth, ChangeText(ratio));

    /// <summary>A number in the general format: at most seven significant digits, no trailing zeros.</summary>
    public static string Text(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
