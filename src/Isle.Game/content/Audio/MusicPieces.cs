/*
 * Writes each piece of music as text and renders it to a clip. Make picks the theme for a BGM
 * member; the theme fills a new Score with melody, bass, chords and drums, and hands back its
 * track for Make to convert. Every bar is eight symbols long, and the pitched parts each cover
 * sixteen bars. The parts are written separately but share one harmony, so a chord changed in one
 * must be changed in the same bar of the others.
 */
using Isle.Engine.Audio;
using Tessaly;

namespace Isle.Game.Content;

/// <summary>
/// The game's three music loops, sixteen bars each: a four-bar phrase, its answer, a middle part
/// on other chords and its answer, with a drum fill closing every phrase.
/// </summary>
internal static class MusicPieces
{
    /// <summary>
    /// All three themes go through ToClip with these same two values, so a change here alters the
    /// whole set.
    /// </summary>
    private const float Loudness = 0.15f;
    private const float Peak = 0.8f;

    /// <summary>
    /// AudioContent runs this on worker threads, one task for each BGM member, and each call works
    /// in its own Score. A member without a case here throws inside its task, so the error only
    /// surfaces when that clip is loaded and the task's result is read.
    /// </summary>
    public static AudioClip Make(BGM bgm) => (bgm switch
    {
        BGM.BGM_main => MenuTheme(),
        BGM.BGM_game => StageTheme(),
        BGM.BGM_BOSS => BossTheme(),
        _ => throw new ArgumentOutOfRangeException(nameof(bgm), bgm, "no music is written for this member"),
    }).ToClip(bgm.ToString(), Loudness, Peak);

