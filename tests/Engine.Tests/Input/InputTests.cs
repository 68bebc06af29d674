/*
 * Feeds key, pointer and text events into a world's input and checks what scripts read from it
 * frame by frame. The constructor adds a Reader that records one line per frame; a test then
 * presses or releases, runs frames and compares the lines in order. The capture test instead
 * copies the input state into a second world and queries that directly. The alias Keys is needed
 * because Input, inside this namespace, means the namespace itself.
 */
using System.Numerics;
using Keys = SlayerCamp.Engine.Device.Input;

namespace Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;
    private readonly Reader _reader;

    public InputTests()
    {
        _run = _host.Run;
        _reader = new GameObject("reader").AddComponent<Reader>();
        // Gets the reader's first frame out of the way; with the list cleared after it, entry 0
        // belongs to the test's first frame.
        _run.Frame();
        _reader.seen.Clear();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Reader : MonoBehaviour
    {
        public readonly List<string> seen = new();

        protected override void Update()
        {
            // Three marks for Space, then three for mouse button 0: D went down, H is held, U went
            // up. "DH- ---" is a frame in which Space was just pressed.
            seen.Add(string.Concat(
                Keys.GetKeyDown(KeyCode.Space) ? "D" : "-",
                Keys.GetKey(KeyCode.Space) ? "H" : "-",
                Keys.GetKeyUp(KeyCode.Space) ? "U" : "-",
                " ",
                Keys.GetMouseButtonDown(0) ? "D" : "-",
                Keys.GetMouseButton(0) ? "H" : "-",
                Keys.GetMouseButtonUp(0) ? "U" : "-"));
        }
    }

    [Fact]
    public void KeyEdgesLastOneFrameAndHeldKeysStayHeld()
    {
        _host.World.Input.PressKey(KeyCode.Space);
        _run.Frames(3);
        // Pressing a key that is already held makes no new edge, so the fourth line is "-H- ---"
        // without a D.
        _host.World.Input.PressKey(KeyCode.Space);
        _run.Frame();
        _host.World.Input.ReleaseKey(KeyCode.Space);
        _run.Frames(2);
        Assert.Equal(new[] { "DH- ---", "-H- ---", "-H- ---", "-H- ---", "--U ---", "--- ---" }, _reader.seen);
    }

    private sealed class AnyKeyReader : MonoBehaviour
    {
        public readonly List<bool> seen = new();

        protected override void Update() => seen.Add(Keys.anyKeyDown);
    }

    [Fact]
    public void AnyKeyDownHoldsInTheFrameOfAPressOfAnyKeyOnly()
    {
        var reader = new GameObject("any").AddComponent<AnyKeyReader>();
        _run.Frame();
        _host.World.Input.PressKey(KeyCode.Q);
        _run.Frames(2);
        _host.World.Input.PressKey(KeyCode.GamepadSouth);
        _run.Frame();
        // No press yet, Q pressed, Q merely held, then a gamepad button pressed while Q is still
        // down.
        Assert.Equal([false, true, false, true], reader.seen);
    }

    [Fact]
    public void KeyPressedAndReleasedBeforeAFrameShowsBothEdges()
    {
        _host.World.Input.PressKey(KeyCode.Space);
        _host.World.Input.ReleaseKey(KeyCode.Space);
        _run.Frames(2);
        // Both edges show but H does not, because the key is already up when the script looks.
        Assert.Equal(new[] { "D-U ---", "--- ---" }, _reader.seen);
    }

    [Fact]
    public void PointerEdgesLastOneFrame()
    {
        _host.World.Input.MovePointer(new Vector2(10, 20));
        _host.World.Input.PressPointer();
        _run.Frames(2);
        _host.World.Input.ReleasePointer();
        _run.Frames(2);
        Assert.Equal(new[] { "--- DH-", "--- -H-", "--- --U", "--- ---" }, _reader.seen);
        Assert.Equal(new Vector3(10, 20, 0), Keys.mousePosition);
    }

    [Fact]
    public void DriverPressShowsTheKeyDownForExactlyOneFrame()
    {
        _run.Press(KeyCode.Space);
        // Only two frames run here for three recorded lines: Press runs the first itself and lets
        // the key go afterwards.
        _run.Frames(2);
        Assert.Equal(new[] { "DH- ---", "--U ---", "--- ---" }, _reader.seen);
    }

    [Fact]
    public void ARestoredCaptureGivesScriptsTheSameInputAsTheOriginal()
    {
        var input = _host.World.Input;
        input.PressKey(KeyCode.Space);
        input.PressKey(KeyCode.A);
        input.ReleaseKey(KeyCode.A);
        input.PressPointer(2);
        input.MovePointer(new Vector2(3.5f, -1f));
        input.Stick = new Vector2(-0f, 0.25f);
        input.Type("hé");
        // Taken before the frame, while the edges and the text are still there. The frame after it
        // must not alter what was captured.
        var captured = input.Capture();
        _run.Frame();

        using var other = new World();
        // Input that Restore has to replace, not add to: B and button 0 must both be gone
        // afterwards.
        other.Input.PressKey(KeyCode.B);
        other.Input.PressPointer(0);
        other.Input.Restore(captured);
        var again = other.Input.Capture();
        Assert.Equal(("Space", "A Space", "A"), (string.Join(" ", again.Held), string.Join(" ", again.Down), string.Join(" ", again.Up)));
        // Buttons are bit masks, so button 2 reads as 1 << 2 = 4.
        Assert.Equal((4, 4, 0, "hé"), (again.ButtonsHeld, again.ButtonsDown, again.ButtonsUp, again.Text));
        // Compared by bits because -0f equals 0f as a float, which would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(again.Stick.X));
        Assert.Equal(new Vector2(3.5f, -1f), again.Pointer);
        Assert.True(other.Input.GetKeyDown(KeyCode.A) && other.Input.GetKeyUp(KeyCode.A) && !other.Input.GetKey(KeyCode.B));
        Assert.True(other.Input.GetPointer(2) && !other.Input.GetPointer(0));
    }

    [Fact]
    public void TypedTextLastsOneFrame()
    {
        _host.World.Input.Type("ab");
        _host.World.Input.Type("c");
        // Text can be read before any frame runs, and the two calls are joined in order.
        Assert.Equal("abc", Keys.inputString);
        _run.Frame();
        Assert.Equal("", Keys.inputString);
    }
}
