namespace SlayerCamp.Engine.UI;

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

    /// <summary>Which characters are accepted; whole numbers only by default.</summary>
    public InputContentType contentType = InputContentType.IntegerNumber;

    /// <summary>Longest text accepted; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>Off, pressing the field does not start an edit.</summary>
    public bool interactable = true;

    /// <summary>Runs with the new text each time it changes.</summary>
    public UiEvent<string> onValueChanged { get; } = new();
    /// <summary>Runs with the final text when an edit ends (Return, a press elsewhere, or disabling the field).</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    /// <summary>Whether the field is being edited: typed characters go into it.</summary>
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

    /// <summary>Starts editing, unless the field or a group above it is not interactable.</summary>
    public void OnSelect(PointerEventData eventData)
    {
        if (!interactable || !CanvasGroup.AllowsInteraction(transform)) return;
        isFocused = true;
        Refresh();
    }

    /// <summary>Starts editing as a press on the field would, so keys alone can type into it.</summary>
    public void ActivateInputField()
    {
        // Selected through the event system, so a later press elsewhere ends the edit as it would after a press here.
        var events = gameObject.World.FindSystem<EventSystem>();
        if (events is null) OnSelect(new PointerEventData());
        else events.SetSelectedGameObject(gameObject);
    }

    /// <summary>Ends the edit when a press lands elsewhere.</summary>
    public void OnDeselect(PointerEventData eventData) => EndEdit();

    /// <summary>Stops editing, running <see cref="onEndEdit"/> if an edit was in progress.</summary>
    public void DeactivateInputField() => EndEdit();

    /// <summary>Shows the starting text or the placeholder.</summary>
    protected override void Start() => Refresh();

    /// <summary>While editing: adds the characters typed this frame, removes one on Backspace, ends the edit on Return.</summary>
    protected override void Update()
    {
        if (!isFocused) return;
        var typed = Input.inputString;
        if (typed.Length > 0) Change(Filter(_text + typed));
        if (Input.GetKeyDown(KeyCode.Backspace) && _text.Length > 0) Change(_text[..^1]);
        if (Input.GetKeyDown(KeyCode.Return)) EndEdit();
    }

    /// <summary>Ends any edit in progress, running <see cref="onEndEdit"/>.</summary>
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
