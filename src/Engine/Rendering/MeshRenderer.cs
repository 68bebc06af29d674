namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Draws a mesh with shared materials. Material 0 gives the surface; material 1, when present, is a tint
/// laid over it by its colour's alpha (the game tweens it for hit flashes).
/// </summary>
public sealed class MeshRenderer : SceneDrawable<MeshRenderer>
{
    private List<Material> _sharedMaterials = new();
    private bool _ownsInstances;

    // The world bounds as last worked out, and what they were worked out from: culling asks every frame,
    // and most renderers have not moved since.
    private Bounds _bounds;
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion;
    private int _boundsTransformVersion = -1;

    /// <summary>The geometry to draw; null draws nothing.</summary>
    public Mesh? mesh;

    /// <summary>Draw a soft blob shadow on the ground under the renderer's world bounds.</summary>
    public bool castShadow;

    /// <summary>The materials as shared with other renderers; assigning copies the list, not the materials.</summary>
    public List<Material> sharedMaterials
    {
        get => _sharedMaterials;
        set { _sharedMaterials = new List<Material>(value); _ownsInstances = false; }
    }

    /// <summary>Material 0, as shared with other renderers; null when there is none. Setting null removes every material.</summary>
    public Material? sharedMaterial
    {
        get => _sharedMaterials.Count > 0 ? _sharedMaterials[0] : null;
        set
        {
            if (value is null) { _sharedMaterials.Clear(); return; }
            if (_sharedMaterials.Count == 0) _sharedMaterials.Add(value);
            else _sharedMaterials[0] = value;
        }
    }

    /// <summary>This renderer's own copies of its materials, made on first use so changes touch only it.</summary>
    [HideInInspector]
    public List<Material> materials
    {
        get
        {
            if (!_ownsInstances)
            {
                _sharedMaterials = _sharedMaterials.Select(m => new Material(m)).ToList();
                _ownsInstances = true;
            }
            return _sharedMaterials;
        }
    }

    /// <summary>This renderer's own copy of material 0, made on first use; null when there is none.</summary>
    [HideInInspector]
    public Material? material => materials.Count > 0 ? materials[0] : null;

    /// <summary>The tint overlay (material 1), or null.</summary>
    public Material? tintMaterial => _sharedMaterials.Count > 1 ? _sharedMaterials[1] : null;

    /// <summary>World-axis bounds of the mesh as placed by the transform; worked out again only after the mesh or the placement changed.</summary>
    public Bounds bounds
    {
        get
        {
            if (mesh is null) return new Bounds(transform.position, default);
            var placed = transform.version;
            if (ReferenceEquals(mesh, _boundsMesh) && mesh.version == _boundsMeshVersion && placed == _boundsTransformVersion) return _bounds;
            _bounds = mesh.bounds.Transformed(transform.localToWorldMatrix);
            (_boundsMesh, _boundsMeshVersion, _boundsTransformVersion) = (mesh, mesh.version, placed);
            return _bounds;
        }
    }

    private protected override List<MeshRenderer> ListIn(RenderScene scene) => scene.Renderers;
}
