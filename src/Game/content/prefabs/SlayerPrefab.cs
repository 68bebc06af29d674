namespace SlayerCamp.Game;

/// <summary>
/// The Slayer: a coated figure in the worn skin's mask and weapon, a body the joystick drives, an
/// attack range that starts swings and a blade that hits during them.
/// </summary>
public static class SlayerPrefab
{
    public const float AttackRadius = SlayerTuning.AttackRadius;

    public static SlayerMove Create(Vector3 position, Transform parent, Transform cameraAnchor) =>
        Create<Attack, Saw>(position, parent, cameraAnchor);

    /// <summary>The Slayer whose reach and blade are of the given kinds (a tutorial's look survivors up in its own list).</summary>
    public static SlayerMove Create<TAttack, TSaw>(Vector3 position, Transform parent, Transform cameraAnchor)
        where TAttack : Attack, new() where TSaw : Saw, new()
    {
        var root = new GameObject("Slayer", parent) { tag = "Player", layer = GameLayers.Slayer };
        root.transform.localPosition = position;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = 0.45f;
        capsule.height = 1.9f;
        // Held clear of the ground so nothing at floor level (the sunken gate) snags it.
        capsule.center = new Vector3(0, 1.0f, 0);
        root.AddComponent<BlobShadow>().radius = 0.55f;
        // Placed sounds are heard from the Slayer, panned by the camera's left and right.
        root.AddComponent<AudioListener>();

        var animator = Figure(root.transform);
        var model = animator.transform;
        var trail = Weapon<TSaw>(CharacterBody.Bone(model, HumanoidRig.Weapon));

        var events = model.gameObject.AddComponent<AnimatorEventSlayer>();
        var feet = new Vector3(0, 0.05f, 0);
        events._leftPoof = Parts.Burst("LeftPoof", CharacterBody.Bone(model, HumanoidRig.FootL), feet, 6, Palette.Dust, Palette.Dust.WithAlpha(0.5f), 1.2f, 0.18f, 0.4f, 0);
        events._rightPoof = Parts.Burst("RightPoof", CharacterBody.Bone(model, HumanoidRig.FootR), feet, 6, Palette.Dust, Palette.Dust.WithAlpha(0.5f), 1.2f, 0.18f, 0.4f, 0);
        events._waponTrail = trail;

        var range = new GameObject("AttackRange", root.transform) { layer = GameLayers.SlayerWeapon };
        range.transform.localPosition = new Vector3(0, 0.9f, 0.35f);
        var sphere = range.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = AttackRadius;
        range.AddComponent<TAttack>();

        var move = root.AddComponent<SlayerMove>();
        move._animator = animator;
        move._CameraTransform = cameraAnchor;
        move._rageParticle = Rage(root.transform);
        move._bobleKill = Parts.Burst("Taunt", root.transform, new Vector3(0, 2.6f, 0), 10, Color.white, Palette.SlayerTrim, 1.5f, 0.3f, 0.9f, -0.5f);
        move._bobleHide = Parts.Burst("HideTaunt", root.transform, new Vector3(0, 2.6f, 0), 8, Color.white, Color.white, 1.2f, 0.28f, 0.9f, -0.5f);
        return move;
    }

    /// <summary>
    /// The Slayer's dressed and animated model, in the worn skin: the level's Slayer and the figures between levels
    /// are both made by it. Its own object carries the <see cref="Skin"/>, so the mirror of skin 1 leaves the body alone.
    /// </summary>
    public static Animator Figure(Transform parent)
    {
        var look = new GameObject("Look", parent);
        var animator = HumanoidRig.Build(look.transform, SlayerAnimations.CreateController(), withWeapon: true);
        var model = animator.transform;
        model.localScale = Vector3.One * 1.15f;
        CharacterBody.Dress(model, new CharacterBody.Colours(Palette.SlayerCoat, Palette.SlayerCoat, Palette.SlayerCoat, Palette.SlayerCoat), LookMaterials.Current.Slayer);
        Parts.Mesh("Belt", CharacterBody.Bone(model, HumanoidRig.Spine), ProceduralMeshes.Box(new Vector3(0.56f, 0.08f, 0.34f)), Palette.SlayerTrim, new Vector3(0, 0.02f, 0));
        SlayerSkins.Add(look, model);
        return animator;
    }

    /// <summary>The hit along the weapon pivot's -Y, as long as the longest weapon: the edge carries the hit trigger and the swing trail, whatever weapon is worn.</summary>
    private static ParticleSystem Weapon<TSaw>(Transform pivot) where TSaw : Saw, new()
    {
        var edge = Parts.Point("Edge", pivot, new Vector3(0, -0.6f, 0.05f)).gameObject;
        edge.layer = GameLayers.SlayerWeapon;
        var box = edge.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.3f, 1.0f, 0.5f);
        edge.AddComponent<TSaw>();

        var trail = new GameObject("Trail", edge.transform).AddComponent<ParticleSystem>();
        trail.playOnAwake = false;
        trail.rateOverTime = 120;
        trail.startLifetime = 0.25f;
        trail.startSpeed = 0.2f;
        trail.startSize = new FloatRange(0.1f, 0.18f);
        trail.startColor = new ColorRange(Color.white.WithAlpha(0.8f), Palette.SlayerTrim);
        trail.shape = ParticleSystemShapeType.Sphere;
        trail.shapeRadius = 0.3f;
        trail.simulationSpace = ParticleSystemSimulationSpace.World;
        return trail;
    }

    /// <summary>Red embers rising round the Slayer; the object switches itself off when they are done.</summary>
    private static GameObject Rage(Transform parent)
    {
        var ps = Parts.Rising("Rage", parent, new Vector3(0, 1, 0), 40, new FloatRange(0.5f, 0.9f), new FloatRange(1f, 2.5f), new FloatRange(0.12f, 0.25f),
            Palette.Rage, Palette.Spark, 0.6f, -0.3f);
        ps.loop = false;
        ps.duration = 1f;
        var go = ps.gameObject;
        go.AddComponent<SwitchOffWhenDone>();
        go.SetActive(false);
        return go;
    }
}
