namespace SlayerCamp.Engine.Mathematics;

/// <summary>A colour ramp over 0..1: colours at key times, blended linearly between them.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>A ramp through colours at key times, given in any order; throws when there are none.</summary>
    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The colour at <paramref name="t"/>; the first or last key's colour outside the keyed span.</summary>
    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t > _keys[i].Time) continue;
            var a = _keys[i - 1];
            var b = _keys[i];
            return Color.LerpUnclamped(a.Color, b.Color, (t - a.Time) / (b.Time - a.Time));
        }
        return _keys[^1].Color;
    }
}
