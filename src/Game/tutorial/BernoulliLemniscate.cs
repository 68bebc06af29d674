namespace SlayerCamp.Game;

/// <summary>Points of Bernoulli's lemniscate, the figure eight the drag hint draws.</summary>
public static class BernoulliLemniscate
{
    /// <summary>Parameter bound in radians, just under a full turn.</summary>
    public const float maxRotateAngle = 6.21f;

    /// <summary>Parameter step in radians.</summary>
    public const float accuracy = 0.1f;

    /// <summary>
    /// The figure eight with foci <paramref name="distanceFromFocusToCenter"/> from <paramref name="center"/> (its z
    /// ignored): from the right-hand tip over the right loop's upper half, round the left loop, back along the right
    /// loop's lower half to just short of the tip.
    /// </summary>
    public static Vector2[] GeneratePoint(Vector3 center, float distanceFromFocusToCenter)
    {
        var points = new List<Vector2>();
        for (var t = 0f; t < maxRotateAngle; t += accuracy)
        {
            var a = distanceFromFocusToCenter * 1.4142135f * MathF.Cos(t);
            var s = MathF.Sin(t);
            var d = s * s + 1;
            points.Add(new Vector2(center.X + a / d, center.Y + a * s / d));
        }
        return points.ToArray();
    }
}
