using System.Numerics;

namespace Ragfight.Engine;

/// <summary>An object template: a builder written in code, instantiated by resource path.</summary>
public sealed class Template
{
    readonly Func<GameObject> build;
    public string Path { get; }

    public Template(string path, Func<GameObject> build) { Path = path; this.build = build; }

    public GameObject? Instantiate(Transform? parent = null) => Instantiate(parent, null, null, null);

    /// <summary>Builds the whole hierarchy, then wakes it: every Awake of the template runs before any Start.</summary>
    public GameObject? Instantiate(Transform? parent, Vector2? position, float? rotation, Vector2? scale, bool worldSpace = true)
    {
        var rt = Runtime.RequireCurrent();
        GameObject go;
        rt.BeginBatch();
        try
        {
            go = build();
            if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
            if (scale is { } s) go.Transform.LocalScale = s;
            if (rotation is { } r) { if (worldSpace) go.Transform.Rotation = r; else go.Transform.LocalRotation = r; }
            if (position is { } p) { if (worldSpace) go.Transform.Position = p; else go.Transform.LocalPosition = p; }
        }
        catch (Exception e)
        {
            Log.Error($"Building template {Path} failed: {e}");
            rt.EndBatch();
            return null;
        }
        rt.EndBatch();
        return go;
    }
}

/// <summary>The registry of templates by resource path ("UI/UIWin", "Manager/Manager").</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> all = new();

    public static Template Register(string path, Func<GameObject> build)
    {
        var t = new Template(path, build);
        all[path] = t;
        return t;
    }

    public static bool Exists(string path) => all.ContainsKey(path);

    /// <summary>The template at a path, or null with the missing path logged.</summary>
    public static Template? Get(string path)
    {
        if (all.TryGetValue(path, out var t)) return t;
        Log.Error($"Template not found: {path}");
        return null;
    }

    public static GameObject? Instantiate(string path, Transform? parent = null) => Get(path)?.Instantiate(parent);

    public static GameObject? Instantiate(string path, Vector2 position, float rotation = 0f, Transform? parent = null) =>
        Get(path)?.Instantiate(parent, position, rotation, null);

    internal static void Clear() => all.Clear();
}
