using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// Shapes built in code, centred on the origin. Each is made once per set of parameters and then shared:
/// do not change a mesh obtained here. Sizes below a small minimum and too few segments are raised to it.
/// </summary>
public static class ProceduralMeshes
{
    /// <summary>
    /// Lower limit for lengths, and in Ring also the least width of the band.
    /// </summary>
    private const float MinSize = 1e-3f;
    /// <summary>
    /// Read and filled only inside Cached, under a lock on the dictionary itself.
    /// </summary>
    private static readonly Dictionary<string, Mesh> Cache = new();

    /// <summary>The shared unit cube, 1 × 1 × 1.</summary>
    public static Mesh Box() => Box(Vector3.One);

    /// <summary>The shared box of <paramref name="size"/> (full extents).</summary>
    public static Mesh Box(Vector3 size) => Cached(FormattableString.Invariant($"box {size}"), () => BuildBox(Sized(size)));

    /// <summary>A box whose edges and corners are rounded with the radius, with <paramref name="segments"/> steps per quarter turn.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3)
    {
        size = Sized(size);
        var r = MathF.Min(Positive(radius), MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f);
        var half = Vector3.Max(size / 2f - new Vector3(r), Vector3.Zero);
        return Cached(FormattableString.Invariant($"rbox {size} {r} {segments}"),
            () => WithLowerDetail(BuildRounded("RoundedBox", half, r, segments), r, segments, lower => RoundedBox(size, r, lower)));
    }

    /// <summary>The shared sphere of <paramref name="radius"/>, with <paramref name="segments"/> steps per quarter turn.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 6) =>
        Cached(FormattableString.Invariant($"sphere {radius} {segments}"),
            () => WithLowerDetail(BuildRounded("Sphere", Vector3.Zero, Positive(radius), segments), Positive(radius), segments, lower => Sphere(radius, lower)));

    /// <summary>Upright along Y; <paramref name="height"/> is the whole length, caps included.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 4)
    {
        var r = Positive(radius);
        var half = new Vector3(0f, MathF.Max(Positive(height) / 2f - r, 0f), 0f);
        return Cached(FormattableString.Invariant($"capsule {r} {height} {segments}"),
            () => WithLowerDetail(BuildRounded("Capsule", half, r, segments), r, segments, lower => Capsule(radius, height, lower)));
    }

    /// <summary>The shared upright cylinder along Y, capped, <paramref name="height"/> long, with <paramref name="segments"/> sides (at least 3).</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24) =>
        Cached(FormattableString.Invariant($"cylinder {radius} {height} {segments}"),
            () => WithLowerSides(BuildCylinder(Positive(radius), Positive(height), Math.Max(segments, 3)), Positive(radius), segments, lower => Cylinder(radius, height, lower)));

    /// <summary>Base on y = -height/2, tip on y = +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24) =>
        Cached(FormattableString.Invariant($"cone {radius} {height} {segments}"),
            () => WithLowerSides(BuildCone(Positive(radius), Positive(height), Math.Max(segments, 3)), Positive(radius), segments, lower => Cone(radius, height, lower)));

    /// <summary>Lying in the XZ plane: <paramref name="radius"/> to the middle of the tube.</summary>
    public static Mesh Torus(float radius = 0.5f, float tube = 0.15f, int segments = 24, int sides = 10) =>
        Cached(FormattableString.Invariant($"torus {radius} {tube} {segments} {sides}"), () =>
            BuildTorus(Positive(radius), MathF.Min(Positive(tube), Positive(radius)), Math.Max(segments, 3), Math.Max(sides, 3)));

    /// <summary>A flat band on the ground facing up, such as a range marker.</summary>
    public static Mesh Ring(float innerRadius = 0.4f, float outerRadius = 0.5f, int segments = 32)
    {
        var outer = Positive(outerRadius);
        // Since outer is at least MinSize, the upper limit is never below 0, which Math.Clamp
        // needs or it throws. An inner radius of 0.8 with outer 0.5 becomes 0.499; NaN and
        // infinity become 0.
        var inner = float.IsFinite(innerRadius) ? Math.Clamp(innerRadius, 0f, outer - MinSize) : 0f;
        return Cached(FormattableString.Invariant($"ring {inner} {outer} {segments}"), () => BuildRing(inner, outer, Math.Max(segments, 3)));
    }

