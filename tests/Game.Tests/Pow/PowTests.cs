/*
 * Plays hero Pows in a real campaign fight driven frame by frame through TestHost. Fight opens
 * level 1 with the chosen hero; most tests then run to the ready state, trigger
 * SkillContainer.Attack or the developer key, and step until an event or sound appears. Results
 * are read from three places: the audio recorder, the fight's event list and the scene objects.
 * The last two tests cover the victory pose and the Pow lesson. The hero id, the survival flag and
 * the singletons are static, so the tests run in the shared "Game" collection.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;

namespace Ragfight.Game.Tests.Pow;

/// <summary>The Pow registry, every hero's Pow landing on the enemy, and the victory pose.</summary>
[Collection("Game")]
public sealed class PowTests
{
    /// <summary>
    /// The hero and the survival flag are set in the before callback because the fight reads them
    /// while it loads. Setting them after Open would be too late for the first Pow.
    /// </summary>
    static CampaignFight Fight(int hero, bool dev = false, bool survival = false) => CampaignFight.Open(level: 1, dev: dev, before: () =>
    {
        CharacterData.CurrentCharacterID = "C" + hero;
        BadLogic.bSurvival = survival;
    });

    /// <summary>Where the recording stands now, so a test reads only what played after it.</summary>
    static int Mark() => Engine.Audio.Recorder!.Events.Count;

    /// <summary>
    /// Keeps the clips started after the mark whose names begin with "PowH", in playing order.
    /// Other fight sounds are left out, so a test can compare the list exactly.
    /// </summary>
    static List<string> PowSounds(int since) => Engine.Audio.Recorder!.Events.Skip(since)
        .Where(e => (e.Kind == AudioEventKind.Play || e.Kind == AudioEventKind.PlayOneShot) && e.Clip.StartsWith("PowH", StringComparison.Ordinal)).Select(e => e.Clip).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fight_loads_the_hero_Pow_only_outside_survival(bool survival)
    {
        using var f = Fight(7);
        f.Host.Frames(2);
        var c = SkillContainer.Instance!;
        Assert.Equal("C7", c.nameChar);
        Assert.NotNull(c.aCallSkill);
        Assert.Equal(1, c.Transform.ChildCount);
        Assert.True(f.Host.Log.Contains("Create go skill"));

        // The fight was opened outside survival, so C7 is already loaded. In survival
        // SetData("C9") must leave the name and the single child alone; otherwise C9 is added as a
        // second child beside C7.
        BadLogic.bSurvival = survival;
        c.SetData("C9");
        f.Host.Frames(2);
        Assert.Equal(survival ? "C7" : "C9", c.nameChar);
        Assert.Equal(survival ? 1 : 2, c.Transform.ChildCount);
    }

    [Fact]
    public void The_hero_Pow_sounds_are_made_when_the_fight_loads_not_when_the_Pow_first_plays()
    {
        using var f = Fight(7);
        f.Host.Frames(2);
        var bank = AudioPowManager.Instance!.audioData;
        Assert.NotNull(bank);
        Assert.NotEmpty(bank.Sounds);
        // A clip with samples already present means that no sound has to be generated at the
        // moment the Pow plays.
        Assert.All(bank.Sounds, s => Assert.True(s.clip is { SampleCount: > 0 }, s.sName + " has no samples yet"));
    }

    [Fact]
    public void Without_a_Pow_or_a_target_the_attack_and_the_key_do_nothing()
    {
        using var f = Fight(2, dev: true);
        f.Host.Frames(2);
        var c = SkillContainer.Instance!;
        // Attack is first called with no Pow to run. The target is then cleared too before the key
        // is pressed, and neither step may end the fight or log an exception.
        c.aCallSkill = null;
        c.Attack(CampaignFight.Enemy?.Transform);
        c.target = null;
        f.Host.Key(Key.I);
        f.Host.Frames(2);
        Assert.Equal(0, f.Count(EventID.OnEndGame));
        Assert.False(f.Host.Log.Contains("Exception"));
    }

    [Fact]
    public void The_falling_Pow_lands_after_its_flight_and_slows_the_fight_three_tenths_of_a_second_later()
    {
        using var f = Fight(2);
        f.RunToReady();
        var enemy = CampaignFight.Enemy!;
        // A static body keeps the enemy from moving, so the start and landing positions can be
        // compared exactly with its transform.
        enemy.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        var pow = SkillContainer.Instance!.GetComponentInChildren<SkillPow>()!;
        int since = Mark();
        SkillContainer.Instance!.Attack(enemy.Transform);
        // Attack places the Pow at once, 20 units above the target, before a frame has run.
        Assert.Equal(enemy.Transform.Position + new Vector2(0, 20), pow.Transform.Position);
        float start = Time.GameTime;
        // 20 units at 150 per second.
        f.Host.RunUntil(() => PowSounds(since).Contains("PowH2_2"), 2);
        // 20 / 150 is about 0.133 s of game time. The upper bound allows one more frame, because
        // the landing can only be noticed on a frame step.
        Assert.InRange(Time.GameTime - start, 20f / 150f - 0.001f, 20f / 150f + TestHost.FrameTime + 0.001f);
        Assert.Equal(enemy.Transform.Position, pow.Transform.Position);
        // The flight is measured in game time but the wait for slow motion in real time, so a
        // second clock is read here. The event must not have been posted yet at the moment of
        // landing.
        double landed = Time.UnscaledTime;
        Assert.Equal(0, f.Count(EventID.SlowMotion, PowBase.LandingSlow));
        f.Host.RunUntil(() => f.Count(EventID.SlowMotion, PowBase.LandingSlow) > 0, 2);
        var slow = f.Events.First(e => e.id == EventID.SlowMotion && e.text == PowBase.LandingSlow);
        Assert.InRange(slow.realTime - landed, 0.3 - 0.001, 0.3 + TestHost.FrameTime + 0.001);
        Assert.Equal(new[] { "PowH2_1", "PowH2_2" }, PowSounds(since));
    }

    /// <summary>
    /// Each row holds the hero number, the Pow sounds in the order they must play, and whether the
    /// landing slows the fight.
    /// </summary>
    public static TheoryData<int, string[], bool> Members => new()
    {
        { 1, new[] { "PowH1_1", "PowH1_2" }, true },            // punch
        { 8, new[] { "PowH8_2", "PowH8_1" }, true },            // thunder: the crack first
        { 9, new[] { "PowH9" }, false },                        // wave: no slow motion
        { 10, new[] { "PowH10_1", "PowH10_2" }, true },         // axe
        { 11, new[] { "PowH11_1", "PowH11_2" }, true },         // laser
        { 14, new[] { "PowH14_1", "PowH14_2", "PowH14_3" }, true }, // shark
        { 5, new[] { "PowH5_1", "PowH5_2" }, true },            // TNT
        { 3, new[] { "PowH3_1", "PowH3_2" }, true },            // falling from a random side
        { 6, new[] { "PowH6_1", "PowH6_2" }, true },            // falling as an arrow from the left
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Each_Pow_plays_its_sounds_in_order_breaks_the_enemy_and_wins(int hero, string[] sounds, bool slows)
    {
        using var f = Fight(hero);
        f.RunToReady();
        var enemy = CampaignFight.Enemy!;
        int since = Mark();
        // Attack is called directly here, so the test sets the last-hit target itself. The
        // developer key sets it on its own, as the test for that key checks.
        CinematicLastHit.Instance!.target = enemy.Transform;
        SkillContainer.Instance!.Attack(enemy.Transform);
        Assert.True(f.Host.RunUntil(() => f.Count(EventID.OnEndGame, "W") > 0, 10), "the Pow wins the fight");
        // Runs on after the win so that late sounds and the slow-motion event are counted; a sound
        // too many fails the exact comparison below.
        f.Host.Seconds(1);
        Assert.Equal(sounds, PowSounds(since));
        Assert.Equal(slows, f.Count(EventID.SlowMotion, PowBase.LandingSlow) > 0);
        Assert.False(f.Host.Log.Contains("not found"));
    }

    [Fact]
    public void The_developer_key_fires_the_Pow_at_the_enemy_in_play()
    {
        using var f = Fight(4, dev: true);
        f.RunToReady();
        f.Host.Key(Key.I);
        f.Host.Frames(1);
        Assert.Equal(CampaignFight.Enemy!.Transform, CinematicLastHit.Instance!.target);
        Assert.True(f.Host.RunUntil(() => f.Count(EventID.OnEndGame, "W") > 0, 10));
    }

    [Theory]
    [InlineData(-10f, 10f)]   // far from the enemy: stays where it stands
    [InlineData(28.5f, 29f)]  // too close, near the wall: steps away but never past x = 30
    [InlineData(-29f, -30f)]  // too close on the other side
    public void The_victory_pose_rises_four_above_standing_then_settles_inside_the_arena(float heroX, float enemyX)
    {
        using var f = Fight(1);
        f.RunToReady();
        var hero = CampaignFight.Hero!;
        var pose = hero.GetComponent<AnimSkill>()!;
        hero.Transform.Position = new Vector2(heroX, hero.Transform.Position.Y);
        var enemy = new GameObject("target").Transform;
        enemy.Position = new Vector2(enemyX, 2f);
        f.Host.Frames(1);
        pose.ActiveSkill(enemy);
        // The pose has two goals on the Y axis: targetBefore at four above idle, then target back
        // at idle height. For an idle height of 1 they would be 5 and 1.
        Assert.Equal(pose.yPos_Idle + 4f, pose.targetBefore.Y);
        Assert.Equal(pose.yPos_Idle, pose.target.Y);
        float top = float.MinValue;
        bool rose = false;
        for (int i = 0; i < 90; i++)
        {
            f.Host.Frames(1);
            var p = hero.Transform.Position;
            // Checked on every frame, so a step that leaves the arena for a moment fails even if
            // the hero ends inside it.
            Assert.InRange(p.X, -30f, 30f);
            top = MathF.Max(top, p.Y);
            rose |= pose.bMove;
        }
        Assert.True(rose);
        // The peak over all 90 frames must equal the rise to three decimals, so neither a rise cut
        // short nor an overshoot passes.
        Assert.Equal(pose.yPos_Idle + 4f, top, 3);
        Assert.Equal(pose.yPos_Idle, hero.Transform.Position.Y, 3);
        Assert.Contains(pose.anim!.CurrentStateName, AnimSkill.Poses);
        // The hero faces the enemy: -10 against 10 gives scale 1 and isLeft false, while -29
        // against -30 gives -1 and true.
        Assert.Equal(enemyX > heroX ? 1f : -1f, hero.Transform.LocalScale.X);
        Assert.Equal(enemyX < heroX, CinematicLastHit.Instance!.isLeft);
        // Applies only when the start is closer than 3 units, such as 28.5 against 29. The hero
        // must end at least 3 away or be stopped at the wall.
        if (MathF.Abs(heroX - enemyX) < 3f) Assert.True(MathF.Abs(hero.Transform.Position.X - enemyX) >= 3f - 0.001f || MathF.Abs(hero.Transform.Position.X) >= 30f - 0.001f);
        // 2 s of real time later the pose ends and the rigs are back.
        f.Host.Seconds(1.6);
        Assert.False(pose.bSkillNow);
        Assert.Equal(0f, hero.Transform.Find(VictoryPoses.ArmR)!.LocalRotation);
    }

    [Fact]
    public void The_Pow_lesson_shows_on_its_word_turns_its_pages_and_starts_the_last_hit_countdown()
    {
        using var f = CampaignFight.Open();
        f.RunToReady();
        // The lesson as the last hit sets it up in a lesson fight.
        var hud = GameObject.Find(CinematicLastHit.HudName)!.Transform;
        var panel = Templates.Instantiate(CinematicLastHit.PanelTutorialPath, hud);
        var lesson = new GameObject("TutorialPow").AddComponent<TutorialPow>();
        lesson.Init(hud, panel);
        f.Host.Frames(1);
        // Init must leave the lesson hidden; the "Show" event is what opens it.
        Assert.False(lesson.panelBlock!.ActiveSelf);
        Assert.False(lesson.UI!.GameObject.ActiveSelf);
        EventDispatcher.Instance!.PostEvent(EventID.TutorialPow, "Show");
        Assert.True(lesson.panelBlock.ActiveSelf && lesson.UI.GameObject.ActiveSelf);
        f.Host.Frames(2);
        f.Host.Click("btnNext");
        Assert.False(lesson.UI.rects[0]!.GameObject.ActiveSelf);
        Assert.True(lesson.UI.rects[1]!.GameObject.ActiveSelf);
        // Pauses the game first, so that bPause being false afterwards proves that the end button
        // resumed it.
        BadLogic.PAUSE();
        f.Host.Click("btnEnd");
        f.Host.Frames(1);
        Assert.False(lesson.UI.IsAlive());
        Assert.False(BadLogic.bPause);
        Assert.False(CinematicLastHit.Instance!.bCooldowned);
        EventDispatcher.Instance!.PostEvent(EventID.TutorialPow, "Hide");
        Assert.False(lesson.panelBlock.ActiveSelf);
        // The completed flag is read only after the lesson object has been destroyed and a frame
        // has run.
        EngineObject.Destroy(lesson.GameObject);
        f.Host.Frames(1);
        Assert.Equal(1, Prefs.GetInt(TutorialData.Keys.BPowCompleted, 0));
    }
}
