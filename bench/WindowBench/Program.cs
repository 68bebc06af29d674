using System.Diagnostics;
using SlayerCamp.Engine.Raylib;
using SlayerCamp.Game;
using WindowBench;

// Frame times in a window, each figure against the bare cleared frame of the same run: a busy scene (100 meshes,
// 500 particles, labels and bars, 50 UI widgets) at 540 × 960; or, with "game", the real game on one level (the
// last, the busiest, by default) played by the autoplay bot at 540 × 960 and 1080 × 1920, uncapped, then capped
// at 60 at 540 × 960; each level run lasts 15 s of game time, frames counts the bare frame's. Run under a display, or under Xvfb (-noreset, since the run opens several windows one after
// another; a screen large enough for 1080 × 1920):
// xvfb-run -a -s "-screen 0 1200x2000x24 -noreset" dotnet run -c Release --project bench/WindowBench [frames] [busy-screenshot.png]
// xvfb-run -a -s "-screen 0 1200x2000x24 -noreset" dotnet run -c Release --project bench/WindowBench game [traps] [level] [frames] [screenshot.png]
// With "meta", the meta stage under the meta menu (no input) and the player search the bot's Play starts, at both sizes:
// xvfb-run -a -s "-screen 0 1200x2000x24 -noreset" dotnet run -c Release --project bench/WindowBench meta [frames] [screenshot.png]
// With "shop", the meta stage with the shop open on its traps page, at both sizes:
// xvfb-run -a -s "-screen 0 1200x2000x24 -noreset" dotnet run -c Release --project bench/WindowBench shop [frames] [screenshot.png]
// With "panels", each showcase panel (--show) that stays up by itself, timed while it is up, at both sizes (PanelFrames):
// xvfb-run -a -s "-screen 0 1200x2000x24 -noreset" dotnet run -c Release --project bench/WindowBench panels [frames]
// "--rounds N" first repeats the game's runs N times, each ratio against the bare frame measured just before it, and
// sums up the spread: on a machine shared with other work one round can be far off.
// "capped" runs only the capped level (with --rounds, its p95 spread):
// xvfb-run -a -s "-screen 0 1200x2000x24 -noreset" dotnet run -c Release --project bench/WindowBench -- --rounds 5 --load 8 capped
// "--load N" runs the capped level beside N threads that keep a processor busy each, as other work on the machine would.
const int WarmUp = 60;
// A level is timed over the same span of game time whatever the frame rate, so a faster build sees the same play.
const double PlaySeconds = 15;
// The game opens on the meta menu over its stage from this counter on.
const int MetaCounter = 3;
var rounds = 1;
var load = 0;
while (args.Length > 1 && args[0] is "--rounds" or "--load" && int.TryParse(args[1], out var value) && value >= 0)
{
    if (args[0] == "--rounds") rounds = Math.Max(value, 1);
    else load = value;
    args = args[2..];
}
// "capped" is "game" with only its capped run.
var cappedOnly = args.Length > 0 && args[0] == "capped";
var game = args.Length > 0 && args[0] == "game" || cappedOnly;
var meta = args.Length > 0 && args[0] == "meta";
var shop = args.Length > 0 && args[0] == "shop";
var panels = args.Length > 0 && args[0] == "panels";
var rest = game || meta || shop || panels ? args[1..] : args;
// "game traps …" opens every trap kind, so the bot drops all four through the trap bar.
var allTraps = game && rest.Length > 0 && rest[0] == "traps";
if (allTraps) rest = rest[1..];
var level = game && rest.Length > 0 && int.TryParse(rest[0], out var l) && l >= 0 ? l : (int?)null;
if (game && level is not null) rest = rest[1..];
var frames = rest.Length > 0 && int.TryParse(rest[0], out var n) && n > 60 ? n : game ? 900 : 600;
var screenshot = rest.Length > 1 ? rest[1] : null;
(int Width, int Height)[] sizes = game || meta || shop || panels ? [(540, 960), (1080, 1920)] : [(540, 960)];

