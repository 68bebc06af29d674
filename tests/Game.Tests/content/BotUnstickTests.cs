namespace Game.Tests.content;

/// <summary>The autoplay bot on the real "Old Mill" level gets itself out of spots where the Slayer gets wedged.</summary>
public sealed class BotUnstickTests : IDisposable
{
    private const int OldMill = 4;
    private readonly World _world;
    private readonly FrameDriver _run;
    private readonly SlayerBot _bot = new(idle: false);

    public BotUnstickTests()
    {
        _world = new World(new WorldOptions { BuildList = GameScenes.BuildList(), RethrowScriptErrors = true });
        _world.Boot();
        SLS.Data.Game.Level.Value = OldMill;
        _run = new FrameDriver(_world);
        // Out of the camp first, so the chase is on.
        Until(() => LevelComtroler.HasInstance && EngineObject.FindObjectOfType<CampTrigger>(includeInactive: true) is { gameObject.activeInHierarchy: false }, 900, "the chase to start");
    }

    public void Dispose() => _world.Dispose();

    private void Until(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            _bot.Drive(_world);
            _run.Frame();
        }
        Assert.True(condition(), $"{what} did not happen within {maxFrames / 60f:0.#} s");
    }

    [Theory]
    // Between the log's north end and the north border, with the survivors east of the log.
    [InlineData(-5.9f, 19.5f, 6f, 18.5f)]
    // The same wedge seen from the other side.
    [InlineData(-4.3f, 19.6f, -9f, 17f)]
    public void The_slayer_wedged_between_the_log_and_the_border_gets_out_and_reaches_the_survivors(float x, float z, float survivorX, float survivorZ)
    {
        var level = LevelComtroler.Instance;
        var target = new Vector3(survivorX, 0, survivorZ);
        foreach (var s in level.GetSurvivor)
        {
            s.SetStop();
            s.transform.position = target;
        }
        var slayer = level.GetSlayerTransform;
        slayer.position = new Vector3(x, 0, z);

        Until(() => level.GetSurvivor.Count == 0 || Vector3.Distance(slayer.position, target) < 2f, 60 * 20, $"the Slayer getting from ({x}, {z}) to the survivors");
    }

    [Fact]
    public void A_generator_repaired_while_the_slayer_stands_in_it_still_gets_broken()
    {
        var level = LevelComtroler.Instance;
        var generator = level._generatorsOnMap[1];
        var at = generator.transform.position;
        var survivors = level.GetSurvivor;
        for (var i = 0; i < survivors.Count; i++)
        {
            survivors[i].SetStop();
            survivors[i].transform.position = new Vector3(-8, 0, -12 + i);
        }
        // One fixer on the far side of the machine, the Slayer pressed against the near side.
        survivors[0].transform.position = at + new Vector3(-1.3f, 0, 0);
        generator._fullFix = 0.5f;
        var slayer = level.GetSlayerTransform;
        slayer.position = at + new Vector3(1.1f, 0, 0);
        _world.Input.Stick = Vector2.Zero;
        _run.Until(() => generator.GetFixed, 120, "the quick repair");
        Assert.True(Vector3.Distance(slayer.position, at) < 1.6f, "the Slayer left the generator before it was repaired");

        Until(() => !generator.GetFixed, 60 * 15, "the break");
    }
}
