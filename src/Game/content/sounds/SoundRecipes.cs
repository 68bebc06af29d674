/*
 * Builds each clip by calculation, with no recorded audio. Make picks one recipe for the cue; the
 * recipe opens a SoundBuilder of fixed length, adds Notes given by start time, duration, waveform
 * and pitch, then sets the level and names the clip. Nothing is kept between calls, and SoundBank
 * holds the results so a cue is built once per world. The music recipes also share Beat, Chords
 * and the Music builder, which keep their layers in step.
 */
namespace SlayerCamp.Game;

/// <summary>
/// The game's sounds, made from notes: noise whooshes and thumps for the fight, a hum and an alarm for the
/// generators, short tunes for the results, and three layers of one eight-second music loop (calm, pulse, dread)
/// that the music mixes by how near the survivors are to escaping.
/// </summary>
public static class SoundRecipes
{
    /// <summary>Length of the music loop: four bars of four beats at 120 beats a minute.</summary>
    public const float MusicSeconds = 8f;
    /// <summary>
    /// Seconds per beat. Sixteen beats of 0.5 s fill MusicSeconds exactly, so a new tempo needs a
    /// new loop length too, or the last bar no longer meets the first.
    /// </summary>
    private const float Beat = 0.5f;
    // The music is dark and low; half the sample rate is plenty and halves the time to make it.
    private const int MusicRate = AudioMixer.SampleRate / 2;

