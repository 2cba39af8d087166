using System.Numerics;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;
using Arena = Ragfight.Game.Tests.Fight.Arena;

namespace Ragfight.Game.Tests.Extras;

/// <summary>The off-screen marker of the enemy: its strip and mirror, its height along the strip, its stay of a second.</summary>
[Collection("Game")]
public sealed class MarkerTests
{
    static (CampaignFight f, EnemyTarget marker) Fight()
    {
        var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        return (f, CampaignFight.Manager.enemyTarget!);
    }

    [Fact]
    public void An_enemy_out_of_view_to_the_right_shows_on_the_right_strip_mirrored_with_its_avatar()
    {
        var (f, marker) = Fight();
        using var _ = f;
        Assert.False(marker.GameObject.ActiveSelf);
        Assert.Same(marker.tLeft, marker.Transform.Parent);
        var hero = CampaignFight.Hero!;
        var enemy = CampaignFight.Enemy!;
        Arena.Pin(hero);
        Arena.Pin(enemy);
        Arena.Shift(hero, new Vector2(-24f - hero.Transform.Position.X, 0f));
        Arena.Shift(enemy, new Vector2(27f - enemy.Transform.Position.X, 0f));
        Assert.True(f.Host.RunUntil(() => marker.GameObject.ActiveSelf, 2), "the marker never showed");
        f.Host.Frames(2);
        Assert.False(CampaignFight.Camera.bCheckTarget(enemy.Transform.Position));
        Assert.Same(marker.tRight, marker.Transform.Parent);
        Assert.Equal(new Vector2(-1f, 1f), marker.Transform.LocalScale);
        Assert.False(marker.lefted);
        Assert.NotNull(marker.imgAva!.Sprite);
        // The arrow points at the enemy: right and a little down from the marker.
        var tip = marker.tArrow!.TransformPoint(new Vector2(0f, 1f)) - marker.tArrow.Position;
        Assert.True(tip.X > 0.5f * tip.Length(), $"arrow points {tip}");
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(false, 1e5f)]
    [InlineData(false, -1e5f)]
    public void The_marker_follows_the_target_height_along_its_strip_only_once_it_has_changed_strip(bool left, float high)
    {
        var (f, marker) = Fight();
        using var _ = f;
        var cam = Camera.Main!;
        // Far off to the side, with a height above or below the view.
        var hero = new Vector2(0f, 5f);
        var target = new Vector2(left ? -200f : 200f, 5f + high / cam.PixelsPerUnit);
        marker.SyncPos(target, hero);
        var strip = left ? marker.tLeft! : marker.tRight!;
        Assert.Same(strip, marker.Transform.Parent);
        var lim = left ? marker.leftLimit : marker.rightLimit;
        Assert.Equal(strip.Rect.Height / 2f, lim.Y, 3);
        if (left)
        {
            // Still on its first strip: it stays where it started.
            Assert.False(marker.bposed);
            Assert.Equal(marker.originalPos, marker.Transform.LocalPosition);
            return;
        }
        Assert.True(marker.bposed);
        float y = marker.Transform.LocalPosition.Y;
        if (high > 0f) Assert.Equal(lim.Y, y, 3);
        else if (high < 0f) Assert.Equal(lim.X, y, 3);
        else Assert.InRange(y, lim.X, lim.Y);
        Assert.Equal(0f, marker.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_target_back_in_view_after_a_third_of_a_second_keeps_the_marker_two_thirds_more()
    {
        var (f, marker) = Fight();
        using var _ = f;
        var target = new Vector2(200f, 5f);
        float shown = Time.GameTime;
        // The enemy manager tells the marker each frame; here the test does, for a target out of view for 0.3 s.
        CampaignFight.Manager.enemyTarget = null;
        while (Time.GameTime < shown + 0.3f) { marker.SyncPos(target, Vector2.Zero); f.Host.Frames(1); }
        float? hidden = null;
        for (int i = 0; i < 120 && hidden is null; i++)
        {
            marker.Off();
            if (!marker.GameObject.ActiveSelf) hidden = Time.GameTime - shown;
            f.Host.Frames(1);
        }
        Assert.InRange(hidden ?? -1f, 1f - 0.03f, 1f + 0.03f);
        Assert.False(marker.bSync);
    }
}
