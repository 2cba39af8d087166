/*
 * Checks the states that shape how a fighter holds itself: ground and wall contact, the fixed
 * joint that stiffens each arm, and the gravity scale of its bodies. The tests change the
 * surroundings or the static input flags, run a few frames so that sensors and controls react,
 * then read the components. Hero arms answer to walls and the stick, enemy arms to their AI. The
 * gravity test moves the centre marker instead of the fighter, and its steps build on each other,
 * so they cannot be reordered.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>Ground contact, the stiff arms and the gravity flip of the survival arena.</summary>
[Collection("Game")]
public sealed class PostureTests
{
    /// <summary>
    /// Builds a box that the fighter's sensors take for ground, using the same tag and layer as the
    /// game's own.
    /// </summary>
    static GameObject Ground(Vector2 centre, Vector2 size)
    {
        var go = new GameObject("TestGround") { Tag = FighterTemplates.GroundTag, Layer = FightLayers.Ground };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    [Fact]
    public void Standing_legs_report_the_ground_and_a_side_sensor_reports_a_wall_beside_it()
    {
        using var a = Arena.Open(enemy: null, slowMotion: false);
        a.GameSeconds(0.5f);
        var status = Arena.Status(a.Hero);
        Assert.True(status.bLegCheckL && status.bLegCheckR);
        var ground = a.Hero.GetComponent<GroundConnecter>()!;
        // Checked before the wall exists, so that the contact below can only come from the wall.
        Assert.False(ground.isGroundLeft || ground.isGroundRight);

        // 0.4 wide and centred 1.2 to the left, the wall spans 1.4 to 1.0 left of the root: near
        // enough for the side sensor, with nothing on the right.
        var wall = Ground(a.Hero.Transform.Position + new Vector2(-1.2f, 0), new Vector2(0.4f, 1f));
        a.Frames(3);
        Assert.True(ground.isGroundLeft);
        Assert.False(ground.isGroundRight);
        // The hero's left arm stiffens against it.
        Assert.True(Arena.Part<FixedJoint2D>(a.Hero, BodyID.ArmL).Enabled);
        Assert.False(Arena.Part<FixedJoint2D>(a.Hero, BodyID.ArmR).Enabled);

        // Removing the wall must clear the contact and free the arm, so neither may stay latched.
        EngineObject.Destroy(wall);
        a.Frames(3);
        Assert.False(ground.isGroundLeft);
        Assert.False(Arena.Part<FixedJoint2D>(a.Hero, BodyID.ArmL).Enabled);

        // Lifted clear of the floor, the legs let go.
        Arena.Shift(a.Hero, new Vector2(0, 3f));
        a.Frames(2);
        Assert.False(status.bLegCheckL || status.bLegCheckR);
    }

    /// <summary>
    /// The third case, with the stick at rest, shows that an arm is loose by default.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void The_hero_arm_on_the_stick_side_is_stiff(bool left, bool right, bool leftStiff, bool rightStiff)
    {
        using var a = Arena.Open(enemy: null, slowMotion: false);
        // The stick to that side (the player control sets the side flags from it every step).
        a.Host.Axes(left ? -1f : right ? 1f : 0f, 0f);
        // Set by hand as well as through the stick, so that flags and axes agree from the first
        // frame.
        PlayerControl.bRotationL = left;
        PlayerControl.bRotationR = right;
        a.Frames(2);
        Assert.Equal(leftStiff, Arena.Part<FixedJoint2D>(a.Hero, BodyID.ArmL).Enabled);
        Assert.Equal(rightStiff, Arena.Part<FixedJoint2D>(a.Hero, BodyID.ArmR).Enabled);
    }

    [Fact]
    public void An_enemy_arm_follows_its_ai_alone()
    {
        using var a = Arena.Open(hero: null, slowMotion: false);
        var ai = a.Enemy.GetComponent<AIthongminhvkl>()!;
        // The AI must hold the very components on the arms, or its orders below would reach
        // something else.
        Assert.Same(Arena.Part<ArmControl>(a.Enemy, BodyID.ArmL), ai.armControl_L);
        Assert.Same(Arena.Part<ArmControl>(a.Enemy, BodyID.ArmR), ai.armControl_R);
        // Both of the hero's flags are on, so an enemy arm that listened to them would stiffen on
        // the left too and fail the test.
        PlayerControl.bRotationL = PlayerControl.bRotationR = true;
        ai.armControl_L!.Attack(false);
        ai.armControl_R!.Attack(true);
        a.Frames(2);
        Assert.False(Arena.Part<FixedJoint2D>(a.Enemy, BodyID.ArmL).Enabled);
        Assert.True(Arena.Part<FixedJoint2D>(a.Enemy, BodyID.ArmR).Enabled);
        // The arm's distance is measured from its own body's position to the given point.
        Assert.Equal(Vector2.Distance(Arena.Body(a.Enemy, BodyID.ArmL).Position, Vector2.Zero), ai.armControl_L.Distance(Vector2.Zero), 3);
    }

    [Fact]
    public void In_the_survival_arena_gravity_follows_the_side_of_the_line_the_fighter_is_on()
    {
        using var a = Arena.Open(enemy: null, slowMotion: false);
        var gravity = a.Hero.GetComponent<AutoGravity>()!;
        var status = Arena.Status(a.Hero);
        var marker = new GameObject("Centre").Transform;
        gravity.tCenter = marker;
        marker.Position = new Vector2(0, 5);
        a.Frames(2);
        // Off: nothing changes, whatever side.
        Assert.Equal(1f, Arena.Body(a.Hero, BodyID.None).GravityScale);

        // Static switch for the whole behaviour; until now the marker had no effect.
        PlayerLogic.bAutoGravity = true;
        a.Frames(2);
        // Above the line from the start: it keeps its gravity until it first drops below.
        Assert.Equal(1f, Arena.Body(a.Hero, BodyID.None).GravityScale);
        // The line moves to the fighter's other side. This sets bDown and leaves gravity at 1, but
        // it is what makes the next flip possible.
        marker.Position = new Vector2(0, -1);
        a.Frames(2);
        Assert.True(status.bDown);
        Assert.Equal(1f, Arena.Body(a.Hero, BodyID.None).GravityScale);
        marker.Position = new Vector2(0, 1);
        a.Frames(2);
        Assert.False(status.bDown);
        // The fighter is on the same side of the line as when the marker stood at 5, yet gravity
        // turns over only now, after bDown has been set once.
        Assert.Equal(-1f, Arena.Body(a.Hero, BodyID.None).GravityScale);
        // The parts carry their own gravity scale, so they must turn along with the root body.
        Assert.All(Arena.Container(a.Hero).Parts, p => Assert.Equal(-1f, p.rg2d!.GravityScale));
        marker.Position = new Vector2(0, -1);
        a.Frames(2);
        Assert.All(Arena.Container(a.Hero).Parts, p => Assert.Equal(1f, p.rg2d!.GravityScale));
        // Once finished, the parts fall down for good.
        marker.Position = new Vector2(0, 1);
        status.bOver = true;
        a.Frames(2);
        Assert.All(Arena.Container(a.Hero).Parts, p => Assert.Equal(1f, p.rg2d!.GravityScale));
    }
}
