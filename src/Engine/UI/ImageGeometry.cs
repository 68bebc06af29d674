/*
 * Turns an image and its rectangle into a flat list of triangles, each corner pairing a position
 * with a sprite coordinate from 0 to 1. Build picks the route by image type: nine-part, partly
 * filled or one plain quad. Straight fills and nine-part panels end in Quad, while radial fills
 * fan out from the centre through Vertex. Nothing is kept between calls, and vertices are only
 * appended, so the caller decides when the list is emptied.
 */
using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>Turns an image into triangles in its own frame: the part of the rectangle that is visible, with sprite positions.</summary>
public static class ImageGeometry
{
    /// <summary>
    /// Directions in degrees from the centre of the unit square to its corners, where a radial
    /// outline has to bend.
    /// </summary>
    private static readonly float[] CornerAngles = { 45f, 135f, 225f, 315f };

    /// <summary>Appends the image's triangles (three vertices each) to <paramref name="triangles"/>.</summary>
    public static void Build(Image image, Rect rect, List<UiVertex> triangles)
    {
        switch (image.type)
        {
            // Without a sprite or any border there is nothing to slice, so such images fall
            // through to the plain quad.
            case ImageType.Sliced when image.sprite is not null && image.sprite.border != Vector4.Zero:
                Sliced(rect, image.sprite, image.pixelsPerUnitMultiplier, triangles);
                break;
            case ImageType.Filled:
                Filled(image, rect, triangles);
                break;
            default:
                Quad(rect, new Rect(0, 0, 1, 1), triangles);
                break;
        }
    }

    private static void Filled(Image image, Rect rect, List<UiVertex> triangles)
    {
        var amount = image.fillAmount;
        if (amount <= 0f) return;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Origin 1 anchors the fill at the far end: amount 0.3 starts at 0.7. Position and
                // sprite range use the same fractions, so the picture is cropped, not squeezed.
                var from = image.fillOrigin == 1 ? 1f - amount : 0f;
                Quad(new Rect(rect.x + rect.width * from, rect.y, rect.width * amount, rect.height), new Rect(from, 0, amount, 1), triangles);
                break;
            }
            case FillMethod.Vertical:
            {
                var from = image.fillOrigin == 1 ? 1f - amount : 0f;
                Quad(new Rect(rect.x, rect.y + rect.height * from, rect.width, rect.height * amount), new Rect(0, from, 1, amount), triangles);
                break;
            }
            default:
                Radial(rect, amount, image.fillOrigin, image.fillClockwise, triangles);
                break;
        }
    }

    // The sweep works in the unit square, so a quarter always ends on a corner whatever the rectangle's shape.
    private static void Radial(Rect rect, float amount, int origin, bool clockwise, List<UiVertex> triangles)
    {
        var start = (Math.Clamp(origin, 0, 3)) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        // Room for the start, up to four corners and the end of the sweep.
        Span<float> steps = stackalloc float[6];
        var count = 0;
        steps[count++] = 0f;
        foreach (var corner in CornerAngles)
        {
            var along = Mathf.Repeat((corner - start) * direction, 360f);
            // Strict bounds skip a corner that coincides with either end, which would add an empty
            // triangle.
            if (along > 0f && along < sweep) steps[count++] = along;
        }
        steps[count++] = sweep;
        // Corners are found in table order, not sweep order: clockwise from 270 they lie at 225,
        // 135, 45 and 315. Only they are sorted; both ends stay put. Amount 0.3 gives 0, 45, 108,
        // so two triangles.
        steps[1..(count - 1)].Sort();

        var centre = Vertex(rect, Vector2.Zero);
        var previous = Vertex(rect, OnSquare(start));
        for (var i = 1; i < count; i++)
        {
            var next = Vertex(rect, OnSquare(start + direction * steps[i]));
            triangles.Add(centre);
            triangles.Add(previous);
            triangles.Add(next);
            previous = next;
        }
    }

    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // Dividing by the larger component pushes the circle point out to the square's edge: 45
        // degrees gives (1, 1). That component is at least about 0.7, so never zero.
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private static UiVertex Vertex(Rect rect, Vector2 unitSquarePoint)
    {
        var uv = (unitSquarePoint + Vector2.One) * 0.5f;
        return new UiVertex(rect.PointAt(uv), uv);
    }

    private static void Sliced(Rect rect, Sprite sprite, float multiplier, List<UiVertex> triangles)
    {
        var perUnit = sprite.pixelsPerUnit * (multiplier > 0f ? multiplier : 1f);
        var border = sprite.border;
        var region = sprite.region;
        // Borders wider than the rectangle shrink together so the corners still meet.
        var left = border.X / perUnit;
        var right = border.Z / perUnit;
        var bottom = border.Y / perUnit;
        var top = border.W / perUnit;
        // With borders of 24 each on a width of 30, the factor is 0.625: both become 15 and the
        // empty middle column is skipped below.
        var fitX = left + right > rect.width && left + right > 0f ? rect.width / (left + right) : 1f;
        var fitY = bottom + top > rect.height && bottom + top > 0f ? rect.height / (bottom + top) : 1f;
        ReadOnlySpan<float> xs = [rect.xMin, rect.xMin + left * fitX, rect.xMax - right * fitX, rect.xMax];
        ReadOnlySpan<float> ys = [rect.yMin, rect.yMin + bottom * fitY, rect.yMax - top * fitY, rect.yMax];
        // Sprite cuts ignore the shrink factor, so a squeezed border still shows its whole strip.
        ReadOnlySpan<float> us = [0f, border.X / region.width, 1f - border.Z / region.width, 1f];
        ReadOnlySpan<float> vs = [0f, border.Y / region.height, 1f - border.W / region.height, 1f];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var part = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
            if (part.width <= 0f || part.height <= 0f) continue;
            Quad(part, new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]), triangles);
        }
    }

    private static void Quad(Rect area, Rect uv, List<UiVertex> triangles)
    {
        var a = new UiVertex(area.min, uv.min);
        var b = new UiVertex(new Vector2(area.xMin, area.yMax), new Vector2(uv.xMin, uv.yMax));
        var c = new UiVertex(area.max, uv.max);
        var d = new UiVertex(new Vector2(area.xMax, area.yMin), new Vector2(uv.xMax, uv.yMin));
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
        triangles.Add(a);
        triangles.Add(c);
        triangles.Add(d);
    }
}
