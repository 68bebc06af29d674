using System.Numerics;

namespace SlayerCamp.Engine.Rendering;

/// <summary>
/// A view into the world. Screen coordinates are pixels with the origin at the bottom left; z of a
/// screen point is the distance in front of the camera. Maths is in the engine's left-handed space.
/// </summary>
public sealed class Camera : SceneDrawable<Camera>
{
    /// <summary>Vertical field of view of a perspective camera, in degrees.</summary>
    public float fieldOfView = 60f;
    /// <summary>True for a parallel projection sized by <see cref="orthographicSize"/>; false for perspective.</summary>
    public bool orthographic;
    /// <summary>Half the height of the view of an orthographic camera, in world units.</summary>
    public float orthographicSize = 5f;
    /// <summary>Distance in front of the camera below which nothing is drawn, in world units.</summary>
    public float nearClipPlane = 0.3f;
    /// <summary>Distance in front of the camera beyond which nothing is drawn, in world units.</summary>
    public float farClipPlane = 1000f;
    /// <summary>Colour the view is cleared to before drawing.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Order among cameras (higher later). Only the main camera is drawn today, so nothing reads it yet.</summary>
    public int depth;

    /// <summary>The first camera tagged "MainCamera" among those active and enabled, in the order they were enabled.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = World.Current.FindSystem<RenderScene>()?.Cameras;
            if (cameras is null) return null;
            foreach (var cam in cameras)
                if (cam.gameObject.tag == "MainCamera") return cam;
            return null;
        }
    }

    private protected override List<Camera> ListIn(RenderScene scene) => scene.Cameras;

    /// <summary>Width over height of the drawing surface; 1 while its height is 0.</summary>
    public float aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;

    /// <summary>Width of the drawing surface in pixels.</summary>
    public int pixelWidth => Screen.width;
    /// <summary>Height of the drawing surface in pixels.</summary>
    public int pixelHeight => Screen.height;

    /// <summary>World to view: the camera at the origin looking along +Z.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// View space (looking along +Z) to clip space with OpenGL depth (-1 at the near plane, +1 at the far plane);
    /// dividing by w gives exactly the normalised coordinates that <see cref="WorldToViewportPoint"/> uses.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane;
            if (orthographic)
            {
                var halfH = orthographicSize;
                var halfW = halfH * aspect;
                return new Matrix4x4(
                    1f / halfW, 0, 0, 0,
                    0, 1f / halfH, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var focal = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
            return new Matrix4x4(
                focal / aspect, 0, 0, 0,
                0, focal, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>View point to normalised device coordinates (x, y in [-1, 1]) plus its view depth.</summary>
    private Vector3 ViewToNdc(Vector3 v)
    {
        if (orthographic)
        {
            var halfH = orthographicSize;
            var halfW = halfH * aspect;
            return new Vector3(v.X / halfW, v.Y / halfH, v.Z);
        }
        var f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        return new Vector3(v.X * f / (aspect * z), v.Y * f / z, v.Z);
    }

    /// <summary>A world point in viewport coordinates: x, y in 0..1 from the bottom left for visible points, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, worldToCameraMatrix);
        var n = ViewToNdc(v);
        return new Vector3((n.X + 1f) / 2f, (n.Y + 1f) / 2f, n.Z);
    }

    /// <summary>A world point in screen pixels from the bottom left; z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = WorldToViewportPoint(world);
        return new Vector3(vp.X * pixelWidth, vp.Y * pixelHeight, vp.Z);
    }

    /// <summary>A viewport point (x, y in 0..1, z the distance in front of the camera) in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var nx = viewport.X * 2f - 1f;
        var ny = viewport.Y * 2f - 1f;
        var z = viewport.Z;
        Vector3 view;
        if (orthographic) view = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, z);
        else
        {
            var f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
            view = new Vector3(nx * aspect * z / f, ny * z / f, z);
        }
        return Vector3.Transform(view, transform.rotation) + transform.position;
    }

    /// <summary>A screen point (pixels from the bottom left, z the distance in front of the camera) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / pixelWidth, screen.Y / pixelHeight, screen.Z));

    /// <summary>A screen point in viewport coordinates (x, y in 0..1); z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / pixelWidth, screen.Y / pixelHeight, screen.Z);

    /// <summary>A viewport point in screen pixels from the bottom left; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 vp) => new(vp.X * pixelWidth, vp.Y * pixelHeight, vp.Z);

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, nearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, nearClipPlane + 1f));
        return new Ray(orthographic ? near : transform.position, Vector3.Normalize(far - near));
    }
}
