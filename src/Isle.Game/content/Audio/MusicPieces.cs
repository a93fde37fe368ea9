using Isle.Engine.Audio;
using Tessaly;

namespace Isle.Game.Content;

/// <summary>The game's three music loops, four bars each.</summary>
internal static class MusicPieces
{
    private const float Loudness = 0.13f;
    private const float Peak = 0.8f;

    public static AudioClip Make(BGM bgm) => (bgm switch
    {
        BGM.BGM_main => MenuTheme(),
        BGM.BGM_game => StageTheme(),
        BGM.BGM_BOSS => BossTheme(),
        _ => throw new ArgumentOutOfRangeException(nameof(bgm), bgm, "no music is written for this member"),
    }).ToClip(bgm.ToString(), Loudness, Peak);

    /// <summary>Bright and bouncy, in C major: C, A minor, F, G.</summary>
    private static SampleTrack MenuTheme()
    {
        var score = new Score(beatsPerMinute: 112, bars: 4);
        score.Line("E5 - G5 - C6 - B5 A5 | A5 - G5 E5 C5 - E5 - | F5 - A5 - C6 - A5 G5 | G5 - F5 D5 B4 - D5 -",
            Waveform.Triangle, 0.34f, Envelope.Pluck);
        score.Line("C3 . G3 . C3 . G2 . | A2 . E3 . A2 . E3 . | F2 . C3 . F2 . C3 . | G2 . D3 . G2 . B2 .",
            Waveform.Triangle, 0.3f, Envelope.Pluck);
        score.Chords(["C4 E4 G4", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4"], Waveform.Sine, 0.07f);
        score.Drums(Drum.Kick, "x...x...", 0.35f);
        score.Drums(Drum.Snare, "..x...x.", 0.12f);
        score.Drums(Drum.HiHat, ".x.x.x.x", 0.05f);
        return score.Track;
    }

    /// <summary>Calm and flowing, in F major: F maj7, D minor 7, B♭ maj7, C, over a gentle arpeggio.</summary>
    private static SampleTrack StageTheme()
    {
        var score = new Score(beatsPerMinute: 92, bars: 4);
        score.Line("A5 - - G5 A5 - C6 - | D6 - C6 - A5 - F5 - | F5 - - D5 F5 - A5 - | G5 - - - E5 - - .",
            Waveform.Sine, 0.3f, Envelope.Pad with { Attack = 0.03f });
        score.Line("F4 A4 C5 E5 C5 A4 F4 A4 | D4 F4 A4 C5 A4 F4 D4 F4 | Bb3 D4 F4 A4 F4 D4 Bb3 D4 | C4 E4 G4 Bb4 G4 E4 C4 E4",
            Waveform.Triangle, 0.12f, Envelope.Pluck);
        score.Line("F2 - - - - - C3 - | D2 - - - - - A2 - | Bb1 - - - - - F2 - | C2 - - - - - G2 -",
            Waveform.Sine, 0.35f, Envelope.Pad with { Attack = 0.02f });
        score.Chords(["F3 A3 C4 E4", "D3 F3 A3 C4", "Bb2 D3 F3 A3", "C3 E3 G3"], Waveform.Sine, 0.04f);
        score.Drums(Drum.HiHat, ".x.x.x.x", 0.025f);
        return score.Track;
    }

    /// <summary>Driving and tense, in A minor: A minor, F, D minor, E, with pounding octave bass.</summary>
    private static SampleTrack BossTheme()
    {
        var score = new Score(beatsPerMinute: 144, bars: 4);
        score.Line("A4 - C5 - E5 - D5 C5 | F5 - E5 - C5 - A4 - | D5 - F5 - A5 - G5 F5 | G#5 - E5 - B4 - G#4 -",
            Waveform.Square, 0.16f, Envelope.Staccato with { Sustain = 0.7f });
        score.Line("A2 A2 A3 A2 A2 A2 A3 A2 | F2 F2 F3 F2 F2 F2 F3 F2 | D2 D2 D3 D2 D2 D2 D3 D2 | E2 E2 E3 E2 E2 E2 E3 E2",
            Waveform.Saw, 0.2f, Envelope.Staccato);
        score.Chords(["A3 C4 E4", "F3 A3 C4", "D3 F3 A3", "E3 G#3 B3"], Waveform.Saw, 0.03f);
        score.Drums(Drum.Kick, "x...x.x.", 0.5f);
        score.Drums(Drum.Snare, "..x...x.", 0.3f);
        score.Drums(Drum.HiHat, "xxxxxxxx", 0.06f);
        return score.Track;
    }
}