Console.WriteLine($"{frames} frames each after {WarmUp} warm-up frames");
// The last two columns are CPU time per frame, of the main thread and of the software renderer's threads together.
Console.WriteLine($"{"scene",-34} {"median ms",10} {"p95 ms",8} {"max ms",8} {"fps (median)",13} {"frames",7} {"× bare",7} {"main CPU",9} {"GL CPU",9}");
if (game)
{
    var layouts = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder);
    var counter = level ?? layouts.Count - 1;
    var options = new WorldOptions { BuildList = GameScenes.BuildList(layouts) };
    var name = allTraps ? $"level {counter} with traps" : $"level {counter}";
    var ratios = sizes.Select(_ => new List<double>()).ToArray();
    var cappedP95 = new List<double>();
    for (var round = 0; round < rounds; round++)
    {
        for (var i = 0; i < (cappedOnly ? 0 : sizes.Length); i++)
        {
            var size = sizes[i];
            var bare = Report($"bare cleared frame, {size.Width} × {size.Height}", Measure(new WorldOptions(), () => { }, size, uncapped: true), null);
            var shot = round == 0 ? ShotName(size) : null;
            var busy = Report($"{name}, uncapped, {size.Width} × {size.Height}",
                Measure(options, () => StartGame(counter, allTraps), size, uncapped: true, new SlayerBot(idle: false).Drive, InPlay, shot, PlaySeconds), bare.Median);
            ratios[i].Add(busy.Median / bare.Median);
        }
        using (BusyThreads.Start(load))
            cappedP95.Add(Report($"{name}, capped at 60{(load > 0 ? $", {load} busy threads" : "")}, {sizes[0].Width} × {sizes[0].Height}",
                Measure(options, () => StartGame(counter, allTraps), sizes[0], uncapped: false, new SlayerBot(idle: false).Drive, InPlay, null, PlaySeconds), null).P95);
    }
    if (rounds > 1)
    {
        if (!cappedOnly) for (var i = 0; i < sizes.Length; i++) Spread($"× bare, uncapped, {sizes[i].Width} × {sizes[i].Height}", ratios[i]);
        Spread($"p95 ms, capped at 60, {sizes[0].Width} × {sizes[0].Height}", cappedP95);
    }
    return 0;
}
if (panels)
{
    PanelFrames.Run(sizes, (options, setUp, drive, shown, size) => Measure(options, setUp, size, uncapped: false, drive, shown), Report);
    return 0;
}
if (meta || shop)
{
    var options = new WorldOptions { BuildList = GameScenes.BuildList() };
    foreach (var size in sizes)
    {
        var bare = Report($"bare cleared frame, {size.Width} × {size.Height}", Measure(new WorldOptions(), () => { }, size, uncapped: true), null).Median;
        if (shop)
        {
            Report($"shop view, {size.Width} × {size.Height}", Measure(options, StartInShop, size, uncapped: true, new ShopOpener().Drive, ShopShown, ShotName(size)), bare);
            continue;
        }
        Report($"meta menu, {size.Width} × {size.Height}", Measure(options, () => StartGame(MetaCounter, false), size, uncapped: true, null, OnMetaMenu, ShotName(size)), bare);
        Report($"player search, {size.Width} × {size.Height}", Measure(options, () => StartGame(MetaCounter, false), size, uncapped: true, new SlayerBot(idle: false).Drive, Searching), bare);
    }
    return 0;
}
var bareBusy = Report("bare cleared frame", Measure(new WorldOptions(), () => { }, sizes[0], uncapped: true), null).Median;
Report("busy, uncapped", Measure(new WorldOptions(), BuildBusy, sizes[0], uncapped: true, screenshotFile: screenshot), bareBusy);
Report("busy, capped at 60 fps", Measure(new WorldOptions(), BuildBusy, sizes[0], uncapped: false), null);
return 0;

// One screenshot a size: "shot.png" becomes "shot-540x960.png".
string? ShotName((int Width, int Height) size) =>
    screenshot is null ? null : Path.ChangeExtension(screenshot, null) + $"-{size.Width}x{size.Height}" + Path.GetExtension(screenshot);

// From the level's first frame to its end: the meta pause and the level after it are left out.
static bool InPlay() => LevelComtroler.HasInstance && !LevelComtroler.Instance.isEnd;

