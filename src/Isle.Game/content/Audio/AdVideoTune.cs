/*
 * Builds the loop in one pass: a square-wave melody and a triangle bass go into one looping track,
 * which then becomes the clip.
 */
using Isle.Engine.Audio;

namespace Isle.Game.Content;

/// <summary>The rewarded video's own tune: a bright, bouncing two-bar loop unlike the game's music.</summary>
internal static class AdVideoTune
{
    private const float Beat = 0.2f;

    public static AudioClip Make()
    {
        string[] melody = ["C5", "E5", "G5", "E5", "A5", "G5", "E5", "D5", "C5", "E5", "G5", "C6", "B5", "G5", "D5", "G4"];
        string[] bass = ["C3", "C3", "A2", "A2", "F2", "F2", "G2", "G2"];
        var track = new SampleTrack(melody.Length * Beat, loops: true);
        for (var k = 0; k < melody.Length; k++)
            track.AddTone(k * Beat, Beat * 0.6f, melody[k], 0.3f, Waveform.Square, Envelope.Staccato with { Sustain = 0.6f });
        // Each bass note takes two beats, so eight of them fill the same 3.2 seconds as sixteen
        // melody notes; change both lists together.
        for (var k = 0; k < bass.Length; k++)
            track.AddTone(k * Beat * 2, Beat * 1.6f, bass[k], 0.35f, Waveform.Triangle, Envelope.Pluck);
        return track.ToClip("RewardVideo", 0.16f, 0.8f);
    }
}
