namespace Isle.Game.Content;

/// <summary>
/// How a note's loudness moves: it rises over <see cref="Attack"/> seconds, falls over
/// <see cref="Decay"/> to the <see cref="Sustain"/> level while held, then fades out over
/// <see cref="Release"/> seconds once let go.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked string or a struck bell: quick rise, falling away while held.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.25f, 0.35f, 0.12f);

    /// <summary>A soft held chord.</summary>
    public static readonly Envelope Pad = new(0.12f, 0.3f, 0.75f, 0.35f);

    /// <summary>A short staccato note.</summary>
    public static readonly Envelope Staccato = new(0.004f, 0.06f, 0.5f, 0.05f);

    /// <summary>A hit that dies away over its whole length.</summary>
    public static Envelope Strike(float seconds) => new(0.002f, seconds, 0f, 0.01f);

    /// <summary>Loudness (0 to 1) at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0) return 0;
        if (t < held) return WhileHeld(t);
        if (Release <= 0) return 0;
        var fade = 1 - (t - held) / Release;
        return fade <= 0 ? 0 : WhileHeld(held) * fade;
    }

    private float WhileHeld(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}
