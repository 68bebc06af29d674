using System.Diagnostics.CodeAnalysis;

namespace SlayerCamp.Engine.Core;

/// <summary>A part of a game object. Plain components have no lifecycle; scripts derive from <see cref="MonoBehaviour"/>.</summary>
// The engine finds callbacks, animation events and invoked methods by name, and the inspector reads fields and
// properties: a trimmed build keeps these members of every component type.
[DynamicallyAccessedMembers(ComponentMembers)]
public abstract class Component : EngineObject
{
    internal const DynamicallyAccessedMemberTypes ComponentMembers = DynamicallyAccessedMemberTypes.PublicMethods
        | DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties;

    private GameObject? _gameObject;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        name = owner.name;
    }

    /// <summary>The object this component belongs to; throws for a component never attached.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to a game object.");

    /// <summary>The transform of this component's object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The tag of this component's object; setting it retags the object.</summary>
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>Whether this component's object carries the tag <paramref name="t"/> (exact, case-sensitive).</summary>
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>The first live component of type T on this component's object, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Gets the first live component of type T on this component's object; false (and null) when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    /// <summary>Every live component of type T on this component's object, in the order added; empty when none.</summary>
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>The first live component of type T on this object or below it, depth first; inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every live component of type T on this object and below it, depth first; inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first live component of type T on this object or the nearest ancestor that has one, or null.</summary>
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

    /// <summary>Engine hook: the component's object was built ahead, switched off, to be placed in play later (<see cref="PrefabStock"/>).</summary>
    internal virtual void EngineBuiltAhead() { }

    /// <summary>Engine hook: the component is being destroyed.</summary>
    internal virtual void EngineDestroy() { }

    /// <summary>Whether the component counts as enabled; only behaviours can be switched off.</summary>
    internal virtual bool IsEnabledFlag => true;
}
