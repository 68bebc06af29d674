/*
 * Fills the current world with a fixed, repeatable load for the window benchmark: spinning meshes,
 * particle systems, and labels with bars, seen by one camera under one light. Build creates
 * everything in a single call and uses no random numbers, so runs can be compared. After that the
 * scene moves by itself through the Spinner components and the particle systems.
 */
using System.Numerics;

namespace WindowBench;

/// <summary>A level-sized scene: 100 moving mesh renderers, 500 live particles, labels and bars, one light.</summary>
public static class BusyScene
{
    /// <summary>
    /// Includes the ground, so the loop in Build makes 99 props.
    /// </summary>
    public const int MeshCount = 100;
    public const int ParticleSystems = 5;
    public const int ParticlesPerSystem = 100;
    public const int LabelCount = 25;

    private sealed class Spinner : MonoBehaviour
    {
        public float speed;

        /// <summary>
        /// Scaling by the frame time keeps the turning speed the same at any frame rate.
        /// </summary>
        protected override void Update() => transform.Rotate(0f, speed * Time.deltaTime, 0f);
    }

    public static void Build()
    {
        Camera();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quat.Euler(55f, 25f, 0f);
        var ground = Renderer("Ground", ProceduralMeshes.Plane(14f, 26f), new Color(0.35f, 0.55f, 0.3f), new Vector3(0f, 0f, 6f));
        ground.castShadow = false;

        Mesh[] shapes =
        [
            ProceduralMeshes.Box(), ProceduralMeshes.RoundedBox(Vector3.One, 0.2f), ProceduralMeshes.Sphere(0.5f),
            ProceduralMeshes.Capsule(0.35f, 1.4f), ProceduralMeshes.Cylinder(), ProceduralMeshes.Cone(), ProceduralMeshes.Torus(0.4f, 0.12f),
        ];
        var palette = new[] { new Color(0.9f, 0.3f, 0.2f), new Color(0.2f, 0.5f, 0.9f), new Color(0.95f, 0.8f, 0.2f), new Color(0.6f, 0.3f, 0.8f) };
        for (var i = 0; i < MeshCount - 1; i++)
        {
            // Props stand ten to a row; i / 10 is a whole-number division that picks the row. Prop
            // 23 lands at x = -1.8 and z = 1.
            var position = new Vector3(-5.4f + i % 10 * 1.2f, 0.6f, -3f + i / 10 * 2f);
            // Seven shapes against four colours repeat the same pair only after 28 props.
            var r = Renderer($"Prop {i}", shapes[i % shapes.Length], palette[i % palette.Length], position);
            // One prop in three casts a shadow, 33 of the 99.
            r.castShadow = i % 3 == 0;
            r.gameObject.AddComponent(new Spinner { speed = 30f + i });
        }

        for (var i = 0; i < ParticleSystems; i++)
        {
            var go = new GameObject($"Sparks {i}");
            go.transform.position = new Vector3(-4f + i * 2f, 0.5f, 4f);
            go.transform.eulerAngles = new Vector3(-90f, 0f, 0f);
            var ps = go.AddComponent<ParticleSystem>();
            ps.maxParticles = ParticlesPerSystem;
            // 200 particles a second living 2 seconds would make 400, so the cap of 100 is what
            // holds each system at its full count.
            ps.rateOverTime = ParticlesPerSystem * 2f;
            ps.startLifetime = 2f;
            ps.startSpeed = 2f;
            ps.startSize = 0.25f;
            ps.startColor = new Color(1f, 0.7f, 0.3f, 0.8f);
        }

        for (var i = 0; i < LabelCount; i++)
        {
            var go = new GameObject($"Tag {i}");
            // Five columns by five rows for the 25 labels.
            go.transform.position = new Vector3(-5.4f + i % 5 * 2.4f, 1.6f, -3f + i / 5 * 4f);
            var label = go.AddComponent<WorldLabel>();
            label.text = $"Survivor {i}";
            label.size = 16f;
            var bar = go.AddComponent<WorldBar>();
            bar.offset = new Vector3(0f, -0.35f, 0f);
            // The cast avoids a whole-number division, which would give 0 for each bar; the fills
            // run from 0 to 0.96.
            bar.fillAmount = i / (float)LabelCount;
        }
    }

    private static void Camera()
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().fieldOfView = 55f;
        go.transform.position = new Vector3(0f, 13f, -11f);
        // LookAt works from the current position, so the position is set first.
        go.transform.LookAt(new Vector3(0f, 0f, 4f));
    }

    private static MeshRenderer Renderer(string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = new Material(color, name);
        return r;
    }
}
