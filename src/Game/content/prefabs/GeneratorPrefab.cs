namespace SlayerCamp.Game;

/// <summary>
/// A generator: a yellow machine survivors crowd round, its repair zone (a trigger larger than the
/// machine), one repair bar (fed as both of its bars) and a lamp and a bar rim that turn green when it is repaired.
/// </summary>
public static class GeneratorPrefab
{
    public static readonly Vector3 MachineSize = new(1.2f, 1f, 1.2f);
    public static readonly Vector3 ZoneSize = new(3.2f, 2f, 3.2f);

    public static Generator Create(Vector3 position, Transform parent, PointerUI? pointer)
    {
        var parts = Body(position, parent);
        var generator = parts.Root.AddComponent<Generator>();
        generator._body = parts.Body;
        // Two bars of one progress only muddle which is the repair: both fields feed the same bar.
        generator._fixUI = parts.Bar;
        generator._fixProgresUI = parts.Bar;
        generator._arrow = pointer;
        generator._FXBreak = parts.Break;
        generator._animator = parts.Animator;
        parts.Show(generator);
        return generator;
    }

    /// <summary>The tutorial's generator on the same machine, its repair as the level data sets it.</summary>
    public static TutorialGenerator CreateTutorial(Vector3 position, Transform parent, TutorialPointer? pointer)
    {
        var parts = Body(position, parent);
        var generator = parts.Root.AddComponent<TutorialGenerator>();
        generator._body = parts.Body;
        generator._fixUI = parts.Bar;
        generator._fixProgresUI = parts.Bar;
        generator._arrow = pointer;
        generator._FXBreak = parts.Break;
        generator._animator = parts.Animator;
        parts.Show(generator);
        return generator;
    }

    /// <summary>The machine, its repair zone, bar, sparks and animation; the generator component comes on top.</summary>
    private static Built Body(Vector3 position, Transform parent)
    {
        var root = new GameObject("Generator", parent) { layer = GameLayers.RepairZone };
        root.transform.localPosition = position;
        var zone = root.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = ZoneSize;
        zone.center = new Vector3(0, 1, 0);

        var machine = new GameObject("Machine", root.transform);
        var body = Parts.Mesh("Body", machine.transform, ProceduralMeshes.RoundedBox(MachineSize, 0.12f), Palette.GeneratorBody, new Vector3(0, MachineSize.Y / 2, 0));
        body.sharedMaterials = [Materials.Of(Palette.GeneratorBody), Materials.Flicker()];
        body.castShadow = true;
        Parts.Mesh("Base", machine.transform, ProceduralMeshes.Box(new Vector3(1.4f, 0.15f, 1.4f)), Palette.GeneratorMetal, new Vector3(0, 0.07f, 0));
        Parts.Mesh("Exhaust", machine.transform, ProceduralMeshes.Cylinder(0.1f, 0.5f, 8), Palette.GeneratorMetal, new Vector3(0.35f, 1.2f, -0.3f));
        var fan = Parts.Point("Fan", machine.transform, new Vector3(0, 0.55f, -0.62f));
        Parts.Mesh("Blades", fan, ProceduralMeshes.Box(new Vector3(0.7f, 0.12f, 0.05f)), Palette.GeneratorMetal, Vector3.Zero);
        Parts.Mesh("Blades2", fan, ProceduralMeshes.Box(new Vector3(0.12f, 0.7f, 0.05f)), Palette.GeneratorMetal, Vector3.Zero);
        var lamp = Parts.Point("Lamp", machine.transform, new Vector3(-0.3f, 1.05f, 0.2f));
        var lampBulb = Parts.Mesh("Bulb", lamp, ProceduralMeshes.Sphere(0.14f, 6), Palette.LampOff, Vector3.Zero);
        Props.Solid(machine.transform, MachineSize, new Vector3(0, MachineSize.Y / 2, 0));

        var breakSparks = Parts.Burst("BreakSparks", root.transform, new Vector3(0, 1, 0), 40, Palette.Spark, Color.white, 6, 0.25f);
        var animator = root.AddComponent<Animator>();
        animator.controller = GeneratorAnimations.CreateController();
        return new Built(root, machine, body, RepairBar(root.transform), breakSparks, animator, lampBulb);
    }

    private sealed record Built(GameObject Root, GameObject Machine, MeshRenderer Body, HealthBar Bar, ParticleSystem Break, Animator Animator, MeshRenderer Bulb)
    {
        /// <summary>The lamp and the sound that follow the generator's state.</summary>
        public void Show(IRepairState generator)
        {
            Root.AddComponent<GeneratorSound>()._generator = generator;
            Machine.AddComponent<GeneratorLamp>().Set(Bulb, Bar._imageBar, generator);
        }
    }

    /// <summary>A bar that starts empty and runs from red through yellow to green as the repair grows.</summary>
    private static HealthBar RepairBar(Transform parent)
    {
        var bar = Parts.Bar("RepairBar", parent, new Vector3(0, 1.9f, 0), new Vector2(78, 11), priority: 0);
        bar._imageBar.fillAmount = 0;
        bar._gradient = new Gradient((0f, Color.FromHex("#E04B3A")), (0.5f, Color.FromHex("#F2C230")), (1f, Color.FromHex("#52D66B")));
        return bar;
    }
}
