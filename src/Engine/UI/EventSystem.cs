using System.Buffers;
using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// Sends the pointer (button 0) to the UI at the start of every frame: down, up, click, begin drag, drag
/// and end drag go to the top-most raycast target under the pointer, or the nearest ancestor that handles
/// the event. Targets under a group that blocks no raycasts or is not interactable, inactive objects and
/// disabled graphics are passed over. Created by the first canvas of a world.
/// </summary>
public sealed class EventSystem : WorldSystem
{
    private readonly List<Graphic> _graphics = new();
    // One press is live at a time and no handler keeps its data, so every press reuses it: a tap allocates nothing.
    private readonly PointerEventData _data = new();
    private PointerEventData? _press;
    private GameObject? _pressHit;
    private GameObject? _clickTarget;
    private Vector2 _lastPosition;

    /// <summary>Creates the event system for <paramref name="world"/>; the first canvas asks for it.</summary>
    public EventSystem(World world) : base(world) { }

    /// <summary>The pointer is sent to the UI in the Input stage, before scripts update.</summary>
    public override FrameStage Stage => FrameStage.Input;

    /// <summary>The event system of the current world, if it has one.</summary>
    public static EventSystem? current => World.Current.FindSystem<EventSystem>();

    /// <summary>Pixels the held pointer must move before a drag begins.</summary>
    public float pixelDragThreshold = 5f;

    /// <summary>The object the last press selected (an input field, for example), or null.</summary>
    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>Whether the pointer is held after going down over a UI element.</summary>
    public bool isPointerPressed => _press is not null;

    /// <summary>Sends this frame's pointer press, movement and release to the UI handlers under it.</summary>
    public override void Run()
    {
        var input = World.Input;
        var position = input.PointerPosition;
        if (input.GetPointerDown(0)) Press(position);
        if (_press is not null && position != _lastPosition) Move(position);
        if (input.GetPointerUp(0) || (_press is not null && !input.GetPointer(0))) Release(position);
        _lastPosition = position;
    }

    /// <summary>The top-most raycast target under a screen point (pixels, origin bottom left), or null.</summary>
    public GameObject? Raycast(Vector2 screenPosition)
    {
        var canvases = Canvas.ActiveCanvases(World);
        var mapping = Canvas.MappingFor(World);
        var point = mapping.ToCanvas(screenPosition);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            CanvasRegistry.CollectGraphics(canvases[c], _graphics);
            for (var g = _graphics.Count - 1; g >= 0; g--)
            {
                var graphic = _graphics[g];
                if (!graphic.raycastTarget || !CanvasGroup.AllowsRaycasts(graphic.transform)) continue;
                if (graphic.rectTransform.ContainsCanvasPoint(point)) return graphic.gameObject;
            }
        }
        return null;
    }

    /// <summary>Makes an object the selected one, telling the previous one it lost the selection.</summary>
    public void SetSelectedGameObject(GameObject? selected, PointerEventData? eventData = null)
    {
        if (selected == currentSelectedGameObject) return;
        var data = eventData ?? new PointerEventData();
        var previous = currentSelectedGameObject;
        currentSelectedGameObject = selected;
        Execute<IDeselectHandler>(previous, data, static (h, d) => h.OnDeselect(d));
        Execute<ISelectHandler>(selected, data, static (h, d) => h.OnSelect(d));
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        var data = _data;
        data.position = position;
        data.pressPosition = position;
        data.delta = Vector2.Zero;
        data.pointerCurrentRaycast = hit;
        data.dragging = false;
        var downTarget = HandlerOf<IPointerDownHandler>(hit);
        _clickTarget = HandlerOf<IPointerClickHandler>(hit);
        data.pointerPress = downTarget ?? _clickTarget;
        data.pointerDrag = HandlerOf<IDragHandler>(hit);
        _press = hit is null ? null : data;
        _pressHit = hit;
        _lastPosition = position;
        SetSelectedGameObject(HandlerOf<ISelectHandler>(hit), data);
        Execute<IPointerDownHandler>(downTarget, data, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(Vector2 position)
    {
        var data = _press!;
        data.delta = position - _lastPosition;
        data.position = position;
        data.pointerCurrentRaycast = Raycast(position);
        if (data.pointerDrag is null) return;
        if (!data.dragging && Vector2.Distance(position, data.pressPosition) >= pixelDragThreshold)
        {
            data.dragging = true;
            Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.dragging) Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(Vector2 position)
    {
        var data = _press;
        if (data is null) return;
        _press = null;
        data.position = position;
        data.delta = Vector2.Zero;
        var hit = Raycast(position);
        data.pointerCurrentRaycast = hit;
        Execute<IPointerUpHandler>(HandlerOf<IPointerUpHandler>(_pressHit), data, static (h, d) => h.OnPointerUp(d));
        var clickUnderPointer = HandlerOf<IPointerClickHandler>(hit);
        if (clickUnderPointer is not null && clickUnderPointer == _clickTarget)
            Execute<IPointerClickHandler>(clickUnderPointer, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging) Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.dragging = false;
        _pressHit = null;
        _clickTarget = null;
    }

    /// <summary>The object itself or its nearest ancestor with an active handler of kind T.</summary>
    private static GameObject? HandlerOf<T>(GameObject? from) where T : class, IEventSystemHandler
    {
        for (var t = from?.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
                if (c is T && IsLive(c)) return t.gameObject;
        }
        return null;
    }

    private void Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed) return;
        var components = target.components;
        var count = components.Count;
        // Handlers may add or remove components: work on a snapshot, rented so that a tap allocates nothing.
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            components.CopyTo(snapshot);
            for (var i = 0; i < count; i++)
            {
                if (snapshot[i] is T handler && IsLive(snapshot[i])) World.Lifecycle.Guard(snapshot[i], call, handler, data);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && c.gameObject.activeInHierarchy && c.IsEnabledFlag;
}
