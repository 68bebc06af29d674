using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, in the canvas's reference units (y up):
/// anchors (fractions of the parent), a pivot (fraction of the element), the pivot's offset from the
/// anchors and the size beyond the anchor span. Rotation (about Z) and scale come from the object's
/// <see cref="Transform"/>. Everything is computed on demand from the parents, so changes show at once.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor, as fractions of the parent's rectangle (0, 0 lower left … 1, 1 upper right).</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor, as fractions of the parent's rectangle; equal to <see cref="anchorMin"/> for a fixed-size element.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);
    /// <summary>The point of the element that is placed, as fractions of its own size (0.5, 0.5 is its centre).</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchors, in reference units.</summary>
    public Vector2 anchoredPosition;
    /// <summary>Size beyond the span of the anchors, in reference units: the plain size when both anchors coincide.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The rectangle of the nearest ancestor with a rect transform, or null at a root (a canvas).</summary>
    public RectTransform? parentRect
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var r = t.gameObject.GetComponent<RectTransform>();
                if (r is not null) return r;
            }
            return null;
        }
    }

    /// <summary>Size in the parent's units: the anchor span of the parent plus <see cref="sizeDelta"/>.</summary>
    public Vector2 size
    {
        get
        {
            var parent = parentRect;
            return parent is null ? CanvasMapping.ReferenceResolution : parent.size * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The element's rectangle in its own frame, whose origin is the pivot (as in the usual UI convention).</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Maps points of the element's own frame (origin at the pivot) to canvas reference units.</summary>
    public Matrix3x2 localToCanvas
    {
        get
        {
            var parent = parentRect;
            if (parent is null) return LocalTurnAndScale() * Matrix3x2.CreateTranslation(CanvasMapping.ReferenceResolution * pivot);
            return LocalTurnAndScale() * Matrix3x2.CreateTranslation(PivotInParent(parent)) * parent.localToCanvas;
        }
    }

    /// <summary>Bounds of the element in canvas reference units (exact unless it or a parent is rotated).</summary>
    public Rect canvasRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetCanvasCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.MinMax(min, max);
        }
    }

    /// <summary>Bounds of the element in screen pixels (origin bottom left) for the world's current screen size.</summary>
    public Rect screenRect => Canvas.MappingFor(gameObject.World).ToScreen(canvasRect);

    /// <summary>Corners in canvas units: lower left, upper left, upper right, lower right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var m = localToCanvas;
        var r = rect;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>Whether a point in canvas units falls inside the element (rotation and scale included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(localToCanvas, out var inverse)) return false;
        return rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>Moves the element so that its pivot lies on the given canvas point.</summary>
    public void SetPivotCanvasPosition(Vector2 canvasPoint)
    {
        var parent = parentRect;
        if (parent is null) return;
        if (!Matrix3x2.Invert(parent.localToCanvas, out var inverse)) return;
        anchoredPosition = Vector2.Transform(canvasPoint, inverse) - AnchorReference(parent);
    }

    /// <summary>Stretches the element over its parent's whole rectangle.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>The pivot's position in canvas units.</summary>
    public Vector2 canvasPivot => Vector2.Transform(Vector2.Zero, localToCanvas);

    private Vector2 PivotInParent(RectTransform parent) => AnchorReference(parent) + anchoredPosition;

    // The point the anchored position is measured from: between the anchors, weighted by the pivot.
    private Vector2 AnchorReference(RectTransform parent)
    {
        var parentRectangle = parent.rect;
        var anchor = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentRectangle.min + parentRectangle.size * anchor;
    }

    private Matrix3x2 LocalTurnAndScale()
    {
        var scale = transform.localScale;
        var turned = Vector3.Transform(Vector3.UnitX, transform.localRotation);
        var angle = MathF.Atan2(turned.Y, turned.X);
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle);
    }

    /// <summary>The rect transform of an object, added when it has none yet.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
