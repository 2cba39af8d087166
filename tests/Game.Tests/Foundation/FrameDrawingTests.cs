using System.Globalization;
using System.Runtime.CompilerServices;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>
/// The frame the game draws from last frame's kept paintings and reused order is the frame painted anew, and
/// every frame is in stable order (layer, order, submission), in the menu and in a fight with blows landing.
/// </summary>
[Collection("Game")]
public sealed class FrameDrawingTests
{
    static string Describe(DrawList list)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            sb.Append(CultureInfo.InvariantCulture, $"{i}: {c.Kind} {c.Layer}/{c.Order}/{c.Sequence} {c.Color} {c.Color2} {c.A} {c.B} ");
            sb.Append(CultureInfo.InvariantCulture, $"{c.Radius} {c.Thickness} {c.Rotation} {c.FontSize} '{c.Text}' {c.Font} {c.JoinsNext} {c.Decoration} ");
            sb.Append(CultureInfo.InvariantCulture, $"{c.Closed} {c.Grayscale} {c.Clip} {c.Texture?.GetHashCode()} {c.Source?.Name}#{(c.Source is null ? 0 : RuntimeHelpers.GetHashCode(c.Source))} [");
            for (int k = 0; k < c.PointCount; k++) sb.Append(list.Points[c.PointStart + k]).Append(' ');
            sb.Append("]\n");
        }
        return sb.ToString();
    }

    static void AssertStableOrder(DrawList list, string when)
    {
        var seen = new bool[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            Assert.True(c.Sequence >= 0 && c.Sequence < list.Count && !seen[c.Sequence], $"{when}: command {i} repeats or loses one");
            seen[c.Sequence] = true;
            if (i == 0) continue;
            ref var b = ref list[i - 1];
            bool inOrder = b.Layer != c.Layer ? b.Layer < c.Layer : b.Order != c.Order ? b.Order < c.Order : b.Sequence < c.Sequence;
            Assert.True(inOrder, $"{when}: command {i} ({c.Layer}/{c.Order}/{c.Sequence}) is drawn after {b.Layer}/{b.Order}/{b.Sequence}");
        }
    }

    // Every other frame is compared with the same frame painted on a list of its own: a frame painted on
    // another list is kept there, so the frame after it paints anew and the one after that replays again.
    static void PlayAndCompare(TestHost host, int frames, string where, Action? eachFrame = null)
    {
        var fresh = new DrawList();
        for (int f = 0; f < frames; f++)
        {
            eachFrame?.Invoke();
            host.Frames(1);
            AssertStableOrder(host.DrawList, $"{where}, frame {f}");
            if (f % 2 == 1) continue;
            string drawn = Describe(host.DrawList);
            host.Runtime.Draw(fresh);
            Assert.Equal(Describe(fresh), drawn);
        }
    }

    [Fact]
    public void The_menu_drawn_from_last_frame_is_the_menu_painted_anew()
    {
        using var host = Boot.ToMenu(ads: false);
        host.Seconds(1);
        PlayAndCompare(host, 240, "menu");
    }

    [Fact]
    public void A_fight_with_its_screen_drawn_from_last_frame_is_the_fight_painted_anew()
    {
        using var host = Boot.ToMenu(dev: true, ads: false);
        host.Click("btnCampaign");
        Assert.True(host.RunUntil(() => Boot.Loaded("Main") && BadLogic.bReady, 15), "the fight never opened");
        var hero = GameObject.FindWithTag(FighterTemplates.PlayerTag)!;
        var heroHealth = hero.GetComponent<HealthScript>()!;
        var spawner = EngineObject.FindFirst<EnemySpawner>()!;
        int blows = 0;
        heroHealth.RegisterChangeHealth(_ => blows++);
        int frame = 0;
        // Chasing for a second and standing for half: the camera both moves and rests, blows land both ways.
        PlayAndCompare(host, 600, "fight", () =>
        {
            if (heroHealth.health < heroHealth.maxHealth) heroHealth.health = heroHealth.maxHealth;
            var enemy = spawner.currentEnemy;
            if (++frame % 90 < 60 && enemy.IsAlive())
            {
                float dx = enemy!.Transform.Position.X - hero.Transform.Position.X;
                host.Axes(MathF.Sign(dx), 0f);
            }
            else host.ReleaseAxes();
        });
        Assert.True(blows > 0, "no blow landed on the hero");
    }
}
