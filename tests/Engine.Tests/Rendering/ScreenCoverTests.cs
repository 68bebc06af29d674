/*
 * Starts from a black image marked with ScreenCover that fills the canvas, then alters it and asks
 * RenderScene whether the 3D view is hidden. The first test proves that this cover does hide the
 * scene, which gives the see-through cases their meaning: each makes one change to it.
 */
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests.Rendering;

/// <summary>A full-screen cover hides the 3D view only while nothing under it could be seen.</summary>
public sealed class ScreenCoverTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Asks the scene again at each read, so a change to the cover shows in the next assertion.
    /// </summary>
    private bool Hidden => _ui.World.GetSystem<RenderScene>().IsHiddenOnScreen(720, 1280);

    private Image Cover()
    {
        var image = Widgets.Stretched("Cover", _ui.Canvas.transform).gameObject.AddComponent<Image>();
        image.color = Color.black;
        image.gameObject.AddComponent<ScreenCover>();
        return image;
    }

    [Fact]
    public void An_opaque_plain_cover_over_the_whole_screen_hides_the_scene_until_it_goes()
    {
        var cover = Cover();
        Assert.True(Hidden);
        cover.gameObject.SetActive(false);
        Assert.False(Hidden);
    }

    public static TheoryData<string> SeeThrough() => new() { "alpha", "group", "sprite", "smaller", "image off" };

    [Theory]
    [MemberData(nameof(SeeThrough))]
    public void A_cover_the_scene_shows_through_or_around_leaves_it_drawn(string change)
    {
        var cover = Cover();
        switch (change)
        {
            case "alpha": cover.color = Color.black with { a = 0.99f }; break;
            case "group": cover.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f; break;
            case "sprite": cover.sprite = Icons.Circle; break;
            case "smaller":
                // On a stretched rect sizeDelta is added to the parent's size, so -10 leaves the
                // cover 10 units short and a strip of the scene open.
                RectTransform.Of(cover.gameObject).sizeDelta = new Vector2(0, -10);
                break;
            case "image off": cover.enabled = false; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "no such case");
        }
        Assert.False(Hidden);
    }

    [Fact]
    public void An_image_without_the_mark_never_hides_the_scene()
    {
        var image = Widgets.Stretched("Backdrop", _ui.Canvas.transform).gameObject.AddComponent<Image>();
        image.color = Color.black;
        Assert.False(Hidden);
    }
}
