using System.Globalization;

namespace SlayerCamp.Game;

/// <summary>Checks a level layout: shapes of the numbers, places on the ground, nothing inside a wall.</summary>
public static class LevelLayoutValidator
{
    /// <summary>The first fault found, in words, or null for a sound layout.</summary>
    public static string? FirstFault(LevelLayout l)
    {
        if (string.IsNullOrWhiteSpace(l.Name)) return "name is empty";
        if (!Positive(l.Ground.Width) || !Positive(l.Ground.Depth)) return "ground width and depth must be positive numbers";
        return Point("slayerStart", l.SlayerStart, l)
            ?? Pair("camp.center", l.Camp.Center)
            ?? Size("camp.size", l.Camp.Size)
            ?? CampFits(l)
            ?? (Inside(l.SlayerStart, l.Camp.Center, l.Camp.Size) ? null : $"slayerStart {Show(l.SlayerStart)} is not inside the camp")
            ?? Each("walls", l.Walls, (w, name) => Pair(name + ".center", w.Center) ?? Size(name + ".size", w.Size) ?? (Positive(w.Height) ? null : $"{name}.height must be positive"))
            ?? Each("props", l.Props, (p, name) => Pair(name + ".position", p.Position)
                ?? (LevelLayoutReader.PropKinds.Contains(p.Kind) ? null : $"{name}.kind '{p.Kind}' is not one of {string.Join(", ", LevelLayoutReader.PropKinds)}")
                ?? (Positive(p.Scale) ? null : $"{name}.scale must be positive"))
            ?? NonEmpty("survivorPoints", l.SurvivorPoints)
            ?? NonEmpty("generators", l.Generators)
            ?? NonEmpty("safePoints", l.SafePoints)
            ?? Points("survivorPoints", l.SurvivorPoints, l)
            ?? Points("generators", l.Generators, l)
            ?? Points("safePoints", l.SafePoints, l)
            ?? Point("exit", l.Exit, l)
            ?? (Positive(l.SurvivorSpeed) ? null : "survivorSpeed must be positive");
    }

    private static string? CampFits(LevelLayout l)
    {
        var halfW = l.Ground.Width / 2;
        var halfD = l.Ground.Depth / 2;
        var c = l.Camp.Center;
        var s = l.Camp.Size;
        if (MathF.Abs(c[0]) + s[0] / 2 > halfW || MathF.Abs(c[1]) + s[1] / 2 > halfD) return "the camp does not fit on the ground";
        if (l.Camp.OpeningWidth <= 0 || l.Camp.OpeningWidth >= s[0]) return "camp.openingWidth must be positive and narrower than the camp";
        return null;
    }

    private static string? Each<T>(string list, T[] items, Func<T, string, string?> check)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var fault = check(items[i], $"{list}[{i}]");
            if (fault is not null) return fault;
        }
        return null;
    }

    private static string? NonEmpty(string name, float[][] points) => points.Length == 0 ? $"{name} is empty" : null;

    private static string? Points(string name, float[][] points, LevelLayout l)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var fault = Point($"{name}[{i}]", points[i], l);
            if (fault is not null) return fault;
        }
        return null;
    }

    private static string? Point(string name, float[] p, LevelLayout l)
    {
        var shape = Pair(name, p);
        if (shape is not null) return shape;
        if (MathF.Abs(p[0]) > l.Ground.Width / 2 || MathF.Abs(p[1]) > l.Ground.Depth / 2)
            return $"{name} at {Show(p)} lies outside the ground ({Num(l.Ground.Width)} × {Num(l.Ground.Depth)})";
        for (var i = 0; i < l.Walls.Length; i++)
        {
            var w = l.Walls[i];
            if (Pair("", w.Center) is null && Size("", w.Size) is null && InsideRotated(p, w))
                return $"{name} at {Show(p)} lies inside walls[{i}]";
        }
        return null;
    }

    private static bool InsideRotated(float[] p, WallLayout w)
    {
        var a = -w.Rotation * MathF.PI / 180f;
        var dx = p[0] - w.Center[0];
        var dz = p[1] - w.Center[1];
        var lx = dx * MathF.Cos(a) + dz * MathF.Sin(a);
        var lz = -dx * MathF.Sin(a) + dz * MathF.Cos(a);
        return MathF.Abs(lx) < w.Size[0] / 2 && MathF.Abs(lz) < w.Size[1] / 2;
    }

    private static bool Inside(float[] p, float[] center, float[] size) =>
        MathF.Abs(p[0] - center[0]) < size[0] / 2 && MathF.Abs(p[1] - center[1]) < size[1] / 2;

    private static string? Pair(string name, float[] p) =>
        p.Length != 2 || !float.IsFinite(p[0]) || !float.IsFinite(p[1]) ? $"{name} must be two numbers [x, z]" : null;

    private static string? Size(string name, float[] s) =>
        Pair(name, s) ?? (s[0] > 0 && s[1] > 0 ? null : $"{name} must be positive");

    private static bool Positive(float v) => float.IsFinite(v) && v > 0;

    private static string Show(float[] p) => $"({Num(p[0])}, {Num(p[1])})";

    private static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
