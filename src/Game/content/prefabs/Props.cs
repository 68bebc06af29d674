namespace SlayerCamp.Game;

/// <summary>
/// The scenery of a level: trees, rocks, logs and tents. Inside the walls each has its collider and navigation
/// obstacle; the same shapes without them dress the land beyond the walls.
/// </summary>
public static class Props
{
    public static GameObject Create(PropLayout prop, Transform parent)
    {
        var go = Dressing(prop.Kind, new Vector3(prop.Position[0], 0, prop.Position[1]), prop.Rotation, prop.Scale, parent);
        var (size, centre) = prop.Kind switch
        {
            "tree" => (new Vector3(0.6f, 2f, 0.6f), new Vector3(0, 1f, 0)),
            "rock" => (new Vector3(1.6f, 1f, 1.3f), new Vector3(0, 0.5f, 0)),
            "log" => (new Vector3(2.6f, 0.6f, 0.6f), new Vector3(0, 0.3f, 0)),
            _ => (new Vector3(2.2f, 1.5f, 2.4f), new Vector3(0, 0.75f, 0)),
        };
        Solid(go.transform, size, centre);
        return go;
    }

    /// <summary>
    /// The look of a prop alone: meshes only, nothing blocks or is baked round it. <paramref name="plain"/> shapes
    /// suit the land beyond the walls: a tenth of the triangles, and from the level camera they read the same.
    /// </summary>
    public static GameObject Dressing(string kind, Vector3 localPosition, float rotation, float scale, Transform parent, bool plain = false)
    {
        var (round, rock) = plain ? (6, 2) : (10, 6);
        var go = new GameObject(kind, parent);
        go.transform.localPosition = localPosition;
        go.transform.localEulerAngles = new Vector3(0, rotation, 0);
        go.transform.localScale = Vector3.One * scale;
        switch (kind)
        {
            case "tree": Tree(go.transform, round); break;
            case "rock": Rock(go.transform, rock); break;
            case "log": Log(go.transform, round); break;
            default: Tent(go.transform); break;
        }
        return go;
    }

    private static void Tree(Transform t, int segments)
    {
        Parts.Mesh("Trunk", t, ProceduralMeshes.Cylinder(0.25f, 1.4f, segments), Palette.TreeTrunk, new Vector3(0, 0.7f, 0));
        // The foliage wears the level's look.
        var foliage = LookMaterials.Current.Environment;
        Parts.Textured("Leaves", t, ProceduralMeshes.Cone(1.2f, 2.2f, segments), foliage, AtlasRegion.Foliage, new Vector3(0, 1.4f, 0));
        Parts.Textured("Top", t, ProceduralMeshes.Cone(0.85f, 1.6f, segments), foliage, AtlasRegion.Foliage, new Vector3(0, 2.5f, 0));
    }

    private static void Rock(Transform t, int segments)
    {
        var r = Parts.Mesh("Stone", t, ProceduralMeshes.Sphere(0.7f, segments), Palette.Rock, new Vector3(0, 0.35f, 0));
        r.transform.localScale = new Vector3(1.3f, 0.8f, 1f);
    }

    private static void Log(Transform t, int segments) =>
        Parts.Mesh("Log", t, ProceduralMeshes.Cylinder(0.3f, 2.6f, segments), Palette.Log, new Vector3(0, 0.3f, 0), new Vector3(0, 0, 90));

    /// <summary>A ridge tent: two sloping canvas sides on a pole, a dark doorway at the front, guy lines pegged out.</summary>
    private static void Tent(Transform t)
    {
        const float ridge = 1.45f;
        const float length = 2.2f;
        const float slope = 40f;
        var side = new Vector3(0.08f, ridge / MathF.Cos(slope * Mathf.Deg2Rad), length);
        var reach = side.Y / 2 * MathF.Sin(slope * Mathf.Deg2Rad);
        Parts.Mesh("SideL", t, ProceduralMeshes.Box(side), Palette.Tent, new Vector3(-reach, ridge / 2, 0), new Vector3(0, 0, -slope));
        Parts.Mesh("SideR", t, ProceduralMeshes.Box(side), Palette.TentShade, new Vector3(reach, ridge / 2, 0), new Vector3(0, 0, slope));
        Parts.Mesh("Ridge", t, ProceduralMeshes.Cylinder(0.06f, length + 0.3f, 6), Palette.TreeTrunk, new Vector3(0, ridge + 0.03f, 0), new Vector3(90, 0, 0));
        // The doorway: a dark wedge set just inside the front, opening towards -Z.
        Parts.Mesh("Door", t, ProceduralMeshes.Cone(0.55f, ridge * 0.8f, 3), Palette.TentDoor, new Vector3(0, ridge * 0.4f, -length / 2 + 0.15f), new Vector3(0, 180, 0));
        Parts.Mesh("PoleFront", t, ProceduralMeshes.Cylinder(0.05f, ridge, 6), Palette.TreeTrunk, new Vector3(0, ridge / 2, -length / 2 - 0.1f));
        Parts.Mesh("PoleBack", t, ProceduralMeshes.Cylinder(0.05f, ridge, 6), Palette.TreeTrunk, new Vector3(0, ridge / 2, length / 2 + 0.1f));
        foreach (var z in new[] { -1f, 1f })
            Parts.Mesh("Peg", t, ProceduralMeshes.Box(new Vector3(0.08f, 0.25f, 0.08f)), Palette.TreeTrunk, new Vector3(0, 0.12f, z * (length / 2 + 0.6f)));
    }

    /// <summary>Blocks the Slayer and the survivors' paths.</summary>
    public static void Solid(Transform t, Vector3 size, Vector3 center)
    {
        var box = t.gameObject.AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
        var obstacle = t.gameObject.AddComponent<NavMeshObstacle>();
        obstacle.size = size;
        obstacle.center = center;
    }
}
