namespace SlayerCamp.Game;

public static partial class Extensions
{
    /// <summary>The rect transform on the component's object, or null when it has none.</summary>
    public static RectTransform? GetRectTransform(this Component component) => component.GetComponent<RectTransform>();

    /// <summary>Distance of the left edge from the left anchor.</summary>
    public static RectTransform SetLeft(this RectTransform rt, float left) => rt.SetOffsetMin(rt.OffsetMin() with { X = left });

    /// <summary>Distance of the right edge inside the right anchor.</summary>
    public static RectTransform SetRight(this RectTransform rt, float right) => rt.SetOffsetMax(rt.OffsetMax() with { X = -right });

    /// <summary>Distance of the top edge inside the top anchor.</summary>
    public static RectTransform SetTop(this RectTransform rt, float top) => rt.SetOffsetMax(rt.OffsetMax() with { Y = -top });

    /// <summary>Distance of the bottom edge from the bottom anchor.</summary>
    public static RectTransform SetBottom(this RectTransform rt, float bottom) => rt.SetOffsetMin(rt.OffsetMin() with { Y = bottom });

    /// <summary>A new texture of the sprite's size holding a copy of the sprite's area of its texture.</summary>
    public static Texture2D CreateReadableTexture(this Sprite sprite)
    {
        var area = sprite.region;
        var copy = new Texture2D(Math.Max(1, (int)area.width), Math.Max(1, (int)area.height));
        for (var y = 0; y < copy.height; y++)
            for (var x = 0; x < copy.width; x++)
                copy.SetPixel(x, y, sprite.texture.GetPixel((int)area.x + x, (int)area.y + y));
        copy.Apply();
        return copy;
    }

    /// <summary>
    /// A new texture of the target size: the texture cropped about its centre to the target's aspect ratio,
    /// then scaled with point sampling. A size below one pixel gives one pixel.
    /// </summary>
    public static Texture2D MyResize(this Texture2D texture, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var cropWidth = Math.Min(texture.width, (float)texture.height * width / height);
        var cropHeight = Math.Min(texture.height, (float)texture.width * height / width);
        var left = (texture.width - cropWidth) * 0.5f;
        var top = (texture.height - cropHeight) * 0.5f;
        var resized = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                resized.SetPixel(x, y, texture.GetPixel((int)(left + (x + 0.5f) * cropWidth / width), (int)(top + (y + 0.5f) * cropHeight / height)));
        resized.Apply();
        return resized;
    }

    // Edge offsets from the anchors, derived from the pivot's position and the size beyond the anchor span.
    private static Vector2 OffsetMin(this RectTransform rt) => rt.anchoredPosition - rt.sizeDelta * rt.pivot;

    private static Vector2 OffsetMax(this RectTransform rt) => rt.anchoredPosition + rt.sizeDelta * (Vector2.One - rt.pivot);

    private static RectTransform SetOffsetMin(this RectTransform rt, Vector2 offsetMin)
    {
        var shift = offsetMin - rt.OffsetMin();
        rt.sizeDelta -= shift;
        rt.anchoredPosition += shift * (Vector2.One - rt.pivot);
        return rt;
    }

    private static RectTransform SetOffsetMax(this RectTransform rt, Vector2 offsetMax)
    {
        var shift = offsetMax - rt.OffsetMax();
        rt.sizeDelta += shift;
        rt.anchoredPosition += shift * rt.pivot;
        return rt;
    }
}
