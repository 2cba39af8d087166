using System.Numerics;
using Ragfight.Engine;

namespace Ragfight.Game.Tests.Fight;

/// <summary>
/// A fight in progress: the hero and one enemy with its AI on, the fight opened, the hero's stick steered at
/// the enemy for a second and let go for half a second, and both healths topped up every frame so blows keep
/// landing both ways without an end.
/// </summary>
sealed class LiveFight : IDisposable
{
    public const string SceneName = "LiveFight";

    public TestHost Host { get; }
    readonly GameObject hero, enemy;
    readonly HealthScript heroHealth, enemyHealth;
    int frame;
    /// <summary>Health reports since the fight opened: blows the hero took, and blows the enemy took.</summary>
    public int HeroHits, EnemyHits;

    LiveFight(TestHost host, GameObject hero, GameObject enemy)
    {
        Host = host;
        this.hero = hero;
        this.enemy = enemy;
        heroHealth = hero.GetComponent<HealthScript>()!;
        enemyHealth = enemy.GetComponent<HealthScript>()!;
    }

    public static LiveFight Open(int seed = 7)
    {
        GameObject? h = null, e = null;
        var host = new TestHost(() =>
        {
            GameStartup.RegisterContent();
            SceneManager.Register(SceneName, 1, _ =>
            {
                FightArena.Build();
                h = FightArena.SpawnHero(CharacterID.C1, -4f);
                e = FightArena.SpawnEnemy(CharacterID.C2, 4f);
            });
            SceneManager.LoadNow(SceneName);
        }, seed: seed);
        var f = new LiveFight(host, h!, e!);
        host.Frames(2);
        f.heroHealth.RegisterChangeHealth(_ => f.HeroHits++);
        f.enemyHealth.RegisterChangeHealth(_ => f.EnemyHits++);
        BadLogic.bReady = true;
        return f;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    void Frame()
    {
        Top(heroHealth);
        Top(enemyHealth);
        frame++;
        var d = enemy.Transform.Position - hero.Transform.Position;
        if (frame % 90 < 60 && d.LengthSquared() > 1e-6f)
        {
            d = Vector2.Normalize(d);
            Host.Axes(d.X, d.Y);
        }
        else Host.ReleaseAxes();
        Host.Frames(1);
    }

    static void Top(HealthScript h)
    {
        if (h.health < h.maxHealth) h.health = h.maxHealth;
    }

    public void Dispose() => Host.Dispose();
}