    /// <summary>
    /// Builds a new clip on each call, so callers should go through SoundBank. A cue added to the
    /// enum needs an arm here: without one this throws, and SoundBank.MakeAll, which walks the
    /// whole enum, would throw with it.
    /// </summary>
    public static AudioClip Make(SoundCue cue) => cue switch
    {
        SoundCue.Swing => Swing(),
        SoundCue.Hit => Hit(),
        SoundCue.Kill => Kill(),
        SoundCue.BodyFall => BodyFall(),
        SoundCue.GeneratorHum => GeneratorHum(),
        SoundCue.GeneratorRepaired => Alarm(),
        SoundCue.GeneratorBreak => Break(),
        SoundCue.Coins => Coins(),
        SoundCue.Gate => Gate(),
        SoundCue.LevelStart => LevelStart(),
        SoundCue.Win => Win(),
        SoundCue.Lose => Lose(),
        SoundCue.MusicCalm => MusicCalm(),
        SoundCue.MusicPulse => MusicPulse(),
        SoundCue.MusicDread => MusicDread(),
        _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, null),
    };

    private static AudioClip Swing() => new SoundBuilder(0.26f, seed: 11)
        .Add(new Note(0, 0.26f, Waveform.Noise, 1, Envelope.Swell(0.09f, 0.15f), 1f) { filter = new FilterSweep(FilterMode.BandPass, 500, 3200, 0.35f) })
        .Normalize(0.8f).ToClip("swing");

    /// <summary>
    /// A falling sine gives the thud its weight, while the shorter noise burst, gone after 0.09 s,
    /// gives only the crack at the front.
    /// </summary>
    private static AudioClip Hit() => new SoundBuilder(0.2f, seed: 12)
        .Add(new Note(0, 0.16f, Waveform.Sine, 190, 55, Envelope.Percussive(), 1f))
        .Add(new Note(0, 0.09f, Waveform.Noise, 1, Envelope.Percussive(), 0.7f) { filter = new FilterSweep(FilterMode.LowPass, 3500, 500) })
        .Normalize(0.85f).ToClip("hit");

    /// <summary>
    /// Heavier than Hit: the sine falls lower and lasts 0.45 s instead of 0.16 s, and a quiet saw
    /// joins 0.02 s late.
    /// </summary>
    private static AudioClip Kill() => new SoundBuilder(0.55f, seed: 13)
        .Add(new Note(0, 0.45f, Waveform.Sine, 140, 38, Envelope.Percussive(), 1f))
        .Add(new Note(0, 0.18f, Waveform.Noise, 1, Envelope.Percussive(), 0.9f) { filter = new FilterSweep(FilterMode.LowPass, 5000, 300) })
        .Add(new Note(0.02f, 0.35f, Waveform.Saw, 230, 95, Envelope.Percussive(0.01f), 0.35f) { filter = new FilterSweep(FilterMode.LowPass, 1800, 400) })
        .Normalize(0.95f).ToClip("kill");

    private static AudioClip BodyFall() => new SoundBuilder(0.32f, seed: 14)
        .Add(new Note(0, 0.28f, Waveform.Sine, 95, 42, Envelope.Percussive(0.004f), 1f))
        .Add(new Note(0, 0.22f, Waveform.Noise, 1, Envelope.Percussive(0.004f), 0.6f) { filter = new FilterSweep(FilterMode.LowPass, 700, 150) })
        .Normalize(0.8f).ToClip("body fall");

    // Whole cycles of every tone in one second, so the loop has no seam.
    private static AudioClip GeneratorHum() => new SoundBuilder(1f, loop: true, seed: 15)
        .Add(new Note(0, 1f, Waveform.Saw, 55, Envelope.Flat, 0.6f) { filter = new FilterSweep(FilterMode.LowPass, 420, 420), tremoloHz = 6, tremoloDepth = 0.35f })
        .Add(new Note(0, 1f, Waveform.Square, 110, Envelope.Flat, 0.12f) { filter = new FilterSweep(FilterMode.LowPass, 900, 900) })
        .Normalize(0.7f).ToClip("generator hum");

    /// <summary>
    /// Two pitches alternate, 988, 740, 988, 740. Notes start every 0.3 s and last 0.24 s, which
    /// leaves 0.06 s of silence between them; the last ends at 1.14 s, inside the 1.3 s clip.
    /// </summary>
    private static AudioClip Alarm()
    {
        var b = new SoundBuilder(1.3f, seed: 16);
        for (var i = 0; i < 4; i++)
            b.Add(new Note(i * 0.3f, 0.24f, Waveform.Square, i % 2 == 0 ? 988 : 740, Envelope.Swell(0.005f, 0.04f), 0.5f) { filter = new FilterSweep(FilterMode.LowPass, 4000, 4000) });
        return b.Normalize(0.85f).ToClip("generator repaired");
    }

    private static AudioClip Break() => new SoundBuilder(0.6f, seed: 17)
        .Add(new Note(0, 0.5f, Waveform.Noise, 1, Envelope.Percussive(), 0.8f) { filter = new FilterSweep(FilterMode.HighPass, 2500, 900) })
        .Add(new Note(0, 0.4f, Waveform.Square, 320, 70, Envelope.Percussive(), 0.4f) { filter = new FilterSweep(FilterMode.LowPass, 2500, 300) })
        .Add(new Note(0.05f, 0.45f, Waveform.Triangle, 1480, 1390, Envelope.Percussive(), 0.25f))
        .Normalize(0.9f).ToClip("generator break");

    /// <summary>
    /// The second note is a fifth higher and starts at 0.07 s, before the first ends at 0.09 s, so
    /// the two run together. It ends at 0.22 s, exactly the clip's length, so lengthening it means
    /// lengthening the clip.
    /// </summary>
    private static AudioClip Coins() => new SoundBuilder(0.22f, seed: 18)
        .Add(new Note(0, 0.09f, Waveform.Triangle, 1318.5f, Envelope.Percussive(), 0.8f))
        .Add(new Note(0.07f, 0.15f, Waveform.Triangle, 1975.5f, Envelope.Percussive(), 0.8f))
        .Normalize(0.6f).ToClip("coins");

    /// <summary>
    /// A wavering rumble for the movement, then a noise and sine slam at 0.62 s that overlaps the
    /// rumble's last 0.08 s and ends with the clip at 0.9 s.
    /// </summary>
    private static AudioClip Gate() => new SoundBuilder(0.9f, seed: 19)
        .Add(new Note(0, 0.7f, Waveform.Saw, 72, 54, Envelope.Swell(0.05f, 0.3f), 0.6f) { filter = new FilterSweep(FilterMode.LowPass, 600, 250), vibratoHz = 9, vibratoSemitones = 0.4f })
        .Add(new Note(0.62f, 0.28f, Waveform.Noise, 1, Envelope.Percussive(), 0.9f) { filter = new FilterSweep(FilterMode.BandPass, 900, 300, 0.5f) })
        .Add(new Note(0.62f, 0.28f, Waveform.Sine, 110, 60, Envelope.Percussive(), 0.8f))
        .Normalize(0.85f).ToClip("gate");

    /// <summary>
    /// Two saws a fifth apart each climb an octave (98 to 196, 146.8 to 293.7) as their filters
    /// open, and the thump lands at 0.85 s, just before they end.
    /// </summary>
    private static AudioClip LevelStart() => new SoundBuilder(1.1f, seed: 20)
        .Add(new Note(0, 0.9f, Waveform.Saw, 98, 196, Envelope.Swell(0.1f, 0.4f), 0.6f) { filter = new FilterSweep(FilterMode.LowPass, 300, 2200) })
        .Add(new Note(0, 0.9f, Waveform.Saw, 146.8f, 293.7f, Envelope.Swell(0.1f, 0.4f), 0.35f) { filter = new FilterSweep(FilterMode.LowPass, 300, 2200) })
        .Add(new Note(0.85f, 0.25f, Waveform.Sine, 120, 45, Envelope.Percussive(), 0.9f))
        .Normalize(0.85f).ToClip("level start");

    private static AudioClip Win()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var b = new SoundBuilder(1.4f, seed: 21);
        for (var i = 0; i < notes.Length; i++)
        {
            // The last note is held for 0.9 s and ends at 0.42 + 0.9 = 1.32 s, inside the 1.4 s
            // clip; a longer tune needs a longer builder.
            var last = i == notes.Length - 1;
            b.Add(new Note(i * 0.14f, last ? 0.9f : 0.2f, Waveform.Triangle, notes[i], Envelope.Swell(0.01f, last ? 0.6f : 0.08f), 0.7f) { vibratoHz = last ? 5 : 0, vibratoSemitones = 0.15f });
            // The same note an octave down, quiet and filtered, to thicken the tune.
            b.Add(new Note(i * 0.14f, last ? 0.9f : 0.2f, Waveform.Square, notes[i] / 2, Envelope.Swell(0.01f, last ? 0.6f : 0.08f), 0.15f) { filter = new FilterSweep(FilterMode.LowPass, 1500, 1500) });
        }
        return b.Normalize(0.85f).ToClip("win");
    }

    private static AudioClip Lose()
    {
        float[] notes = [392f, 369.99f, 349.23f, 261.63f];
        var b = new SoundBuilder(2f, seed: 22);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // Each note lasts 0.34 s against a 0.32 s step, so neighbours overlap slightly. The
            // last sags from 261.63 to about 246 Hz and ends at 1.96 s of the 2 s clip.
            b.Add(new Note(i * 0.32f, last ? 1f : 0.34f, Waveform.Saw, notes[i], last ? notes[i] * 0.94f : notes[i], Envelope.Swell(0.02f, last ? 0.7f : 0.1f), 0.6f)
            {
                filter = new FilterSweep(FilterMode.LowPass, 1400, 500),
                vibratoHz = last ? 4 : 0,
                vibratoSemitones = 0.25f,
            });
        }
        return b.Normalize(0.85f).ToClip("lose");
    }

    // A minor: Am, F, Dm, E, one chord a bar, each ringing into the next (and the last into the first).
    private static readonly float[][] Chords =
    [
        [110f, 130.81f, 164.81f],
        [87.31f, 130.81f, 174.61f],
        [73.42f, 146.83f, 174.61f],
        [82.41f, 123.47f, 207.65f],
    ];

    /// <summary>
    /// Every music layer must come from here: equal length, rate and looping let them be mixed over
    /// one another without drifting. Only the seed differs.
    /// </summary>
    private static SoundBuilder Music(uint seed) => new(MusicSeconds, loop: true, seed, MusicRate);

    /// <summary>
    /// Each chord starts on its bar and lasts 2.6 s, 0.6 s into the next; the last runs to 8.6 s
    /// and relies on the looping builder to carry its tail to the start.
    /// </summary>
    private static AudioClip MusicCalm()
    {
        var b = Music(31);
        for (var bar = 0; bar < Chords.Length; bar++)
            foreach (var hz in Chords[bar])
                b.Add(new Note(bar * 4 * Beat, 4 * Beat + 0.6f, Waveform.Triangle, hz, Envelope.Swell(0.5f, 0.8f), 0.3f));
        return b.Normalize(0.8f).ToClip("music calm");
    }

    private static AudioClip MusicPulse()
    {
        var b = Music(32);
        for (var beat = 0; beat < 16; beat++)
        {
            // A heartbeat: a strong beat and a softer one just after.
            b.Add(new Note(beat * Beat, 0.18f, Waveform.Sine, 70, 40, Envelope.Percussive(0.003f), 1f));
            b.Add(new Note(beat * Beat + 0.16f, 0.14f, Waveform.Sine, 62, 38, Envelope.Percussive(0.003f), 0.5f));
            // Integer division turns the beat into its bar: beats 0 to 3 take the first chord, 4
            // to 7 the second. Sixteen beats therefore need four chords.
            var root = Chords[beat / 4][0];
            // The bass plays an octave below the chord's first note, so 110 Hz becomes 55 Hz.
            b.Add(new Note(beat * Beat, Beat, Waveform.Saw, root / 2, Envelope.Percussive(0.01f), 0.35f) { filter = new FilterSweep(FilterMode.LowPass, 700, 200) });
        }
        return b.Normalize(0.8f).ToClip("music pulse");
    }

    private static AudioClip MusicDread()
    {
        var b = Music(33);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var top = Chords[bar][2] * 2;
            // A rubbing second above the chord's top, trembling.
            b.Add(new Note(bar * 4 * Beat, 4 * Beat + 0.3f, Waveform.Saw, top, Envelope.Swell(0.2f, 0.4f), 0.4f) { filter = new FilterSweep(FilterMode.LowPass, 1600, 2600), tremoloHz = 8, tremoloDepth = 0.6f });
            // 1.0595 is about one semitone: in the first bar 329.6 Hz rubs against 349.2 Hz.
            b.Add(new Note(bar * 4 * Beat, 4 * Beat + 0.3f, Waveform.Saw, top * 1.0595f, Envelope.Swell(0.2f, 0.4f), 0.3f) { filter = new FilterSweep(FilterMode.LowPass, 1600, 2600), tremoloHz = 8, tremoloDepth = 0.6f });
        }
        // Ticks fall every 0.25 s, so 32 fill the loop; even ones land on the beat and are louder.
        for (var tick = 0; tick < 32; tick++)
            b.Add(new Note(tick * Beat / 2, 0.05f, Waveform.Noise, 1, Envelope.Percussive(), tick % 2 == 0 ? 0.35f : 0.2f) { filter = new FilterSweep(FilterMode.HighPass, 6000, 6000) });
        return b.Normalize(0.7f).ToClip("music dread");
    }
}
