using BenchmarkDotNet.Attributes;
using SlayerCamp.Game;

namespace Bench;

/// <summary>The one-off cost of synthesising every clip of the game, paid when the sound starts.</summary>
[MemoryDiagnoser]
public class SoundClipsBench
{
    [Benchmark]
    public int MakeEveryClip()
    {
        var bank = new SoundBank();
        bank.MakeAll();
        return bank[SoundCue.MusicCalm].samples;
    }
}
