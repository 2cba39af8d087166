using System.Globalization;
using BenchmarkDotNet.Running;

namespace Ragfight.Bench;

/// <summary>
/// Benchmarks of the engine. All of them: dotnet run -c Release --project bench -- --filter '*'
/// A quick look: add --job short. The fight-quality harness: --fight-quality [level ...]. A quick frame
/// cost and allocation probe of the real fight: --frame-probe [fighters ...] [--frames N] [--warmup N] [--idle];
/// of the menu at rest: --frame-probe --menu [--frames N].
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--fight-quality")
        {
            // Levels to play, then optionally "--seeds N" and "--script NAME".
            var levels = new List<int>();
            int seeds = FightQuality.Seeds.Length;
            StickScript[]? scripts = null;
            for (int i = 1; i < args.Length; i++)
            {
                if (args[i] == "--seeds" && i + 1 < args.Length) seeds = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--script" && i + 1 < args.Length) scripts = new[] { Enum.Parse<StickScript>(args[++i], true) };
                else levels.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
            }
            Engine.Log.ToConsole = false;
            Console.WriteLine(FightQuality.Report(levels.Count > 0 ? levels.ToArray() : null, scripts,
                FightQuality.Seeds.Take(seeds).ToArray(), Console.WriteLine));
            return;
        }
        if (args.Length > 0 && args[0] == "--frame-probe")
        {
            // Fighter counts, then optionally "--frames N", "--warmup N" and "--idle"; or "--menu" for the menu at rest.
            var counts = new List<int>();
            int frames = 600, warmup = RealFight.DefaultWarmup;
            bool active = true, menu = false;
            for (int i = 1; i < args.Length; i++)
            {
                if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--warmup" && i + 1 < args.Length) warmup = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--idle") active = false;
                else if (args[i] == "--menu") menu = true;
                else counts.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
            }
            if (menu) { MenuProbe.Run(frames); return; }
            RealFight.Probe(counts.Count > 0 ? counts.ToArray() : new[] { 2, 6, 10, 20 }, frames, active, warmup);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
