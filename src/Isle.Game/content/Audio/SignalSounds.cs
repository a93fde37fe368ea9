/*
 * Builds each signal as a fresh, one-shot SampleTrack by adding tones, glides and noise bursts at
 * times given in seconds. The tracks do not loop, so whatever sounds past the length given to the
 * constructor is dropped; that length has to cover the last start plus its held time and its
 * envelope's release. SoundEffects.Make picks the method and scales the finished mix to a set
 * loudness, so the amplitudes here settle only the balance between the layers of one sound.
 */
namespace Isle.Game.Content;

/// <summary>Alarms, jingles and chimes: the sounds that tell the player something.</summary>
internal static class SignalSounds
{
    /// <summary>Two-note motifs of the tutorial guides' steps, each its own.</summary>
    private static readonly (string First, string Second)[] GuideMotifs =
    [
        ("C5", "G5"), ("D5", "A5"), ("E5", "B5"), ("G5", "C6"), ("A5", "E6"), ("C6", "G6"),
    ];

    /// <summary>A siren: high and low tones in turn.</summary>
    public static SampleTrack Warning()
    {
        var track = new SampleTrack(1.65f);
        // The 0.17 s hold plus this 0.03 s release fills the 0.2 s between starts, so one tone
        // ends just as the next begins; the eighth ends at 1.6 s.
        var tone = Envelope.Staccato with { Sustain = 0.9f, Release = 0.03f };
        for (var k = 0; k < 8; k++)
            track.AddTone(k * 0.2f, 0.17f, k % 2 == 0 ? 880f : 660f, 0.35f, Waveform.Square, tone);
        return track;
    }

    /// <summary>
    /// Three plucked notes start 0.07 s apart but are held 0.12 s, so each overlaps the next and
    /// the run blurs into a C major chord, with a tap of noise at its start.
    /// </summary>
    public static SampleTrack CreateSoldier()
    {
        var track = new SampleTrack(0.45f);
        string[] notes = ["C5", "E5", "G5"];
        for (var k = 0; k < notes.Length; k++)
            track.AddTone(k * 0.07f, 0.12f, notes[k], 0.4f, Waveform.Triangle, Envelope.Pluck);
        track.AddNoise(0, 0.03f, 0.2f, Envelope.Strike(0.03f), 0.4f, 201);
        return track;
    }

    public static SampleTrack Complete()
    {
        var track = new SampleTrack(1.05f);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (var k = 0; k < notes.Length; k++)
            track.AddTone(k * 0.08f, 0.1f, notes[k], 0.35f, Waveform.Triangle, Envelope.Pluck);
        // The chord enters at 0.32 s, the slot a fifth note would take (4 × 0.08), and its release
        // ends at 1.02 s, just inside the track.
        foreach (var note in new[] { "C5", "E5", "G5" })
            track.AddTone(0.32f, 0.45f, note, 0.2f, Waveform.Sine, Envelope.Pad with { Attack = 0.02f, Release = 0.25f });
        return track;
    }

    /// <summary>A bright fanfare rising to a held C major chord.</summary>
    public static SampleTrack StageSuccess()
    {
        var track = new SampleTrack(1.85f);
        (float At, float Held, string Note)[] fanfare = [(0f, 0.11f, "G4"), (0.12f, 0.11f, "C5"), (0.24f, 0.11f, "E5"), (0.36f, 0.26f, "G5"), (0.64f, 0.11f, "E5")];
        foreach (var (at, held, note) in fanfare)
        {
            track.AddTone(at, held, note, 0.22f, Waveform.Square, Envelope.Staccato with { Sustain = 0.8f });
            track.AddTone(at, held, note, 0.2f, Waveform.Triangle, Envelope.Staccato with { Sustain = 0.8f });
        }
        // Starts just after the last fanfare note is let go (0.64 + 0.11 = 0.75 s) and fades out
        // at 0.76 + 0.7 + 0.35 = 1.81 s; a longer hold or release needs a longer track.
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
            track.AddTone(0.76f, 0.7f, note, 0.16f, Waveform.Triangle, Envelope.Pad with { Attack = 0.02f, Release = 0.35f });
        return track;
    }

