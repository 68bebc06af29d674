namespace SlayerCamp.Engine;

/// <summary>
/// A pressable widget. A click (down and up over it) runs <see cref="onClick"/> while it is interactable
/// and every group above allows interaction; its target graphic shows pressed and disabled tints.
/// </summary>
public sealed class Button : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ITintSource
{
    private Graphic? _targetGraphic;
    private bool _pressed;

    public bool interactable = true;

    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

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

    protected override void Awake()
    {
        if (_targetGraphic is null) targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnDisable() => _pressed = false;

    protected override void OnDestroy() => targetGraphic = null;

    public void OnPointerDown(PointerEventData eventData) => _pressed = IsInteractable();

    public void OnPointerUp(PointerEventData eventData) => _pressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
