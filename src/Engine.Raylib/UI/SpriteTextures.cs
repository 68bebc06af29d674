/*
 * Finds textures by buffer identity, not content, and stores with each the buffer version it was
 * uploaded from. Pixel edits reach the screen only once the buffer's version differs from the
 * stored one.
 */
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace SlayerCamp.Engine.Raylib;

/// <summary>GPU copies of sprite pixel buffers, uploaded on first draw and again whenever a buffer changes.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<PixelBuffer, (RlTexture texture, int version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe RlTexture Get(PixelBuffer buffer)
    {
        if (_uploaded.TryGetValue(buffer, out var entry))
        {
            if (entry.version != buffer.version)
            {
                // Overwrites the same texture in place, so its id stays the same and its
                // dimensions remain those of the first upload.
                fixed (byte* data = buffer.pixels) Raylib_cs.Raylib.UpdateTexture(entry.texture, data);
                _uploaded[buffer] = (entry.texture, buffer.version);
            }
            return entry.texture;
        }
        RlTexture texture;
        // Pinned so the garbage collector cannot move the pixels while raylib reads them; the
        // image only borrows that memory and must not be unloaded.
        fixed (byte* data = buffer.pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = buffer.width,
                Height = buffer.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _uploaded[buffer] = (texture, buffer.version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _uploaded.Values) Raylib_cs.Raylib.UnloadTexture(texture);
        _uploaded.Clear();
    }
}
