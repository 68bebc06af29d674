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

    private static readonly WorldSlot<SoundBank?> Banks = new();

    /// <summary>The bank of the current world.</summary>
    public static SoundBank Current => Banks.Value ??= new SoundBank();

    /// <summary>Whether the current world has made its bank yet (a world without sound output never does).</summary>
    internal static bool IsMade => Banks.Value is not null;
}
