/*
 * Opens a campaign fight at a known level and checks how its manager, its spawner and the strip of
 * avatars agree as enemies come and go. The tests skip real combat: they call the manager's
 * removal and kill-count methods or the spawner directly, then advance the host's clock so that
 * delayed spawns happen. Those that remove enemies first clear PlayerLogic.bAvailaible. Flags,
 * saved values and the tried hero are static state, so they are set in the before callback of
 * CampaignFight.Open, and the shared "Game" collection keeps these classes from running in
 * parallel.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>The level's enemies one at a time: the level record, the stats, the strip of avatars, the kill count, the boss, the trap, the end of the level.</summary>
[Collection("Game")]
public sealed class EnemySequenceTests
{
    static UIEnemyStatus[] Strip() => CampaignFight.Manager.listUI.ToArray();

    /// <summary>
    /// An avatar's slot is the position of its parent in tPos, so moving an avatar means giving it
    /// another parent. A parent outside the slots gives -1, which no test expects.
    /// </summary>
    static int SlotOf(UIEnemyStatus s) => CampaignFight.Manager.rectStatus!.tPos.IndexOf(s.Transform.Parent!);

    /// <summary>
    /// The letters come in the fixed order C, A, D for whichever frames are switched on. A defeated
    /// enemy reads "AD", because its active frame stays on under the disabled one.
    /// </summary>
    static string Look(UIEnemyStatus s) =>
        (s.rectCurrent!.GameObject.ActiveSelf ? "C" : "") + (s.rectActive!.GameObject.ActiveSelf ? "A" : "") + (s.rectDisable!.GameObject.ActiveSelf ? "D" : "");

    [Fact]
    public void The_strip_reads_current_enemy_then_the_defeated_in_order_then_the_waiting()
    {
        // Level 13: C5, C3, C4, C1.
        using var f = CampaignFight.Open(level: 13);
        f.Host.Frames(1);
        PlayerLogic.bAvailaible = false;
        // The array is a snapshot in enemy order, so after the kills index 0 is still C5 whatever
        // slot its avatar has moved to.
        var ui = Strip();
        Assert.Equal(4, ui.Length);
        Assert.Equal(new[] { 0, 1, 2, 3 }, ui.Select(SlotOf));
        Assert.Equal(new[] { "C", "A", "A", "A" }, ui.Select(Look));
        var avatars = EAvatar.Load();
        Assert.Equal(new[] { "C5", "C3", "C4", "C1" }.Select(avatars.Get), ui.Select(s => s.sprMain));

        for (int kill = 1; kill <= 2; kill++)
        {
            // True means another enemy is coming. The wait runs just past NextEnemyDelay, so the
            // next enemy is in place before it is removed in turn.
            Assert.True(CampaignFight.Manager.RemoveEnemy());
            f.Host.Seconds(EnemyManager.NextEnemyDelay + 0.1);
        }
        // Current C4 in slot 0; the defeated C5 and C3 behind it; C1 waiting in its own slot.
        Assert.Equal(new[] { 1, 2, 0, 3 }, ui.Select(SlotOf));
        Assert.Equal(new[] { "AD", "AD", "C", "A" }, ui.Select(Look));
        Assert.Equal("C4" + FighterTemplates.EnemySuffix, CampaignFight.Enemy!.Name);
        // Slot 0 draws above slot 1, and so on.
        var slots = CampaignFight.Manager.rectStatus!.tPos;
        // A higher sibling index is drawn later and so lies on top, which keeps the current
        // enemy's avatar in front of the defeated ones.
        Assert.True(slots[0].SiblingIndex > slots[1].SiblingIndex && slots[1].SiblingIndex > slots[2].SiblingIndex);
    }

    [Fact]
    public void With_three_enemies_each_kill_answers_whether_it_was_the_last_and_whether_another_comes()
    {
        // Level 6: C1, C6, C4.
        using var f = CampaignFight.Open(level: 6);
        f.Host.Frames(1);
        PlayerLogic.bAvailaible = false;
        var m = CampaignFight.Manager;
        // Kept as a baseline, so the later check measures the three kills of this fight and not an
        // absolute total.
        int kills = m.lateToltalKill;
        Assert.Equal(3, m.countEnemy);
        // CheckCinematic does more than answer whether this is the last enemy: each call also adds
        // one to lateToltalKill. It therefore belongs once to each kill, before RemoveEnemy lowers
        // the count it looks at. With three enemies the answers run false, false, true.
        Assert.False(m.CheckCinematic());
        Assert.True(m.RemoveEnemy());
        f.Host.Seconds(2.1);
        Assert.False(m.CheckCinematic());
        Assert.True(m.RemoveEnemy());
        f.Host.Seconds(2.1);
        Assert.Equal("C4" + FighterTemplates.EnemySuffix, CampaignFight.Enemy!.Name);
        Assert.True(m.CheckCinematic());
        // The last removal answers false, the opposite of CheckCinematic at the same moment:
        // nobody is left to come.
        Assert.False(m.RemoveEnemy());
        Assert.Equal(kills + 3, m.lateToltalKill);
        f.Host.Seconds(3);
        // indexEnemy stands one past the current enemy, so 3 after the third. Still 3 after three
        // more seconds, it shows that no further spawn was scheduled.
        Assert.Equal(3, CampaignFight.Spawner.indexEnemy);
        Assert.Equal("AD", Look(Strip()[2]));
    }

    [Fact]
    public void A_finished_enemy_whose_parts_break_off_one_by_one_is_counted_off_once()
    {
        // Level 6: C1, C6, C4.
        using var f = CampaignFight.Open(level: 6);
        f.Host.Frames(1);
        PlayerLogic.bAvailaible = false;
        var m = CampaignFight.Manager;
        var health = CampaignFight.Health(CampaignFight.Enemy!);
        // Each of the thirteen parts that breaks off reports the fighter's removal.
        for (int i = 0; i < 13; i++) health.RemoveEnemy();
        // Thirteen reports take the count from 3 to 2, not below zero.
        Assert.Equal(2, m.countEnemy);
        f.Host.Seconds(2.1);
        // Checked again once the delay has passed, because repeated reports could also have queued
        // several spawns. One spawn moves the index from 1 to 2.
        Assert.Equal(2, CampaignFight.Spawner.indexEnemy);
        Assert.Equal(2, m.countEnemy);
    }

    [Fact]
    public void Enemies_take_the_stats_of_their_level_and_an_unknown_id_gets_none()
    {
        using var f = CampaignFight.Open(level: 1);
        f.Host.Frames(1);
        var s = CampaignFight.Manager.GetStat("C1")!;
        Assert.Equal((32f, 4f, 288f, 0.78f), (s.ATK.Value, s.DEF.Value, s.HP.Value, s.SPD.Value));
        // The spawned fighter starts with the HP of the same stat record, 288.
        Assert.Equal(288f, CampaignFight.Health(CampaignFight.Enemy!).health);
        // An unknown id gives null and a log entry instead of an exception, so callers have to
        // expect null.
        Assert.Null(CampaignFight.Manager.GetStat("C99"));
        Assert.Contains(f.Host.Log.Entries, e => e.Message == "EnemyManager non info C99");
    }

    [Theory]
    [InlineData(true, false, 2000f)]
    [InlineData(false, true, 5000f)]
    public void In_a_hero_try_and_in_the_first_fight_the_enemy_stats_are_fixed(bool tryLevel, bool tutorial, float hp)
    {
        // Either flag replaces the level's own numbers: C1 at level 1 would have 32, 4, 288 and
        // 0.78, but gets no attack, no defence, speed 1 and 2000 HP in a try or 5000 in the first
        // fight.
        using var f = CampaignFight.Open(level: 1, before: () => { BadLogic.bTryLevel = tryLevel; BadLogic.bTutorial = tutorial; CharacterData.TryCharacterID = "C4"; });
        var s = CampaignFight.Manager.GetStat("C1")!;
        Assert.Equal((0f, 0f, hp, 1f), (s.ATK.Value, s.DEF.Value, s.HP.Value, s.SPD.Value));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_hero_try_never_meets_the_tried_hero_first_and_leaves_the_level_asset_alone(int seed)
    {
        // The first opponent depends on the random seed, so several seeds are tried.
        using var f = CampaignFight.Open(level: 1, seed: seed, before: () => { BadLogic.bTryLevel = true; CharacterData.TryCharacterID = "C4"; });
        var sp = CampaignFight.Spawner;
        // A try ignores the requested level 1 and is played on map1, level 3.
        Assert.Equal((3, "map1"), (sp.levelTemp.Level, sp.levelTemp.IDMap));
        var first = sp.ListEnemy[0];
        Assert.NotEqual("C4", first);
        Assert.True(Character.TryHeroId(first, out var id) && (int)id >= 1 && (int)id <= 15);
        // Level 3 loaded again still lists C1 first, so the opponent picked for the try went into
        // the spawner's list and not into the asset's.
        Assert.Equal("C1", Ragfight.Spawner.Load("map1", MODE.Normal, 3)!.levelConfig.listEnemy[0]);
    }

    [Theory]
    [InlineData(15, 2, true)]
    [InlineData(15, 1, false)]
    [InlineData(30, 2, false)]
    public void Only_the_last_enemy_of_campaign_level_fifteen_comes_larger_and_mirrored(int level, int index, bool boss)
    {
        using var f = CampaignFight.Open(level: level);
        f.Host.Frames(1);
        var sp = CampaignFight.Spawner;
        // indexEnemy is the zero-based place of the enemy that CreateEnemy makes next. Setting it
        // jumps straight to the third enemy (2) or the second (1) without any kills.
        sp.indexEnemy = index;
        sp.CreateEnemy();
        var scale = CampaignFight.Enemy!.Transform.LocalScale;
        // The negative X mirrors the boss and 1.25 enlarges it. The second enemy of level 15 and
        // the third of level 30 keep the plain scale of one.
        Assert.Equal(boss ? new Vector2(-1.25f, 1.25f) : Vector2.One, scale);
    }

    [Theory]
    [InlineData(15, 2, true)]
    [InlineData(15, 1, false)]
    [InlineData(30, 2, false)]
    public void The_boss_of_level_fifteen_wears_a_gold_crown_and_rim_of_its_own(int level, int index, bool boss)
    {
        using var f = CampaignFight.Open(level: level);
        f.Host.Frames(1);
        var sp = CampaignFight.Spawner;
        sp.indexEnemy = index;
        sp.CreateEnemy();
        // The draw list is read below, so the new enemy must first have been through a drawn
        // frame.
        f.Host.Frames(2);
        var enemy = CampaignFight.Enemy!;
        Assert.Equal(boss, enemy.GetComponent<FighterSkin>()!.paint.Boss);
        // Limits the search to this enemy's own limbs, so gold drawn by anything else does not
        // count.
        var sprites = enemy.GetComponentsInChildren<LimbSprite>().ToHashSet();
        var dl = f.Host.DrawList;
        bool gold = false;
        for (int i = 0; i < dl.Count; i++)
            gold |= dl[i].Source is LimbSprite s && sprites.Contains(s) && dl[i].Color == FighterPaint.BossRim;
        Assert.Equal(boss, gold);
    }

    [Fact]
    public void Later_enemies_come_at_the_spawn_point_farthest_from_the_hero()
    {
        using var f = CampaignFight.Open(level: 6);
        f.Host.Frames(1);
        // The first enemy uses the middle entry of SpawnX whatever the hero's position. The
        // tolerance is looser here because the enemy has already been live for a frame.
        Assert.Equal(CampaignScene.SpawnX[1], CampaignFight.Enemy!.Transform.Position.X, 1);
        var hero = CampaignFight.Hero!;
        Arena(hero, new Vector2(-25f, 10f));
        // GetIndexSpawn returns a position, not an index. With the hero at x = -25 the farthest
        // point is entry 2; with the hero at x = 20 it is entry 0.
        Assert.Equal(CampaignScene.SpawnX[2], CampaignFight.Spawner.GetIndexSpawn().X, 3);
        Arena(hero, new Vector2(20f, 10f));
        Assert.Equal(CampaignScene.SpawnX[0], CampaignFight.Spawner.GetIndexSpawn().X, 3);
    }

    static void Arena(GameObject hero, Vector2 at) => hero.Transform.Position = at;

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, true)]
    public void Every_third_level_started_gets_a_trap(int before, int after, bool trap)
    {
        // The saved counter goes 0 to 1, 1 to 2, then 2 back to 0, and the trap comes on that
        // return to 0. Starting the fight is what advances it.
        using var f = CampaignFight.Open(level: 1, before: () => Prefs.SetInt(CameraControl.CountTrapKey, before));
        f.Host.Frames(1);
        Assert.Equal(after, Prefs.GetInt(CameraControl.CountTrapKey));
        Assert.Equal(trap ? 1 : 0, EngineObject.FindAll<ThornScript>().Count);
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level == Ragfight.Engine.LogLevel.Error && e.Message.Contains(EnemySpawner.TrapPrefix));
        // A level with a trap also gets a wider camera, 15.8 instead of 13.
        Assert.Equal(trap ? 15.8f : 13f, CampaignFight.Camera.sizeOr, 3);
    }

    [Fact]
    public void The_enemy_bar_shows_the_health_text_the_fill_and_the_whole_percent_and_flashes()
    {
        using var f = CampaignFight.Open(level: 1);
        f.Host.Frames(2);
        var m = CampaignFight.Manager;
        Assert.Equal("HP288", m.textHp!.Text);
        Assert.Equal("100%", m.textRatio!.Text);
        m.SendHealthEnemy("72.7", 0.505f);
        // 50.5 percent is shown as 50%, while the fill below keeps the exact 0.505.
        Assert.Equal(("HP72.7", "50%"), (m.textHp.Text, m.textRatio.Text));
        Assert.Equal(0.505f, m.imgFill!.FillAmount, 4);
        Assert.True(m.imgFillEffect!.GameObject.ActiveSelf);
        // The flash is on directly after the hit and has to be gone within 0.15 seconds of game
        // time.
        f.GameSeconds(0.15f);
        Assert.False(m.imgFillEffect.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_chosen_level_the_fight_logs_it_and_plays_the_stored_campaign_level()
    {
        using var f = CampaignFight.Open(level: 17, chooseLevel: false);
        Assert.Contains(f.Host.Log.Entries, e => e.Level == Ragfight.Engine.LogLevel.Error && e.Message == EnemySpawner.NoLevel);
        var cur = LevelData.CurrentLevel!;
        // The spawner and LevelData hold the same object, so a change made through one is seen by
        // the other.
        Assert.Same(CampaignFight.Spawner.levelTemp, cur);
        Assert.Equal(17, cur.Level);
        // Level 17 is map 2, level 2.
        Assert.Equal("2-2", CampaignFight.Spawner.spawner!.levelConfig.state);
        Assert.Equal(new[] { "16", "17", "18" }, new[] { "textlate", "textCur", "textNext" }.Select(n => f.Host.Find(n)!.GetComponent<Label>()!.Text));
        // GetCurrentLevel counts from zero: level 17 gives 16.
        Assert.Equal(16, CampaignFight.Manager.GetCurrentLevel);
    }

    [Fact]
    public void A_won_level_moves_the_campaign_on_and_keeps_the_kill_count_and_a_replay_steps_back()
    {
        using var f = CampaignFight.Open(level: 4);
        f.Host.Frames(1);
        var m = CampaignFight.Manager;
        // Two calls record two kills without removing an enemy, which is where the 2 expected
        // below comes from.
        m.CheckCinematic();
        m.CheckCinematic();
        m.OnEndLevel(true);
        Assert.Equal(5, LevelData.LevelPlay);
        Assert.Equal(5, LevelData.CurrentLevel!.Level);
        // Ending the level writes the running kill count to the Warrior achievement.
        Assert.Equal(m.lateToltalKill, AchievementData.GetCurrentValue(AchievementType.Warrior, ""));
        Assert.Equal(2, m.lateToltalKill);
        Assert.Contains(f.Host.Log.Entries, e => e.Message.StartsWith("Level log: level 4 Pass", StringComparison.Ordinal));
        // After the win the campaign stands at 5, so a replay has to step back to 4. The lost
        // attempt that follows leaves it there.
        m.ReplayLevel();
        Assert.Equal((4, 4), (LevelData.LevelPlay, LevelData.CurrentLevel.Level));
        m.OnEndLevel(false);
        Assert.Equal(4, LevelData.LevelPlay);
        Assert.Contains(f.Host.Log.Entries, e => e.Message.StartsWith("Level log: level 4 Fail", StringComparison.Ordinal));
    }
}
