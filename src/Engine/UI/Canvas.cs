using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>
/// Root of a screen-space UI tree. Its rectangle is the 720 × 1280 reference area, scaled uniformly to
/// fit the screen (bars on other aspects). Canvases are drawn by rising <see cref="sortingOrder"/>,
/// equal orders in the order they were switched on; inside a canvas, later siblings draw on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;

    /// <summary>Drawing order among root canvases: higher orders draw later, on top.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (live) CanvasRegistry.Of(gameObject.World).MarkUnsorted();
        }
    }

    /// <summary>A canvas nested in another draws as part of its parent, not on its own.</summary>
    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The canvas's rectangle; for a root canvas, the 720 × 1280 reference area.</summary>
    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Reference units of a screen point (pixels, origin bottom left) on the world's current screen.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint) => MappingFor(gameObject.World).ToCanvas(screenPoint);

    /// <summary>The placement of the reference area on the world's current screen.</summary>
    public static CanvasMapping MappingFor(World world) => CanvasMapping.ForScreen(world.ScreenWidth, world.ScreenHeight);

    /// <summary>The switched-on root canvases of a world in drawing order (bottom first).</summary>
    public static IReadOnlyList<Canvas> ActiveCanvases(World world) => CanvasRegistry.Of(world).InDrawOrder();

    internal override void EngineAwake() => RectTransform.Of(gameObject);

    internal override void EngineEnable()
    {
        CanvasRegistry.Of(gameObject.World).Add(this);
        gameObject.World.GetSystem<EventSystem>();
    }

    internal override void EngineDisable() => CanvasRegistry.Of(gameObject.World).Remove(this);
}
