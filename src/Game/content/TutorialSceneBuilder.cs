namespace SlayerCamp.Game;

/// <summary>
/// The cast of a tutorial level from its script: gates, tutorial generators and survivors, waypoints, the Slayer
/// with the tutorial's weapon, the referee with its stage line, and the trap stage with its one turret.
/// </summary>
public static class TutorialSceneBuilder
{
    /// <summary>Traps the trap stage offers, by trap index: the one turret.</summary>
    public static readonly int[] StageTraps = [0, 0, 1, 0];
    public const int StageTrap = 2;

    public static void Cast(LevelLayout layout, TutorialLayout script, Transform level)
    {
        var ui = TutorialUi.Create();
        var gates = script.Gates.Select((g, i) => Gate(g, i, level)).ToArray();
        for (var i = 0; i < layout.Generators.Length; i++) Generator(layout.Generators[i], script.Generators[i], i, gates, level, ui.Root);

        var survivors = layout.SurvivorPoints.Select((p, i) =>
            SurvivorPrefab.CreateTutorial(LevelSceneBuilder.At(p), i, layout.SurvivorSpeed, level, SurvivorGate(script, i, gates))).ToList();
        for (var i = 0; i < script.Waypoints.Length; i++) Waypoint(script.Waypoints[i], i, level);

        var (slayer, camera) = LevelSceneBuilder.Slayer<TutorialKnife, TutorialSaw>(layout, level);
        var controllers = LevelSceneBuilder.Controllers(level, camera);
        var referee = controllers.AddComponent<TutorialControler>();
        referee._tutorialN = script.Number;
        referee.leveelCanwas = ui.Overlay;
        referee._surviversPointer = LevelUi.TutorialPointer("SurvivorPointer", ui.Root, Palette.SurvivorArrow);
        referee._tutorialText = ui.StageText;
        referee._slayer = slayer;
        referee._survivors = survivors;
        referee._SafePointStage1 = layout.SafePoints.Select((p, i) => LevelSceneBuilder.Marker($"SafePoint{i}", p, level)).ToArray();
        if (script.TrapStage is { } stage) TrapStage(stage, layout, slayer, level, referee, ui);
    }

    private static MoveUpDown? SurvivorGate(TutorialLayout script, int survivor, MoveUpDown[] gates) =>
        survivor < script.SurvivorGates.Length && script.SurvivorGates[survivor] >= 0 ? gates[script.SurvivorGates[survivor]] : null;

    private static void Generator(float[] at, TutorialGeneratorLayout data, int index, MoveUpDown[] gates, Transform level, Transform uiRoot)
    {
        var pointer = LevelUi.TutorialPointer($"GeneratorPointer{index}", uiRoot, Palette.GeneratorArrow);
        var generator = GeneratorPrefab.CreateTutorial(LevelSceneBuilder.At(at), level, pointer);
        pointer.SetTarget = generator.transform;
        generator._fixProgres = data.Progress;
        generator.isFixed = data.Progress >= generator._fullFix;
        generator._gate = gates[data.Gate];
        generator._nextDestinetion = LevelSceneBuilder.Marker($"GeneratorNext{index}", data.Next, level);
        if (data.Marker) generator._qwestArrow = Marker(generator.transform);
    }

    /// <summary>A green pin turning over the generator: the sign to walk into it, gone once it is broken.</summary>
    private static Rotate Marker(Transform generator)
    {
        var pin = new GameObject("QuestMarker", generator);
        pin.transform.localPosition = new Vector3(0, 3.2f, 0);
        Parts.Mesh("Pin", pin.transform, ProceduralMeshes.Cone(0.35f, 0.7f, 12), Palette.LampOn, Vector3.Zero, new Vector3(180, 0, 0));
        Parts.Mesh("Ring", pin.transform, ProceduralMeshes.Torus(0.45f, 0.07f, 20, 6), Palette.LampOn, new Vector3(0, 0.5f, 0));
        var turn = pin.AddComponent<Rotate>();
        turn._rotetion = new Vector3(0, 4, 0);
        return turn;
    }

    /// <summary>A bar standing in a passage, solid to the Slayer until opened; the navigation sees through it.</summary>
    private static MoveUpDown Gate(GateLayout g, int index, Transform level)
    {
        var size = new Vector3(g.Size[0], g.Height, g.Size[1]);
        var gate = Parts.Mesh($"TutorialGate{index}", level, ProceduralMeshes.Box(size), Palette.Gate, new Vector3(g.Center[0], g.Height / 2, g.Center[1]));
        gate.gameObject.AddComponent<BoxCollider>().size = size;
        var mover = gate.gameObject.AddComponent<MoveUpDown>();
        mover.Move = new Vector3(0, g.Height, 0);
        mover.duration = TutorialTuning.GateTime;
        return mover;
    }

    private static void Waypoint(WaypointLayout w, int index, Transform level)
    {
        var go = new GameObject($"Waypoint{index}", level) { layer = GameLayers.Waypoint };
        go.transform.localPosition = new Vector3(w.Center[0], 1, w.Center[1]);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(w.Size[0], 2, w.Size[1]);
        go.AddComponent<ToNextPoint>()._nextPoint = LevelSceneBuilder.Marker($"Waypoint{index}Next", w.Next, level);
    }

    /// <summary>
    /// The trap lesson: a trap bar offering only the turret, whose toggle stays unusable until the Slayer walks into
    /// the stage's box. The first press of the toggle opens the turret, for this level only, and moves the hand onto it;
    /// placing it (its one turret) gives the stick back.
    /// </summary>
    private static void TrapStage(TrapStageLayout stage, LevelLayout layout, SlayerMove slayer, Transform level, TutorialControler referee, TutorialUi.Parts ui)
    {
        var spawner = LevelSceneBuilder.TrapSpawner(layout, slayer.transform, level);
        spawner._trapCountDef = false;
        spawner._trapCount = (int[])StageTraps.Clone();
        var templates = TrapPrefabs.All(spawner.transform);
        templates[StageTrap] = TrapPrefabs.TutorialTurret(spawner.transform, stage.Radius, stage.Damage, stage.Ammo);
        spawner._trap = templates;
        var bar = TrapBar.Create(spawner);
        var toggle = bar._trapBarButton;
        var turret = bar.Buttons[StageTrap];
        toggle.interactable = false;
        ui.Hand._button = toggle;
        bar._openThisLevel = new bool[StageTraps.Length];
        // Once: the bar's own closing presses the toggle again later, with the hand gone.
        Action? unlock = null;
        unlock = () =>
        {
            bar._openThisLevel[StageTrap] = true;
            ui.Hand._button = turret;
            toggle.onClick.RemoveListener(unlock!);
        };
        toggle.onClick.AddListener(unlock);
        toggle.onClick.AddListener(referee.TrapMenu);
        turret.onClick.AddListener(referee.TrapButton);
        turret.onClick.AddListener(referee.SetStsecondStage);
        turret.onClick.AddListener(ui.Dimming.Hide);
        turret.onClick.AddListener(() => ui.Hand.gameObject.SetActive(false));

        var size = new Vector3(stage.Size[0], 2, stage.Size[1]);
        var trap = Camp.Trigger<TutorialTrap>("TrapStage", level, new Vector3(stage.Center[0], 1, stage.Center[1]), size);
        trap._grayScren = ui.Dimming;
        trap._text = ui.DimmingText;
        trap._Traps = turret;
        trap._TrapButtom = toggle;
        trap._hand = ui.Hand.gameObject;
    }
}
