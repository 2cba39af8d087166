namespace Ragfight.Engine;

/// <summary>A piece of an object. Plain components have no callbacks; behaviours do.</summary>
public abstract class Component : EngineObject
{
    internal GameObject go = null!;

    public GameObject GameObject => go;
    public Transform Transform => go.Transform;
    public override string Name { get => go.Name; set => go.Name = value; }
    public string Tag { get => go.Tag; set => go.Tag = value; }
    public bool CompareTag(string tag) => go.Tag == tag;

    public T? GetComponent<T>() where T : class => go.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => go.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => go.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => go.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => go.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called once when the component joins its object (before Awake); engine components set themselves up here.</summary>
    internal virtual void OnAttached() { }
    /// <summary>Called once when the component leaves its object for good.</summary>
    internal virtual void OnDetached() { }
    /// <summary>Called when the object's active-in-hierarchy state changes (plain components such as physics bodies use it).</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }
}
