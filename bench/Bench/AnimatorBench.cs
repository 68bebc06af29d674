/*
 * Times the animator system alone on a crowd of small jointed characters that share one two-state
 * controller. Setup writes both clips, builds the objects and steps the world once before anything
 * is measured. AnimationStage then sets each animator's speed parameter and runs the system
 * directly, so the world's other stages stay out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>One frame of the animation stage with 200 characters: a run cycle and an idle pose cross-fading on a speed parameter, with footstep events.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AnimatorBench
{
    private HeadlessHost _host = null!;
    private AnimatorSystem _system = null!;
    private readonly List<Animator> _animators = new();
    private int _frame;

    [Params(200)]
    public int Count;

    /// <summary>
    /// The method names match the event names given to AddEvent in Setup, so a rename has to be
    /// made in both places.
    /// </summary>
    private sealed class Feet : MonoBehaviour
    {
        public int steps;
        private void LeftPoof() => steps++;
        private void RightPoof() => steps++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _system = _host.World.GetSystem<AnimatorSystem>();
        var run = new AnimationClip("run", 0.6f).AddEvent(0.15f, "LeftPoof").AddEvent(0.45f, "RightPoof");
        var legL = run.Bone("Body/LegL");
        var legR = run.Bone("Body/LegR");
        var armL = run.Bone("Body/ArmL");
        var armR = run.Bone("Body/ArmR");
        var body = run.Bone("Body");
        run.SetPoseFunction((t, pose) =>
        {
            // One full sine period per 0.6 s clip: the swing is +35 degrees at 0.15 s and -35 at
            // 0.45 s, the two moments that carry the footstep events.
            var swing = MathF.Sin(t / 0.6f * 2f * MathF.PI) * 35f;
            pose.OffsetRotation(legL, new Vector3(swing, 0, 0));
            pose.OffsetRotation(legR, new Vector3(-swing, 0, 0));
            pose.OffsetRotation(armL, new Vector3(-swing, 0, 0));
            pose.OffsetRotation(armR, new Vector3(swing, 0, 0));
            // The absolute value lifts the body twice per cycle, by at most 35 * 0.002 = 0.07
            // units.
            pose.OffsetPosition(body, new Vector3(0, MathF.Abs(swing) * 0.002f, 0));
        });
        var idle = new AnimationClip("idle", 2f).AddRotationKeys("Body", (0f, Vector3.Zero), (1f, new Vector3(3, 0, 0)), (2f, Vector3.Zero));
        var controller = new AnimatorController("runner").AddFloat("RunSpeed");
        var idleState = controller.AddState("Idle", idle);
        var runState = controller.AddState("Run", run);
        idleState.AddTransition(runState, 0.15f).When("RunSpeed", AnimatorConditionMode.Greater, 0.1f);
        runState.AddTransition(idleState, 0.15f).When("RunSpeed", AnimatorConditionMode.Less, 0.1f);
        for (var i = 0; i < Count; i++)
        {
            var root = new GameObject($"runner{i}");
            var b = new GameObject("Body", root.transform);
            // These names under "Body" must spell the bone paths used by the run clip, such as
            // "Body/LegL".
            foreach (var limb in new[] { "LegL", "LegR", "ArmL", "ArmR" }) _ = new GameObject(limb, b.transform);
            root.AddComponent<Feet>();
            var animator = root.AddComponent<Animator>();
            animator.controller = controller;
            _animators.Add(animator);
        }
        _host.World.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void AnimationStage()
    {
        // Characters start and stop running in turns, so cross-fades are always under way somewhere.
        _frame++;
        // Integer division shifts the pattern every 30 frames: in frames 1 to 29 runners 0, 3, 6
        // get speed 0, from frame 30 it is 2, 5, 8. Speeds 0 and 4 lie on either side of the 0.1
        // threshold.
        for (var i = 0; i < _animators.Count; i++)
            _animators[i].SetFloat("RunSpeed", (i + _frame / 30) % 3 == 0 ? 0f : 4f);
        _system.Run();
    }
}