    /// <summary>A flat rectangle on the XZ plane facing up.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f) =>
        Cached(FormattableString.Invariant($"plane {width} {depth}"), () => BuildPlane(Positive(width), Positive(depth)));

    /// <summary>
    /// The top face of a <see cref="Box(Vector3)"/> of <paramref name="size"/> with a rectangular hole in its middle
    /// (clamped inside the face): the box as seen from above, with its uvs, where something else covers the middle.
    /// </summary>
    public static Mesh TopFrame(Vector3 size, Vector2 hole)
    {
        size = Sized(size);
        hole = new Vector2(float.IsFinite(hole.X) ? Math.Clamp(hole.X, 0f, size.X) : 0f, float.IsFinite(hole.Y) ? Math.Clamp(hole.Y, 0f, size.Z) : 0f);
        return Cached(FormattableString.Invariant($"top frame {size} {hole}"), () => BuildTopFrame(size, hole));
    }

    /// <summary>How far, in pixels, a plainer mesh's outline may lie from the true shape's while it stands in for it.</summary>
    public const float OutlineTolerance = 0.5f;

    /// <summary>Fewest sides a plainer cylinder or cone is given: fewer would read as a prism.</summary>
    private const int FewestLowerSides = 6;

    // A rounded shape with k steps per quarter turn has 4k sides round; the plainer one halves the steps.
    private static Mesh WithLowerDetail(Mesh mesh, float radius, int segments, Func<int, Mesh> build)
    {
        var lower = Math.Max(segments, 1) / 2;
        return lower < 1 ? mesh : Lowered(mesh, radius, 4 * lower, build(lower));
    }

    private static Mesh WithLowerSides(Mesh mesh, float radius, int sides, Func<int, Mesh> build)
    {
        var lower = Math.Max(sides, 3) / 2;
        return lower < FewestLowerSides ? mesh : Lowered(mesh, radius, lower, build(lower));
    }

    // A circle drawn with n sides strays from the true one by r (1 - cos(π / n)) at the middle of each side.
    private static Mesh Lowered(Mesh mesh, float radius, int lowerSides, Mesh lower)
    {
        mesh.lowerDetail = lower;
        mesh.lowerDetailBelow = OutlineTolerance / (radius * (1f - MathF.Cos(MathF.PI / lowerSides)));
        return mesh;
    }

    /// <summary>
    /// NaN, infinities, zero and negative values all come out as MinSize, because the finite test
    /// is made before the comparison.
    /// </summary>
    private static float Positive(float v) => float.IsFinite(v) && v > MinSize ? v : MinSize;

    private static Vector3 Sized(Vector3 size) => new(Positive(size.X), Positive(size.Y), Positive(size.Z));

    /// <summary>
    /// The key must name the shape and every parameter that affects it, or two different shapes
    /// would share one mesh. Keys are written with the invariant culture, so the thread's culture
    /// doesn't change them.
    /// </summary>
    private static Mesh Cached(string key, Func<Mesh> build)
    {
        lock (Cache)
        {
            // Building inside the lock means two threads asking for one key get the same instance.
            // If the build throws, nothing is stored and the next call tries again.
            if (!Cache.TryGetValue(key, out var mesh)) Cache[key] = mesh = build();
            return mesh;
        }
    }

