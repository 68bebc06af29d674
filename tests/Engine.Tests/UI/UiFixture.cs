/*
 * Sets up a headless world with one canvas for the UI tests and translates their canvas
 * coordinates into pointer input. Element and ImageAt build the objects, while Down, MoveTo and Up
 * each set the pointer state and then run a frame so the world reacts. The caller must dispose the
 * fixture to release the host.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A world with one canvas, helpers to place elements and to press, drag and release the pointer.</summary>
public sealed class UiFixture : IDisposable
{
    private readonly HeadlessHost _host;

    public UiFixture(int screenWidth = 720, int screenHeight = 1280)
    {
        _host = new HeadlessHost(new WorldOptions { RethrowScriptErrors = true, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public World World => _host.World;
    public FrameDriver Run => _host.Run;
    public Canvas Canvas { get; }

    /// <summary>An element with centre anchors at a point of its parent (canvas units from the parent's lower left).</summary>
    public RectTransform Element(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.transform);
        var rt = RectTransform.Of(go);
        // Both anchors are at the parent's lower left corner, so anchoredPosition counts from
        // there. With the pivot in the middle it is the element's centre.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = centre;
        rt.sizeDelta = size;
        return rt;
    }

    public Image ImageAt(string name, Vector2 centre, Vector2 size, Transform? parent = null) =>
        Element(name, centre, size, parent).gameObject.AddComponent<Image>();

    public Vector2 ToScreen(Vector2 canvasPoint) => Canvas.MappingFor(World).ToScreen(canvasPoint);

    public void Down(Vector2 canvasPoint)
    {
        // The pointer moves before it is pressed, so that the press lands on the new point.
        World.Input.MovePointer(ToScreen(canvasPoint));
        World.Input.PressPointer();
        Run.Frame();
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        World.Input.MovePointer(ToScreen(canvasPoint));
        Run.Frame();
    }

    public void Up(Vector2 canvasPoint)
    {
        World.Input.MovePointer(ToScreen(canvasPoint));
        World.Input.ReleasePointer();
        Run.Frame();
    }

    public void Tap(Vector2 canvasPoint)
    {
        // Press and release fall in separate frames, so a tap takes two.
        Down(canvasPoint);
        Up(canvasPoint);
    }

    /// <summary>
    /// Asks the event system directly, without moving the pointer or running a frame.
    /// </summary>
    public GameObject? HitAt(Vector2 canvasPoint) => World.GetSystem<EventSystem>().Raycast(ToScreen(canvasPoint));

    public void Dispose() => _host.Dispose();
}
