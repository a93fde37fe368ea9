using Isle.Engine.Timing;

namespace Isle.Engine.Audio;

/// <summary>
/// Mixes every sounding clip into one mono signal that never clips. Voices are summed in floating
/// point per <see cref="AudioBus"/>; the music sinks a few decibels under a dense crowd of effects
/// and the effects under signals; the sum goes through a master gain that leaves headroom and a
/// limiter that holds every sample under <see cref="MixerSettings.Ceiling"/>.
/// <para>
/// A crowd of one clip is kept in hand: copies started in the same frame (<see cref="EndFrame"/>
/// closes a frame) merge into one voice a little louder than one; a copy of a clip that already
/// sounds starts a few milliseconds late, drawn from the mixer's random source; and at most
/// <see cref="MixerSettings.MaxCopiesPerClip"/> copies of a clip sound at once, the oldest making way.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Samples over which the ducking measures loudness and moves.</summary>
    private const int BlockLength = 64;

    private static readonly int BusCount = Enum.GetValues<AudioBus>().Length;

    private readonly List<MixerVoice> _voices = new();
    private readonly IRandomSource _random;
    private readonly float[][] _buses;
    private readonly float _duckAttack;
    private readonly float _duckRelease;
    private readonly float _limiterRelease;
    private long _frame;
    private float _crowdLevel;
    private float _signalLevel;
    private float _musicGain = 1f;
    private float _effectsGain = 1f;
    private float _limiterGain = 1f;

    public AudioMixer(MixerSettings settings, IRandomSource random)
    {
        Settings = settings;
        _random = random;
        _buses = Enumerable.Range(0, BusCount).Select(_ => new float[BlockLength]).ToArray();
        var blockSeconds = (float)BlockLength / settings.SampleRate;
        _duckAttack = Smoothing(blockSeconds, settings.DuckAttackSeconds);
        _duckRelease = Smoothing(blockSeconds, settings.DuckReleaseSeconds);
        _limiterRelease = Smoothing(1f / settings.SampleRate, settings.LimiterReleaseSeconds);
    }

    public MixerSettings Settings { get; }

    /// <summary>Voices sounding or fading out; merged copies count once.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Starts <paramref name="clip"/>; copies of it started in this frame merge into one voice.</summary>
    public IAudioVoice Start(AudioClip clip, AudioBus bus, bool loop, float volume)
    {
        var live = _voices.FindAll(v => ReferenceEquals(v.Clip, clip) && !v.IsLeaving);
        var sameFrame = live.Find(v => v.StartFrame == _frame && v.Bus == bus && v.Loop == loop);
        if (sameFrame != null) return sameFrame.Join(volume);
        for (var i = 0; i <= live.Count - Settings.MaxCopiesPerClip; i++) live[i].Release(Settings.DeclickSeconds);
        var delay = live.Count > 0 ? (int)(_random.Range(0f, Settings.VolleyJitterSeconds) * Settings.SampleRate) : 0;
        var voice = new MixerVoice(this, clip, bus, loop, _frame, delay, FadeIn(bus, loop));
        _voices.Add(voice);
        return voice.Join(volume);
    }

    /// <summary>
    /// A looping voice fades in over a few milliseconds, as it may start in the middle of a sound.
    /// New music fades in for as long as the music it follows still fades out: the two together
    /// never sound louder than either, so a change of piece is a smooth cross-fade.
    /// </summary>
    private float FadeIn(AudioBus bus, bool loop)
    {
        var fadeIn = loop ? Settings.DeclickSeconds : 0f;
        if (bus != AudioBus.Music) return fadeIn;
        foreach (var voice in _voices)
            if (voice.Bus == AudioBus.Music) fadeIn = Math.Max(fadeIn, voice.FadeOutLeft);
        return fadeIn;
    }

    /// <summary>The game's frame is over: copies started from now on no longer merge with the ones before.</summary>
    public void EndFrame() => _frame++;

    /// <summary>
    /// Writes the next <paramref name="mix"/>.Length samples of the mix. When <paramref name="stems"/>
    /// is not empty it receives the same stretch bus by bus (one interleaved channel per
    /// <see cref="AudioBus"/>, as heard in the mix), so the balance of the parts can be measured.
    /// </summary>
    public void Render(Span<float> mix, Span<float> stems = default)
    {
        if (!stems.IsEmpty && stems.Length != mix.Length * BusCount)
            throw new ArgumentException($"stems need {BusCount} samples for each sample of the mix", nameof(stems));
        for (var done = 0; done < mix.Length; done += BlockLength)
        {
            var length = Math.Min(BlockLength, mix.Length - done);
            RenderBlock(mix.Slice(done, length), stems.IsEmpty ? stems : stems.Slice(done * BusCount, length * BusCount));
        }
        _voices.RemoveAll(v => v.IsFinished);
    }

    private void RenderBlock(Span<float> mix, Span<float> stems)
    {
        foreach (var bus in _buses) Array.Clear(bus);
        foreach (var voice in _voices) voice.MixInto(_buses[(int)voice.Bus].AsSpan(0, mix.Length));
        var music = _buses[(int)AudioBus.Music];
        var effects = _buses[(int)AudioBus.Effects];
        var signals = _buses[(int)AudioBus.Signals];
        var musicFrom = _musicGain;
        var effectsFrom = _effectsGain;
        FollowLoudness(effects, signals, mix.Length);
        for (var i = 0; i < mix.Length; i++)
        {
            // The ducking glides across the block, so its steps never click.
            var along = (i + 1f) / mix.Length;
            var musicPart = music[i] * (musicFrom + (_musicGain - musicFrom) * along) * Settings.MasterGain;
            var effectsPart = effects[i] * (effectsFrom + (_effectsGain - effectsFrom) * along) * Settings.MasterGain;
            var signalsPart = signals[i] * Settings.MasterGain;
            var gain = Limit(musicPart + effectsPart + signalsPart);
            // The limiter's gain already holds the sum under the ceiling; the clamp only takes off rounding.
            mix[i] = Math.Clamp((musicPart + effectsPart + signalsPart) * gain, -Settings.Ceiling, Settings.Ceiling);
            if (stems.IsEmpty) continue;
            stems[i * BusCount + (int)AudioBus.Music] = musicPart * gain;
            stems[i * BusCount + (int)AudioBus.Effects] = effectsPart * gain;
            stems[i * BusCount + (int)AudioBus.Signals] = signalsPart * gain;
        }
    }

    /// <summary>Follows the loudness of the effects with the signals, and of the signals alone, and sets the ducking from them.</summary>
    private void FollowLoudness(float[] effects, float[] signals, int length)
    {
        var crowd = 0f;
        var signal = 0f;
        for (var i = 0; i < length; i++)
        {
            crowd += (effects[i] + signals[i]) * (effects[i] + signals[i]);
            signal += signals[i] * signals[i];
        }
        _crowdLevel = Follow(_crowdLevel, MathF.Sqrt(crowd / length));
        _signalLevel = Follow(_signalLevel, MathF.Sqrt(signal / length));
        _musicGain = Duck(_crowdLevel, Settings.MusicDuckDecibels);
        _effectsGain = Duck(_signalLevel, Settings.EffectsDuckDecibels);
    }

    private float Follow(float level, float measured) =>
        level + (measured - level) * (measured > level ? _duckAttack : _duckRelease);

    private float Duck(float level, float decibels) =>
        MathF.Pow(10f, -decibels * Math.Min(1f, level / Settings.DuckFullLevel) / 20f);

    /// <summary>The limiter's gain for this sample: down at once to keep it under the ceiling, back up slowly.</summary>
    private float Limit(float sample)
    {
        var loudness = MathF.Abs(sample);
        if (loudness * _limiterGain > Settings.Ceiling) _limiterGain = Settings.Ceiling / loudness;
        var gain = _limiterGain;
        _limiterGain += (1f - _limiterGain) * _limiterRelease;
        return gain;
    }

    /// <summary>The share of the way to a new value a one-pole follower moves in <paramref name="step"/> seconds, for a time constant.</summary>
    private static float Smoothing(float step, float timeConstant) =>
        timeConstant <= 0 ? 1f : 1f - MathF.Exp(-step / timeConstant);
}
