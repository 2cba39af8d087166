/*
 * Keeps a tree of 2D poses and caches each node's world matrix. Setting a local value marks the
 * node and its whole subtree dirty, and the matrix is rebuilt on the next read, pulling in the
 * parent's matrix first. World setters convert into the parent's space and store only local
 * values. SetParent relinks the tree, moves objects in and out of the scene's root list and passes
 * active state changes to the runtime.
 */
using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of an object, relative to its parent.
/// The world is y-up in units. Children keep their sibling order, which is also draw order in the UI.
/// </summary>
public class Transform : Component
{
    internal Transform? parent;
    /// <summary>
    /// Mirrors parent: a node is in exactly its parent's list, while a parentless one sits in its
    /// scene's roots instead.
    /// </summary>
    internal readonly List<Transform> children = new();
    Vector2 localPosition;
    float localRotation;
    Vector2 localScale = Vector2.One;
    Matrix3x2 world = Matrix3x2.Identity;
    bool dirty = true;

    /// <summary>Bumped whenever this transform or an ancestor moves; renderers and bodies compare it.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get { var t = this; while (t.parent is not null) t = t.parent; return t; }
    }

    public Vector2 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public float LocalRotation { get => localRotation; set { localRotation = value; MarkDirty(); } }
    public Vector2 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                // Vectors multiply from the left, so this scales first, then rotates, then moves;
                // the parent's matrix follows on the right for the same reason.
                var local = Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(localPosition);
                world = parent is null ? local : local * parent.LocalToWorld;
                dirty = false;
            }
            return world;
        }
    }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            float r = localRotation;
            for (var p = parent; p is not null; p = p.parent) r += p.localRotation;
            return r;
        }
        set
        {
            // Angles add up along the chain and are not wrapped: world 90 under a parent at 30
            // stores local 60.
            float pr = 0;
            for (var p = parent; p is not null; p = p.parent) pr += p.localRotation;
            LocalRotation = value - pr;
        }
    }

    /// <summary>World scale, ignoring rotation skew.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector2 Right { get { var a = Rotation * MathF.PI / 180f; return new Vector2(MathF.Cos(a), MathF.Sin(a)); } }
    public Vector2 Up { get { var a = Rotation * MathF.PI / 180f; return new Vector2(-MathF.Sin(a), MathF.Cos(a)); } }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    /// <summary>
    /// Leaves out translation but keeps scale, so a unit direction may come back with another
    /// length.
    /// </summary>
    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 worldPoint)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(worldPoint, inv);
    }

    public void SetPositionAndRotation(Vector2 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector2 delta) => Position += delta;

    void MarkDirty()
    {
        dirty = true;
        Version++;
        // Descends even into children that are already dirty, because their Version must rise on
        // each change for those comparing it.
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    // ---- hierarchy ----

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // IsChildOf counts the node itself, so this also rejects self-parenting; a cycle would
        // make the parent walks endless.
        if (newParent is not null && (newParent.destroyed || newParent.IsChildOf(this)))
            throw new InvalidOperationException($"Cannot parent {Name} under {newParent.Name}");
        // World values and scene are read before relinking, since they depend on the old parent
        // chain.
        var wp = Position; var wr = Rotation; var ws = LossyScale;
        var go = GameObject;
        var oldScene = go.Scene;
        if (parent is not null) parent.children.Remove(this);
        else go.scene?.roots.Remove(go);
        parent = newParent;
        // Only roots hold a scene directly, so a child's field is cleared; on becoming a root
        // again it rejoins the scene it was in.
        if (parent is not null) { parent.children.Add(this); go.scene = null; }
        else
        {
            go.scene = oldScene ?? Runtime.Current?.SceneForNewObjects();
            go.scene?.roots.Add(go);
        }
        if (worldPositionStays)
        {
            Position = wp; Rotation = wr;
            var ps = parent?.LossyScale ?? Vector2.One;
            // World scale 4 under a parent of scale 2 gives local 2. An axis where the parent's
            // scale is 0 takes the world value undivided.
            LocalScale = new Vector2(ps.X == 0 ? ws.X : ws.X / ps.X, ps.Y == 0 ? ws.Y : ws.Y / ps.Y);
        }
        // Needed when the local values are kept: they did not change, but the world matrix did.
        MarkDirty();
        bool active = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active != go.RawActiveInHierarchy) Runtime.Current?.PropagateActive(go, active);
        // Raised last, so handlers see the final pose, scene and active state.
        ParentChanged?.Invoke(this);
    }

    /// <summary>Raised after the parent changes (bodies re-read their pose).</summary>
    internal event Action<Transform>? ParentChanged;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent) if (t == other) return true;
        return false;
    }

    public int SiblingIndex
    {
        get
        {
            if (parent is not null) return parent.children.IndexOf(this);
            var roots = GameObject.scene?.roots;
            return roots?.IndexOf(GameObject) ?? 0;
        }
        set
        {
            if (parent is null)
            {
                var roots = GameObject.scene?.roots;
                if (roots is null) return;
                roots.Remove(GameObject);
                // Clamped after the removal, so with three siblings int.MaxValue becomes 2, which
                // appends.
                roots.Insert(Math.Clamp(value, 0, roots.Count), GameObject);
                return;
            }
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Finds a descendant by a child name or a path such as "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        // Each path part is matched against direct children only, and the first match is followed
        // without backtracking. For "Panel/Button", the first pass takes characters 0 to 4 and
        // sets start to 6; the second finds no slash, takes the rest and stops.
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (!t.children[i].destroyed && part.SequenceEqual(t.children[i].GameObject.Name)) { next = t.children[i]; break; }
            if (next is null) return null;
            t = next;
            start = end + 1;
            if (end == path.Length) break;
        }
        return t;
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes the child from this list; the last child
        // therefore joins the roots first.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null);
    }
}
