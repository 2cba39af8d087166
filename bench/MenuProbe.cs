using System.Diagnostics;
using System.Globalization;
using Ragfight.Engine;

namespace Ragfight.Bench;

/// <summary>
/// The main menu at rest for the probe: a fresh player past the first fight and the day's reward, so no lesson or
/// popup covers it, its buttons pulsing. Times the whole headless frame and the draw-list fill, counts our bytes.
/// </summary>
public static class MenuProbe
{
    public static void Run(int frames)
    {
        Log.ToConsole = false;
        // Played four times and only the last reported, so the figures are of the optimised code.
        for (int round = 0; round < 4; round++)
        {
            using var host = new TestHost(GameStartup.Configure, seed: 12345);
            TutorialData.bCompleteFight = true;
            GameData.SetDayRewarded("day1", true);
            if (!host.RunUntil(() => SceneManager.IsLoaded("Menu"), 10)) { Console.WriteLine("the menu never loaded"); return; }
            // Between the two tries to reach the absent server (at 15 and 31 s), each of which makes a connection.
            host.RunUntil(() => Time.RealtimeSinceStartup >= 16.0, 30);
            long frameTicks = 0, drawTicks = 0, bytes = 0;
            for (int i = 0; i < frames; i++)
            {
                host.Clock.Advance(TestHost.FrameTime);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                host.Runtime.Frame();
                long t1 = Stopwatch.GetTimestamp();
                host.Runtime.Draw();
                long t2 = Stopwatch.GetTimestamp();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                frameTicks += t2 - t0;
                drawTicks += t2 - t1;
            }
            if (round < 3) continue;
            double ms = 1000.0 / Stopwatch.Frequency / frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"menu: frame {frameTicks * ms:F3} ms, draw-list fill {drawTicks * ms:F3} ms ({host.DrawList.Count} commands); {bytes} B by our code over {frames} frames"));
        }
    }
}
