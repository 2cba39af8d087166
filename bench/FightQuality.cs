using System.Globalization;
using System.Numerics;
using System.Text;
using Morvik;
using Ragfight.Engine;

namespace Ragfight.Bench;

/// <summary>How the scripted player holds the stick.</summary>
public enum StickScript
{
    /// <summary>Never touches the stick.</summary>
    Idle,
    /// <summary>Holds the stick level, toward the side the first enemy stood on when the fight opened.</summary>
    Hold,
    /// <summary>Every frame steers straight at the current enemy.</summary>
    Chase,
    /// <summary>Chases for a second, lets go for half a second, and so on.</summary>
    Alternate,
}

/// <summary>What one scripted fight came to.</summary>
public readonly record struct FightOutcome(
    int Level, StickScript Script, int Seed, string Winner, double FightClock, float HeroHealth,
    float HeroUpright, float EnemyUpright, int FramesBeforeKill)
{
    public bool HeroWon => Winner == "hero";
}

/// <summary>
/// Plays a campaign level through the headless host with a scripted stick and measures how it plays: who won, the
/// fight clock, the hero's health left, and how much of the fight each fighter spent on its feet (head above 60 % of
/// its standing height) before the first kill. <c>dotnet run -c Release --project bench -- --fight-quality</c>.
/// </summary>
public static class FightQuality
{
    /// <summary>A fighter counts as upright while its head is above this share of its standing height.</summary>
    public const float UprightShare = 0.6f;
    /// <summary>A fight that has not ended after this much fight clock is called a draw.</summary>
    public const float MaxFightSeconds = 150f;

    public static FightOutcome Play(int level, StickScript script, int seed, MODE mode = MODE.Normal)
    {
        string? end = null;
        using var host = new TestHost(() =>
        {
            GameStartup.RegisterContent();
            LevelData.LevelPlay = level;
            var ml = LevelRule.FromCampaign(level);
            LevelData.CurrentLevel = new LEVEL { IDMap = ml.MapKey, iIDMap = ml.MapNumber, Mode = mode, Level = level };
            SceneManager.LoadNow(nameof(SceneName.Main));
        }, seed: seed);
        EventDispatcher.Instance!.RegisterListener(EventID.OnEndGame, p => end ??= p as string);

        int guard = 0;
        while (!BadLogic.bReady && guard++ < 60 * 20) host.Frames(1);

        var hero = GameObject.FindWithTag(FighterTemplates.PlayerTag);
        var spawner = EngineObject.FindFirst<EnemySpawner>();
        if (hero is null || spawner is null) return new FightOutcome(level, script, seed, "none", 0, 0, 0, 0, 0);
        var heroHealth = hero.GetComponent<HealthScript>()!;
        float heroStand = StandingHead(hero);
        float side = MathF.Sign((spawner.currentEnemy?.Transform.Position.X ?? 1f) - hero.Transform.Position.X);
        if (side == 0f) side = 1f;

        // The scripted player's own small variations, drawn from the seed: when it first touches the stick, and a
        // slight wobble of its aim, so each seed plays a different fight.
        var hand = new Random(seed);
        int startFrame = hand.Next(0, 30);
        float wobble = 0f;

        int framesBeforeKill = 0, heroUp = 0, enemyUp = 0, enemyFrames = 0;
        bool killed = false;
        GameObject? lastEnemy = null;
        float enemyStand = 1f;
        int frame = 0;
        int maxFrames = (int)(MaxFightSeconds * 60f * 12f);
        while (end is null && SlowmotionManager.timer < MaxFightSeconds && frame++ < maxFrames)
        {
            var enemy = spawner.currentEnemy;
            bool enemyAlive = enemy.IsAlive() && !enemy.GetComponent<HealthScript>()!.death;
            if (!killed)
            {
                if (enemy.IsAlive() && !enemyAlive) killed = true;
                if (heroHealth.death) killed = true;
            }
            if (!killed && enemyAlive)
            {
                if (!ReferenceEquals(enemy, lastEnemy)) { lastEnemy = enemy; enemyStand = StandingHead(enemy!); }
                framesBeforeKill++;
                if (HeadHeight(hero) > UprightShare * heroStand) heroUp++;
                enemyFrames++;
                if (HeadHeight(enemy!) > UprightShare * enemyStand) enemyUp++;
            }

            Vector2 stick = Vector2.Zero;
            switch (script)
            {
                case StickScript.Hold: stick = new Vector2(side, 0f); break;
                case StickScript.Chase: stick = Toward(hero, enemyAlive ? enemy : null); break;
                case StickScript.Alternate:
                    stick = frame % 90 < 60 ? Toward(hero, enemyAlive ? enemy : null) : Vector2.Zero;
                    break;
            }
            if (frame % 15 == 0) wobble = (float)(hand.NextDouble() * 2 - 1) * 0.15f;
            if (frame < startFrame) stick = Vector2.Zero;
            else if (stick != Vector2.Zero) stick = Vector2.Transform(stick, Matrix3x2.CreateRotation(wobble));
            if (stick == Vector2.Zero) host.ReleaseAxes();
            else host.Axes(stick.X, stick.Y);
            host.Frames(1);
        }
        host.ReleaseAxes();

        string winner = end switch { "W" => "hero", null => "none", _ => "enemy" };
        float left = MathF.Max(0f, heroHealth.health);
        return new FightOutcome(level, script, seed, winner, SlowmotionManager.timer, left,
            framesBeforeKill == 0 ? 1f : heroUp / (float)framesBeforeKill,
            enemyFrames == 0 ? 1f : enemyUp / (float)enemyFrames, framesBeforeKill);
    }

