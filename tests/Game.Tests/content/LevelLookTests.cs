/*
 * Runs the real game and measures what reaches the screen: the fader's alpha, the rectangles of
 * tags and plates, where the view's corners meet the ground, the field's triangles and the glow's
 * pixels. The static helpers find the fader, level and meta stage through global lookups, so they
 * need a live RealGame. Each test creates its own game and disposes it on leaving. Most tests
 * first step frames until a wanted state is reached, then compare geometry or colour with the
 * layout.
 */
namespace Game.Tests.content;

/// <summary>The real game as a newcomer sees it: covered until a level or the meta stage is there, the HUD clear of world tags, no edge of the world.</summary>
public sealed class LevelLookTests
{
    /// <summary>
    /// A fader that is switched off covers nothing, so it counts as 0 whatever its Alpha still
    /// holds.
    /// </summary>
    private static float CoverAlpha()
    {
        var fader = EngineObject.FindObjectOfType<SceneFaderUI>()!;
        return fader.isActiveAndEnabled ? fader.Alpha : 0f;
    }

    /// <summary>
    /// HasInstance is asked first so that Instance is not read while no level exists.
    /// </summary>
    private static bool InPlay => LevelComtroler.HasInstance && !LevelComtroler.Instance.isEnd;

    private static bool SceneThere => LevelComtroler.HasInstance || MetaUI.Instance.StageLoaded;

    [Theory]
    [InlineData(RealGame.FirstLevel)]
    [InlineData(3)]
    public void Until_a_scene_is_there_the_screen_is_black_then_it_fades_into_it(int counter)
    {
        // The game must not run ahead to the level here, because the black frames before it are
        // what the test watches.
        using var game = new RealGame(counter, hunting: true, waitForLevel: false);
        game.Frame();
        Assert.Equal(1f, CoverAlpha());

        // Through the start and the load, nothing but black shows: the level, or from counter 2 the meta stage, fades in.
        for (var frame = 0; frame < 600 && !SceneThere; frame++)
        {
            Assert.True(CoverAlpha() == 1f, $"the cover is at {CoverAlpha()} on frame {frame} before the scene is there");
            game.Frame();
        }
        // The loop above also stops after 600 frames, so this tells a scene that arrived from a
        // wait that ran out.
        Assert.True(SceneThere, "no scene loaded");
        var fader = EngineObject.FindObjectOfType<SceneFaderUI>()!;
        var fading = 0;
        // Counts the frames of the lift, where alpha may pause or fall but not rise. The limit
        // allows three frames over the fade time: a fadeTime of 0.5 s would give 0.5 * 60 + 3 =
        // 33.
        for (var last = 1f; CoverAlpha() > 0f; fading++)
        {
            Assert.True(CoverAlpha() <= last, "the cover came back while lifting");
            Assert.True(fading < fader.fadeTime * 60 + 3, "the cover did not lift in its time");
            last = CoverAlpha();
            game.Frame();
        }
        Assert.True(fading > 5, "the scene appeared at once instead of fading in");
    }

    [Fact]
    public void A_level_ending_falls_to_black_before_the_next_level_replaces_it()
    {
        using var game = new RealGame(RealGame.FirstLevel, hunting: true);
        // Waits until the opening fade has fully lifted, so that the black found at the end can
        // only come from the level's ending.
        game.Until(() => InPlay && CoverAlpha() == 0f, 600, "the first level in play");
        // Kept for comparison, since HasInstance alone is also true while the old level is still
        // there.
        var first = LevelComtroler.Instance;
        EngineObject.FindObjectOfType<GameC>()!.LevelEnd(true);

        // Through the panels, the interstitial the bot closes and the player search.
        game.Until(() => LevelComtroler.HasInstance && LevelComtroler.Instance != first, 1200, "the next level");

        // Read on the very frame the new level is first seen, before any fade-in could have run
        // its course.
        Assert.Equal(1f, CoverAlpha());
    }

    // The trap bar's buttons keep tags off too; these are the level and coin plates.
    private static List<WorldLabelMask> HudPlates(RealGame game) =>
        game.World.GetSystem<RenderScene>().LabelMasks.Where(m => m.GetComponentInParent<TrapUI>() is null).ToList();

