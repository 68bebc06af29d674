using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>A region of a texture drawn by images, with optional borders that stay unstretched when sliced.</summary>
public sealed class Sprite
{
    /// <summary>A sprite of <paramref name="region"/> of <paramref name="texture"/> (the whole texture when null); a <paramref name="pixelsPerUnit"/> that is not positive counts as 1.</summary>
    public Sprite(string name, Texture2D texture, Rect? region = null, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        this.name = name;
        this.texture = texture;
        this.region = region ?? new Rect(0, 0, texture.width, texture.height);
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
    }

    /// <summary>Name of the sprite, used in logs and the inspector.</summary>
    public string name { get; }
    /// <summary>The texture the sprite's region lies in.</summary>
    public Texture2D texture { get; }

    /// <summary>The pixels used, x and y counted from the texture's lower left (its first row).</summary>
    public Rect region { get; }

    /// <summary>Unstretched edges in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>Pixels per canvas unit, which sets how large sliced borders are drawn.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>The sprite's name.</summary>
    public override string ToString() => name;
}
