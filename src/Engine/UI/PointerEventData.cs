using System.Numerics;

namespace SlayerCamp.Engine.UI;

/// <summary>The state of the pointer given to UI handlers. Positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in screen pixels from the bottom left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down for this press, in screen pixels.</summary>
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The pointer button of the press: 0, the primary button, is the only one sent.</summary>
    public int button { get; internal set; }

    /// <summary>The top-most raycast target under the pointer now.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that takes the drag events of this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>Whether the held pointer has moved past the drag threshold during this press.</summary>
    public bool dragging { get; internal set; }
}
