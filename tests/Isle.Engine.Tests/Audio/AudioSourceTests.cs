/*
 * Exercises AudioSource as a scene component: its clock, its play and pause states, and the calls
 * it makes on the voice it holds. Tests that care about timing alone run on the silent device that
 * the engine starts with. The others install a RecordingAudioDevice before calling Play and then
 * inspect the recorded voices. Time moves on through Frames, at 1/60 s a frame, so the expected
 * ends follow from frame counts against the 0.1 s blip.
 */
using Isle.Engine.Audio;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    /// <summary>A tenth of a second: six frames of 1/60 s.</summary>
    private static readonly AudioClip Blip = new("blip", new float[2205], 22050);

    /// <summary>
    /// Needs a running engine, which the base constructor provides before any test body runs. A
    /// missing clip becomes the blip, so a test for a source without a clip has to build its own.
    /// </summary>
    private static AudioSource NewSource(AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? Blip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_once_its_length_has_passed_on_the_silent_device()
    {
        Assert.False(Runtime.Audio.IsReady);
        var source = NewSource();
        source.Play();

        // Five frames are 0.083 s, still inside the 0.1 s clip. The two that follow bring it to
        // 0.117 s, past the end, where the time goes back to zero.
        Frames(5);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.08f, 0.09f);

        Frames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_turns_round()
    {
        var source = NewSource(loop: true);
        source.Play();

        Frames(40);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, Blip.Length);
        Assert.InRange(source.Time, 0.06f, 0.07f); // 40 frames = 0.667 s = six turns and 0.067 s
    }

    [Fact]
    public void Time_is_kept_in_unscaled_time_so_a_paused_game_still_hears_its_sounds_end()
    {
        // Game time stands still from here, yet eight unscaled frames make 0.133 s, enough to end
        // the blip.
        Runtime.Time.TimeScale = 0;
        var source = NewSource();
        source.Play();

        Frames(8);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_frame_in_which_a_clip_starts_does_not_count_towards_it()
    {
        var source = NewSource();
        Frames(1);
        // The starter makes Play run inside a frame's Update, not between frames as in the other
        // tests. Had that frame been counted, the time would read 1/60 s instead of 0.
        var starter = source.GameObject.AddComponent<PlayOnUpdate>();
        starter.Source = source;

        Frames(1);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Pausing_holds_the_time_and_unpausing_goes_on_from_there()
    {
        var device = new RecordingAudioDevice();
        Runtime.InstallAudio(device);
        var source = NewSource();
        source.Play();
        // Three frames use 0.05 s of the blip. The 30 paused frames would run far past its end if
        // they counted, and the four after unpausing bring the total to 0.117 s, which ends it.
        Frames(3);

        source.Pause();
        Frames(30);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.True(device.Voices[0].Paused);
        var heldAt = source.Time;

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.False(device.Voices[0].Paused);
        // Exact equality holds because no frame has run since the time was read.
        Assert.Equal(heldAt, source.Time);
        Frames(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stopping_disabling_changing_the_clip_or_destroying_release_the_voice()
    {
        var device = new RecordingAudioDevice();
        Runtime.InstallAudio(device);
        var source = NewSource(loop: true);
        // The steps share one source, so destroying it has to come last. The clip set by the third
        // step stays for the later rounds; it lasts just 4.5 ms, but the source loops and so does
        // not end by itself.
        var steps = new Action[]
        {
            () => source.Stop(),
            () => source.Enabled = false,
            () => source.Clip = new AudioClip("other", new float[100], 22050),
            () => source.GameObject.SetActive(false),
            () => GameObject.Destroy(source.GameObject),
        };
        foreach (var step in steps)
        {
            // Undoes what the previous step may have switched off, since a disabled source would
            // not start and the newest voice would then be an old, released one.
            source.Enabled = true;
            source.GameObject.SetActive(true);
            source.Play();
            var voice = device.Voices[^1];

            step();
            // A frame passes before the check, so a release that waits for the frame to run is
            // accepted as well.
            Frames(1);

            Assert.True(voice.Released);
            Assert.False(source.IsPlaying);
        }
    }

    [Fact]
    public void A_clip_that_has_run_its_length_is_let_go_to_sound_out_while_a_stop_fades_it()
    {
        var device = new RecordingAudioDevice();
        Runtime.InstallAudio(device);
        var ended = NewSource();
        var stopped = NewSource();
        ended.Play();
        stopped.Play();

        // Stopped before any frame has run, so this voice cannot have reached its end. The other
        // one passes its 0.1 s within the eight frames. Voices are listed in the order of the Play
        // calls: 0 is the ended one, 1 the stopped one.
        stopped.Stop(0.4f);
        Frames(8);

        Assert.True(device.Voices[0].PlayedOut);
        Assert.False(device.Voices[1].PlayedOut);
        Assert.Equal(0.4f, device.Voices[1].FadeSeconds);
        Assert.Equal(AudioBus.Effects, device.Voices[0].Bus);
    }

    [Fact]
    public void Without_a_clip_or_while_disabled_nothing_plays()
    {
        var device = new RecordingAudioDevice();
        Runtime.InstallAudio(device);
        var empty = new GameObject("empty").AddComponent<AudioSource>();
        empty.Play();
        var disabled = NewSource();
        disabled.Enabled = false;
        disabled.Play();

        Assert.False(empty.IsPlaying);
        Assert.False(disabled.IsPlaying);
        // An empty list shows that neither source asked the device for a voice, which the two
        // IsPlaying checks alone would not prove.
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void Volume_and_loop_reach_the_playing_voice_and_volume_stays_within_zero_and_one()
    {
        var device = new RecordingAudioDevice();
        Runtime.InstallAudio(device);
        var source = NewSource();
        source.Volume = 0.4f;
        source.Play();
        Assert.Equal(0.4f, device.Voices[0].Volume);

        // Values set during play are clamped and passed on at once, with no frame in between: 3
        // reaches the voice as 1, and −1 reads back as 0.
        source.Volume = 3f;
        Assert.Equal(1f, device.Voices[0].Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        source.Loop = true;
        Assert.True(device.Voices[0].Loop);
    }

    [Fact]
    public void A_clone_of_a_playing_source_is_not_playing_and_shares_no_voice()
    {
        var device = new RecordingAudioDevice();
        Runtime.InstallAudio(device);
        var source = NewSource(loop: true);
        source.Play();

        var copy = GameObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        // Had the clone taken over the original's voice, this Stop would release it and the checks
        // below would fail.
        copy.Stop();

        Assert.False(copy.IsPlaying);
        Assert.False(device.Voices[0].Released);
        Assert.True(source.IsPlaying);
        Assert.Same(Blip, copy.Clip);
    }

    [Fact]
    public void The_device_is_fed_once_per_frame_and_a_restart_returns_to_the_silent_device()
    {
        var device = new RecordingAudioDevice();
        Runtime.InstallAudio(device);

        Frames(3);
        Assert.Equal(3, device.Updates);

        // Starting the runtime again replaces the installed device, so a test that restarts must
        // install its own anew.
        Runtime.Start(new EngineSettings { DataPath = DataPath, LogToConsole = false });
        Assert.IsType<SilentAudioDevice>(Runtime.Audio);
    }

    /// <summary>
    /// Calls Play from within a frame. It clears its source afterwards, so later frames do not call
    /// Play again.
    /// </summary>
    private sealed class PlayOnUpdate : Behaviour
    {
        public AudioSource? Source { get; set; }

        protected internal override void Update()
        {
            Source?.Play();
            Source = null;
        }
    }
}
