/*
 * Checks which analytics records leave the game, under which names and with which properties. The
 * start tests boot the persistent scene twice on one shared preferences store and compare whole
 * log lines. The counter tests call the static progression helper directly, and the rest go
 * through a small private world holding the sender and the reporter. In each case the result is
 * read back from the world's list of delivered records, so the order of calls in a test is the
 * order expected in its list. The static helpers act on whichever world is current, so a host must
 * exist before they are called.
 */
namespace Game.Tests.services;

/// <summary>The events of a start, the progression counter and the names the game moments are sent under.</summary>
public sealed class AnalyticsEventTests
{
    /// <summary>
    /// Time comes in as text, so the expected line fixes its exact digits, and the properties are
    /// the raw inside of the JSON object, with the braces added here.
    /// </summary>
    private static string Line(string time, string session, string service, string name, string properties = "") =>
        $"{{\"time\":{time},\"session\":\"{session}\",\"service\":\"{service}\",\"name\":\"{name}\",\"properties\":{{{properties}}}}}";

    /// <summary>
    /// Both starts share one store, because the second must find the install id and the session
    /// count that the first one left behind.
    /// </summary>
    [Fact]
    public void AFreshInstallAndASecondStartSendTheirEventsByteForByte()
    {
        var store = PreferencesStore.InMemory();
        string id;
        List<string> first;
        using (var run = new AnalyticsWorld(store))
        {
            // The last expected record is stamped 0.033, the second frame at 60 frames a second,
            // so ten frames also catch anything sent unexpectedly soon after it.
            run.Run.Frames(10);
            id = store.GetString(InstallId.Key);
            first = run.Lines;
        }
        // The id is made at run time, so its shape is checked here and its value is then used to
        // build the expected lines of both starts.
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(
        [
            Line("0.017", "1", "events", "session_first"),
            Line("0.033", "1", "social", "activate_app"),
            Line("0.033", "1", "progression", "Start", "\"progression01\":\"Game\",\"progression02\":\"Level_1\""),
            Line("0.033", "1", "events", "session_start", $"\"session_count\":1,\"custom_id\":\"{id}\""),
        ], first);
        // The stored number is the one the next start will report: the first start reports 1 and
        // leaves 2, the second reports 2 and leaves 3.
        Assert.Equal(2, store.GetInt(AmplitudeHelper.SessionCountKey));

        // The first world has been disposed by now, so what carries over is in the store. The
        // custom id must be the same, and session_first must not appear again.
        using var second = new AnalyticsWorld(store);
        second.Run.Frames(10);
        Assert.Equal(
        [
            Line("0.033", "2", "social", "activate_app"),
            Line("0.033", "2", "progression", "Start", "\"progression01\":\"Game\",\"progression02\":\"Level_1\""),
            Line("0.033", "2", "events", "session_start", $"\"session_count\":2,\"custom_id\":\"{id}\""),
        ], second.Lines);
        Assert.Equal(3, store.GetInt(AmplitudeHelper.SessionCountKey));
    }

    [Fact]
    public void EventsSentBeforeTheClientHasStartedAreDropped()
    {
        using var run = new AnalyticsWorld(PreferencesStore.InMemory());
        // No frame has run since the boot, so the sender has not started yet. The frame below then
        // gives a queued event the chance to appear, which shows that early events are lost and
        // not merely delayed.
        AmplitudeHelper.Inctance!.SendEvent("too_early");
        ReportEvent.Instance.TrapBarOpen();
        run.Run.Frame();
        Assert.DoesNotContain(run.Lines, l => l.Contains("too_early") || l.Contains("trap_bar_open"));
    }

    /// <summary>
    /// Each row gives the stored level, the calls in order, the progression records expected and
    /// the level stored afterwards. In "start fail complete" the failure uses up the start, so the
    /// completion sends nothing and the counter stays at 1. In "start complete start complete" the
    /// first completion raises it to 2, so the second pair is sent as Level_2 and leaves 3.
    /// </summary>
    [Theory]
    [InlineData(1, "start complete", "Start Level_1|Complete Level_1", 2)]
    [InlineData(1, "start fail", "Start Level_1|Fail Level_1", 1)]
    [InlineData(1, "start fail complete", "Start Level_1|Fail Level_1", 1)]
    [InlineData(1, "start complete fail", "Start Level_1|Complete Level_1", 2)]
    [InlineData(1, "complete fail", "", 1)]
    [InlineData(1, "start fail start complete", "Start Level_1|Fail Level_1|Start Level_1|Complete Level_1", 2)]
    [InlineData(1, "start complete start complete", "Start Level_1|Complete Level_1|Start Level_2|Complete Level_2", 3)]
    [InlineData(3, "start complete", "Start Level_3|Complete Level_3", 4)]
    public void EachEndReportNeedsAStartAndOnlyACompletionRaisesTheCounter(int stored, string calls, string sent, int after)
    {
        using var host = new HeadlessHost();
        // A stored level of 1 is left unwritten, so those rows also cover a first run with no
        // saved key.
        if (stored != 1) PlayerPrefs.SetInt(AnalyticsHelper.LevelKey, stored);
        AnalyticsHelper.Init();
        foreach (var call in calls.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (call == "start") AnalyticsHelper.StartLevel();
            else if (call == "complete") AnalyticsHelper.CompleteLevel();
            else AnalyticsHelper.FailLevel();
        }
        // The second property is progression02, the level name; the first one, progression01, is
        // the same for all levels and would tell nothing.
        var progression = host.World.Services.Analytics.Delivered.Where(r => r.Service == LocalProgressionAnalytics.Service)
            .Select(r => $"{r.Name} {r.Properties[1].Value}");
        Assert.Equal(sent, string.Join('|', progression));
        // The fallback of 1 is needed for rows without a completion, where the key may never have
        // been written.
        Assert.Equal(after, PlayerPrefs.GetInt(AnalyticsHelper.LevelKey, 1));
        Assert.False(AnalyticsHelper._levelWasStarted);
    }

