/*
 * Plays the game's music through a real mixer into memory and looks for jumps between neighbouring
 * samples when it changes or stops. The constructor registers the clips and installs the device
 * before anything plays; from then on each frame adds to _sink. The limit is the largest step the
 * pieces make by themselves, measured with a separate mixer.
 */
using Isle.Engine;
using Isle.Engine.Audio;
using Isle.Game.Content;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

/// <summary>What the speakers play when the music changes or stops: a fade, never a click.</summary>
public sealed class MusicChangeMixTests : GameTestBase
{
    private readonly MemorySink _sink = new();

    public MusicChangeMixTests()
    {
        AudioContent.Register();
        Runtime.InstallAudio(new MixingAudioDevice(new AudioMixer(new MixerSettings(), Runtime.SoundRandom), _sink));
    }

    [Theory]
    [InlineData(BGM.BGM_main, BGM.BGM_game)]
    [InlineData(BGM.BGM_game, BGM.BGM_main)]
    [InlineData(BGM.BGM_game, null)]
    public void A_change_or_stop_of_the_music_at_a_loud_moment_steps_no_more_than_the_music_itself(BGM first, BGM? next)
    {
        // Either piece may sound during the change, so the larger of their steps is the limit. For
        // a stop only the first piece counts.
        var largestOwnStep = new[] { first, next ?? first }.Max(LargestStepOfTheWholeLoop);
        AudioMgr.Instance.PlayBGM(first);
        // Lets the clip load and fills the sink, which must not be empty when its last sample is
        // read below.
        RunSeconds(1f);
        // Change where a cut would jump further than the music ever does.
        for (var frame = 0; frame < 600 && MathF.Abs(_sink.Mix[^1]) < 1.5f * largestOwnStep; frame++) StepFrame();
        // A cut to silence steps by the sample's own height. With a limit of 0.1 the test waits
        // for 0.15, so a cut there would be caught.
        Assert.True(MathF.Abs(_sink.Mix[^1]) >= 1.5f * largestOwnStep, "the music never got loud enough to test a change");
        var changedAt = _sink.Mix.Count;
        if (next is { } piece) AudioMgr.Instance.PlayBGM(piece);
        else AudioMgr.Instance.StopBGM();
        RunSeconds(1.5f);

        // Starts one sample early to include the step into the change: with changedAt 1000 and
        // 1500 samples in all, it takes 501 from index 999.
        var change = _sink.Mix.GetRange(changedAt - 1, _sink.Mix.Count - changedAt + 1).ToArray();
        Assert.InRange(LargestStep(change), 0f, largestOwnStep);
        // The fade must have reached exact silence within the 1.5 seconds.
        if (next == null) Assert.Equal(0f, change[^1]);
    }

    /// <summary>The largest step of a piece played alone through the same mix, over its whole loop.</summary>
    private static float LargestStepOfTheWholeLoop(BGM bgm)
    {
        var clip = Runtime.Resources.Load<AudioClip>(AudioTools.MusicFolder + bgm)!;
        var mixer = new AudioMixer(new MixerSettings(), Runtime.SoundRandom);
        mixer.Start(clip, AudioBus.Music, loop: true, volume: 1f);
        // One loop plus a tenth of a second. The first tenth is dropped below, so the start does
        // not count, and the rest still runs across the join from the loop's end to its beginning.
        var loop = new float[clip.FrameCount + mixer.Settings.SampleRate / 10];
        mixer.Render(loop);
        return LargestStep(loop.AsSpan(mixer.Settings.SampleRate / 10));
    }

    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var step = 0f;
        // Fewer than two samples give 0.
        for (var i = 1; i < samples.Length; i++) step = Math.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        return step;
    }

    private static void RunSeconds(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++) StepFrame();
    }

    private sealed class MemorySink : IMixSink
    {
        public List<float> Mix { get; } = new();

        public void Write(ReadOnlySpan<float> mix, ReadOnlySpan<float> stems) => Mix.AddRange(mix);

        public void Dispose() { }
    }
}
