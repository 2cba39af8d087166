namespace Ragfight.Engine;

/// <summary>A scene or template load that finishes on a later frame.</summary>
public sealed class AsyncOperation
{
    float progress;

    /// <summary>Rises to 0.9 and stays there until <see cref="AllowSceneActivation"/> is true; 1 when done.</summary>
    public float Progress => progress;
    public bool IsDone { get; private set; }
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? Completed;

    internal int startFrame;
    internal readonly string sceneName;
    internal readonly LoadSceneMode mode;
    internal readonly bool unload;

    internal AsyncOperation(string sceneName, LoadSceneMode mode, bool unload)
    {
        this.sceneName = sceneName; this.mode = mode; this.unload = unload;
        startFrame = Time.FrameCount;
    }

    internal void Advance(float amount) => progress = Math.Min(0.9f, progress + amount);

    internal void Complete()
    {
        progress = 1f;
        IsDone = true;
        try { Completed?.Invoke(this); }
        catch (Exception e) { Log.Error($"Scene load completion handler failed: {e}"); }
    }
}
