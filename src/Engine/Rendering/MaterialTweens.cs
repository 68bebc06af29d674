namespace SlayerCamp.Engine;

/// <summary>Colour tweens of a material; killed with <c>Tweens.Kill(material)</c>.</summary>
public static class MaterialTweens
{
    public static Tween TweenColor(this Material material, Color to, float duration) =>
        Tweens.To(() => material.color, c => material.color = c, to, duration, material);
}
