namespace SlayerCamp.Game;

/// <summary>
/// A survivor: a figure in a bright shirt with its name and health over its head, a navigation agent
/// (off until the level starts), a ragdoll that falls when it dies, and the killer it turns into if hypnotised.
/// </summary>
public static class SurvivorPrefab
{
    public const float AgentRadius = SurvivorTuning.AgentRadius;

    /// <summary>Where the name and the health bar hang: just over the head.</summary>
    private static readonly Vector3 TagHeight = new(0, 2.15f, 0);

    /// <summary>Names keep their places before generator bars when they crowd.</summary>
    public const int TagPriority = 1;

    public static Survivor Create(Vector3 position, int index, float speed, Transform parent)
    {
        var root = new GameObject($"Survivor{index}", parent) { tag = "Survivor", layer = GameLayers.Survivor };
        root.transform.localPosition = position;
        // Solid, so the Slayer stops at arm's length and its blade swings into the survivor.
        var hitBox = root.AddComponent<CapsuleCollider>();
        hitBox.radius = 0.4f;
        hitBox.height = 1.8f;
        hitBox.center = new Vector3(0, 0.9f, 0);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.acceleration = SurvivorTuning.AgentAcceleration;
        agent.angularSpeed = SurvivorTuning.AgentAngularSpeed;
        agent.stoppingDistance = SurvivorTuning.StoppingDistance;
        agent.radius = AgentRadius;
        agent.enabled = false;
        root.AddComponent<BlobShadow>().radius = 0.45f;

        var animator = HumanoidRig.Build(root.transform, SurvivorAnimations.CreateController());
        var model = animator.transform;
        var shirt = Palette.Shirts[index % Palette.Shirts.Length];
        var torso = CharacterBody.Dress(model, new CharacterBody.Colours(shirt, shirt, Palette.Trousers, Palette.Skin));
        torso.sharedMaterials = [Materials.Of(shirt), Materials.Flicker()];

        var survivor = root.AddComponent<Survivor>();
        TrapPrefabs.KillerParts(root.transform, torso, animator);
        survivor._path = agent;
        survivor._body = torso;
        survivor._animator = animator;
        survivor._colliders = [hitBox];
        survivor._regDoll = CharacterBody.Ragdoll(root, model);
        survivor._healthBar = Parts.Bar("HealthBar", root.transform, TagHeight, new Vector2(50, 7), TagPriority);
        survivor._nameText = NameBar(root.transform);
        var feedback = root.AddComponent<HitFeedback>();
        feedback._figure = model;
        survivor._hitFeedback = feedback;
        var chest = new Vector3(0, 1.2f, 0);
        survivor._FXHit = Parts.Burst("HitSparks", root.transform, chest, 14, Palette.Spark, Color.white, 4, 0.12f, 0.35f);
        survivor._FXHitSplash = Parts.Burst("Splash", root.transform, chest, 24, Palette.Blood, Color.FromHex("#6E0A12"), 3.5f, 0.16f, 0.7f, 2f);
        survivor._FXDeath = Parts.Burst("Death", root.transform, chest, 60, Palette.Blood, Color.FromHex("#400008"), 5, 0.22f, 1f, 2f);
        return survivor;
    }

    private static NameBar NameBar(Transform parent)
    {
        var go = new GameObject("Name", parent);
        go.transform.localPosition = TagHeight;
        var label = go.AddComponent<WorldLabel>();
        label.size = 18;
        label.screenOffset = new Vector2(0, 15);
        label.priority = TagPriority;
        var name = go.AddComponent<NameBar>();
        name._name = label;
        return name;
    }
}
