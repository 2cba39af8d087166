/*
 * Lets a hero and an enemy of the same character stand untouched for ten seconds of game time and
 * checks that neither falls, drifts or sinks. Posture is sampled every half second, so a fall
 * followed by a recovery is caught as well. Position, lean, speed and foot height are checked once
 * at the end.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>A fighter left alone stands: steady, upright, head over hips, for ten seconds of game time.</summary>
[Collection("Game")]
public sealed class StandingTests
{
    // Standard, bulky, the bulkiest with the biggest head, and the longest limbs.
    [Theory]
    [InlineData(CharacterID.C1)]
    [InlineData(CharacterID.C6)]
    [InlineData(CharacterID.C23)]
    [InlineData(CharacterID.C26)]
    public void Hero_and_enemy_stand_ten_seconds_with_their_heads_above_their_hips(CharacterID id)
    {
        using var a = Arena.Open(id, id);
        var fighters = new[] { a.Hero, a.Enemy };
        var start = fighters.Select(f => f.Transform.Position).ToArray();
        // Twenty steps of 0.5 s make the ten seconds.
        for (int s = 0; s < 20; s++)
        {
            a.GameSeconds(0.5f);
            foreach (var f in fighters)
            {
                var head = Arena.Centre(f, BodyID.Head);
                var hip = Arena.Centre(f, BodyID.BodyB);
                Assert.True(head.Y > hip.Y + 1.5f, $"{f.Name} at {Time.GameTime:F1} s: head {head} over hip {hip}");
                Assert.True(Arena.Centre(f, BodyID.FootL).Y < hip.Y - 2f);
            }
        }
        Assert.True(Time.GameTime >= 10f);
        for (int i = 0; i < 2; i++)
        {
            var f = fighters[i];
            // Measured against the position at spawn, so slow sliding adds up and shows.
            Assert.InRange(f.Transform.Position.X - start[i].X, -0.3f, 0.3f);
            // The absolute value catches a lean to either side.
            Assert.InRange(MathF.Abs(f.Transform.Rotation), 0f, 3f);
            Assert.True(Arena.Body(f, BodyID.None).Velocity.Length() < 0.1f, $"{f.Name} still moves");
            Assert.True(Arena.Body(f, BodyID.FootR).Position.Y > FightArena.FloorTop, "a foot sank into the floor");
        }
    }
}
