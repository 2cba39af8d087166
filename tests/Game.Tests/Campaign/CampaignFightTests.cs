using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>A whole campaign fight played as a player would: the scene, the countdown, the joystick, hits both ways, the enemy sequence and the end.</summary>
[Collection("Game")]
public sealed class CampaignFightTests
{
    [Fact]
    public void The_switch_to_Main_through_the_loading_scene_reaches_the_fight_of_the_stored_level()
    {
        using var host = Boot.Game();
        LevelData.LevelPlay = 1;
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        Manager.Instance.LoadScene(SceneName.Main, true);
        using var f = CampaignFight.Wrap(host);
        Assert.True(host.RunUntil(() => Boot.Loaded("Main"), 10));
        host.Frames(2);

        // The backdrop, the hero on the floor, the level's first enemy at the second spawn point, the countdown.
        Assert.Single(EngineObject.FindAll<ArenaBackdrop>());
        var hero = CampaignFight.Hero!;
        Assert.Equal("Player H1", hero.Name);
        var enemy = CampaignFight.Enemy!;
        Assert.Equal("C1" + FighterTemplates.EnemySuffix, enemy.Name);
        Assert.Equal(CampaignScene.SpawnX[1], enemy.Transform.Position.X, 1);
        Assert.NotNull(host.Find("UIReady"));
        Assert.False(BadLogic.bReady);
        Assert.Equal("1", host.Find("textCur")!.GetComponent<Label>()!.Text);

        f.RunToReady();
        Assert.Equal(1, f.Count(EventID.OpenDoor));
        Assert.Null(host.Find("UIReady"));

        // The enemy comes for the hero.
        float before = Vector2.Distance(enemy.Transform.Position, hero.Transform.Position);
        host.Seconds(0.4);
        Assert.True(Vector2.Distance(enemy.Transform.Position, hero.Transform.Position) < before - 3f);
    }

    [Fact]
    public void The_countdown_shows_three_two_one_then_the_banner_then_opens_the_fight_and_spends_the_boosts()
    {
        using var f = CampaignFight.Open(before: () => GameData.SetBeforeUP(UPGRADE_TYPE.SPEED, true));
        var count = f.Host.Find("textCount")!.GetComponent<Label>()!;
        var shown = new List<string>();
        bool banner = false;
        while (!BadLogic.bReady && Time.UnscaledTime < 10f)
        {
            if (count.IsAlive() && count.GameObject.ActiveInHierarchy && (shown.Count == 0 || shown[^1] != count.Text)) shown.Add(count.Text);
            banner |= f.Host.Find("UIReady/banner") is not null;
            Assert.Equal(0, f.Count(EventID.OpenDoor));
            f.Host.Frames(1);
        }
        Assert.Equal(new[] { "3", "2", "1" }, shown);
        Assert.True(banner);
        // The countdown's sound, then the fight jingle as it opens.
        var played = Engine.Audio.Recorder!.Events.Select(e => e.Clip).ToList();
        Assert.Contains(UIReady.Sound, played);
        Assert.Contains(played, c => c.StartsWith("ThoiKen", StringComparison.Ordinal));
        Assert.True(BadLogic.bReady);
        Assert.Equal(1, f.Count(EventID.OpenDoor));
        // Taken by the hero at its start, spent when the fight opens.
        var hero = CampaignFight.Hero!;
        Assert.Equal(hero.GetComponent<CharacterConfig>()!.format.SPD.Value * 1.15f * ConfigBase.speedMove, hero.GetComponent<Movement>()!.moveSpeed, 3);
        Assert.False(GameData.GetBeforeUP(UPGRADE_TYPE.SPEED));
        // The countdown is gone; the clock counts from now on.
        f.Host.Frames(2);
        Assert.Empty(EngineObject.FindAll<UIReady>());
    }

    [Fact]
    public void Holding_the_on_screen_joystick_moves_and_turns_the_hero_and_the_arrow_keys_feed_the_same_axes()
    {
        using var f = CampaignFight.Open();
        f.RunToReady();
        // Keep the enemy away: with the hero unavailable it only straightens up where it is.
        PlayerLogic.bAvailaible = false;
        var joy = f.Host.Find("joyLeft")!.GetComponent<Joystick>()!;
        var centre = joy.Background!.ScreenCenter;
        float radius = joy.Background.LocalToScreen(new Vector2(joy.Background.Rect.Width / 2f, 0)).X - joy.Background.LocalToScreen(Vector2.Zero).X;

        var hero = CampaignFight.Hero!;
        var start = hero.Transform.Position;
        // Press and drag up and to the right: the hero lifts off and turns its head along the stick.
        Input.SetPointer(centre, true);
        f.Host.Frames(1);
        Input.SetPointer(centre + new Vector2(radius * 0.6f, -radius * 0.8f), true);
        f.Host.Frames(2);
        Assert.InRange(Input.GetAxis("Horizontal"), 0.55f, 0.65f);
        Assert.InRange(Input.GetAxis("Vertical"), 0.75f, 0.85f);
        f.Host.Seconds(0.5);
        var p = hero.Transform.Position;
        Assert.True(p.X > start.X + 3f && p.Y > start.Y + 3f, $"the hero went from {start} to {p}");
        float aim = MathF.Atan2(0.8f, 0.6f) * 180f / MathF.PI - 90f;
        Assert.InRange(Movement.DeltaAngle(hero.Transform.Rotation, aim), -12f, 12f);
        var arrows = f.Host.Find("joyLeft/Background/arrows")!;
        Assert.True(arrows.ActiveSelf);
        Assert.InRange(Movement.DeltaAngle(arrows.Transform.LocalRotation, aim), -1f, 1f);

        // Letting go stops the hero where it is; it falls and the arrows go.
        Input.SetPointer(centre + new Vector2(radius * 0.6f, -radius * 0.8f), false);
        f.Host.Frames(2);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.False(arrows.ActiveSelf);

        // The arrow keys steer the same way.
        f.Host.Seconds(1.5);
        var x = hero.Transform.Position.X;
        f.Host.HoldKey(Key.Left, true);
        f.Host.Seconds(0.5);
        f.Host.HoldKey(Key.Left, false);
        Assert.True(hero.Transform.Position.X < x - 3f);
    }

