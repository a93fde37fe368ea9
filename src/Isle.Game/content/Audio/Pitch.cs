namespace Isle.Game.Content;

/// <summary>Note names ("A4", "C#5", "Bb2") to frequencies, in equal temperament with A4 at 440 Hz.</summary>
internal static class Pitch
{
    private static readonly int[] SemitonesFromC = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hz(string note)
    {
        var semitone = SemitonesFromC[char.ToUpperInvariant(note[0]) - 'A'];
        var i = 1;
        for (; i < note.Length && note[i] is '#' or 'b'; i++) semitone += note[i] == '#' ? 1 : -1;
        var octave = int.Parse(note.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        var midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
