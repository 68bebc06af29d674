using System.Diagnostics;
using SlayerCamp.Engine.Raylib;
using SlayerCamp.Game;
using WindowBench;

// Frame times in a 540 × 960 window, in one run: a bare cleared frame and a busy scene (100 meshes, 500 particles,
// labels and bars, 50 UI widgets); or, with "game", the real game on one level played by the autoplay bot.
// Run under a display, or under Xvfb (-noreset, since the run opens several windows one after another):
// xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" dotnet run -c Release --project bench/WindowBench [frames] [busy-screenshot.png]
// xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" dotnet run -c Release --project bench/WindowBench game [traps] [level] [frames] [screenshot.png]
const int WarmUp = 60;
var game = args.Length > 0 && args[0] == "game";
var rest = game ? args[1..] : args;
// "game traps …" opens every trap kind, so the bot drops all four through the trap bar.
var allTraps = game && rest.Length > 0 && rest[0] == "traps";
if (allTraps) rest = rest[1..];
var level = game && rest.Length > 0 && int.TryParse(rest[0], out var l) && l >= 0 ? l : (int?)null;
if (game && level is not null) rest = rest[1..];
var frames = rest.Length > 0 && int.TryParse(rest[0], out var n) && n > 60 ? n : game ? 1500 : 600;
var screenshot = rest.Length > 1 ? rest[1] : null;

Console.WriteLine($"{frames} frames each after {WarmUp} warm-up frames, 540 × 960");
Console.WriteLine($"{"scene",-26} {"median ms",10} {"p95 ms",8} {"max ms",8} {"fps (median)",13} {"frames",7}");
if (game)
{
    var layouts = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder);
    var counter = level ?? layouts.Count - 1;
    var options = new WorldOptions { BuildList = GameScenes.BuildList(layouts) };
    var name = allTraps ? $"level {counter} with traps" : $"level {counter}";
    Report($"{name}, uncapped", Measure(options, () => StartGame(counter, allTraps), uncapped: true, new SlayerBot(idle: false).Drive, InPlay, screenshot));
    Report($"{name}, capped at 60", Measure(options, () => StartGame(counter, allTraps), uncapped: false, new SlayerBot(idle: false).Drive, InPlay));
    return 0;
}
Report("bare cleared frame", Measure(new WorldOptions(), () => { }, uncapped: true));
Report("busy, uncapped", Measure(new WorldOptions(), BuildBusy, uncapped: true, screenshotFile: screenshot));
Report("busy, capped at 60 fps", Measure(new WorldOptions(), BuildBusy, uncapped: false));
return 0;

// From the level's first frame to its end: the meta pause and the level after it are left out.
static bool InPlay() => LevelComtroler.HasInstance && !LevelComtroler.Instance.isEnd;

static void StartGame(int counter, bool allTraps)
{
    World.Current.Boot();
    SLS.Data.Game.Level.Value = counter;
    if (allTraps) foreach (var open in SLS.Data.Traps.OpenTraps) open.Value = true;
}

static void BuildBusy()
{
    BusyScene.Build();
    BusyHud.Build();
}

// Frames count only while playing holds (always, without it); once it stops holding after counting began, the run ends.
List<double> Measure(WorldOptions options, Action setUp, bool uncapped, Action<World>? drive = null, Func<bool>? playing = null, string? screenshotFile = null)
{
    using var world = new World(options);
    using var entered = world.Enter();
    setUp();
    using var fonts = new FontLibrary();
    using var ui = new UiPainter(fonts);
    var times = new List<double>(frames);
    var last = 0L;
    var frame = 0;
    var status = WindowHost.Run(world, new WindowOptions
    {
        // Room for the game's meta pause and level load before play begins.
        MaxFrames = frames + WarmUp + (playing is null ? 1 : 600),
        ScreenshotFile = screenshotFile,
        ScreenshotFrame = playing is null ? WarmUp : WarmUp + 300,
        Fonts = fonts,
        Overlays = [ui],
        BeforeFrame = w =>
        {
            // Asked every frame: the game sets its own cap when it starts.
            if (uncapped) w.TargetFrameRate = 0;
            drive?.Invoke(w);
            var now = Stopwatch.GetTimestamp();
            if (++frame > WarmUp + 1 && (playing?.Invoke() ?? true)) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            else if (times.Count > 0) w.QuitRequested = true;
            if (times.Count >= frames) w.QuitRequested = true;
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
    Console.WriteLine($"{name,-26} {At(0.5),10:0.00} {At(0.95),8:0.00} {times[^1],8:0.00} {1000.0 / At(0.5),13:0} {times.Count,7}");
}
