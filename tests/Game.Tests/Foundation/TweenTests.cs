/*
 * Checks the game's timed motions, from scaling, fading, moving and hopping to self-running
 * decorations, by stepping a simulated host and reading the result off the component. A test
 * creates a TestHost, puts a component on a game object, often through Make, starts the motion and
 * then advances time with Frames or Seconds before it asserts. Time.TimeScale is shared static
 * state and tells two clocks apart: at 0, motions on real time go on while those on game time
 * stand still. Ranges in the checks allow for the size of a frame step while a motion is under
 * way.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the tests
/// write the static Time.TimeScale and would otherwise change each other's clock.
/// </summary>
[Collection("Game")]
public class TweenTests
{
    /// <summary>
    /// Gives the component a new game object of its own, so two calls never share a transform. The
    /// tests create their host first and call this afterwards.
    /// </summary>
    static T Make<T>(string name = "obj") where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    [Fact]
    public void A_second_scale_snaps_to_the_first_target_and_a_scale_to_the_current_size_ends_at_once()
    {
        using var host = new TestHost();
        Time.TimeScale = 0f; // steps per frame, whatever the clock
        var s = Make<Scaler>();
        int first = 0, second = 0;
        // The first step is taken inside the call, so the size is 1.1 before a frame has run; two
        // frames then add 0.1 each and give 1.3.
        s.Scale(2f, 0.1f, () => first++);
        Assert.Equal(1.1f, s.Transform.LocalScale.X, 4);
        host.Frames(2);
        Assert.Equal(1.3f, s.Transform.LocalScale.X, 4);

        // Interrupting a scale finishes it in one jump but drops its callback, which is why first
        // is still 0 at the end. From 1.75, five frames of 0.25 pass 1.5, 1.25, 1 and 0.75 and
        // reach 0.5.
        s.Scale(0.5f, 0.25f, () => second++);
        Assert.Equal(1.75f, s.Transform.LocalScale.X, 4); // snapped to 2, one step down
        host.Frames(5);
        Assert.Equal(0.5f, s.Transform.LocalScale.X, 4);
        Assert.Equal(0, second); // the target is reached; the callback comes the frame after
        host.Frames(1);
        Assert.Equal(new Vector2(0.5f, 0.5f), s.Transform.LocalScale);
        Assert.Equal((0, 1), (first, second));
        Assert.True(s.done);

        int now = 0;
        // With no distance to cover, the callback runs inside the call, without the extra frame
        // that a scale with steps needs.
        s.Scale(0.5f, 0.1f, () => now++);
        Assert.Equal(1, now);
    }

    [Fact]
    public void A_fade_delivers_its_end_value_after_its_time_on_real_time_while_paused()
    {
        using var host = new TestHost();
        Time.TimeScale = 0f;
        var f = Make<Fader>();
        var values = new List<byte>();
        int completed = 0;
        // The fade hands its values to a delegate, so collecting them in a list records the whole
        // course. Half of the one second gives about 127, and the time is over at 1.05 s even
        // though the game is paused.
        f.Fade(values.Add, 0, 255, 1f, () => completed++);
        host.Seconds(0.5);
        Assert.InRange(values[^1], (byte)120, (byte)135);
        host.Seconds(0.55);
        Assert.Equal(255, values[^1]);
        Assert.Equal(1, completed);
        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1]);
        // The end value must be delivered exactly once: a rounded step that already gave 255,
        // followed by a final 255, would fail here.
        Assert.Single(values, v => v == 255);
    }

    /// <summary>
    /// Zero and negative durations take the same path: the end value 9 arrives inside the call, the
    /// start value 255 is not delivered, and the callback has run once after the next frame. The
    /// three further frames show that nothing keeps running.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_of_no_length_lands_on_its_end_value_at_once(float duration)
    {
        using var host = new TestHost();
        var f = Make<Fader>();
        var values = new List<byte>();
        int completed = 0;
        f.Fade(values.Add, 255, 9, duration, () => completed++);
        Assert.Equal(new byte[] { 9 }, values);
        host.Frames(1);
        Assert.Equal(1, completed);
        host.Frames(3);
        Assert.Equal(new byte[] { 9 }, values);
    }

    [Fact]
    public void A_fade_asked_of_an_inactive_object_does_nothing_and_a_new_fade_replaces_the_running_one()
    {
        using var host = new TestHost();
        var f = Make<Fader>();
        f.GameObject.SetActive(false);
        var values = new List<byte>();
        // On an inactive object the call is dropped rather than put off. The list is empty right
        // after it, before the object is switched on again.
        f.Fade(values.Add, 0, 255, 1f);
        Assert.Empty(values);

        f.GameObject.SetActive(true);
        var first = new List<byte>();
        int firstDone = 0;
        f.Fade(first.Add, 0, 255, 1f, () => firstDone++);
        host.Frames(3);
        f.Fade(values.Add, 255, 0, 0.2f);
        // The count is taken after the second fade has started, so a value arriving later could
        // only come from the replaced one. The wait of 1.2 s outlasts the full second of the first
        // fade, which proves that its callback is lost too and not merely late.
        int seen = first.Count;
        host.Seconds(1.2);
        Assert.Equal(seen, first.Count);
        Assert.Equal(0, firstDone);
        Assert.Equal(0, values[^1]);
    }

    [Fact]
    public void A_move_runs_at_its_speed_on_real_time_and_calls_back_once_the_frame_after_arriving()
    {
        using var host = new TestHost();
        Time.TimeScale = 0f;
        var m = Make<Mover>();
        int calls = 0;
        // Three units at 6 units per second take 0.5 s, so the position is near 1.5 after 0.25 s.
        // At 0.55 s the mover stands exactly on the target and the extra frame for the callback
        // has passed.
        m._Move(new Vector2(0f, 3f), 6f, () => calls++);
        host.Seconds(0.25);
        Assert.InRange(m.Transform.LocalPosition.Y, 1.4f, 1.7f);
        host.Seconds(0.3);
        Assert.Equal(new Vector2(0f, 3f), m.Transform.LocalPosition);
        Assert.Equal(1, calls);

        // A move to the place where the object already stands still calls back a frame later, not
        // inside the call. This differs from Scaler, which answers at once when there is no
        // distance.
        m._Move(new Vector2(0f, 3f), 6f, () => calls++);
        Assert.Equal(1, calls);
        host.Frames(1);
        Assert.Equal(2, calls);
        host.Frames(3);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_hop_waits_while_the_game_is_paused_then_lands_and_a_second_attack_only_swaps_the_callback()
    {
        using var host = new TestHost();
        var target = new GameObject("target").Transform;
        target.Position = new Vector2(4f, 0f);
        var h = Make<Hopper>();
        var calls = new List<string>();
        Time.TimeScale = 0f;
        // hopping turns true although the paused game lets no movement happen, so a waiting hop
        // already counts as under way.
        h.Attack(target, () => calls.Add("first"));
        host.Seconds(1);
        Assert.Equal(Vector2.Zero, h.Transform.Position);
        Assert.True(h.hopping);

        Time.TimeScale = 1f;
        // Half a second of game time brings the hop to its middle: x is about 2 of the 4 units and
        // y is near the top of the arc.
        host.Seconds(0.5);
        Assert.InRange(h.Transform.Position.X, 1.8f, 2.2f);
        Assert.InRange(h.Transform.Position.Y, 1.3f, 1.5f);
        // The target moves away in mid-air to show that the landing point was fixed when the hop
        // began. The second Attack does not aim again: the hop still ends near x = 4, and only the
        // callback given last is run.
        target.Position = new Vector2(-10f, 0f);
        h.Attack(target, () => calls.Add("second"));
        host.Seconds(0.6);
        Assert.False(h.hopping);
        Assert.Equal(new[] { "second" }, calls);
        Assert.InRange(h.Transform.Position.X, 3.8f, 4.01f);
    }

    [Fact]
    public void The_swell_runs_from_1_1_to_1_2_and_back_each_second_of_real_time()
    {
        using var host = new TestHost();
        Time.TimeScale = 0f;
        // The component starts by itself, with no call from the test. Each leg takes one second,
        // so a full cycle takes two: 1.15 at 0.5 s, 1.2 at 1 s, 1.1 at 2 s and 1.2 again at 3 s.
        var s = Make<UIScaler>();
        host.Seconds(0.5);
        Assert.InRange(s.Transform.LocalScale.X, 1.14f, 1.16f);
        host.Seconds(0.5);
        Assert.InRange(s.Transform.LocalScale.X, 1.19f, 1.2001f);
        host.Seconds(1);
        Assert.InRange(s.Transform.LocalScale.X, 1.1f, 1.11f);
        host.Seconds(1);
        Assert.InRange(s.Transform.LocalScale.X, 1.19f, 1.2001f);
    }

    [Fact]
    public void The_pulse_grows_rests_and_shrinks_and_stays_still_once_disabled()
    {
        using var host = new TestHost();
        var go = new GameObject("pulse");
        // The object is switched off before the component is added, so that the pulse size of 0.1
        // is set before the pulse can run.
        go.SetActive(false);
        var x2 = go.AddComponent<X2Anim>();
        x2.SetValueS(0.1f);
        go.SetActive(true);
        // The test adds no Scaler itself; X2Anim has to bring the one it works through.
        Assert.NotNull(go.GetComponent<Scaler>());
        float max = 0f;
        for (int i = 0; i < 60; i++) { host.Frames(1); max = MathF.Max(max, go.Transform.LocalScale.X); }
        Assert.InRange(max, 1.1f, 1.1051f); // a step may pass the target before it snaps back
        host.Seconds(1.5);
        Assert.InRange(go.Transform.LocalScale.X, 0.99f, 1.11f);

        // Disabling X2Anim stops new pulses but not the swing its Scaler is in. The resting size
        // is therefore read only after another half second and must then hold for three seconds.
        x2.Enabled = false;
        host.Frames(1);
        float held = go.Transform.LocalScale.X;
        host.Seconds(0.5); // the scaler finishes its swing
        held = go.Transform.LocalScale.X;
        host.Seconds(3);
        Assert.Equal(held, go.Transform.LocalScale.X);
    }

    [Fact]
    public void The_light_blinks_with_a_two_second_period_while_active()
    {
        using var host = new TestHost();
        var go = new GameObject("light", g => new RectTransform());
        var img = go.AddComponent<Image>();
        go.AddComponent<Fader>();
        var light = go.AddComponent<LightFade>();
        light.img = img;
        // The test has not switched the object off itself, yet it is inactive once LightFade has
        // been added. It has to be activated before FadeNow.
        Assert.False(go.ActiveSelf);
        go.SetActive(true);
        light.FadeNow();
        Assert.True(light.bOn);
        // The fade turns back the moment it reaches either end, so the turns are where the alpha changes direction.
        var alpha = new List<float> { img.Color.A };
        // Index i holds the alpha after i frames. At about 60 frames a second, 250 frames cover a
        // little over four seconds, enough for two bright and two dark turns.
        for (int i = 1; i <= 250; i++) { host.Frames(1); alpha.Add(img.Color.A); }
        var full = new List<int>();
        var empty = new List<int>();
        for (int i = 1; i < alpha.Count - 1; i++)
        {
            // The uneven comparison, not falling before and strictly falling after, counts a flat
            // top once, at its last frame. The line for the dark turns mirrors it.
            if (alpha[i] >= alpha[i - 1] && alpha[i] > alpha[i + 1]) full.Add(i);
            if (alpha[i] <= alpha[i - 1] && alpha[i] < alpha[i + 1]) empty.Add(i);
        }
        // Lit at about 1 s and 3 s, dark at about 2 s and 4 s.
        Assert.Equal(2, full.Count);
        Assert.Equal(2, empty.Count);
        Assert.InRange(alpha[full[0]], 0.97f, 1f);
        Assert.InRange(alpha[empty[0]], 0f, 0.03f);
        Assert.InRange(full[0], 58, 62);
        Assert.InRange(empty[0] - full[0], 58, 62);
        Assert.InRange(full[1] - empty[0], 58, 62);
        // Switching the object off ends the blinking, and switching it on does not resume it: the
        // alpha must stay the same for a whole second, the time of a full fade in one direction.
        go.SetActive(false);
        go.SetActive(true);
        float a = img.Color.A;
        host.Seconds(1);
        Assert.Equal(a, img.Color.A);
    }

    /// <summary>Self-running decorations: what each does over a second with the game paused.</summary>
    public static TheoryData<string> Decorations => new() { "RoAnim", "Rotater", "AnimED", "AnimHand", "TalkBox", "FollowAll" };

    /// <summary>
    /// Each name selects a case below, and FollowAll is handled by the default branch. A new name
    /// without a case of its own would run the FollowAll checks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Decorations))]
    public void Decorations_run_on_their_own_clock(string kind)
    {
        using var host = new TestHost();
        Time.TimeScale = 0f;
        switch (kind)
        {
            case "RoAnim":
            {
                var r = Make<RoAnim>();
                r.angle = new Vector3(0, 0, 90f);
                r.speed = 2f;
                host.Seconds(1);
                // 90 degrees times speed 2 gives 180 degrees after one second of real time. The
                // last argument rounds both sides to whole degrees.
                Assert.Equal(180f, r.Transform.LocalRotation, 0);
                break;
            }
            case "Rotater":
            {
                var r = Make<Rotater>();
                host.Seconds(1);
                // Unlike RoAnim, this one turns on game time: nothing moves at scale 0, and one
                // second at scale 0.5 gives 50 degrees, which makes 100 degrees per second of game
                // time.
                Assert.Equal(0f, r.Transform.LocalRotation);
                Time.TimeScale = 0.5f;
                host.Seconds(1);
                Assert.Equal(50f, r.Transform.LocalRotation, 0);
                break;
            }
            case "AnimED":
            {
                var go = new GameObject("fx", g => new RectTransform());
                var img = go.AddComponent<Image>();
                var ed = go.AddComponent<AnimED>();
                int flips = 0;
                bool last = img.Enabled;
                for (int i = 0; i < 60; i++) { host.Frames(1); if (img.Enabled != last) { flips++; last = img.Enabled; } }
                // Nine or ten changes in 60 frames mean one about every tenth of a second. Once
                // disabled, the image keeps the state it had and is not forced on or off.
                Assert.InRange(flips, 9, 10);
                ed.Enabled = false;
                host.Seconds(1);
                Assert.Equal(last, img.Enabled);
                break;
            }
            case "AnimHand":
            {
                var a = new GameObject("a").Transform;
                var b = new GameObject("b").Transform;
                var hand = Make<AnimHand>();
                hand.rects = new[] { a, b };
                // The first entry shows from the first frame. A wait of 0.26 s just exceeds the
                // delay of 0.25 s, so the second entry has then taken its place.
                hand.fDelay = 0.25f;
                host.Frames(1);
                Assert.True(a.GameObject.ActiveSelf);
                Assert.False(b.GameObject.ActiveSelf);
                host.Seconds(0.26);
                Assert.False(a.GameObject.ActiveSelf);
                Assert.True(b.GameObject.ActiveSelf);
                hand.Enabled = false;
                hand.Enabled = true;
                host.Seconds(1);
                Assert.False(a.GameObject.ActiveSelf);
                break;
            }
            case "TalkBox":
            {
                var box = Make<TalkBox>();
                box.Transform.LocalPosition = new Vector2(1f, 1f);
                box.rangeX = 0f; box.rangeY = 0.5f; box.fSpeed = 1f;
                int tops = 0, bottoms = 0;
                float prev = 1f;
                for (int i = 0; i < 130; i++)
                {
                    host.Frames(1);
                    float y = box.Transform.LocalPosition.Y;
                    Assert.InRange(y, 1f, 1.5f);
                    // A turn counts only on the frame that reaches the end, so staying there for
                    // several frames adds nothing. The exact comparison works only if the box
                    // lands precisely on 1 and 1.5. Starting prev at 1 keeps the start position
                    // from counting as a bottom.
                    if (y == 1.5f && prev != 1.5f) tops++;
                    if (y == 1f && prev != 1f) bottoms++;
                    prev = y;
                }
                // Two seconds of paused game: out, back, out, back.
                Assert.Equal(2, tops);
                Assert.Equal(2, bottoms);
                break;
            }
            default:
            {
                var target = new GameObject("target").Transform;
                var f = Make<FollowAll>();
                f.target = target;
                target.Position = new Vector2(3f, -2f);
                target.Rotation = 45f;
                // One frame is enough to take over both position and rotation, even with the game
                // paused.
                host.Frames(1);
                Assert.Equal(new Vector2(3f, -2f), f.Transform.Position);
                Assert.Equal(45f, f.Transform.Rotation, 3);
                break;
            }
        }
    }
}
