namespace SlayerCamp.Game;

/// <summary>
/// The entries of the window's pause panel: back to play, the sound setting (saved at once, heard at once) and
/// quitting, which writes the saved state before the window closes.
/// </summary>
public static class PausePanel
{
    public const string Title = "Paused";
    public const string Resume = "Resume";
    public const string SoundOn = "Sound: on";
    public const string SoundOff = "Sound: off";
    public const string Quit = "Quit";

    public static PauseMenu Create(World world) => new(Title,
    [
        new PauseMenuItem(() => Resume, menu => menu.Close()),
        new PauseMenuItem(SoundLabel, _ => ToggleSound()),
        new PauseMenuItem(() => Quit, _ => QuitGame(world)),
    ]);

    private static string SoundLabel() => !SaveLoadSystem.HasInstance || SLS.Data.Settings.SoundEnabled.Value ? SoundOn : SoundOff;

    private static void ToggleSound()
    {
        if (!SaveLoadSystem.HasInstance) return;
        var sound = SLS.Data.Settings.SoundEnabled;
        sound.Value = !sound.Value;
    }

    private static void QuitGame(World world)
    {
        if (SaveLoadSystem.HasInstance) SLS.Save();
        world.QuitRequested = true;
    }
}
