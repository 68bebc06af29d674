using System.Diagnostics;
using SlayerCamp.Engine;
using SlayerCamp.Engine.Raylib;
using WindowBench;

// Frame times of a bare cleared frame and of a busy scene (100 meshes, 500 particles, labels and bars, 50 UI
// widgets), in one run, in a 540 × 960 window.
// Run under a display, or under Xvfb (-noreset, since the run opens three windows one after another):
// xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" dotnet run -c Release --project bench/WindowBench [frames] [busy-screenshot.png]
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 60 ? n : 600;
var screenshot = args.Length > 1 ? args[1] : null;
const int WarmUp = 60;

Console.WriteLine($"{frames} frames each after {WarmUp} warm-up frames, 540 × 960");
Console.WriteLine($"{"scene",-26} {"median ms",10} {"p95 ms",8} {"max ms",8} {"fps (median)",13}");
Report("bare cleared frame", Measure(() => { }, uncapped: true));
Report("busy, uncapped", Measure(BuildBusy, uncapped: true, screenshot));
Report("busy, capped at 60 fps", Measure(BuildBusy, uncapped: false));
return 0;

static void BuildBusy()
{
    BusyScene.Build();
    BusyHud.Build();
}

List<double> Measure(Action build, bool uncapped, string? screenshotFile = null)
{
    using var world = new World();
    world.Enter();
    build();
    if (uncapped) world.TargetFrameRate = 0;
    using var fonts = new FontLibrary();
    using var ui = new UiPainter(fonts);
    var times = new List<double>(frames);
    var last = 0L;
    var frame = 0;
    var status = WindowHost.Run(world, new WindowOptions
    {
        MaxFrames = frames + WarmUp + 1,
        ScreenshotFile = screenshotFile,
        ScreenshotFrame = WarmUp,
        Fonts = fonts,
        Overlays = [ui],
        BeforeFrame = _ =>
        {
            var now = Stopwatch.GetTimestamp();
            if (++frame > WarmUp + 1) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        },
    });
    if (status != 0 || times.Count == 0)
    {
        Console.Error.WriteLine($"The window run failed (status {status}); no figures.");
        Environment.Exit(1);
    }
    return times;
}

static void Report(string name, List<double> times)
{
    times.Sort();
    double At(double q) => times[Math.Clamp((int)Math.Ceiling(q * times.Count) - 1, 0, times.Count - 1)];
    Console.WriteLine($"{name,-26} {At(0.5),10:0.00} {At(0.95),8:0.00} {times[^1],8:0.00} {1000.0 / At(0.5),13:0}");
}
