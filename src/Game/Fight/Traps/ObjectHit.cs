using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A body part's trap hit. A part that starts touching a trap collider (tagged "Object") takes a share of the
/// fighter's maximum health, never the last point of it, shows the damage and the blood, is knocked away from the
/// trap toward its own root, and flashes; it takes no other trap hit until its flash ends. A trap hit is not an
/// attack: no critical level, slow motion or camera zoom. An enemy it brings to nothing dies as a struck one does.
/// </summary>
public sealed class ObjectHit : Behaviour
{
    public const string TrapTag = ThornScript.TrapTag;

    public LimbSprite? sprHit;
    public AnimationCurve? curve;
    public Color colorTemp;
    public HealthScript? healthScript;
    public bool bPlayer;
    public Action<Vector2>? adForce;
    public Transform? tBody;
    public float speedMultiplier = 1f;
    public bool bSex;
    public Color colorHit = Color.White;
    public bool hited;

    float t;

    public void Setup(LimbSprite? overlay, AnimationCurve? flashCurve, Color flash, HealthScript? health, bool player,
        Action<Vector2>? knockBack, Transform root, float speed, bool female, Color hit)
    {
        sprHit = overlay; curve = flashCurve; colorTemp = flash; healthScript = health; bPlayer = player;
        adForce = knockBack; tBody = root; speedMultiplier = speed; bSex = female; colorHit = hit;
        hited = false;
        if (sprHit is not null) sprHit.Enabled = true;
    }

    /// <summary>The damage a trap of <paramref name="rate"/> percent deals: its whole part, or 1 when it would take all that is left.</summary>
    public static int Damage(float maxHealth, float health, float rate)
    {
        float d = DamageUnit.OBDMG(maxHealth, rate);
        return d >= health ? 1 : (int)d;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (hited || healthScript is null || healthScript.bEnd) return;
        var other = collision.Collider;
        if (other.GameObject.Tag != TrapTag) return;
        var cache = other.GetComponent<CacheObject>() ?? other.GetComponentInParent<CacheObject>();
        // A trap whose kind has no row in the table deals nothing.
        if (cache is null || !(cache.rateDamage > 0f)) return;

        hited = true;
        int d = Damage(healthScript.maxHealth, healthScript.health, cache.rateDamage);
        bool dead = healthScript.ChangeHealth(d);
        var root = tBody ?? Transform.Root;
        EffectManager.Instance?.TextDame(root.Position, d, bPlayer, false);
        EffectManager.Instance?.PlayBloodA(Transform.Position, colorHit);
        adForce?.Invoke(PartBody.Direction(root.Position - Transform.Position));
        AudioManager.Instance.PlayHurt(bSex);
        OnHit();
        // Left at nothing, an enemy would lie without its brain until the hero touched it: it dies here instead.
        if (dead && !bPlayer && healthScript.GetComponent<StatusDz>() is { bOver: false })
            GetComponent<BodyHit>()?.EnemyKilled();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == TrapTag) Log.Info("Object Trigger !!!");
    }

    /// <summary>Runs the flash alone.</summary>
    public void OnHit()
    {
        hited = true;
        t = 0f;
        if (sprHit is not null) sprHit.Enabled = true;
        Step(0f);
    }

    protected override void Update()
    {
        if (hited) Step(Time.DeltaTime);
    }

    void Step(float dt)
    {
        t += dt * speedMultiplier;
        float a = curve?.Evaluate(t) ?? 1f;
        colorTemp = colorTemp.WithAlpha((int)((1f - a) * 255f) / 255f);
        if (sprHit is not null) sprHit.Color = colorTemp;
        if (a >= 1f) hited = false;
    }
}