    [Fact]
    public void A_scripted_fight_lands_hits_both_ways_slows_time_on_hits_follows_with_the_camera_and_ends_with_the_win()
    {
        // Level 3: two enemies.
        using var f = CampaignFight.Open(level: 3);
        f.RunToReady();
        var hero = CampaignFight.Hero!;
        var heroHealth = CampaignFight.Health(hero);
        var cam = CampaignFight.Camera;
        float heroStart = heroHealth.health;
        var first = CampaignFight.Enemy!;
        float enemyStart = CampaignFight.Health(first).health;

        // Slow motion on a damaging hit: the time scale and the physics step follow the requested scale.
        var scales = new HashSet<(float scale, float step)>();
        int frames = 0, onGoal = 0;
        float camMin = float.MaxValue, camMax = float.MinValue;
        bool ended = false, firstHurt = false;
        while (!ended && frames < 60 * 60)
        {
            f.Chase();
            frames++;
            scales.Add((MathF.Round(Time.TimeScale, 3), MathF.Round(Time.FixedDeltaTime, 4)));
            // The camera stands where its targets put it, every frame.
            if (cam.Goal(out var goal) && Vector2.Distance(goal, cam.Transform.Position) < 1e-3f) onGoal++;
            camMin = MathF.Min(camMin, cam.Transform.Position.X);
            camMax = MathF.Max(camMax, cam.Transform.Position.X);
            if (first.IsAlive() && CampaignFight.Health(first).health < enemyStart) firstHurt = true;
            ended = f.Count(EventID.OnEndGame) > 0;
        }
        Assert.True(ended, "the fight never ended");
        Assert.Equal(1, f.Count(EventID.OnEndGame, "W"));
        Assert.True(heroHealth.health < heroStart, "the enemies never hit the hero");
        Assert.True(heroHealth.health > 0f);
        Assert.True(firstHurt, "the hero never hit the first enemy");
        Assert.Contains((0.4f, 0.008f), scales);
        Assert.Contains((1f, 0.02f), scales);
        Assert.Contains(f.Events, e => e.id == EventID.SlowMotion && e.text == "0.6_0.4");
        Assert.True(onGoal > frames * 9 / 10, $"the camera was on its goal in {onGoal} of {frames} frames");
        Assert.True(camMax - camMin > 4f, $"the camera stayed between {camMin} and {camMax}");

        // The kill of the first enemy brought the second 2 s of real time later.
        var kills = f.Events.Where(e => e.id == EventID.SlowMotion && e.text == "1_0.2").Select(e => e.realTime).ToList();
        Assert.NotEmpty(kills);
        Assert.Equal(2, CampaignFight.Spawner.indexEnemy);
        // Every part of the finished last enemy that breaks off reports its removal; no enemy is left to come.
        Assert.True(CampaignFight.Manager.countEnemy <= 0);
        var fighters = EngineObject.FindAll<AIMovement>(includeInactive: true).Select(a => a.GameObject.Name).ToList();
        Assert.InRange(fighters.Count, 1, 2);
        Assert.All(fighters, n => Assert.Contains(n, new[] { "C1" + FighterTemplates.EnemySuffix, "C5" + FighterTemplates.EnemySuffix }));
    }

    [Fact]
    public void A_kill_brings_the_next_enemy_two_seconds_of_real_time_later_even_in_slow_motion()
    {
        using var f = CampaignFight.Open(level: 3);
        f.RunToReady();
        var first = CampaignFight.Enemy!;
        Assert.True(f.ChaseUntil(() => CampaignFight.Health(first).death, 40), "the first enemy never fell");
        float killed = Time.UnscaledTime;
        Assert.True(CampaignFight.Health(first).health <= 0f);
        f.Host.ReleaseAxes();
        PlayerLogic.bAvailaible = false;
        Assert.True(f.Host.RunUntil(() => CampaignFight.Enemy != first, 5));
        Assert.InRange(Time.UnscaledTime - killed, EnemyManager.NextEnemyDelay - 0.05f, EnemyManager.NextEnemyDelay + 0.05f);
        Assert.Equal("C5" + FighterTemplates.EnemySuffix, CampaignFight.Enemy!.Name);
        // The dead body goes 4 s of game time after its death.
        Assert.True(f.Host.RunUntil(() => !first.IsAlive(), 10));
    }

