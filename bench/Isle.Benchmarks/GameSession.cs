using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Timing;
using Isle.Game;
using Isle.Game.Autoplay;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Benchmarks;

/// <summary>
/// The real game in this process, in a data folder of its own, stepped in 1/60 s frames: started
/// for a new player, or for one who has passed the stages before a given one with the hero the
/// campaign's first chapter gives, levelled as the bot levels it by then.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), $"isle-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");

    /// <param name="firstStage">The stage to start at; 1 is a new player's first.</param>
    /// <param name="startGame">False leaves the engine empty: no game is started.</param>
    public GameSession(int firstStage = 1, bool startGame = true)
    {
        GameReset.Reset(new EngineSettings { DataPath = _dataPath, LogToConsole = false, Seed = 5, Clock = new FrameDrivenClock(new DateTime(2026, 1, 1, 9, 0, 0)) });
        if (!startGame) return;
        if (firstStage > 1) PassStagesBefore(firstStage);
        GameBootstrap.Start();
        if (firstStage > 1) GameCtl.Instance.StartStage();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; throws after <paramref name="maxSeconds"/> of game time.</summary>
    public static int StepUntil(Func<bool> done, string what, float maxSeconds = 600)
    {
        var frames = 0;
        for (; !done(); frames++)
        {
            if (frames > maxSeconds / Dt) throw new InvalidOperationException($"benchmark: still waiting for {what} after {maxSeconds} s of game time");
            Runtime.Loop.Step(Dt);
        }
        return frames;
    }

    /// <summary>Runs <paramref name="seconds"/> of game time in frames.</summary>
    public static void StepFor(float seconds)
    {
        for (var frame = 0; frame < seconds / Dt; frame++) Runtime.Loop.Step(Dt);
    }

    /// <summary>The bot at the pointer for <paramref name="stages"/> stages, never giving up.</summary>
    public static AutoplayBot StartBot(int stages) => AutoplayBot.Begin(new ScriptedInput(), stages, TextWriter.Null, int.MaxValue);

    public void Dispose()
    {
        Runtime.Scene.Clear();
        Runtime.Log.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }

    private static void PassStagesBefore(int stage)
    {
        var profile = PlayerDataCtl.Instance;
        while (profile.GetNextStageID() != stage) profile.PassStage(profile.GetNextStageID());
        var roster = PlayerHeroDataCtl.Instance;
        roster.AcquireHero(HeroCoach.GuideHeroID);
        roster.HeroRisingStar(HeroCoach.GuideHeroID);
        while (roster.GetHeroLevel(HeroCoach.GuideHeroID) < 14) roster.HeroLevelUp(HeroCoach.GuideHeroID);
    }
}
