namespace SlayerCamp.Game;

/// <summary>
/// The four traps in trap-index order (bear trap, mine, crossbow turret, hypnosis trap), built to read at a
/// glance from the level camera; every one pops in as it lands.
/// </summary>
public static class TrapPrefabs
{
    public const float BearTrapReach = 0.7f;
    public const float MineReach = 0.8f;
    public const float BoltRadius = 0.08f;
    /// <summary>A bolt that flies over every wall is gone after this long.</summary>
    public const float BoltLife = 1f;
    public const float KillerReachRadius = 1.1f;
    public const float CrossbowHeight = 0.95f;

    private static readonly Color Steel = Color.FromHex("#B8C2CC");
    private static readonly Color SteelDark = Color.FromHex("#4E5862");
    private static readonly Color MineBody = Color.FromHex("#4B5A33");
    private static readonly Color Warning = Color.FromHex("#FF3B30");
    private static readonly Color Wood = Color.FromHex("#A0642C");
    private static readonly Color BoltColor = Color.FromHex("#FFE07A");
    private static readonly Color Hypnosis = Color.FromHex("#8E44FF");
    private static readonly Color HypnosisGlow = Color.FromHex("#E3C8FF");
    private static readonly Color BlastHot = Color.FromHex("#FFD54A");
    private static readonly Color BlastCool = Color.FromHex("#FF5A1F");

    /// <summary>Templates by trap index; bolts fired by the turrets fly free under <paramref name="boltHolder"/>.</summary>
    public static Prefab[] All(Transform boltHolder) =>
        [new("BearTrap", BearTrap), new("Mine", Mine), new("CrossbowTurret", () => CrossbowTurret(boltHolder)), new("HypnosisTrap", HypnosisTrap)];

    private static GameObject BearTrap()
    {
        var root = Root("BearTrap", GameLayers.Trap);
        var reach = root.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.size = new Vector3(BearTrapReach * 2, 1, BearTrapReach * 2);
        reach.center = new Vector3(0, 0.5f, 0);
        Parts.Mesh("Plate", root.transform, ProceduralMeshes.Cylinder(0.35f, 0.06f, 16), SteelDark, new Vector3(0, 0.03f, 0));
        Parts.Mesh("Spring", root.transform, ProceduralMeshes.Torus(0.6f, 0.05f, 24, 6), SteelDark, new Vector3(0, 0.04f, 0));
        Jaw("JawLeft", root.transform, -1);
        Jaw("JawRight", root.transform, 1);
        var animator = root.AddComponent<Animator>();
        animator.controller = TrapAnimations.BearTrap();
        // Off until the catch: switching it on plays the snap.
        animator.enabled = false;
        root.AddComponent<Trap>()._animator = animator;
        return root;
    }

    /// <summary>One half of the jaws: a flat steel leaf with teeth on its outer edge, hinged on the middle line.</summary>
    private static void Jaw(string name, Transform parent, int side)
    {
        var hinge = Parts.Point(name, parent, new Vector3(0, 0.06f, 0));
        Parts.Mesh("Leaf", hinge, ProceduralMeshes.Box(new Vector3(0.55f, 0.05f, 1.0f)), Steel, new Vector3(side * 0.3f, 0, 0));
        for (var i = 0; i < 5; i++)
            Parts.Mesh($"Tooth{i}", hinge, ProceduralMeshes.Cone(0.06f, 0.2f, 6), Steel, new Vector3(side * 0.56f, 0.1f, -0.4f + i * 0.2f));
    }

