using Ragfight.Engine;

namespace Ragfight;

/// <summary>A lit TNT that hops from the hero onto the target and blows up on landing.</summary>
public sealed class TNTPow : PowBase
{
    public ParticleSystem? parSFire, parS_Explosion;
    public GameObject? tRenderer;
    public Hopper? hopper;
    public string nameSound = "";

    Action? land, slow;

    protected override void OnStart() => tRenderer?.SetActive(false);

    public override void Attack()
    {
        var t = Target;
        if (!t.IsAlive()) return;
        tRenderer?.SetActive(true);
        if (Hero is { } hero)
        {
            Transform.SetParent(hero, false);
            Transform.Position = hero.Position;
        }
        parSFire?.Play();
        Sound(nameSound + "_1");
        hopper?.Attack(t, land ??= ActiveDestroy);
    }

    /// <summary>The landing: the fire goes out, the stick vanishes and it blows up.</summary>
    public void ActiveDestroy()
    {
        parSFire?.Stop();
        tRenderer?.SetActive(false);
        parS_Explosion?.Play();
        BreakBody();
        Sound(nameSound + "_2");
        // Unlike the other Pows this one waits on game time, so a pause delays it.
        TaskUtil.ScheduleWithTimeScale(this, slow ??= SlowMotion, SlowDelay);
    }

    public void SlowMotion() => PostSlow();
}
