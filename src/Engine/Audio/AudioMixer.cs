using System.Numerics;

namespace SlayerCamp.Engine.Audio;

/// <summary>
/// Mixes the playing clips into interleaved stereo at <see cref="SampleRate"/>: each voice at its volume, placed
/// voices fainter with distance from the listener and panned by which side of it they are on. Level changes ramp
/// over a block so they never click. A peak limiter with a soft knee keeps the sum inside [-1, 1] however many
/// voices play, and at most <see cref="maxVoices"/> play at once: a new one-shot past that takes the place of the
/// oldest one-shot (loops are never cut). Muted, voices go on in time without being mixed.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Output samples per second, per channel.</summary>
    public const int SampleRate = 44100;
    /// <summary>Voices that may sound at once unless the mixer is made with another cap.</summary>
    public const int DefaultMaxVoices = 32;

    private const float LimitThreshold = 0.9f;
    private const float SoftKnee = 0.75f;
    // How far a placed sound can swing to one side; fully one-sided sounds feel like a broken speaker.
    private const float PanWidth = 0.8f;
    private static readonly float LimiterRelease = 1f - MathF.Exp(-1f / (0.08f * SampleRate));

    private readonly Voice[] _voices;
    private int _count;
    private long _nextId = 1;
    private float _master = 1f;
    private float _limiterGain = 1f;

    /// <summary>A silent mixer that plays at most <paramref name="maxVoices"/> voices at once.</summary>
    public AudioMixer(int maxVoices = DefaultMaxVoices)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxVoices);
        _voices = new Voice[maxVoices];
        for (var i = 0; i < maxVoices; i++) _voices[i] = new Voice();
    }

    /// <summary>The voice cap.</summary>
    public int maxVoices => _voices.Length;

    /// <summary>Voices playing (or waiting for their delay) now.</summary>
    public int voiceCount => _count;

    /// <summary>Master loudness, 0 to 1.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Silences the output within one block; playing voices keep their place in time.</summary>
    public bool mute { get; set; }

    /// <summary>Where placed sounds are heard from, in world space.</summary>
    public Vector3 listenerPosition { get; set; }

    /// <summary>The listener's right: placed sounds on this side are louder in the right ear.</summary>
    public Vector3 listenerRight { get; set; } = Vector3.UnitX;

    /// <summary>Starts a clip; returns the voice's id, or 0 when the clip is empty or every voice is a loop.</summary>
    public long Play(AudioClip clip, in PlayOptions options, bool loop = false)
    {
        if (clip.samples == 0) return 0;
        Voice voice;
        if (_count < _voices.Length) voice = _voices[_count++];
        else
        {
            var oldest = OldestOneShot();
            if (oldest < 0) return 0;
            voice = _voices[oldest];
        }
        var id = _nextId++;
        voice.Begin(clip, options, loop, id);
        return id;
    }

    /// <summary>Whether the voice still plays and has not been asked to stop.</summary>
    public bool IsPlaying(long id) => Find(id) is { stopping: false };

    /// <summary>Whether any voice plays this clip (and has not been asked to stop).</summary>
    public bool IsPlaying(AudioClip clip)
    {
        for (var i = 0; i < _count; i++)
            if (_voices[i].clip == clip && !_voices[i].stopping) return true;
        return false;
    }

    /// <summary>Moves a playing voice's loudness (0 or more) over the next block; an ended voice is ignored.</summary>
    public void SetVolume(long id, float volume)
    {
        if (Find(id) is { } voice) voice.volume = Math.Max(volume, 0f);
    }

    /// <summary>Changes a playing voice's speed (2 is an octave up; at least 0.01); an ended voice is ignored.</summary>
    public void SetPitch(long id, float pitch)
    {
        Find(id)?.SetPitch(pitch);
    }

    /// <summary>Fades the voice out over the next block and ends it.</summary>
    public void Stop(long id)
    {
        if (Find(id) is { } voice) voice.stopping = true;
    }

    /// <summary>Fades every voice out over the next block.</summary>
    public void StopAll()
    {
        for (var i = 0; i < _count; i++) _voices[i].stopping = true;
    }

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, …) with the next stretch of sound and moves every voice on.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0) return;
        var masterTarget = mute ? 0f : Math.Max(volume, 0f);
        var silent = masterTarget == 0f && _master == 0f;
        for (var i = 0; i < _count;)
        {
            var ended = silent ? Advance(_voices[i], frames) : Render(_voices[i], stereo, frames);
            if (ended) Release(i);
            else i++;
        }
        if (!silent) Master(stereo, frames, masterTarget);
    }

    private bool Render(Voice v, Span<float> stereo, int frames)
    {
        if (v.delayFrames >= frames && !v.stopping)
        {
            v.delayFrames -= frames;
            return false;
        }
        if (v.stopping && !v.started) return true;
        var first = v.delayFrames;
        v.delayFrames = 0;
        var (targetLeft, targetRight) = v.stopping ? (0f, 0f) : Gains(v);
        if (!v.started)
        {
            // A new sound starts at its own level: its attack is in the clip.
            (v.gainLeft, v.gainRight) = (targetLeft, targetRight);
            v.started = true;
        }
        var count = frames - first;
        if (v.gainLeft == 0f && v.gainRight == 0f && targetLeft == 0f && targetRight == 0f) return Move(v, count) || v.stopping;

        var data = v.clip.Data;
        var length = data.Length;
        var position = v.position;
        var step = v.step;
        var left = v.gainLeft;
        var right = v.gainRight;
        var leftStep = (targetLeft - left) / count;
        var rightStep = (targetRight - right) / count;
        var ended = false;
        for (var f = first; f < frames; f++)
        {
            if (position >= length)
            {
                if (!v.loop)
                {
                    ended = true;
                    break;
                }
                position %= length;
            }
            var i = (int)position;
            var s0 = data[i];
            var s1 = i + 1 < length ? data[i + 1] : v.loop ? data[0] : 0f;
            var s = s0 + (s1 - s0) * (float)(position - i);
            left += leftStep;
            right += rightStep;
            stereo[2 * f] += s * left;
            stereo[2 * f + 1] += s * right;
            position += step;
        }
        v.position = position;
        (v.gainLeft, v.gainRight) = (targetLeft, targetRight);
        return ended || v.stopping;
    }

    // Muted: the voice goes on in time, unheard.
    private static bool Advance(Voice v, int frames)
    {
        if (v.stopping) return true;
        var skip = Math.Min(v.delayFrames, frames);
        v.delayFrames -= skip;
        if (skip == frames) return false;
        v.started = true;
        return Move(v, frames - skip);
    }

    private static bool Move(Voice v, int frames)
    {
        v.position += v.step * frames;
        if (v.position < v.clip.samples) return false;
        if (!v.loop) return true;
        v.position %= v.clip.samples;
        return false;
    }

    private (float left, float right) Gains(Voice v)
    {
        if (v.at is not { } at) return (v.volume, v.volume);
        var offset = at - listenerPosition;
        var distance = offset.Length();
        if (distance >= v.maxDistance) return (0f, 0f);
        var loudness = v.volume * (distance <= v.minDistance ? 1f : v.minDistance / distance);
        var fadeFrom = v.maxDistance * 0.75f;
        if (distance > fadeFrom) loudness *= (v.maxDistance - distance) / (v.maxDistance - fadeFrom);
        // Near the listener a sound is almost in the middle, whichever side it is on.
        var pan = distance > 1e-4f
            ? Math.Clamp(Vector3.Dot(offset, listenerRight) / distance, -1f, 1f) * Math.Min(1f, distance / v.minDistance) * PanWidth
            : 0f;
        return (loudness * (pan > 0 ? 1 - pan : 1), loudness * (pan < 0 ? 1 + pan : 1));
    }

    private void Master(Span<float> stereo, int frames, float target)
    {
        var master = _master;
        var masterStep = (target - master) / frames;
        var gain = _limiterGain;
        for (var f = 0; f < frames; f++)
        {
            master += masterStep;
            var left = stereo[2 * f] * master;
            var right = stereo[2 * f + 1] * master;
            var peak = Math.Max(Math.Abs(left), Math.Abs(right));
            var allowed = peak > LimitThreshold ? LimitThreshold / peak : 1f;
            // Down at once on a peak, back up slowly after it.
            gain = Math.Min(allowed, gain + (1f - gain) * LimiterRelease);
            stereo[2 * f] = SoftClip(left * gain);
            stereo[2 * f + 1] = SoftClip(right * gain);
        }
        _master = target;
        _limiterGain = gain;
    }

    private static float SoftClip(float x)
    {
        var a = Math.Abs(x);
        if (a <= SoftKnee) return x;
        var bent = SoftKnee + (1f - SoftKnee) * MathF.Tanh((a - SoftKnee) / (1f - SoftKnee));
        return x < 0 ? -bent : bent;
    }

    private Voice? Find(long id)
    {
        if (id == 0) return null;
        for (var i = 0; i < _count; i++)
            if (_voices[i].id == id) return _voices[i];
        return null;
    }

    private int OldestOneShot()
    {
        var oldest = -1;
        for (var i = 0; i < _count; i++)
            if (!_voices[i].loop && (oldest < 0 || _voices[i].id < _voices[oldest].id)) oldest = i;
        return oldest;
    }

    private void Release(int index)
    {
        var last = _count - 1;
        (_voices[index], _voices[last]) = (_voices[last], _voices[index]);
        _count = last;
    }
}