    /// <summary>A holder whose armed part goes away at the blast while the blast itself plays on beside it.</summary>
    private static GameObject Mine()
    {
        var root = Root("Mine", GameLayers.Default);
        var armed = new GameObject("Armed", root.transform) { layer = GameLayers.Trap };
        var reach = armed.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = MineReach;
        reach.center = new Vector3(0, 0.3f, 0);
        Parts.Mesh("Body", armed.transform, ProceduralMeshes.Cylinder(0.45f, 0.18f, 16), MineBody, new Vector3(0, 0.09f, 0));
        Parts.Mesh("Dome", armed.transform, ProceduralMeshes.Sphere(0.3f, 8), MineBody, new Vector3(0, 0.18f, 0));
        var lamp = Parts.Mesh("Lamp", armed.transform, ProceduralMeshes.Sphere(0.09f, 6), Warning, new Vector3(0, 0.46f, 0));
        armed.AddComponent<Blink>()._lamp = lamp;

        var blast = new GameObject("Blast", root.transform);
        var burst = Parts.Burst("Burst", blast.transform, new Vector3(0, 0.4f, 0), 90, BlastHot, BlastCool, 9, 0.3f, 0.7f, 1.5f);
        var flash = Parts.Mesh("Flash", blast.transform, ProceduralMeshes.Sphere(0.5f, 8), BlastHot.WithAlpha(0.9f), new Vector3(0, 0.5f, 0));
        flash.enabled = false;
        var blastFlash = blast.AddComponent<BlastFlash>();
        blastFlash._burst = burst;
        blastFlash._flash = flash;

        var mina = armed.AddComponent<Mina>();
        mina._minaFX = burst;
        return root;
    }

    /// <summary>The tutorial's turret: sphere radius, bolt damage and bolts as the level sets them, aiming at tutorial survivors.</summary>
    public static Prefab TutorialTurret(Transform boltHolder, float radius, float damage, int ammo) => new("CrossbowTurret", () =>
    {
        var bow = Turret<TutorialBow, TutorialSurviver, TutorialDestroyBolt>(boltHolder, ammo);
        bow._radius = radius;
        bow._damage = damage;
        bow.ammo = ammo;
        return bow.gameObject;
    });

    // As many bolts as the saved ammunition gives a turret now; the turret reads it again as it lands.
    private static GameObject CrossbowTurret(Transform boltHolder) => Turret<Bow, Survivor, DestroyBolt>(boltHolder, SLS.Data.Traps.BowAmmo.Value).gameObject;

    /// <summary>A turret with <paramref name="bolts"/> bolts made with it, so its shots build nothing in play.</summary>
    private static TBow Turret<TBow, TSurvivor, TBolt>(Transform boltHolder, int bolts)
        where TBow : Crossbow<TSurvivor>, new() where TSurvivor : MonoBehaviour where TBolt : DestroyBolt, new()
    {
        var root = Root("CrossbowTurret", GameLayers.TrapSight);
        var sight = root.AddComponent<SphereCollider>();
        sight.isTrigger = true;
        Parts.Mesh("Base", root.transform, ProceduralMeshes.Cylinder(0.5f, 0.3f, 16), SteelDark, new Vector3(0, 0.15f, 0));
        Parts.Mesh("Post", root.transform, ProceduralMeshes.Cylinder(0.12f, 0.6f, 10), SteelDark, new Vector3(0, 0.6f, 0));
        // The aiming part turns about a pivot on the ground, so facing a survivor's feet levels the shot at chest height.
        var crossbow = Parts.Point("Crossbow", root.transform, Vector3.Zero);
        var stock = Parts.Point("Stock", crossbow, new Vector3(0, CrossbowHeight, 0));
        Parts.Mesh("Tiller", stock, ProceduralMeshes.Box(new Vector3(0.14f, 0.12f, 0.9f)), Wood, Vector3.Zero);
        Parts.Mesh("LimbLeft", stock, ProceduralMeshes.Box(new Vector3(0.55f, 0.06f, 0.08f)), Wood, new Vector3(-0.28f, 0, 0.36f), new Vector3(0, 20, 0));
        Parts.Mesh("LimbRight", stock, ProceduralMeshes.Box(new Vector3(0.55f, 0.06f, 0.08f)), Wood, new Vector3(0.28f, 0, 0.36f), new Vector3(0, -20, 0));
        Parts.Mesh("Loaded", stock, ProceduralMeshes.Box(new Vector3(0.04f, 0.04f, 0.6f)), BoltColor, new Vector3(0, 0.08f, 0.1f));
        var animator = root.AddComponent<Animator>();
        animator.controller = TrapAnimations.Crossbow();
        var bow = root.AddComponent<TBow>();
        bow._collider = sight;
        bow._bow = crossbow;
        bow._animator = animator;
        bow._bolt = new Prefab("Bolt", Bolt<TBolt>);
        bow._boltsMadeAhead = new PrefabStock(bow._bolt, bolts, root.transform);
        bow.parrent = boltHolder;
        return bow;
    }

