/*
 * Holds a scene's identity and its live list of root objects; SceneManager creates it, sets
 * IsLoaded and empties the roots on unload.
 */
namespace Ragfight.Engine;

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
