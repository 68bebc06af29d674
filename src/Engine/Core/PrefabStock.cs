using System.Numerics;

namespace SlayerCamp.Engine.Core;

/// <summary>
/// Copies of a prefab made ahead under a switched-off holder, so that placing one in play builds nothing. A copy has
/// never run when it is taken: its Awake and OnEnable come as it is placed, and its Start before its first update, as
/// for a fresh <see cref="EngineObject.Instantiate(Prefab, Vector3, Quaternion, Transform?)"/>. Once the copies are used
/// up, a take builds a fresh one. The holder is a child of the given parent and goes with it.
/// </summary>
public sealed class PrefabStock
{
    private readonly Prefab _prefab;
    private readonly Queue<GameObject> _ready;

    /// <summary>Builds <paramref name="count"/> copies (none when it is 0 or less) under a new switched-off holder, a child of <paramref name="parent"/>.</summary>
    public PrefabStock(Prefab prefab, int count, Transform? parent)
    {
        _prefab = prefab;
        _ready = new Queue<GameObject>(Math.Max(count, 0));
        if (count <= 0) return;
        var holder = new GameObject($"{prefab.Name} made ahead", parent);
        holder.SetActive(false);
        var parts = new List<Component>();
        for (var i = 0; i < count; i++)
        {
            var made = prefab.Instantiate(holder.transform, null, null);
            made.GetComponentsInChildren(includeInactive: true, parts);
            foreach (var part in parts) part.EngineBuiltAhead();
            parts.Clear();
            _ready.Enqueue(made);
        }
    }

    /// <summary>Copies made ahead and not taken yet.</summary>
    public int Ready => _ready.Count;

    /// <summary>A copy placed at a world position and rotation under <paramref name="parent"/>, in the order Instantiate places a new one.</summary>
    public GameObject Take(Vector3 position, Quaternion rotation, Transform? parent) => Take(parent, position, rotation);

    /// <summary>A copy placed under <paramref name="parent"/> where the prefab puts it, as Instantiate with a parent alone does.</summary>
    public GameObject Take(Transform? parent) => Take(parent, null, null);

    private GameObject Take(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        GameObject? made = null;
        while (_ready.TryDequeue(out var next))
        {
            if (next.IsDestroyed) continue;
            made = next;
            break;
        }
        if (made is null) return _prefab.Instantiate(parent, position, rotation);
        var world = World.Current;
        world.CountAsNew(made);
        var lifecycle = world.Lifecycle;
        lifecycle.BeginConstruction();
        try
        {
            made.transform.SetParent(parent, false);
            if (position is { } p) made.transform.position = p;
            if (rotation is { } r) made.transform.rotation = r;
        }
        finally
        {
            lifecycle.EndConstruction();
        }
        return made;
    }
}
