namespace SlayerCamp.Engine.Rendering;

/// <summary>Colour tweens of a material; killed with <c>Tweens.Kill(material)</c>.</summary>
public static class MaterialTweens
{
    /// <summary>Tweens the material's main colour to <paramref name="to"/> over <paramref name="duration"/> seconds; the material is the tween's target.</summary>
    public static Tween TweenColor(this Material material, Color to, float duration) =>
        Tweens.Of<Material, Color, ColorMath>(material, static m => m.color, static (m, c) => m.color = c, to, duration);
}
