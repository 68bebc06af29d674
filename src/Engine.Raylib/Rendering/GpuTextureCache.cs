/*
 * Keeps one GPU copy per texture object, together with its version and whether its pixels are
 * opaque. Both Get overloads go through Entry, which returns the stored copy while the version
 * matches and otherwise replaces it. Copies stay until replaced or until Dispose.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace SlayerCamp.Engine.Raylib;

/// <summary>GPU copies of engine textures, re-uploaded when a texture's version changes.</summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, (RlTexture gpu, int version, bool opaque)> _entries = new(ReferenceEqualityComparer.Instance);

    public RlTexture Get(Texture2D texture) => Entry(texture).gpu;

    /// <summary>The GPU copy, and whether the texture's current pixels are all opaque, as uploaded.</summary>
    public RlTexture Get(Texture2D texture, out bool opaque)
    {
        var e = Entry(texture);
        opaque = e.opaque;
        return e.gpu;
    }

    private (RlTexture gpu, int version, bool opaque) Entry(Texture2D texture)
    {
        // On a miss e is the default, whose Id of 0 skips the unload below; on an outdated version
        // e holds the old copy, which is freed first.
        if (_entries.TryGetValue(texture, out var e) && e.version == texture.version) return e;
        if (e.gpu.Id != 0) Rl.UnloadTexture(e.gpu);
        // Opacity is worked out once per upload, not at each draw.
        e = (Upload(texture), texture.version, texture.IsOpaque());
        _entries[texture] = e;
        return e;
    }

    private static unsafe RlTexture Upload(Texture2D texture)
    {
        uint id;
        fixed (byte* data = texture.pixels)
            id = Rlgl.LoadTexture(data, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new RlTexture { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // The filter is set only here, so a change of smooth shows once the version changes too.
        Rl.SetTextureFilter(gpu, texture.smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _, _) in _entries.Values) Rl.UnloadTexture(gpu);
        _entries.Clear();
    }
}
