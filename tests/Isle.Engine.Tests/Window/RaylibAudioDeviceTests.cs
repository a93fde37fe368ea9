/*
 * Checks the Raylib audio device with or without a sound card: the log must fit the case at hand,
 * and in both a source must play its clip and stop by itself as frames pass.
 */
using Isle.Engine.Audio;
using Isle.Engine.Audio.Raylib;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Window;

public sealed class RaylibAudioDeviceTests : EngineTest
{
    [Fact]
    public void Sources_keep_time_on_the_sound_card_and_without_one_the_device_says_so_in_one_line()
    {
        var linesBefore = Runtime.Log.RecentLines.Count;
        using var device = new RaylibAudioDevice(new AudioMixer(new MixerSettings(), Runtime.SoundRandom));
        Runtime.InstallAudio(device);
        var newLines = Runtime.Log.RecentLines.Skip(linesBefore).ToList();
        if (device.IsReady) Assert.Empty(newLines);
        else Assert.Single(newLines, line => line.Contains("no sound device"));

        var source = new GameObject("speaker").AddComponent<AudioSource>();
        // 2205 samples at 22050 a second last 0.1 s, which must end between the third and the
        // seventh frame.
        source.Clip = new AudioClip("hush", new float[2205], 22050);
        source.Play();
        Frames(3);
        Assert.True(source.IsPlaying);
        Frames(4);
        Assert.False(source.IsPlaying);
    }
}
