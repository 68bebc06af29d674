/*
 * Plays the generator's animations on a bare set of bones and measures how the parts move from
 * frame to frame. The constructor builds the bones, then adds an Animator with the generated
 * controller. Tests set the Fixed flag, wait in Settle for the new state, and only then sample a
 * part's pose.
 */
namespace Game.Tests.Content;

public sealed class GeneratorAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    private readonly FrameDriver _run;
    private readonly Transform _model;
    private readonly Animator _animator;

    public GeneratorAnimationTests()
    {
        _run = _host.Run;
        _model = new GameObject("Generator").transform;
        GeneratorAnimations.BuildModelBones(_model);
        _animator = _model.gameObject.AddComponent<Animator>();
        _animator.controller = GeneratorAnimations.CreateController();
    }

    public void Dispose() => _host.Dispose();

    private string State => _animator.GetCurrentAnimatorStateInfo(0).name;

    private Transform Part(string path) => _model.Find(path)!;

    /// <summary>Degrees the part turns in one frame.</summary>
    private float TurnPerFrame(string path)
    {
        // Advances the world by a frame as a side effect. Quat.Angle compares just the two poses,
        // so it can't tell a turn of more than 180 degrees from a shorter one.
        var before = Part(path).localRotation;
        _run.Frame();
        return Quat.Angle(before, Part(path).localRotation);
    }

    /// <summary>
    /// Waiting for the transition to end matters, because until then the pose is a blend of both
    /// states.
    /// </summary>
    private void Settle(string state) =>
        _run.Until(() => State == state && !_animator.IsInTransition(0), 60, $"the generator to show {state}");

    [Fact]
    public void The_fixed_flag_switches_between_working_and_fixed()
    {
        _run.Frames(10);
        // The flag hasn't been set yet, so working has to be the state the controller starts in.
        Assert.Equal(GeneratorAnimations.WorkingState, State);

        _animator.SetBool(GeneratorAnimations.Fixed, true);
        Settle(GeneratorAnimations.FixedState);

        _animator.SetBool(GeneratorAnimations.Fixed, false);
        Settle(GeneratorAnimations.WorkingState);
    }

    [Fact]
    public void The_fan_turns_slowly_while_working_and_races_once_fixed()
    {
        _run.Frames(10);
        var working = TurnPerFrame(GeneratorAnimations.Fan);
        _animator.SetBool(GeneratorAnimations.Fixed, true);
        Settle(GeneratorAnimations.FixedState);
        var repaired = TurnPerFrame(GeneratorAnimations.Fan);

        // The speed is in turns per second and a frame is a sixtieth of a second, so a speed of 1
        // would mean 6 degrees per frame.
        Assert.Equal(360f * GeneratorAnimations.WorkingFanSpeed / 60f, working, 0.1f);
        Assert.Equal(360f * GeneratorAnimations.FixedFanSpeed / 60f, repaired, 0.1f);
    }

    [Fact]
    public void The_machine_shudders_while_working_and_the_lamp_bobs_once_fixed()
    {
        var machine = Part(GeneratorAnimations.Machine);
        var lamp = Part(GeneratorAnimations.Lamp);
        var shudder = new List<Quaternion>();
        for (var i = 0; i < 30; i++) { _run.Frame(); shudder.Add(machine.localRotation); }
        _animator.SetBool(GeneratorAnimations.Fixed, true);
        Settle(GeneratorAnimations.FixedState);
        var heights = new List<float>();
        // Sampling starts after Settle, so the height range comes from the bobbing and not from
        // the blend into the state.
        for (var i = 0; i < 60; i++) { _run.Frame(); heights.Add(lamp.localPosition.Y); }

        Assert.True(shudder.Max(q => Quat.Angle(shudder[0], q)) > 0.5f);
        Assert.True(heights.Max() - heights.Min() > 0.04f);
        // Any warning or error logged during the run fails the test, even if the parts moved
        // correctly.
        Assert.DoesNotContain(_host.World.Log.Recent(), l => l.Level != LogLevel.Info);
    }
}
