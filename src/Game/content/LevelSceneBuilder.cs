namespace SlayerCamp.Game;

/// <summary>
/// Turns a level layout into a level scene: ground and scenery, the camp, generators, survivors, the
/// Slayer, the camera rig, the level's overlay, the trap spawner with its bar, and the controllers, then
/// bakes the navigation mesh.
/// </summary>
public static class LevelSceneBuilder
{
    public const float BorderHeight = 1.5f;
    public static readonly Vector3 CameraOffset = new(0, 18, -11f);
    public const float CameraFieldOfView = 60f;

    public static void Build(LevelLayout layout)
    {
        GameLayers.Configure();
        var level = new GameObject("Level");
        level.AddComponent<HideLabelsUnderMeta>();
        var scenery = new GameObject("Scenery", level.transform);
        Ground(layout.Ground, scenery.transform);
        for (var i = 0; i < layout.Walls.Length; i++) Wall(layout.Walls[i], i, scenery.transform);
        foreach (var prop in layout.Props) Props.Create(prop, scenery.transform);
        if (layout.Tutorial is { } tutorial) Camp.Create<TutorialTrigger>(layout.Camp, scenery.transform)._tutorialN = tutorial.Number;
        else Camp.Create<CampTrigger>(layout.Camp, scenery.transform);
        StaticBatching.Combine(scenery);
        // Apart from the scenery, whose merge would join its blocks back into one.
        Outskirts.Create(layout.Ground, new GameObject("Outskirts", level.transform).transform);
        Light();

        if (layout.Tutorial is { } script) TutorialSceneBuilder.Cast(layout, script, level.transform);
        else Cast(layout, level.transform);
        NavMesh.Bake(SurvivorPrefab.AgentRadius, 0.5f);
    }

    private static void Cast(LevelLayout layout, Transform level)
    {
        var (overlay, uiRoot) = LevelUi.Create();
        var generators = new List<Generator>();
        for (var i = 0; i < layout.Generators.Length; i++)
        {
            var pointer = LevelUi.Pointer($"GeneratorPointer{i}", uiRoot, Palette.GeneratorArrow);
            generators.Add(GeneratorPrefab.Create(At(layout.Generators[i]), level, pointer));
            pointer.SetTarget = generators[^1].transform;
        }

        var standing = layout.SurvivorPoints.Select((p, i) => Marker($"Stand{i}", p, level)).ToArray();
        var survivors = standing.Select((point, i) => SurvivorPrefab.Create(point.position, i, layout.SurvivorSpeed, level)).ToList();

        var (slayer, camera) = Slayer<Attack, Saw>(layout, level);
        var controllers = Controllers(level, camera);
        KillPhrases(slayer.transform, level);
        var names = controllers.AddComponent<RandPosition>();
        names._points = standing;
        names._survivers = survivors.Select(s => s.transform).ToArray();
        names._surviversName = survivors.Select(s => s._nameText!).ToArray();
        names._names = SurvivorNames.Pool;

        var spawner = TrapSpawner(layout, slayer.transform, level);
        spawner._trap = TrapPrefabs.All(spawner.transform);

        var referee = controllers.AddComponent<LevelComtroler>();
        referee._trapUI = TrapBar.Create(spawner);
        referee.leveelCanwas = overlay;
        referee._slayer = slayer;
        referee._surviversPointer = LevelUi.Pointer("SurvivorPointer", uiRoot, Palette.SurvivorArrow);
        referee._survivors = survivors;
        referee._generators = generators;
        referee._SafePoint = layout.SafePoints.Select((p, i) => Marker($"SafePoint{i}", p, level)).ToList();
        referee._exit = Marker("Exit", layout.Exit, level);
    }

    /// <summary>The Slayer in its camp, with the camera rig that follows it and the shaker on that camera.</summary>
    internal static (SlayerMove Slayer, VirtualCamera Camera) Slayer<TAttack, TSaw>(LevelLayout layout, Transform level)
        where TAttack : Attack, new() where TSaw : Saw, new()
    {
        var anchor = new GameObject("CameraAnchor", level).transform;
        anchor.position = At(layout.SlayerStart);
        var slayer = SlayerPrefab.Create<TAttack, TSaw>(At(layout.SlayerStart), level, anchor);
        return (slayer, CameraRig(anchor));
    }

    /// <summary>The object of the level's controllers, with the coin counter and the shaker of the level camera.</summary>
    internal static GameObject Controllers(Transform level, VirtualCamera camera)
    {
        var controllers = new GameObject("Controllers", level);
        controllers.AddComponent<CoinControler>();
        controllers.AddComponent<CinemaScreenShaker>().virtualCamera = camera;
        return controllers;
    }

    internal static Vector3 At(float[] p) => new(p[0], 0, p[1]);

