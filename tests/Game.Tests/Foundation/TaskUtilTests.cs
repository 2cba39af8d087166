/*
 * Exercises small game helpers: delayed callbacks, number text, saved preferences, random picks, a
 * journaled dictionary, an object pool and object clean-up. A test that needs game state boots its
 * own host and moves it on by frames or seconds, because scheduled callbacks run only as the host
 * advances. The class belongs to the "Game" collection since the helpers work on static state, and
 * xUnit runs the tests of one collection one after another.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>
/// An empty component: it gives the scheduling calls an owner to be tied to, and stands in for a
/// game script where scripts are stripped from an object.
/// </summary>
public sealed class Owner : Behaviour { }

[Collection("Game")]
public class TaskUtilTests
{
    static Owner NewOwner() => new GameObject("owner").AddComponent<Owner>();

    [Fact]
    public void A_real_time_continuation_fires_on_time_while_paused_and_a_game_time_one_waits_for_the_pause_to_end()
    {
        using var host = Boot.ToMenu();
        var owner = NewOwner();
        int real = 0, game = 0;
        // The pause comes before both calls, so the game-time delay gains nothing during the 2.55
        // seconds that follow, while the real-time one ends between 0.45 and 0.55 seconds.
        BadLogic.PAUSE();
        TaskUtil.Schedule(owner, () => real++, 0.5f);
        TaskUtil.ScheduleWithTimeScale(owner, () => game++, 0.5f);
        Assert.Equal((0, 0), (real, game));
        host.Seconds(0.45);
        Assert.Equal(0, real);
        host.Seconds(0.1);
        Assert.Equal((1, 0), (real, game));
        host.Seconds(2);
        Assert.Equal(0, game);
        BadLogic.UNPAUSE();
        // The full 0.5 seconds are still owed after the pause: 0.45 is too short, and 0.55 is
        // enough.
        host.Seconds(0.45);
        Assert.Equal(0, game);
        host.Seconds(0.1);
        Assert.Equal((1, 1), (real, game));
        // A further second shows that both callbacks fire once and do not repeat.
        host.Seconds(1);
        Assert.Equal((1, 1), (real, game));
    }

    [Fact]
    public void Game_time_runs_slower_in_slow_motion_and_a_zero_delay_runs_next_frame_with_its_argument()
    {
        using var host = Boot.ToMenu();
        var owner = NewOwner();
        int game = 0;
        object? got = null;
        // At half speed, 0.5 game seconds take 1 real second: after 0.9 seconds about 0.45 have
        // passed, and after 1.1 about 0.55.
        Time.TimeScale = 0.5f;
        TaskUtil.ScheduleWithTimeScale(owner, () => game++, 0.5f);
        TaskUtil.Schedule(owner, o => got = o, 0f, "x");
        // Even a zero delay does not run the callback inside the Schedule call; it waits for the
        // next frame.
        Assert.Null(got);
        host.Frames(1);
        Assert.Equal("x", got);
        host.Seconds(0.9);
        Assert.Equal(0, game);
        host.Seconds(0.2);
        Assert.Equal(1, game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_continuation_whose_owner_goes_first_never_fires(bool destroy)
    {
        using var host = Boot.ToMenu();
        var owner = NewOwner();
        int fired = 0;
        TaskUtil.Schedule(owner, () => fired++, 0.3f);
        TaskUtil.ScheduleWithTimeScale(owner, () => fired++, 0.3f);
        // Lets both waits get under way, so the test covers stopping a running wait and not just
        // refusing to start one.
        host.Frames(2);
        if (destroy) EngineObject.Destroy(owner.GameObject);
        else owner.GameObject.SetActive(false);
        host.Seconds(1);
        // Switching the owner back on must not resume the waits that ended when it was switched
        // off, so another second is run before the check.
        if (!destroy) owner.GameObject.SetActive(true);
        host.Seconds(1);
        Assert.Equal(0, fired);
    }

    /// <summary>
    /// The cases sit on both sides of the first separator. The smallest int is included because its
    /// positive counterpart does not fit in an int, so grouping by negating the value first would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-45000, "-45,000")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void Convert_groups_digits_in_threes(int value, string text) => Assert.Equal(text, TaskUtil.Convert(value));

    [Fact]
    public void Typed_preferences_have_their_defaults_and_save_at_once()
    {
        using var host = Boot.Game();
        Assert.Equal((0, 7, 0f, ""), (TaskUtil.GetInt("k"), TaskUtil.GetInt("k", 7), TaskUtil.GetFloat("f"), TaskUtil.GetString("s")));
        TaskUtil.SetInt("k", 3);
        TaskUtil.SetFloat("f", 1.5f);
        TaskUtil.SetString("s", "v");
        // A second store opened on the same file sees only what has reached the disk, so this
        // proves that the setters save without a separate save call.
        var reopened = new PrefsStore(Path.Combine(host.DataDir, Prefs.FileName));
        Assert.Equal((3, 1.5f, "v"), (reopened.GetInt("k"), reopened.GetFloat("f"), reopened.GetString("s")));
    }

    [Fact]
    public void The_coin_flip_comes_up_both_ways_about_evenly()
    {
        using var host = Boot.Game();
        int heads = 0;
        for (int i = 0; i < 2000; i++) if (TaskUtil.Mvk) heads++;
        // With a fair flip the expected count is 1000 with a standard deviation of about 22, so a
        // band of 150 either way almost never fails by chance yet still catches a clear bias.
        Assert.InRange(heads, 850, 1150);
    }

    [Fact]
    public void PickARandom_picks_within_and_refuses_an_empty_collection_with_its_message()
    {
        using var host = Boot.Game();
        Assert.Contains(new[] { 4, 5, 6 }.PickARandom(), new[] { 4, 5, 6 });
        // Lists and arrays each have their own message, so both overloads are checked.
        Assert.Equal("The list get random need count > 0", Assert.Throws<InvalidOperationException>(() => new List<int>().PickARandom()).Message);
        Assert.Equal("The array get random need count > 0", Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().PickARandom()).Message);
    }

    [Fact]
    public void The_change_journal_is_saved_with_every_change_and_reads_back()
    {
        using var host = Boot.Game();
        var journal = new Dictionary<int, string>();
        journal.AddExt(1, "coin");
        journal.AddExt(2, "gem");
        journal.RemoveExt(1);
        Assert.True(SaveLoadHandler.Exist(DictExt.Key));
        // The stored value is the whole dictionary as it stands after the last change, not a list
        // of the changes: 1 was added and removed, so just 2 is left.
        Assert.Equal(new Dictionary<int, string> { [2] = "gem" }, SaveLoadHandler.Load<Dictionary<int, string>>(DictExt.Key));
        journal.ClearExt();
        // Clearing saves an empty dictionary and keeps the key, so Load still returns an object
        // here; the key goes only with DeleteKey below.
        Assert.Empty(SaveLoadHandler.Load<Dictionary<int, string>>(DictExt.Key)!);
        SaveLoadHandler.DeleteKey(DictExt.Key);
        Assert.False(SaveLoadHandler.Exist(DictExt.Key));
    }

    [Fact]
    public void The_pool_hands_out_the_same_inactive_copy_until_it_is_used_and_grows_when_all_are()
    {
        using var host = Boot.ToMenu();
        Templates.Register("Test/Dot", () => new GameObject("Dot"));
        var pool = new GameObject("pool").AddComponent<ObjectPool>();
        // The path has to be set before the first frame, because by the end of that frame the pool
        // has already made its three copies from it.
        pool.path = "Test/Dot";
        host.Frames(1);
        Assert.Equal(3, pool.listGo.Count);
        var a = pool.Current!;
        // Reading Current does not reserve the copy. A caller takes it by activating it, and until
        // then the next reader gets the same object.
        Assert.Same(a, pool.Current);
        a.SetActive(true);
        Assert.NotSame(a, pool.Current);
        // With all three copies active there is none left to hand out, so the next read creates a
        // fourth and appends it at index 3.
        foreach (var go in pool.listGo) go.SetActive(true);
        var extra = pool.Current!;
        Assert.Equal(4, pool.listGo.Count);
        Assert.Same(extra, pool.listGo[3]);
    }

    [Fact]
    public void ResetTransform_puts_an_object_at_the_origin_with_unit_scale_and_no_rotation()
    {
        using var host = Boot.Game();
        var parent = new GameObject("p");
        parent.Transform.Position = new System.Numerics.Vector2(3, 4);
        parent.Transform.Rotation = 30;
        var child = new GameObject("c").AddComponent<Owner>();
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new System.Numerics.Vector2(1, 1);
        child.Transform.LocalScale = new System.Numerics.Vector2(2, 2);
        child.ResetTransform();
        // This is the world position, although the parent sits at (3, 4) and is turned by 30
        // degrees; merely zeroing the local position under that parent would leave the child 5
        // units away. The small tolerance allows for float rounding.
        Assert.True(child.Transform.Position.Length() < 1e-4f);
        Assert.Equal(0f, child.Transform.Rotation, 3);
        Assert.Equal(System.Numerics.Vector2.One, child.Transform.LocalScale);
    }

    [Theory]
    [InlineData(Key.A, true, "Disable")]
    [InlineData(Key.D, false, "Destroy")]
    public void The_developer_keys_of_TestDisable(Key key, bool alive, string logged)
    {
        using var host = Boot.ToMenu(dev: true);
        var t = new GameObject("test").AddComponent<TestDisable>();
        host.Frames(1);
        host.Key(key);
        host.Frames(2);
        Assert.Equal(alive, t.GameObject.IsAlive());
        // Both keys end with an inactive object, so it is the IsAlive check above that tells
        // disabling from destroying.
        Assert.False(t.GameObject.ActiveInHierarchy);
        Assert.True(host.Log.Contains(logged));
    }

    [Fact]
    public void RemoveAllMono_leaves_a_static_copy_of_a_character()
    {
        using var host = Boot.ToMenu();
        var root = new GameObject("char");
        var limb = new GameObject("limb");
        limb.Transform.SetParent(root.Transform);
        var body = limb.AddComponent<Rigidbody2D>();
        limb.AddComponent<BoxCollider2D>();
        var hinge = limb.AddComponent<HingeJoint2D>();
        limb.AddComponent<Owner>();
        var look = limb.AddComponent<ShapeRenderer>();
        // The stripper sits on an object of its own and is pointed at the root, while the
        // components are on a child, so the sweep has to reach descendants.
        var strip = new GameObject("strip").AddComponent<RemoveAllMono>();
        strip.parent = root.Transform;
        host.Frames(2);
        Assert.Null(limb.GetComponent<Owner>());
        // The hinge and body are checked through references taken earlier, which shows that the
        // components themselves were destroyed. The renderer must survive, as it is what keeps the
        // copy visible.
        Assert.False(hinge.IsAlive());
        Assert.False(body.IsAlive());
        Assert.Null(limb.GetComponent<Collider2D>());
        Assert.True(look.IsAlive());
    }
}
