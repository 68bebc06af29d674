namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Draws a mesh with shared materials. Material 0 gives the surface; material 1, when present, is a tint
/// laid over it by its colour's alpha (the game tweens it for hit flashes).
/// </summary>
public sealed class MeshRenderer : SceneDrawable<MeshRenderer>
{
    private List<Material> _sharedMaterials = new();
    private bool _ownsInstances;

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

    /// <summary>World-axis bounds of the mesh as placed by the transform.</summary>
    public Bounds bounds => mesh is null ? new Bounds(transform.position, default) : mesh.bounds.Transformed(transform.localToWorldMatrix);

    private protected override List<MeshRenderer> ListIn(RenderScene scene) => scene.Renderers;
}
