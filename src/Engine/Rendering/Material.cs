namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Surface settings shared by every renderer that holds it: a colour, named colour properties such as
/// "Color1_", and named textures ("_BaseMap" is the main texture, "_ShadowBaseMap" the one shown on the
/// unlit side). Changing a shared material changes every renderer using it.
/// </summary>
public sealed class Material
{
    /// <summary>Name of the main texture property.</summary>
    public const string BaseMap = "_BaseMap";
    /// <summary>Name of the texture shown on the side turned away from the light.</summary>
    public const string ShadowBaseMap = "_ShadowBaseMap";
    /// <summary>Name of the main colour property.</summary>
    public const string MainColor = "_Color";

    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, Texture2D?> _textures = new();

    /// <summary>Display name, shown in logs and the inspector.</summary>
    public string name = "Material";

    /// <summary>A material with main colour <paramref name="color"/> and no textures.</summary>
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

    /// <summary>The main texture (property "_BaseMap"); null draws the colour alone.</summary>
    public Texture2D? mainTexture
    {
        get => GetTexture(BaseMap);
        set => SetTexture(BaseMap, value);
    }

    /// <summary>Sets a named colour property; "_BaseColor" sets the main colour.</summary>
    public void SetColor(string property, Color value) => _colors[Canonical(property)] = value;

    /// <summary>The colour property, or black when the material has none of that name.</summary>
    public Color GetColor(string property) => _colors.GetValueOrDefault(Canonical(property), Color.black);

    /// <summary>Sets a named texture property; null clears it.</summary>
    public void SetTexture(string property, Texture2D? texture) => _textures[property] = texture;

    /// <summary>The named texture, or null when the material has none of that name.</summary>
    public Texture2D? GetTexture(string property) => _textures.GetValueOrDefault(property);

    /// <summary>Whether the material has a colour or texture property of this name.</summary>
    public bool HasProperty(string property) => _colors.ContainsKey(Canonical(property)) || _textures.ContainsKey(property);

    private static string Canonical(string property) => property == "_BaseColor" ? MainColor : property;
}
