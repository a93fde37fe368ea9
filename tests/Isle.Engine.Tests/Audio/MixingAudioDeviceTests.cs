/*
 * Runs the real path from scene to file: audio sources play through a mixing device whose recorder
 * writes the mix and a second file with one channel per bus. After sixty frames both files are
 * read back and compared sample by sample. ReadWav checks the parts of the header it depends on
 * and turns the 16-bit samples into floats.
 */
using Isle.Engine.Audio;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Audio;

public sealed class MixingAudioDeviceTests : EngineTest
{
    [Fact]
    public void A_recorded_run_holds_one_second_of_mix_per_sixty_frames_and_its_stems_add_up_to_it()
    {
        var path = Path.Combine(DataPath, "mix.wav");
        Directory.CreateDirectory(DataPath);
        var mixer = new AudioMixer(new MixerSettings(), Runtime.SoundRandom);
        // The files are read after this block, once the device has been disposed.
        using (var device = new MixingAudioDevice(mixer, new WavMixRecorder(path, mixer.Settings.SampleRate)))
        {
            Runtime.InstallAudio(device);
            var music = new GameObject("music").AddComponent<AudioSource>();
            music.Bus = AudioBus.Music;
            music.Clip = MixClips.Sine(220f, 0.5f, 0.5f);
            music.Loop = true;
            music.Play();
            var shot = new GameObject("shot").AddComponent<AudioSource>();
            shot.Clip = MixClips.Sine(900f, 0.2f, 0.5f);
            shot.Play();
            Frames(60);
        }

        var (mixChannels, mix) = ReadWav(path);
        var (stemChannels, stems) = ReadWav(WavMixRecorder.StemsPath(path));
        Assert.Equal(1, mixChannels);
        Assert.Equal(Enum.GetValues<AudioBus>().Length, stemChannels);
        // Sixty frames of 22050 / 60 = 367.5 samples must give exactly 22050. Dropping the half
        // sample each frame would leave 22020.
        Assert.Equal(MixClips.Rate, mix.Length);
        Assert.Equal(mix.Length * stemChannels, stems.Length);
        Assert.True(MixClips.Peak(mix) > 0.2f);
        // Stems are interleaved, so moment i starts at i times the channel count. The sum names
        // three channels, so a further bus would have to be added here. The tolerance, about 33
        // steps of 16 bits, leaves room for each value having been rounded separately.
        for (var i = 0; i < mix.Length; i++)
            Assert.InRange(stems[i * stemChannels] + stems[i * stemChannels + 1] + stems[i * stemChannels + 2] - mix[i], -0.001f, 0.001f);
    }

    /// <summary>
    /// Expects a plain 44-byte header: channels at byte 22, sample rate at 24, the data tag at 36
    /// and the data length at 40. A further chunk before the data would fail the tag check. The
    /// length is in bytes, hence the division by two.
    /// </summary>
    private static (int Channels, float[] Samples) ReadWav(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        reader.ReadBytes(22);
        var channels = reader.ReadInt16();
        Assert.Equal(MixClips.Rate, reader.ReadInt32());
        reader.ReadBytes(8);
        Assert.Equal("data", new string(reader.ReadChars(4)));
        var samples = new float[reader.ReadInt32() / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = reader.ReadInt16() / 32768f;
        return (channels, samples);
    }
}