    /// <summary>The spawner and its point: carried by the Slayer, so traps land ahead of wherever it faces.</summary>
    internal static TrapSpawner TrapSpawner(LevelLayout layout, Transform slayer, Transform parent)
    {
        var spawner = new GameObject("Traps", parent).AddComponent<TrapSpawner>();
        spawner._spawnPoint = Parts.Point("TrapSpawnPoint", slayer, At(layout.TrapSpawn));
        return spawner;
    }

    internal static Transform Marker(string name, float[] p, Transform parent)
    {
        var t = new GameObject(name, parent).transform;
        t.position = At(p);
        return t;
    }

    private static void Ground(GroundLayout ground, Transform parent)
    {
        var floor = Parts.Mesh("Ground", parent, ProceduralMeshes.Box(new Vector3(ground.Width, 1, ground.Depth)), LookMaterials.Current.Ground, new Vector3(0, -0.5f, 0));
        floor.gameObject.AddComponent<BoxCollider>().size = new Vector3(ground.Width, 1, ground.Depth);
        var surface = floor.gameObject.AddComponent<NavMeshSurface>();
        surface.center = new Vector3(0, 0.5f, 0);
        surface.size = new Vector2(ground.Width, ground.Depth);
        surface.agentRadius = SurvivorPrefab.AgentRadius;
        var halfW = ground.Width / 2;
        var halfD = ground.Depth / 2;
        Border(parent, new Vector3(0, 0, -halfD - 0.5f), new Vector3(ground.Width + 2, BorderHeight, 1));
        Border(parent, new Vector3(0, 0, halfD + 0.5f), new Vector3(ground.Width + 2, BorderHeight, 1));
        Border(parent, new Vector3(-halfW - 0.5f, 0, 0), new Vector3(1, BorderHeight, ground.Depth + 2));
        Border(parent, new Vector3(halfW + 0.5f, 0, 0), new Vector3(1, BorderHeight, ground.Depth + 2));
    }

    private static void Border(Transform parent, Vector3 at, Vector3 size)
    {
        var wall = Parts.Mesh("Border", parent, ProceduralMeshes.Box(size), Palette.Wall, at + new Vector3(0, size.Y / 2, 0));
        // An obstacle as well as a collider: paths keep a body's width off the border, so none leads
        // into a gap between a prop and the border that only the navigation's coarse edge left open.
        Props.Solid(wall.transform, size, Vector3.Zero);
    }

    private static void Wall(WallLayout w, int index, Transform parent)
    {
        var size = new Vector3(w.Size[0], w.Height, w.Size[1]);
        var wall = Parts.Mesh($"Wall{index}", parent, ProceduralMeshes.RoundedBox(size, 0.08f), Palette.Wall, new Vector3(w.Center[0], w.Height / 2, w.Center[1]), new Vector3(0, w.Rotation, 0));
        Props.Solid(wall.transform, size, Vector3.Zero);
    }

    private static void Light()
    {
        var go = new GameObject("Moon");
        go.transform.eulerAngles = new Vector3(55, -30, 0);
        var light = go.AddComponent<Light>();
        light.intensity = 1.1f;
        light.color = Color.FromHex("#E8ECFF");
    }

    /// <summary>The main camera above and behind the Slayer, looking along +z as the world-axis controls expect.</summary>
    private static VirtualCamera CameraRig(Transform anchor)
    {
        var main = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = main.AddComponent<Camera>();
        camera.fieldOfView = CameraFieldOfView;
        // Past the field the sky takes its colour, like a low mist, should any view reach so far.
        camera.backgroundColor = Palette.Field;
        main.AddComponent<CameraBrain>().applyFieldOfView = false;
        main.AddComponent<CameraConstantWidth>().showsAtLeastReference = true;
        var vcam = new GameObject("LevelCamera").AddComponent<VirtualCamera>();
        vcam.followOffset = CameraOffset;
        vcam.lookAtOffset = new Vector3(0, 0, 2.5f);
        vcam.fieldOfView = CameraFieldOfView;
        // A hurt survivor nudges the view by a few pixels; a kill (ten times the gain) jolts it.
        vcam.noise!.positionAmplitude = 0.06f;
        vcam.noise.rotationAmplitude = 0.35f;
        var side = vcam.gameObject.AddComponent<PlaySideInfo>();
        side._isSlayer = true;
        side._slayer = anchor.gameObject;
        side._camera = vcam;
        return vcam;
    }

    private static void KillPhrases(Transform slayer, Transform parent)
    {
        var go = new GameObject("KillPhrase", parent);
        var text = go.AddComponent<TextMesh3D>();
        text.color = Palette.Rage;
        text.characterSize = 0.9f;
        var phrases = go.AddComponent<KillPhrases>();
        phrases._text = text;
        phrases._slayer = slayer;
    }
}