    private static Mesh BuildBox(Vector3 size)
    {
        var b = new MeshBuilder();
        var half = size / 2f;
        // Each face has its outward normal n and two axes u and v that span it. Faces don't share
        // vertices, which gives 24 in all, so each corner can carry three different normals and
        // the edges stay sharp.
        ReadOnlySpan<(Vector3 n, Vector3 u, Vector3 v)> faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (n, u, v) in faces)
        {
            // For size (2, 1, 1), corner (-1, -1) of the +X face is (1, -1, -1) * (1, 0.5, 0.5) =
            // (1, -0.5, -0.5), with texture coordinate (0, 0).
            int Corner(float su, float sv) => b.Vertex((n + u * su + v * sv) * half, n, new Vector2((su + 1f) / 2f, (sv + 1f) / 2f));
            b.Quad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1));
        }
        return b.Build("Box");
    }

    /// <summary>
    /// A sphere of radius r cut into octants that are pushed apart to ±half: the seams between octants become
    /// the flat faces and straight edges. With half = 0 it is a sphere; with only half.Y a capsule.
    /// </summary>
    private static Mesh BuildRounded(string name, Vector3 half, float r, int segments)
    {
        var k = Math.Max(segments, 1);
        var b = new MeshBuilder();
        // The equator row and the four seam columns are stored twice, once for each side that is
        // pushed apart. With k = 3 that makes 8 rows and 16 columns at steps of 30 degrees.
        var rows = 2 * (k + 1);
        var cols = 4 * (k + 1);
        var step = MathF.PI / 2f / k;
        var index = new int[rows, cols];
        for (var row = 0; row < rows; row++)
        {
            var top = row <= k;
            // The first row of the lower half repeats the equator: with k = 3, rows 3 and 4 both
            // lie at 90 degrees from the top.
            var lat = (top ? row : row - 1) * step;
            for (var col = 0; col < cols; col++)
            {
                var quarter = col / (k + 1);
                // Columns repeat their angle at a seam in the same way: with k = 3, column 3 ends
                // quarter 0 at 90 degrees and column 4 starts quarter 1 at 90 degrees.
                var lon = (quarter * k + col % (k + 1)) * step;
                var n = new Vector3(MathF.Sin(lat) * MathF.Cos(lon), MathF.Cos(lat), MathF.Sin(lat) * MathF.Sin(lon));
                // The signs come from the octant, not from n, because n is the same on both copies
                // of a seam and couldn't tell them apart.
                var side = new Vector3(quarter is 0 or 3 ? 1f : -1f, top ? 1f : -1f, quarter < 2 ? 1f : -1f);
                index[row, col] = b.Vertex(n * r + side * half, n, new Vector2((float)col / (cols - 1), 1f - (float)row / (rows - 1)));
            }
        }
        for (var row = 0; row + 1 < rows; row++)
            for (var col = 0; col < cols; col++)
            {
                // Wrapping joins the last column, at 360 degrees, to column 0. Where half is zero
                // the strips between doubled rows or columns collapse, and MeshBuilder drops
                // triangles with practically no area.
                var next = (col + 1) % cols;
                b.Quad(index[row, col], index[row, next], index[row + 1, next], index[row + 1, col]);
            }
        // In a pole row the vertices of one quarter coincide, so the first column of each quarter
        // gives the four corners of the flat top or bottom. These quads vanish for spheres and
        // capsules.
        foreach (var row in new[] { 0, rows - 1 })
            b.Quad(index[row, 0], index[row, k + 1], index[row, 2 * (k + 1)], index[row, 3 * (k + 1)]);
        return b.Build(name);
    }

    /// <summary>
    /// Unit vector in the XZ plane: angle 0 is +X, a quarter turn is +Z.
    /// </summary>
    private static Vector3 Around(float angle) => new(MathF.Cos(angle), 0f, MathF.Sin(angle));

    /// <summary>
    /// A fan around a centre vertex. It makes its own rim vertices because they need the flat
    /// normal, while those of the adjoining side point outwards.
    /// </summary>
    private static void Disc(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        var centre = b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f));
        var ring = new int[segments];
        for (var i = 0; i < segments; i++)
        {
            var d = Around(i * MathF.Tau / segments);
            ring[i] = b.Vertex(d * radius + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + d.X / 2f, 0.5f + d.Z / 2f));
        }
        for (var i = 0; i < segments; i++) b.Triangle(centre, ring[i], ring[(i + 1) % segments]);
    }

    private static Mesh BuildCylinder(float radius, float height, int segments)
    {
        var b = new MeshBuilder();
        var h = height / 2f;
        for (var i = 0; i < segments; i++)
        {
            // Neighbouring sides repeat the vertices on their common edge with the same radial
            // normal, so the side shades as round, and u can run up to 1 at the end instead of
            // jumping back to 0.
            var d0 = Around(i * MathF.Tau / segments);
            var d1 = Around((i + 1) * MathF.Tau / segments);
            float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
            b.Quad(
                b.Vertex(d0 * radius - new Vector3(0, h, 0), d0, new Vector2(u0, 0)),
                b.Vertex(d1 * radius - new Vector3(0, h, 0), d1, new Vector2(u1, 0)),
                b.Vertex(d1 * radius + new Vector3(0, h, 0), d1, new Vector2(u1, 1)),
                b.Vertex(d0 * radius + new Vector3(0, h, 0), d0, new Vector2(u0, 1)));
        }
        Disc(b, radius, h, Vector3.UnitY, segments);
        Disc(b, radius, -h, -Vector3.UnitY, segments);
        return b.Build("Cylinder");
    }

    private static Mesh BuildCone(float radius, float height, int segments)
    {
        var b = new MeshBuilder();
        var h = height / 2f;
        // The slant runs inwards by radius while rising by height, so its normal goes out by
        // height and up by radius. Radius 0.5 and height 1 give about 0.894 outwards and 0.447 up.
        Vector3 Slope(Vector3 d) => Vector3.Normalize(d * height + new Vector3(0f, radius, 0f));
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = Around(a0);
            var d1 = Around(a1);
            // The tip has no single normal, so each side gets its own tip vertex, facing the
            // middle of that side.
            var tip = b.Vertex(new Vector3(0, h, 0), Slope(Around((a0 + a1) / 2f)), new Vector2((i + 0.5f) / segments, 1));
            b.Triangle(
                b.Vertex(d0 * radius - new Vector3(0, h, 0), Slope(d0), new Vector2((float)i / segments, 0)),
                b.Vertex(d1 * radius - new Vector3(0, h, 0), Slope(d1), new Vector2((float)(i + 1) / segments, 0)),
                tip);
        }
        Disc(b, radius, -h, -Vector3.UnitY, segments);
        return b.Build("Cone");
    }

    private static Mesh BuildTorus(float radius, float tube, int segments, int sides)
    {
        var b = new MeshBuilder();
        // One extra row and column repeat the start at texture coordinate 1, so the loops below
        // need no wrapping. The defaults of 24 and 10 give 25 × 11 = 275 vertices.
        var index = new int[segments + 1, sides + 1];
        for (var i = 0; i <= segments; i++)
        {
            var d = Around(i * MathF.Tau / segments);
            for (var j = 0; j <= sides; j++)
            {
                var s = j * MathF.Tau / sides;
                // d is horizontal and of unit length, so n is too: s = 0 points away from the
                // torus centre, a quarter turn points up.
                var n = d * MathF.Cos(s) + new Vector3(0f, MathF.Sin(s), 0f);
                index[i, j] = b.Vertex(d * radius + n * tube, n, new Vector2((float)i / segments, (float)j / sides));
            }
        }
        for (var i = 0; i < segments; i++)
            for (var j = 0; j < sides; j++)
                b.Quad(index[i, j], index[i + 1, j], index[i + 1, j + 1], index[i, j + 1]);
        return b.Build("Torus");
    }

    private static Mesh BuildRing(float inner, float outer, int segments)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var d0 = Around(i * MathF.Tau / segments);
            var d1 = Around((i + 1) * MathF.Tau / segments);
            float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
            // With inner = 0 the first two corners meet in the centre; the first triangle of the
            // quad is dropped and the second fills the slice.
            b.Quad(
                b.Vertex(d0 * inner, Vector3.UnitY, new Vector2(u0, 0)),
                b.Vertex(d1 * inner, Vector3.UnitY, new Vector2(u1, 0)),
                b.Vertex(d1 * outer, Vector3.UnitY, new Vector2(u1, 1)),
                b.Vertex(d0 * outer, Vector3.UnitY, new Vector2(u0, 1)));
        }
        return b.Build("Ring");
    }

    private static Mesh BuildTopFrame(Vector3 size, Vector2 hole)
    {
        var b = new MeshBuilder();
        Vector2 half = new(size.X / 2f, size.Z / 2f), inner = hole / 2f;
        int Corner(Vector2 p) => b.Vertex(new Vector3(p.X, size.Y / 2f, p.Y), Vector3.UnitY, new Vector2(p.X / size.X + 0.5f, p.Y / size.Z + 0.5f));
        // Four trapezoids, each from a side of the face in to the side of the hole before it.
        ReadOnlySpan<Vector2> turns = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (var i = 0; i < 4; i++)
        {
            var (from, to) = (turns[i], turns[(i + 1) % 4]);
            b.Quad(Corner(from * half), Corner(to * half), Corner(to * inner), Corner(from * inner));
        }
        return b.Build("TopFrame");
    }

    private static Mesh BuildPlane(float width, float depth)
    {
        var b = new MeshBuilder();
        // x and z are -1 or 1, so the corners lie half a side from the origin and the texture
        // covers the rectangle once.
        int Corner(float x, float z) => b.Vertex(new Vector3(x * width / 2f, 0f, z * depth / 2f), Vector3.UnitY, new Vector2((x + 1f) / 2f, (z + 1f) / 2f));
        b.Quad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1));
        return b.Build("Plane");
    }
}
