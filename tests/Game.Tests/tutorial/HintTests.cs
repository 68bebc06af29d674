/*
 * Exercises the tutorial hints in a headless world advanced frame by frame. The tests of what
 * starts and stops a hint go through Boot, which builds the game-wide controllers and a list of
 * counting hints, and then steer with StartLoading and Touch. The tests of movement build one hint
 * of a single kind, run a frame before calling Play, and sample text, pivot, scale, colour or
 * position at moments picked around its timings. The fields hold state for one test only, since
 * xUnit creates a new instance of the class for each test case.
 */
namespace Game.Tests.tutorial;

/// <summary>The hints by level counter, what stops them, and how each hint moves.</summary>
public sealed class HintTests : IDisposable
{
    /// <summary>
    /// In-memory preferences keep saved progress from leaking between tests. The 720 by 1280 screen
    /// is what the pointer coordinates below are measured against.
    /// </summary>
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true, Preferences = PreferencesStore.InMemory(), ScreenWidth = 720, ScreenHeight = 1280 });
    /// <summary>
    /// Set by Boot only, like the surface below; tests that build a single hint leave both null.
    /// </summary>
    private TutorialController _hints = null!;
    private RectTransform _surface = null!;

    public void Dispose() => _host.Dispose();

    private FrameDriver Run => _host.Run;

    private sealed class CountingHint : TutorialItem
    {
        public int Plays;

        public override void Play()
        {
            // Counted before the base call, which still has to run so that the hint behaves as an
            // ordinary item.
            Plays++;
            base.Play();
        }
    }

    /// <summary>The game-wide controllers, a touch surface over the whole screen, and the hints; the start loads counter 0.</summary>
    private List<CountingHint?> Boot(params bool[] present)
    {
        // One entry for each flag, in order, with null where the flag is false; the index is the
        // level counter the hint answers to.
        var items = new List<CountingHint?>();
        using (_host.World.BeginConstruction())
        {
            new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
            new GameObject("GameC").AddComponent<GameC>();
            new GameObject("LevelsController").AddComponent<LevelsController>();
            new GameObject("MenuUI").AddComponent<MenuUI>();
            new GameObject("ADController").AddComponent<ADController>();
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            var canvas = UiParts.Canvas("UI", 0);
            _surface = Widgets.Stretched("TouchSurface", canvas.transform);
            // Invisible, yet a raycast target, so pointer presses land on it.
            UiParts.Image(_surface, Palette.Clear, raycastTarget: true);
            _surface.gameObject.AddComponent<InputSystem>()._mainJoystic = _surface.gameObject.AddComponent<Joystick>();
            _hints = new GameObject("Hints").AddComponent<TutorialController>();
            foreach (var p in present) items.Add(p ? new GameObject($"Hint{items.Count}").AddComponent<CountingHint>() : null);
            // Assigned inside the construction scope, so the list is complete before the first
            // frame runs.
            _hints.tutorialItems = [.. items];
        }
        // Gives the start time to load counter 0, so a present first hint has already played once
        // when Boot returns.
        Run.Frames(3);
        return items;
    }

    private void StartLoading(int counter)
    {
        // The counter goes first because the load that follows picks the level, and with it the
        // hint, by this value.
        SLS.Data.Game.Level.Value = counter;
        GameC.Instance.LoadLevel();
    }

    private void Touch()
    {
        // Centre of the width and in the lower half, so the point lies on the full-screen surface.
        // Press and release each get a frame of their own, so that input is seen in both states.
        _host.World.Input.MovePointer(new Vector2(360, 300));
        _host.World.Input.PressPointer();
        Run.Frame();
        _host.World.Input.ReleasePointer();
        Run.Frame();
    }

    /// <summary>
    /// With three hints, counter 0 plays the first and counter 5 falls outside the list, so no play
    /// count changes and the current number stays 0.
    /// </summary>
    [Fact]
    public void The_hint_of_the_counter_loading_plays_and_the_next_touch_stops_it_one_beyond_the_list_changes_nothing()
    {
        var hints = Boot(true, true, true);
        Assert.Equal([1, 0, 0], hints.Select(h => h!.Plays));
        Assert.Equal([true, false, false], hints.Select(h => h!.gameObject.activeSelf));

        Touch();
        Assert.False(hints[0]!.gameObject.activeSelf);

        StartLoading(5);
        Run.Frame();
        Assert.Equal([1, 0, 0], hints.Select(h => h!.Plays));
        Assert.Equal(0, _hints.currentTutorialNumber);
        // Played by hand to show that the load out of range left the controller still listening:
        // the next touch stops this hint as before.
        hints[0]!.Play();
        Touch();
        Assert.False(hints[0]!.gameObject.activeSelf);
    }

    /// <summary>
    /// Counter 1 points at a null entry: the current number moves on to 1, but the first hint is
    /// not played a second time.
    /// </summary>
    [Fact]
    public void An_empty_entry_shows_nothing()
    {
        var hints = Boot(true, false);
        StartLoading(1);
        Run.Frame();
        Assert.Equal(1, _hints.currentTutorialNumber);
        Assert.Equal(1, hints[0]!.Plays);
        // Needs no assertion: a touch with no hint to stop must simply not throw, and script
        // errors are rethrown by the host.
        Touch();
    }

    /// <summary>
    /// Names of the switch cases below; "click" is the one handled by the default branch.
    /// </summary>
    public static TheoryData<string> Answers() => new() { "key", "stick", "click" };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_key_the_stick_or_a_click_off_the_touch_surface_stops_the_hint_too(string answer)
    {
        var hints = Boot(true);
        // Shrinks the surface to the lower half, up to y = 640, so the click at y = 1200 misses it
        // and must be noticed some other way.
        _surface.anchorMax = new Vector2(1, 0.5f);
        var input = _host.World.Input;
        switch (answer)
        {
            case "key": Run.Press(KeyCode.Space); break;
            case "stick": input.Stick = new Vector2(0.6f, 0); Run.Frame(); break;
            default:
                input.MovePointer(new Vector2(360, 1200));
                input.PressPointer();
                Run.Frame();
                break;
        }
        Assert.False(hints[0]!.gameObject.activeSelf);
    }

    [Fact]
    public void A_slight_lean_of_the_stick_leaves_the_hint_up()
    {
        var hints = Boot(true);
        // Half the threshold, taken from the constant so that the test follows it if it is
        // retuned. Three frames show that a small lean held for a while does not add up to an
        // answer.
        _host.World.Input.Stick = new Vector2(TutorialController.StickMoved / 2, 0);
        Run.Frames(3);
        Assert.True(hints[0]!.gameObject.activeSelf);
    }

    /// <summary>
    /// With focal distance 1 the curve satisfies (x² + y²)² = 2(x² − y²), which puts its right tip
    /// at √2. The centre's z of 7 must leave no trace in the flat points.
    /// </summary>
    [Fact]
    public void The_figure_eight_has_sixty_three_points_from_the_right_tip_on_the_lemniscate()
    {
        var points = BernoulliLemniscate.GeneratePoint(new Vector3(0, 0, 7), 1);
        Assert.Equal(63, points.Length);
        Assert.Equal(new Vector2(1.4142135f, 0), points[0]);
        Assert.All(points, p =>
        {
            // At the tip, for example, x² is 2 and y is 0, so the squared radius is 2 and both
            // sides of the equation come to 4.
            var r2 = p.X * p.X + p.Y * p.Y;
            Assert.Equal(2 * (p.X * p.X - p.Y * p.Y), r2 * r2, 1e-5f);
        });
        // Round the right loop's upper half first, then the left loop.
        Assert.True(points[5].Y > 0 && points[5].X > 0);
        Assert.True(points[31].X < 0);
    }

    /// <summary>
    /// "GO" has two characters. FullTime spreads its 1 s over both, giving 0.5 s and 1 s;
    /// TimeForEachChar spends 0.2 s on each, giving 0.2 s and 0.4 s.
    /// </summary>
    [Theory]
    [InlineData(Tutorial_TypeText.TimeType.FullTime, 1f, 0.5f, 1f)]
    [InlineData(Tutorial_TypeText.TimeType.TimeForEachChar, 0.2f, 0.2f, 0.4f)]
    public void A_typing_hint_adds_each_character_after_its_pause(Tutorial_TypeText.TimeType type, float time, float first, float second)
    {
        var hint = new GameObject("Type").AddComponent<Tutorial_TypeText>();
        hint.text = new GameObject("Text").AddComponent<Text>();
        hint.text.text = "GO";
        hint.time = time;
        hint.timeType = type;
        Run.Frame();

        hint.Play();
        // Seconds become frames at 60 a second, and the text is then sampled one frame either side
        // of each change. For the first case that is 30 and 60, so the samples fall at frames 29,
        // 31, 59 and 61.
        var (g, go) = ((int)MathF.Round(first * 60), (int)MathF.Round(second * 60));
        Run.Frames(g - 1);
        Assert.Equal("", hint.text.text);
        Run.Frames(2);
        Assert.Equal("G", hint.text.text);
        Run.Frames(go - g - 2);
        Assert.Equal("G", hint.text.text);
        Run.Frames(2);
        Assert.Equal("GO", hint.text.text);
    }

    /// <summary>
    /// At 0.2 s a character, stopping after 0.25 s leaves only "G" on the line. The second play
    /// takes that as its whole text, so a full second later it still reads "G", not "GO".
    /// </summary>
    [Fact]
    public void A_typing_hint_played_again_types_what_the_line_shows_then()
    {
        var hint = new GameObject("Type").AddComponent<Tutorial_TypeText>();
        hint.text = new GameObject("Text").AddComponent<Text>();
        hint.text.text = "GO";
        hint.time = 0.2f;
        Run.Frame();
        hint.Play();
        Run.Seconds(0.25f);
        hint.Stop();

        hint.Play();
        Run.Seconds(1);
        Assert.Equal("G", hint.text.text);
    }

    /// <summary>
    /// The cycle adds up to 3 s: press 0.25, half slide 0.5, full slide 1, half slide back 0.5,
    /// release 0.25 and interval 0.5. The slides show in the pivot, which shifts the drawn hand
    /// while its anchored position stays put.
    /// </summary>
    [Fact]
    public void A_hold_hint_presses_every_three_seconds_with_one_second_slides()
    {
        var canvas = UiParts.Canvas("Hints", 0);
        var hint = Widgets.Stretched("Hold", canvas.transform).gameObject.AddComponent<Tutorial_HoldToMove>();
        hint.hand = Widgets.Element("Hand", hint.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        (hint.moveTime, hint.pressTime, hint.interval) = (1f, 0.25f, 0.5f);
        Run.Frame();
        hint.Play();

        Run.Seconds(0.27f);
        // At 0.27 s the press of 0.25 s is just over. The later samples fall at 0.77 s and 1.77 s,
        // each shortly after a slide has reached its end.
        Assert.Equal(0.8f, hint.hand.transform.localScale.X, 2);
        Run.Seconds(0.5f);
        Assert.Equal(0f, hint.hand.pivot.X, 2);
        Run.Seconds(1f);
        Assert.Equal(1f, hint.hand.pivot.X, 2);
        // Each link of the chain starts a frame after the one before.
        Run.Seconds(0.85f);
        Assert.Equal((0.5f, 1f), (hint.hand.pivot.X, hint.hand.transform.localScale.X));
        // The next press begins three seconds after the first.
        Run.Seconds(0.33f);
        // About 2.95 s in, the interval is still running, so the hand is at full size; 0.3 s later
        // the second press has shrunk it again.
        Assert.Equal(1f, hint.hand.transform.localScale.X);
        Run.Seconds(0.3f);
        Assert.Equal(0.8f, hint.hand.transform.localScale.X, 2);
    }

    /// <summary>
    /// The hint holds its hand as a plain transform, while the tests need the anchored position of
    /// its rectangle.
    /// </summary>
    private static RectTransform Hand(Tutorial_DragToMove hint) => RectTransform.Of(hint.hand.gameObject);

    [Fact]
    public void A_drag_hint_played_again_draws_its_figure_eight_round_where_the_hand_stands_now()
    {
        var canvas = UiParts.Canvas("Hints", 0);
        var hint = Widgets.Stretched("Drag", canvas.transform).gameObject.AddComponent<Tutorial_DragToMove>();
        hint.hand = Widgets.Element("Hand", hint.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)).transform;
        hint.leftInfinityCenter = Widgets.Element("L", hint.transform, new Vector2(0.5f, 0.5f), new Vector2(-100, 0), Vector2.Zero).transform;
        hint.rightInfinityCenter = Widgets.Element("R", hint.transform, new Vector2(0.5f, 0.5f), new Vector2(100, 0), Vector2.Zero).transform;
        hint.moveTime = 6.3f;
        Run.Frame();

        var widest = 0f;
        hint.Play();
        // Seven seconds outlast the 6.3 s lap, so both tips are passed whatever the starting
        // point.
        for (var i = 0; i < 60 * 7; i++)
        {
            Run.Frame();
            widest = MathF.Max(widest, MathF.Abs(Hand(hint).anchoredPosition.X));
        }
        // Foci 100 from the centre: the tips lie 100 × √2 out.
        Assert.InRange(widest, 135f, 141.5f);

        hint.Stop();
        // The two centre markers stay where they were; only the hand moves, which tells a curve
        // drawn round the hand from one drawn round the markers.
        Hand(hint).anchoredPosition = new Vector2(300, 200);
        hint.Play();
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < 60 * 7; i++)
        {
            Run.Frame();
            low = MathF.Min(low, Hand(hint).anchoredPosition.X);
            high = MathF.Max(high, Hand(hint).anchoredPosition.X);
        }
        // The curve is symmetric, so the middle of its leftmost and rightmost points is its
        // centre, compared here to the nearest whole unit.
        Assert.Equal(300f, (low + high) / 2, 0);
    }

    [Fact]
    public void A_tap_hint_presses_its_hand_and_flashes_its_circle_after_a_delay()
    {
        var canvas = UiParts.Canvas("Hints", 0);
        var hint = Widgets.Stretched("Tap", canvas.transform).gameObject.AddComponent<Tutorial_TapToPlay>();
        hint.hand = Widgets.Element("Hand", hint.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        hint.circle = UiParts.Image(Widgets.Element("Circle", hint.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)), Color.red);
        (hint.moveTime, hint.interval) = (1f, 0.5f);
        Run.Frame();
        hint.Play();
        // Checked before any frame runs: Play itself must replace the red the circle was built
        // with by transparent white.
        Assert.Equal(Color.white.WithAlpha(0), hint.circle.color);

        Run.Seconds(0.6f);
        // The interval of 0.5 s has passed, but the flash has not begun. By 1 s the hand is
        // pressed and the circle full, and by 2.05 s both are back at rest.
        Assert.Equal(0f, hint.circle.color.a);
        Run.Seconds(0.4f);
        Assert.Equal(0.9f, hint.hand.transform.localScale.X, 2);
        Assert.Equal(1f, hint.circle.color.a, 1);
        Run.Seconds(1.05f);
        Assert.Equal(1f, hint.hand.transform.localScale.X, 2);
        Assert.Equal(0f, hint.circle.color.a, 2);
    }

    /// <summary>
    /// Each side takes half of the 2 s. The pivot runs from 0.5 to 0 while the hand fades, jumps
    /// back to 0.5 at full opacity, then runs to 1.
    /// </summary>
    [Fact]
    public void A_swipe_hint_slides_its_hand_out_to_one_side_then_the_other_fading_each_time()
    {
        var canvas = UiParts.Canvas("Hints", 0);
        var hint = Widgets.Stretched("Swipe", canvas.transform).gameObject.AddComponent<Tutorial_Swipe>();
        hint.hand = UiParts.Image(Widgets.Element("Hand", hint.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)), Color.white);
        hint.moveTime = 2f;
        Run.Frame();
        hint.Play();

        Run.Seconds(0.98f);
        Assert.InRange(hint.hand.rectTransform.pivot.X, 0f, 0.02f);
        Assert.InRange(hint.hand.color.a, 0f, 0.02f);
        // Crosses the one-second mark, from 0.98 s to 1.04 s, to catch the hand just after it has
        // returned to the middle and become visible again.
        Run.Seconds(0.06f);
        Assert.InRange(hint.hand.rectTransform.pivot.X, 0.5f, 0.52f);
        Assert.InRange(hint.hand.color.a, 0.98f, 1f);
        Run.Seconds(0.92f);
        Assert.InRange(hint.hand.rectTransform.pivot.X, 0.98f, 1f);
    }
}
