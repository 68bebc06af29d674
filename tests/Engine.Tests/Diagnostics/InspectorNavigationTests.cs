/*
 * Drives the developer inspector with key presses and checks what its tree, selection, scene and
 * scroll position then show. The constructor boots a world on the Camp scene, loads Level beside
 * it and presses F2, so the tests begin with the inspector open on Camp and its first root
 * selected. Tests read the result as row labels and the selected object's name. The key order
 * matters, since each press starts from the cursor and the open rows that the one before left
 * behind.
 */
using System.Numerics;

namespace Engine.Tests.Diagnostics;

public sealed class InspectorNavigationTests : IDisposable
{
    /// <summary>
    /// The position in BuildList is the build index: Boot brings in Camp at 0, and
    /// LoadSceneAsync(1) means Level.
    /// </summary>
    private readonly HeadlessHost _host = new(new WorldOptions
    {
        RethrowScriptErrors = true,
        BuildList = new[] { new SceneDefinition("Camp", BuildCamp), new SceneDefinition("Level", BuildLevel) },
    });
    private readonly FrameDriver _run;
    private readonly DevInspector _inspector;

    public InspectorNavigationTests()
    {
        _run = _host.Run;
        _host.World.Boot();
        _host.World.Scenes.LoadSceneAsync(1);
        _run.Frame();
        _inspector = _host.World.GetSystem<DevInspector>();
        _run.Press(KeyCode.F2);
    }

    public void Dispose() => _host.Dispose();

    //  Camp
    //  ├ Tents
    //  │ ├ Tent
    //  │ └ Fire (off)
    //  │   └ Embers
    //  └ Gate
    private static void BuildCamp(Scene scene)
    {
        var tents = new GameObject("Tents");
        _ = new GameObject("Tent", tents.transform);
        var fire = new GameObject("Fire", tents.transform);
        _ = new GameObject("Embers", fire.transform);
        // Only Fire itself is switched off. Embers is inactive through its parent, so its row
        // lacks the (off) mark although its object is not active in the hierarchy.
        fire.SetActive(false);
        _ = new GameObject("Gate");
    }

    private static void BuildLevel(Scene scene) => _ = new GameObject("Slayer");

    /// <summary>
    /// A label carries the whole state of its row: two spaces for each level of depth, then → for a
    /// closed parent, ↓ for an open one or · for an object without children.
    /// </summary>
    private string[] Tree() => _inspector.Rows.Select(r => r.Label).ToArray();

    private void Press(params KeyCode[] keys)
    {
        foreach (var key in keys) _run.Press(key);
    }

    private void PressWithShift(KeyCode key)
    {
        _host.World.Input.PressKey(KeyCode.LeftShift);
        _run.Press(key);
        _host.World.Input.ReleaseKey(KeyCode.LeftShift);
    }

    [Fact]
    public void TheTreeStartsClosedWithTheFirstRootSelected()
    {
        Assert.Equal(new[] { "→ Tents", "· Gate" }, Tree());
        Assert.Equal("Tents", _inspector.Selected?.name);
    }

    [Fact]
    public void RightOpensAnObjectThenStepsIntoIt()
    {
        Press(KeyCode.RightArrow);
        Assert.Equal(new[] { "↓ Tents", "  · Tent", "  → Fire (off)", "· Gate" }, Tree());
        Assert.Equal("Tents", _inspector.Selected?.name);

        Press(KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.RightArrow);

        Assert.Equal(new[] { "↓ Tents", "  · Tent", "  ↓ Fire (off)", "    · Embers", "· Gate" }, Tree());
        Assert.Equal("Fire", _inspector.Selected?.name);
        Assert.False(_inspector.Rows[3].Object.activeInHierarchy);
    }

    [Fact]
    public void LeftStepsToTheParentThenClosesIt()
    {
        Press(KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.DownArrow);
        Assert.Equal("Fire", _inspector.Selected?.name);

        Press(KeyCode.LeftArrow);
        Assert.Equal("Tents", _inspector.Selected?.name);

        Press(KeyCode.LeftArrow);
        Assert.Equal(new[] { "→ Tents", "· Gate" }, Tree());
        Assert.Equal("Tents", _inspector.Selected?.name);
    }

    [Fact]
    public void UpAndDownStopAtTheEnds()
    {
        Press(KeyCode.UpArrow);
        Assert.Equal("Tents", _inspector.Selected?.name);

        Press(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow);
        Assert.Equal("Gate", _inspector.Selected?.name);
        Assert.Equal(1, _inspector.Cursor);
    }

