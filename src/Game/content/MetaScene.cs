namespace SlayerCamp.Game;

/// <summary>
/// Builds the meta scene: the Slayer's camp at night. The Slayer stands by the fire, seen by the menu camera; its
/// likeness on a stand to the right is the shop's figure; the loading camera looks up at the Slayer from low in
/// front. The figures face +z, towards the cameras, so the shop figure's reset rotation shows its front.
/// </summary>
public static class MetaScene
{
    public static readonly Vector3 SlayerAt = new(0, 0, 0);
    public static readonly Vector3 StandAt = new(8, 0, 0.5f);
    public static readonly Vector3 FireAt = new(-1.7f, 0, -1.2f);
    public const float StandHeight = 0.35f;

    public static void Build(Scene scene)
    {
        var stage = new GameObject("Stage");
        Scenery(stage.transform);
        Flames(stage.transform, FireAt);
        Embers(stage.transform, FireAt);
        var controler = stage.AddComponent<MetaControler>();
        controler._ShopSlayer = Figure("Slayer", SlayerAt, stage.transform);
        controler._killerShop = Stand(stage.transform);
        Lights(stage.transform);
        controler._cameraBrain = MainCamera();
        controler._menuCamera = VirtualCamera("MenuCamera", new Vector3(0, 2.4f, 8.5f), new Vector3(0, 1.05f, 0), stage.transform, on: true);
        // Aimed under the stand, so the figure stands clear above the shop's sheet over the lower part of the screen.
        controler._shopCamera = VirtualCamera("ShopCamera", StandAt + new Vector3(0, 2.2f, 8.6f), StandAt + new Vector3(0, -1.1f, 0), stage.transform, on: false);
        controler._loadingCamera = VirtualCamera("LoadingCamera", new Vector3(2.4f, 1.2f, 6.6f), new Vector3(-0.3f, 0.15f, 0), stage.transform, on: false);
    }

    private static void Scenery(Transform parent)
    {
        var camp = new GameObject("Camp", parent);
        Parts.Mesh("Ground", camp.transform, ProceduralMeshes.Box(new Vector3(60, 1, 60)), LookMaterials.Current.Ground, new Vector3(0, -0.5f, 0));
        Parts.Mesh("Clearing", camp.transform, ProceduralMeshes.Cylinder(6.5f, 0.04f, 24), Palette.CampFloor, new Vector3(1, 0.02f, -1));
        foreach (var (kind, x, z, turn, size) in new[]
        {
            ("tent", -3.2f, -4.4f, 15f, 1f), ("tent", 3.0f, -4.8f, -20f, 1f), ("log", -2.2f, 1.6f, 70f, 0.8f), ("log", 2.4f, 1.2f, -65f, 0.8f),
            ("rock", -3.2f, 3.5f, 0f, 0.8f), ("rock", 5.2f, 2.6f, 40f, 0.6f), ("rock", 10.5f, -1.5f, 10f, 1f),
            ("tree", -7f, -8f, 0f, 1.4f), ("tree", -2f, -10f, 0f, 1.6f), ("tree", 3f, -9f, 0f, 1.3f), ("tree", 8f, -8f, 0f, 1.5f),
            ("tree", 12f, -5f, 0f, 1.4f), ("tree", -9f, -3f, 0f, 1.2f), ("tree", 12.5f, 3f, 0f, 1.1f), ("tree", 5.5f, -6.5f, 0f, 1.1f),
        })
            Props.Dressing(kind, new Vector3(x, 0, z), turn, size, camp.transform);
        Fence(camp.transform);
        Fire(camp.transform, FireAt);
        StaticBatching.Combine(camp);
    }

    // The camp's back fence, a row of posts and two rails behind the tents.
    private static void Fence(Transform parent)
    {
        for (var x = -10f; x <= 14f; x += 2f)
            Parts.Mesh("Post", parent, ProceduralMeshes.Box(new Vector3(0.2f, 1.4f, 0.2f)), Palette.Fence, new Vector3(x, 0.7f, -6.2f));
        Parts.Mesh("Rail", parent, ProceduralMeshes.Box(new Vector3(24.2f, 0.12f, 0.1f)), Palette.Fence, new Vector3(2, 1.1f, -6.1f));
        Parts.Mesh("Rail", parent, ProceduralMeshes.Box(new Vector3(24.2f, 0.12f, 0.1f)), Palette.Fence, new Vector3(2, 0.55f, -6.1f));
    }

