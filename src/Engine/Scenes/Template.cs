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
