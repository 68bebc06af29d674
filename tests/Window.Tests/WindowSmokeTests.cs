using System.Numerics;
using SlayerCamp.Engine;
using Window.SmokeHost;

namespace Window.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private readonly string _dir = Directory.CreateTempSubdirectory("slayer-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Where the engine's camera maths puts a world point in the screenshot (top-left origin).</summary>
    private static (int x, int y) Expected(Vector3 world)
    {
        using var w = new World(new WorldOptions { ScreenWidth = Width, ScreenHeight = Height });
        w.Enter();
        SmokeScene.Build();
        var p = Camera.main!.WorldToScreenPoint(world);
        return ((int)p.X, Height - 1 - (int)p.Y);
    }

    [WindowFact]
    public void The_window_draws_the_scene_where_the_camera_maths_says_and_writes_the_screenshot()
    {
        var file = Path.Combine(_dir, "shot.png");

        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", file, "20");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        var image = PngImage.Read(file);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 50, $"only {image.DistinctColours()} colours: the scene was not drawn");

        var (rx, ry) = Expected(SmokeScene.RedBoxPosition);
        var red = image[rx, ry];
        Assert.True(red.r > 150 && red.g < 90 && red.b < 90, $"expected the red box at ({rx}, {ry}) but found {red}");
        var (bx, by) = Expected(SmokeScene.BlueSpherePosition);
        var blue = image[bx, by];
        Assert.True(blue.b > 120 && blue.r < 90, $"expected the blue sphere at ({bx}, {by}) but found {blue}");

        var (fx, fy) = Expected(SmokeScene.FlashedCapsulePosition);
        var flash = image[fx, fy];
        Assert.True(flash.r > 200 && flash.g < 40 && flash.b > 200, $"expected the fully flashed capsule at ({fx}, {fy}) to show the tint, found {flash}");

        var corner = image[2, 2];
        var bg = SmokeScene.Background;
        Assert.Equal(((byte)(bg.r * 255 + 0.5f), (byte)(bg.g * 255 + 0.5f), (byte)(bg.b * 255 + 0.5f)), corner);
    }

    [WindowFact]
    public void A_screenshot_path_that_cannot_be_written_gives_status_1_not_a_crash()
    {
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");

        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", Path.Combine(blocker, "shot.png"), "3");

        Assert.True(exitCode == 1, $"expected status 1, got {exitCode}: {output}");
        Assert.Contains("screenshot could not be written", output);
    }

    [WindowFact]
    public void The_window_closes_cleanly_at_the_frame_the_game_asks_to_quit()
    {
        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", Path.Combine(_dir, "shot.png"), "5", "12");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        Assert.Contains("stopped after 12 frames", output);
        Assert.True(File.Exists(Path.Combine(_dir, "shot.png")));
    }

    [WindowFact]
    public void A_run_that_ends_before_the_screenshot_frame_says_so_with_status_1()
    {
        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", Path.Combine(_dir, "shot.png"), "50", "4");

        Assert.True(exitCode == 1, $"expected status 1, got {exitCode}: {output}");
        Assert.Contains("no screenshot was written", output);
    }

    [WindowFact]
    public void Input_a_bot_feeds_between_frames_stays_until_the_bot_changes_it()
    {
        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", "--bot", "5");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        Assert.Contains("frame 1: held=False down=False stick=0.0", output);
        Assert.Contains("frame 2: held=True down=True stick=1.0", output);
        Assert.Contains("frame 3: held=True down=False stick=1.0", output);
        Assert.Contains("frame 5: held=True down=False stick=1.0", output);
    }
}
