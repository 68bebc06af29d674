/*
 * Compares copies that a PrefabStock builds ahead with ones that Instantiate builds on the spot.
 * The constructor sets up a prefab whose build delegate raises _built and hands the shared _calls
 * list to its scripts, plus a parent that is moved and turned. Tests make a stock, take copies,
 * run frames on the host, then read the counter, the call list or the transforms. GameObjects are
 * made without naming a world, so the host comes first, as a field initializer.
 */
using System.Numerics;

namespace Engine.Tests.Core;

/// <summary>A copy made ahead and placed later must be indistinguishable from one instantiated at that moment.</summary>
public sealed class PrefabStockTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    /// <summary>
    /// Shared by the root and child scripts of every copy, so one list shows the order of calls
    /// across objects.
    /// </summary>
    private readonly List<string> _calls = new();
    private readonly Prefab _prefab;
    private readonly Transform _parent;
    /// <summary>
    /// Counts runs of the build delegate, which tells a copy handed out from stock from one built
    /// on demand.
    /// </summary>
    private int _built;

    public PrefabStockTests()
    {
        _prefab = new Prefab("thing", () =>
        {
            _built++;
            var root = new GameObject("thing");
            // The height of 7 and the scale of 2 differ from the defaults, so a copy that loses
            // the prefab's own pose or size is noticed.
            root.transform.localPosition = new Vector3(0, 7, 0);
            root.transform.localScale = new Vector3(2, 2, 2);
            root.AddComponent(new Probe { calls = _calls, id = "root" });
            new GameObject("part", root.transform).AddComponent(new QuietProbe { calls = _calls, id = "part" });
            return root;
        });
        _parent = new GameObject("parent").transform;
        // Offset and turned, so local and world poses differ and mixing them up fails the
        // comparisons.
        _parent.position = new Vector3(-3, 1, 4);
        _parent.rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0, 0);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CopiesMadeAheadWakeNoScriptUntilTheyAreTaken()
    {
        var stock = new PrefabStock(_prefab, 3, _parent);
        // These frames give a wrongly awake copy the chance to record a Start or Update before the
        // list is checked.
        _host.Run.Frames(3);
        Assert.Equal(3, _built);
        Assert.Equal(3, stock.Ready);
        Assert.Empty(_calls);
        Assert.Empty(_parent.GetComponentsInChildren<Probe>());
    }

    [Fact]
    public void ATakenCopyWakesAndStartsAsAFreshInstanceDoesAndLandsExactlyWhereOneWould()
    {
        var stock = new PrefabStock(_prefab, 1, _parent);
        // Uneven numbers, later compared without a tolerance: Take has to arrive at exactly the
        // floats that Instantiate does.
        var at = new Vector3(5.3f, 0.2f, -1.7f);
        var turn = Quaternion.CreateFromYawPitchRoll(1.1f, 0.2f, 0);

        var taken = stock.Take(at, turn, _parent);
        // As Instantiate: the tree wakes before the call returns, and starts before its first update.
        Assert.Equal("root.Awake root.OnEnable part.Awake part.OnEnable | root.Start part.Start root.Update root.LateUpdate", Frame());
        // Made only after Frame has read the list, because its own wake calls go into the same
        // _calls.
        var fresh = EngineObject.Instantiate(_prefab, at, turn, _parent);

        Assert.Same(_parent, taken.transform.parent);
        Assert.Equal(fresh.transform.localPosition, taken.transform.localPosition);
        Assert.Equal(fresh.transform.localRotation, taken.transform.localRotation);
        Assert.Equal(fresh.transform.localScale, taken.transform.localScale);
        Assert.True(taken.activeInHierarchy);
    }

    [Fact]
    public void ACopyTakenUnderAParentAloneLandsWhereThePrefabPutsIt()
    {
        // Stocked without a parent, so Take has to bring the copy under _parent itself. The parent
        // turns only about Y, so the local (0, 7, 0) ends up near (-3, 8, 4) in the world.
        var stock = new PrefabStock(_prefab, 1, null);
        var taken = stock.Take(_parent);
        var fresh = EngineObject.Instantiate(_prefab, _parent);
        Assert.Same(_parent, taken.transform.parent);
        Assert.Equal(new Vector3(0, 7, 0), taken.transform.localPosition);
        Assert.Equal(fresh.transform.position, taken.transform.position);
        Assert.Equal(fresh.transform.rotation, taken.transform.rotation);
    }

    // An animator poses its bones from their rest values, read at its first pose: one built ahead must read them then too.
    [Fact]
    public void AnAnimatorBuiltAheadPosesFromWhereItsBonesStandAtItsFirstPoseAsAFreshOneDoes()
    {
        var controller = new AnimatorController("turner");
        var clip = new AnimationClip("turn", 1f);
        var armBone = clip.Bone("Arm");
        // The pose adds 90 degrees about Z to the bone's rest value, so the final angle reveals
        // which rest value was read.
        controller.AddState("Turn", clip.SetPoseFunction((_, pose) => pose.OffsetRotation(armBone, new Vector3(0, 0, 90))));
        var turner = new Prefab("turner", () =>
        {
            var root = new GameObject("turner");
            _ = new GameObject("Arm", root.transform);
            root.AddComponent<Animator>().controller = controller;
            return root;
        });
        var stock = new PrefabStock(turner, 1, null);

        float ArmAngleAfterItsFirstPose(GameObject made)
        {
            var arm = made.transform.Find("Arm")!;
            // Turned after the object is made but before its first frame, so a rest value read at
            // build time would still be 0.
            arm.localRotation = Quat.Euler(new Vector3(0, 0, 30));
            _host.Run.Frame();
            return Quat.ToEuler(arm.localRotation).Z;
        }

        var fresh = ArmAngleAfterItsFirstPose(EngineObject.Instantiate(turner, _parent));
        var ahead = ArmAngleAfterItsFirstPose(stock.Take(_parent));
        // 30 set by hand plus 90 from the clip. A rest value kept from the build would give 90
        // instead.
        Assert.Equal(120f, fresh, 3);
        Assert.Equal(fresh, ahead, 3);
    }

    // The creation order is what lookups and the replay fingerprints walk: a taken copy must stand where a new one would.
    [Fact]
    public void ATakenCopyIsListedAfterEverythingMadeBeforeItWasTakenInItsOwnOrder()
    {
        // Two are stocked and one is taken, so a copy still waiting is in the world as well and
        // must not slip in behind the taken one.
        var stock = new PrefabStock(_prefab, 2, _parent);
        var between = new GameObject("made meanwhile");
        var taken = stock.Take(Vector3.Zero, Quaternion.Identity, _parent);

        var all = _host.World.AllObjects().ToList();
        Assert.Equal([taken, taken.transform.GetChild(0).gameObject], all[^2..]);
        // The list ends with the object made meanwhile, the taken root and its child, which puts
        // the first of them at Count - 3.
        Assert.Equal(all.Count - 3, all.IndexOf(between));
    }

    [Fact]
    public void OnceTheCopiesAreUsedUpATakeBuildsAFreshOne()
    {
        var stock = new PrefabStock(_prefab, 2, _parent);
        // ToList runs the takes once. Left lazy, every later pass over the sequence would take
        // three more copies.
        var taken = Enumerable.Range(0, 3).Select(_ => stock.Take(Vector3.Zero, Quaternion.Identity, _parent)).ToList();
        // Two builds for the stock and one for the third take. A stock that refilled itself would
        // push the count higher.
        Assert.Equal(3, _built);
        Assert.Equal(0, stock.Ready);
        Assert.Equal(3, taken.Distinct().Count());
        Assert.All(taken, t => Assert.True(t.activeInHierarchy));
    }

    [Fact]
    public void CopiesGoWithTheirParentAndATakeAfterwardsBuildsAFreshOne()
    {
        var holderParent = new GameObject("level").transform;
        var stock = new PrefabStock(_prefab, 1, holderParent);
        EngineObject.Destroy(holderParent.gameObject);
        // The frame lets the destruction finish, so the stocked copy is gone with its parent
        // before the next take.
        _host.Run.Frame();
        var made = stock.Take(Vector3.Zero, Quaternion.Identity, _parent);
        // One build for the lost copy, one for its replacement.
        Assert.Equal(2, _built);
        Assert.False(made.IsDestroyed);
    }

    [Fact]
    public void AStockOfNoneMakesNoHolder()
    {
        var before = _parent.childCount;
        _ = new PrefabStock(_prefab, 0, _parent);
        Assert.Equal(before, _parent.childCount);
        Assert.Equal(0, _built);
    }

    /// <summary>Notes its built-ahead call, with whether its object was switched off then, and its wake.</summary>
    private sealed class AheadProbe : MonoBehaviour
    {
        /// <summary>
        /// Has to be set in the initializer, before AddComponent, since the callbacks write to it
        /// without a null check.
        /// </summary>
        public List<string> calls = null!;

        protected override void OnBuiltAhead() => calls.Add($"built ahead, active {gameObject.activeInHierarchy}");
        protected override void Awake() => calls.Add("awake");
    }

    [Fact]
    public void ScriptsOfACopyMadeAheadHearItOnceSwitchedOffBeforeTheirWakeAndFreshOnesNever()
    {
        var calls = new List<string>();
        var prefab = new Prefab("ahead", () =>
        {
            var root = new GameObject("ahead");
            root.AddComponent(new AheadProbe { calls = calls });
            return root;
        });
        var stock = new PrefabStock(prefab, 1, null);
        _host.Run.Frames(2);
        // Takes the only stocked copy, so the second take below builds a fresh one. That one adds
        // just the last "awake" to the list.
        stock.Take(Vector3.Zero, Quaternion.Identity, null);
        _host.Run.Frames(2);
        stock.Take(Vector3.Zero, Quaternion.Identity, null);

        Assert.Equal(["built ahead, active False", "awake", "awake"], calls);
    }

    /// <summary>Notes its name at every update and fixed update.</summary>
    private sealed class Ticker : MonoBehaviour
    {
        public List<string> calls = null!;

        protected override void Update() => calls.Add(name);
        protected override void FixedUpdate() => calls.Add("fixed " + name);
    }

    [Fact]
    public void CopiesMadeAheadUpdateInTheOrderTheyArePlacedAmongScriptsAddedMeanwhile()
    {
        var calls = new List<string>();
        var made = 0;
        var prefab = new Prefab("copy", () =>
        {
            // Numbered in build order, so the names in the call list say which copy ran.
            var root = new GameObject($"copy{made++}");
            root.AddComponent(new Ticker { calls = calls });
            return root;
        });
        // More than the update lists start with, so held room and growth both come into it.
        var stock = new PrefabStock(prefab, 40, null);
        // Added after all 40 copies were built, yet expected to update before them, because a
        // copy's place counts from when it is taken.
        var fresh = new GameObject("fresh");
        fresh.AddComponent(new Ticker { calls = calls });
        var first = stock.Take(Vector3.Zero, Quaternion.Identity, null);
        var second = stock.Take(Vector3.Zero, Quaternion.Identity, null);
        // Removes a script from the middle of the order before the third copy is placed, so the
        // remaining ones must close up without changing places.
        EngineObject.Destroy(first);
        _host.Run.Frame();
        // Drops the calls of the frame above, so only the six frames with all three scripts in
        // place are compared.
        calls.Clear();
        var third = stock.Take(Vector3.Zero, Quaternion.Identity, null);
        _host.Run.Frames(6);

        string[] order = ["fresh", second.name, third.name];
        var updates = calls.Where(c => !c.StartsWith("fixed ", StringComparison.Ordinal)).ToList();
        var fixedSteps = calls.Where(c => c.StartsWith("fixed ", StringComparison.Ordinal)).Select(c => c["fixed ".Length..]).ToList();
        Assert.Equal(Enumerable.Repeat(order, 6).SelectMany(o => o), updates);
        // Without this the next check would pass on nothing: zero fixed steps make both sequences
        // empty.
        Assert.NotEmpty(fixedSteps);
        // The number of rounds is taken from what was recorded, as fixed steps need not match
        // frames one to one. The division rounds down, so an incomplete round leaves the lengths
        // unequal and fails.
        Assert.Equal(Enumerable.Repeat(order, fixedSteps.Count / 3).SelectMany(o => o), fixedSteps);
    }

    // The calls made while placing, then those of the next frame.
    private string Frame()
    {
        // Read and cleared before the frame runs, or the wake calls would show up in both halves.
        // The second clear leaves the list empty for the next use.
        var placing = string.Join(" ", _calls);
        _calls.Clear();
        _host.Run.Frame();
        var frame = string.Join(" ", _calls);
        _calls.Clear();
        return $"{placing} | {frame}";
    }
}
