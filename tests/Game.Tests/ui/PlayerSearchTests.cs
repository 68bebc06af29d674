/*
 * Follows the player search from its opening to the level load it triggers. The constructor waits
 * for the meta scene and then notes the time of each load start in _loads. RunSearch shows the
 * panel and keeps each change of its two lines in _changes, and CountSteps turns those into the
 * times at which the count rose. The tests compare these times with the limits in LoadingUI,
 * allowing about one frame of error.
 */
using Game.Tests.flow;

namespace Game.Tests.ui;

/// <summary>The player search: its lines over time, the one level load at its end, and the play control that starts it.</summary>
public sealed class PlayerSearchTests : IDisposable
{
    private readonly FlowFixture _f = new(counter: 2);
    private readonly List<(float Time, string Counter, string Search)> _changes = new();
    private readonly List<float> _loads = new();

    public PlayerSearchTests()
    {
        // The listener is added only after the meta scene is there, so the load that brought it up
        // is not counted as one of the search's.
        _f.Run.Until(() => _f.LoadedLevelScene == "Meta", 60, "the meta scene");
        GameC.Instance.OnLevelStartLoading += _ => _loads.Add(Now);
    }

    public void Dispose() => _f.Dispose();

    private static LoadingUI Search => EngineObject.FindObjectOfType<LoadingUI>()!;
    private float Now => (float)_f.World.Clock.Now;

    private void Record()
    {
        var line = (Now, Search._playerLoading.text, Search._textLoading.text);
        // A line is kept only when one of its texts differs from the last one kept, so the entry's
        // time is the frame in which the change was first seen.
        if (_changes.Count == 0 || _changes[^1].Counter != line.Item2 || _changes[^1].Search != line.Item3) _changes.Add(line);
    }

    // Shows the panel and records every change of its two lines until it has closed.
    private float RunSearch()
    {
        _changes.Clear();
        var start = Now;
        Search.Show();
        Record();
        // Recording inside the condition samples the panel at each check, and doing so before the
        // closed test also catches a change made in the closing frame. The limit is 360 frames, or
        // 6 s.
        _f.Run.Until(() => { Record(); return !Search.content.activeSelf; }, 60 * 6, "the search to close");
        return start;
    }

    /// <summary>
    /// Entry 0 is the opening line and no step. Entries where only the dots changed have the same
    /// counter as the one before and drop out. A target of 4 therefore leaves three steps: 2/4, 3/4
    /// and 4/4.
    /// </summary>
    private List<float> CountSteps(float start) =>
        _changes.Where((c, i) => i > 0 && c.Counter != _changes[i - 1].Counter).Select(c => c.Time - start).ToList();

    /// <summary>
    /// A one-digit number is padded on its outer side, which keeps the slash in place: " 1/4 " is
    /// as wide as "10/12". The last case passes its target because the search starts at 1 and still
    /// takes a step.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "Player found  1/4 ")]
    [InlineData(10, 12, "Player found 10/12")]
    [InlineData(2, 1, "Player found  2/1 ")]
    public void TheCounterLineFillsTwoCharactersEachSideOfTheSlash(int found, int target, string line)
    {
        Search.targetPlayersCounter = target;
        Search.Show();
        Assert.Equal("Player found  1/" + (target < 10 ? $"{target} " : $"{target}"), Search._playerLoading.text);
        for (var i = 0; i < 60 * 8 && Search.playersLoaded < found; i++) _f.Run.Frame();
        Assert.Equal(line, Search._playerLoading.text);
    }

