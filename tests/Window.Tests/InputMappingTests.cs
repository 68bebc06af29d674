using System.Numerics;
using SlayerCamp.Engine.Raylib;

namespace Window.Tests;

public sealed class InputMappingTests
{
    [Fact]
    public void Every_key_code_has_exactly_one_raylib_key_or_pad_button_and_none_serves_two_codes()
    {
        var codes = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToHashSet();
        var mapped = KeyMap.Pairs.Select(p => p.code).Concat(KeyMap.GamepadPairs.Select(p => p.code)).ToList();

        Assert.Equal(codes.Order(), mapped.Order());
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.key).Distinct().Count());
        Assert.Equal(KeyMap.GamepadPairs.Count, KeyMap.GamepadPairs.Select(p => p.button).Distinct().Count());
    }

    public static TheoryData<Vector2, Vector2, Vector2> StickCases => new()
    {
        { new(0, 1), Vector2.Zero, new(0, 1) },                       // up arrow is forward
        { new(1, 1), Vector2.Zero, Vector2.Normalize(new(1, 1)) },    // diagonals are not faster
        { Vector2.Zero, new(0, -1), new(0, 1) },                      // pad up (raylib -Y) is forward
        { Vector2.Zero, new(0.1f, 0.05f), Vector2.Zero },             // inside the dead zone
        { Vector2.Zero, new(0.6f, 0f), new(0.6f, 0f) },               // partial travel is kept
        { new(-1, 0), new(1, 0), Vector2.Zero },                      // opposite inputs cancel
        { Vector2.Zero, new(float.NaN, 0f), Vector2.Zero },           // a broken pad reads as rest
    };

    [Theory, MemberData(nameof(StickCases))]
    public void Arrows_and_gamepad_fold_into_one_unit_clamped_stick(Vector2 arrows, Vector2 pad, Vector2 expected)
    {
        var stick = InputMath.Combine(arrows, pad);

        Assert.True(Vector2.Distance(expected, stick) < 1e-5f, $"expected {expected}, got {stick}");
    }

    [Theory]
    [InlineData(0f, 0f, 540f, 960f, 1f, 0f, 960f)]        // top left of the window is the top of the screen
    [InlineData(540f, 960f, 540f, 960f, 1f, 540f, 0f)]    // bottom right
    [InlineData(100f, 200f, 540f, 960f, 2f, 200f, 1520f)] // high DPI: twice the pixels of the window units
    [InlineData(10f, 10f, 0f, 0f, 1f, 10f, -10f)]         // a minimised window does not divide by zero
    public void Pointer_positions_become_render_pixels_from_the_bottom_left(float mx, float my, float w, float h, float dpi, float ex, float ey)
    {
        var p = InputMath.PointerInRenderPixels(new Vector2(mx, my), new Vector2(w, h), new Vector2(w, h) * dpi);

        Assert.Equal(new Vector2(ex, ey), p);
    }
}
