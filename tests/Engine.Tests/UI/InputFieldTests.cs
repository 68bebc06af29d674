/*
 * Drives an InputField through simulated taps, typed characters and key presses, and records what
 * its two events report. The constructor builds a focusable box with a label and a limit of three
 * characters, and xUnit repeats it for each test, so the recorded lists start empty. Typing takes
 * effect only after a tap on At has given the field focus.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private static readonly Vector2 At = new(360, 640);
    private readonly UiFixture _ui = new();
    private readonly InputField _field;
    private readonly Text _label;
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    public InputFieldTests()
    {
        var box = _ui.ImageAt("Level", At, new Vector2(300, 80));
        _label = new GameObject("Text", box.transform).AddComponent<Text>();
        _field = box.gameObject.AddComponent<InputField>();
        _field.textComponent = _label;
        _field.characterLimit = 3;
        _field.onValueChanged.AddListener(_changes.Add);
        _field.onEndEdit.AddListener(_ends.Add);
    }

    public void Dispose() => _ui.Dispose();

    private void Type(string s)
    {
        _ui.World.Input.Type(s);
        // The typed characters are handed over first, then one frame lets the field take them as a
        // batch.
        _ui.Run.Frame();
    }

    [Fact]
    public void Only_digits_are_taken_up_to_the_limit_and_backspace_removes_the_last()
    {
        _ui.Tap(At);
        Assert.True(_field.isFocused);

        Type("1a2");
        Type("34");
        Assert.Equal("123", _field.text);
        // One change per batch, not per character: "1a2" reports "12", and "34" reports "123" with
        // the 4 dropped by the limit.
        Assert.Equal(["12", "123"], _changes);
        Assert.Equal("123|", _label.text);

        _ui.Run.Press(KeyCode.Backspace);
        Assert.Equal("12", _field.text);
    }

    [Fact]
    public void Typing_without_focus_changes_nothing()
    {
        Type("5");
        Assert.Equal("", _field.text);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Return_or_a_press_elsewhere_ends_the_edit_once()
    {
        _ui.Tap(At);
        Type("7");
        _ui.Run.Press(KeyCode.Return);
        Assert.False(_field.isFocused);
        Assert.Equal(["7"], _ends);
        Assert.Equal("7", _label.text);

        _ui.Tap(At);
        Type("8");
        // The box spans 210 to 510 by 600 to 680, so this point is outside it.
        _ui.Tap(new Vector2(20, 20));
        Assert.False(_field.isFocused);
        Assert.Equal(["7", "78"], _ends);
    }

    [Fact]
    public void Setting_the_text_from_code_filters_it()
    {
        _field.text = "4x56789";
        // Digits are picked before the limit is applied; cutting "4x56789" to three characters
        // first would leave "45".
        Assert.Equal("456", _field.text);
        Assert.Equal(["456"], _changes);
    }
}