    [Fact]
    public void ASecondSearchRunsLikeTheFirstAndEachLoadsTheLevelOnce()
    {
        for (var run = 0; run < 2; run++)
        {
            // Cleared for each run, so that Assert.Single below speaks of this search alone.
            _loads.Clear();
            var start = RunSearch();
            Assert.Equal(("Player found  1/4 ", "Searching for players.  "), (_changes[0].Counter, _changes[0].Search));

            var steps = CountSteps(start);
            Assert.Equal(3, steps.Count);
            // Pairs each step with the one before it, and the first with 0. Steps at 0.4, 0.9 and
            // 1.5 would give gaps of 0.4, 0.5 and 0.6; Zip drops the unpaired last entry.
            var gaps = steps.Zip(new[] { 0f }.Concat(steps), (a, b) => a - b).ToList();
            Assert.All(gaps, gap => Assert.InRange(gap, LoadingUI.ShortestStep - 0.02f, LoadingUI.LongestStep + 0.02f));
            Assert.Equal("Player found  4/4 ", _changes[^1].Counter);

            // The dots go on until the first look after the count is full, a multiple of 1.5 s from the start.
            var found = _changes.First(c => c.Search == "Players found").Time - start;
            Assert.True(found >= steps[^1], "the found line came before the count was full");
            // Rounds the last step up to the next multiple of 1.5 s: a count full at 1.6 s is
            // noticed at 3 s. Taking off 0.01 lets a step recorded just after a multiple, such as
            // 1.51 s, still count for 1.5 s.
            Assert.Equal(MathF.Ceiling(steps[^1] / 1.5f - 0.01f) * 1.5f, found, 0.02f);
            Assert.DoesNotContain(_changes.Where(c => c.Time - start < steps[^1]), c => c.Search == "Players found");

            var load = Assert.Single(_loads) - start;
            Assert.Equal(steps[^1] + LoadingUI.CloseDelay, load, 0.02f);
            _f.Run.Until(() => _f.LoadedLevelScene.StartsWith("Level", StringComparison.Ordinal), 60, "the level");
            // Checked again once the level is in, to catch a second load started after the panel
            // closed.
            Assert.Single(_loads);
        }
    }

    [Fact]
    public void WithATargetOfOneTheFirstStepEndsTheSearch()
    {
        Search.targetPlayersCounter = 1;
        var start = RunSearch();
        var step = Assert.Single(CountSteps(start));
        Assert.InRange(step, LoadingUI.ShortestStep - 0.02f, LoadingUI.LongestStep + 0.02f);
        Assert.Equal("Player found  2/1 ", _changes[^1].Counter);
        Assert.Equal(1.5f, _changes.First(c => c.Search == "Players found").Time - start, 0.02f);
        Assert.Equal(step + LoadingUI.CloseDelay, Assert.Single(_loads) - start, 0.02f);
    }

    [Fact]
    public void AShowDuringASearchStartsItOverAndStillLoadsOnce()
    {
        Search.Show();
        _f.Run.Seconds(1.1f);
        // At least two steps have been made, so the second Show interrupts a search that is well
        // under way.
        Assert.True(Search.playersLoaded >= 3);
        var restart = Now;
        Search.Show();
        Assert.Equal("Player found  1/4 ", Search._playerLoading.text);
        Assert.Equal("Searching for players.  ", Search._textLoading.text);
        _f.Run.Until(() => !Search.content.activeSelf, 60 * 6, "the search to close");
        // Three full steps and the closing delay must pass after the second Show. A load left over
        // from the first search would come too early or make a second entry.
        Assert.True(Assert.Single(_loads) - restart >= 3 * LoadingUI.ShortestStep + LoadingUI.CloseDelay - 0.02f);
    }

    [Fact]
    public void PlayTakesTheMenuAwayForTheSearchAndItsCloseBringsTheWidgetsBack()
    {
        var menu = MenuUI.Instance;
        var shown = 0;
        MetaUI.Instance.onLoadLevel += () => shown++;
        _f.Run.Seconds(0.5f);
        _f.Run.Click(menu.meta!.content.transform.Find(BetweenLevelsUi.PlayName)!.GetComponent<Button>()!);
        _f.Run.Seconds(0.5f);

        Assert.True(Search.content.activeSelf);
        Assert.False(menu.meta.content.activeSelf);
        Assert.False(menu.settingsUI!.gameObject.activeSelf);
        Assert.False(menu.coinsUI!.gameObject.activeSelf);
        // Half a second after the click the search is still running, so the Play button itself
        // must not have started a load.
        Assert.Empty(_loads);

        _f.Run.Seconds(3f);
        Assert.Single(_loads);
        Assert.Equal(1, shown);
        Assert.True(menu.settingsUI.gameObject.activeSelf);
        Assert.True(menu.coinsUI.gameObject.activeSelf);
        Assert.False(Search.content.activeSelf);
    }
}
