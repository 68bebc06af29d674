using System.Numerics;

namespace SlayerCamp.Engine.Core;

/// <summary>
/// A reusable object recipe. The build function creates the object tree; Awake and OnEnable of its
/// components run only after the whole tree exists, before Instantiate returns.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    /// <summary>A recipe named <paramref name="name"/> whose <paramref name="build"/> function creates the root object and its children.</summary>
    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>Name of the recipe, used in logs.</summary>
    public string Name { get; }

    internal GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var world = World.Current;
        GameObject root;
        using (world.BeginConstruction())
        {
            root = _build();
            if (parent is not null) root.transform.SetParent(parent, false);
            if (position is { } p) root.transform.position = p;
            if (rotation is { } r) root.transform.rotation = r;
        }
        return root;
    }
}
