using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fight's one place for visual feedback: particle bursts (blood, smoke, pick-ups, buffs, the hand auras), the
/// pooled floating texts (damage, misses, the hit log), the blood spurts that ride released parts, and the win
/// effect. Each particle system is a single instance that a new request moves and restarts; texts and spurts come
/// from pools, so a steady fight allocates nothing here. Systems left unset by the scene are built at creation.
/// </summary>
public sealed class EffectManager : Behaviour
{
    public const string pathPrefixEffectWin = EffectWin.TemplatePath;
    /// <summary>Real seconds a hit-log text blocks the next.</summary>
    public const float LogKillBlock = 1f;
    /// <summary>The hit-log text stands this far above the hit.</summary>
    public const float LogKillRaise = 1f;
    public const string Miss = "Miss";
    public const string CriticalPrefix = "Critical -";
    /// <summary>Copies made at load: twenty fighters trading blows show up to about fifteen numbers at once.</summary>
    public const int TextPoolSize = 24;
    public const int SpurtPoolSize = 8;

    public static EffectManager? Instance => SceneInstance<EffectManager>.Current;

    public ParticleSystem? parBloodA, parSChilBloodA, parBloodEnd, parSmoke, parSmokeWeapon, parSPickWp;
    public ParticleSystem? parsHealth, parsShield, parsAttack, parsWeapon;
    public readonly ParticleSystem?[] parsHand = new ParticleSystem?[2];
    public ObjectPool? textDame, textHit, textLogKill, parBloodBreak;
    /// <summary>Where the win effect shows: the middle of the view.</summary>
    public Transform? posGreen;
    public bool bBlockLogKill;

    readonly Action clearBlock;

    public EffectManager() { clearBlock = ClearBlock; }

    protected override void Awake()
    {
        SceneInstance<EffectManager>.Claim(this);
        parBloodA ??= EffectArt.Make(Transform, "parBloodA", EffectArt.Blood);
        parSChilBloodA ??= parBloodA.Transform.ChildCount > 0 ? parBloodA.Transform.GetChild(0).GetComponent<ParticleSystem>() : null;
        parSChilBloodA ??= EffectArt.Make(parBloodA.Transform, "parSChilBloodA", EffectArt.BloodDrops);
        parBloodEnd ??= EffectArt.Make(Transform, "parBloodEnd", EffectArt.BloodEnd);
        parSmoke ??= EffectArt.Make(Transform, "parSmoke", EffectArt.Smoke);
        parSmokeWeapon ??= EffectArt.Make(Transform, "parSmokeWeapon", EffectArt.Sparks);
        parSPickWp ??= EffectArt.Make(Transform, "parSPickWp", EffectArt.Pick);
        parsHealth ??= EffectArt.Make(Transform, "parsHealth", EffectArt.Health);
        parsShield ??= EffectArt.Make(Transform, "parsShield", EffectArt.Shield);
        parsAttack ??= EffectArt.Make(Transform, "parsAttack", EffectArt.Attack);
        parsWeapon ??= EffectArt.Make(Transform, "parsWeapon", EffectArt.Weapon);
        for (int i = 0; i < parsHand.Length; i++)
            parsHand[i] ??= EffectArt.Make(Transform, "parsHand" + i.ToString(CultureInfo.InvariantCulture), i == 0 ? EffectArt.HandFire : EffectArt.HandFrost);
        // The pools hold a crowded fight's busiest second from the start, and every number's text is made now.
        textDame ??= Pool("textDame", TextMeshScript.DamePath, TextPoolSize);
        textHit ??= Pool("textHit", TextMeshScript.HitPath, TextPoolSize);
        textLogKill ??= Pool("textLogKill", TextMeshScript.LogKillPath, 3);
        parBloodBreak ??= Pool("parBloodBreak", BloodBreak.TemplatePath, SpurtPoolSize);
        PrepareDamageTexts();
        if (posGreen is null)
        {
            var g = new GameObject("posGreen");
            g.Transform.SetParent(Transform, false);
            posGreen = g.Transform;
        }
    }

    protected override void Start()
    {
        // The win effect sits in the middle of the view, wherever the camera goes.
        if (posGreen is not null && posGreen.Parent == Transform && Camera.Main is { } cam)
        {
            posGreen.SetParent(cam.Transform, false);
            posGreen.LocalPosition = Vector2.Zero;
        }
    }

    protected override void OnDestroy() => SceneInstance<EffectManager>.Release(this);

    ObjectPool Pool(string name, string path, int size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        var pool = go.AddComponent<ObjectPool>();
        pool.path = path;
        pool.size = size;
        return pool;
    }

    // ---- bursts ----

    public void PlayBloodA(Vector2 position, Color color)
    {
        if (parBloodA is null) return;
        var c = color.WithAlpha(1f);
        parBloodA.StartColor = c;
        if (parSChilBloodA is not null) parSChilBloodA.StartColor = c;
        PlayAt(parBloodA, position);
    }

