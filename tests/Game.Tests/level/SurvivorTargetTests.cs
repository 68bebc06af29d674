/*
 * Takes a generator out of use, or puts one back on the list, and reads Survivor.Destination to
 * see where the survivors now want to go. The first two tests start the level and step frames, so
 * the survivors choose again by themselves; the last one calls Level.SetDestination directly. The
 * two fixed points lie on opposite sides of the origin, so the destination shows which generator
 * was chosen.
 */
namespace Game.Tests.level;

/// <summary>A survivor always runs for something it can still use: a generator to repair, else the exit.</summary>
public class SurvivorTargetTests
{
    private static readonly Vector3 First = new(10, 0, 0);
    private static readonly Vector3 Second = new(-20, 0, 0);

    /// <summary>
    /// A repaired generator still stands in the scene, a destroyed one is gone, and a switched-off
    /// one exists but is inactive, so one single check on the object would not cover all three.
    /// </summary>
    public enum Loss { Repaired, Destroyed, SwitchedOff }

    [Theory]
    [InlineData(Loss.Repaired)]
    [InlineData(Loss.Destroyed)]
    [InlineData(Loss.SwitchedOff)]
    public void Survivors_crowding_a_generator_leave_it_once_it_cannot_be_repaired(Loss loss)
    {
        Generator first = null!;
        var crowd = new List<SurvivorParts>();
        using var f = new LevelFixture(l =>
        {
            // A small fullFix keeps the repair case short, though it must outlast the 0.2 s after
            // which the crowd is still expected at this generator.
            first = l.AddGenerator(First, fullFix: 1);
            l.AddGenerator(Second);
            // Beside the machine, which is solid: a survivor placed inside it would be held there.
            for (var i = 0; i < 3; i++) crowd.Add(l.AddSurvivor(First + new Vector3(-1.5f, 0, i * 0.8f - 0.8f)));
        });
        f.Level.StartLevel();
        f.Run.Seconds(0.2f);
        Assert.All(crowd, s => Assert.Equal(First, s.Survivor.Destination));

        switch (loss)
        {
            case Loss.Repaired: f.Run.Until(() => first.GetFixed, 120, "the quick repair"); break;
            case Loss.Destroyed: EngineObject.Destroy(first.gameObject); break;
            case Loss.SwitchedOff: first.gameObject.SetActive(false); break;
            default: throw new ArgumentOutOfRangeException(nameof(loss));
        }
        f.Run.Seconds(1);

        Assert.All(crowd, s =>
        {
            Assert.Equal(Second, s.Survivor.Destination);
            // The crowd starts 1.5 to 1.7 units from the machine, so a distance over 2 means that
            // they have really walked off and not just changed their destination.
            Assert.True(Vector3.Distance(s.transform.position, First) > 2, $"{s.Survivor.name} still waits at {s.transform.position}");
        });
    }

    [Fact]
    public void A_survivor_bound_for_the_exit_turns_back_for_a_generator_broken_back_onto_the_list()
    {
        Generator broken = null!;
        SurvivorParts runner = null!;
        using var f = new LevelFixture(l =>
        {
            broken = l.AddGenerator(First);
            // With the only generator off the list the exit is the one target left. The object
            // itself stays in the scene and can be listed again below.
            l.Level._generators.Remove(broken);
            runner = l.AddSurvivor(Vector3.Zero);
        });
        f.Level.StartLevel();
        f.Run.Seconds(0.2f);
        Assert.Equal(f.Level._exit.position, runner.Survivor.Destination);

        f.Level.AddGenerator(broken);
        f.Run.Frames(2);

        Assert.Equal(First, runner.Survivor.Destination);
    }

    [Fact]
    public void A_generator_that_cannot_be_repaired_is_never_chosen()
    {
        Generator off = null!;
        SurvivorParts runner = null!;
        using var f = new LevelFixture(l =>
        {
            off = l.AddGenerator(new Vector3(3, 0, 0));
            l.AddGenerator(Second);
            runner = l.AddSurvivor(Vector3.Zero);
        });
        // The inactive generator is 3 units away and the usable one 20, so choosing by distance
        // alone would pick the wrong one.
        off.gameObject.SetActive(false);

        f.Level.SetDestination(runner.Survivor);

        Assert.Equal(Second, runner.Survivor.Destination);
    }
}
