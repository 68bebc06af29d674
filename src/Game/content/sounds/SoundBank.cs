namespace SlayerCamp.Game;

/// <summary>The clips of one world, each made the first time it is asked for.</summary>
public sealed class SoundBank
{
    private readonly AudioClip?[] _clips = new AudioClip?[Enum.GetValues<SoundCue>().Length];

    public AudioClip this[SoundCue cue] => _clips[(int)cue] ??= SoundRecipes.Make(cue);

    /// <summary>Makes every clip now (when the sound starts), so no later frame waits for one.</summary>
    public void MakeAll()
    {
        foreach (var cue in Enum.GetValues<SoundCue>()) _ = this[cue];
    }

    /// <summary>The bank of the current world.</summary>
    public static SoundBank Current
    {
        get
        {
            var world = World.Current;
            if (world.GetSingleton(typeof(SoundBank)) is SoundBank bank) return bank;
            bank = new SoundBank();
            world.SetSingleton(typeof(SoundBank), bank);
            return bank;
        }
    }
}