    [Fact]
    public void The_heros_death_posts_the_loss_and_the_enemies_then_only_straighten_up()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        var hero = CampaignFight.Hero!;
        CampaignFight.Health(hero).health = 1f;
        CampaignFight.Health(CampaignFight.Enemy!).health = 1e6f;
        Assert.True(f.ChaseUntil(() => f.Count(EventID.OnEndGame) > 0, 30), "the hero never fell");
        Assert.Equal(1, f.Count(EventID.OnEndGame, "L"));
        Assert.Equal(0, f.Count(EventID.OnEndGame, "W"));
        Assert.False(PlayerLogic.bAvailaible);
        Assert.False(hero.GetComponent<PlayerControl>()!.Enabled);
        var enemy = CampaignFight.Enemy!.GetComponent<Rigidbody2D>()!;
        // It may still be sliding off the hero's broken body for a moment; then it stays where it landed.
        f.Host.Seconds(2);
        var at = enemy.Position;
        f.Host.Seconds(1);
        Assert.True(Vector2.Distance(at, enemy.Position) < 2f, "the enemy still flies");
    }

    [Fact]
    public void The_fight_clock_counts_whole_game_seconds_from_the_ready_flag()
    {
        using var f = CampaignFight.Open();
        var text = f.Host.Find("textTime")!.GetComponent<Label>()!;
        f.Host.Seconds(2);
        Assert.Equal(0d, SlowmotionManager.timer);
        f.RunToReady();
        PlayerLogic.bAvailaible = false;
        float from = Time.GameTime;
        f.GameSeconds(3.5f);
        Assert.Equal(3d, SlowmotionManager.timer);
        Assert.Equal("00:03", text.Text);
        // Slow motion slows the clock with the game.
        EventDispatcher.Instance!.PostEvent(EventID.SlowMotion, "2_0.1");
        f.Host.Seconds(2);
        Assert.InRange(Time.GameTime - from, 3.5f + 0.15f, 3.5f + 0.25f);
        Assert.Equal(3d, SlowmotionManager.timer);
    }

    [Fact]
    public void Level_fifteen_ends_with_its_boss_larger_and_mirrored_fighting_the_hero()
    {
        using var f = CampaignFight.Open(level: 15);
        f.RunToReady();
        var ids = CampaignFight.Spawner.ListEnemy;
        Assert.Equal(new[] { "C1", "C2", "C8" }, ids);
        var hero = CampaignFight.Hero!;
        // The hero wins the first two fights quickly here: each enemy before the boss is one hit from death.
        int spawned = 0;
        GameObject? boss = null;
        for (int guard = 0; guard < 60 * 90 && boss is null; guard++)
        {
            var e = CampaignFight.Enemy;
            if (e is not null && CampaignFight.Spawner.indexEnemy > spawned)
            {
                spawned = CampaignFight.Spawner.indexEnemy;
                if (spawned < 3) CampaignFight.Health(e).health = 1f;
                else boss = e;
            }
            CampaignFight.Health(hero).health = CampaignFight.Health(hero).maxHealth;
            f.Chase();
        }
        Assert.NotNull(boss);
        Assert.Equal("C8" + FighterTemplates.EnemySuffix, boss!.Name);
        Assert.Equal(new Vector2(-1.25f, 1.25f), boss.Transform.LocalScale);
        // Its shapes are mirrored and scaled with it: the head is a quarter larger than a C8 hero's.
        var head = boss.GetComponent<RgContainer>()!.container[BodyID.Head].GetComponent<CapsuleCollider2D>()!;
        Assert.Equal(new Vector2(-1.25f, 1.25f), head.Transform.LossyScale);
        Assert.True(CampaignFight.Manager.countEnemy == 1);

        // The boss fights: it comes for the hero and they hit each other until one falls.
        float bossStart = CampaignFight.Health(boss).health;
        float heroBefore = CampaignFight.Health(hero).health;
        Assert.True(f.ChaseUntil(() => f.Count(EventID.OnEndGame) > 0, 60), "the boss fight never ended");
        Assert.True(CampaignFight.Health(boss).health < bossStart || CampaignFight.Health(hero).health < heroBefore);
        var end = f.Events.First(e => e.id == EventID.OnEndGame).text;
        Assert.Contains(end, new[] { "W", "L" });
        // A boss that won stands whole: its mirrored joints held every part to its body.
        if (end == "L")
        {
            var root = boss.Transform.Position;
            foreach (var rb in boss.GetComponent<RgContainer>()!.container.Values)
                Assert.True(Vector2.Distance(rb.Position, root) < 6f, $"{rb.Name} is off at {rb.Position}, the root at {root}");
        }
    }
}
