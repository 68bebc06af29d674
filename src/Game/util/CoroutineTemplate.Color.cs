using System.Collections;

namespace SlayerCamp.Game;

public static partial class CoroutineTemplate
{
    /// <summary>Fades all four channels of <paramref name="graphic"/>'s colour, unclamped, from the colour it has now to <paramref name="to"/>.</summary>
    public static IEnumerator ChangeColor(float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Base(time, graphic.color, to, c => graphic.color = c, onEnd, settings);
    }

    public static CoroutineItem ChangeColor(MonoBehaviour host, float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null) =>
        Started(host, ChangeColor(time, graphic, to, onEnd, settings));

    public static CoroutineChainItem ChangeColor(MonoBehaviour host, bool chainHead, float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, ChangeColor(time, graphic, to, onEnd, settings));

    /// <summary>Fades only the opacity of <paramref name="graphic"/> to <paramref name="to"/>, keeping the colour it has now.</summary>
    public static CoroutineItem ChangeAlpha(MonoBehaviour host, float time, Graphic graphic, float to, Action? onEnd = null, Settings? settings = null) =>
        Started(host, ChangeColor(time, graphic, Faded(graphic, to), onEnd, settings));

    public static CoroutineChainItem ChangeAlpha(MonoBehaviour host, bool chainHead, float time, Graphic graphic, float to, Action? onEnd = null, Settings? settings = null) =>
        Chained(host, chainHead, ChangeColor(time, graphic, Faded(graphic, to), onEnd, settings));

    private static Color Faded(Graphic graphic, float alpha)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return graphic.color with { a = alpha };
    }
}
