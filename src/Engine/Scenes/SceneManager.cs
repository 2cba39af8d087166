/*
 * Keeps the table of scene builders, the list of loaded scenes and a queue of pending loads and
 * unloads. LoadScene, LoadSceneAsync and UnloadSceneAsync only queue an AsyncOperation; Process
 * later advances it and runs Build or Unload. LoadNow skips the queue and builds at once. A name
 * must be registered before it can be loaded. The persistent scene stays out of the loaded list,
 * so a Single load does not touch its objects.
 */
namespace Ragfight.Engine;

/// <summary>
/// Scenes registered by name and build index and built in code. Single loads replace every loaded scene
/// (objects kept across scene changes stay); additive loads add one on top.
/// </summary>
public static class SceneManager
{
    sealed record Entry(string Name, int BuildIndex, Action<Scene> Build);

    static readonly Dictionary<string, Entry> byName = new();
    static readonly Dictionary<int, Entry> byIndex = new();
    /// <summary>
    /// Kept in load order; when the active scene is unloaded, the last entry left takes its place.
    /// </summary>
    static readonly List<Scene> loaded = new();
    static readonly List<AsyncOperation> pending = new();
    static Scene persistent = new("DontDestroyOnLoad", -1);
    static Scene? active;
    /// <summary>
    /// Set while a scene's builder runs, so that Target gives the scene under construction rather
    /// than the active one.
    /// </summary>
    internal static Scene? building;

    /// <summary>Raised after a scene has been built and its objects awoken.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// A repeated name or index replaces the earlier entry in that table. Loading by index first
    /// looks up the name, so the builder that runs is the one stored under the name.
    /// </summary>
    public static void Register(string name, int buildIndex, Action<Scene> build)
    {
        var e = new Entry(name, buildIndex, build);
        byName[name] = e;
        byIndex[buildIndex] = e;
    }

    public static bool IsRegistered(string name) => byName.ContainsKey(name);
    public static bool IsRegistered(int buildIndex) => byIndex.ContainsKey(buildIndex);
    public static string? NameOf(int buildIndex) => byIndex.TryGetValue(buildIndex, out var e) ? e.Name : null;

    public static Scene? ActiveScene => active;
    public static IReadOnlyList<Scene> LoadedScenes => loaded;
    public static int SceneCount => loaded.Count;
    public static Scene PersistentScene => persistent;

    public static bool IsLoaded(string name)
    {
        for (int i = 0; i < loaded.Count; i++) if (loaded[i].Name == name) return true;
        return false;
    }

    public static Scene? GetSceneByName(string name)
    {
        for (int i = 0; i < loaded.Count; i++) if (loaded[i].Name == name) return loaded[i];
        return null;
    }

    public static Scene? GetSceneByBuildIndex(int index)
    {
        for (int i = 0; i < loaded.Count; i++) if (loaded[i].BuildIndex == index) return loaded[i];
        return null;
    }

