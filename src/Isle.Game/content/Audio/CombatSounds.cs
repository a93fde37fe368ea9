namespace Isle.Game.Content;

/// <summary>Hits, shots and crashes of the battles and islands.</summary>
internal static class CombatSounds
{
    public static SampleTrack BossIslandBreak()
    {
        var track = new SampleTrack(1.4f);
        track.AddNoise(0, 1.3f, 0.9f, Envelope.Strike(1.3f), 0.92f, 11);
        track.AddGlide(0, 1.2f, 90f, 32f, 0.6f, Waveform.Sine, Envelope.Strike(1.2f));
        foreach (var (at, seed) in new[] { (0f, 12u), (0.13f, 13u), (0.31f, 14u), (0.52f, 15u) })
            track.AddNoise(at, 0.08f, 0.45f, Envelope.Strike(0.08f), 0.1f, seed);
        return track;
    }

    /// <summary>
    /// A block lands: a wooden knock in the middle of the range (heard on small speakers) over a
    /// low thud and a splash of spray.
    /// </summary>
    public static SampleTrack IslandDown()
    {
        var track = new SampleTrack(0.6f);
        track.AddGlide(0, 0.3f, 110f, 48f, 0.45f, Waveform.Sine, Envelope.Strike(0.3f));
        track.AddGlide(0, 0.14f, 460f, 260f, 0.5f, Waveform.Triangle, Envelope.Strike(0.14f));
        track.AddTone(0, 0.04f, 920f, 0.2f, Waveform.Triangle, Envelope.Strike(0.04f));
        track.AddNoise(0, 0.16f, 0.45f, Envelope.Strike(0.16f), 0.6f, 21);
        track.AddNoise(0.05f, 0.4f, 0.15f, new Envelope(0.05f, 0.35f, 0f, 0.05f), 0.3f, 22);
        return track;
    }

    public static SampleTrack ElectricAttack()
    {
        var track = new SampleTrack(0.45f);
        for (var k = 0; k < 6; k++)
            track.AddTone(k * 0.06f, 0.05f, 600f + k % 3 * 170f, 0.3f, Waveform.Square, Envelope.Staccato);
        track.AddNoise(0, 0.4f, 0.3f, Envelope.Strike(0.4f), 0.45f, 31);
        return track;
    }

    /// <summary>A rifle shot: a short crack, a body of darker noise and a low punch, not a hiss.</summary>
    public static SampleTrack BulletAttack()
    {
        var track = new SampleTrack(0.15f);
        Shot(track, 0, 1f, 41);
        return track;
    }

    public static SampleTrack TankPlaneAttack()
    {
        var track = new SampleTrack(0.7f);
        track.AddNoise(0, 0.02f, 0.4f, Envelope.Strike(0.02f), 0.3f, 51);
        track.AddNoise(0, 0.6f, 0.8f, Envelope.Strike(0.6f), 0.8f, 52);
        track.AddGlide(0, 0.5f, 120f, 40f, 0.7f, Waveform.Sine, Envelope.Strike(0.5f));
        return track;
    }

    public static SampleTrack BossFireAttack()
    {
        var track = new SampleTrack(1.0f);
        track.AddNoise(0, 0.85f, 0.8f, new Envelope(0.25f, 0.6f, 0f, 0.1f), 0.6f, 61);
        track.AddGlide(0, 0.8f, 70f, 48f, 0.25f, Waveform.Saw, new Envelope(0.2f, 0.6f, 0f, 0.1f));
        return track;
    }

    public static SampleTrack Boss1Attack()
    {
        var track = new SampleTrack(0.6f);
        track.AddGlide(0, 0.5f, 220f, 55f, 0.45f, Waveform.Saw, Envelope.Strike(0.5f));
        track.AddNoise(0, 0.4f, 0.6f, Envelope.Strike(0.4f), 0.7f, 71);
        return track;
    }

    public static SampleTrack Boss2Attack()
    {
        var track = new SampleTrack(0.8f);
        foreach (var (at, seed) in new[] { (0f, 81u), (0.28f, 82u) })
        {
            track.AddGlide(at, 0.4f, 160f, 48f, 0.7f, Waveform.Sine, Envelope.Strike(0.4f));
            track.AddNoise(at, 0.3f, 0.55f, Envelope.Strike(0.3f), 0.75f, seed);
        }
        return track;
    }

    public static SampleTrack GatlingAttack()
    {
        var track = new SampleTrack(0.55f);
        for (var k = 0; k < 7; k++) Shot(track, k * 0.07f, k % 2 == 0 ? 0.8f : 0.65f, (uint)(91 + 2 * k));
        return track;
    }

    /// <summary>
    /// One gunshot at <paramref name="at"/>: a crack of a few milliseconds, then a body of noise
    /// darkened to about a kilohertz and a falling low tone that gives it weight.
    /// </summary>
    private static void Shot(SampleTrack track, float at, float level, uint seed)
    {
        track.AddNoise(at, 0.008f, 0.45f * level, Envelope.Strike(0.008f), 0.2f, seed);
        track.AddNoise(at, 0.07f, 0.8f * level, Envelope.Strike(0.07f), 0.72f, seed + 1);
        track.AddGlide(at, 0.07f, 190f, 75f, 0.65f * level, Waveform.Sine, Envelope.Strike(0.07f));
    }

    public static SampleTrack ElectricSkill()
    {
        var track = new SampleTrack(1.0f);
        track.AddGlide(0, 0.6f, 200f, 1200f, 0.22f, Waveform.Square, new Envelope(0.02f, 0.6f, 0.6f, 0.1f));
        for (var k = 0; k < 8; k++)
            track.AddNoise(k * 0.09f, 0.04f, 0.4f, Envelope.Strike(0.04f), 0f, (uint)(101 + k));
        track.AddNoise(0.7f, 0.25f, 0.7f, Envelope.Strike(0.25f), 0.1f, 111);
        track.AddTone(0.7f, 0.2f, 1400f, 0.2f, Waveform.Saw, Envelope.Strike(0.2f));
        return track;
    }
}