    /// <summary>Bright and bouncy, in C major; the middle part turns to F, G, E minor and A minor.</summary>
    private static SampleTrack MenuTheme()
    {
        var score = new Score(beatsPerMinute: 112, bars: 16);
        // One string holds a four-bar phrase, with | between bars. The second string repeats the
        // first until the end of its third bar, then closes differently.
        score.Line(Waveform.Triangle, 0.34f, Envelope.Pluck,
            "E5 - G5 - C6 - B5 A5 | A5 - G5 E5 C5 - E5 - | F5 - A5 - C6 - A5 G5 | G5 - F5 D5 B4 - D5 -",
            "E5 - G5 - C6 - B5 A5 | A5 - G5 E5 C5 - E5 - | F5 - A5 - C6 - D6 E6 | D6 - B5 - G5 - - .",
            "A5 - - G5 F5 - E5 F5 | G5 - - F5 E5 - D5 E5 | E5 - - D5 C5 - B4 C5 | A4 - C5 - E5 - - .",
            "A5 - - G5 F5 - E5 F5 | G5 - - A5 B5 - C6 D6 | E6 - D6 C6 B5 - G5 - | C6 - - - - - . .");
        const string c = "C3 . G3 . C3 . G2 .", am = "A2 . E3 . A2 . E3 .", f = "F2 . C3 . F2 . C3 .", g = "G2 . D3 . G2 . B2 .", em = "E2 . B2 . E2 . B2 .";
        // Here one argument is one bar: eight for the phrase and its answer, eight for the middle
        // part. The last bar is written out because it must come to rest on C.
        score.Line(Waveform.Triangle, 0.3f, Envelope.Pluck,
            c, am, f, g, c, am, f, g, f, g, em, am, f, g, c, "C3 . G2 . C3 - - .");
        string[] chords = ["C4 E4 G4", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4"];
        string[] middle = ["F3 A3 C4", "G3 B3 D4", "E3 G3 B3", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4", "C4 E4 G4", "C4 E4 G4"];
        // Four chords played twice plus eight middle chords make sixteen, one a bar, following the
        // bass roots.
        score.Chords([.. chords, .. chords, .. middle], Waveform.Sine, 0.07f);
        // Four patterns match the four bars of a phrase; the busier fourth is the fill.
        score.Drums(Drum.Kick, 0.35f, "x...x...", "x...x...", "x...x...", "x...x.x.");
        score.Drums(Drum.Snare, 0.12f, "..x...x.", "..x...x.", "..x...x.", "..x.x.xx");
        score.Drums(Drum.HiHat, 0.05f,
            ".x.x.x.x", ".x.x.x.x", ".x.x.x.x", ".x.x.x.x", ".x.x.x.x", ".x.x.x.x", ".x.x.x.x", ".x.x.x.x",
            "xx.xxx.x", "xx.xxx.x", "xx.xxx.x", "xx.xxx.x", "xx.xxx.x", "xx.xxx.x", "xx.xxx.x", "x.x.....");
        return score.Track;
    }

    /// <summary>Calm and flowing, in F major, over a gentle arpeggio; the middle part climbs from G minor.</summary>
    private static SampleTrack StageTheme()
    {
        var score = new Score(beatsPerMinute: 92, bars: 16);
        // Pad normally takes 0.12 s to rise; 0.03 s lets the shorter melody notes speak in time.
        score.Line(Waveform.Sine, 0.3f, Envelope.Pad with { Attack = 0.03f },
            "A5 - - G5 A5 - C6 - | D6 - C6 - A5 - F5 - | F5 - - D5 F5 - A5 - | G5 - - - E5 - - .",
            "A5 - - G5 A5 - C6 - | D6 - C6 - A5 - F5 - | F5 - - D5 F5 - A5 - | G5 - E5 - F5 - - .",
            "D5 - F5 - Bb5 - A5 G5 | C6 - - A5 E5 - - . | D5 - F5 - A5 - G5 F5 | E5 - G5 - C6 - Bb5 -",
            "D5 - F5 - Bb5 - A5 G5 | C6 - - A5 E5 - - . | F5 - A5 - D6 - C6 A5 | G5 - - - - - . .");
        const string fMaj7 = "F4 A4 C5 E5 C5 A4 F4 A4", dm7 = "D4 F4 A4 C5 A4 F4 D4 F4", bbMaj7 = "Bb3 D4 F4 A4 F4 D4 Bb3 D4",
            c7 = "C4 E4 G4 Bb4 G4 E4 C4 E4", gm7 = "G3 Bb3 D4 F4 D4 Bb3 G3 Bb3", am7 = "A3 C4 E4 G4 E4 C4 A3 C4";
        score.Line(Waveform.Triangle, 0.12f, Envelope.Pluck,
            fMaj7, dm7, bbMaj7, c7, fMaj7, dm7, bbMaj7, c7, gm7, am7, bbMaj7, c7, gm7, am7, dm7, c7);
        const string f = "F2 - - - - - C3 -", d = "D2 - - - - - A2 -", bb = "Bb1 - - - - - F2 -", c = "C2 - - - - - G2 -",
            g = "G1 - - - - - D2 -", a = "A1 - - - - - E2 -";
        // The roots follow the arpeggio bar by bar. The last bar ends on E2, a semitone below the
        // F2 that opens the loop again.
        score.Line(Waveform.Sine, 0.35f, Envelope.Pad with { Attack = 0.02f },
            f, d, bb, c, f, d, bb, c, g, a, bb, c, g, a, d, "C2 - - - G2 - E2 -");
        string[] chords = ["F3 A3 C4 E4", "D3 F3 A3 C4", "Bb2 D3 F3 A3", "C3 E3 G3"];
        string[] middle = ["G2 Bb2 D3 F3", "A2 C3 E3 G3", "Bb2 D3 F3 A3", "C3 E3 G3 Bb3", "G2 Bb2 D3 F3", "A2 C3 E3 G3", "D3 F3 A3 C4", "C3 E3 G3"];
        score.Chords([.. chords, .. chords, .. middle], Waveform.Sine, 0.04f);
        score.Drums(Drum.HiHat, 0.025f, ".x.x.x.x", ".x.x.x.x", ".x.x.x.x", ".x.xxx.x");
        // Written out for all sixteen bars because the kick stays silent for seven, gives a single
        // pickup in the eighth and only then plays through the middle part.
        score.Drums(Drum.Kick, 0.15f,
            "........", "........", "........", "........", "........", "........", "........", "......x.",
            "x.......", "x.......", "x.......", "x...x...", "x.......", "x.......", "x.......", "x..x..x.");
        return score.Track;
    }

    /// <summary>Driving and tense, in A minor, with pounding octave bass; the middle part rises through F and G.</summary>
    private static SampleTrack BossTheme()
    {
        var score = new Score(beatsPerMinute: 144, bars: 16);
        score.Line(Waveform.Square, 0.16f, Envelope.Staccato with { Sustain = 0.7f },
            "A4 - C5 - E5 - D5 C5 | F5 - E5 - C5 - A4 - | D5 - F5 - A5 - G5 F5 | G#5 - E5 - B4 - G#4 -",
            "A4 - C5 - E5 - D5 C5 | F5 - E5 - C5 - A4 - | D5 - F5 - A5 - B5 C6 | B5 - G#5 - E5 - - .",
            "C6 - B5 A5 G5 - E5 - | D5 - E5 F5 G5 - B5 - | C6 - B5 A5 E5 - A5 - | G#5 - B5 - E6 - - .",
            "C6 - B5 A5 G5 - E5 - | D5 - E5 F5 G5 - B5 - | A5 - E5 - C5 - E5 - | G#5 - - - B5 - - .");
        // Spells one bar of eight notes, with the high note third and seventh: A2 A2 A3 A2 A2 A2
        // A3 A2.
        static string Pound(string low, string high) => $"{low} {low} {high} {low} {low} {low} {high} {low}";
        string a = Pound("A2", "A3"), f = Pound("F2", "F3"), d = Pound("D2", "D3"), e = Pound("E2", "E3"), g = Pound("G2", "G3");
        score.Line(Waveform.Saw, 0.2f, Envelope.Staccato, a, f, d, e, a, f, d, e, f, g, a, e, f, g, a, e);
        string[] chords = ["A3 C4 E4", "F3 A3 C4", "D3 F3 A3", "E3 G#3 B3"];
        string[] middle = ["F3 A3 C4", "G3 B3 D4", "A3 C4 E4", "E3 G#3 B3"];
        // The middle chords are only four bars long, so they are added twice to reach sixteen.
        score.Chords([.. chords, .. chords, .. middle, .. middle], Waveform.Saw, 0.03f);
        score.Drums(Drum.Kick, 0.5f, "x...x.x.", "x...x.x.", "x...x.x.", "x.x.x.xx");
        score.Drums(Drum.Snare, 0.3f, "..x...x.", "..x...x.", "..x...x.", "..x.xxxx");
        score.Drums(Drum.HiHat, 0.06f, "xxxxxxxx");
        return score.Track;
    }
}