    /// <summary>A falling minor line that sags at its end.</summary>
    public static SampleTrack StageFail()
    {
        var track = new SampleTrack(1.85f);
        string[] notes = ["G4", "Eb4", "C4"];
        for (var k = 0; k < notes.Length; k++)
            track.AddTone(k * 0.3f, 0.26f, notes[k], 0.4f, Waveform.Triangle, Envelope.Pluck with { Sustain = 0.6f });
        track.AddGlide(0.9f, 0.6f, Pitch.Hz("B3"), Pitch.Hz("G3"), 0.35f, Waveform.Triangle, new Envelope(0.01f, 0.6f, 0.3f, 0.3f));
        // Both ends lie an octave below the glide above, and as glides move evenly in octaves, the
        // two stay an octave apart all the way down.
        track.AddGlide(0.9f, 0.6f, Pitch.Hz("B2"), Pitch.Hz("G2"), 0.15f, Waveform.Saw, new Envelope(0.01f, 0.6f, 0.3f, 0.3f));
        return track;
    }

    /// <summary>A fast sparkling run up two octaves and a chord.</summary>
    public static SampleTrack UserLevelUp()
    {
        var track = new SampleTrack(1.15f);
        string[] run = ["C5", "E5", "G5", "C6", "E6", "G6"];
        for (var k = 0; k < run.Length; k++)
        {
            track.AddTone(k * 0.06f, 0.08f, run[k], 0.3f, Waveform.Sine, Envelope.Pluck);
            track.AddTone(k * 0.06f, 0.05f, Pitch.Hz(run[k]) * 2, 0.08f, Waveform.Triangle, Envelope.Strike(0.05f));
        }
        foreach (var note in new[] { "C5", "G5", "E6" })
            track.AddTone(0.4f, 0.4f, note, 0.22f, Waveform.Triangle, Envelope.Pad with { Attack = 0.01f, Release = 0.3f });
        return track;
    }

    /// <summary>A swelling rise capped by a bell.</summary>
    public static SampleTrack HeroLevelUp()
    {
        var track = new SampleTrack(1.05f);
        // Halfway through, the pitch is about 520 Hz (300 × √3), not 600, because the slide is
        // even in octaves; it nears 900 Hz at 0.35 s, where the bell enters on A5 at 880 Hz.
        track.AddGlide(0, 0.35f, 300f, 900f, 0.3f, Waveform.Triangle, new Envelope(0.05f, 0.3f, 0.8f, 0.05f));
        foreach (var (note, level) in new[] { ("A5", 0.35f), ("E6", 0.2f), ("A6", 0.1f) })
            track.AddTone(0.35f, 0.3f, note, level, Waveform.Sine, Envelope.Pluck with { Decay = 0.5f, Sustain = 0.2f, Release = 0.35f });
        return track;
    }

    /// <summary>A soft, rising shimmer.</summary>
    public static SampleTrack HealthCure()
    {
        var track = new SampleTrack(0.95f);
        string[] notes = ["E5", "G#5", "B5", "E6"];
        for (var k = 0; k < notes.Length; k++)
            track.AddTone(k * 0.1f, 0.3f, notes[k], 0.22f, Waveform.Sine, new Envelope(0.05f, 0.2f, 0.6f, 0.25f));
        return track;
    }

    /// <summary>A two-note bell for step <paramref name="index"/> (0 to 5) of a tutorial guide.</summary>
    public static SampleTrack GuideChime(int index)
    {
        // An index outside 0 to 5 throws here, so a further guide step needs a motif in the table
        // as well as a case in SoundEffects.Make.
        var (first, second) = GuideMotifs[index];
        var track = new SampleTrack(0.55f);
        var bell = Envelope.Pluck with { Decay = 0.3f, Sustain = 0.15f, Release = 0.15f };
        foreach (var (at, note) in new[] { (0f, first), (0.12f, second) })
        {
            track.AddTone(at, 0.25f, note, 0.35f, Waveform.Sine, bell);
            track.AddTone(at, 0.12f, Pitch.Hz(note) * 2, 0.08f, Waveform.Sine, bell);
        }
        return track;
    }

    /// <summary>A short, soft click.</summary>
    public static SampleTrack ButtonClick()
    {
        var track = new SampleTrack(0.08f);
        track.AddGlide(0, 0.04f, 1200f, 700f, 0.5f, Waveform.Sine, Envelope.Strike(0.04f));
        track.AddNoise(0, 0.01f, 0.2f, Envelope.Strike(0.01f), 0.3f, 301);
        return track;
    }

    /// <summary>A low double buzz falling away: the block may not land there.</summary>
    public static SampleTrack DropRefused()
    {
        var track = new SampleTrack(0.3f);
        track.AddGlide(0, 0.11f, 220f, 180f, 0.45f, Waveform.Square, Envelope.Strike(0.11f));
        // Picks up at 180 Hz, where the first buzz ended, 0.03 s after that one's hold is over, so
        // the pair reads as one fall from 220 to 140 Hz.
        track.AddGlide(0.14f, 0.13f, 180f, 140f, 0.45f, Waveform.Square, Envelope.Strike(0.13f));
        return track;
    }
}
