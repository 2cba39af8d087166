using System.Numerics;

namespace Ragfight.Engine;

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
