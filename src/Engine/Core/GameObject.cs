namespace SlayerCamp.Engine.Core;

/// <summary>
/// A node of a scene: a transform plus components. Components added to an active object get Awake
/// and OnEnable at once, or at the end of the enclosing construction (scene build, prefab build).
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool _activeSelf = true;

    /// <summary>A label compared with <see cref="CompareTag"/>; "Untagged" by default.</summary>
    public string tag = "Untagged";
    /// <summary>Physics layer (0–31): decides which colliders meet, through the collision matrix and raycast masks.</summary>
    public int layer;

    /// <summary>Creates an active object in the scene being built (or the active scene), under <paramref name="parent"/> when given, keeping its local placement.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        World = World.Current;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        scene = World.Scenes.SceneForNewObjects;
        scene.AddRoot(this);
        World.RegisterObject(this);
        activeInHierarchy = scene.isLoaded || scene.isBeingBuilt;
        if (parent is not null) transform.SetParent(parent, false);
    }

    internal World World { get; }

    /// <summary>The object's transform, created with it and never replaced.</summary>
    public Transform transform { get; }

    /// <summary>The object itself, so code written for components reads the same on objects.</summary>
    public GameObject gameObject => this;

    /// <summary>The scene the object belongs to (a child always belongs to its root's scene).</summary>
    public Scene scene { get; internal set; }

    /// <summary>Whether the object itself is switched on, whatever its ancestors are.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Active itself, every ancestor active, and not destroyed.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>Whether the object carries the tag <paramref name="t"/> (exact, case-sensitive).</summary>
    public bool CompareTag(string t) => tag == t;

    /// <summary>Creates and attaches a component; on an active object its Awake and OnEnable run before this returns (or when the enclosing construction ends).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component created by the caller (for components needing constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("A game object has exactly one transform.");
        c.Attach(this);
        components.Add(c);
        if (activeInHierarchy) World.Lifecycle.ComponentAdded(c);
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Gets the first live component of type T on this object; false (and null) when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    /// <summary>Every live component of type T on this object, in the order added; empty when none.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Adds every live component of type T on this object to <paramref name="into"/>, without allocating a new list.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>The first live component of type T on this object or below it, depth first; inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type T on this object and below it, depth first; inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds every live component of type T on this object and below it to <paramref name="into"/>, in the order of <see cref="GetComponentsInChildren{T}(bool)"/>, without a new list.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> into) where T : class => CollectInChildren(into, includeInactive);

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(list);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first live component of type T on this object or the nearest ancestor that has one, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Switches the object on or off; components get OnEnable/OnDisable, routines on it end when it goes off.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = transform.parent;
        var parentActive = parent is null ? scene.isLoaded || scene.isBeingBuilt : parent.gameObject.activeInHierarchy;
        var now = _activeSelf && parentActive && !IsDestroyed;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        using (var parts = new PooledCopy<Component>(components))
        {
            for (var i = 0; i < parts.Count; i++)
            {
                var c = parts[i];
                if (c.IsDestroyed) continue;
                if (now) World.Lifecycle.ObjectActivated(c);
                else World.Lifecycle.ObjectDeactivated(c);
            }
        }
        using var children = new PooledCopy<Transform>(transform.children);
        for (var i = 0; i < children.Count; i++) children[i].gameObject.RefreshActiveInHierarchy();
    }

    internal void RemoveComponent(Component c) => components.Remove(c);
}
