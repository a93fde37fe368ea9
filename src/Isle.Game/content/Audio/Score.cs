namespace Isle.Game.Content;

/// <summary>The drums of the music, each a short synthesised hit.</summary>
internal enum Drum
{
    Kick,
    Snare,
    HiHat,
}

/// <summary>
/// Writes looping music bar by bar on a grid of eighth-note steps. A line is written as text, one
/// token per step: a note name starts a note, "-" holds the one before, "." rests; "|" between
/// bars is only for the reader. A line may be given in sections (a phrase and its answer, a
/// middle part) that follow one another.
/// </summary>
internal sealed class Score
{
    private const int StepsPerBar = 8;

    private readonly float _step;
    private readonly int _bars;

    public Score(float beatsPerMinute, int bars)
    {
        _step = 60f / beatsPerMinute / 2f;
        _bars = bars;
        Track = new SampleTrack(_step * StepsPerBar * bars, loops: true);
    }

    public SampleTrack Track { get; }

    public void Line(Waveform wave, float amplitude, Envelope envelope, params string[] sections)
    {
        var notes = string.Join(" | ", sections);
        var tokens = Tokens(notes);
        if (tokens.Length != _bars * StepsPerBar)
            throw new ArgumentException($"a line of {_bars} bars needs {_bars * StepsPerBar} steps, not {tokens.Length}: {notes}");
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".") continue;
            var length = 1;
            while (i + length < tokens.Length && tokens[i + length] == "-") length++;
            Track.AddTone(i * _step, length * _step, tokens[i], amplitude, wave, envelope);
        }
    }

    /// <summary>One chord per bar, held for the bar; each note doubled slightly sharp for a fuller sound.</summary>
    public void Chords(string[] chordPerBar, Waveform wave, float amplitude)
    {
        if (chordPerBar.Length != _bars) throw new ArgumentException($"{_bars} bars need {_bars} chords, not {chordPerBar.Length}");
        for (var bar = 0; bar < chordPerBar.Length; bar++)
            foreach (var note in chordPerBar[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var hz = Pitch.Hz(note);
                var start = bar * StepsPerBar * _step;
                var held = StepsPerBar * _step - Envelope.Pad.Release;
                Track.AddTone(start, held, hz, amplitude, wave, Envelope.Pad);
                Track.AddTone(start, held, hz * 1.004f, amplitude * 0.6f, wave, Envelope.Pad);
            }
    }

    /// <summary>
    /// A drum on every step marked "x" of one-bar patterns, taken in turn bar after bar (so four
    /// patterns whose last one is busier put a fill at the end of every four-bar phrase).
    /// </summary>
    public void Drums(Drum drum, float amplitude, params string[] barPatterns)
    {
        for (var bar = 0; bar < _bars; bar++)
        {
            var pattern = barPatterns[bar % barPatterns.Length];
            if (pattern.Length != StepsPerBar) throw new ArgumentException($"a drum bar has {StepsPerBar} steps, not {pattern.Length}: {pattern}");
            for (var step = 0; step < pattern.Length; step++)
                if (pattern[step] == 'x') Hit(drum, (bar * StepsPerBar + step) * _step, amplitude, (uint)(bar * 31 + step + 1));
        }
    }

    private void Hit(Drum drum, float at, float amplitude, uint seed)
    {
        switch (drum)
        {
            case Drum.Kick:
                Track.AddGlide(at, 0.22f, 140f, 45f, amplitude, Waveform.Sine, Envelope.Strike(0.22f));
                break;
            case Drum.Snare:
                Track.AddNoise(at, 0.14f, amplitude * 0.7f, Envelope.Strike(0.14f), 0.25f, seed);
                Track.AddTone(at, 0.08f, 190f, amplitude * 0.4f, Waveform.Triangle, Envelope.Strike(0.08f));
                break;
            default:
                Track.AddNoise(at, 0.035f, amplitude, Envelope.Strike(0.035f), 0f, seed);
                break;
        }
    }

    private static string[] Tokens(string notes) =>
        notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
}
