using SlayerCamp.Engine;
using SlayerCamp.Engine.Raylib;
using Window.SmokeHost;

// Usage: Window.SmokeHost SCREENSHOT.png FRAMES [QUIT_AT_FRAME]
// Shoots frame FRAMES and stops there, or, given QUIT_AT_FRAME, lets the game ask to quit at that frame.
int frames = 0, quitAt = 0;
if (args.Length is < 2 or > 3 || !int.TryParse(args[1], out frames) || frames < 1 || (args.Length == 3 && !int.TryParse(args[2], out quitAt)))
{
    Console.Error.WriteLine("usage: Window.SmokeHost SCREENSHOT.png FRAMES [QUIT_AT_FRAME]");
    return 2;
}
using var world = new World(new WorldOptions { RethrowScriptErrors = true });
world.Enter();
SmokeScene.Build();
if (quitAt > 0) new GameObject("Quitter").AddComponent(new QuitAtFrame { frame = quitAt });
var status = WindowHost.Run(world, new WindowOptions
{
    MaxFrames = quitAt > 0 ? Math.Max(frames, quitAt) * 10 : frames,
    ScreenshotFile = args[0],
    ScreenshotFrame = frames,
});
Console.WriteLine($"stopped after {Time.frameCount} frames");
return status;