// From the stage's first frame under the fully shown meta menu (the game opens on it from counter 2).
static bool OnMetaMenu() => MetaUI.Instance.StageLoaded && MenuUI.Instance.meta!.content.activeSelf;

static bool Searching() => MetaUI.Instance.StageLoaded && EngineObject.FindObjectOfType<LoadingUI>()!.content.activeSelf;

static void StartGame(int counter, bool allTraps)
{
    World.Current.Boot();
    SLS.Data.Game.Level.Value = counter;
    if (allTraps) foreach (var open in SLS.Data.Traps.OpenTraps) open.Value = true;
}

// Opens on the meta menu with coins, so the shop shows prices it can pay.
static void StartInShop()
{
    StartGame(MetaCounter, false);
    SLS.Data.Game.Coins.Value = 1000;
}

static bool ShopShown() => MenuUI.HasInstance && MenuUI.Instance.shopUI is { } shop && shop.content.activeInHierarchy && shop.GetComponent<CanvasGroup>()!.alpha >= 1f;

static void BuildBusy()
{
    BusyScene.Build();
    BusyHud.Build();
}

// Frames count only while playing holds (always, without it); once it stops holding after counting began, the run
// ends, as it does after the frame count, or with a span of game time given, after that span.
Run Measure(WorldOptions options, Action setUp, (int Width, int Height) size, bool uncapped, Action<World>? drive = null, Func<bool>? playing = null, string? screenshotFile = null, double? playSeconds = null)
{
    using var world = new World(options);
    using var entered = world.Enter();
    setUp();
    using var fonts = new FontLibrary();
    using var ui = new UiPainter(fonts);
    var times = new List<double>(frames);
    var cpuAtStart = default(ThreadCpu);
    var cpu = default(ThreadCpu);
    var last = 0L;
    var frame = 0;
    var startedAt = 0.0;
    var status = WindowHost.Run(world, new WindowOptions
    {
        Width = size.Width,
        Height = size.Height,
        // Room for the game's meta pause and level load before play begins.
        MaxFrames = (playSeconds is { } span ? (int)(span * 1000) : frames) + WarmUp + (playing is null ? 1 : 600),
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
            if (++frame > WarmUp + 1 && (playing?.Invoke() ?? true))
            {
                if (times.Count == 0) (startedAt, cpuAtStart) = (w.Clock.Now, ThreadCpu.Now());
                times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            }
            else if (times.Count > 0) w.QuitRequested = true;
            if (playSeconds is { } seconds ? times.Count > 0 && w.Clock.Now - startedAt >= seconds : times.Count >= frames) w.QuitRequested = true;
            if (w.QuitRequested && cpu == default) cpu = ThreadCpu.Now() - cpuAtStart;
            last = now;
        },
    });
    if (status != 0 || times.Count == 0)
    {
        Console.Error.WriteLine($"The window run failed (status {status}); no figures.");
        Environment.Exit(1);
    }
    return new Run(times, cpu);
}

// Prints one line, with a bare median given the ratio to it; returns the median and the 95th percentile.
static (double Median, double P95) Report(string name, Run run, double? bareMedian)
{
    var times = run.Times;
    times.Sort();
    double At(double q) => times[Math.Clamp((int)Math.Ceiling(q * times.Count) - 1, 0, times.Count - 1)];
    var ratio = bareMedian is { } bare ? $"{At(0.5) / bare,7:0.00}" : "";
    Console.WriteLine($"{name,-34} {At(0.5),10:0.00} {At(0.95),8:0.00} {times[^1],8:0.00} {1000.0 / At(0.5),13:0} {times.Count,7} {ratio,7} {run.Cpu.MainSeconds * 1000 / times.Count,9:0.00} {run.Cpu.RendererSeconds * 1000 / times.Count,9:0.00}");
    return (At(0.5), At(0.95));
}

static void Spread(string name, List<double> values)
{
    values.Sort();
    Console.WriteLine($"{name} over {values.Count} rounds: median {values[values.Count / 2]:0.00}, from {values[0]:0.00} to {values[^1]:0.00}");
}
