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
        var body = Body(position, index, speed, parent);
        var survivor = body.Root.AddComponent<Survivor>();
        TrapPrefabs.KillerParts(body.Root.transform, body.Torso, body.Animator);
        survivor._path = body.Agent;
        survivor._body = body.Torso;
        survivor._animator = body.Animator;
        survivor._colliders = [body.HitBox];
        survivor._regDoll = body.Ragdoll;
        survivor._healthBar = body.HealthBar;
        survivor._nameText = NameBar(body.Root.transform);
        survivor._hitFeedback = body.Feedback;
        survivor._FXHit = body.Hit;
        survivor._FXHitSplash = body.Splash;
        survivor._FXDeath = body.Death;
        return survivor;
    }

    /// <summary>A tutorial survivor on the same body: no name over its head, nothing to hypnotise; its gate, if any, opens when it dies.</summary>
    public static TutorialSurviver CreateTutorial(Vector3 position, int index, float speed, Transform parent, MoveUpDown? gate)
    {
        var body = Body(position, index, speed, parent);
        var survivor = body.Root.AddComponent<TutorialSurviver>();
        survivor._path = body.Agent;
        survivor._body = body.Torso;
        survivor._animator = body.Animator;
        survivor._colliders = [body.HitBox];
        survivor._regDoll = body.Ragdoll;
        survivor._healthBar = body.HealthBar;
        survivor._gate = gate;
        survivor._hitFeedback = body.Feedback;
        survivor._FXHit = body.Hit;
        survivor._FXHitSplash = body.Splash;
        survivor._FXDeath = body.Death;
        return survivor;
    }

    private sealed record Built(GameObject Root, NavMeshAgent Agent, CapsuleCollider HitBox, Animator Animator, MeshRenderer Torso,
        Rigidbody[] Ragdoll, HealthBar HealthBar, HitFeedback Feedback, ParticleSystem Hit, ParticleSystem Splash, ParticleSystem Death);

    private static Built Body(Vector3 position, int index, float speed, Transform parent)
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

        var ragdoll = CharacterBody.Ragdoll(root, model);
        var healthBar = Parts.Bar("HealthBar", root.transform, TagHeight, new Vector2(50, 7), TagPriority);
        var feedback = root.AddComponent<HitFeedback>();
        feedback._figure = model;
        var chest = new Vector3(0, 1.2f, 0);
        var hit = Parts.Burst("HitSparks", root.transform, chest, 14, Palette.Spark, Color.white, 4, 0.12f, 0.35f);
        var splash = Parts.Burst("Splash", root.transform, chest, 24, Palette.Blood, Color.FromHex("#6E0A12"), 3.5f, 0.16f, 0.7f, 2f);
        var death = Parts.Burst("Death", root.transform, chest, 60, Palette.Blood, Color.FromHex("#400008"), 5, 0.22f, 1f, 2f);
        return new Built(root, agent, hitBox, animator, torso, ragdoll, healthBar, feedback, hit, splash, death);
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
