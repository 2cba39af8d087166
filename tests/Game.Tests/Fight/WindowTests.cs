using Ragfight.Engine;
using Ragfight.Game.Tests.Hosts;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>The developer's arena in the real window: two distinct fighters, and after a kill the parts flung apart.</summary>
[Collection("Game")]
public sealed class WindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ragfight-fight-" + Guid.NewGuid().ToString("N"));
    public WindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>The pixels within a small distance of a colour: how many, and how wide they spread.</summary>
    static (int count, int minX, int maxX) Find(Png png, Color c)
    {
        int n = 0, lo = int.MaxValue, hi = int.MinValue;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b, _) = png[x, y];
                if (Math.Abs(r - c.R8) + Math.Abs(g - c.G8) + Math.Abs(b - c.B8) > 18) continue;
                n++; lo = Math.Min(lo, x); hi = Math.Max(hi, x);
            }
        return (n, lo, hi);
    }

    Png Shot(string name, double seconds, string? input = null)
    {
        var shot = Path.Combine(dir, name + ".png");
        var args = new List<string> { "--lockstep", "--dev", "--scene", FightTestScene.Name, "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", shot, "--data-dir", Path.Combine(dir, name) };
        if (input is not null) { args.Add("--input"); args.Add(input); }
        var (code, output) = DesktopRun.Run(true, args.ToArray());
        Assert.True(code == 0 && File.Exists(shot), output);
        return Png.Read(shot);
    }

    [SkippableFact]
    public void The_arena_shows_two_distinct_fighters_and_a_kill_flings_the_enemy_apart()
    {
        Skip.IfNot(DesktopRun.HasXvfb, "xvfb-run is not installed, so no X server can be had for the window test");
        var hero = CharacterUI.Load(1).Look;
        var enemy = FighterSkin.EnemyBody(CharacterID.C2, CharacterID.C1, new[] { CharacterID.C2 });

        var standing = Shot("standing", 2);
        var h = Find(standing, hero.Body);
        var e = Find(standing, enemy);
        Assert.True(h.count > 500 && e.count > 500, $"hero {h.count} px, enemy {e.count} px");
        Assert.True(h.maxX < e.minX, "the hero stands left of the enemy");

        var input = Path.Combine(dir, "kill.txt");
        File.WriteAllText(input, "{\"t\": 1.0, \"key\": \"K\"}\n");
        var killed = Shot("killed", 2.6, input);
        var k = Find(killed, enemy);
        Assert.True(k.count > 300, $"enemy {k.count} px after the kill");
        Assert.True(k.maxX - k.minX > 2 * (e.maxX - e.minX), $"the parts spread over {k.maxX - k.minX} px, the fighter stood in {e.maxX - e.minX}");
        // The hero still stands whole: the camera now follows it, so it is seen from a slightly other place and
        // turned toward the fall, which changes its painted area by a few hundred pixels, not by half.
        var after = Find(killed, hero.Body).count;
        Assert.InRange(after, h.count * 0.85, h.count * 1.15);
    }
}
