namespace SlayerCamp.Engine.Tweening;

/// <summary>The arithmetic a value tween needs for one value type.</summary>
internal interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);

    /// <summary>The value <paramref name="start"/> changed by <paramref name="change"/> applied <paramref name="times"/> times.</summary>
    static abstract T Add(T start, T change, float times);

    /// <summary>The change that leads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Difference(T from, T to);
}