    /// <summary>A bolt in front of the crossbow, pointing where it points; swept by the physics at its speed.</summary>
    private static GameObject Bolt<TBolt>() where TBolt : DestroyBolt, new()
    {
        var root = new GameObject("Bolt") { layer = GameLayers.Bolt };
        root.transform.localPosition = new Vector3(0, CrossbowHeight + 0.08f, 0.6f);
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = 0.05f;
        root.AddComponent<SphereCollider>().radius = BoltRadius;
        Parts.Mesh("Shaft", root.transform, ProceduralMeshes.Box(new Vector3(0.05f, 0.05f, 0.9f)), BoltColor, new Vector3(0, 0, -0.3f));
        Parts.Mesh("Head", root.transform, ProceduralMeshes.Cone(0.07f, 0.2f, 6), Steel, new Vector3(0, 0, 0.15f), new Vector3(90, 0, 0));
        root.AddComponent<TBolt>();
        root.AddComponent<AutoDestroy>().sec = BoltLife;
        return root;
    }

    private static GameObject HypnosisTrap()
    {
        var root = Root("HypnosisTrap", GameLayers.Default);
        Parts.Mesh("Disc", root.transform, ProceduralMeshes.Cylinder(0.65f, 0.08f, 24), Hypnosis, new Vector3(0, 0.04f, 0));
        var swirl = Parts.Point("Swirl", root.transform, new Vector3(0, 0.12f, 0));
        Parts.Mesh("Rim", swirl, ProceduralMeshes.Torus(0.55f, 0.05f, 24, 6), HypnosisGlow, Vector3.Zero);
        // Beads wound outwards and upwards: turning, they read as a spiral drawing the eye in.
        for (var i = 0; i < 10; i++)
        {
            var angle = i * 0.9f;
            var r = 0.08f + i * 0.045f;
            Parts.Mesh($"Bead{i}", swirl, ProceduralMeshes.Sphere(0.05f + i * 0.006f, 6), i % 2 == 0 ? HypnosisGlow : Color.white,
                new Vector3(MathF.Cos(angle) * r, 0.05f + i * 0.03f, MathF.Sin(angle) * r));
        }
        swirl.gameObject.AddComponent<Rotate>()._rotetion = new Vector3(0, -9, 0);
        root.AddComponent<Hypnotyzer>();
        return root;
    }

    /// <summary>
    /// What a survivor carries for the day it is hypnotised, both switched off: the killer with its reach, and
    /// the marker over its head that also tints its shirt.
    /// </summary>
    public static Killer KillerParts(Transform survivor, MeshRenderer shirt, Animator animator)
    {
        var mark = new GameObject("KillerMark", survivor);
        mark.transform.localPosition = new Vector3(0, 2.95f, 0);
        Parts.Mesh("Pin", mark.transform, ProceduralMeshes.Cone(0.22f, 0.45f, 10), Hypnosis, Vector3.Zero, new Vector3(180, 0, 0));
        Parts.Mesh("Halo", mark.transform, ProceduralMeshes.Torus(0.3f, 0.05f, 20, 6), HypnosisGlow, new Vector3(0, 0.32f, 0));
        mark.AddComponent<Rotate>()._rotetion = new Vector3(0, 6, 0);
        var tint = mark.AddComponent<KillerTint>();
        tint._body = shirt;
        tint._tint = Hypnosis;
        mark.SetActive(false);

        var hunter = new GameObject("Killer", survivor) { layer = GameLayers.KillerReach };
        var reach = hunter.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = KillerReachRadius;
        reach.center = new Vector3(0, 0.9f, 0);
        reach.enabled = false;
        var killer = hunter.AddComponent<Killer>();
        // Found again on its first frame; set here too, for a level start that comes before that frame.
        killer._path = survivor.GetComponent<NavMeshAgent>()!;
        killer._killerImage = mark;
        killer._animator = animator;
        killer._reach = reach;
        killer.enabled = false;
        return killer;
    }

    private static GameObject Root(string name, int layer)
    {
        var root = new GameObject(name) { layer = layer };
        var pulse = root.AddComponent<TrapSpawnPulse>();
        pulse._scaleUp = 1.25f;
        pulse._duration = 0.08f;
        pulse._curveUp = Ease.OutSine;
        pulse._curveDown = Ease.InSine;
        return root;
    }
}
