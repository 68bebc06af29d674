/*
 * Turns clip time into offsets for the generator's body, fan and lamp: Create looks up the three
 * bones once per clip and passes their indices to the loop's own function at each sample.
 */
namespace SlayerCamp.Game;

/// <summary>The generator's two loops; each lasts whole fan turns so the loop joins up.</summary>
internal static class GeneratorClips
{
    /// <summary>
    /// One turn at 0.5 turns per second takes 2 s; 17 and 23 whole shakes fit in it, so the rattle
    /// joins up too.
    /// </summary>
    private const float WorkingLength = 1f / GeneratorAnimations.WorkingFanSpeed;
    private const float FixedLength = 1f;

    public static AnimationClip Working() => Create("Working", WorkingLength, (t, machine, fan, lamp, pose) =>
    {
        // A rough, uneven rattle: two shakes that do not share a beat.
        var rattle = Wave.Sin(t, WorkingLength / 17f) + 0.5f * Wave.Sin(t, WorkingLength / 23f);
        pose.OffsetRotation(machine, new Vector3(0.6f * rattle, 0f, 1.2f * rattle));
        pose.OffsetPosition(machine, new Vector3(0f, 0.008f * MathF.Abs(rattle), 0f));
        pose.OffsetRotation(fan, new Vector3(0f, 0f, 360f * t / WorkingLength));
        // Zero is still written, because the fixed loop moves the lamp and the two loops
        // cross-fade.
        pose.OffsetPosition(lamp, Vector3.Zero);
    });

    public static AnimationClip Fixed() => Create("Fixed", FixedLength, (t, machine, fan, lamp, pose) =>
    {
        pose.OffsetRotation(machine, Vector3.Zero);
        pose.OffsetPosition(machine, new Vector3(0f, 0.004f * Wave.Sin(t, FixedLength / 6f), 0f));
        pose.OffsetRotation(fan, new Vector3(0f, 0f, 360f * GeneratorAnimations.FixedFanSpeed * t));
        // The sine is mapped to 0…1, so the lamp only rises from rest, by up to 0.06, twice a
        // loop.
        pose.OffsetPosition(lamp, new Vector3(0f, 0.06f * (0.5f + 0.5f * Wave.Sin(t, FixedLength / 2f)), 0f));
    });

    private static AnimationClip Create(string name, float length, Action<float, int, int, int, Pose> parts)
    {
        var clip = new AnimationClip(name, length);
        var machine = clip.Bone(GeneratorAnimations.Machine);
        var fan = clip.Bone(GeneratorAnimations.Fan);
        var lamp = clip.Bone(GeneratorAnimations.Lamp);
        return clip.SetPoseFunction((t, pose) => parts(t, machine, fan, lamp, pose));
    }
}
