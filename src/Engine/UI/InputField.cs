namespace SlayerCamp.Engine;

/// <summary>
/// A one-line text entry. Pressing it starts editing; while editing, the characters typed each frame
/// are added (digits only for <see cref="InputContentType.IntegerNumber"/>), Backspace removes the last
/// one, Return or a press elsewhere ends the edit and runs <see cref="onEndEdit"/>.
/// </summary>
public sealed class InputField : MonoBehaviour, ISelectHandler, IDeselectHandler
{
    private string _text = "";

    /// <summary>Shows the entered text (with a caret while editing).</summary>
    public Text? textComponent;

    /// <summary>Shown instead while the text is empty.</summary>
    public Graphic? placeholder;

    public InputContentType contentType = InputContentType.IntegerNumber;

    /// <summary>Longest text accepted; 0 for no limit.</summary>
    public int characterLimit;

    public bool interactable = true;

    public UiEvent<string> onValueChanged { get; } = new();
    public UiEvent<string> onEndEdit { get; } = new();

    public bool isFocused { get; private set; }

    /// <summary>The entered text; setting it keeps only accepted characters and runs <see cref="onValueChanged"/> when it changes.</summary>
    public string text
    {
        get => _text;
        set => Change(Filter(value ?? ""));
    }

    /// <summary>Sets the text without running <see cref="onValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value)
    {
        _text = Filter(value ?? "");
        Refresh();
    }

    public void OnSelect(PointerEventData eventData)
    {
        if (!interactable || !CanvasGroup.AllowsInteraction(transform)) return;
        isFocused = true;
        Refresh();
    }

    public void OnDeselect(PointerEventData eventData) => EndEdit();

    /// <summary>Stops editing, running <see cref="onEndEdit"/> if an edit was in progress.</summary>
    public void DeactivateInputField() => EndEdit();

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (!isFocused) return;
        var typed = Input.inputString;
        if (typed.Length > 0) Change(Filter(_text + typed));
        if (Input.GetKeyDown(KeyCode.Backspace) && _text.Length > 0) Change(_text[..^1]);
        if (Input.GetKeyDown(KeyCode.Return)) EndEdit();
    }

    protected override void OnDisable() => EndEdit();

    private void EndEdit()
    {
        if (!isFocused) return;
        isFocused = false;
        // Drop the selection too, so the next press on the field starts a new edit.
        var events = gameObject.World.FindSystem<EventSystem>();
        if (events?.currentSelectedGameObject == gameObject) events.SetSelectedGameObject(null);
        Refresh();
        onEndEdit.Invoke(_text);
    }

    private void Change(string value)
    {
        if (value == _text) return;
        _text = value;
        Refresh();
        onValueChanged.Invoke(_text);
    }

    private string Filter(string value)
    {
        var kept = contentType == InputContentType.IntegerNumber
            ? new string(value.Where(char.IsAsciiDigit).ToArray())
            : new string(value.Where(static ch => !char.IsControl(ch)).ToArray());
        return characterLimit > 0 && kept.Length > characterLimit ? kept[..characterLimit] : kept;
    }

    private void Refresh()
    {
        if (textComponent is not null) textComponent.text = isFocused ? _text + "|" : _text;
        if (placeholder is not null) placeholder.enabled = _text.Length == 0 && !isFocused;
    }
}
