using System.Collections.Concurrent;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Where the outside services' answers come back: on the main thread, never inside the call that asked, at the
/// earliest on the next frame and after the given real-time delay (so they arrive while the game is paused too).
/// Answers posted from other threads (an HTTP fetch finishing) are picked up at the next frame. The loop is one
/// hidden object kept across scenes, made on first use.
/// </summary>
public sealed class ServiceLoop : Behaviour
{
    static readonly ConcurrentQueue<Action> fromOtherThreads = new();

    readonly List<Pending> pending = new();
    readonly List<Pending> due = new();

    readonly record struct Pending(int AfterFrame, double At, Action Action);

    static ServiceLoop() => GameState.OnReset(() => fromOtherThreads.Clear());

    static ServiceLoop Instance => PersistentInstance<ServiceLoop>.GetOrCreate(static () =>
    {
        var go = new GameObject("[ServiceLoop]");
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<ServiceLoop>();
    });

    /// <summary>Runs the action on a later frame, once <paramref name="seconds"/> of real time have passed.</summary>
    public static void After(float seconds, Action action)
    {
        if (action is null) return;
        var loop = Instance;
        loop.pending.Add(new Pending(Time.FrameCount, Time.RealtimeSinceStartup + Math.Max(0f, seconds), action));
    }

    /// <summary>Runs the action on the next frame.</summary>
    public static void Later(Action action) => After(0f, action);

    /// <summary>From any thread: runs the action on the main thread at the next frame.</summary>
    public static void FromAnyThread(Action action)
    {
        if (action is not null) fromOtherThreads.Enqueue(action);
    }

    /// <summary>Makes the loop exist, so answers from other threads are picked up even before anything is scheduled.</summary>
    public static void Ensure() => _ = Instance;

    protected override void Update()
    {
        while (fromOtherThreads.TryDequeue(out var a)) Run(a);
        if (pending.Count == 0) return;
        int frame = Time.FrameCount;
        double now = Time.RealtimeSinceStartup;
        due.Clear();
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            if (p.AfterFrame < frame && p.At <= now + 1e-6) { due.Add(p); pending.RemoveAt(i); }
        }
        // Oldest first, so answers keep the order of their requests.
        for (int i = due.Count - 1; i >= 0; i--) Run(due[i].Action);
        due.Clear();
    }

    static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Error("Service callback failed: " + e); }
    }
}
