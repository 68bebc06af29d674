/*
 * Builds the three-dimensional part of the gallery: a camera, a light and one turning object for
 * each entry of a table. World positions are canvas positions divided by 100, and the camera is
 * placed so that both systems share the same corner as origin. A caller can therefore give the
 * strip's height in canvas units. To show another mesh, add an entry to the table; the spacing
 * follows from its length.
 */
using System.Numerics;
using Color = SlayerCamp.Engine.Mathematics.Color;

namespace SlayerCamp.App.Gallery;

/// <summary>
/// Every procedural mesh kind in a row, seen by an orthographic camera set so that one world unit is
/// 100 canvas units on a 9:16 screen: the row lands in its strip of the gallery canvas.
/// </summary>
internal static class GalleryMeshes
{
    private const float CanvasUnitsPerWorldUnit = 100f;

    /// <summary>
    /// Created once, when the class is first used, so repeated calls of Build share the same
    /// meshes.
    /// </summary>
    private static readonly (string name, Mesh mesh, Color color)[] Kinds =
    [
        ("box", ProceduralMeshes.Box(new Vector3(0.5f)), Color.FromHex("#E74C3C")),
        ("rounded box", ProceduralMeshes.RoundedBox(new Vector3(0.5f), 0.12f), Color.FromHex("#E67E22")),
        ("sphere", ProceduralMeshes.Sphere(0.3f), Color.FromHex("#F1C40F")),
        ("capsule", ProceduralMeshes.Capsule(0.17f, 0.62f), Color.FromHex("#2ECC71")),
        ("cylinder", ProceduralMeshes.Cylinder(0.25f, 0.55f), Color.FromHex("#1ABC9C")),
        ("cone", ProceduralMeshes.Cone(0.28f, 0.6f), Color.FromHex("#3498DB")),
        ("torus", ProceduralMeshes.Torus(0.22f, 0.08f), Color.FromHex("#9B59B6")),
        ("ring", ProceduralMeshes.Ring(0.16f, 0.3f), Color.FromHex("#FF6FAE")),
        ("plane", ProceduralMeshes.Plane(0.55f, 0.55f), Color.FromHex("#ECF0F1")),
    ];

    public static void Build(Color background, float stripCentreY)
    {
        // The size of the visible area in world units; a reference of 720 by 1280 would give 7.2
        // by 12.8.
        var reference = CanvasMapping.ReferenceResolution / CanvasUnitsPerWorldUnit;
        var cameraObject = new GameObject("Gallery camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        // The orthographic size is half the visible height.
        camera.orthographicSize = reference.Y / 2f;
        camera.backgroundColor = background;
        // Centring the camera on half the area puts the world's origin at the lower left corner of
        // the view.
        cameraObject.transform.position = new Vector3(reference.X / 2f, reference.Y / 2f, -10f);

        var sun = new GameObject("Gallery light").AddComponent<Light>();
        sun.transform.rotation = Quat.Euler(40f, -30f, 0f);

        var spacing = reference.X / Kinds.Length;
        for (var i = 0; i < Kinds.Length; i++)
        {
            var (name, mesh, color) = Kinds[i];
            var shape = new GameObject($"Mesh: {name}");
            // The half step centres each shape in its own slot: with nine slots of 0.8 the first
            // stands at 0.4 and the last at 6.8.
            shape.transform.position = new Vector3(spacing * (i + 0.5f), stripCentreY / CanvasUnitsPerWorldUnit, 0f);
            shape.transform.rotation = Quat.Euler(-30f, 25f, 0f);
            shape.transform.localScale = new Vector3(0.8f);
            var renderer = shape.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterial = new Material(color, name);
            shape.AddComponent<GalleryTurntable>();
        }
    }
}
