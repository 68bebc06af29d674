namespace SlayerCamp.Game;

/// <summary>The solid scenery of a level: trees, rocks, logs and tents, each with its collider and navigation obstacle.</summary>
public static class Props
{
    public static GameObject Create(PropLayout prop, Transform parent)
    {
        var go = new GameObject(prop.Kind, parent);
        go.transform.localPosition = new Vector3(prop.Position[0], 0, prop.Position[1]);
        go.transform.localEulerAngles = new Vector3(0, prop.Rotation, 0);
        go.transform.localScale = Vector3.One * prop.Scale;
        switch (prop.Kind)
        {
            case "tree": Tree(go.transform); break;
            case "rock": Rock(go.transform); break;
            case "log": Log(go.transform); break;
            default: Tent(go.transform); break;
        }
        return go;
    }

    private static void Tree(Transform t)
    {
        Parts.Mesh("Trunk", t, ProceduralMeshes.Cylinder(0.25f, 1.4f, 10), Palette.TreeTrunk, new Vector3(0, 0.7f, 0));
        Parts.Mesh("Leaves", t, ProceduralMeshes.Cone(1.2f, 2.2f, 10), Palette.TreeLeaves, new Vector3(0, 1.4f, 0));
        Parts.Mesh("Top", t, ProceduralMeshes.Cone(0.85f, 1.6f, 10), Palette.TreeLeaves, new Vector3(0, 2.5f, 0));
        Solid(t, new Vector3(0.6f, 2f, 0.6f), new Vector3(0, 1f, 0));
    }

    private static void Rock(Transform t)
    {
        var r = Parts.Mesh("Stone", t, ProceduralMeshes.Sphere(0.7f, 6), Palette.Rock, new Vector3(0, 0.35f, 0));
        r.transform.localScale = new Vector3(1.3f, 0.8f, 1f);
        Solid(t, new Vector3(1.6f, 1f, 1.3f), new Vector3(0, 0.5f, 0));
    }

    private static void Log(Transform t)
    {
        Parts.Mesh("Log", t, ProceduralMeshes.Cylinder(0.3f, 2.6f, 10), Palette.Log, new Vector3(0, 0.3f, 0), new Vector3(0, 0, 90));
        Solid(t, new Vector3(2.6f, 0.6f, 0.6f), new Vector3(0, 0.3f, 0));
    }

    private static void Tent(Transform t)
    {
        Parts.Mesh("Canvas", t, ProceduralMeshes.Cone(1.3f, 1.8f, 4), Palette.Tent, new Vector3(0, 0.9f, 0), new Vector3(0, 45, 0));
        Solid(t, new Vector3(1.8f, 1.8f, 1.8f), new Vector3(0, 0.9f, 0));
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
