using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>
/// The calibration written beside the body configs (content/CharacterConfig/C1/BodyConfig/CALIBRATION.md):
/// a plain hit knocks a fighter one to two body widths back, a kill throws the parts across the arena, and
/// nothing leaves the arena or passes into the floor or the walls.
/// </summary>
[Collection("Game")]
public sealed class CalibrationTests
{
    /// <summary>Toe to toe of a standing fighter: what the eye takes for its width.</summary>
    static float BodyWidth(GameObject f)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var id in new[] { BodyID.FootL, BodyID.FootR })
        {
            var col = Arena.Part<CapsuleCollider2D>(f, id);
            var t = col.Transform;
            foreach (var local in new[] { Vector2.Zero, new Vector2(0, -(col.Size.Y - col.Size.X)) })
            {
                var x = t.TransformPoint(local).X;
                lo = MathF.Min(lo, x - col.Size.X / 2); hi = MathF.Max(hi, x + col.Size.X / 2);
            }
        }
        return hi - lo;
    }

    [Theory]
    [InlineData(CharacterID.C1)]
    [InlineData(CharacterID.C6)]
    [InlineData(CharacterID.C26)]
    public void A_plain_hit_on_the_torso_knocks_the_fighter_one_to_two_body_widths_back(CharacterID id)
    {
        using var a = Arena.Open(enemy: id);
        a.GameSeconds(1f);
        float width = BodyWidth(a.Enemy);
        Assert.InRange(width, 2.5f, 4f);
        var before = Arena.Com(a.Enemy);
        var hp = Arena.Health(a.Enemy).health;
        a.Strike(a.Enemy, BodyID.BodyT, 60f, new Vector2(-1, 0));
        Assert.True(Arena.Health(a.Enemy).health < hp, "the hit dealt no damage");
        a.GameSeconds(3f);
        float pushed = Arena.Com(a.Enemy).X - before.X;
        // Intended 1.5 widths; one to two widths with 0.3 of a width to spare either way.
        Assert.InRange(pushed / width, 0.7f, 2.3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_throws_the_parts_across_the_arena_and_none_leaves_it(bool slowMotion)
    {
        using var a = Arena.Open(slowMotion: slowMotion);
        a.GameSeconds(1f);
        a.Strike(a.Enemy, BodyID.BodyT, 100000f, new Vector2(-1, 0));
        Assert.True(Arena.Status(a.Enemy).bOver);
        var parts = Arena.Container(a.Enemy).Parts.ToArray();
        float deepest = 0f;
        float end = Time.GameTime + 3.5f;
        while (Time.GameTime < end)
        {
            a.Frames(1);
            foreach (var p in parts)
            {
                var c = p.rg2d!.WorldCenterOfMass;
                // How far a part's centre gets into the ground; a fast part may dig in for a step, never through.
                deepest = MathF.Max(deepest, MathF.Max(FightArena.FloorTop - c.Y, MathF.Abs(c.X) - FightArena.HalfWidth));
                Assert.True(c.Y < FightArena.CeilingBottom, $"{p.bodyId} went through the ceiling");
            }
        }
        Assert.True(deepest < 1.6f, $"a part dug {deepest:F2} into the ground");
        float lo = parts.Min(p => p.rg2d!.WorldCenterOfMass.X), hi = parts.Max(p => p.rg2d!.WorldCenterOfMass.X);
        foreach (var p in parts)
        {
            var c = p.rg2d!.WorldCenterOfMass;
            Assert.InRange(c.X, -FightArena.HalfWidth, FightArena.HalfWidth);
            Assert.True(c.Y > FightArena.FloorTop, $"{p.bodyId} lies under the floor at {c}");
        }
        if (slowMotion)
        {
            // As in the game (the kill's slow motion is on): the parts come to rest over a quarter of the arena or more.
            Assert.True(hi - lo > FightArena.HalfWidth / 2f, $"the parts lie within {lo:F1}..{hi:F1}");
        }
        else
        {
            // At full speed (the strongest throw): they cross the arena and pile against the far wall, inside it.
            Assert.True(lo > Arena.EnemyX + FightArena.HalfWidth / 3f, $"the parts lie within {lo:F1}..{hi:F1}");
        }
    }
}
