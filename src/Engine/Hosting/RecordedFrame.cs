namespace SlayerCamp.Engine.Hosting;

/// <summary>
/// One frame of a record: its frame time, the size of the drawing surface, the whole input, and, on some frames,
/// the world's fingerprint once the frame was done.
/// </summary>
public sealed record RecordedFrame(float DeltaTime, int ScreenWidth, int ScreenHeight, InputFrame Input, ulong? Check);
