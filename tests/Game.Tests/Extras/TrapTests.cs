/*
 * Checks what arena traps do to a fighter, how their table and templates agree, and how the
 * fight's door behaves. The damage tests throw a tagged ball at a pinned enemy through TrapTouch,
 * then read the health, the struck part's flash flag and the events the arena has recorded. The
 * table, template and lesson tests open an arena with no fighters, and the countdown test runs a
 * campaign fight. A second class measures the memory allocated by frames with the traps running.
 * Both classes share one xUnit collection, so they don't run in parallel over the same static
 * managers and flags.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;
using Arena = Ragfight.Game.Tests.Fight.Arena;

namespace Ragfight.Game.Tests.Extras;

/// <summary>A trap's share of the maximum health, never the last point, one per part flash; the trap table and the door.</summary>
[Collection("Game")]
public sealed class TrapTests
{
    /// <summary>Throws a small trap piece (tagged "Object", <paramref name="rate"/> percent) at a part and runs until it touched.</summary>
    static void TrapTouch(Arena a, GameObject fighter, BodyID part, float rate)
    {
        // The aim is worked out from the fighter's present pose, so the fighter should be pinned
        // first. The ball starts 1.2 units out along the exposed direction and, without gravity,
        // flies straight back at 10 units a second, arriving in roughly 0.12 seconds.
        var (c, dir) = Arena.Exposed(fighter, part, new Vector2(0, 1));
        var go = new GameObject("trapBall") { Tag = ThornScript.TrapTag, Layer = FightLayers.Default };
        go.Transform.Position = c + dir * 1.2f;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = Arena.StrikerRadius;
        go.AddComponent<CacheObject>().rateDamage = rate;
        go.AddComponent<TestStriker>();
        rb.Velocity = -dir * 10f;
        // The result of the wait is dropped, so a ball that misses raises no failure here; callers
        // must check the health or the flash flag themselves.
        a.Host.RunUntil(() => !go.IsAlive(), 3);
    }

    /// <summary>
    /// The share is a percentage of the maximum: 10 percent of 300 is 30, so 250 falls to 220 and
    /// 31 to 1. At 30 the share would empty the health, and one point is taken instead, leaving 29.
    /// In the last row 3 percent of 144 is 4.32, which costs 4 whole points.
    /// </summary>
    [Theory]
    [InlineData(300f, 250f, 10f, 220f)]
    [InlineData(300f, 30f, 10f, 29f)]
    [InlineData(300f, 31f, 10f, 1f)]
    [InlineData(144f, 144f, 3f, 140f)]
    public void A_trap_takes_its_share_of_the_maximum_but_never_the_last_point(float max, float health, float rate, float after)
    {
        using var a = Arena.Open(hero: null);
        a.GameSeconds(0.3f);
        var h = Arena.Health(a.Enemy);
        h.maxHealth = max;
        h.health = health;
        Arena.Pin(a.Enemy);
        int level = Arena.Part<CacheDefence>(a.Enemy, BodyID.Head).Strength;
        TrapTouch(a, a.Enemy, BodyID.Head, rate);
        // Joining the names of the flashing parts into one string catches both a miss (empty) and
        // a ball that also marked a neighbouring part.
        Assert.Equal("Head", string.Join(",", Arena.Container(a.Enemy).Parts.Where(p => p.GetComponent<ObjectHit>()!.hited).Select(p => p.bodyId)));
        Assert.Equal(after, h.health, 3);
        Assert.False(h.death);
        // Not an attack: no critical level, no slow motion, no zoom.
        Assert.Equal(level, Arena.Part<CacheDefence>(a.Enemy, BodyID.Head).Strength);
        Assert.DoesNotContain(a.Events, e => e.id == EventID.SlowMotion);
        Assert.False(CameraControl.Instance!.bZooming);
        // Single also fails when the hit shows two damage texts or none.
        var text = EngineObject.FindAll<TextMeshScript>().Single(t => t.GameObject.ActiveSelf);
        Assert.Equal("-" + (health - after), text.textMesh!.Text);
    }

    [Fact]
    public void A_part_takes_no_second_trap_hit_while_its_flash_runs_and_the_next_after_it()
    {
        using var a = Arena.Open(hero: null);
        a.GameSeconds(0.3f);
        var h = Arena.Health(a.Enemy);
        h.maxHealth = 300f;
        h.health = 300f;
        Arena.Pin(a.Enemy);
        var trap = Arena.Part<ObjectHit>(a.Enemy, BodyID.Head);
        TrapTouch(a, a.Enemy, BodyID.Head, 10f);
        Assert.Equal(270f, h.health);
        Assert.True(trap.hited);
        // The flash from the first ball must still be running when this one lands, which is why no
        // wait stands between the two throws.
        TrapTouch(a, a.Enemy, BodyID.Head, 10f);
        Assert.Equal(270f, h.health);
        Assert.True(a.Host.RunUntil(() => !trap.hited, 2));
        // The third hit costs 30 again, since the share comes from the maximum of 300; a tenth of
        // the remaining 270 would leave 243.
        TrapTouch(a, a.Enemy, BodyID.Head, 10f);
        Assert.Equal(240f, h.health);
    }

    /// <summary>
    /// With one point left, the single point a trap takes in place of too large a share is the last
    /// one, so health goes from 1 to 0 and the fighter dies. The parts are released only after the
    /// break delay, hence the wait before their layer is checked.
    /// </summary>
    [Fact]
    public void An_enemy_a_trap_brings_to_nothing_dies_as_a_struck_one_and_breaks_up()
    {
        using var a = Arena.Open(hero: null);
        a.GameSeconds(0.3f);
        var h = Arena.Health(a.Enemy);
        h.health = 1f;
        Arena.Pin(a.Enemy);
        TrapTouch(a, a.Enemy, BodyID.Head, 5f);
        Assert.Equal(0f, h.health);
        Assert.True(h.death && Arena.Status(a.Enemy).bOver);
        // The kill's slow motion and the torso's, as for a struck enemy.
        Assert.Equal(2, a.Count(EventID.SlowMotion, SlowmotionManager.BreakUp));
        a.GameSeconds(PartBody.BreakDelay + 0.05f);
        Assert.All(Arena.Container(a.Enemy).Parts, p => Assert.Equal(PartBody.ReleasedLayer, p.GameObject.Layer));
    }

    [Theory]
    [InlineData(ObjectID.Luoicua, true)]
    [InlineData(ObjectID.Tinhcaulua, true)]
    [InlineData(ObjectID.None, false)]
    [InlineData((ObjectID)13, false)]
    public void A_trap_kind_reads_its_first_row_and_one_the_table_lacks_deals_nothing(ObjectID id, bool row)
    {
        using var a = Arena.Open(hero: null, enemy: null);
        var info = ObjectManager.Instance!.GetInfo(id);
        Assert.Equal(row, info is not null);
        if (info is not null) Assert.True(info.damageRate > 0f);
        // A missing row must leave an error naming the kind in the log, and a present row must
        // leave none.
        Assert.Equal(!row, a.Host.Log.Entries.Any(e => e.Level == LogLevel.Error && e.Message.Contains(id.ToString())));
    }

    [Fact]
    public void Every_trap_template_builds_a_trap_of_its_kind_with_colliders_tagged_Object_that_deal_its_share()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        for (int n = 1; n <= EnemySpawner.TrapCount; n++)
        {
            var go = Templates.Instantiate(TrapTemplates.Path(n), Vector2.Zero)!;
            Assert.Equal("Trapps" + n, go.Name);
            // The frames let the trap's components start before its table row and the rates on its
            // pieces are read.
            a.Frames(2);
            var thorn = go.GetComponent<ThornScript>()!;
            Assert.NotEqual(ObjectID.None, thorn.objectID);
            var caches = go.GetComponentsInChildren<CacheObject>();
            Assert.NotEmpty(caches);
            Assert.All(caches, c =>
            {
                Assert.Equal(ThornScript.TrapTag, c.GameObject.Tag);
                Assert.False(c.GetComponent<Collider2D>()!.IsTrigger);
                Assert.Equal(thorn.info!.damageRate, c.rateDamage);
            });
            // Removed at once, so that the next template, built at the same spot, does not meet
            // this one.
            EngineObject.DestroyImmediate(go);
        }
        Assert.DoesNotContain(a.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_door_opens_on_the_countdown_lets_the_pause_button_in_and_goes()
    {
        using var f = CampaignFight.Open(level: 1);
        var door = GameObject.Find(DoorFight.ObjectName);
        Assert.NotNull(door);
        f.RunToReady();
        // Counted while the door still exists: the pause button is let in once, as the door begins
        // to open and not when it has gone.
        Assert.Equal(1, f.Events.Count(e => e.id == EventID.PauseButton && e.text == "True"));
        var top = door!.GetComponent<DoorFight>()!.moverTop!.Transform;
        float y = top.LocalPosition.Y;
        f.Host.Frames(10);
        Assert.True(top.LocalPosition.Y > y);
        Assert.True(f.Host.RunUntil(() => !door.IsAlive(), 3));
    }

    [Fact]
    public void In_the_first_fight_lesson_the_door_opens_but_leaves_the_pause_button_alone()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        var door = DoorFight.Build();
        a.Frames(1);
        // Set before the event is posted, because the lesson flag has to be in place when the door
        // reacts to it.
        BadLogic.bTutorial = true;
        EventDispatcher.Instance!.PostEvent(EventID.OpenDoor);
        Assert.DoesNotContain(a.Events, e => e.id == EventID.PauseButton);
        Assert.True(a.Host.RunUntil(() => !door.IsAlive(), 3));
    }
}

/// <summary>
/// Every arena trap moving and drawn, with blood bursts and a spurt riding a part, allocates nothing in a steady
/// frame: once each trap has been through its whole cycle (its first flight or drop may grow the physics' lists).
/// </summary>
[Collection("Game")]
public sealed class TrapFrameCostTests
{
    [Fact]
    public void A_frame_of_every_trap_moving_with_effects_playing_allocates_nothing()
    {
        using var a = Arena.Open(hero: null, enemy: null);
        for (int n = 1; n <= EnemySpawner.TrapCount; n++) Templates.Instantiate(TrapTemplates.Path(n), Vector2.Zero);
        var fx = EffectManager.Instance!;
        // Runs 900 frames unmeasured, so that lists which grow during a trap's first cycle have
        // reached their size before counting starts.
        a.Frames(15 * 60);
        var carrier = new GameObject("carrier");
        fx.GetBloodBreak(carrier.Transform, Vector2.Zero, Color.White);
        a.Frames(1);
        long frame = 0, draw = 0;
        // Less than the spurt's three seconds: it rides its part throughout.
        for (int i = 0; i < 150; i++)
        {
            // Starts a burst on frames 0, 30, 60, 90 and 120. Both this and the clock's advance
            // come before the first reading, so their own allocations are not counted.
            if (i % 30 == 0) fx.PlayBloodA(new Vector2(i * 0.1f, 3f), Color.Red);
            a.Host.Clock.Advance(TestHost.FrameTime);
            // The counter is a running total for this thread, so differences between readings give
            // the cost of the update and of the drawing separately.
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            a.Host.Runtime.Frame();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            a.Host.Runtime.Draw();
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            frame += b1 - b0;
            draw += b2 - b1;
        }
        // Guards the measurement itself: had the spurt ended early, the zero would not cover a
        // spurt riding its part.
        Assert.True(EngineObject.FindAll<BloodBreak>().Single().GameObject.ActiveSelf);
        Assert.True(frame == 0 && draw == 0, $"{frame} + {draw} bytes in 150 frames");
    }
}
