namespace SlayerCamp.Game;

/// <summary>
/// The land beyond a level's walls, so the camera never shows the edge of the world: a field reaching past the
/// view and a wood of trees and rocks round the arena. Scenery only, placed by a fixed pattern of the ground's
/// size, so every run of a level looks the same and draws nothing from the game's random source. The wood is
/// merged block by block, so the view skips the blocks it does not see, and its shapes are plainer than the
/// arena's: from the level camera they read the same at a fraction of the triangles.
/// </summary>
public static class Outskirts
{
    /// <summary>How far beyond the walls the wood reaches; the camera sees about this far past the Slayer.</summary>
    public const float Reach = 20f;

    /// <summary>Side of the square each tree or rock stands in.</summary>
    public const float Cell = 4f;

    /// <summary>Clear ground kept along the outside of the walls.</summary>
    public const float Verge = 1.5f;

    public const float FieldSize = 240f;

    /// <summary>How far the field reaches in under the arena's ground from its edge, so no crack opens between them.</summary>
    public const float FieldUnderGround = 0.5f;

    /// <summary>Side of the square blocks the wood is merged in.</summary>
    public const float Block = 24f;

    public static void Create(GroundLayout ground, Transform parent)
    {
        // Its top lies a hair under the arena's ground, which covers it inside the walls. Only the top round the arena is
        // drawn: under the ground each of its pixels would still be rasterised and depth-tested for nothing.
        var hole = new Vector2(ground.Width, ground.Depth) - new Vector2(2 * FieldUnderGround);
        Parts.Textured("Field", parent, ProceduralMeshes.TopFrame(new Vector3(FieldSize, 0.2f, FieldSize), hole), LookMaterials.Current.Environment, AtlasRegion.Field, new Vector3(0, -0.12f, 0));
        var wood = new GameObject("Wood", parent).transform;
        var blocks = new Dictionary<(int, int), Transform>();
        var halfW = ground.Width / 2 + 1 + Verge;
        var halfD = ground.Depth / 2 + 1 + Verge;
        var columns = (int)MathF.Ceiling((halfW + Reach) / Cell);
        var rows = (int)MathF.Ceiling((halfD + Reach) / Cell);
        for (var i = -columns; i < columns; i++)
        for (var j = -rows; j < rows; j++)
        {
            var h = Hash(i, j);
            var at = new Vector3((i + 0.15f + 0.7f * Unit(h, 0)) * Cell, 0, (j + 0.15f + 0.7f * Unit(h, 1)) * Cell);
            if (MathF.Abs(at.X) < halfW && MathF.Abs(at.Z) < halfD) continue;
            var pick = Unit(h, 2);
            if (pick > 0.92f) continue;
            var kind = pick < 0.72f ? "tree" : "rock";
            var key = ((int)MathF.Floor(at.X / Block), (int)MathF.Floor(at.Z / Block));
            if (!blocks.TryGetValue(key, out var block)) blocks.Add(key, block = new GameObject($"Block{key.Item1},{key.Item2}", wood).transform);
            Props.Dressing(kind, at, 360f * Unit(h, 3), 0.8f + 0.7f * Unit(h, 4), block, plain: true);
        }
        // In the order the blocks were made, not the dictionary's.
        for (var b = 0; b < wood.childCount; b++) StaticBatching.Combine(wood.GetChild(b).gameObject);
    }

    // A well-mixed 32-bit hash of the cell, so neighbouring cells look unrelated.
    private static uint Hash(int i, int j)
    {
        var h = (uint)i * 0x9E3779B1u ^ (uint)j * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        return h ^ (h >> 15);
    }

    // Six bits of the hash, from the given slot, as a number in 0…1.
    private static float Unit(uint hash, int slot) => ((hash >> (slot * 5)) & 63u) / 63f;
}
