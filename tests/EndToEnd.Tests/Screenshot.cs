using Rl = Raylib_cs.Raylib;

namespace EndToEnd.Tests;

/// <summary>A screenshot the game wrote, loaded for reading its pixels; unloaded on dispose.</summary>
internal sealed class Screenshot : IDisposable
{
    public Screenshot(string file) => Image = Rl.LoadImage(file);

    public Raylib_cs.Image Image { get; }

    public (int Width, int Height) Size => (Image.Width, Image.Height);

    public Raylib_cs.Color this[int x, int y] => Rl.GetImageColor(Image, x, y);

    /// <summary>The distinct colours on a grid of every <paramref name="step"/>th pixel: a drawn scene has hundreds, a stand-in or blank screen a few.</summary>
    public int SampledColours(int step = 4)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        foreach (var c in Samples(step)) colours.Add((c.R, c.G, c.B));
        return colours.Count;
    }

    /// <summary>Every <paramref name="step"/>th pixel of every <paramref name="step"/>th row.</summary>
    public IEnumerable<Raylib_cs.Color> Samples(int step = 4)
    {
        for (var y = 0; y < Image.Height; y += step)
        for (var x = 0; x < Image.Width; x += step)
            yield return this[x, y];
    }

    public void Dispose() => Rl.UnloadImage(Image);
}