    static Vector2 Toward(GameObject hero, GameObject? enemy)
    {
        if (enemy is null || !hero.IsAlive()) return Vector2.Zero;
        var d = enemy.Transform.Position - hero.Transform.Position;
        return d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : Vector2.Zero;
    }

    /// <summary>The head's centre above the floor.</summary>
    public static float HeadHeight(GameObject fighter)
    {
        var head = fighter.Transform.Find("Body/Head");
        return head is null ? 0f : HeadCentre(head).Y - ArenaLayout.FloorY;
    }

    static Vector2 HeadCentre(Transform head)
    {
        var col = head.GetComponent<CapsuleCollider2D>();
        return col is null ? head.Position : head.TransformPoint(col.Offset);
    }

    /// <summary>The head's height above the floor of this fighter standing, from its build and its scale.</summary>
    public static float StandingHead(GameObject fighter)
    {
        var id = fighter.GetComponent<CharacterConfig>()?.characterID ?? CharacterID.C1;
        return FighterTemplates.StandingHeadHeight(id) * MathF.Abs(fighter.Transform.LocalScale.Y);
    }

    // ---- the report ----

    public static readonly int[] Seeds = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    /// <summary>Every script on levels 1, 5 and 15 over ten seeds, as a table and a summary against the targets.</summary>
    public static string Report(int[]? levels = null, StickScript[]? scripts = null, int[]? seeds = null, Action<string>? progress = null)
    {
        levels ??= new[] { 1, 5, 15 };
        scripts ??= Enum.GetValues<StickScript>();
        seeds ??= Seeds;
        var all = new List<FightOutcome>();
        var sb = new StringBuilder();
        sb.AppendLine("| Level | Script | Hero wins | Fight clock (s) | Hero health left | Hero upright | Enemy upright |");
        sb.AppendLine("|---|---|---|---|---|---|---|");
        foreach (int level in levels)
            foreach (var script in scripts)
            {
                var runs = new List<FightOutcome>();
                foreach (int seed in seeds)
                {
                    var o = Play(level, script, seed);
                    runs.Add(o);
                    progress?.Invoke(Line(o));
                }
                all.AddRange(runs);
                int wins = runs.Count(r => r.HeroWon);
                sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {level} | {script} | {wins}/{runs.Count} | {Range(runs.Select(r => r.FightClock))} | {Range(runs.Select(r => (double)r.HeroHealth))} | {Pct(runs.Min(r => r.HeroUpright))}..{Pct(runs.Max(r => r.HeroUpright))} | {Pct(runs.Min(r => r.EnemyUpright))}..{Pct(runs.Max(r => r.EnemyUpright))} |"));
            }
        return sb.ToString();
    }

    public static string Line(FightOutcome o) => string.Create(CultureInfo.InvariantCulture,
        $"level {o.Level,3} {o.Script,-9} seed {o.Seed,2}: {o.Winner,-5} clock {o.FightClock,6:F1} s, hero health {o.HeroHealth,5:F0}, upright hero {Pct(o.HeroUpright)} enemy {Pct(o.EnemyUpright)} over {o.FramesBeforeKill} frames");

    static string Pct(float share) => (share * 100f).ToString("F0", CultureInfo.InvariantCulture) + " %";

    static string Range(IEnumerable<double> values)
    {
        var v = values.ToList();
        return string.Create(CultureInfo.InvariantCulture, $"{v.Min():F0}..{v.Max():F0}");
    }
}