    /// <summary>
    /// Two portrait windows of the same shape at different sizes, and a landscape one, so both
    /// scale and shape vary.
    /// </summary>
    public static TheoryData<int, int> Windows() => new() { { 540, 960 }, { 1080, 1920 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Through_a_played_level_no_name_or_bar_covers_the_hud_or_another(int width, int height)
    {
        using var game = new RealGame(7, hunting: true, width: width, height: height);
        game.Until(() => InPlay, 600, "the level");
        var scene = game.World.GetSystem<RenderScene>();
        var layout = new ScreenTagLayout();
        // With no masks the overlap check below would pass without testing anything.
        Assert.True(scene.LabelMasks.Count >= 2, "the head-up plates keep no tags off");
        var arranged = 0;
        for (var frame = 0; frame < 1500 && InPlay; frame++)
        {
            game.Frame();
            // Checking every fifth frame gives at most 300 rounds of the pairwise comparison.
            if (frame % 5 != 0) continue;
            layout.Arrange(scene, Camera.main!, width, height);
            // Bars already have rectangles, but labels have only a centre and a height, so their
            // width is estimated. A label 20 high and 60 wide centred at (100, 50) spans x 70 to
            // 130 and y 40 to 60.
            var rects = layout.Bars.Select(b => b.rect)
                .Concat(layout.Labels.Select(l => new Rect(l.centre.X - ScreenTagLayout.EstimateWidth(l.label.text, l.pixelHeight) / 2, l.centre.Y - l.pixelHeight / 2, ScreenTagLayout.EstimateWidth(l.label.text, l.pixelHeight), l.pixelHeight)))
                .ToList();
            arranged += rects.Count;
            foreach (var mask in scene.LabelMasks)
                Assert.DoesNotContain(rects, r => r.Overlaps(mask.screenRect));
            // Starting j after i visits each pair once and never compares a rectangle with itself.
            for (var i = 0; i < rects.Count; i++)
                for (var j = i + 1; j < rects.Count; j++)
                    // A name sits over its own bar, never on it.
                    Assert.False(rects[i].Overlaps(rects[j]), $"frame {frame}: {rects[i]} meets {rects[j]}");
        }
        // Guards against a run in which tags were rarely shown and the checks above had nothing to
        // compare.
        Assert.True(arranged > 100, "hardly any tag was on the screen to check");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_head_up_plates_sit_in_the_window_corners(int width, int height)
    {
        using var game = new RealGame(3, hunting: true, width: width, height: height);
        game.Until(() => InPlay, 600, "the level");
        // Sorting by x makes the first plate the left one and the second the right one.
        var plates = HudPlates(game).Select(m => RectTransform.Of(m.gameObject).screenRect).OrderBy(r => r.x).ToList();
        // The allowed gap grows with the window's height: 40 pixels at 960, 80 at 1920 and 30 at
        // 720.
        var near = 40f * height / 960f;

        Assert.Equal(2, plates.Count);
        Assert.InRange(plates[0].xMin, 0f, near);
        Assert.InRange(width - plates[1].xMax, 0f, near);
        // Screen y grows upwards, so the height less yMax is the gap to the top edge.
        Assert.All(plates, p => Assert.InRange(height - p.yMax, 0f, near));
    }

    public static TheoryData<int, int, int> LevelsAndWindows()
    {
        var data = new TheoryData<int, int, int>();
        // The level number also serves as the index into ReadAll's list, so each shipped level
        // gets a case. Level 7 is then repeated in a wide and a very tall window.
        for (var level = 0; level < LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder).Count; level++) data.Add(level, 540, 960);
        data.Add(7, 1280, 720);
        data.Add(7, 1080, 2340);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndWindows))]
    public void Wherever_the_slayer_stands_every_corner_of_the_view_lands_on_the_field(int counter, int width, int height)
    {
        using var game = new RealGame(counter, hunting: true, width: width, height: height);
        game.Frame();
        var camera = Camera.main!;
        var rig = EngineObject.FindObjectOfType<VirtualCamera>()!;
        var layout = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder)[counter];
        var (halfW, halfD) = (layout.Ground.Width / 2, layout.Ground.Depth / 2);
        var reach = Outskirts.FieldSize / 2;
        // The ground's centre and four corners stand for the extremes of where the Slayer can be.
        foreach (var (x, z) in new[] { (0f, 0f), (-halfW, -halfD), (halfW, -halfD), (-halfW, halfD), (halfW, halfD) })
        {
            var anchor = new Vector3(x, 0, z);
            // The camera is placed by hand from the rig's offsets, and no frame runs afterwards,
            // so the rig cannot move it before the rays are cast.
            camera.transform.position = anchor + rig.followOffset;
            camera.transform.LookAt(anchor + rig.lookAtOffset);
            foreach (var corner in new[] { Vector2.Zero, new Vector2(width, 0), new Vector2(0, height), new Vector2(width, height) })
            {
                var ray = camera.ScreenPointToRay(new Vector3(corner, 0));
                // A ray that is level or rising would never meet the ground, and the division by
                // direction.Y below needs a value well away from zero.
                Assert.True(ray.direction.Y < -0.05f, $"the view at ({x}, {z}) reaches the horizon at {corner}");
                // Follows the ray down to y = 0: from a height of 10 with direction.Y at -0.5 that
                // is 20 units along it.
                var ground = ray.origin + ray.direction * (-ray.origin.Y / ray.direction.Y);
                Assert.True(MathF.Abs(ground.X) < reach && MathF.Abs(ground.Z) < reach, $"at ({x}, {z}) the corner {corner} sees {ground}, past the field");
            }
        }
        Assert.Equal(Palette.Field, camera.backgroundColor);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_field_leaves_no_gap_round_the_arena_reaches_in_under_its_ground_and_lays_its_picture_by_place(int counter)
    {
        using var game = new RealGame(counter, hunting: true);
        game.Frame();
        var layout = LevelScenes.ReadAll(LevelLayoutReader.DefaultFolder)[counter];
        var (halfW, halfD) = (layout.Ground.Width / 2, layout.Ground.Depth / 2);
        // Collects the triangles of all renderers named "Field" in one list, so the field may be
        // cut into any number of pieces.
        var field = EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.gameObject.name == "Field").SelectMany(WorldTriangles).ToList();
        var reach = Outskirts.FieldSize / 2;

