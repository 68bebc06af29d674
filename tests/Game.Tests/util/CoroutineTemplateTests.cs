
/*
 * Pins down on which frame CoroutineTemplate's repeats, waits and chains call back. Mark stores
 * the frame number with a label, and a test compares the whole list, so a missing, extra or
 * reordered call fails. The host runs 60 frames a second, which makes 0.5 s equal to 30 frames,
 * and frame 0 means inside the starting call. An item starts by itself unless it is created with a
 * false head flag; such an item waits for Then to append it to another.
 */
namespace Game.Tests.Util;

public sealed class CoroutineTemplateTests : IDisposable
{
    private readonly RoutineHost _h = new();
    private readonly List<(int Frame, string What)> _calls = new();

    public void Dispose() => _h.Dispose();

    private void Mark(string what) => _calls.Add((RoutineHost.Frame, what));

    private Action<int> MarkIndex(string prefix = "") => i => Mark(prefix + i);

    public static TheoryData<bool> RandomInterval => new() { false, true };

    /// <summary>
    /// Both overloads are covered, the fixed interval and the Vector2 range. With a count of 0
    /// neither waits: the end callback comes inside the call, and the later frames show it is not
    /// repeated.
    /// </summary>
    [Theory]
    [MemberData(nameof(RandomInterval))]
    public void CountedRepeatWithoutRepetitionsEndsWithinTheStartingCall(bool randomInterval)
    {
        if (randomInterval) CoroutineTemplate.RepeatCoroutine(_h.Script, 0, new Vector2(1f, 2f), MarkIndex(), () => Mark("end"));
        else CoroutineTemplate.RepeatCoroutine(_h.Script, 0, 1f, MarkIndex(), () => Mark("end"));

        Assert.Equal(new[] { (0, "end") }, _calls);
        _h.Run.Frames(180);
        Assert.Single(_calls);
    }

    /// <summary>
    /// Each wait precedes its call, so the first comes at 30 rather than 0, and the end shares
    /// frame 90 with the last call.
    /// </summary>
    [Fact]
    public void FixedIntervalRepeatWaitsBeforeEveryCall()
    {
        CoroutineTemplate.RepeatCoroutine(_h.Script, 3, 0.5f, MarkIndex(), () => Mark("end"));
        _h.Run.Frames(150);

        Assert.Equal(new[] { (30, "0"), (60, "1"), (90, "2"), (90, "end") }, _calls);
    }

    /// <summary>
    /// A range with equal ends makes the random wait exactly 0.5 s. This overload calls first and
    /// waits afterwards, so three calls end at 60 and the end callback comes one wait later, at 90.
    /// </summary>
    [Fact]
    public void RandomIntervalRepeatCallsFirstAndEndsAfterTheLastWait()
    {
        CoroutineTemplate.RepeatCoroutine(_h.Script, 3, new Vector2(0.5f, 0.5f), MarkIndex(), () => Mark("end"));
        _h.Run.Frames(150);

        Assert.Equal(new[] { (0, "0"), (30, "1"), (60, "2"), (90, "end") }, _calls);
    }

    [Fact]
    public void RandomIntervalsAreFreshDrawsInsideTheRange()
    {
        CoroutineTemplate.RepeatCoroutine(_h.Script, new Vector2(0.1f, 0.3f), MarkIndex());
        _h.Run.Frames(600);

        var gaps = _calls.Zip(_calls.Skip(1), (a, b) => b.Frame - a.Frame).ToList();
        Assert.True(gaps.Count > 20);
        // A range of 0.1 to 0.3 s is 6 to 18 frames. Even with the longest waits, 600 frames hold
        // over 30 gaps, so the count check above cannot fail by bad luck.
        Assert.All(gaps, g => Assert.InRange(g, 6, 18));
        Assert.True(gaps.Distinct().Count() > 3, "every wait draws anew");
    }

    [Fact]
    public void EndlessRepeatCallsAtOnceThenEveryInterval()
    {
        CoroutineTemplate.RepeatCoroutine(_h.Script, 0.25f, MarkIndex());
        _h.Run.Frames(50);

        Assert.Equal(new[] { (0, "0"), (15, "1"), (30, "2"), (45, "3") }, _calls);
    }

    /// <summary>
    /// Both kinds of item deliver on frame 1, in the order they were started. The empty list before
    /// any frame runs shows that even a zero wait yields once.
    /// </summary>
    [Fact]
    public void ZeroSecondWaitCallsOnTheNextResumptionNotWithinTheStartingCall()
    {
        CoroutineTemplate.WaitAndDoCoroutine(_h.Script, 0f, () => Mark("waited"));
        CoroutineTemplate.DoAfterNextFrameCoroutine(_h.Script, () => Mark("next frame"));
        Assert.Empty(_calls);

        _h.Run.Frames(3);
        Assert.Equal(new[] { (1, "waited"), (1, "next frame") }, _calls);
    }

