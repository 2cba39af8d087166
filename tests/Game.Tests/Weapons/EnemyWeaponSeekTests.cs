/*
 * Tests how an enemy chooses a hand for a weapon on the ground, and how it gets around obstacles
 * on its way to the hero. Hands builds a manager with two bare hands, and a test calls GoPickNow
 * and PickDone on it directly, then lets the arena's time run. The obstacle tests use
 * TriggerObject, first its plain calculations and then its handover of the enemy's brain. Physics
 * and timers advance only while the arena's host runs, so positions and delays are checked after
 * frames or seconds have passed.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Weapons;

/// <summary>The enemy's hand chooser and its obstacle probe.</summary>
[Collection("Game")]
public sealed class EnemyWeaponSeekTests
{
    /// <summary>
    /// An enemy reduced to its two hands. The order of AddAI sets the index: the left hand is 0 and
    /// the right is 1.
    /// </summary>
    sealed class Hands
    {
        public readonly AIPickWeaponManager Manager;
        public readonly AIPickWeapon[] Hand = new AIPickWeapon[2];
        public readonly TriggerWPStatus[] Slot = new TriggerWPStatus[2];

        public Hands(Vector2 left, Vector2 right)
        {
            var owner = new GameObject("enemy");
            Manager = owner.AddComponent<AIPickWeaponManager>();
            var at = new[] { left, right };
            for (int i = 0; i < 2; i++)
            {
                var go = new GameObject("hand" + i);
                go.Transform.Position = at[i];
                // Without gravity a hand keeps its place until a reach moves it, so changes in
                // position can be measured.
                go.AddComponent<Rigidbody2D>().GravityScale = 0f;
                Slot[i] = go.AddComponent<TriggerWPStatus>();
                Hand[i] = go.AddComponent<AIPickWeapon>();
                // The hand gets its status before it is added; the tests mark a hand as busy
                // through the same object in Slot.
                Hand[i].status = Slot[i];
                Manager.AddAI(Hand[i]);
            }
        }
    }

    static Transform Point(Vector2 at)
    {
        var go = new GameObject("weapon");
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>
    /// The hands are at x = -1 and 1, with the weapon 10 above them. At x = 0 both are equally far
    /// and slot 0 wins, since the second hand must be strictly nearer. At x = 1 the distances are
    /// about 10.2 and 10, so slot 1 goes. A busy hand is passed over even if it is the nearer one.
    /// </summary>
    [Theory]
    // the weapon, slot 0 busy, slot 1 busy, the reaching slot (-1: none)
    [InlineData(0f, false, false, 0)]
    [InlineData(1f, false, false, 1)]
    [InlineData(-1f, false, false, 0)]
    [InlineData(-1f, true, false, 1)]
    [InlineData(1f, false, true, 0)]
    [InlineData(0f, true, true, -1)]
    public void A_ping_sends_the_free_hand_else_the_strictly_nearer_one_and_none_when_both_are_busy(float weaponX, bool busy0, bool busy1, int reaching)
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        var h = new Hands(new Vector2(-1f, 0f), new Vector2(1f, 0f));
        h.Slot[0].bPicked = busy0;
        h.Slot[1].bPicked = busy1;
        // CheckAI answers whether a hand is free, so it is false just when both are busy.
        Assert.Equal(!(busy0 && busy1), h.Manager.CheckAI());
        h.Manager.GoPickNow(Point(new Vector2(weaponX, 10f)));
        Assert.Equal(reaching >= 0, h.Manager.bPicking);
        if (reaching >= 0) Assert.Equal(reaching, h.Manager.currentIndex);
    }

    [Fact]
    public void The_hand_reaches_at_up_to_twenty_units_a_second_for_at_most_five_seconds()
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        var h = new Hands(new Vector2(-1f, 0f), new Vector2(1f, 0f));
        // The weapon is straight above hand 0 and 500 units away. At 20 units a second five
        // seconds cover at most 100, so the reach must end by its time limit and not by arriving.
        var far = Point(new Vector2(-1f, 500f));
        h.Manager.GoPickNow(far);
        float t0 = Time.GameTime;
        w.GameSeconds(1f);
        float y = h.Hand[0].Transform.Position.Y;
        // At most 20 units a second (a frame's move waits for the next physics step, so a little less).
        Assert.InRange(y, 15f * (Time.GameTime - t0), 20f * (Time.GameTime - t0) + 0.01f);
        Assert.True(w.Host.RunUntil(() => !h.Manager.bPicking, 6));
        // Measured in game time from the ping, with 0.05 seconds allowed either way because the
        // end falls on a frame.
        Assert.InRange(Time.GameTime - t0, 5f - 0.05f, 5f + 0.05f);
        float stopped = h.Hand[0].Transform.Position.Y;
        w.GameSeconds(0.5f);
        // No longer pushed (half a second of reaching would be several units).
        Assert.InRange(h.Hand[0].Transform.Position.Y - stopped, -1f, 1f);
    }

    /// <summary>
    /// The pair ping is asked for with a delay: nothing has come after 0.7 seconds, and it is there
    /// by 0.9. A busy other hand cancels the request, as a pair needs both hands.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_first_finished_reach_asks_for_the_pair_ping_once_when_the_other_hand_is_free(bool otherBusy, int asks)
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        var h = new Hands(new Vector2(-1f, 0f), new Vector2(1f, 0f));
        int calls = 0;
        WeaponManager.Instance!.Register_PingDoubleWeaponStart(() => calls++);
        h.Manager.GoPickNow(Point(new Vector2(-1f, 3f)));
        // Set after the reach has begun but before it is done, so the other hand's state has to
        // count after the start of the reach.
        h.Slot[1].bPicked = otherBusy;
        float t0 = Time.UnscaledTime;
        h.Manager.PickDone();
        w.Host.Seconds(0.7);
        Assert.Equal(0, calls);
        w.Host.Seconds(0.2);
        Assert.Equal(asks, calls);
        // A second finished reach must not ask again, so the count stays where the first one left
        // it, at 1 or 0.
        h.Manager.GoPickNow(Point(new Vector2(-1f, 3f)));
        h.Manager.PickDone();
        w.Host.Seconds(1.0);
        Assert.Equal(asks, calls);
        Assert.True(h.Manager.bPickDouble);
    }

    /// <summary>
    /// The point takes its x from the fighter and its height from the obstacle, moved by scale × 12
    /// toward height zero. An obstacle at -6 gives -6 + 12 = 6, one at 20 gives 20 - 12 = 8, and at
    /// half scale 20 - 6 = 14.
    /// </summary>
    [Theory]
    [InlineData(-6f, 1f, 6f)]
    [InlineData(20f, 1f, 8f)]
    [InlineData(20f, 0.5f, 14f)]
    public void The_avoid_point_lies_beside_the_obstacle_toward_height_zero_at_the_fighter_s_x(float obstacleY, float scale, float expectedY)
    {
        var p = TriggerObject.AvoidPoint(new Vector2(3f, 10f), new Vector2(-4f, obstacleY), scale * 12f);
        Assert.Equal(new Vector2(3f, expectedY), p);
    }

    [Fact]
    public void Each_avoidance_starts_a_fifth_of_a_second_sooner_down_to_at_once()
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        var probe = new GameObject("enemy").AddComponent<TriggerObject>();
        var delays = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            // The delay is read before each Move, so the first entry is the starting value of 1
            // second. Each Move takes off 0.2 until 0, where it stays; rounding hides the float
            // error of the repeated subtraction.
            delays.Add(probe.timer);
            probe.Move();
        }
        Assert.Equal(new[] { 1f, 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f }, delays.Select(d => MathF.Round(d, 3)));
    }

    [Fact]
    public void The_line_to_the_hero_is_blocked_only_by_an_obstacle_and_an_empty_line_is_clear()
    {
        using var w = WeaponArena.Open(hero: null, enemy: null);
        var probe = new GameObject("enemy").AddComponent<TriggerObject>();
        // The probe and the hero stand at height 10, at x = -15 and 15, so an obstacle at (0, 10)
        // is in the middle of the line and one at height 25 is well clear of it.
        probe.Transform.Position = new Vector2(-15f, 10f);
        probe.player = Point(new Vector2(15f, 10f));
        // Frames are run after each change so that physics knows the new positions before the line
        // is tested.
        w.Host.Frames(2);
        Assert.False(probe.Blocked(out int none));
        Assert.Equal(0, none);
        var obstacle = ArenaObstacles.Place(new Vector2(0f, 10f));
        w.Host.Frames(2);
        Assert.True(probe.Blocked(out _));
        obstacle.Transform.Position = new Vector2(0f, 25f);
        w.Host.Frames(2);
        Assert.False(probe.Blocked(out _));
    }

    [Fact]
    public void An_enemy_that_touches_an_obstacle_hands_its_brain_to_the_probe_and_gets_it_back_once_the_line_is_clear()
    {
        using var w = WeaponArena.Open();
        var probe = w.Enemy.GetComponent<TriggerObject>() ?? w.Enemy.AddComponent<TriggerObject>();
        var brain = w.Enemy.AddComponent<TestBrain>();
        // The probe must know the brain before contact, because this is the component it switches
        // off and later on again.
        probe.Setup(brain, w.Enemy.GetComponent<Movement>());
        probe.player = w.Hero.Transform;
        w.Host.Frames(2);
        // Placed right on the enemy, so that they touch without either having to move.
        var obstacle = ArenaObstacles.Place(w.Enemy.Transform.Position);
        Assert.True(w.Host.RunUntil(() => probe.inTrapp, 1), "the probe never saw the obstacle");
        w.Host.Frames(2);
        Assert.False(brain.Enabled);
        // The obstacle leaves the line: the brain comes back.
        EngineObject.Destroy(obstacle);
        // The brain does not return in the same frame the obstacle goes, so the probe gets up to 4
        // seconds to find the line clear.
        Assert.True(w.Host.RunUntil(() => !probe.inTrapp, 4), "the probe never handed back");
        Assert.True(brain.Enabled);
    }

    /// <summary>
    /// Has no behaviour of its own: the test needs just its Enabled flag to see who is in control.
    /// </summary>
    sealed class TestBrain : Behaviour { }
}
