using System.Diagnostics;
using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Game;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Testing;
using Tessaly;

namespace Isle.Benchmarks;

/// <summary>The game's own figures, headless: stage loads, steps of the boss fight, path searches on its ground, memory across stages.</summary>
internal static class GameBenchmarks
{
    private const int Loads = 5;

    public static void Run()
    {
        foreach (var stage in new[] { 1, 101, 212 }) StageLoad(stage);
        BossFightSteps();
        MemoryAcrossStages();
    }

    /// <summary>
    /// From StartStage to the frame placement is allowed, headless: the first load of the process
    /// apart, then <see cref="Loads"/> more. The minimum loading time and the opening are game time:
    /// they are stepped through in frames, and the figure is the work those frames took.
    /// </summary>
    private static void StageLoad(int stageID)
    {
        var watch = Stopwatch.StartNew();
        using var session = new GameSession(stageID);
        var first = LoadTimes(stageID, watch);
        var repeats = Enumerable.Range(0, Loads).Select(_ =>
        {
            var again = Stopwatch.StartNew();
            GameCtl.Instance.StartStage();
            return LoadTimes(stageID, again);
        }).ToList();
        var minimum = GameSettingTools.Instance.MinLoadingTime;
        Console.WriteLine($"stage load {stageID} over {Loads} loads (min / median / max): {Spread.Of(repeats.Select(r => r.Loaded).ToList()).Ms} until islands and units are in, " +
            $"{Spread.Of(repeats.Select(r => r.Open).ToList()).Ms} of work until placement is allowed (of {minimum:F1} s minimum loading time in game time); " +
            $"the first, with the game's start: {first.Loaded * 1e3:F0} ms, {first.Open * 1e3:F0} ms");
    }

    /// <summary>Seconds until the stage begun before <paramref name="watch"/> stopped has its islands and units, and until its puzzle opens.</summary>
    private static (double Loaded, double Open) LoadTimes(int stageID, Stopwatch watch)
    {
        var stage = GameCtl.Instance;
        var puzzleOpen = false;
        void Opened() => puzzleOpen = true;
        EventCenter.Instance.AddListener(EventKey.IslandMoveToTarget, Opened);
        GameSession.StepUntil(() => stage.isIslandLoaded && stage.isSolderLoaded, $"stage {stageID} to load");
        var loaded = watch.Elapsed.TotalSeconds;
        GameSession.StepUntil(() => puzzleOpen, $"stage {stageID}'s puzzle to open");
        EventCenter.Instance.RemoveListener(EventKey.IslandMoveToTarget, Opened);
        return (loaded, watch.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// Steps of the boss fight once its island has arrived and its code is optimised, each timed on its own: with its own units;
    /// the first second after a burst of recruits up to 300; and 300 units once they have spread.
    /// Then path searches between random pairs of open cells of the fight's ground.
    /// </summary>
    private static void BossFightSteps()
    {
        WarmUpRecruiting();
        using var fight = new BossFight();
        var units = BossFight.UnitCount;
        Measure.UntilCompiled(Step, pause: FrameIdle);
        var own = Measure.PerCall(Step, warmUp: 0, timed: 300);
        BossFight.BurstTo(300);
        var burst = Measure.PerCall(Step, warmUp: 0, timed: 60);
        GameSession.StepFor(BossFight.SpreadSeconds - 1);
        var crowd = Measure.PerCall(Step, warmUp: 0, timed: 300);
        Console.WriteLine($"boss fight step (stage {BossFight.Stage}, headless; min / median / max): {own.Ms} with its {units} units; " +
            $"{burst.Ms} in the first second after a burst to 300; {crowd.Ms} with 300 once spread ({crowd.Times(own):F1}x)");
        Console.WriteLine(PathPairs.Time($"the ground of stage {BossFight.Stage}'s boss fight", NavigationSystem.Current.Grid));
    }

    private static void Step() => Play.Frame();

    /// <summary>
    /// A boss fight played only for its burst of recruits: the code that makes units and starts them is run
    /// hundreds of times and optimised, as it is in a long session, before the timed burst. Without it the
    /// first steps after the timed burst ran the new units' start-up code unoptimised, the first time it was called that often.
    /// </summary>
    private static void WarmUpRecruiting()
    {
        using var fight = new BossFight();
        BossFight.BurstTo(300);
        Measure.UntilCompiled(Step, pause: FrameIdle);
    }

    /// <summary>The idle time after a step while the code is being optimised, as a window's frame has drawing and the wait for the next.</summary>
    private static readonly TimeSpan FrameIdle = TimeSpan.FromMilliseconds(5);

    /// <summary>The process's working set and managed heap after 3 autoplayed stages and after 30.</summary>
    private static void MemoryAcrossStages()
    {
        using var session = new GameSession();
        var bot = GameSession.StartBot(3);
        GameSession.StepUntil(() => bot.IsFinished, "3 stages", maxSeconds: 3600);
        var (setAt3, heapAt3) = Settled();
        bot = GameSession.StartBot(27);
        GameSession.StepUntil(() => bot.IsFinished, "27 more stages", maxSeconds: 36_000);
        var (setAt30, heapAt30) = Settled();
        Console.WriteLine($"memory after 3 stages: {setAt3:F1} MB working set, {heapAt3:F1} MB managed; after 30: {setAt30:F1} MB, {heapAt30:F1} MB " +
            $"(growth {setAt30 - setAt3:+0.0;-0.0} MB, {heapAt30 - heapAt3:+0.0;-0.0} MB)");
    }

    private static (double WorkingSetMb, double HeapMb) Settled()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / 1048576.0, GC.GetTotalMemory(forceFullCollection: true) / 1048576.0);
    }
}
