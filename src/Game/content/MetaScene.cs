/*
 * Fills the scene with a ground slab, a fire and six props under one "Camp" root, merges that
 * root, then adds a moon light and the main camera as separate objects outside it.
 */
namespace SlayerCamp.Game;

/// <summary>Builds the meta scene: the Slayer's camp at night, seen from the menu.</summary>
public static class MetaScene
{
    public static void Build(Scene scene)
    {
        var camp = new GameObject("Camp");
        Parts.Mesh("Ground", camp.transform, ProceduralMeshes.Box(new Vector3(40, 1, 40)), Palette.Ground, new Vector3(0, -0.5f, 0));
        Parts.Mesh("Fire", camp.transform, ProceduralMeshes.Cone(0.5f, 1f, 8), Palette.Rage, new Vector3(0, 0.5f, 0));
        foreach (var (kind, x, z) in new[] { ("tent", -4f, 3f), ("tent", 4f, 4f), ("tree", -7f, 8f), ("tree", 7f, 9f), ("log", 0f, -2f), ("rock", 2.5f, 1f) })
            Props.Create(new PropLayout { Kind = kind, Position = [x, z] }, camp.transform);
        // Runs once the ground, fire and props all hang under the camp, because a child added
        // afterwards would not be part of the merge.
        StaticBatching.Combine(camp);
        var light = new GameObject("Moon").AddComponent<Light>();
        light.transform.eulerAngles = new Vector3(50, -30, 0);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = Color.FromHex("#141A24");
        // From height 9, a pitch of 32 degrees meets the ground 9 / tan 32 = 14.4 units ahead, at
        // z = 2.4, just behind the fire.
        camera.transform.position = new Vector3(0, 9, -12);
        camera.transform.eulerAngles = new Vector3(32, 0, 0);
    }
}