    /// <summary>Loaded scenes and the persistent one, for lookups.</summary>
    internal static IEnumerable<Scene> AllScenes()
    {
        // Indexing the live list, unlike foreach, does not throw if the caller changes it between
        // items.
        for (int i = 0; i < loaded.Count; i++) yield return loaded[i];
        if (persistent.roots.Count > 0) yield return persistent;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(name, mode, immediate: true);
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (NameOf(buildIndex) is { } n) LoadScene(n, mode);
        else Log.Error($"Scene with build index {buildIndex} is not registered.");
    }

    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(name, mode, immediate: false);
    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (NameOf(buildIndex) is { } n) return LoadSceneAsync(n, mode);
        Log.Error($"Scene with build index {buildIndex} is not registered.");
        return null;
    }

    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        if (!IsLoaded(name)) { Log.Warning($"Scene {name} is not loaded."); return null; }
        // Process takes its unload branch before it looks at the mode, so Additive has no effect
        // there.
        var op = new AsyncOperation(name, LoadSceneMode.Additive, unload: true);
        pending.Add(op);
        return op;
    }

    public static AsyncOperation? UnloadSceneAsync(int buildIndex)
    {
        var s = GetSceneByBuildIndex(buildIndex);
        // Gives null without a warning when no loaded scene has this index, unlike the overload by
        // name.
        return s is null ? null : UnloadSceneAsync(s.Name);
    }

    static AsyncOperation? Queue(string name, LoadSceneMode mode, bool immediate)
    {
        if (!byName.ContainsKey(name)) { Log.Error($"Scene {name} is not registered."); return null; }
        var op = new AsyncOperation(name, mode, unload: false);
        // Starting at 0.9 skips the gradual steps, so only the same-frame check in Process still
        // holds the load back.
        if (immediate) op.Advance(0.9f);
        pending.Add(op);
        return op;
    }

    /// <summary>Runs once a frame: advances pending loads and carries out those that may finish.</summary>
    internal static void Process()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (op.startFrame == Time.FrameCount && op.Progress < 0.9f) continue; // never inside the frame that asked
            if (op.unload) { pending.RemoveAt(i--); Unload(op.sceneName); op.Complete(); continue; }
            // Asked for in frame 10 with one Process per frame, an async load reaches 0.3, 0.6 and
            // 0.9 in frames 11 to 13 and is built in frame 14.
            if (op.Progress < 0.9f) { op.Advance(0.3f); continue; }
            if (!op.AllowSceneActivation) continue;
            if (op.startFrame == Time.FrameCount) continue;
            // Removed before building, so the operation is already off the queue when callbacks
            // run. Stepping i back keeps the entry that slides into this slot from being skipped;
            // loads queued by callbacks wait for a later frame.
            pending.RemoveAt(i--);
            Build(op.sceneName, op.mode);
            op.Complete();
        }
    }

    /// <summary>Builds a scene now. Tests and hosts use it for the first scene.</summary>
    public static Scene? LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single) => Build(name, mode);

    static Scene? Build(string name, LoadSceneMode mode)
    {
        if (!byName.TryGetValue(name, out var entry)) { Log.Error($"Scene {name} is not registered."); return null; }
        // Runs backwards because each Unload takes an entry out of the list.
        if (mode == LoadSceneMode.Single)
            for (int i = loaded.Count - 1; i >= 0; i--) Unload(loaded[i].Name);
        var scene = new Scene(entry.Name, entry.BuildIndex);
        // Listed before its builder runs, so lookups by name already find it while IsLoaded is
        // still false.
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || active is null) active = scene;
        var rt = Runtime.RequireCurrent();
        var prev = building;
        building = scene;
        // The finally block closes the batch even if the builder throws; the scene then stays
        // loaded with whatever was built. The previous building scene is restored before EndBatch,
        // so Target no longer names this scene while the batch is finishing.
        rt.BeginBatch();
        try { entry.Build(scene); }
        catch (Exception e) { Log.Error($"Building scene {name} failed: {e}"); }
        finally { building = prev; rt.EndBatch(); }
        scene.IsLoaded = true;
        try { SceneLoaded?.Invoke(scene, mode); }
        catch (Exception e) { Log.Error($"Scene loaded handler failed: {e}"); }
        return scene;
    }

    static void Unload(string name)
    {
        var scene = GetSceneByName(name);
        // A second queued unload of the same scene ends here quietly, and its operation still
        // completes.
        if (scene is null) return;
        // Destroying one root may remove others too, so the index is checked again before each
        // use.
        for (int i = scene.roots.Count - 1; i >= 0; i--)
            if (i < scene.roots.Count) scene.roots[i].DestroyNow();
        scene.roots.Clear();
        scene.IsLoaded = false;
        // Delisted before SceneUnloaded is raised, so handlers see the new active scene and a list
        // without this one.
        loaded.Remove(scene);
        if (active == scene) active = loaded.Count > 0 ? loaded[^1] : null;
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception e) { Log.Error($"Scene unloaded handler failed: {e}"); }
    }

    /// <summary>
    /// Needs no registration or builder and raises no SceneLoaded; the scene counts as loaded at
    /// once.
    /// </summary>
    internal static Scene CreateEmpty(string name)
    {
        var scene = new Scene(name, -2) { IsLoaded = true };
        loaded.Add(scene);
        active ??= scene;
        return scene;
    }

    internal static void MoveToPersistent(GameObject root)
    {
        // Without this check, a second call would remove the root and add it again at the end,
        // changing its order.
        if (root.scene == persistent) return;
        root.scene?.roots.Remove(root);
        root.scene = persistent;
        persistent.roots.Add(root);
    }

    internal static Scene? Target => building ?? active;

    /// <summary>Clears everything: registrations stay unless asked.</summary>
    internal static void Reset(bool keepRegistrations)
    {
        // Runs while the event handlers are still attached, so SceneUnloaded is raised for the
        // scenes it unloads.
        DestroyAll();
        persistent = new Scene("DontDestroyOnLoad", -1);
        // Dropped operations are not completed: IsDone stays false and Completed is not raised.
        pending.Clear();
        active = null; building = null;
        SceneLoaded = null; SceneUnloaded = null;
        if (!keepRegistrations) { byName.Clear(); byIndex.Clear(); }
    }

    internal static void DestroyAll()
    {
        for (int i = loaded.Count - 1; i >= 0; i--) Unload(loaded[i].Name);
        for (int i = persistent.roots.Count - 1; i >= 0; i--) if (i < persistent.roots.Count) persistent.roots[i].DestroyNow();
    }
}
