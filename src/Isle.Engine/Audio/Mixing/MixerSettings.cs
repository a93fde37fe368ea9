namespace Isle.Engine.Audio;

/// <summary>How the mixer balances and protects its output.</summary>
public sealed record MixerSettings
{
    /// <summary>Frames per second of the mixed output (mono).</summary>
    public int SampleRate { get; init; } = 22050;

    /// <summary>Gain on the sum of all voices: leaves room for the usual crowd before the limiter acts.</summary>
    public float MasterGain { get; init; } = 0.6f;

    /// <summary>The loudest sample the limiter lets out (below full scale, so the output never clips).</summary>
    public float Ceiling { get; init; } = 0.89f;

    /// <summary>How quickly the limiter lets the gain back up after a peak.</summary>
    public float LimiterReleaseSeconds { get; init; } = 0.15f;

    /// <summary>At most this many copies of one clip sound at once; a further one takes the place of the oldest.</summary>
    public int MaxCopiesPerClip { get; init; } = 3;

    /// <summary>A copy of a clip that already sounds starts up to this late, so a volley spreads out instead of striking as one.</summary>
    public float VolleyJitterSeconds { get; init; } = 0.03f;

    /// <summary>The shortest fade of a voice that stops, pauses or is replaced: long enough not to click.</summary>
    public float DeclickSeconds { get; init; } = 0.006f;

    /// <summary>How far the music sinks under a dense crowd of effects.</summary>
    public float MusicDuckDecibels { get; init; } = 3f;

    /// <summary>How far effects sink while a signal sounds.</summary>
    public float EffectsDuckDecibels { get; init; } = 6f;

    /// <summary>Loudness (root mean square, before the master gain) at which a bus ducks the ones under it fully.</summary>
    public float DuckFullLevel { get; init; } = 0.2f;

    /// <summary>How quickly the ducking follows the loudness: down fast, back up slowly.</summary>
    public float DuckAttackSeconds { get; init; } = 0.05f;

    public float DuckReleaseSeconds { get; init; } = 0.5f;
}