    [Fact]
    public void TheStartedFlagBelongsToItsWorld()
    {
        using var first = new HeadlessHost();
        AnalyticsHelper.StartLevel();
        // Creating a second host makes its world the current one, and disposing it brings the
        // first back. The flag must read false inside and true again afterwards, so a plain static
        // shared by all worlds would fail here.
        using (new HeadlessHost())
            Assert.False(AnalyticsHelper._levelWasStarted);
        Assert.True(AnalyticsHelper._levelWasStarted);
    }

    [Fact]
    public void AWinOnLevelFiveWhileTheProgressionCounterIsThreeReportsBothNumbers()
    {
        using var f = new SenderWorld();
        PlayerPrefs.SetInt(AnalyticsHelper.LevelKey, 3);
        AnalyticsHelper.Init();
        AnalyticsHelper.StartLevel();
        ReportEvent.Instance.ReportLvlWin(5);
        AnalyticsHelper.CompleteLevel();
        // The win event takes its 5 from the argument, while the progression records take 3 from
        // the counter, which the completion then raises to 4. The activate_app record comes from
        // the Init call above; tests in this world that skip Init do not see it.
        Assert.Equal(["social activate_app", "Start Level_3", "events level_completed level_id=5", "Complete Level_3"], f.Sent());
        Assert.Equal(4, PlayerPrefs.GetInt(AnalyticsHelper.LevelKey));
    }

    /// <summary>
    /// Indexes 3 and -1 lie on either side of the known range of 0 to 2. The event is still sent,
    /// with nothing between the two underscores and an empty booster_name.
    /// </summary>
    [Theory]
    [InlineData(0, "booster_Damage_activated", "Damage")]
    [InlineData(1, "booster_Speed_activated", "Speed")]
    [InlineData(2, "booster_Income_activated", "Income")]
    [InlineData(3, "booster__activated", "")]
    [InlineData(-1, "booster__activated", "")]
    public void ASlayerUpgradeIsSentUnderItsNameAndAnUnknownIndexLeavesItEmpty(int index, string name, string booster)
    {
        using var f = new SenderWorld();
        ReportEvent.Instance.ReportSlayerUpgrade(index);
        Assert.Equal([$"events {name} booster_name={booster}"], f.Sent());
    }

    [Fact]
    public void TrapBarAndBoosterEventsCarryTheSavedLevel()
    {
        using var f = new SenderWorld();
        // The 7 shows up as level_id in the used_booster event, while the two trap bar events are
        // expected without any properties.
        SLS.Data.Game.Level.Value = 7;
        ReportEvent.Instance.TrapBarOpen();
        ReportEvent.Instance.ReportBoost("Mina");
        ReportEvent.Instance.TrapBarClose();
        Assert.Equal(["events trap_bar_open", "events used_booster level_id=7 booster_name=Mina", "events trap_bar_close"], f.Sent());
    }

    /// <summary>
    /// The number 2 appears both inside the event name and as a property, whereas the level id 9 is
    /// sent as a property and stays out of the name.
    /// </summary>
    [Theory]
    [InlineData("tutorial started", "tutorial_2_started number=2")]
    [InlineData("tutorial completed", "tutorial_2_completed number=2")]
    [InlineData("level part started", "level_part_2_started level_id=9 number=2")]
    [InlineData("level part finished", "level_part_2_finished level_id=9 number=2")]
    public void NumberedEventsPutTheNumberInTheirName(string moment, string sent)
    {
        using var f = new SenderWorld();
        var amplitude = AmplitudeHelper.Inctance!;
        if (moment == "tutorial started") amplitude.TutorialNStarted(2);
        else if (moment == "tutorial completed") amplitude.TutorialNCompleted(2);
        else if (moment == "level part started") amplitude.LevelPartNStarted(9, 2);
        else amplitude.LevelPartNFinished(9, 2);
        Assert.Equal([$"events {sent}"], f.Sent());
    }

    /// <summary>The saved state, the event sender and the game-moment reporter, started, on a second start.</summary>
    private sealed class SenderWorld : IDisposable
    {
        private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });

        public SenderWorld()
        {
            // Field initialisers run before the constructor body, so the host already exists and
            // this writes to its preferences. It must come before the first frame, since a count
            // of 2 keeps session_first out of the lists.
            PlayerPrefs.SetInt(AmplitudeHelper.SessionCountKey, 2);
            using (_host.World.BeginConstruction())
            {
                new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
                new GameObject("AmplitudeHelper").AddComponent<AmplitudeHelper>();
                new GameObject("ReportEvent").AddComponent<ReportEvent>();
            }
            // The sender drops events until it has started, so one frame has to pass before a test
            // may send anything.
            _host.Run.Frame();
        }

        /// <summary>
        /// Progression records are shortened to name and level, such as "Start Level_3"; the others
        /// become service, name and key=value pairs, such as "events used_booster level_id=7
        /// booster_name=Mina".
        /// </summary>
        public List<string> Sent() => _host.World.Services.Analytics.Delivered.Select(r => r.Service == LocalProgressionAnalytics.Service
                ? $"{r.Name} {r.Properties[1].Value}"
                : string.Join(' ', new[] { r.Service, r.Name }.Concat(r.Properties.Select(p => $"{p.Key}={p.Value}"))))
            .ToList();

        public void Dispose() => _host.Dispose();
    }
}
