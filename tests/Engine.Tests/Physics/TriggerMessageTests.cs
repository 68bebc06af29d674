/*
 * Checks which trigger messages the two sides of an overlap receive, in what order and in which
 * fixed step. TriggerLog components write the messages down as text while Script and Slider change
 * the scene from FixedUpdate, ahead of that step's physics. The scenario test runs a fixed number
 * of steps, shortens each log with Compress and compares it with the expected string for that
 * side. The remaining tests read the raw logs for cases such as a trigger that switches itself off
 * or colliders that share a body.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class TriggerMessageTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Writes every trigger message it hears, with the fixed step it came in.</summary>
    private sealed class TriggerLog : MonoBehaviour
    {
        public readonly List<string> events = new();
        /// <summary>
        /// Read when a message arrives, so the text holds the step of delivery. The tests replace
        /// the default with a lambda over the fixture's step counter.
        /// </summary>
        public Func<long> step = () => 0;

        protected internal override void OnTriggerEnter(Collider other) => events.Add($"enter@{step()} {other.name}");
        /// <summary>
        /// Carries no step, since Compress reduces stays to their number.
        /// </summary>
        protected internal override void OnTriggerStay(Collider other) => events.Add($"stay {other.name}");
        protected internal override void OnTriggerExit(Collider other) => events.Add($"exit@{step()} {other.name}");
    }

    /// <summary>Runs scene actions at given fixed steps, before physics.</summary>
    private sealed class Script : MonoBehaviour
    {
        /// <summary>
        /// Keyed by fixed step number, with one action per step; a step without an entry does
        /// nothing.
        /// </summary>
        public readonly Dictionary<long, Action> actions = new();
        public Func<long> step = () => 0;

        protected override void FixedUpdate()
        {
            // FixedUpdate runs before the step counter's physics, in the step being counted.
            if (actions.TryGetValue(step(), out var action)) action();
        }
    }

    /// <summary>Slides its object along x by a fixed amount every step, through its transform.</summary>
    private sealed class Slider : MonoBehaviour
    {
        public float perStep;

        protected override void FixedUpdate() => transform.position += new Vector3(perStep, 0f, 0f);
    }

    /// <summary>
    /// Columns are the scenario, the trigger's log and the mover's log. A slide puts the centre at
    /// -3 + 0.4n after step n: -1.8 at 3, -1.4 at 4, 1.4 at 11 and 1.8 at 12. That gives enter@4,
    /// seven stays for steps 5 to 11, and exit@12. An object that is deactivated or destroyed gets
    /// no exit itself, though the other side does. A destroyed mover still counts as overlapping in
    /// step 3, hence two stays where switching off leaves one.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // The trigger is a 2-unit box at the origin; the mover a ball of radius 0.5, so they overlap while |x| <= 1.5.
        { "start overlapping", "enter@1 mover|stay×9", "enter@1 trigger|stay×9" },
        { "pass through", "enter@4 mover|stay×7|exit@12 mover", "enter@4 trigger|stay×7|exit@12 trigger" },
        { "kinematic body moved by its transform", "enter@4 mover|stay×7|exit@12 mover", "enter@4 trigger|stay×7|exit@12 trigger" },
        { "mover collider switched off inside", "enter@1 mover|stay×1|exit@3 mover|enter@5 mover|stay×5", "enter@1 trigger|stay×1|exit@3 trigger|enter@5 trigger|stay×5" },
        { "trigger switched off inside", "enter@1 mover|stay×1|exit@3 mover", "enter@1 trigger|stay×1|exit@3 trigger" },
        { "mover deactivated inside", "enter@1 mover|stay×1|exit@3 mover|enter@5 mover|stay×5", "enter@1 trigger|stay×1|enter@5 trigger|stay×5" },
        { "mover destroyed inside", "enter@1 mover|stay×2|exit@3 mover", "enter@1 trigger|stay×2" },
        { "trigger on a body sliding over a static collider", "enter@4 mover|stay×7|exit@12 mover", "enter@4 trigger|stay×7|exit@12 trigger" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MessagesFollowTheOverlap(string scenario, string triggerSide, string moverSide)
    {
        // Picks the start position and the run length. Sliding cases start outside at x = -3, the
        // others inside at 0.5.
        var moving = scenario is "pass through" or "kinematic body moved by its transform" or "trigger on a body sliding over a static collider";
        var trigger = PhysicsFixture.Box("trigger", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var mover = PhysicsFixture.Ball("mover", new Vector3(moving ? -3f : 0.5f, 0f, 0f), 0.5f);
        // The log is configured before it is added, so it has its step source from the first
        // message on.
        var triggerLog = trigger.AddComponent(new TriggerLog { step = () => _f.Step });
        var moverLog = mover.AddComponent(new TriggerLog { step = () => _f.Step });
        var script = new GameObject("script").AddComponent(new Script { step = () => _f.Step });

        switch (scenario)
        {
            case "start overlapping":
                break;
            case "pass through":
                mover.AddComponent(new Slider { perStep = 0.4f });
                break;
            case "kinematic body moved by its transform":
                // The body is kinematic, so the motion comes from Slider writing the transform,
                // and the expected messages equal those of the slide without a body.
                mover.AddComponent<Rigidbody>().isKinematic = true;
                mover.AddComponent(new Slider { perStep = 0.4f });
                break;
            case "trigger on a body sliding over a static collider":
                // Same motion with the roles turned: the trigger rides a kinematic body, the ball stands still.
                trigger.transform.position = new Vector3(-3f, 0f, 0f);
                // Overrides the positions set above: the ball waits at the origin and the trigger
                // slides over it. The distance between them is the same as in the other slides, so
                // the step numbers are too.
                mover.transform.position = Vector3.Zero;
                trigger.AddComponent<Rigidbody>().isKinematic = true;
                trigger.AddComponent(new Slider { perStep = 0.4f });
                break;
            case "mover collider switched off inside":
                // Off in step 3 and on in step 5 leaves one stay (step 2), an exit at 3, a fresh
                // enter at 5 and stays for steps 6 to 10.
                script.actions[3] = () => mover.GetComponent<SphereCollider>()!.enabled = false;
                script.actions[5] = () => mover.GetComponent<SphereCollider>()!.enabled = true;
                break;
            case "trigger switched off inside":
                script.actions[3] = () => trigger.GetComponent<BoxCollider>()!.enabled = false;
                break;
            case "mover deactivated inside":
                script.actions[3] = () => mover.SetActive(false);
                script.actions[5] = () => mover.SetActive(true);
                break;
            case "mover destroyed inside":
                script.actions[3] = () => EngineObject.Destroy(mover);
                break;
            default:
                // A row in Cases without a matching branch fails here instead of running an
                // unchanged scene.
                throw new ArgumentOutOfRangeException(nameof(scenario), scenario, "no such scenario");
        }

        // Sliding cases leave at step 12, so 14 steps also show that nothing follows the exit. The
        // others end at 10, which fixes their stay counts: an overlap from step 1 gives 9.
        _f.RunToStep(moving ? 14 : 10);

        Assert.Equal(triggerSide, Compress(triggerLog.events));
        Assert.Equal(moverSide, Compress(moverLog.events));
    }

    /// <summary>Switches its own object off when something enters, as a one-shot level trigger does.</summary>
    private sealed class OneShot : MonoBehaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => gameObject.SetActive(false);
    }

    [Fact]
    public void TriggerThatSwitchesItselfOffOnEnterEndsTheOverlapAtOnce()
    {
        var trigger = PhysicsFixture.Box("trigger", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var triggerLog = trigger.AddComponent(new TriggerLog { step = () => _f.Step });
        trigger.AddComponent<OneShot>();
        // Both balls overlap the trigger from the start, so two overlaps are found in step 1. The
        // assertions expect the one with first to be handled before the one with second.
        var first = PhysicsFixture.Ball("first", new Vector3(0.5f, 0f, 0f), 0.5f);
        var second = PhysicsFixture.Ball("second", new Vector3(-0.5f, 0f, 0f), 0.5f);
        var firstLog = first.AddComponent(new TriggerLog { step = () => _f.Step });
        var secondLog = second.AddComponent(new TriggerLog { step = () => _f.Step });

        // Running on to step 4 shows that no late stay or exit turns up after the trigger is gone.
        _f.RunToStep(4);

        Assert.False(trigger.activeSelf);
        // The second overlap was found in the same step but never began: the trigger was gone before its turn.
        Assert.Equal(new[] { "enter@1 first" }, triggerLog.events);
        // The ball still hears its enter, and the exit follows within the same step. The trigger's
        // own log has no exit because its object is already inactive.
        Assert.Equal(new[] { "enter@1 trigger", "exit@1 trigger" }, firstLog.events);
        Assert.Empty(secondLog.events);
    }

    [Fact]
    public void MessagesReachTheBodyObjectAndSwitchedOffScripts()
    {
        PhysicsFixture.Box("trigger", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var body = new GameObject("body");
        body.AddComponent<Rigidbody>().isKinematic = true;
        var part = PhysicsFixture.Ball("part", new Vector3(0.5f, 0f, 0f), 0.5f);
        part.transform.SetParent(body.transform, true);
        var bodyLog = body.AddComponent(new TriggerLog { step = () => _f.Step });
        // The script is disabled but its object is active; trigger messages must reach it all the
        // same. The body's log hears them although the collider sits on the child.
        var partLog = part.AddComponent(new TriggerLog { step = () => _f.Step, enabled = false });

        // One step is enough for the enter and leaves no room for a stay.
        _f.RunToStep(1);

        Assert.Equal(new[] { "enter@1 trigger" }, bodyLog.events);
        Assert.Equal(new[] { "enter@1 trigger" }, partLog.events);
    }

    [Fact]
    public void CollidersOfOneBodyDoNotTriggerEachOther()
    {
        var body = new GameObject("body");
        body.AddComponent<Rigidbody>().isKinematic = true;
        body.AddComponent<SphereCollider>().isTrigger = true;
        var child = PhysicsFixture.Ball("child", Vector3.Zero, 0.5f);
        // Keeping the local position puts the child's ball at the body's centre, well inside the
        // trigger sphere, so a silent log is due to the shared body and not to distance.
        child.transform.SetParent(body.transform, false);
        var log = body.AddComponent(new TriggerLog { step = () => _f.Step });

        _f.RunToStep(3);

        Assert.Empty(log.events);
    }

    [Fact]
    public void GrowingSphereStartsTheOverlapAtOnce()
    {
        var blast = PhysicsFixture.Ball("blast", Vector3.Zero, 0.5f, trigger: true);
        // The crate's near face is at 3 - 0.5 = 2.5: out of reach for radius 0.5, and 0.1 inside
        // for the 2.6 set later.
        PhysicsFixture.Box("crate", new Vector3(3f, 0f, 0f), Vector3.One);
        var log = blast.AddComponent(new TriggerLog { step = () => _f.Step });
        _f.RunToStep(2);
        Assert.Empty(log.events);

        // Nothing moves here; the changed radius alone has to be noticed in the next step, the
        // third.
        blast.GetComponent<SphereCollider>()!.radius = 2.6f;
        _f.RunSteps(1);

        Assert.Equal(new[] { "enter@3 crate" }, log.events);
    }

    /// <summary>Runs of stays become "stay×N"; the rest stays as is, joined by '|'.</summary>
    private static string Compress(List<string> events)
    {
        // Stays are counted until another message comes, then written before it to keep the order.
        // For example, enter@1 mover, stay mover, stay mover, exit@3 mover becomes "enter@1
        // mover|stay×2|exit@3 mover".
        var parts = new List<string>();
        var stays = 0;
        foreach (var e in events)
        {
            if (e.StartsWith("stay", StringComparison.Ordinal)) { stays++; continue; }
            if (stays > 0) { parts.Add($"stay×{stays}"); stays = 0; }
            parts.Add(e);
        }
        // A log that ends in stays has no later message to write them out, so the rest is added
        // here.
        if (stays > 0) parts.Add($"stay×{stays}");
        return string.Join("|", parts);
    }
}
