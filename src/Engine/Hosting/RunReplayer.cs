namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// Plays a record back into a world: every frame gets the recorded input, frame time and surface size instead of
/// the host's, and the world's fingerprint is compared wherever the record kept one. After the last recorded
/// frame it asks the host to stop.
/// </summary>
public sealed class RunReplayer : IFrameHook
{
    private readonly RunRecordReader _reader;
    private RecordedFrame? _current;

    /// <summary>Plays the frames <paramref name="reader"/> hands out, from its next one on.</summary>
    public RunReplayer(RunRecordReader reader) => _reader = reader;

    /// <summary>The first frame whose world differs from the recorded one, or null while they agree.</summary>
    public int? Departure { get; private set; }

    /// <summary>Why the record could not be played to its end, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>True once every recorded frame has been played.</summary>
    public bool Finished { get; private set; }

    /// <inheritdoc/>
    public float BeforeFrame(World world, float deltaTime)
    {
        _current = null;
        if (Finished || Error is not null) return deltaTime;
        try
        {
            _current = _reader.Next();
        }
        catch (RunRecordException e)
        {
            Error = e.Message;
            world.QuitRequested = true;
            return deltaTime;
        }
        world.Input.Restore(_current.Input);
        world.ScreenWidth = _current.ScreenWidth;
        world.ScreenHeight = _current.ScreenHeight;
        return _current.DeltaTime;
    }

    /// <inheritdoc/>
    public void AfterFrame(World world)
    {
        if (_current is null) return;
        if (Departure is null && _current.Check is { } check && WorldFingerprint.Of(world) != check)
            Departure = world.Clock.FrameCount;
        if (_reader.HasNext) return;
        Finished = true;
        world.QuitRequested = true;
    }
}
