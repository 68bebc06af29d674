/*
 * Presses, moves and releases the pointer over one 400 by 400 surface and checks which handler
 * calls reach it, and in what order. The Recorder component on the surface turns each call into a
 * word in its calls list. Tests compare the whole list, so an extra, missing or misplaced event
 * fails them.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private static readonly Vector2 At = new(360, 640);
    private readonly UiFixture _ui = new();
    private readonly Recorder _surface;

    private sealed class Recorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// The longer text appears when the event data still holds a drag flag or a movement at
        /// press time, so a plain "down" in an expected list also proves that both were reset.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => calls.Add(e.dragging || e.delta != Vector2.Zero ? "down carrying the last drag" : "down");
        public void OnPointerUp(PointerEventData e) => calls.Add("up");
        public void OnPointerClick(PointerEventData e) => calls.Add("click");
        public void OnBeginDrag(PointerEventData e) => calls.Add("begin");
        public void OnDrag(PointerEventData e) => calls.Add($"drag {e.delta.X:0}");
        public void OnEndDrag(PointerEventData e) => calls.Add("end");
    }

    public EventSystemTests()
    {
        var image = _ui.ImageAt("Surface", At, new Vector2(400, 400));
        _surface = image.gameObject.AddComponent<Recorder>();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_drag_begins_past_the_threshold_and_reports_each_move_then_ends_after_the_release()
    {
        // The move to 3 is too short to begin a drag. The move to 10 begins it and reports 10 - 3
        // = 7, then 30 - 10 = 20. The release is still on the surface, so a click comes before the
        // end.
        PressMovingRight(3, 10, 30);

        Assert.Equal(["down", "begin", "drag 7", "drag 20", "up", "click", "end"], _surface.calls);
    }

    [Fact]
    public void The_release_goes_to_the_pressed_element_even_off_it_but_no_click_follows()
    {
        _ui.Down(At);
        _ui.Up(new Vector2(20, 20));

        // The pointer goes from x 360 to x 20, hence -340.
        Assert.Equal(["down", "begin", "drag -340", "up", "end"], _surface.calls);
    }

    [Fact]
    public void A_press_that_misses_every_element_sends_nothing()
    {
        _ui.Tap(new Vector2(20, 20));
        Assert.Empty(_surface.calls);
    }

    [Fact]
    public void An_element_switched_off_while_held_gets_no_release()
    {
        _ui.Down(At);
        _surface.gameObject.SetActive(false);
        _ui.Up(At);
        _surface.gameObject.SetActive(true);

        Assert.Equal(["down"], _surface.calls);
        // A full tap after the surface is back shows that the abandoned press does not block the
        // next one.
        _ui.Tap(At);
        Assert.Equal(["down", "down", "up", "click"], _surface.calls);
    }

    [Fact]
    public void A_press_after_a_drag_starts_afresh_and_a_short_move_stays_a_click()
    {
        _ui.Down(At);
        _ui.Up(new Vector2(20, 20));
        // Drops the entries of the first drag so that only the second press is compared.
        _surface.calls.Clear();

        PressMovingRight(2);

        Assert.Equal(["down", "up", "click"], _surface.calls);
    }

    // Presses on the surface, moves the held pointer right by each offset (pixels from the press), one frame each, and releases.
    private void PressMovingRight(params float[] offsets)
    {
        // The input takes window pixels, while At is a canvas position.
        var screen = _ui.ToScreen(At);
        _ui.World.Input.MovePointer(screen);
        _ui.World.Input.PressPointer();
        // The press gets a frame of its own, so the first move is measured from the press point.
        _ui.Run.Frame();
        foreach (var x in offsets)
        {
            _ui.World.Input.MovePointer(screen + new Vector2(x, 0));
            _ui.Run.Frame();
        }
        _ui.World.Input.ReleasePointer();
        _ui.Run.Frame();
    }
}
