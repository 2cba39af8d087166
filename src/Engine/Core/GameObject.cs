/*
 * Ties a named node of the scene tree to its component list, and gives search and teardown over
 * the tree below it. The hierarchy itself is held by Transform, so lookups, activation and
 * destruction walk its parent and children links. Activation and behaviour callbacks go through
 * Runtime.Current when there is one: adding a behaviour, switching the active state and removing
 * components hand over to it, and it calls back into the stored active flag. Destruction is
 * carried out by DestroyNow and RemoveComponentNow, which end routines and run callbacks before an
 * item is marked destroyed and unlinked.
 */
namespace Ragfight.Engine;

/// <summary>A named object in a scene with a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    string name;
    /// <summary>
    /// This is the object's own switch, while activeInHierarchy also takes in the parents and is
    /// kept as a stored result, so it must be refreshed when either changes.
    /// </summary>
    bool activeSelf = true;
    bool activeInHierarchy = true;
    int layer;
    internal readonly List<Component> components = new(4);
    internal Scene? scene; // set on roots only

    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an object whose transform comes from <paramref name="makeTransform"/> (UI objects use a rect transform).</summary>
    public GameObject(string name, Func<GameObject, Transform>? makeTransform)
    {
        this.name = name;
        // The factory runs while Transform is still null, so it can't read it from the object it
        // is given. A missing factory, or one that returns null, gives a plain Transform.
        Transform = makeTransform?.Invoke(this) ?? new Transform();
        Transform.go = this;
        // The transform is entered first, ahead of later components, and bypasses AddComponent, so
        // Runtime.OnBehaviourAdded isn't called for it.
        components.Add(Transform);
        Transform.OnAttached();
        var rt = Runtime.Current;
        scene = rt?.SceneForNewObjects();
        // A new object starts as a root of the runtime's target scene. Without a runtime it
        // belongs to no scene, and the static lookups, which start from scene roots, don't reach
        // it.
        scene?.roots.Add(this);
        activeInHierarchy = true;
    }

    public override string Name { get => name; set => name = value ?? ""; }
    public string Tag { get; set; } = Untagged;
    public bool CompareTag(string tag) => Tag == tag;
    public Transform Transform { get; }

    /// <summary>Physics layer 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            // Keeps the low five bits, so 33 is stored as 1 and -1 as 31.
            layer = value & 31;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes (physics re-filters its fixtures).</summary>
    internal event Action<GameObject>? LayerChanged;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    /// <summary>
    /// Goes up to the root because the scene field is empty on children.
    /// </summary>
    public Scene? Scene => Transform.Root.GameObject.scene;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        var parent = Transform.Parent;
        // Switching on under an inactive parent gives false here: activeSelf is remembered but
        // nothing wakes. When the parent is later activated, PropagateActive combines its state
        // with each child's ActiveSelf and wakes this object then.
        bool newState = value && (parent is null || parent.GameObject.activeInHierarchy);
        Runtime.Current?.PropagateActive(this, newState);
        if (Runtime.Current is null) activeInHierarchy = newState;
    }

    /// <summary>
    /// The stored flag without the destroyed check, which Runtime.PropagateActive compares with the
    /// new state to decide whether callbacks are due.
    /// </summary>
    internal bool RawActiveInHierarchy { get => activeInHierarchy; set => activeInHierarchy = value; }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"AddComponent on destroyed object {name}");
        if (c.go is not null) throw new InvalidOperationException("component already attached");
        c.go = this;
        components.Add(c);
        c.OnAttached();
        // Outside a batch, on an active object, Awake runs before AddComponent returns, and so
        // does OnEnable if the behaviour is enabled. Within a batch both wait for EndBatch. Start
        // comes later, when the runtime flushes its pending starts.
        if (c is Behaviour b) Runtime.Current?.OnBehaviourAdded(b);
        return c;
    }

    /// <summary>
    /// Returns the first match in the order of attachment. T may be an interface, as the test is on
    /// the runtime type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var l = new List<T>();
        GetComponents(l);
        return l.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (destroyed || (!includeInactive && !activeInHierarchy)) return null;
        var c = GetComponent<T>();
        if (c is not null) return c;
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = ch[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (destroyed || (!includeInactive && !activeInHierarchy)) return;
        GetComponents(into);
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++) ch[i].GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        GetComponentsInChildren(l, includeInactive);
        return l.ToArray();
    }

    /// <summary>
    /// The search begins at this object itself and then climbs.
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Skips just this level and keeps climbing, because an ancestor of an inactive object
            // may still be active.
            if (!includeInactive && !t.GameObject.activeInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- lookup ----

    /// <summary>Finds an active object by name, or by a path from a root such as "Canvas/Panel/Button".</summary>
    public static GameObject? Find(string nameOrPath, bool includeInactive = false)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (nameOrPath.Contains('/'))
        {
            // Splits at the first slash: "Canvas/Panel/Button" gives the root name "Canvas" and
            // the rest "Panel/Button", which is resolved from that root's transform.
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            var rest = nameOrPath[(slash + 1)..];
            foreach (var scene in SceneManager.AllScenes())
                foreach (var root in scene.roots)
                {
                    if (root.destroyed || root.name != rootName) continue;
                    var t = root.Transform.Find(rest);
                    if (t is not null && (includeInactive || t.GameObject.ActiveInHierarchy)) return t.GameObject;
                }
            // Also accept a path that starts below a root.
            foreach (var scene in SceneManager.AllScenes())
                foreach (var root in scene.roots)
                {
                    var hit = FindPathBelow(root.Transform, nameOrPath, includeInactive);
                    if (hit is not null) return hit;
                }
            return null;
        }
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.roots)
            {
                var hit = FindNamed(root, nameOrPath, includeInactive);
                if (hit is not null) return hit;
            }
        return null;
    }

    /// <summary>
    /// Tries the whole path relative to this transform, then to each descendant, depth first. An
    /// inactive hit is passed over and the search goes on below.
    /// </summary>
    static GameObject? FindPathBelow(Transform t, string path, bool includeInactive)
    {
        var hit = t.Find(path);
        if (hit is not null && (includeInactive || hit.GameObject.ActiveInHierarchy)) return hit.GameObject;
        for (int i = 0; i < t.children.Count; i++)
        {
            var r = FindPathBelow(t.children[i], path, includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    static GameObject? FindNamed(GameObject go, string name, bool includeInactive)
    {
        // Tested before the name, so an inactive object hides its descendants too unless inactive
        // ones are included.
        if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) return null;
        if (go.name == name) return go;
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = FindNamed(ch[i].GameObject, name, includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.roots)
            {
                var r = FindTagged(root, tag);
                if (r is not null) return r;
            }
        return null;
    }

    /// <summary>
    /// Returns a new list, empty when nothing matches. Inactive branches are left out.
    /// </summary>
    public static List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in SceneManager.AllScenes())
            foreach (var root in scene.roots) CollectTagged(root, tag, list);
        return list;
    }

    static GameObject? FindTagged(GameObject go, string tag)
    {
        if (go.destroyed || !go.activeInHierarchy) return null;
        if (go.Tag == tag) return go;
        foreach (var c in go.Transform.children)
        {
            var r = FindTagged(c.GameObject, tag);
            if (r is not null) return r;
        }
        return null;
    }

    static void CollectTagged(GameObject go, string tag, List<GameObject> into)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        // A match doesn't stop the descent, so tagged objects nested in one another are all
        // collected, parent before child.
        if (go.Tag == tag) into.Add(go);
        foreach (var c in go.Transform.children) CollectTagged(c.GameObject, tag, into);
    }

    /// <summary>The path from the root, such as "Canvas/Panel/Button".</summary>
    public string Path
    {
        get
        {
            var t = Transform;
            var s = t.GameObject.name;
            // Climbs to the root, putting each parent's name in front. Siblings may share a name,
            // so a path needn't be unique.
            for (var p = t.Parent; p is not null; p = p.Parent) s = p.GameObject.name + "/" + s;
            return s;
        }
    }

    // ---- destruction ----

    internal void DestroyNow()
    {
        if (destroyed) return;
        var rt = Runtime.Current;
        // Children first, as a whole subtree leaves together.
        for (int i = Transform.children.Count - 1; i >= 0; i--)
            Transform.children[i].GameObject.DestroyNow();
        // Every enabled behaviour is disabled in a pass of its own, before the first OnDestroy, so
        // no component's OnDestroy precedes a sibling's OnDisable.
        if (activeInHierarchy && rt is not null)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b && b.enabledCalled) rt.DisableBehaviour(b);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b)
            {
                b.StopAllRoutines();
                // A behaviour that never woke, such as one on an object that was never active,
                // gets no OnDestroy.
                if (b.awoken) b.CallOnDestroy();
                rt?.ForgetBehaviour(b);
            }
        }
        for (int i = components.Count - 1; i >= 0; i--)
        {
            components[i].OnDetached();
            components[i].destroyed = true;
        }
        // Set after the callbacks, so during OnDisable and OnDestroy the object still counts as
        // alive and its components can be looked up.
        destroyed = true;
        activeInHierarchy = false;
        // The parent must be read before the link is cleared below: it decides whether the object
        // leaves its parent's children or the scene's roots.
        var parent = Transform.Parent;
        if (parent is not null) parent.children.Remove(Transform);
        else scene?.roots.Remove(this);
        Transform.parent = null;
        scene = null;
    }

    internal void RemoveComponentNow(Component c)
    {
        // An object can't exist without its transform, so removing that destroys the object and
        // its subtree.
        if (c is Transform) { DestroyNow(); return; }
        var rt = Runtime.Current;
        if (c is Behaviour b)
        {
            // Follows the order of DestroyNow for a single component: disable, stop routines,
            // OnDestroy, forget, detach, then mark and unlist.
            if (b.enabledCalled) rt?.DisableBehaviour(b);
            b.StopAllRoutines();
            if (b.awoken) b.CallOnDestroy();
            rt?.ForgetBehaviour(b);
        }
        c.OnDetached();
        c.destroyed = true;
        components.Remove(c);
    }

    /// <summary>
    /// Exposes the live list, not a copy, so its contents change as components are added or
    /// removed.
    /// </summary>
    public IReadOnlyList<Component> Components => components;
}
