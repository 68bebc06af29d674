/*
 * Builds the small scene that the animation tests share: a figure with a Body child, an Arm below
 * it, an animator and a recorder of events. Derived tests give the animator a controller, let
 * frames pass with RunFor, then read the arm's angle, the current state, the recorded calls or the
 * logged warnings.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>A figure with a body and an arm, an animator and a script that records the events it receives.</summary>
public abstract class AnimatedCharacter : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { RethrowScriptErrors = true });
    protected World world => _host.World;
    protected FrameDriver run => _host.Run;
    protected readonly GameObject figure;
    protected readonly Transform arm;
    protected readonly Animator animator;
    protected readonly EventRecorder recorder;

    protected AnimatedCharacter()
    {
        figure = new GameObject("figure");
        var body = new GameObject("Body", figure.transform);
        arm = new GameObject("Arm", body.transform).transform;
        arm.localPosition = new Vector3(1, 0, 0);
        recorder = figure.AddComponent<EventRecorder>();
        animator = figure.AddComponent<Animator>();
    }

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A clip that holds the arm turned by <paramref name="degrees"/> about Z.</summary>
    protected static AnimationClip ArmPose(string name, float degrees, float length = 1f)
    {
        var clip = new AnimationClip(name, length);
        // The path starts below the animator's object, so the figure's own name is left out. The
        // pose function ignores the time, which keeps the arm still for the whole clip.
        var armBone = clip.Bone("Body/Arm");
        return clip.SetPoseFunction((_, pose) => pose.OffsetRotation(armBone, new Vector3(0, 0, degrees)));
    }

    protected float ArmAngle => Quat.ToEuler(arm.localRotation).Z;

    protected string State => animator.GetCurrentAnimatorStateInfo(0).name;

    /// <summary>
    /// Turns seconds into whole frames at 60 a second: 0.25 gives 15 frames.
    /// </summary>
    protected void RunFor(float seconds) => run.Frames((int)MathF.Round(seconds * 60f));

    protected int Warnings(string containing) =>
        world.Log.Recent().Count(l => l.Level == LogLevel.Warning && l.Message.Contains(containing));
}

public class EventRecorder : MonoBehaviour
{
    public readonly List<string> calls = new();

    /// <summary>
    /// Private, and marked with the frame number, so a test can check both that hidden methods are
    /// reached and when.
    /// </summary>
    private void LeftPoof() => calls.Add($"LeftPoof@{Time.frameCount}");

    public void DamageOn() => calls.Add("DamageOn");

    public void Say(string word) => calls.Add($"Say {word}");

    public void Count(int n) => calls.Add($"Count {n}");

    public void Count() => calls.Add("Count");

    public void Weigh(float kilos) => calls.Add($"Weigh {kilos}");
}

/// <summary>
/// Inherits DamageOn and adds a private method, so one object covers events received at both levels
/// of the class.
/// </summary>
public sealed class DerivedRecorder : EventRecorder
{
    private void DamageOff() => calls.Add("DamageOff");
}
