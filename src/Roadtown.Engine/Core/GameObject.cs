using System.Numerics;

namespace Roadtown.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform and a list of components.
/// Objects belong to one <see cref="World"/>; create them through <see cref="World.CreateObject"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private string _name;
    private string _tag = "Untagged";
    private bool _activeSelf = true;
    private bool _persistent;

    internal GameObject(World world, string name)
    {
        World = world;
        _name = name ?? throw new ArgumentNullException(nameof(name));
        Transform = new Transform(this);
        Id = world.NextObjectId();
    }

    public World World { get; }
    public Transform Transform { get; }
    public int Id { get; }

    public string Name
    {
        get => _name;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _name) return;
            var old = _name;
            _name = value;
            World.Index.Renamed(this, old);
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _tag) return;
            var old = _tag;
            _tag = value;
            World.Index.Retagged(this, old);
        }
    }

    /// <summary>Sequences of this object's components still held by the scheduler.</summary>
    internal int SequenceCount { get; set; }

    /// <summary>Where the object sits in the world's lists of objects by name and by tag.</summary>
    internal int NameSlot = -1;

    internal int TagSlot = -1;

    /// <summary>Set once the object has been handed to the lifecycle (after a build finishes).</summary>
    internal bool Born { get; set; }

    /// <summary>True once <see cref="World.Destroy(GameObject)"/> was called; the object still lives until the end of the frame.</summary>
    public bool DestroyPending { get; internal set; }

    /// <summary>This object or one of its ancestors waits to be removed at the end of the frame.</summary>
    internal bool DestroyPendingInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (t.GameObject.DestroyPending) return true;
            }
            return false;
        }
    }

    /// <summary>True once the object has been removed from the world. A destroyed object reads as missing.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    /// <summary>
    /// Survives scene loads. Persistence belongs to a whole tree: reading it on a child tells whether its root
    /// survives, setting it on a child marks the root, and a child detached from a persistent tree stays persistent.
    /// </summary>
    public bool Persistent
    {
        get => Root._persistent;
        set => Root._persistent = value;
    }

    /// <summary>This object's own persistence mark (for roots, the tree's).</summary>
    internal bool PersistentMark
    {
        get => _persistent;
        set => _persistent = value;
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf) return false;
            }
            return true;
        }
    }

    public GameObject? Parent => Transform.Parent?.GameObject;

    public GameObject Root => Transform.Root.GameObject;

    public IReadOnlyList<Component> Components => _components;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void SetActive(bool active)
    {
        if (IsDestroyed || active == _activeSelf) return;
        bool before = ActiveInHierarchy;
        _activeSelf = active;
        bool after = ActiveInHierarchy;
        if (before != after) World.Lifecycle.ActiveChanged(this, after);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (component.Attached) throw new InvalidOperationException($"{component.GetType().Name} already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component and lets the caller configure it before it is created (when built inside a scene or template).</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        configure?.Invoke(c);
        return AddComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        // by index: a foreach over the read-only list would box its enumerator on every call
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Runs the public operation called <paramref name="message"/> on every component that has one.</summary>
    public void SendMessage(string message, object? argument = null) => World.Messages.Send(this, message, argument);

    public void Destroy() => World.Destroy(this);

    public GameObject? FindChild(string name) => Transform.FindChild(name)?.GameObject;

    public GameObject? FindDescendant(string name) => Transform.FindDescendant(name)?.GameObject;

    public override string ToString() => Name;

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    internal void AfterHierarchyChange(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now != wasActive) World.Lifecycle.ActiveChanged(this, now);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(list);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }
}
