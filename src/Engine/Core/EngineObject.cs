namespace Ragfight.Engine;

/// <summary>Base of everything the engine owns. A destroyed object reads as none through <see cref="EngineObjectExtensions.IsAlive"/>.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    public abstract string Name { get; set; }

    /// <summary>Destroys at the end of the current phase of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        var rt = Runtime.Current;
        if (rt is null) { DestroyImmediate(obj); return; }
        rt.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys now: disable and destroy callbacks run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive()) return;
        switch (obj)
        {
            case GameObject go: go.DestroyNow(); break;
            case Transform t: t.GameObject.DestroyNow(); break;
            case Component c: c.GameObject.RemoveComponentNow(c); break;
        }
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go.IsAlive()) SceneManager.MoveToPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>The first live component of type T in the loaded scenes (active objects only unless asked).</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.roots)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c is not null) return c;
            }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(result, includeInactive);
        return result;
    }

    public static GameObject? Instantiate(string templatePath, Transform? parent = null) => Templates.Instantiate(templatePath, parent);
    public static GameObject? Instantiate(Template? template, Transform? parent = null) => template?.Instantiate(parent);

    public override string ToString() => $"{GetType().Name}({Name})";
}