    public void PlayBloodEnd(Vector2 position, Color color)
    {
        if (parBloodEnd is null) return;
        parBloodEnd.StartColor = color.WithAlpha(1f);
        PlayAt(parBloodEnd, position);
    }

    public void PlaySmoke(Vector2 position) => PlayAt(parSmoke, position);
    public void PlaySmokeWeapon(Vector2 position) => PlayAt(parSmokeWeapon, position);
    public void PlayerPickWp(Vector2 position) => PlayAt(parSPickWp, position);
    public void PlayerParHealth(Vector2 position) => PlayAt(parsHealth, position);
    public void PlayerParShield(Vector2 position) => PlayAt(parsShield, position);
    public void PlayerParAttack(Vector2 position) => PlayAt(parsAttack, position);
    public void PlayerParWeapon(Vector2 position) => PlayAt(parsWeapon, position);

    static void PlayAt(ParticleSystem? ps, Vector2 position)
    {
        if (!ps.IsAlive()) return;
        ps.Transform.Position = position;
        ps.Play();
    }

    /// <summary>Aura <paramref name="id"/> (0 or 1) burns on the parent, at its origin.</summary>
    public void AttackHand(int id, Transform parent)
    {
        if ((uint)id >= (uint)parsHand.Length || !parsHand[id].IsAlive() || !parent.IsAlive()) return;
        var ps = parsHand[id]!;
        ps.Transform.SetParent(parent, false);
        ps.Transform.LocalPosition = Vector2.Zero;
        ps.Play();
    }

    public void EjectHand(int id)
    {
        if ((uint)id >= (uint)parsHand.Length || !parsHand[id].IsAlive()) return;
        var ps = parsHand[id]!;
        ps.Transform.SetParent(Transform, true);
        ps.Stop();
    }

    /// <summary>Blood at the point and a spurt that rides the part for a while.</summary>
    public void GetBloodBreak(Transform parent, Vector2 position, Color color)
    {
        PlayAt(parBloodA, position);
        var go = parBloodBreak?.Current;
        if (go is null || !parent.IsAlive()) return;
        go.GetComponent<BloodBreak>()?.Play(parent, position, color.WithAlpha(1f));
    }

    // ---- texts ----

    /// <summary>The hit log, at most once per second of real time.</summary>
    public void TextLogKill(Vector2 position, string text)
    {
        if (bBlockLogKill) return;
        bBlockLogKill = true;
        Take(textLogKill)?.SetTextNormal(position + new Vector2(0f, LogKillRaise), text);
        TaskUtil.Schedule(this, clearBlock, LogKillBlock);
    }

    void ClearBlock() => bBlockLogKill = false;

    /// <summary>"Miss", "-80" or "Critical -80" over the struck fighter; red over the hero.</summary>
    public void TextDame(Vector2 position, float damage, bool b, bool critical)
    {
        if (damage == 0f)
        {
            Take(textDame)?.SetText(position, Miss, b, false);
            return;
        }
        if (critical) Take(textHit)?.SetText(position, Prepared(preparedCritical, damage) ?? criticalTexts.Get(damage), b, true);
        else Take(textDame)?.SetText(position, Prepared(preparedDamage, damage) ?? damageTexts.Get(damage), b, false);
    }

    readonly TextCache<float> damageTexts = new(static d => "-" + DamageText(d));
    readonly TextCache<float> criticalTexts = new(static d => CriticalPrefix + DamageText(d));

    /// <summary>Whole damages up to this have their texts made once a run, when the first fight loads.</summary>
    public const int PreparedDamageTexts = 2000;
    static string[]? preparedDamage, preparedCritical;

    static void PrepareDamageTexts()
    {
        if (preparedDamage is not null) return;
        var plain = new string[PreparedDamageTexts + 1];
        var critical = new string[PreparedDamageTexts + 1];
        for (int d = 0; d <= PreparedDamageTexts; d++)
        {
            plain[d] = "-" + DamageText(d);
            critical[d] = CriticalPrefix + DamageText(d);
        }
        preparedDamage = plain;
        preparedCritical = critical;
    }

    static string? Prepared(string[]? texts, float damage)
    {
        if (texts is null || !(damage >= 0f) || damage >= texts.Length) return null;
        int d = (int)damage;
        return d == damage ? texts[d] : null;
    }

    /// <summary>The damage in its shortest form: 80 is "80", 12.5 is "12.5".</summary>
    public static string DamageText(float damage) => damage.ToString(CultureInfo.InvariantCulture);

    static TextMeshScript? Take(ObjectPool? pool) => pool?.Current?.GetComponent<TextMeshScript>();

    // ---- the win ----

    public void CreateEffectWin()
    {
        var go = Templates.Instantiate(pathPrefixEffectWin, posGreen.IsAlive() ? posGreen : null);
        if (go is null) return;
        Log.Info("Win effect " + pathPrefixEffectWin);
        go.Transform.LocalPosition = Vector2.Zero;
        go.GetComponent<ParticleSystem>()?.Play();
    }
}
