namespace SlayerCamp.Game;

/// <summary>Periodic shapes for pose functions, by the time and the period in seconds.</summary>
internal static class Wave
{
    public static float Sin(float time, float period) => MathF.Sin(time / period * MathF.Tau);

    public static float Cos(float time, float period) => MathF.Cos(time / period * MathF.Tau);

    /// <summary>0 outside [start, end], rising to 1 and falling back smoothly inside, for shakes that fade in and out.</summary>
    public static float Window(float time, float start, float end)
    {
        if (time <= start || time >= end) return 0f;
        return MathF.Sin((time - start) / (end - start) * MathF.PI);
    }
}