    [Fact]
    public void AHeldArrowRepeatsOnlyAfterAPause()
    {
        // Opens Tents and then Fire, giving five rows, and walks from Fire back up to Tents, so a
        // held key has room to move down.
        Press(KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow);
        Press(KeyCode.UpArrow, KeyCode.UpArrow);
        Assert.Equal(("Tents", 5), (_inspector.Selected?.name, _inspector.Rows.Count));

        _host.World.Input.PressKey(KeyCode.DownArrow);
        _run.Seconds(KeyRepeat.Delay - 0.1f);
        Assert.Equal("Tent", _inspector.Selected?.name);

        // The key has now been held for Delay plus one and a half Interval. The press itself moved
        // to Tent, the repeat at Delay moves to Fire and the one at Delay + Interval to Embers;
        // the half interval keeps the check away from the moment of the next repeat.
        _run.Seconds(0.1f + KeyRepeat.Interval * 1.5f);
        Assert.Equal("Embers", _inspector.Selected?.name);
        _host.World.Input.ReleaseKey(KeyCode.DownArrow);
    }

    [Fact]
    public void TabGoesThroughTheScenesAndShiftTabBack()
    {
        string Shown() => _inspector.Scenes[_inspector.SceneIndex].Scene.name;

        Press(KeyCode.Tab);
        Assert.Equal(("Level", "Slayer"), (Shown(), _inspector.Selected?.name));

        // There are three entries, with DontDestroyOnLoad after Level, so two more Tabs pass it
        // and wrap round to Camp.
        Press(KeyCode.Tab, KeyCode.Tab);
        Assert.Equal("Camp", Shown());

        PressWithShift(KeyCode.Tab);
        Assert.Equal("DontDestroyOnLoad", Shown());
        Assert.Null(_inspector.Selected);
        Assert.Empty(_inspector.Rows);

        Press(KeyCode.DownArrow, KeyCode.RightArrow);
        Assert.Null(_inspector.Selected);
    }

    [Fact]
    public void ADestroyedSelectionPassesToTheRowInItsPlace()
    {
        Press(KeyCode.RightArrow, KeyCode.DownArrow);
        Assert.Equal("Tent", _inspector.Selected?.name);

        // Tent is at row 1. With it gone Fire moves up into row 1, so a cursor that keeps its
        // place selects Fire and not the parent.
        EngineObject.Destroy(_inspector.Selected);
        _run.Frame();
        _inspector.Refresh();

        Assert.Equal(new[] { "↓ Tents", "  → Fire (off)", "· Gate" }, Tree());
        Assert.Equal("Fire", _inspector.Selected?.name);
    }

    [Fact]
    public void ShiftWithUpAndDownScrollsTheComponentsWithinTheirLines()
    {
        _inspector.Refresh();
        var lines = _inspector.DetailLineCount;
        Assert.True(lines > 3, $"the transform alone gives more than three lines, got {lines}");

        // Five presses more than there are lines show the limit: the scroll stops at the last
        // line, index lines - 1.
        for (var i = 0; i < lines + 5; i++) PressWithShift(KeyCode.DownArrow);
        Assert.Equal(lines - 1, _inspector.DetailScroll);
        Assert.Equal("Tents", _inspector.Selected?.name);

        PressWithShift(KeyCode.UpArrow);
        Assert.Equal(lines - 2, _inspector.DetailScroll);

        Press(KeyCode.DownArrow);
        Assert.Equal(0, _inspector.DetailScroll);
    }

    [Fact]
    public void WhileOpenTheArrowKeysDoNotSteerTheGame()
    {
        _host.World.Input.Stick = new Vector2(0f, 1f);
        _host.World.Input.PressKey(KeyCode.UpArrow);
        _run.Frame();
        Assert.Equal(Vector2.Zero, _host.World.Input.Stick);
        _host.World.Input.ReleaseKey(KeyCode.UpArrow);

        // With no arrow held the open inspector lets the stick through, so being open is not
        // enough to clear it.
        _host.World.Input.Stick = new Vector2(0.5f, 0f);
        _run.Frame();
        Assert.Equal(new Vector2(0.5f, 0f), _host.World.Input.Stick);
    }

    [Fact]
    public void F2ClosesItAndAClosedInspectorLeavesKeysAndSteeringAlone()
    {
        Press(KeyCode.F2);
        Assert.False(_inspector.IsOpen);

        _host.World.Input.Stick = new Vector2(0f, 1f);
        _host.World.Input.PressKey(KeyCode.RightArrow);
        _run.Frame();
        _host.World.Input.ReleaseKey(KeyCode.RightArrow);

        Assert.Equal(new Vector2(0f, 1f), _host.World.Input.Stick);
        Press(KeyCode.F2);
        Assert.True(_inspector.IsOpen);
        // Right would have opened Tents if the closed inspector had heard it; the closed row shows
        // that it did not.
        Assert.Equal(new[] { "→ Tents", "· Gate" }, Tree());
    }
}
