using System.Numerics;
using Tolvex.Engine.Core;

namespace Tolvex.Engine.Scenes;

/// <summary>
/// A node of the scene graph: a name, a place in the hierarchy, a rectangle in its parent's space and
/// a list of components. Positions are in canvas units with y pointing up; rotation is about z in degrees.
/// </summary>
/// <remarks>
/// The rectangle follows the usual anchor model: the anchors are fractions of the parent's rectangle,
/// the pivot a fraction of the node's own; where the two anchors of an axis differ the node stretches
/// with its parent on that axis and <see cref="SizeDelta"/> is added to the stretched size.
/// </remarks>
public sealed class GameObject : IDestroyable
{
    // Ids start far above the fixed tween ids the games use (1, 2, 3, 100, 888, 20001).
    private static int nextInstanceId = 1_000_000;

    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
        Name = name;
        if (parent != null)
        {
            parent.AttachChild(this, parent.children.Count);
        }
        else
        {
            SceneManager.AddRoot(this);
        }
    }

    public int InstanceId { get; }

    public string Name { get; set; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    public int ChildCount => children.Count;

    public bool IsDestroyed { get; private set; }

    /// <summary>True for roots kept across scene loads.</summary>
    public bool Persistent { get; internal set; }

    // ---- geometry -------------------------------------------------------------------------

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor
    {
        set
        {
            anchorMin = value;
            anchorMax = value;
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size on axes that do not stretch; the extra size on axes that do.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation about z, degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>The size of the node's rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            Vector2 parentSize = Parent?.Size ?? Vector2.Zero;
            return (parentSize * (anchorMax - anchorMin)) + SizeDelta;
        }

        set
        {
            Vector2 parentSize = Parent?.Size ?? Vector2.Zero;
            SizeDelta = value - (parentSize * (anchorMax - anchorMin));
        }
    }

    /// <summary>The node's rectangle in its own space (the pivot is the origin).</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position in the parent's space (relative to the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>The pivot's position in canvas space.</summary>
    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in canvas space, degrees.</summary>
    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + LocalRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the scales up the chain (assumes no skew).</summary>
    public Vector2 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    public Matrix3x2 LocalMatrix
    {
        get
        {
            Matrix3x2 m = Matrix3x2.CreateScale(LocalScale);
            if (LocalRotation != 0f)
            {
                m *= Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f));
            }

            m.Translation += LocalPosition;
            return m;
        }
    }

    /// <summary>Maps the node's own space to canvas space.</summary>
    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        return Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv) ? Vector2.Transform(world, inv) : Vector2.Zero;
    }

    /// <summary>True when a canvas point lies inside the node's rectangle; a node scaled to nothing contains no point.</summary>
    public bool ContainsWorldPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv) && Rect.Contains(Vector2.Transform(world, inv));

    private Vector2 AnchorReference()
    {
        if (Parent == null)
        {
            return Vector2.Zero;
        }

        Vector2 parentSize = Parent.Size;
        Vector2 parentMin = -Parent.pivot * parentSize;
        Vector2 anchorAt = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentMin + (parentSize * anchorAt);
    }

    // ---- activity -------------------------------------------------------------------------

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            PropagateActive(isActive);
        }
    }

    private void PropagateActive(bool nowActive)
    {
        // Components see the change first on the node, then down the tree, as a player of the scene expects.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (nowActive)
            {
                c.OnBecameActive();
            }
            else
            {
                c.OnBecameInactive();
            }
        }

        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i];
            if (child.activeSelf && !child.IsDestroyed)
            {
                child.PropagateActive(nowActive);
            }
        }
    }

    // ---- hierarchy ------------------------------------------------------------------------

    public GameObject GetChild(int index) => children[index];

    public int GetSiblingIndex()
    {
        if (Parent != null)
        {
            return Parent.children.IndexOf(this);
        }

        return SceneManager.RootIndex(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            SceneManager.MoveRoot(this, index);
            return;
        }

        List<GameObject> list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the node to the end of its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves the node under <paramref name="newParent"/> (null: a scene root), by default keeping where it
    /// stands on the canvas.
    /// </summary>
    public void SetParent(GameObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent || IsDestroyed)
        {
            return;
        }

        for (GameObject? p = newParent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");
            }
        }

        Vector2 worldPos = Position;
        float worldRot = Rotation;
        Vector2 worldScale = LossyScale;
        bool wasActive = ActiveInHierarchy;

        DetachFromParent();
        if (newParent != null)
        {
            newParent.AttachChild(this, newParent.children.Count);
        }
        else
        {
            SceneManager.AddRoot(this);
        }

        if (worldPositionStays)
        {
            Vector2 parentScale = newParent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(
                parentScale.X == 0f ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0f ? worldScale.Y : worldScale.Y / parentScale.Y);
            Rotation = worldRot;
            Position = worldPos;
        }

        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            PropagateActive(isActive);
        }
    }

    /// <summary>Takes the node out of its parent and makes it a root of the current scene.</summary>
    public void Detach() => SetParent(null, true);

    private void AttachChild(GameObject child, int index)
    {
        child.Parent = this;
        children.Insert(Math.Clamp(index, 0, children.Count), child);
    }

    private void DetachFromParent()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            SceneManager.RemoveRoot(this);
        }
    }

    /// <summary>
    /// Finds a descendant by a slash-separated path of child names ("Mask/Line1"); a single name finds a
    /// direct child. Inactive objects are found too.
    /// </summary>
    public GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        GameObject? node = this;
        int start = 0;
        while (node != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            node = node.FindChildSpan(path.AsSpan(start, end - start));
            if (slash < 0)
            {
                break;
            }

            start = slash + 1;
        }

        return node;
    }

    private GameObject? FindChildSpan(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroyed && name.SequenceEqual(children[i].Name))
            {
                return children[i];
            }
        }

        return null;
    }

    /// <summary>Depth-first search of the whole subtree (this node excluded) for a name.</summary>
    public GameObject? FindDescendant(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            GameObject c = children[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (c.Name == name)
            {
                return c;
            }

            GameObject? deeper = c.FindDescendant(name);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>The path of names from the root, for logs and test failures.</summary>
    public string HierarchyPath => Parent == null ? Name : Parent.HierarchyPath + "/" + Name;

    // ---- components -----------------------------------------------------------------------

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>()
        where T : Component, new()
    {
        return AddComponent(new T());
    }

    /// <summary>Adds a component built by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        }

        if (component.GameObjectOrNull != null)
        {
            throw new InvalidOperationException("The component already belongs to an object.");
        }

        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new()
    {
        return GetComponent<T>() ?? AddComponent<T>();
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>The first component of the type on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
        {
            return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
            {
                list.Add(t);
            }
        }

        for (int i = 0; i < children.Count; i++)
        {
            children[i].CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first component of the type on this node or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (GameObject? n = this; n != null; n = n.Parent)
        {
            T? c = n.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    // ---- destruction ----------------------------------------------------------------------

    /// <summary>
    /// Destroys the object now: it leaves its parent at once (so a loop that destroys the first child
    /// until none is left ends), then every component below it gets its destroy call.
    /// </summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        DetachFromParent();
        DestroyTree(wasActive);
    }

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public void Destroy() => Runtime.QueueDestroy(this, 0f);

    /// <summary>Destroys the object after a delay in scaled seconds.</summary>
    public void Destroy(float delaySeconds) => Runtime.QueueDestroy(this, delaySeconds);

    private void DestroyTree(bool wasActive)
    {
        IsDestroyed = true;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            components[i].DestroyFromOwner(wasActive);
        }

        for (int i = children.Count - 1; i >= 0; i--)
        {
            GameObject child = children[i];
            child.Parent = null;
            child.DestroyTree(wasActive && child.activeSelf);
        }

        children.Clear();
        components.Clear();
    }

    /// <summary>Keeps the root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        GameObject root = go;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        SceneManager.MakePersistent(root);
    }

    /// <summary>Finds an active object by name among all scene roots and their descendants.</summary>
    public static GameObject? FindByName(string name) => SceneManager.FindObject(name);

    public override string ToString() => $"{Name} ({InstanceId})";
}
