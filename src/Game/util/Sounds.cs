namespace SlayerCamp.Game;

/// <summary>
/// The game's front to sound: plays a cue flat or at a place in the level (heard from the Slayer). Without a
/// sound output (headless runs, tests, a machine without a device) every call returns at once and no clip is made.
/// Repeated sounds vary a little in pitch so a fight does not sound like one sample.
/// </summary>
public static class Sounds
{
    private const float PitchSpread = 0.06f;

    public static bool Audible => AudioSystem.current is { hasOutput: true };

    public static void Play(SoundCue cue, float volume = 1f) => Start(cue, new PlayOptions { volume = volume });

    public static void PlayAt(SoundCue cue, Vector3 position, float volume = 1f, float delay = 0f) =>
        Start(cue, new PlayOptions { volume = volume, position = position, delay = delay });

    /// <summary>A cue played round and round until the handle stops it; the silent handle without output.</summary>
    public static SoundLoop Loop(SoundCue cue, Vector3? position = null, float volume = 1f)
    {
        if (AudioSystem.current is not { hasOutput: true } audio) return SoundLoop.Silent;
        return audio.Loop(SoundBank.Current[cue], new PlayOptions { volume = volume, position = position });
    }

    private static void Start(SoundCue cue, PlayOptions options)
    {
        if (AudioSystem.current is not { hasOutput: true } audio) return;
        audio.Play(SoundBank.Current[cue], options with { pitch = audio.Vary(PitchSpread) });
    }
}
