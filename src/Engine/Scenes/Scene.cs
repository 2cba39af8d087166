namespace Ragfight.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<GameObject> Roots => roots;

    internal Scene(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }

    public override string ToString() => $"Scene({Name}, {BuildIndex})";
}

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
