using System.Diagnostics;
using Isle.Game;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Testing;
using Tessaly;

namespace Isle.Benchmarks;

/// <summary>The game's own figures, headless: startup, stage load, a frame of the boss fight, memory across stages.</summary>
internal static class GameBenchmarks
{
    /// <summary>A late first-chapter stage with a big boss island.</summary>
    public const int BossStage = 112;

    public static void Run()
    {
        Startup();
        foreach (var stage in new[] { 1, 101, 212 }) StageLoad(stage);
        BossFightFrame();
        MemoryAcrossStages();
    }

    /// <summary>From a started engine to the end of the first frame, in which the HUD already answers the pointer.</summary>
    private static void Startup()
    {
        var watch = Stopwatch.StartNew();
        using (new GameSession()) Play.Frame();
        var cold = watch.Elapsed.TotalMilliseconds;
        var warm = Measure.SecondsPerCall(() =>
        {
            using var session = new GameSession();
            Play.Frame();
        }, warmUp: 2, timed: 10);
        Console.WriteLine($"startup to the first interactive frame: {cold:F0} ms cold (first in the process), {warm * 1e3:F1} ms warm");
    }

    /// <summary>
    /// From StartStage to the frame placement is allowed, headless. The minimum loading time and
    /// the opening are game time: they are stepped through in frames, and the figure is the work
    /// those frames took.
    /// </summary>
    private static void StageLoad(int stageID)
    {
        using var session = new GameSession(stageID);
        var stage = GameCtl.Instance;
        // The session's StartStage began it; start afresh once it is open and everything is warm.
        WaitForPuzzle();
        var puzzleOpen = false;
        EventCenter.Instance.AddListener(EventKey.IslandMoveToTarget, () => puzzleOpen = true);
        var watch = Stopwatch.StartNew();
        stage.StartStage();
        var loaded = GameSession.StepUntil(() => stage.isIslandLoaded && stage.isSolderLoaded, $"stage {stageID} to load");
        var loadMs = watch.Elapsed.TotalMilliseconds;
        var frames = loaded + GameSession.StepUntil(() => puzzleOpen, $"stage {stageID}'s puzzle to open");
        var totalMs = watch.Elapsed.TotalMilliseconds;
        var minimum = GameSettingTools.Instance.MinLoadingTime;
        Console.WriteLine($"stage load {stageID}: {loadMs:F1} ms until islands and units are in ({loaded} frames), " +
            $"{totalMs:F1} ms of work until placement is allowed ({frames * Play.FrameTime:F1} s of game time, of which {minimum:F1} s minimum loading time)");
    }

    private static void WaitForPuzzle()
    {
        var open = false;
        void Opened() => open = true;
        EventCenter.Instance.AddListener(EventKey.IslandMoveToTarget, Opened);
        GameSession.StepUntil(() => open, "the first start's puzzle to open");
        EventCenter.Instance.RemoveListener(EventKey.IslandMoveToTarget, Opened);
    }

    /// <summary>One frame of the boss fight of <see cref="BossStage"/>: with its own units, then with recruits up to 300.</summary>
    private static void BossFightFrame()
    {
        using var session = new GameSession(BossStage);
        var started = false;
        EventCenter.Instance.AddListener(EventKey.BegainBossFight, () => started = true);
        GameSession.StartBot(1);
        GameSession.StepUntil(() => started, $"the boss fight of stage {BossStage}");
        // Ten times the hit points keep the fight going while it is measured.
        Toughen();
        var units = UnitCount();
        var real = Measure.SecondsPerCall(() => Play.Frame(), warmUp: 30, timed: 300);
        while (UnitCount() < 300) SoldierFactory.Instance.CreateSoldier(1001);
        Toughen();
        var crowd = Measure.SecondsPerCall(() => Play.Frame(), warmUp: 30, timed: 300);
        Console.WriteLine($"boss fight frame (stage {BossStage}): {real * 1e3:F3} ms with its {units} units, {crowd * 1e3:F3} ms with 300 units");
    }

    private static int UnitCount() => FightMgr.Instance.fightSoldiers.Count + FightMgr.Instance.fightMonsters.Count;

    private static void Toughen()
    {
        foreach (var unit in FightMgr.Instance.fightSoldiers.Concat(FightMgr.Instance.fightMonsters).OfType<SolderControllerBase>())
        {
            if (unit.maxHp >= 1e6f) continue;
            unit.maxHp *= 10_000;
            unit.HP = unit.maxHp;
        }
    }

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
