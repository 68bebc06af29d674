namespace Game.Tests.content;

/// <summary>The autoplay bot on the real "Old Mill" level gets itself out of spots where the Slayer gets wedged.</summary>
public sealed class BotUnstickTests : IDisposable
{
    private const int OldMill = 4;
    private readonly RealGame _game = new(counter: OldMill, hunting: true);

    public BotUnstickTests() =>
        // Out of the camp and past the gate first, so the chase is on and the bot hunts.
        _game.Until(() => EngineObject.FindObjectOfType<CampTrigger>(includeInactive: true) is { gameObject.activeInHierarchy: false }
            && EngineObject.FindObjectOfType<CloseGate>(includeInactive: true) is null, 900, "the chase to start");

    public void Dispose() => _game.Dispose();

    [Theory]
    // Between the log's north end and the north border, with the survivors east of the log.
    [InlineData(-5.9f, 19.5f, 6f, 18.5f)]
    // The same wedge seen from the other side.
    [InlineData(-4.3f, 19.6f, -9f, 17f)]
    public void The_slayer_wedged_between_the_log_and_the_border_gets_out_and_reaches_the_survivors(float x, float z, float survivorX, float survivorZ)
    {
        var level = _game.Level;
        var target = new Vector3(survivorX, 0, survivorZ);
        foreach (var s in level.GetSurvivor)
        {
            s.SetStop();
            s.transform.position = target;
        }
        var slayer = level.GetSlayerTransform;
        slayer.position = new Vector3(x, 0, z);

        _game.Until(() => level.GetSurvivor.Count == 0 || Vector3.Distance(slayer.position, target) < 2f, 60 * 20, $"the Slayer getting from ({x}, {z}) to the survivors");
    }

    [Fact]
    public void A_generator_repaired_while_the_slayer_stands_in_it_still_gets_broken()
    {
        var level = _game.Level;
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
        _game.World.Input.Stick = Vector2.Zero;
        _game.Run.Until(() => generator.GetFixed, 120, "the quick repair");
        Assert.True(Vector3.Distance(slayer.position, at) < 1.6f, "the Slayer left the generator before it was repaired");

        _game.Until(() => !generator.GetFixed, 60 * 15, "the break");
    }
}
