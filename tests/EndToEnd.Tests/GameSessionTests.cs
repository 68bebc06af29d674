/*
 * Starts game sessions directly from Options, headless, and steps them frame by frame to check
 * what a session sets up and what it restores on disposal. Each test disposes its session, because
 * a live session is the current world.
 */
using SlayerCamp.App;
using SlayerCamp.Game;

namespace EndToEnd.Tests;

public sealed class GameSessionTests
{
    private static GameSession Start(Options options, TextWriter? output = null) =>
        GameSession.Start(new GameSessionSetup { Options = options, Output = output ?? TextWriter.Null });

    [Fact]
    public void A_session_without_a_data_directory_keeps_its_preferences_in_memory()
    {
        using var session = Start(new Options { Headless = true, Level = 3 });
        session.Run.Frames(120);
        session.World.Shutdown();
        Assert.Null(session.World.Preferences.FilePath);
        Assert.Equal(3, SLS.Data.Game.Level.Value);
    }

    /// <summary>
    /// The inner using block must end before the last assertion, since it is the session's disposal
    /// that makes the outer world current again.
    /// </summary>
    [Fact]
    public void A_session_is_the_current_world_until_it_is_disposed_and_then_gives_back_the_one_before()
    {
        using var outer = new World();
        using (outer.Enter())
        {
            using (var session = Start(new Options { Headless = true }))
            {
                Assert.Same(session.World, World.Current);
                session.Run.Frame();
            }
            Assert.Same(outer, World.Current);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_bot_drives_the_stick_only_when_asked_for(bool autoplay, bool stickStaysStill)
    {
        using var session = Start(new Options { Headless = true, Autoplay = autoplay, Level = 0 });
        var moved = false;
        // Stops at the first frame with a deflected stick; without autoplay all 300 frames must
        // pass with the stick at zero.
        for (var i = 0; i < 300 && !moved; i++)
        {
            session.Run.Frame();
            moved = session.World.Input.Stick != System.Numerics.Vector2.Zero;
        }
        Assert.Equal(stickStaysStill, !moved);
    }
}