    private static void Fire(Transform parent, Vector3 at)
    {
        var fire = new GameObject("Fire", parent);
        fire.transform.localPosition = at;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            Parts.Mesh("Stone", fire.transform, ProceduralMeshes.Sphere(0.2f, 4), Palette.Rock, new Vector3(MathF.Cos(a) * 0.75f, 0.1f, MathF.Sin(a) * 0.75f));
        }
        Parts.Mesh("Wood", fire.transform, ProceduralMeshes.Cylinder(0.08f, 1.1f, 6), Palette.Log, new Vector3(0, 0.12f, 0), new Vector3(0, 40, 90));
        Parts.Mesh("Wood", fire.transform, ProceduralMeshes.Cylinder(0.08f, 1.1f, 6), Palette.Log, new Vector3(0, 0.12f, 0), new Vector3(0, -40, 90));
    }

    private static readonly Color FlameMiddle = Color.FromHex("#FF8A1F");

    // Apart from the merged scenery, so they can flicker: three tongues, the smaller ones in front, each breathing at its own pace.
    private static void Flames(Transform parent, Vector3 at)
    {
        var flames = new GameObject("Flames", parent);
        flames.transform.localPosition = at;
        foreach (var (name, radius, height, color, place, beat) in new[]
        {
            ("Back", 0.42f, 1.0f, Palette.Rage, new Vector3(0, 0.5f, -0.05f), 0.23f),
            ("Middle", 0.28f, 0.72f, FlameMiddle, new Vector3(-0.16f, 0.36f, 0.2f), 0.17f),
            ("Front", 0.2f, 0.5f, Palette.Spark, new Vector3(0.14f, 0.25f, 0.3f), 0.13f),
        })
        {
            var flame = Parts.Mesh(name, flames.transform, ProceduralMeshes.Cone(radius, height, 10), color, place);
            var pulse = flame.gameObject.AddComponent<Pulse>();
            (pulse._repit, pulse._scaleUp, pulse._duration) = (true, 1.1f, beat);
        }
    }

    // The embers stay apart from the merged scenery: particles are drawn on their own.
    private static void Embers(Transform parent, Vector3 at) =>
        Parts.Rising("Embers", parent, at + new Vector3(0, 0.7f, 0), 10, new FloatRange(0.8f, 1.4f), new FloatRange(0.4f, 1.1f), new FloatRange(0.05f, 0.11f),
            Palette.Spark, Palette.Rage, 0.25f, -0.15f);

    /// <summary>A Slayer from the level's own prefab, so its look and skins are the Slayer's; it stands still.</summary>
    private static SlayerMove Figure(string name, Vector3 at, Transform parent)
    {
        var figure = SlayerPrefab.Create(at, parent, new GameObject(name + "Anchor", parent).transform);
        figure.gameObject.name = name;
        figure._inMove = false;
        figure.GetComponent<Rigidbody>()!.isKinematic = true;
        return figure;
    }

    /// <summary>The shop's stand: a round plinth with the Slayer's likeness on it, turned by the shop and reset on entry.</summary>
    private static Transform Stand(Transform parent)
    {
        var stand = new GameObject("ShopStand", parent);
        stand.transform.localPosition = StandAt;
        Parts.Mesh("Plinth", stand.transform, ProceduralMeshes.Cylinder(1.1f, StandHeight, 24), Palette.Wall, new Vector3(0, StandHeight / 2, 0));
        Parts.Mesh("Rim", stand.transform, ProceduralMeshes.Torus(1.1f, 0.06f, 24, 6), Palette.SlayerTrim, new Vector3(0, StandHeight, 0));
        return Figure("ShopSlayer", StandAt + new Vector3(0, StandHeight, 0), parent).transform;
    }

    private static void Lights(Transform parent)
    {
        var moon = new GameObject("Moon", parent).AddComponent<Light>();
        moon.transform.eulerAngles = new Vector3(50, 150, 0);
        moon.color = Color.FromHex("#C8D2FF");
        // No point light at the fire: it would light every surface per pixel, which costs the window more than the glow is worth.
        moon.intensity = 1.1f;
    }

    private static CameraBrain MainCamera()
    {
        var main = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = main.AddComponent<Camera>();
        camera.fieldOfView = LevelSceneBuilder.CameraFieldOfView;
        camera.backgroundColor = Color.FromHex("#141A24");
        var brain = main.AddComponent<CameraBrain>();
        brain.applyFieldOfView = false;
        // The moves before any shop visit (menu to loading) take the blend of the moves after one.
        brain.DefaultBlendTime = MetaTuning.OutShopBlendTime;
        main.AddComponent<CameraConstantWidth>().showsAtLeastReference = true;
        return brain;
    }

    private static GameObject VirtualCamera(string name, Vector3 at, Vector3 lookAt, Transform parent, bool on)
    {
        var vcam = new GameObject(name, parent).AddComponent<VirtualCamera>();
        vcam.transform.position = at;
        vcam.transform.rotation = Quat.LookRotation(lookAt - at, Vector3.UnitY);
        vcam.fieldOfView = LevelSceneBuilder.CameraFieldOfView;
        vcam.noise = null;
        vcam.gameObject.SetActive(on);
        return vcam.gameObject;
    }
}
