/*
 * Starts 40 looping tones on one mixer and times a frame-sized render, first into the mix alone
 * and then with a second buffer for its parts; the printed ratio compares the two medians.
 */
using Isle.Engine.Audio;
using Isle.Engine.Timing;

namespace Isle.Benchmarks;

/// <summary>The cost of the sound mix: one frame's worth of a crowded battle, with and without its parts kept apart.</summary>
internal static class AudioBenchmarks
{
    private const int Voices = 40;

    public static void Run()
    {
        var mixer = new AudioMixer(new MixerSettings(), new SeededRandom(1));
        // Pitches run from 110 to 1007 Hz (110 + 23 × 39), dealt in turn to bus values 0, 1 and 2.
        // The clips last one second, so looping keeps them sounding through all 16,000 renders.
        for (var k = 0; k < Voices; k++) mixer.Start(Tone(110f + 23f * k), (AudioBus)(k % 3), loop: true, volume: 0.5f);
        var frame = new float[mixer.Settings.SampleRate / 60];
        var stems = new float[frame.Length * 3];
        var mixOnly = Measure.PerCall(() => mixer.Render(frame), warmUp: 3_000, timed: 5_000);
        var withStems = Measure.PerCall(() => mixer.Render(frame, stems), warmUp: 3_000, timed: 5_000);
        Console.WriteLine($"audio mix of {Voices} voices per 1/60 s frame (min / median / max): {mixOnly.Us}, {withStems.Us} with its parts recorded ({withStems.Times(mixOnly):F2}x)");
    }

    private static AudioClip Tone(float hz)
    {
        var samples = new float[22050];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(2 * MathF.PI * hz * i / 22050);
        return new AudioClip($"tone {hz}", samples, 22050);
    }
}
