/*
 * Checks the enemy brain AIMovement and its helper, the spinner AInguvkl, at two levels. Small
 * tests put a bare brain or a lone spinner in an empty scene and call it directly, so single rules
 * can be checked with exact numbers. The others open a whole campaign fight through CampaignFight
 * and watch the spawned enemy start, pause after hits, stand down or read its speed stat. Brain
 * sets by hand the difficulty row that a spawned enemy takes from the mode in play. The last test
 * walks the shipped level data without a host.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>The enemy brain: its difficulty rows, the hit series and pause, the spinner, its aim and evasion, its speed.</summary>
[Collection("Game")]
public sealed class EnemyAITests
{
    /// <summary>
    /// Registers the game's content but builds nothing in the scene, so templates can be
    /// instantiated and no fighter interferes.
    /// </summary>
    static TestHost Empty() => new(() =>
    {
        GameStartup.RegisterContent();
        SceneManager.Register("Empty", 1, _ => { });
        SceneManager.LoadNow("Empty");
    });

    /// <summary>A brain on a bare body, standing on a row, before its first frame.</summary>
    static AIMovement Brain(MODE row)
    {
        var go = new GameObject("brain");
        // Without gravity the body's velocity is only what the brain gives it.
        go.AddComponent<Rigidbody2D>().GravityScale = 0f;
        go.AddComponent<Movement>().moveSpeed = 10f;
        var ai = go.AddComponent<AIMovement>();
        int rank = AIContainer.RankOf(row);
        ai.countAI = rank;
        ai.bRateds[rank] = true;
        ai.config = AIContainer.GetConfig(rank);
        // Copies the chosen row into the brain's own fields, so it has to come after config is
        // set.
        ai.RefreshData();
        return ai;
    }

    /// <summary>
    /// From Normal, a loss of 0.4 leads to Hard, 0.8 to SrazyHard and anything above to Nightmare:
    /// a report of 0.2 is a loss of 0.8, 0.19 a loss of 0.81. The last case drops to 0.1 and then
    /// reports better health, which must not bring the brain back down.
    /// </summary>
    public static TheoryData<MODE, float[], MODE> Escalations => new()
    {
        // Lost share of health = 1 - the reported ratio.
        { MODE.Nightmare, new[] { 0.9f, 0.5f, 0.1f }, MODE.Nightmare },
        { MODE.Hard, new[] { 0.5f }, MODE.Hard },
        { MODE.Hard, new[] { 0.45f, 0.35f }, MODE.SrazyHard },
        { MODE.SrazyHard, new[] { 0.25f }, MODE.SrazyHard },
        { MODE.SrazyHard, new[] { 0.3f, 0.15f }, MODE.Nightmare },
        { MODE.Normal, new[] { 0.61f }, MODE.Normal },
        { MODE.Normal, new[] { 0.6f }, MODE.Hard },
        { MODE.Normal, new[] { 0.4f }, MODE.Hard },
        { MODE.Normal, new[] { 0.2f }, MODE.SrazyHard },
        { MODE.Normal, new[] { 0.19f }, MODE.Nightmare },
        { MODE.Normal, new[] { 0.7f, 0.1f, 0.5f, 0.3f }, MODE.Nightmare },
    };

    [Theory]
    [MemberData(nameof(Escalations))]
    public void The_brain_moves_up_to_harder_rows_as_the_fighter_loses_health(MODE start, float[] reports, MODE end)
    {
        using var host = Empty();
        var ai = Brain(start);
        foreach (var r in reports) ai.OnHit(r);
        int rank = AIContainer.RankOf(end);
        Assert.Equal(rank, ai.countAI);
        var row = AIContainer.Row(rank);
        // Row entries 0, 1 and 3 are the pause, the head aim and the evasion range; comparing them
        // shows that the fields were refreshed along with the rank.
        Assert.Equal((row[0], row[1], row[3]), (ai.delayMove, ai.attackHead, ai.rangX));
        Assert.True(ai.bRateds[rank]);
    }

    [Fact]
    public void Every_second_health_report_completes_a_hit_series_whatever_its_damage()
    {
        using var host = Empty();
        var ai = Brain(MODE.Normal);
        // A ratio of 1 means no health was lost, yet the report still counts toward the series.
        ai.OnHit(1f);
        Assert.False(ai.bHited);
        Assert.Equal(1, ai.countHit);
        ai.OnHit(1f);
        Assert.True(ai.bHited);
        Assert.Equal(0, ai.countHit);
        Assert.Equal(0f, ai.rateHP);
    }

    [Fact]
    public void The_spinner_turns_a_full_circle_in_360_frames_and_calls_back_on_the_frame_after()
    {
        using var host = Empty();
        var spinner = Templates.Instantiate(AInguvkl.TemplatePath)!.GetComponent<AInguvkl>()!;
        int calls = 0;
        host.Frames(1);
        spinner.RotateLeft(() => calls++);
        host.Frames(90);
        // One degree a frame, negative for a turn to the left.
        Assert.Equal(-90f, spinner.ztemp, 3);
        // A turn to the left runs clockwise: a quarter turn points the stick to the right.
        Assert.Equal(1f, spinner.joyPos.X, 3);
        Assert.Equal(0f, spinner.joyPos.Y, 3);
        // 90 and 269 make 359 frames, one short of the circle. Frame 360 ends the turn and frame
        // 361 makes the callback.
        host.Frames(269);
        Assert.True(spinner.Turning);
        host.Frames(1);
        Assert.False(spinner.Turning);
        Assert.Equal(-360f, spinner.ztemp);
        Assert.Equal(0, calls);
        host.Frames(1);
        Assert.Equal(1, calls);
        host.Frames(5);
        Assert.Equal(1, calls);
        // Rounded because the sine of a full turn computed in floats is not exactly zero.
        Assert.Equal(new Vector2(0, 1), new Vector2(MathF.Round(spinner.joyPos.X, 3), MathF.Round(spinner.joyPos.Y, 3)));
    }

    [Fact]
    public void A_new_turn_stops_the_one_under_way_without_its_callback()
    {
        using var host = Empty();
        var spinner = Templates.Instantiate(AInguvkl.TemplatePath)!.GetComponent<AInguvkl>()!;
        int first = 0, second = 0;
        spinner.RotateLeft(() => first++);
        host.Frames(100);
        spinner.RotateLeft(() => second++);
        // 360 frames for the new turn, one for its callback and one to spare; the first turn's
        // callback would have shown up in the same time.
        host.Frames(362);
        Assert.Equal((0, 1), (first, second));
    }

    [Theory]
    // The target's offset from the fighter's centre (x; y before the head aim of 0.5 is added) and the flags it sets.
    [InlineData(0f, 1.5f, true, true, false)]     // the aim point exactly 2 above: below its target; level in x: evade left
    [InlineData(3f, 4f, true, true, false)]
    [InlineData(-3f, 4f, true, false, true)]
    [InlineData(7f, 4f, true, false, false)]      // farther than the Normal row's 6: no evasion
    [InlineData(0f, 1.4f, false, false, false)]
    [InlineData(0f, 9.6f, false, false, false)]   // more than 10 above
    public void The_brain_knows_when_it_is_below_its_target_and_which_way_to_evade(float dx, float dy, bool down, bool left, bool right)
    {
        using var host = Empty();
        var ai = Brain(MODE.Normal);
        ai.player = new GameObject("hero").Transform;
        ai.player.Position = ai.tCenter!.Position + new Vector2(dx, dy);
        // No frame has run, so the brain has not looked up its own Movement yet.
        ai.movement = ai.GetComponent<Movement>();
        ai.MoveTarget(false);
        // The side flags count only while bDown is set, so they are masked with it.
        Assert.Equal((down, left, right), (ai.bDown, down && ai.bLeft, down && ai.bRight));
        // It flies straight at its aim point at its speed.
        var v = ai.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.Equal(10f, v.Length(), 2);
        // A dot product above 0.999 allows about 2.5 degrees between flight and aim. The aim point
        // is the target raised by attackHead, 0.5 on the Normal row.
        if (!down) Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(new Vector2(dx, dy + ai.attackHead))) > 0.999f);
    }

    [Theory]
    [InlineData(MODE.Normal, 0, 4f, 0.5f, 6f)]
    [InlineData(MODE.Hard, 1, 3f, 1.5f, 8f)]
    [InlineData(MODE.SrazyHard, 2, 2f, 2.5f, 9f)]
    [InlineData(MODE.Nightmare, 3, 1f, 3f, 11f)]
    public void An_enemy_starts_on_the_row_of_the_mode_in_play(MODE mode, int rank, float delay, float head, float rangX)
    {
        using var f = CampaignFight.Open(level: 1, mode: mode);
        f.Host.Frames(2);
        var ai = CampaignFight.Enemy!.GetComponent<AIMovement>()!;
        Assert.Equal((rank, delay, head, rangX), (ai.countAI, ai.delayMove, ai.attackHead, ai.rangX));
        Assert.Equal(8f, ai.range);
        // The brain stays in its warm-up through the countdown and leaves it once the fight is
        // ready.
        Assert.True(ai.bWarmUp);
        Assert.Same(CampaignFight.Enemy!.Transform, WeaponPlayerCantro.Instance!.target);
        Assert.NotNull(ai.ainguvkl);
        f.RunToReady();
        f.Host.Frames(2);
        Assert.False(ai.bWarmUp);
    }

    [Fact]
    public void In_survival_every_enemy_starts_on_the_normal_row()
    {
        // Set before the scene is built, so the enemy already sees survival when it picks its row;
        // the stored Nightmare mode is then ignored.
        using var f = CampaignFight.Open(level: 1, mode: MODE.Nightmare, before: () => BadLogic.bSurvival = true);
        f.Host.Frames(2);
        Assert.Equal(0, CampaignFight.Enemy!.GetComponent<AIMovement>()!.countAI);
    }

    [Fact]
    public void A_series_of_hits_pauses_the_enemy_upright_with_one_arm_stiff_until_its_spin_completes()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        PlayerLogic.bAvailaible = true;
        var enemy = CampaignFight.Enemy!;
        var ai = enemy.GetComponent<AIMovement>()!;
        var arms = enemy.GetComponent<AIthongminhvkl>()!;
        f.Host.Frames(2);
        Assert.False(ai.toIdle);
        // A ratio of 0.9 is a loss of only 0.1, so the two reports complete a hit series without
        // moving the brain off its Normal row and its pause of 4 s.
        ai.OnHit(0.9f);
        ai.OnHit(0.9f);
        f.Host.Frames(2);
        Assert.True(ai.toIdle);
        Assert.True(ai.bRotating);
        // The nearer arm is stiff, the other loose.
        Assert.NotEqual(arms.armControl_L!.fixedJoint2D!.Enabled, arms.armControl_R!.fixedJoint2D!.Enabled);
        // The timer after the row's pause finds the spin still followed; the spin's end closes the pause.
        f.Host.Seconds(ai.delayMove + 0.1f);
        Assert.True(ai.toIdle);
        Assert.True(f.Host.RunUntil(() => !ai.toIdle, 4));
        f.Host.Frames(2);
        Assert.False(arms.armControl_L.fixedJoint2D.Enabled || arms.armControl_R.fixedJoint2D.Enabled);
    }

    [Fact]
    public void With_the_hero_unavailable_an_enemy_only_straightens_up_in_place()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        PlayerLogic.bAvailaible = false;
        var body = CampaignFight.Enemy!.GetComponent<Rigidbody2D>()!;
        // Gives the enemy time to lose the speed it had before its drift is measured.
        f.Host.Seconds(0.5);
        var at = body.Position;
        f.Host.Seconds(1.5);
        Assert.True(Vector2.Distance(at, body.Position) < 0.5f);
        Assert.InRange(Movement.DeltaAngle(body.Rotation, 0f), -5f, 5f);
    }

    /// <summary>
    /// The speed unit is 19: 120 is read as 1.2 and gives 22.8, 100 as 1 and gives 19, while 0.78
    /// is taken as it stands and gives 14.82.
    /// </summary>
    [Theory]
    [InlineData(120f, 22.8f)]
    [InlineData(1.2f, 22.8f)]
    [InlineData(100f, 19f)]
    [InlineData(0.78f, 14.82f)]
    [InlineData(1.53f, 29.07f)]
    public void An_enemy_speed_stat_written_as_a_percent_or_a_factor_gives_the_same_speed(float stat, float speed)
    {
        using var f = CampaignFight.Open(level: 1);
        f.Host.Frames(1);
        var enemy = CampaignFight.Enemy!;
        var move = enemy.GetComponent<Movement>()!;
        Assert.Equal(0.78f * ConfigBase.speedMove, move.moveSpeed, 3);
        // The stat is read when a movement starts.
        enemy.GetComponent<CharacterConfig>()!.format.SPD.Value = stat;
        // Removed at once, so that the new Movement is the only one on the enemy when it starts
        // and reads the changed stat.
        EngineObject.DestroyImmediate(move);
        var fresh = enemy.AddComponent<Movement>();
        f.Host.Frames(1);
        Assert.Equal(speed, fresh.moveSpeed, 3);
    }

    [Fact]
    public void The_shipped_enemies_fly_at_sane_speeds()
    {
        // Every enemy stat of the campaign gives 14.8 to 29.1 units a second, in every mode.
        foreach (var map in Enumerable.Range(1, LevelRule.MapCount))
            foreach (var mode in new[] { MODE.Normal, MODE.Hard, MODE.SrazyHard, MODE.Nightmare })
                for (int level = 1; level <= LevelRule.LevelsPerMap; level++)
                {
                    var s = Ragfight.Spawner.Load(LevelRule.MapKey(map), mode, level)!;
                    foreach (var row in s.enemisFormat)
                    {
                        // Stats from 100 up are percents, smaller ones are factors. The bounds fit
                        // factors from 0.78, which gives 14.82, to 1.53, which gives 29.07.
                        float v = (row.Speed >= 100f ? row.Speed / 100f : row.Speed) * ConfigBase.speedMove;
                        Assert.InRange(v, 14.8f, 29.1f);
                    }
                }
    }
}
