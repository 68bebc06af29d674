namespace SlayerCamp.Engine;

/// <summary>A part of a game object. Plain components have no lifecycle; scripts derive from <see cref="MonoBehaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        name = owner.name;
    }

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    // Lifecycle state, driven by the world's lifecycle; plain components only use Awake/OnDestroy hooks.
    internal bool awoken;
    internal bool live;

    /// <summary>Engine hook: the component became part of an active object for the first time.</summary>
    internal virtual void EngineAwake() { }

    /// <summary>Engine hook: the component became active and enabled.</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Engine hook: the component stopped being active and enabled.</summary>
    internal virtual void EngineDisable() { }

    /// <summary>Engine hook: the component is being destroyed.</summary>
    internal virtual void EngineDestroy() { }

    /// <summary>Whether the component counts as enabled; only behaviours can be switched off.</summary>
    internal virtual bool IsEnabledFlag => true;
}
