using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace SlayerCamp.Engine.Raylib;

/// <summary>
/// Runs a world in a resizable window: feeds input, steps the world with the real frame time (capped at 0.1 s),
/// draws the scene and the overlays, and stops when the window closes, the game quits or the frame limit is reached.
/// </summary>
public static class WindowHost
{
    private const float MaxFrameTime = 0.1f;

    /// <summary>
    /// Returns the exit status: 0, or 1 when the window could not open or a requested screenshot was not written
    /// (unwritable path, or the run ended before its frame).
    /// </summary>
    public static int Run(World world, WindowOptions options)
    {
        const string noWindow = "The window could not be opened (is there a display? try xvfb-run -a).";
        using (var display = DisplayProbe.Connect())
        {
            if (display is null)
            {
                Console.Error.WriteLine(noWindow);
                return 1;
            }
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
            Rl.InitWindow(Math.Max(options.Width, 64), Math.Max(options.Height, 64), options.Title);
        }
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine(noWindow);
            return 1;
        }
        Rl.SetExitKey(KeyboardKey.Null);
        var status = 0;
        var shotTaken = false;
        var fonts = options.Fonts ?? new FontLibrary();
        var renderer = new SceneRenderer(fonts);
        var input = new InputFeeder();
        var pause = options.Pause is null ? null : new PausePanelPainter(fonts);
        var pauseInput = new PauseInputReader();
        var audio = AudioOutput.Open(world.GetSystem<AudioSystem>());
        try
        {
            // Raylib's own cap sleeps and wakes late on a busy machine; the pacer holds the rate.
            Rl.SetTargetFPS(0);
            var pacer = new FramePacer(new SystemFrameClock());
            for (var frame = 1; !Rl.WindowShouldClose() && !world.QuitRequested; frame++)
            {
                world.ScreenWidth = Math.Max(Rl.GetRenderWidth(), 1);
                world.ScreenHeight = Math.Max(Rl.GetRenderHeight(), 1);
                // A paused frame is no frame of play: the world is neither fed nor stepped.
                var paused = options.Pause?.Update(pauseInput.Read()) ?? false;
                if (audio is not null) audio.paused = paused;
                if (paused) input.Skip();
                else
                {
                    input.Feed(world.Input, world.ScreenWidth, world.ScreenHeight);
                    options.BeforeFrame?.Invoke(world);
                    // The first frame has no measured predecessor; give it one nominal frame.
                    world.Step(frame == 1 ? 1f / 60f : Math.Clamp(Rl.GetFrameTime(), 0f, MaxFrameTime));
                    audio?.Pump();
                }

                Rl.BeginDrawing();
                renderer.Draw(world);
                for (var i = 0; i < options.Overlays.Count; i++) options.Overlays[i].Paint(world);
                if (options.Pause is { } menu) pause!.Paint(menu);
                if (options.Dev) DevStats.Paint(renderer.MeshDrawCount, fonts);
                if (frame == options.ScreenshotFrame && options.ScreenshotFile is { } file)
                {
                    shotTaken = true;
                    if (!Screenshot.Save(file)) status = 1;
                }
                Rl.EndDrawing();

                if (frame >= options.MaxFrames) break;
                pacer.Wait(world.TargetFrameRate);
            }
        }
        finally
        {
            world.Shutdown();
            audio?.Dispose();
            renderer.Dispose();
            if (options.Fonts is null) fonts.Dispose();
            Rl.CloseWindow();
        }
        if (options.ScreenshotFile is not null && !shotTaken)
        {
            Console.Error.WriteLine($"The run ended before frame {options.ScreenshotFrame}; no screenshot was written.");
            status = 1;
        }
        return status;
    }
}
