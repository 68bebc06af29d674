using SlayerCamp.Engine;
using SlayerCamp.Engine.Raylib;
using Window.SmokeHost;

// Usage: Window.SmokeHost SCREENSHOT.png FRAMES
if (args.Length != 2 || !int.TryParse(args[1], out var frames) || frames < 1)
{
    Console.Error.WriteLine("usage: Window.SmokeHost SCREENSHOT.png FRAMES");
    return 2;
}
using var world = new World(new WorldOptions { RethrowScriptErrors = true });
world.Enter();
SmokeScene.Build();
return WindowHost.Run(world, new WindowOptions { MaxFrames = frames, ScreenshotFile = args[0], ScreenshotFrame = frames });
