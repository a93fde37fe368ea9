using Isle.Engine.Audio;

namespace Isle.Game.Content;

/// <summary>
/// A mono mixing buffer at 22050 Hz that notes and noises are added into. A looping track (music)
/// wraps what sounds past its end round to its start, so the loop has no seam.
/// </summary>
internal sealed class SampleTrack
{
    public const int SampleRate = 22050;

    private readonly float[] _samples;
    private readonly bool _loops;

    public SampleTrack(float seconds, bool loops = false)
    {
        _samples = new float[(int)MathF.Ceiling(seconds * SampleRate)];
        _loops = loops;
    }

    public float Seconds => (float)_samples.Length / SampleRate;

    public void AddTone(float start, float held, string note, float amplitude, Waveform wave, Envelope envelope) =>
        AddGlide(start, held, Pitch.Hz(note), Pitch.Hz(note), amplitude, wave, envelope);

    public void AddTone(float start, float held, float hz, float amplitude, Waveform wave, Envelope envelope) =>
        AddGlide(start, held, hz, hz, amplitude, wave, envelope);

    /// <summary>A note whose pitch slides from <paramref name="fromHz"/> to <paramref name="toHz"/> (evenly in octaves) while it is held.</summary>
    public void AddGlide(float start, float held, float fromHz, float toHz, float amplitude, Waveform wave, Envelope envelope)
    {
        var first = (int)(start * SampleRate);
        var count = (int)((held + envelope.Release) * SampleRate);
        var octaves = MathF.Log2(toHz / fromHz);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var hz = octaves == 0 || held <= 0 ? fromHz : fromHz * MathF.Pow(2f, octaves * Math.Min(1f, t / held));
            var step = hz / SampleRate;
            Mix(first + i, amplitude * envelope.Level(t, held) * Oscillator.Sample(wave, phase, step));
            phase += step;
            if (phase >= 1f) phase -= 1f;
        }
    }

    /// <summary>
    /// A burst of noise. <paramref name="darkness"/> from 0 (hiss, all frequencies) towards 1
    /// (a low rumble) smooths it with a one-pole low-pass filter.
    /// </summary>
    public void AddNoise(float start, float held, float amplitude, Envelope envelope, float darkness, uint seed)
    {
        var noise = new NoiseSource(seed);
        var first = (int)(start * SampleRate);
        var count = (int)((held + envelope.Release) * SampleRate);
        var smoothed = 0f;
        // A darker filter lets less through; make up for it so the amplitude stays comparable.
        var makeUp = 1f + 4f * darkness;
        for (var i = 0; i < count; i++)
        {
            smoothed += (1f - darkness) * (noise.Next() - smoothed);
            Mix(first + i, amplitude * makeUp * envelope.Level((float)i / SampleRate, held) * smoothed);
        }
    }

    /// <summary>
    /// The mix made as loud as <paramref name="loudness"/> (its root mean square), but never so
    /// loud that a sample passes <paramref name="peak"/> (at most 1). Evening out loudness rather
    /// than peaks keeps a square-wave siren from drowning a soft chime.
    /// </summary>
    public AudioClip ToClip(string name, float loudness, float peak)
    {
        var loudest = 0f;
        var energy = 0.0;
        foreach (var sample in _samples)
        {
            loudest = Math.Max(loudest, MathF.Abs(sample));
            energy += sample * sample;
        }
        if (loudest > 0)
        {
            var rootMeanSquare = (float)Math.Sqrt(energy / _samples.Length);
            var gain = Math.Min(Math.Min(peak, 1f) / loudest, loudness / rootMeanSquare);
            for (var i = 0; i < _samples.Length; i++) _samples[i] *= gain;
        }
        return new AudioClip(name, _samples, SampleRate);
    }

    private void Mix(int index, float value)
    {
        if (_loops) index %= _samples.Length;
        else if (index >= _samples.Length) return;
        _samples[index] += value;
    }
}
