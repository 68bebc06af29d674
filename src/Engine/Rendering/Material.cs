namespace SlayerCamp.Engine;

/// <summary>
/// Surface settings shared by every renderer that holds it: a colour, named colour properties such as
/// "Color1_", and named textures ("_BaseMap" is the main texture, "_ShadowBaseMap" the one shown on the
/// unlit side). Changing a shared material changes every renderer using it.
/// </summary>
public sealed class Material
{
    public const string BaseMap = "_BaseMap";
    public const string ShadowBaseMap = "_ShadowBaseMap";
    public const string MainColor = "_Color";

    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, Texture2D?> _textures = new();

    public string name = "Material";

    public Material(Color color, string name = "Material")
    {
        this.name = name;
        _colors[MainColor] = color;
    }

    /// <summary>An independent copy (used for per-renderer instances).</summary>
    public Material(Material source)
    {
        name = source.name + " (Instance)";
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    /// <summary>The main colour, property "_Color" ("_BaseColor" names it too).</summary>
    public Color color
    {
        get => _colors[MainColor];
        set => _colors[MainColor] = value;
    }

    public Texture2D? mainTexture
    {
        get => GetTexture(BaseMap);
        set => SetTexture(BaseMap, value);
    }

    public void SetColor(string property, Color value) => _colors[Canonical(property)] = value;

    /// <summary>The colour property, or black when the material has none of that name.</summary>
    public Color GetColor(string property) => _colors.GetValueOrDefault(Canonical(property), Color.black);

    public void SetTexture(string property, Texture2D? texture) => _textures[property] = texture;

    public Texture2D? GetTexture(string property) => _textures.GetValueOrDefault(property);

    public bool HasProperty(string property) => _colors.ContainsKey(Canonical(property)) || _textures.ContainsKey(property);

    private static string Canonical(string property) => property == "_BaseColor" ? MainColor : property;
}