    /// <summary>
    /// Then returns the item it appended, which is what lets the calls be strung together and gives
    /// that item its predecessor as ParrentCoroutine. The times add up without gaps: 30, then 30
    /// more to 60, then two repeats of 15 frames to 90.
    /// </summary>
    [Fact]
    public void ChainRunsItemsOneAfterAnotherEachStartingInTheFrameItsPredecessorEnds()
    {
        var head = CoroutineTemplate.WaitAndDoCoroutine(_h.Script, 0.5f, () => Mark("a"), chianHead: true);
        var second = head.Then(CoroutineTemplate.WaitAndDoCoroutine(_h.Script, 0.5f, () => Mark("b"), chianHead: false));
        var third = second.Then(CoroutineTemplate.RepeatCoroutine(_h.Script, false, 2, 0.25f, MarkIndex("c"), () => Mark("c end")));
        _h.Run.Frames(200);

        Assert.Equal(new[] { (30, "a"), (60, "b"), (75, "c0"), (90, "c1"), (90, "c end") }, _calls);
        Assert.Null(head.ParrentCoroutine);
        Assert.Same(head, second.ParrentCoroutine);
        Assert.Same(second, third.ParrentCoroutine);
    }

    [Fact]
    public void ChainItemThatIsNeitherHeadNorAppendedNeverRuns()
    {
        CoroutineTemplate.DoAfterNextFrameCoroutine(_h.Script, () => Mark("never"), chianHead: false);
        CoroutineTemplate.RepeatCoroutine(_h.Script, chainHead: false, 0.1f, MarkIndex());
        _h.Run.Frames(60);

        Assert.Empty(_calls);
    }

    /// <summary>
    /// The wait in progress is not served out after the halt. The next tick was due at 18, five
    /// frames after the halt, yet it comes at 73 together with the head's end and not at 78.
    /// </summary>
    [Fact]
    public void ThenHaltsAStartedItemAndResumesItWhereItStopped()
    {
        var ticking = CoroutineTemplate.RepeatCoroutine(_h.Script, 0.1f, MarkIndex("tick"));
        _h.Run.Frames(13);
        Assert.Equal(new[] { (0, "tick0"), (6, "tick1"), (12, "tick2") }, _calls);

        var head = CoroutineTemplate.WaitAndDoCoroutine(_h.Script, 1f, () => Mark("head"), chianHead: true);
        head.Then(ticking);
        _h.Run.Frames(80);

        // Halted from frame 13 until the head ends at 73; the same routine then carries on with index 3.
        Assert.Equal(new[] { (73, "head"), (73, "tick3"), (79, "tick4"), (85, "tick5"), (91, "tick6") }, _calls.Skip(3));
    }

    /// <summary>
    /// An item has one successor at a time. The replaced one was created with a false head flag, so
    /// once dropped it has nothing left to start it.
    /// </summary>
    [Fact]
    public void ThenReplacesAnEarlierSuccessor()
    {
        var head = CoroutineTemplate.WaitAndDoCoroutine(_h.Script, 0.1f, () => Mark("head"), chianHead: true);
        head.Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_h.Script, () => Mark("replaced"), chianHead: false));
        head.Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_h.Script, () => Mark("kept"), chianHead: false));
        _h.Run.Frames(30);

        Assert.Equal(new[] { (6, "head"), (7, "kept") }, _calls);
    }

    /// <summary>
    /// Stop at frame 30 does not cancel the head's own wait, which still calls back at 60; what it
    /// cuts is the handover to the successor. Compare the next test, where the stopped item belongs
    /// to no chain and its routine does end.
    /// </summary>
    [Fact]
    public void StoppingAChainItemKeepsItsSuccessorFromStartingButLeavesItsRoutineRunning()
    {
        var head = CoroutineTemplate.WaitAndDoCoroutine(_h.Script, 1f, () => Mark("head"), chianHead: true);
        head.Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_h.Script, () => Mark("successor"), chianHead: false));
        _h.Run.Frames(30);
        head.Stop();
        _h.Run.Frames(120);

        Assert.Equal(new[] { (60, "head") }, _calls);
    }

    [Fact]
    public void StoppingAStartedItemEndsItWithoutItsEnd()
    {
        var item = CoroutineTemplate.RepeatCoroutine(_h.Script, 3, 0.5f, MarkIndex(), () => Mark("end"));
        _h.Run.Frames(40);
        item.Stop();
        _h.Run.Frames(120);

        Assert.Equal(new[] { (30, "0") }, _calls);
    }

    /// <summary>
    /// After 8 frames the endless repeat has called at 0 and 6 and the counted one, which waits
    /// first, at 6. Reactivating the object revives neither, and the counted repeat's end callback
    /// is lost too.
    /// </summary>
    [Fact]
    public void DeactivatingTheHostEndsItsRoutinesForGood()
    {
        CoroutineTemplate.RepeatCoroutine(_h.Script, 0.1f, MarkIndex("endless"));
        CoroutineTemplate.RepeatCoroutine(_h.Script, 3, 0.1f, MarkIndex("counted"), () => Mark("end"));
        _h.Run.Frames(8);
        _h.Script.gameObject.SetActive(false);
        _h.Run.Frames(60);
        _h.Script.gameObject.SetActive(true);
        _h.Run.Frames(60);

        Assert.Equal(new[] { (0, "endless0"), (6, "endless1"), (6, "counted0") }, _calls);
    }
}
