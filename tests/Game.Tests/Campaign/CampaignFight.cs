using System.Numerics;
using Morvik;
using Ragfight.Engine;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>
/// A campaign fight in the headless host: the scene <c>Main</c> built straight away (or through the loading scene) on a
/// stored level, with every event posted recorded, and helpers to run the countdown and steer the hero.
/// </summary>
sealed class CampaignFight : IDisposable
{
    public TestHost Host { get; }
    public readonly List<(EventID id, string text, float realTime)> Events = new();

    CampaignFight(TestHost host) { Host = host; }

    /// <summary>The game's content and the fight of campaign <paramref name="level"/> in <paramref name="mode"/>; <paramref name="before"/> runs just before the scene is built.</summary>
    public static CampaignFight Open(int level = 1, MODE mode = MODE.Normal, Action? before = null, int seed = 12345, bool chooseLevel = true, bool dev = false,
        string? dataDir = null)
    {
        var host = new TestHost(() =>
        {
            GameStartup.RegisterContent();
            LevelData.LevelPlay = level;
            if (chooseLevel)
            {
                var ml = LevelRule.FromCampaign(level);
                LevelData.CurrentLevel = new LEVEL { IDMap = ml.MapKey, iIDMap = ml.MapNumber, Mode = mode, Level = level };
            }
            before?.Invoke();
            SceneManager.LoadNow(nameof(SceneName.Main));
        }, dataDir: dataDir, seed: seed, dev: dev);
        var f = new CampaignFight(host);
        f.Listen();
        return f;
    }

    /// <summary>Wraps a host that reaches the fight by its own road.</summary>
    public static CampaignFight Wrap(TestHost host)
    {
        var f = new CampaignFight(host);
        f.Listen();
        return f;
    }

    void Listen()
    {
        foreach (var id in Enum.GetValues<EventID>())
        {
            var which = id;
            EventDispatcher.Instance!.RegisterListener(which, p => Events.Add((which, p as string ?? p?.ToString() ?? "", Time.UnscaledTime)));
        }
    }

    public void Dispose() => Host.Dispose();

    public int Count(EventID id, string text = "") => Events.Count(e => e.id == id && (text == "" || e.text == text));

    public static GameObject? Hero => GameObject.FindWithTag(FighterTemplates.PlayerTag);
    public static EnemySpawner Spawner => EngineObject.FindFirst<EnemySpawner>()!;
    public static EnemyManager Manager => EnemyManager.Instance!;
    public static GameObject? Enemy => Spawner.currentEnemy;
    public static HealthScript Health(GameObject fighter) => fighter.GetComponent<HealthScript>()!;
    public static CameraControl Camera => CameraControl.Instance!;

    /// <summary>Runs the countdown until the fight opens.</summary>
    public void RunToReady()
    {
        if (!Host.RunUntil(() => BadLogic.bReady, 10)) throw new InvalidOperationException("the fight never opened");
    }

    /// <summary>Runs until this much game time has passed.</summary>
    public void GameSeconds(float seconds)
    {
        float end = Time.GameTime + seconds;
        int guard = 0;
        while (Time.GameTime < end - 1e-5f && guard++ < 100000) Host.Frames(1);
    }

    /// <summary>One frame with the stick pushed from the hero toward the current enemy.</summary>
    public void Chase()
    {
        var hero = Hero;
        var enemy = Enemy;
        if (hero.IsAlive() && enemy.IsAlive() && !Health(enemy).death)
        {
            var d = enemy.Transform.Position - hero.Transform.Position;
            if (d.LengthSquared() > 1e-6f) d = Vector2.Normalize(d);
            Host.Axes(d.X, d.Y);
        }
        else Host.ReleaseAxes();
        Host.Frames(1);
    }

    /// <summary>Chases until the condition holds or the real-time limit passes.</summary>
    public bool ChaseUntil(Func<bool> condition, double maxSeconds)
    {
        int max = (int)(maxSeconds * Time.TargetFrameRate);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Chase();
        }
        return condition();
    }
}
