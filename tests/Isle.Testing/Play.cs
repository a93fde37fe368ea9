using Isle.Engine;
using Isle.Engine.Hosting;

namespace Isle.Testing;

/// <summary>
/// Steps the running game in whole frames of <see cref="FixedStep.Length"/>, as the headless host
/// does: N seconds of game time are exactly <see cref="FixedStep.CountIn"/>(N) frames.
/// </summary>
public static class Play
{
    public const float FrameTime = FixedStep.Length;

    public static void Frame() => Runtime.Loop.Step(FrameTime);

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Frames of another length, for checks of code that must cope with long frames.</summary>
    public static void Frames(int count, float frameTime) => Runtime.Loop.Run(count, frameTime);

    /// <summary>Runs <paramref name="seconds"/> of game time: 60 frames a second.</summary>
    public static void For(float seconds) => Frames(FixedStep.CountIn(seconds));

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds (checked before each frame) and returns how
    /// many ran; throws <see cref="StillWaitingException"/> naming <paramref name="what"/> once
    /// <paramref name="maxSeconds"/> of game time have passed without it.
    /// </summary>
    public static int Until(Func<bool> done, string what, float maxSeconds = 20)
    {
        var limit = FixedStep.CountIn(maxSeconds);
        for (var frame = 0; ; frame++)
        {
            if (done()) return frame;
            if (frame == limit) throw new StillWaitingException(what, maxSeconds);
            Frame();
        }
    }

    /// <summary>Like <see cref="Until"/>, but says false instead of throwing when the time is up.</summary>
    public static bool TryUntil(Func<bool> done, float maxSeconds)
    {
        var limit = FixedStep.CountIn(maxSeconds);
        for (var frame = 0; frame < limit; frame++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }
}
