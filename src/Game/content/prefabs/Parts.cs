namespace SlayerCamp.Game;

/// <summary>Small makers for the pieces prefabs are built from.</summary>
public static class Parts
{
    /// <summary>A child object drawn with a mesh in one shared colour.</summary>
    public static MeshRenderer Mesh(string name, Transform parent, Mesh mesh, Color color, Vector3 localPosition, Vector3? localEuler = null) =>
        Mesh(name, parent, mesh, Materials.Of(color), localPosition, localEuler);

    /// <summary>A child object drawn with a mesh in a shared material.</summary>
    public static MeshRenderer Mesh(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition, Vector3? localEuler = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        if (localEuler is { } e) go.transform.localEulerAngles = e;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>A child object drawn with one of the look materials, its mesh's uvs moved into the material's part for it.</summary>
    public static MeshRenderer Textured(string name, Transform parent, Mesh mesh, Material material, AtlasRegion region, Vector3 localPosition, Vector3? localEuler = null) =>
        Mesh(name, parent, AtlasMeshes.In(mesh, region), material, localPosition, localEuler);

    /// <summary>An empty child object at a local position.</summary>
    public static Transform Point(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    /// <summary>A fill bar over its parent, upright on the screen and <paramref name="size"/> pixels on the reference view, coloured by the bar's gradient.</summary>
    public static HealthBar Bar(string name, Transform parent, Vector3 localPosition, Vector2 size, int priority)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var bar = go.AddComponent<WorldBar>();
        bar.size = size;
        bar.priority = priority;
        bar.backColor = Palette.BarBack;
        bar.frameColor = Palette.BarFrame;
        var health = go.AddComponent<HealthBar>();
        health._imageBar = bar;
        return health;
    }

    /// <summary>A one-shot burst of particles, played by code.</summary>
    public static ParticleSystem Burst(string name, Transform parent, Vector3 localPosition, int count, Color from, Color to, float speed, float size, float lifetime = 0.6f, float gravity = 1f)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0;
        ps.bursts.Add(new ParticleBurst(0f, count));
        ps.startLifetime = new FloatRange(lifetime * 0.6f, lifetime);
        ps.startSpeed = new FloatRange(speed * 0.5f, speed);
        ps.startSize = new FloatRange(size * 0.6f, size);
        ps.startColor = new ColorRange(from, to);
        ps.shape = ParticleSystemShapeType.Sphere;
        ps.shapeRadius = 0.2f;
        ps.gravityModifier = gravity;
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        return ps;
    }

    /// <summary>A steady stream of particles rising from a sphere round a point (embers, rage); it loops until told otherwise.</summary>
    public static ParticleSystem Rising(string name, Transform parent, Vector3 localPosition, float rate, FloatRange lifetime, FloatRange speed, FloatRange size, Color from, Color to, float radius, float gravity)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var ps = go.AddComponent<ParticleSystem>();
        ps.rateOverTime = rate;
        ps.startLifetime = lifetime;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.startColor = new ColorRange(from, to);
        ps.shape = ParticleSystemShapeType.Sphere;
        ps.shapeRadius = radius;
        ps.gravityModifier = gravity;
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        return ps;
    }
}
