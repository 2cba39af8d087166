/*
 * Plays a fight of n fighters and prints its sampled allocations by type, beside byte totals and
 * the commonest log messages. Run sets On just around the measured frames, and the event callback
 * counts into Types only while it is set.
 */
using System.Diagnostics.Tracing;
namespace Ragfight.Bench;
sealed class AllocListener : EventListener
{
    public readonly Dictionary<string, int> Types = new();
    public volatile bool On;
    protected override void OnEventSourceCreated(EventSource s)
    {
        if (s.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(s, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix, since the runtime adds a version suffix to the name.
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick")) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        var t = (string)e.Payload![i]!;
        // The runtime raises this event about once per 100 KB allocated, so the counts rank types
        // rather than number objects.
        lock (Types) Types[t] = Types.GetValueOrDefault(t) + 1;
    }
    public static void Run(int n, int frames)
    {
        using var l = new AllocListener();
        using var f = RealFight.Open(n, true);
        using var cap = Ragfight.Engine.Log.Capture();
        for (int i = 0; i < 3000; i++) f.Frame();
        // Baselines taken after the 3000 warm-up frames; the GC counter covers this thread only.
        long a0 = f.AetherBytes, t0 = GC.GetAllocatedBytesForCurrentThread();
        l.On = true;
        for (int i = 0; i < frames; i++) f.Frame();
        l.On = false;
        // Includes warm-up messages, as the capture opened earlier.
        foreach (var g in cap.Entries.GroupBy(e => e.Message.Length > 90 ? e.Message[..90] : e.Message).OrderByDescending(g => g.Count()).Take(10)) Console.WriteLine($"log {g.Count(),5} {g.Key}");
        Console.WriteLine($"all {GC.GetAllocatedBytesForCurrentThread() - t0} aether-in-step {f.AetherBytes - a0}");
        Thread.Sleep(500);
        foreach (var kv in l.Types.OrderByDescending(k => k.Value)) Console.WriteLine($"{kv.Value,5} {kv.Key}");
    }
}
