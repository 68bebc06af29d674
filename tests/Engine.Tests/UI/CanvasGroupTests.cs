/*
 * Checks that a CanvasGroup affects the elements below it, both in the alpha they are drawn with
 * and in whether a button reacts. The tests build nested objects under the fixture's canvas, set
 * the groups and read the result from the image's drawColor and a click counter.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class CanvasGroupTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The expected alpha is outer × inner × colour, as in 0.5 × 0.5 × 0.8 = 0.2. Ignoring parents
    /// drops the outer factor, leaving 0.5 × 1. In the last row 2 counts as 1 and -1 as 0, so the
    /// product is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.8f, 0.8f)]
    [InlineData(0.5f, 0.5f, false, 0.8f, 0.2f)]
    [InlineData(0f, 1f, false, 1f, 0f)]
    [InlineData(0.5f, 0.5f, true, 1f, 0.5f)]   // the inner group ignores the outer one
    [InlineData(2f, -1f, false, 1f, 0f)]       // out-of-range alphas are clamped
    public void Alpha_multiplies_down_nested_groups_into_the_drawn_colour(float outerAlpha, float innerAlpha, bool innerIgnoresParents, float colourAlpha, float expected)
    {
        var outer = new GameObject("Outer", _ui.Canvas.transform);
        outer.AddComponent<CanvasGroup>().alpha = outerAlpha;
        var inner = new GameObject("Inner", outer.transform);
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.alpha = innerAlpha;
        innerGroup.ignoreParentGroups = innerIgnoresParents;
        var image = _ui.ImageAt("Image", Vector2.Zero, Vector2.One, inner.transform);
        image.color = new Color(1, 0.5f, 0.25f, colourAlpha);

        Assert.Equal(expected, image.drawColor.a, 4);
        // Groups scale only the alpha; the green channel must keep its 0.5.
        Assert.Equal(0.5f, image.drawColor.g, 4);
    }

    [Fact]
    public void A_button_under_a_group_that_is_not_interactable_draws_disabled_and_ignores_clicks()
    {
        var panel = new GameObject("Panel", _ui.Canvas.transform);
        RectTransform.Of(panel).Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        var image = _ui.ImageAt("Button", new Vector2(360, 640), new Vector2(200, 80), panel.transform);
        var button = image.gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        group.interactable = false;
        _ui.Tap(new Vector2(360, 640));
        Assert.Equal(0, clicks);
        Assert.Equal(button.disabledColor, image.drawColor);

        // Nothing on the button itself was changed, so turning the group back on must be enough to
        // restore both clicks and the normal tint.
        group.interactable = true;
        _ui.Tap(new Vector2(360, 640));
        Assert.Equal(1, clicks);
        Assert.Equal(Color.white, image.drawColor);
    }
}
