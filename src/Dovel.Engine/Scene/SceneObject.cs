namespace Dovel.Engine.Scene;

/// <summary>
/// A named node of the scene tree holding components. Sibling order is drawing order. Objects made
/// with <see cref="CreateDetached"/> (template prototypes) live outside the scene: their components
/// never wake until a clone of them enters the scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool detached;

    /// <summary>Creates an active object at the scene's root.</summary>
    public SceneObject(string name) : this(name, detached: false) { }

    private SceneObject(string name, bool detached)
    {
        Name = name;
        Transform = new Transform(this);
        this.detached = detached;
        if (!detached) SceneRoot.Current.AddRoot(this);
    }

    /// <summary>Creates an object outside the scene (a prototype to clone from).</summary>
    public static SceneObject CreateDetached(string name) => new(name, detached: true);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>The named drawing layer the object belongs to, which cameras can pick by name.</summary>
    public string Layer { get; set; } = "Default";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    // The lists themselves, for the engine's per-frame walks (indexing them enumerates nothing).
    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and every ancestor are active and the tree is in the scene.</summary>
    public bool ActiveInHierarchy => activeSelf && !destroyed && (Parent is { } p ? p.ActiveInHierarchy : !detached);

    /// <summary>True when the object's root is part of the scene.</summary>
    public bool InScene => !destroyed && (Parent is { } p ? p.InScene : !detached);

    /// <summary>True once a destroy of this object is queued.</summary>
    public bool IsDestroyQueued { get; internal set; }

    /// <summary>Path of names from the root, for messages.</summary>
    public string Path => Parent is { } p ? $"{p.Path}/{Name}" : Name;

    /// <summary>Turns the object on or off; wakes, enables or disables components as the hierarchy changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        var now = ActiveInHierarchy;
        if (was != now) SceneRoot.Current.Lifecycle.HierarchyActiveChanged(this, now);
    }

    /// <summary>Adds a component; it wakes and enables at once when the object is active in the scene.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of a type known at run time.</summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);

    private Component AddComponent(Component component)
    {
        AttachComponent(component);
        if (ActiveInHierarchy) SceneRoot.Current.Lifecycle.Activate(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        SceneRoot.Current.StructureChanged();
    }

    internal void DetachComponent(Component component)
    {
        components.Remove(component);
        SceneRoot.Current.StructureChanged();
    }

    /// <summary>First component of type T (or a subclass), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>First component assignable to the type, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>First component whose class name is exactly <paramref name="className"/>, or null.</summary>
    public Component? GetComponent(string className)
    {
        foreach (var c in components)
            if (c.GetType().Name == className && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class => components.OfType<T>().ToArray();

    /// <summary>Components of type T on this object and its descendants, depth first in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found;

        static void Collect(SceneObject o, List<T> found, bool includeInactive)
        {
            if (!includeInactive && !o.ActiveInHierarchy && o.InScene) return;
            foreach (var c in o.components)
                if (c is T t && !c.IsDestroyed) found.Add(t);
            foreach (var child in o.children)
                Collect(child, found, includeInactive);
        }
    }

    /// <summary>First component of type T on this object or a descendant.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>First component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Finds a descendant by a slash path of child names, active or not.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
                if (child.Name == part && !child.destroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Position among the siblings; setting it moves the object (clamped to the ends).</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var list = Siblings;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            SceneRoot.Current.StructureChanged();
        }
    }

    private List<SceneObject> Siblings => Parent is { } p ? p.children : SceneRoot.Current.RootList(this);

    /// <summary>Moves the object under another parent (null: the scene root), optionally keeping its world placement.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent) || destroyed) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{Path}' cannot be parented under its own descendant");
        var worldPosition = Transform.Position;
        var worldScale = Transform.LossyScale;
        var wasActive = ActiveInHierarchy;
        RemoveFromParent();
        Parent = parent;
        SceneRoot.Current.StructureChanged();
        if (parent is not null) parent.children.Add(this);
        else { detached = false; SceneRoot.Current.AddRoot(this); }
        if (worldPositionStays)
        {
            Transform.Position = worldPosition;
            var parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new System.Numerics.Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) SceneRoot.Current.Lifecycle.HierarchyActiveChanged(this, isActive);
    }

    internal void RemoveFromParent()
    {
        if (Parent is { } p)
        {
            p.children.Remove(this);
            SceneRoot.Current.StructureChanged();
        }
        else SceneRoot.Current.RemoveRoot(this);
        Parent = null;
    }

    internal void MarkDestroyed() => destroyed = true;

    internal void AddChildDirect(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
        SceneRoot.Current.StructureChanged();
    }

    internal bool Detached => detached;

    /// <summary>Places a detached tree (a fresh clone) under a parent or at the scene root.</summary>
    internal void AttachToScene(SceneObject? parent)
    {
        if (parent is not null) parent.AddChildDirect(this);
        else { detached = false; SceneRoot.Current.AddRoot(this); }
    }

    /// <summary>Queues the object (with its subtree) for destruction at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.destroyed) return;
        SceneRoot.Current.Lifecycle.QueueDestroy(target);
    }

    /// <summary>Queues a component for removal at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        SceneRoot.Current.Lifecycle.QueueDestroy(target);
    }

    /// <summary>Clones an object tree under a parent (null: the scene root), keeping the original's local placement.</summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) =>
        SceneCloner.Clone(original, parent);

    public override string ToString() => Path;
}
