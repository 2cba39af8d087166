/*
 * Checks two strikers that act by themselves, a fist that flies off the hand and a foot that
 * pushes. Each scene test opens an arena without a hero, lets the fighter stand for half a second
 * and then places a Decoy near the striker, so that the decoy's tag and distance decide whether it
 * reacts. The reaction is read from the attacked flag, and for the fist also from its body type,
 * parent and joint. The push direction is checked separately as plain arithmetic.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;
using Arena = Ragfight.Game.Tests.Fight.Arena;

namespace Ragfight.Game.Tests.Extras;

/// <summary>The flying fist's range, flight and rest; the pushing foot's choice of point, cool-down and what it ignores.</summary>
[Collection("Game")]
public sealed class AutoAttackTests
{
    /// <summary>An opponent's part: a small weightless circle on the hero's layer with a body part's tag (the fist rests kinematic, so the part must not be).</summary>
    static GameObject Decoy(Vector2 at, string tag)
    {
        var go = new GameObject("decoy" + tag) { Tag = tag, Layer = FightLayers.Player };
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        // Without gravity the part stays at the distance the test chose, instead of falling out of
        // reach.
        rb.GravityScale = 0f;
        // Heavy, so a brush with the fighter's limbs does not move it out of place.
        rb.Mass = 1e4f;
        rb.FixedRotation = true;
        go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        return go;
    }

    static AutoAttack Fist(GameObject fighter) => fighter.GetComponentInChildren<AutoAttack>()!;

    [Fact]
    public void The_fist_flies_at_a_defending_part_for_a_quarter_second_springs_back_and_rests_before_the_next()
    {
        using var a = Arena.Open(hero: null, enemy: AutoStrikers.FistHeroes[0]);
        a.GameSeconds(0.5f);
        var fist = Fist(a.Enemy);
        var hand = Arena.Body(a.Enemy, BodyID.HandR).Transform;
        Assert.Same(hand, fist.Transform.Parent);
        Assert.Equal(RigidbodyType2D.Kinematic, fist.rg2d!.BodyType);
        // Two defending parts in reach at once: one flight.
        var at = fist.Transform.Position + new Vector2(-3f, 1f);
        Decoy(at, AutoAttack.TagDefence);
        Decoy(at + new Vector2(0f, 1.2f), AutoAttack.TagDefence);
        Assert.True(a.Host.RunUntil(() => fist.attacked, 1), "the fist never flew");
        float t0 = Time.GameTime;
        // A flight shows in three ways: the body turns dynamic, the parent changes from the hand
        // to the fighter, and the joint is enabled. The return must undo all three and restore the
        // local position, or the next flight would start from the wrong place.
        Assert.Equal(RigidbodyType2D.Dynamic, fist.rg2d.BodyType);
        Assert.Same(a.Enemy.Transform, fist.Transform.Parent);
        Assert.True(fist.fixedJoint2D!.Enabled);
        float from = Vector2.Distance(fist.Transform.Position, at);
        a.GameSeconds(0.1f);
        Assert.True(Vector2.Distance(fist.Transform.Position, at) < from - 1f, "it closes on the part");

        Assert.True(a.Host.RunUntil(() => fist.rg2d.BodyType == RigidbodyType2D.Kinematic, 1));
        Assert.InRange(Time.GameTime - t0, AutoAttack.FlightTime - 0.03f, AutoAttack.FlightTime + 0.05f);
        Assert.Same(hand, fist.Transform.Parent);
        Assert.True(Vector2.Distance(fist.localPos, fist.Transform.LocalPosition) < 1e-4f, "back at rest");
        Assert.False(fist.fixedJoint2D.Enabled);
        // Resting: the parts still in reach draw nothing until the rest is over.
        float rest = fist.config!.delayAttack;
        a.Host.RunUntil(() => Time.GameTime >= t0 + AutoAttack.FlightTime + rest - 0.1f, 5);
        // The attacked flag stays set through both flight and rest, so it cannot tell them apart;
        // the kinematic body shows that the fist is resting.
        Assert.True(fist.attacked);
        Assert.Equal(RigidbodyType2D.Kinematic, fist.rg2d.BodyType);
        Assert.True(a.Host.RunUntil(() => fist.rg2d.BodyType == RigidbodyType2D.Dynamic, 1), "it flies again after its rest");
    }

    /// <summary>
    /// The first row has the right tag but is too near, and the next two are at a good distance
    /// with the wrong tag. Only the last meets both conditions.
    /// </summary>
    [Theory]
    [InlineData(1.0f, AutoAttack.TagDefence, false)]
    [InlineData(3.0f, BodyHit.TagAttack, false)]
    [InlineData(3.0f, BodyHit.TagSemi, false)]
    [InlineData(3.0f, AutoAttack.TagDefence, true)]
    public void The_fist_flies_only_at_defending_parts_out_of_its_short_range(float distance, string tag, bool flies)
    {
        using var a = Arena.Open(hero: null, enemy: AutoStrikers.FistHeroes[0]);
        a.GameSeconds(0.5f);
        var fist = Fist(a.Enemy);
        // Keeps the rows honest: each distance is within the outer reach, so a fist that stays put
        // cannot be explained by a decoy too far away.
        Assert.True(distance < AutoStrikers.FistReach);
        Decoy(fist.Transform.Position + new Vector2(-distance, 0.3f), tag);
        a.GameSeconds(0.5f);
        Assert.Equal(flies, fist.attacked);
    }

    /// <summary>
    /// In the first row both points are 1 away and the second wins, giving (1, 0). In the second
    /// row they are 3 and 1 away, so the first wins. In the third both are √26 ≈ 5.1 away, the
    /// second wins again, and (1, -5) / 5.1 gives (0.196, -0.981).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, -1f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 5f, -1f, 0f, 1f, 0f, 0.196f, -0.981f)]
    public void The_push_heads_for_the_farther_point_the_second_on_a_tie(float fx, float fy, float ax, float ay, float bx, float by, float dx, float dy)
    {
        var push = TriggerAttack.Push(new Vector2(fx, fy), new Vector2(ax, ay), new Vector2(bx, by), 0.5f);
        // The length depends on the force and the factor 0.5, not on how far the chosen point is.
        Assert.Equal(ConfigBase.forceAttack * 0.5f, push.Length(), 1);
        Assert.Equal(dx, push.X / push.Length(), 2);
        Assert.Equal(dy, push.Y / push.Length(), 2);
    }

    [Theory]
    [InlineData(AutoAttack.TagDefence, true)]
    [InlineData(BodyHit.TagSemi, true)]
    [InlineData(BodyHit.TagAttack, false)]
    public void The_foot_pushes_at_defending_and_half_defending_parts_and_then_cools_down_a_second(string tag, bool pushes)
    {
        using var a = Arena.Open(hero: null, enemy: AutoStrikers.PushHeroes[0]);
        a.GameSeconds(0.5f);
        var foot = Arena.Body(a.Enemy, BodyID.FootR).GetComponent<TriggerAttack>()!;
        var decoy = Decoy(foot.Transform.Position + new Vector2(-1.1f, 0.4f), tag);
        // RunUntil returns false when its time runs out, so for an attacking part the expected
        // result is half a second without a push.
        Assert.Equal(pushes, a.Host.RunUntil(() => foot.attacked, 0.5));
        // Without a push there is no cool-down to time.
        if (!pushes) return;
        float t0 = Time.GameTime;
        // Still in reach, it waits out its second before the next push.
        decoy.Transform.Position = foot.Transform.Position + new Vector2(-1.1f, 0.4f);
        Assert.True(a.Host.RunUntil(() => !foot.attacked, 2));
        // The cool-down is measured in game time from the frame on which the push was first seen.
        Assert.InRange(Time.GameTime - t0, ConfigBase.delayAttack - 0.05f, ConfigBase.delayAttack + 0.05f);
    }
}