        // Samples the middle of each half-unit cell, starting a quarter unit inside the field's
        // edge.
        for (var x = -reach + 0.25f; x < reach; x += 0.5f)
            for (var z = -reach + 0.25f; z < reach; z += 0.5f)
            {
                // Half a unit in under the ground's edge the field must still be there; deeper in, the ground alone is drawn.
                if (MathF.Abs(x) < halfW - 0.5f && MathF.Abs(z) < halfD - 0.5f) continue;
                var uv = field.Select(t => UvAt(t, x, z)).FirstOrDefault(u => u is not null);
                Assert.True(uv is not null, $"no field at ({x}, {z})");
                // One sheet of the picture over the whole field, however the field is cut.
                var sheet = AtlasRegion.Field.Map(new Vector2(x / Outskirts.FieldSize + 0.5f, z / Outskirts.FieldSize + 0.5f));
                // The expected uv depends on the place alone: x = 0 lies halfway across the sheet,
                // and the field's left edge at 0, before Map moves it into the region.
                Assert.True(Vector2.Distance(uv!.Value, sheet) < 1e-4f, $"at ({x}, {z}) the field shows uv {uv}, not {sheet}");
            }
    }

    /// <summary>
    /// Yields three corners per triangle, each with its world position and uv. Every run of three
    /// entries in mesh.triangles holds indices into the vertex and uv arrays.
    /// </summary>
    private static IEnumerable<(Vector3 p, Vector2 uv)[]> WorldTriangles(MeshRenderer r)
    {
        var (mesh, toWorld) = (r.mesh!, r.transform.localToWorldMatrix);
        for (var i = 0; i < mesh.triangles.Length; i += 3)
            yield return [.. mesh.triangles[i..(i + 3)].Select(k => (Vector3.Transform(mesh.vertices[k], toWorld), mesh.uv[k]))];
    }

    // The uv where the triangle, seen from above, lies over (x, z) on the field's height; null where it does not.
    private static Vector2? UvAt((Vector3 p, Vector2 uv)[] t, float x, float z)
    {
        var (a, b, c) = (t[0].p, t[1].p, t[2].p);
        // The field lies at y = -0.02, so a triangle with a corner more than 0.001 off that height
        // is passed over.
        if (t.Any(v => MathF.Abs(v.p.Y + 0.02f) > 1e-3f)) return null;
        // Twice the signed area seen from above. It is near zero for a triangle seen edge-on,
        // which is skipped before the divisions.
        var area = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
        if (MathF.Abs(area) < 1e-9f) return null;
        // The weights of corners b and c; dividing by the signed area makes the winding
        // irrelevant. With a (0, 0), b (2, 0), c (0, 2) and the point (0.5, 0.5), area is 4, wb
        // and wc are 0.25 and wa is 0.5.
        var wb = ((x - a.X) * (c.Z - a.Z) - (c.X - a.X) * (z - a.Z)) / area;
        var wc = ((b.X - a.X) * (z - a.Z) - (x - a.X) * (b.Z - a.Z)) / area;
        var wa = 1f - wb - wc;
        // A negative weight means the point is outside. The small allowance keeps rounding from
        // losing a point on an edge shared by two triangles.
        if (wa < -1e-5f || wb < -1e-5f || wc < -1e-5f) return null;
        return t[0].uv * wa + t[1].uv * wb + t[2].uv * wc;
    }

    [Fact]
    public void The_rage_glow_is_radial_clear_in_the_middle_and_drawn_under_the_head_up_line()
    {
        using var game = new RealGame(3, hunting: true);
        game.Until(() => InPlay, 600, "the level");
        var vignette = EngineObject.FindObjectOfType<VignetteUI>()!;
        // Taken from the shared root, so that positions in this one list can be compared as
        // drawing order.
        var images = vignette.transform.root.GetComponentsInChildren<Image>(includeInactive: true);
        var glow = vignette.content.GetComponentsInChildren<Image>(includeInactive: true).Single();
        var plates = HudPlates(game).Select(m => m.GetComponent<Image>()!).ToList();

        // The painter draws in hierarchy order: the plates come later, untinted.
        Assert.All(plates, p => Assert.True(images.IndexOf(p) > images.IndexOf(glow)));
        var texture = glow.sprite!.texture;
        // Maps 0 to 1 onto the first to the last pixel, so Alpha(1, 1) reads the far corner and
        // stays inside the texture.
        float Alpha(float u, float v) => texture.GetPixel((int)(u * (texture.width - 1)), (int)(v * (texture.height - 1))).a;
        Assert.Equal(0f, Alpha(0.5f, 0.5f), 3);
        Assert.Equal(0f, Alpha(0.5f, 0.7f), 3);
        Assert.True(Alpha(0f, 0f) > 0.9f && Alpha(1f, 1f) > 0.9f, "the corners are not red");
        // Soft: it thickens step by step towards the edge, with no band.
        var previous = 0f;
        for (var u = 0.5f; u >= 0f; u -= 0.05f)
        {
            var a = Alpha(u, 0.5f);
            Assert.True(a >= previous && a - previous < 0.2f, $"a jump to {a} at {u}");
            previous = a;
        }
    }

    [Fact]
    public void A_generator_shows_one_repair_bar_whose_rim_turns_green_once_it_can_be_broken()
    {
        // The bot is not told to hunt here, since the survivors need to bring the repair to its
        // end.
        using var game = new RealGame(RealGame.FirstLevel);
        game.Until(() => InPlay, 600, "the level");
        var generator = LevelComtroler.Instance._generatorsOnMap[0];
        var bar = generator.GetComponentsInChildren<WorldBar>().Single();
        // Both fields must point at the same object, and Single above fails if the generator
        // carries a second bar.
        Assert.Same(generator._fixUI, generator._fixProgresUI);
        Assert.Equal(Palette.BarFrame, bar.frameColor);

        game.Until(() => generator.GetFixed, 3600, "the repair");
        // One more frame lets the bar take up the repaired state before its fill and rim are read.
        game.Frame();

        Assert.Equal(1f, bar.fillAmount);
        Assert.Equal(Palette.LampOn, bar.frameColor);
    }
}
