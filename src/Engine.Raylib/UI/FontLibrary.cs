using System.Diagnostics;
using Raylib_cs;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// TrueType fonts found through fontconfig, with glyph atlases made per face and size step on first
/// use; raylib's own font when no file is found or a file does not load. Needs an open window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly int[] SizeSteps = { 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160 };
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<(FontFace, int), Font> _atlases = new();
    private readonly Dictionary<FontFace, string?> _files = new();

    /// <summary>An atlas at least <paramref name="pixelSize"/> tall (or the largest), to be drawn at the size wanted.</summary>
    public Font Get(FontFace face, float pixelSize)
    {
        var step = StepFor(pixelSize);
        if (_atlases.TryGetValue((face, step), out var font)) return font;
        font = Load(face, step);
        _atlases[(face, step)] = font;
        return font;
    }

    // A plain loop: this runs for every text drawn every frame, and a lambda would allocate each time.
    private static int StepFor(float pixelSize)
    {
        foreach (var step in SizeSteps)
            if (step >= pixelSize) return step;
        return SizeSteps[^1];
    }

    /// <summary>The font used for measuring at any size (measures scale linearly).</summary>
    public Font Measuring(FontFace face) => Get(face, 64);

    private Font Load(FontFace face, int size)
    {
        var file = FileFor(face);
        if (file is not null)
        {
            var font = Raylib_cs.Raylib.LoadFontEx(file, size, Codepoints, Codepoints.Length);
            if (Raylib_cs.Raylib.IsFontValid(font))
            {
                Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
            Log.Warning($"Font file '{file}' did not load; using the built-in font.");
            _files[face] = null;
        }
        return Raylib_cs.Raylib.GetFontDefault();
    }

    private string? FileFor(FontFace face)
    {
        if (_files.TryGetValue(face, out var known)) return known;
        var pattern = face switch
        {
            FontFace.Bold => "DejaVu Sans:bold",
            FontFace.Mono => "DejaVu Sans Mono",
            _ => "DejaVu Sans",
        };
        var file = AskFontconfig(pattern);
        _files[face] = file;
        return file;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 && File.Exists(output) && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this machine: the built-in font serves.
            return null;
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange("•…–—‘’“”€×÷→←↑↓★☆♥✓✗".Select(static ch => (int)ch));
        return list.ToArray();
    }

    /// <summary>Frees the atlases; after the window has closed they went with it, so nothing is done.</summary>
    public void Dispose()
    {
        if (!Raylib_cs.Raylib.IsWindowReady()) return;
        var builtIn = Raylib_cs.Raylib.GetFontDefault().Texture.Id;
        foreach (var font in _atlases.Values)
            if (font.Texture.Id != builtIn) Raylib_cs.Raylib.UnloadFont(font);
        _atlases.Clear();
    }
}
