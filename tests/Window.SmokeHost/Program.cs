using System.Numerics;
using SlayerCamp.Engine.Raylib;
using SlayerCamp.TestSupport;
using Window.SmokeHost;

// Usage: Window.SmokeHost SCREENSHOT.png FRAMES [QUIT_AT_FRAME]
//        Window.SmokeHost --bot FRAMES
//        Window.SmokeHost --paused SCREENSHOT.png FRAMES
//        Window.SmokeHost --hold-screen
// The first shoots frame FRAMES and stops there, or, given QUIT_AT_FRAME, lets the game ask to quit at that frame.
// The second has a bot press Space and push the stick once, at frame 2, and prints what scripts see each frame.
// The third opens the pause panel before the first frame and shoots window frame FRAMES with it still up.
// The fourth starts a virtual screen, prints its X server's process id and holds it until its input ends.
if (args is ["--hold-screen"])
{
    using var screen = new XvfbServer(320, 240);
    Console.WriteLine(screen.ServerId);
    Console.In.ReadToEnd();
    return 0;
}
var paused = args.Length > 0 && args[0] == "--paused";
if (paused) args = args[1..];
int frames = 0, quitAt = 0;
if (args.Length is < 2 or > 3 || !int.TryParse(args[1], out frames) || frames < 1 || (args.Length == 3 && !int.TryParse(args[2], out quitAt)))
{
    Console.Error.WriteLine("usage: Window.SmokeHost SCREENSHOT.png FRAMES [QUIT_AT_FRAME] | --bot FRAMES | --paused SCREENSHOT.png FRAMES");
    return 2;
}
PauseMenu? pause = null;
if (paused)
{
    pause = new PauseMenu("Paused", [new PauseMenuItem(() => "Resume", m => m.Close()), new PauseMenuItem(() => "Quit", _ => { })]);
    pause.Open();
}
using var world = new World(new WorldOptions { RethrowScriptErrors = true });
using var entered = world.Enter();
SmokeScene.Build();
var bot = args[0] == "--bot";
if (bot) new GameObject("Recorder").AddComponent<InputRecorder>();
if (quitAt > 0) new GameObject("Quitter").AddComponent(new QuitAtFrame { frame = quitAt });
var status = WindowHost.Run(world, new WindowOptions
{
    MaxFrames = quitAt > 0 ? Math.Max(frames, quitAt) * 10 : frames,
    ScreenshotFile = bot ? null : args[0],
    ScreenshotFrame = frames,
    BeforeFrame = bot ? PressOnceAtFrame2 : null,
    Pause = pause,
});
Console.WriteLine($"stopped after {Time.frameCount} frames");
return status;

static void PressOnceAtFrame2(World w)
{
    if (w.Clock.FrameCount + 1 != 2) return;
    w.Input.PressKey(KeyCode.Space);
    w.Input.Stick = new Vector2(0f, 1f);
}
