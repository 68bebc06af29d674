namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// Records a run as the world steps: each frame's input, frame time and surface size, and every
/// <see cref="CheckEvery"/> frames the world's fingerprint. A failing write stops the recording with one error in
/// the log; the game plays on.
/// </summary>
public sealed class RunRecorder : IFrameHook
{
    /// <summary>Frames between fingerprints: once a second at 60 frames a second.</summary>
    public const int CheckEvery = 60;

    private readonly RunRecordWriter _writer;
    private float _deltaTime;
    private int _width;
    private int _height;
    private InputFrame _input = InputFrame.Idle;

    /// <summary>Records into <paramref name="writer"/>, which has its header written already.</summary>
    public RunRecorder(RunRecordWriter writer) => _writer = writer;

    /// <summary>Why the recording stopped early, or null while it is whole.</summary>
    public string? Error { get; private set; }

    /// <inheritdoc/>
    public float BeforeFrame(World world, float deltaTime)
    {
        _deltaTime = deltaTime;
        _width = world.ScreenWidth;
        _height = world.ScreenHeight;
        _input = world.Input.Capture();
        return deltaTime;
    }

    /// <inheritdoc/>
    public void AfterFrame(World world)
    {
        if (Error is not null) return;
        var frame = world.Clock.FrameCount;
        var check = frame % CheckEvery == 0 ? WorldFingerprint.Of(world) : (ulong?)null;
        Guard(() => _writer.Write(new RecordedFrame(_deltaTime, _width, _height, _input, check)));
    }

    /// <summary>Ends the record with its end mark; returns false when the record is not whole.</summary>
    public bool Finish()
    {
        if (Error is null) Guard(_writer.Finish);
        return Error is null;
    }

    private void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or ObjectDisposedException)
        {
            Error = e.Message;
            Log.Error($"The run is no longer recorded: {e.Message}");
        }
    }
}
