/*
 * Plays the part of the window loop: a Session hands input to the pause menu first and steps the
 * game only when the menu does not take the frame. Presses are made by looking up an entry's label
 * and pointing at its place in the layout. The tests compare frame count, clock and survivor
 * positions to show that pausing costs no play, and check that the sound and quit entries reach
 * the saved state.
 */
using Game.Tests.content;

namespace Game.Tests.flow;

/// <summary>The pause panel over the real game, driven the way the window drives it: a frame the panel takes is not stepped.</summary>
public sealed class PausePanelTests
{
    private static readonly Vector2 Screen = new(540, 960);
    /// <summary>
    /// The idle input still carries the screen size; the other inputs are copies of it made with
    /// one or two members changed.
    /// </summary>
    private static readonly PauseInput Nothing = new() { screen = Screen };
    private static readonly PauseInput Escape = Nothing with { toggle = true };

    private sealed class Session(RealGame game)
    {
        public readonly PauseMenu Menu = PausePanel.Create(game.World);

        /// <summary>One frame of the window: the panel reads its input first; only a frame it leaves alone is played.</summary>
        public void Frame(PauseInput input)
        {
            if (!Menu.Update(input)) game.Frame();
        }

        /// <summary>
        /// A press takes two frames, pointer down and then up over the same entry, and the label is
        /// looked up again for the second.
        /// </summary>
        public void Press(string label)
        {
            Frame(Nothing with { pointerDown = true, pointer = Centre(label) });
            Frame(Nothing with { pointerUp = true, pointer = Centre(label) });
        }

        /// <summary>
        /// Labels are functions, so they are read at the time of the press and must match exactly.
        /// A missing label gives index -1 and fails with its name. The layout uses the same screen
        /// size as the inputs, or the pointer would miss.
        /// </summary>
        private Vector2 Centre(string label)
        {
            var index = Menu.items.Select(i => i.label()).ToList().IndexOf(label);
            Assert.True(index >= 0, $"no entry \"{label}\"");
            return Menu.Layout(Screen).items[index].center;
        }
    }

    /// <summary>
    /// The array is a snapshot, so positions taken earlier do not follow the survivors as they
    /// move.
    /// </summary>
    private static Vector3[] Positions(RealGame game) => game.Read(() => game.Level._survivors.Select(s => s.transform.position).ToArray());

    [Fact]
    public void WhilePausedNoFrameOfPlayRunsAndResumingGoesOnFromThere()
    {
        using var game = new RealGame(RealGame.FirstLevel).InPlay();
        var session = new Session(game);
        game.Run.Frames(30);
        var frames = Time.frameCount;
        var clock = Time.timeAsDouble;
        var where = Positions(game);

        session.Frame(Escape);
        for (var i = 0; i < 120; i++) session.Frame(Nothing);
        Assert.Equal(frames, Time.frameCount);
        Assert.Equal(clock, Time.timeAsDouble);
        Assert.Equal(where, Positions(game));

        session.Press(PausePanel.Resume);
        Assert.False(session.Menu.isOpen);
        // Both frames of the press went to the panel, including the one that closed it, so the
        // count has not moved yet.
        Assert.Equal(frames, Time.frameCount);
        for (var i = 0; i < 30; i++) session.Frame(Nothing);
        Assert.Equal(frames + 30, Time.frameCount);
        // Guards against a false pass: survivors that never move would also satisfy the equality
        // checked during the pause.
        Assert.NotEqual(where, Positions(game));
    }

    [Fact]
    public void ThePausedRunEndsLikeTheRunNeverPaused()
    {
        using var straight = new RealGame(RealGame.FirstLevel).InPlay();
        using var paused = new RealGame(RealGame.FirstLevel).InPlay();
        var session = new Session(paused);
        for (var i = 0; i < 90; i++)
        {
            straight.Frame();
            // Opening, 25 idle frames and closing make 27 frames that must not be played. Both
            // runs then step 90 frames in all, and one leaked frame would shift the positions.
            if (i == 40)
            {
                session.Frame(Escape);
                for (var p = 0; p < 25; p++) session.Frame(Nothing);
                session.Frame(Escape);
            }
            session.Frame(Nothing);
        }
        Assert.Equal(Positions(straight), Positions(paused));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheSoundEntryFlipsTheSavedSettingAndSaysSo(int presses, bool enabled)
    {
        using var game = new RealGame(RealGame.FirstLevel).InPlay();
        var session = new Session(game);
        session.Frame(Escape);
        // The label changes with the setting, so it is chosen anew before each press: the first
        // press finds SoundOn, the second SoundOff.
        for (var i = 0; i < presses; i++) session.Press(SLS.Data.Settings.SoundEnabled.Value ? PausePanel.SoundOn : PausePanel.SoundOff);
        Assert.Equal(enabled, SLS.Data.Settings.SoundEnabled.Value);
        Assert.Contains(session.Menu.items, i => i.label() == (enabled ? PausePanel.SoundOn : PausePanel.SoundOff));
        Assert.Equal(!enabled, World.Current.GetSystem<AudioSystem>().mute);
        Assert.True(session.Menu.isOpen);
    }

    [Fact]
    public void QuitAsksTheHostToStopWithTheSavedStateWritten()
    {
        using var dir = new TempDirectory("slayer-quit-");
        // The inner using disposes the host before the preferences file is read below.
        using (var host = new HeadlessHost(new WorldOptions { BuildList = GameScenes.BuildList(), Preferences = PreferencesStore.Open(dir.Path, _ => { }) }))
        {
            var world = host.World;
            world.Boot();
            host.Run.Frames(5);
            var menu = PausePanel.Create(world);
            SLS.Data.Game.Coins.value = 321; // changed in place, written by the next save
            menu.Update(Escape);
            // One step back from the selection at opening must land on the quit entry, so a change
            // to the order of entries can break this test.
            menu.Update(Nothing with { move = -1 });
            menu.Update(Nothing with { activate = true });
            Assert.True(world.QuitRequested);
        }
        Assert.Contains("321", File.ReadAllText(dir.File("prefs.json")));
    }
}
