/*
 * Checks by contrast ratio that the arrow colours and their rim stand out from the ground colours,
 * and that a built pointer really uses them. Colours are looked up by name, converted to luminance
 * and compared pair by pair. The last test builds a pointer in a headless world and inspects its
 * images.
 */
namespace Game.Tests.Content;

/// <summary>The screen-edge arrows stand out on every ground a level shows: a bright arrow on a dark rim.</summary>
public sealed class ArrowLookTests
{
    public static TheoryData<string, string> ArrowsOnGrounds()
    {
        var data = new TheoryData<string, string>();
        // Two arrows on four grounds give eight cases. Passing names instead of colours keeps the
        // case titles readable.
        foreach (var arrow in new[] { nameof(Palette.SurvivorArrow), nameof(Palette.GeneratorArrow) })
            foreach (var ground in new[] { nameof(Palette.Ground), nameof(Palette.Field), nameof(Palette.CampFloor), nameof(Palette.Wall) })
                data.Add(arrow, ground);
        return data;
    }

    /// <summary>
    /// Works only for public static fields of Palette; for another kind of member GetField returns
    /// null and the lookup throws.
    /// </summary>
    private static Color Named(string name) => (Color)typeof(Palette).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(ArrowsOnGrounds))]
    public void The_arrow_is_far_lighter_and_its_rim_far_darker_than_the_ground(string arrow, string ground)
    {
        var (fill, under) = (Luminance(Named(arrow)), Luminance(Named(ground)));
        var rim = Luminance(Palette.ArrowRim);

        Assert.True(Contrast(fill, under) >= 2.5f, $"{arrow} on {ground}: contrast {Contrast(fill, under):0.00}");
        Assert.True(Contrast(rim, under) >= 1.8f, $"the rim on {ground}: contrast {Contrast(rim, under):0.00}");
        // Contrast ignores which colour is lighter, so the direction needs its own check.
        Assert.True(fill > under && rim < under);
    }

    [Fact]
    public void Each_arrow_is_drawn_over_an_opaque_rim_reaching_past_it()
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true });
        var pointer = LevelUi.Pointer("Pointer", new GameObject("Root").transform, Palette.SurvivorArrow);
        var images = pointer._arrowPointer.content.GetComponentsInChildren<Image>();

        Assert.Equal(2, images.Count);
        // Relies on the rim coming before the icon in the hierarchy.
        var (rim, icon) = (images[0], images[1]);
        Assert.Equal(Palette.ArrowRim, rim.color);
        Assert.Equal(1f, rim.color.a);
        Assert.Equal(Palette.SurvivorArrow, icon.color);
        Assert.True(rim.rectTransform.rect.width > icon.rectTransform.rect.width + 10f);
    }

    // Relative luminance of an sRGB colour.
    private static float Luminance(Color c)
    {
        // Undoes the sRGB curve, which is linear near black and a power function above it.
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
    }

    /// <summary>
    /// Putting the larger value on top makes the order of arguments irrelevant. The result runs
    /// from 1 for equal luminance to 1.05 / 0.05 = 21 for white on black, and the added 0.05 avoids
    /// dividing by zero.
    /// </summary>
    private static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
}
