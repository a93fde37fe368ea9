using Isle.Engine;
using Isle.Engine.Input;
using Isle.Game;
using Isle.Game.Autoplay;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Testing;

namespace Isle.Benchmarks;

/// <summary>
/// The real game in this process, in a data folder of its own, started as a headless run starts
/// it: for a new player, or for one who has passed the stages before a given one with the hero the
/// campaign's first chapter gives, levelled as the bot levels it by then.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly TestWorld _world = new();

    /// <param name="firstStage">The stage to start at; 1 is a new player's first.</param>
    /// <param name="startGame">False leaves the engine empty: no game is started.</param>
    public GameSession(int firstStage = 1, bool startGame = true)
    {
        _world.StartHeadless(HeadlessStart.SeededMoment, seed: 5);
        if (!startGame) return;
        if (firstStage > 1) PassStagesBefore(firstStage);
        GameBootstrap.Start();
        if (firstStage > 1) GameCtl.Instance.StartStage();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds and returns how many ran; throws after <paramref name="maxSeconds"/> of game time.</summary>
    public static int StepUntil(Func<bool> done, string what, float maxSeconds = 600) => Play.Until(done, what, maxSeconds);

    /// <summary>Runs <paramref name="seconds"/> of game time in frames.</summary>
    public static void StepFor(float seconds) => Play.For(seconds);

    /// <summary>The bot at the pointer for <paramref name="stages"/> stages, never giving up.</summary>
    public static AutoplayBot StartBot(int stages) => AutoplayBot.Begin(new ScriptedInput(), stages, TextWriter.Null, int.MaxValue);

    public void Dispose()
    {
        Runtime.Scene.Clear();
        _world.Dispose();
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
