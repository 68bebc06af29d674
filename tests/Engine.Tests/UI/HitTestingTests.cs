/*
 * Checks which element the pointer hits and where its events then go. Two images share a centre, a
 * 400 × 400 one at the back and a 100 × 100 one in front; most tests place a further element over
 * them, change one setting and ask HitAt what is found at the centre. The last test taps instead,
 * to follow an event from the hit graphic up to its handler.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class HitTestingTests : IDisposable
{
    private static readonly Vector2 Centre = new(360, 640);
    private readonly UiFixture _ui = new();
    private readonly Image _back;
    private readonly Image _front;

    public HitTestingTests()
    {
        // Creation order matters here: the image made later is the later sibling and so lies on
        // top.
        _back = _ui.ImageAt("Back", Centre, new Vector2(400, 400));
        _front = _ui.ImageAt("Front", Centre, new Vector2(100, 100));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_later_sibling_is_on_top_and_the_one_below_shows_around_it()
    {
        Assert.Same(_front.gameObject, _ui.HitAt(Centre));
        // 150 to the right is beyond the front image's half width of 50 but inside the back
        // image's 200.
        Assert.Same(_back.gameObject, _ui.HitAt(Centre + new Vector2(150, 0)));
        Assert.Null(_ui.HitAt(new Vector2(10, 10)));
    }

    /// <summary>
    /// Each name selects one change in the switch of the test below. A name without a case there
    /// throws, so the two must be kept in step.
    /// </summary>
    public static TheoryData<string> PassThroughCases => new() { "not a raycast target", "group lets rays through", "group not interactable", "object inactive", "graphic disabled", "parent inactive" };

    [Theory]
    [MemberData(nameof(PassThroughCases))]
    public void The_pointer_passes_through_elements_that_cannot_take_it(string why)
    {
        // The holder comes after Back and Front under the same canvas, so its child Top would
        // normally be hit first. Each case takes Top out of hit testing in one way, and the hit
        // must then fall through to Front.
        var holder = new GameObject("Holder", _ui.Canvas.transform);
        RectTransform.Of(holder).Stretch();
        var top = _ui.ImageAt("Top", Centre, new Vector2(50, 50), holder.transform);
        switch (why)
        {
            case "not a raycast target": top.raycastTarget = false; break;
            case "group lets rays through": holder.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "group not interactable": holder.AddComponent<CanvasGroup>().interactable = false; break;
            case "object inactive": top.gameObject.SetActive(false); break;
            case "graphic disabled": top.enabled = false; break;
            case "parent inactive": holder.SetActive(false); break;
            default: throw new ArgumentOutOfRangeException(nameof(why), why, "no such case");
        }

        Assert.Same(_front.gameObject, _ui.HitAt(Centre));
    }

    [Fact]
    public void A_disabled_group_has_no_effect_and_an_open_group_keeps_its_children_hittable()
    {
        var holder = new GameObject("Holder", _ui.Canvas.transform);
        RectTransform.Of(holder).Stretch();
        var top = _ui.ImageAt("Top", Centre, new Vector2(50, 50), holder.transform);
        var group = holder.AddComponent<CanvasGroup>();
        // Zero alpha makes the group invisible but does not stop its children from being hit.
        group.alpha = 0f;
        Assert.Same(top.gameObject, _ui.HitAt(Centre));

        // This setting would let the pointer through, but disabling the group right after must
        // cancel it.
        group.blocksRaycasts = false;
        group.enabled = false;
        Assert.Same(top.gameObject, _ui.HitAt(Centre));
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_hit_first_whatever_the_creation_order()
    {
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        var popup = _ui.ImageAt("Popup", Centre, new Vector2(30, 30), overlay.transform);
        Assert.Same(popup.gameObject, _ui.HitAt(Centre));

        // The overlay is still the newer canvas, yet the lower order puts it beneath the
        // fixture's, so sorting order outweighs creation order.
        overlay.sortingOrder = -1;
        Assert.Same(_front.gameObject, _ui.HitAt(Centre));
    }

    [Fact]
    public void Events_go_to_the_nearest_handler_above_the_hit_graphic()
    {
        var button = _front.gameObject.AddComponent<Button>();
        // The label covers the button and has a graphic but no click handler of its own.
        var label = new GameObject("Label", _front.transform);
        RectTransform.Of(label).Stretch();
        label.AddComponent<Image>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        _ui.Tap(Centre);

        // The hit is the label itself, while the click was handled by the Button on its parent.
        Assert.Same(label, _ui.HitAt(Centre));
        Assert.Equal(1, clicks);
    }
}
