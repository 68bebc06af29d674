/*
 * Measures how a hit shows on screen by sampling the survivor's overlay, particles and scale and
 * the camera view after each stepped frame. Standing starts a game and returns a survivor; Watch
 * strikes it and keeps the peak of each cue. The tests then set lower bounds on those peaks, or
 * check that everything returns to rest. Tests about timing strike by hand and step frames
 * themselves, since Watch reports only maxima.
 */
using Game.Tests.content;

namespace Game.Tests.level;

/// <summary>A hit on a real survivor of the first level must show in single frames, not only in motion.</summary>
public sealed class HitFeedbackTests
{
    /// <summary>
    /// Tint is the overlay's alpha, Sparks and Gore are particle counts, Swell is the scale
    /// relative to the start, where 1 means unchanged, and CameraJolt is in pixels.
    /// </summary>
    private sealed record Seen(float Tint, int Sparks, int Gore, float Swell, float CameraJolt);

    /// <summary>The strongest of each cue over the frames after the hit (a still frame taken then shows it).</summary>
    private static Seen Watch(RealGame game, Survivor survivor, float damage, int frames = 12)
    {
        var camera = Camera.main!;
        var slayer = game.Level.GetSlayerTransform;
        var figure = survivor.GetComponent<HitFeedback>()!._figure;
        // Scale and screen position are taken before the hit as the baseline. If the figure is
        // already swollen at the call, Swell is measured against that size and says little.
        var rest = figure.localScale.X;
        var before = camera.WorldToScreenPoint(slayer.position);
        survivor.Hit(damage, force: false);
        var seen = new Seen(0, 0, 0, 1, 0);
        for (var i = 0; i < frames; i++)
        {
            game.Run.Frame();
            var sparks = survivor._FXHit!.particleCount;
            var gore = survivor._FXDeath!.particleCount + survivor._FXHitSplash!.particleCount;
            // The view's movement is read from where the Slayer appears on screen: a shift of 3
            // pixels across and 4 down counts as 5. Steps the Slayer takes would count too.
            var jolt = Vector2.Distance(new Vector2(before.X, before.Y), ToVector2(camera.WorldToScreenPoint(slayer.position)));
            // Each cue keeps its own maximum, so the peaks may come from different frames.
            seen = new Seen(
                MathF.Max(seen.Tint, survivor._body.materials[1].color.a),
                Math.Max(seen.Sparks, sparks),
                Math.Max(seen.Gore, gore),
                MathF.Max(seen.Swell, figure.localScale.X / rest),
                MathF.Max(seen.CameraJolt, jolt));
        }
        return seen;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Waits until the level has survivors, then runs five more frames. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static (RealGame game, Survivor survivor) Standing()
    {
        var game = new RealGame(RealGame.FirstLevel);
        game.Until(() => LevelComtroler.HasInstance && LevelComtroler.Instance._survivors.Count > 0, 60, "the level to load");
        game.Run.Frames(5);
        return (game, game.Level._survivors[0]);
    }

    [Fact]
    public void AHitFlickersBurstsSwellsAndNudgesTheView()
    {
        var (game, survivor) = Standing();
        using var _ = game;
        var seen = Watch(game, survivor, damage: 10);
        Assert.True(seen.Tint >= 0.5f, $"the flicker peaks at alpha {seen.Tint}");
        Assert.True(seen.Sparks > 0, "hit sparks fly");
        Assert.True(seen.Swell >= 1.15f, $"the figure swells to {seen.Swell} of its size");
        Assert.True(seen.CameraJolt >= 1.5f, $"the view moves {seen.CameraJolt} pixels");
    }

    [Fact]
    public void AfterTheHitEverythingIsBackAtRest()
    {
        var (game, survivor) = Standing();
        using var _ = game;
        var figure = survivor.GetComponent<HitFeedback>()!._figure;
        var rest = figure.localScale;
        survivor.Hit(10, force: false);
        game.Run.Seconds(1f);
        Assert.Equal(rest, figure.localScale);
        Assert.Equal(0f, survivor._body.materials[1].color.a);
        // The shaker has to fade to exactly zero, or the view would keep trembling after the hit.
        Assert.Equal(0f, CinemaScreenShaker.Instance.Gain);
    }

    [Fact]
    public void AKillJoltsTheViewFarMoreThanAHit()
    {
        var (hitGame, hurt) = Standing();
        float hitJolt;
        // The first game is disposed before the second starts, so only the number is carried over.
        using (hitGame) hitJolt = Watch(hitGame, hurt, damage: 10).CameraJolt;
        var (killGame, victim) = Standing();
        using var _ = killGame;
        var kill = Watch(killGame, victim, damage: 1000, frames: 18);
        // A relative bound: a hit that moves the view 1.5 pixels asks for at least 4.5 from the
        // kill.
        Assert.True(kill.CameraJolt >= 3 * hitJolt, $"kill {kill.CameraJolt} px against hit {hitJolt} px");
        Assert.True(kill.Gore > 0, "the death burst shows");
    }

    /// <summary>A hit while the last flash tints or fades flashes again at once and in full, and the overlay ends clear.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(30)]
    public void HitsInQuickSuccessionEachFlashAndTheOverlayEndsClear(int framesBetween)
    {
        var (game, survivor) = Standing();
        using var _ = game;
        var overlay = survivor._body.materials[1];
        survivor.Hit(1, force: false);
        game.Run.Frames(framesBetween);
        // The gaps of 1 to 30 frames catch the first flash at different stages; whatever alpha it
        // has left must be exceeded one frame after the next hit.
        var before = overlay.color.a;

        survivor.Hit(1, force: false);
        game.Run.Frame();
        Assert.True(overlay.color.a > before, $"the flash waits: alpha {overlay.color.a} after {before}");
        // Watch strikes once more itself, so the peak is taken after a third hit. Only Tint is
        // used, as the figure may still be swollen here.
        var seen = Watch(game, survivor, damage: 1);

        Assert.True(seen.Tint >= 0.5f, $"the second flash peaks at alpha {seen.Tint}");
        game.Run.Seconds(1f);
        Assert.Equal(0f, survivor._body.materials[1].color.a);
    }

    /// <summary>A kill while a hit's swell is still running falls at rest size, not swelling and shrinking as a ragdoll.</summary>
    [Fact]
    public void AKillDuringASwellPutsTheFigureBackAtRestAtOnce()
    {
        var (game, survivor) = Standing();
        using var _ = game;
        var figure = survivor.GetComponent<HitFeedback>()!._figure;
        var rest = figure.localScale;
        survivor.Hit(10, force: false);
        game.Run.Frames(3);
        // Makes sure the swell is really under way; otherwise the check after the kill would prove
        // nothing.
        Assert.NotEqual(rest, figure.localScale);

        survivor.Hit(1000, force: false);

        // No frame runs between the kill and this check, so the scale must be reset within Hit
        // itself.
        Assert.Equal(rest, figure.localScale);
        // Twelve further frames show that the interrupted swell does not resume and change the
        // scale again.
        for (var i = 0; i < 12; i++)
        {
            game.Run.Frame();
            Assert.Equal(rest, figure.localScale);
        }
    }
}
