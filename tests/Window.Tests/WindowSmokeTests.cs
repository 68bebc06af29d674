/*
 * Runs the smoke host as a separate process on a virtual display and judges it by its exit code,
 * its printed output and the screenshot it writes. To know where to look in a picture, the tests
 * build the same scene in their own process and project world points through its camera. Pixels
 * there are compared with expected colours, or with each other where two ways of drawing should
 * agree. The exit code is checked before a picture is read, so a failed run reports the host's
 * output instead of a missing file.
 */
using SlayerCamp.TestSupport;
using System.Numerics;
using Window.SmokeHost;

namespace Window.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// The screen size given to the test's own world must equal the host's window size, or
    /// projected points miss their pixels. The first test checks this against the picture; the
    /// others rely on it.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and file names may
    /// repeat between tests.
    /// </summary>
    private readonly TempDirectory _dir = new("slayer-window-");

    public void Dispose() => _dir.Dispose();

    /// <summary>Where the engine's camera maths puts a world point in the screenshot (top-left origin).</summary>
    private static (int x, int y) Expected(Vector3 world)
    {
        using var w = new World(new WorldOptions { ScreenWidth = Width, ScreenHeight = Height });
        using var entered = w.Enter();
        // The scene brings the camera that Camera.main finds, so it must be built before
        // projecting.
        SmokeScene.Build();
        var p = Camera.main!.WorldToScreenPoint(world);
        // Screen points count up from the bottom and image rows down from the top, so the row is
        // flipped: a Y of 0 becomes row 959, and 959 becomes row 0.
        return ((int)p.X, Height - 1 - (int)p.Y);
    }

    // Two ways of drawing one colour may differ by rounding: 2 steps a channel.
    private static bool Alike((byte r, byte g, byte b) a, (byte r, byte g, byte b) b) =>
        Math.Abs(a.r - b.r) <= 2 && Math.Abs(a.g - b.g) <= 2 && Math.Abs(a.b - b.b) <= 2;

    /// <summary>The colour of each face (an offset from a box's centre) on the first box, checked alike with the same face of the second.</summary>
    private static List<(byte r, byte g, byte b)> FacesAlike(PngImage image, Vector3[] faces, (Vector3 At, string Name) first, (Vector3 At, string Name) second)
    {
        // Only the first box's colours are kept, since the second's were just shown to lie within
        // two steps of them. Callers use them to check that the faces differ, as two boxes drawn
        // wrong in the same way would still be alike.
        var seen = new List<(byte r, byte g, byte b)>();
        foreach (var face in faces)
        {
            var (ax, ay) = Expected(first.At + face);
            var (bx, by) = Expected(second.At + face);
            var (a, b) = (image[ax, ay], image[bx, by]);
            Assert.True(Alike(a, b), $"face {face}: {first.Name} shows {a} at ({ax}, {ay}), {second.Name} {b} at ({bx}, {by})");
            seen.Add(a);
        }
        return seen;
    }

    [ScreenFact]
    public void The_window_draws_the_scene_where_the_camera_maths_says_and_writes_the_screenshot()
    {
        var file = _dir.File("shot.png");

        // The arguments after the file are the frame to take the screenshot at and, in some tests,
        // the frame to quit at.
        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", file, "20");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        var image = PngImage.Read(file);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        // A window that was only cleared would hold very few colours, so this fails with a clearer
        // message than the samples below.
        Assert.True(image.DistinctColours() > 50, $"only {image.DistinctColours()} colours: the scene was not drawn");

        var (rx, ry) = Expected(SmokeScene.RedBoxPosition);
        var red = image[rx, ry];
        // Lighting shifts the shade, so the limits only ask for a clearly red pixel, not an exact
        // colour.
        Assert.True(red.r > 150 && red.g < 90 && red.b < 90, $"expected the red box at ({rx}, {ry}) but found {red}");
        var (bx, by) = Expected(SmokeScene.BlueSpherePosition);
        var blue = image[bx, by];
        Assert.True(blue.b > 120 && blue.r < 90, $"expected the blue sphere at ({bx}, {by}) but found {blue}");

        var (fx, fy) = Expected(SmokeScene.FlashedCapsulePosition);
        var flash = image[fx, fy];
        Assert.True(flash.r > 200 && flash.g < 40 && flash.b > 200, $"expected the fully flashed capsule at ({fx}, {fy}) to show the tint, found {flash}");

        var corner = image[2, 2];
        var bg = SmokeScene.Background;
        // The corner shows bare background, which no light alters, so the match is exact. Adding
        // 0.5 before the cast rounds to the nearest step: 0.5 × 255 = 127.5 becomes 128.
        Assert.Equal(((byte)(bg.r * 255 + 0.5f), (byte)(bg.g * 255 + 0.5f), (byte)(bg.b * 255 + 0.5f)), corner);
    }

    // The plain box is lit at its vertices, the white-textured one per pixel: on flat faces both sums must agree.
    [ScreenFact]
    public void A_plain_surface_and_the_same_surface_with_a_white_texture_show_one_colour_on_every_face()
    {
        var file = _dir.File("twins.png");

        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", file, "5");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        var image = PngImage.Read(file);
        var half = SmokeScene.TwinSize / 2f;
        // Points just inside the top, the face towards the camera and the right side, each a colour of its own.
        Vector3[] faces = [new(0f, half * 0.98f, 0f), new(0f, 0f, -half * 0.98f), new(half * 0.98f, half * 0.3f, -half * 0.3f)];
        var seen = FacesAlike(image, faces, (SmokeScene.PlainTwinPosition, "the plain box"), (SmokeScene.TexturedTwinPosition, "the textured one"));
        // If light did not depend on a face's direction, the boxes could agree without testing it,
        // so the three samples must differ.
        Assert.True(seen.Distinct().Count() == faces.Length, $"the faces were not all lit apart: {string.Join(", ", seen)}");
        // Red well above blue shows that the samples hit the boxes and not something else that
        // both points happen to share.
        Assert.True(seen[0].r > seen[0].b + 40, $"the top shows {seen[0]}, not the boxes' warm colour");
    }

    // The flat box is lit at its vertices, the rounded one per pixel: where both are flat, the mix of their pictures agrees.
    [ScreenFact]
    public void A_flat_and_a_rounded_box_with_an_unlit_side_picture_show_the_same_mix_on_their_flat_faces()
    {
        var file = _dir.File("shadowed.png");

        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", file, "5");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        var image = PngImage.Read(file);
        var half = SmokeScene.TwinSize / 2f;
        // The middle of the top and of the face towards the camera, turned further from the sun.
        Vector3[] faces = [new(0f, half * 0.98f, 0f), new(0f, 0f, -half * 0.98f)];
        // Sampling near the middle of each face keeps clear of the rounded edges, where the two
        // boxes' normals differ.
        var seen = FacesAlike(image, faces, (SmokeScene.FlatShadowedPosition, "the flat box"), (SmokeScene.RoundShadowedPosition, "the rounded one"));
        // The top takes mostly the warm picture; the side, facing the sun less, much more of the cool one.
        Assert.True(seen[0].r - seen[0].b > seen[1].r - seen[1].b + 40, $"the top shows {seen[0]} and the side {seen[1]}");
    }

    [ScreenFact]
    public void A_clear_picture_on_an_opaque_material_lets_what_lies_behind_it_show()
    {
        var file = _dir.File("clear.png");

        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", file, "5");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        var image = PngImage.Read(file);
        // The centre of the box's top, where an opaque box would hide the ground behind it.
        var (cx, cy) = Expected(SmokeScene.ClearBoxPosition + new Vector3(0f, SmokeScene.TwinSize / 2f, 0f));
        // Subtracting the box's own height puts this point at world height 0, and one full box
        // size to the side leaves it half a size clear of the box.
        var (gx, gy) = Expected(SmokeScene.ClearBoxPosition + new Vector3(SmokeScene.TwinSize, -SmokeScene.ClearBoxPosition.Y, 0f));
        var (through, ground) = (image[cx, cy], image[gx, gy]);
        Assert.True(Alike(through, ground),
            $"the clear box shows {through} at ({cx}, {cy}), the ground beside it {ground} at ({gx}, {gy})");
    }

    [ScreenFact]
    public void World_text_draws_at_the_projected_anchor_labels_with_a_dark_rim_and_3d_text_hidden_behind_what_stands_in_front()
    {
        var file = _dir.File("text.png");

        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", file, "20");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        var image = PngImage.Read(file);
        var label = Expected(SmokeScene.LabelPosition);
        // The centre is the mean position of the matching pixels, so it shows where the letters
        // really landed, whatever the glyph shapes.
        var (labelPixels, labelCentre) = Matching(image, label, SmokeScene.LabelColor);
        Assert.True(labelPixels > 60, $"only {labelPixels} pixels of the label's colour around ({label.x}, {label.y})");
        Assert.True(Math.Abs(labelCentre.X - label.x) < 4f && Math.Abs(labelCentre.Y - label.y) < SmokeScene.LabelSize / 3f,
            $"the label's letters centre on {labelCentre}, not on its anchor ({label.x}, {label.y})");
        // A pixel counts as rim when all three channels are below 24, so dark but coloured pixels
        // are left out.
        var rim = Around(label).Count(p => image[p.x, p.y] is { r: < 24, g: < 24, b: < 24 });
        Assert.True(rim > 40, $"only {rim} dark rim pixels around the label");

        var sign = Expected(SmokeScene.SignPosition);
        var (signPixels, signCentre) = Matching(image, sign, SmokeScene.SignColor);
        Assert.True(signPixels > 200, $"only {signPixels} pixels of the 3-D text's colour around ({sign.x}, {sign.y})");
        Assert.True(Math.Abs(signCentre.X - sign.x) < 6f && Math.Abs(signCentre.Y - sign.y) < 15f,
            $"the 3-D text's letters centre on {signCentre}, not on its anchor ({sign.x}, {sign.y})");

        var hidden = Expected(SmokeScene.HiddenSignPosition);
        // The hidden text is searched for in the visible sign's colour, so the visible sign must
        // project outside this search box or its letters would be counted here.
        Assert.Equal(0, Matching(image, hidden, SmokeScene.SignColor).count);
    }

    // Pixels within a generous box around a point; the texts of the scene are shorter than it.
    private static IEnumerable<(int x, int y)> Around((int x, int y) centre)
    {
        // The box is 220 by 100 pixels, clipped to the picture so that anchors near an edge do not
        // index outside it.
        for (var y = Math.Max(0, centre.y - 50); y < Math.Min(Height, centre.y + 50); y++)
        for (var x = Math.Max(0, centre.x - 110); x < Math.Min(Width, centre.x + 110); x++)
            yield return (x, y);
    }

    private static (int count, Vector2 centre) Matching(PngImage image, (int x, int y) centre, Color color)
    {
        var (r, g, b) = ((int)(color.r * 255f + 0.5f), (int)(color.g * 255f + 0.5f), (int)(color.b * 255f + 0.5f));
        var count = 0;
        var sum = Vector2.Zero;
        foreach (var (x, y) in Around(centre))
        {
            var p = image[x, y];
            // The three channel differences are added together: 10 off in each still passes, 31
            // off in one does not. Blended pixels at the letters' edges mostly fall out this way,
            // so the counts rest on solid strokes.
            if (Math.Abs(p.r - r) + Math.Abs(p.g - g) + Math.Abs(p.b - b) > 30) continue;
            count++;
            sum += new Vector2(x, y);
        }
        // With no match the centre is zero rather than a division by zero, so callers check the
        // count before they trust the centre.
        return (count, count == 0 ? Vector2.Zero : sum / count);
    }

    [ScreenFact]
    public void A_screenshot_path_that_cannot_be_written_gives_status_1_not_a_crash()
    {
        // A plain file standing where the path needs a folder makes the write fail for any user,
        // even one whom file permissions would not stop.
        var blocker = _dir.File("file");
        File.WriteAllText(blocker, "");

        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", Path.Combine(blocker, "shot.png"), "3");

        Assert.True(exitCode == 1, $"expected status 1, got {exitCode}: {output}");
        Assert.Contains("screenshot could not be written", output);
    }

    [ScreenFact]
    public void The_window_closes_cleanly_at_the_frame_the_game_asks_to_quit()
    {
        // The screenshot falls on frame 5 and the quit on frame 12, so the picture must already
        // exist when the window closes.
        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", _dir.File("shot.png"), "5", "12");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        Assert.Contains("stopped after 12 frames", output);
        Assert.True(File.Exists(_dir.File("shot.png")));
    }

    [ScreenFact]
    public void A_run_that_ends_before_the_screenshot_frame_says_so_with_status_1()
    {
        // Quitting at frame 4 means that frame 50, the one to be captured, is not reached.
        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", _dir.File("shot.png"), "50", "4");

        Assert.True(exitCode == 1, $"expected status 1, got {exitCode}: {output}");
        Assert.Contains("no screenshot was written", output);
    }

    [ScreenFact]
    public void Input_a_bot_feeds_between_frames_stays_until_the_bot_changes_it()
    {
        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", "--bot", "5");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        // Frame 1 runs before the bot has fed anything. The press it then feeds reads as down on
        // frame 2 alone, while held and the stick last through frame 5 without being fed again.
        Assert.Contains("frame 1: held=False down=False stick=0.0", output);
        Assert.Contains("frame 2: held=True down=True stick=1.0", output);
        Assert.Contains("frame 3: held=True down=False stick=1.0", output);
        Assert.Contains("frame 5: held=True down=False stick=1.0", output);
    }

    [ScreenFact]
    public void The_pause_panel_draws_over_a_dimmed_still_view_and_no_frame_of_play_runs_under_it()
    {
        var file = _dir.File("paused.png");

        var (exitCode, output) = VirtualDisplay.Run("Window.SmokeHost.dll", "--paused", file, "20");

        Assert.True(exitCode == 0, $"the host exited with {exitCode}: {output}");
        // The host still draws until the screenshot is taken, but none of those pictures counts as
        // a frame of play.
        Assert.Contains("stopped after 0 frames", output);
        var image = PngImage.Read(file);
        // The button places are worked out again here from the same layout code, so the title and
        // the number of entries have to give the layout the host shows. The empty labels and
        // actions are only there to fill the entries.
        var layout = new PauseMenu("Paused", [new PauseMenuItem(() => "", _ => { }), new PauseMenuItem(() => "", _ => { })]).Layout(new Vector2(Width, Height));
        // The focused entry's button, away from its letters.
        var resume = layout.items[0];
        // The layout already counts from the top left, so unlike a projected point its Y is used
        // without a flip. Eight percent in from the left edge stays on the button's plain fill.
        var lit = image[(int)(resume.x + resume.width * 0.08f), (int)resume.center.Y];
        var focused = SlayerCamp.Engine.Raylib.PausePanelPainter.Focused;
        Assert.True(Math.Abs(lit.r - focused.R) < 12 && Math.Abs(lit.g - focused.G) < 12 && Math.Abs(lit.b - focused.B) < 12, $"the focused entry shows {lit}");
        var corner = image[2, 2];
        var bg = SmokeScene.Background;
        // The first test finds this same pixel at full background colour; here it may reach at
        // most 60 percent of it, plus one step for rounding. A channel of 0.5 must stay below
        // 77.5.
        Assert.True(corner.r < bg.r * 255 * 0.6f + 1 && corner.g < bg.g * 255 * 0.6f + 1 && corner.b < bg.b * 255 * 0.6f + 1, $"the view behind is dimmed: {corner}");
    }
}
