namespace SlayerCamp.Engine.UI;

/// <summary>
/// A pressable widget. A click (down and up over it) runs <see cref="onClick"/> while it is interactable
/// and every group above allows interaction; its target graphic shows pressed and disabled tints.
/// </summary>
public sealed class Button : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ITintSource
{
    private Graphic? _targetGraphic;
    private bool _pressed;

    /// <summary>Whether clicks run <see cref="onClick"/>; off, the target graphic shows <see cref="disabledColor"/>.</summary>
    public bool interactable = true;

    /// <summary>Tint of the target graphic while the button is idle.</summary>
    public Color normalColor = Color.white;
    /// <summary>Tint of the target graphic while the pointer holds the button down.</summary>
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint of the target graphic while the button cannot be clicked.</summary>
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Listeners run on each click while the button is interactable; code may invoke it directly.</summary>
    public UiEvent onClick { get; } = new();

    /// <summary>The graphic tinted by the button's state; the first graphic on the object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic.tintSource == this) _targetGraphic.tintSource = null;
            _targetGraphic = value;
            if (value is not null) value.tintSource = this;
        }
    }

    /// <summary>Whether a click would run the listeners now.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    Color ITintSource.currentTint => !IsInteractable() ? disabledColor : _pressed ? pressedColor : normalColor;

    /// <summary>Takes the first graphic on the object as the target when none was set.</summary>
    protected override void Awake()
    {
        if (_targetGraphic is null) targetGraphic = GetComponent<Graphic>();
    }

    /// <summary>Drops the pressed look, so the button comes back idle.</summary>
    protected override void OnDisable() => _pressed = false;

    /// <summary>Hands the target graphic back its own colour.</summary>
    protected override void OnDestroy() => targetGraphic = null;

    /// <summary>Shows the pressed tint when the button can be clicked.</summary>
    public void OnPointerDown(PointerEventData eventData) => _pressed = IsInteractable();

    /// <summary>Drops the pressed tint, wherever the pointer is now.</summary>
    public void OnPointerUp(PointerEventData eventData) => _pressed = false;

    /// <summary>Runs <see cref="onClick"/> when the button can be clicked now.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
