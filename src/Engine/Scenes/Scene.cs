namespace SlayerCamp.Engine.Scenes;

/// <summary>A loaded (or loading) scene: its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    /// <summary>Name of the scene's builder in the build list.</summary>
    public string name { get; }

    /// <summary>Index in the build list; -1 for the survive-scene-change holder.</summary>
    public int buildIndex { get; }

    /// <summary>True from the end of its build until it is unloaded.</summary>
    public bool isLoaded { get; internal set; }

    internal bool isBeingBuilt { get; set; }

    /// <summary>Number of root objects.</summary>
    public int rootCount => _roots.Count;

    /// <summary>A copy of the root objects in creation order; changing it leaves the scene alone.</summary>
    public IReadOnlyList<GameObject> GetRootGameObjects() => _roots.ToArray();

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    /// <summary>The scene's name and build index.</summary>
    public override string ToString() => $"{name} ({buildIndex})";
}
