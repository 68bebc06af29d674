using System.Numerics;

namespace Window.SmokeHost;

/// <summary>
/// A few lit shapes in front of a camera (a red box on the right, a blue sphere on the left, a green ground)
/// and two twin boxes in front, with one of each world-space extra: label, bar, 3-D text (and one hidden behind the box), particles, blob shadows.
/// </summary>
public static class SmokeScene
{
    /// <summary>
    /// The height 0.6 is half the 1.2 edge given to the box mesh, so the two belong together when
    /// the size changes.
    /// </summary>
    public static readonly Vector3 RedBoxPosition = new(1.6f, 0.6f, 4f);
    public static readonly Vector3 BlueSpherePosition = new(-1.6f, 0.6f, 4f);
    public static readonly Vector3 FlashedCapsulePosition = new(0f, 0.8f, 9f);
    /// <summary>
    /// Magenta, which no other object here uses as its colour, so it can be told apart in a
    /// picture.
    /// </summary>
    public static readonly Color Flash = new(1f, 0f, 1f);
    public static readonly Color Background = new(0.1f, 0.1f, 0.15f);
    public static readonly Vector3 LabelPosition = new(1.4f, 2.6f, 6f);
    public const float LabelSize = 28f;
    public static readonly Color LabelColor = new(0.1f, 0.95f, 0.95f);
    public static readonly Vector3 SignPosition = new(-0.9f, 2.3f, 2f);
    public static readonly Color SignColor = new(1f, 0.5f, 0.9f);

    /// <summary>Two boxes of one colour side by side, one with a plain white texture: the same look by either shader program.</summary>
    public static readonly Vector3 PlainTwinPosition = new(-1.4f, 0.2f, 1.8f);
    public static readonly Vector3 TexturedTwinPosition = new(-0.8f, 0.2f, 1.8f);
    public const float TwinSize = 0.4f;

    /// <summary>
    /// Two boxes with a lit and an unlit-side picture, a flat one and a rounded one (drawn by different programs), and the
    /// colours of those pictures: flat faces show the same mix of the two either way.
    /// </summary>
    public static readonly Vector3 FlatShadowedPosition = new(0.7f, 0.2f, 1.8f);
    public static readonly Vector3 RoundShadowedPosition = new(1.3f, 0.2f, 1.8f);
    public static readonly Color LitPicture = new(0.9f, 0.6f, 0.3f);
    public static readonly Color UnlitPicture = new(0.2f, 0.3f, 0.7f);

    /// <summary>A box of an opaque material whose picture is wholly clear: the ground shows through it.</summary>
    public static readonly Vector3 ClearBoxPosition = new(0.2f, 0.2f, 1.0f);

    /// <summary>Just behind the red box as the camera sees it.</summary>
    public static readonly Vector3 HiddenSignPosition = new(1.8f, 0.4f, 5.5f);

    public static void Build()
    {
        var cameraObject = new GameObject("Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Background;
        camera.fieldOfView = 50f;
        cameraObject.transform.position = new Vector3(0f, 3f, -4f);
        cameraObject.transform.LookAt(new Vector3(0f, 0.5f, 4f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quat.Euler(50f, 30f, 0f);

        Shape("Ground", ProceduralMeshes.Plane(12f, 16f), new Vector3(0f, 0f, 5f), new Color(0.3f, 0.6f, 0.3f));
        Shape("Red box", ProceduralMeshes.Box(new Vector3(1.2f)), RedBoxPosition, new Color(0.9f, 0.15f, 0.1f)).castShadow = true;
        Shape("Blue sphere", ProceduralMeshes.Sphere(0.6f), BlueSpherePosition, new Color(0.15f, 0.3f, 0.95f)).castShadow = true;
        Shape("Torus", ProceduralMeshes.Torus(0.5f, 0.15f), new Vector3(0f, 1.5f, 7f), new Color(0.95f, 0.8f, 0.2f));
        var crate = Shape("Crate", ProceduralMeshes.RoundedBox(new Vector3(1f), 0.15f), new Vector3(-2.5f, 0.5f, 8f), Color.white);
        crate.sharedMaterial!.mainTexture = new Texture2D(8, 8).FillChecker(new Color(0.6f, 0.4f, 0.2f), new Color(0.9f, 0.8f, 0.5f), 4);
        var twinColor = new Color(0.8f, 0.55f, 0.35f);
        Shape("Plain twin", ProceduralMeshes.Box(new Vector3(TwinSize)), PlainTwinPosition, twinColor);
        Shape("Textured twin", ProceduralMeshes.Box(new Vector3(TwinSize)), TexturedTwinPosition, twinColor)
            .sharedMaterial!.mainTexture = new Texture2D(2, 2).FillSolid(Color.white);
        foreach (var (name, mesh, at) in new[] { ("Flat shadowed", ProceduralMeshes.Box(new Vector3(TwinSize)), FlatShadowedPosition), ("Round shadowed", ProceduralMeshes.RoundedBox(new Vector3(TwinSize), 0.05f), RoundShadowedPosition) })
        {
            var surface = Shape(name, mesh, at, Color.white).sharedMaterial!;
            surface.mainTexture = new Texture2D(2, 2).FillSolid(LitPicture);
            surface.SetTexture(Material.ShadowBaseMap, new Texture2D(2, 2).FillSolid(UnlitPicture));
        }
        Shape("Clear box", ProceduralMeshes.Box(new Vector3(TwinSize)), ClearBoxPosition, Color.white).sharedMaterial!.mainTexture = new Texture2D(2, 2);
        var flashed = Shape("Flashed", ProceduralMeshes.Capsule(0.4f, 1.6f), FlashedCapsulePosition, Color.white);
        flashed.sharedMaterials = [flashed.sharedMaterial!, new Material(Flash, "Hit flash")];

        var label = new GameObject("Label").AddComponent<WorldLabel>();
        label.transform.position = LabelPosition;
        label.text = "Slayer Camp";
        label.size = LabelSize;
        label.color = LabelColor;
        Sign("Sign", SignPosition);
        Sign("Hidden sign", HiddenSignPosition);

        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.transform.position = new Vector3(0f, 0.2f, 7f);
        sparks.startSize = 0.3f;
        sparks.startColor = new Color(1f, 0.6f, 0.2f);

        var bar = new GameObject("Bar").AddComponent<WorldBar>();
        bar.transform.position = RedBoxPosition + new Vector3(0f, 1.1f, 0f);
        bar.fillAmount = 0.6f;
    }

    private static TextMesh3D Sign(string name, Vector3 position)
    {
        var sign = new GameObject(name).AddComponent<TextMesh3D>();
        sign.transform.position = position;
        sign.text = "CAMP";
        sign.color = SignColor;
        sign.characterSize = 0.3f;
        return sign;
    }

    /// <summary>
    /// Makes a new material on every call, so changing one shape's material leaves the others
    /// alone. Returns the renderer so that Build can add shadows, a texture or further materials.
    /// </summary>
    private static MeshRenderer Shape(string name, Mesh mesh, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(color, name);
        return renderer;
    }
}
