using Isle.Engine.Scene;
using Isle.Game.Autoplay;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Island.BossFight;

/// <summary>
/// A campaign stage played in the real game up to its boss fight: the player has passed every stage
/// before it, drops the blocks where the puzzle's one solution puts them, resource blocks first, and
/// the block fights play out by themselves. Records the outcome and the heroes' deaths in order.
/// </summary>
public abstract class BossFightTestBase : StageTestBase
{
    protected BossFightTestBase()
    {
        // The outcome is looked at where it happens; no report opens to settle the stage.
        WindowBase.Instance!.Enabled = false;
        var events = EventCenter.Instance;
        events.AddListener<ReportType>(EventKey.StageOver, report => Outcome.Add(report.ToString()));
        events.AddListener<int>(EventKey.BossFightHeroDie, hero => Outcome.Add($"hero {hero} died"));
        events.AddListener(EventKey.ComposeIsland, () => Composed++);
        events.AddListener(EventKey.BegainBossFight, () => BossFightsBegun++);
    }

    /// <summary>"Win" and "Lose" as the stage ends, and each hero death of the boss fight as it is announced.</summary>
    protected List<string> Outcome { get; } = new();

    protected int Composed { get; private set; }

    protected int BossFightsBegun { get; private set; }

    /// <summary>
    /// Starts <paramref name="stageId"/> with every stage before it passed and the given heroes in the
    /// line-up, and plays it until the islands have merged (<paramref name="untilBossFight"/> false)
    /// or until the frame in which the boss island has arrived.
    /// </summary>
    protected void PlayUpTo(int stageId, bool untilBossFight, params int[] heroes)
    {
        foreach (var stage in StageMgr.Instance.levelplanItems.TakeWhile(s => s.id != stageId)) PlayerDataCtl.Instance.PassStage(stage.id);
        foreach (var hero in heroes) PlayerHeroDataCtl.Instance.AcquireHero(hero);
        Stage.StartStage();
        Assert.Equal(stageId, Stage.currentStageID);
        ForgetEvents();
        PlayOpening();
        foreach (var move in PuzzlePlan.Solve(Stage) ?? throw new InvalidOperationException($"stage {stageId} has no solution"))
        {
            Place(move.Block, move.Ir, move.Jr);
            RunUntil(() => Stage.currentGameStep != GameStep.Fight || Stage.IsStageOver, $"the fight of block {move.Block.id}", maxSeconds: 90);
            Assert.False(Stage.IsStageOver, $"stage {stageId} was lost in the fight of block {move.Block.id}");
        }
        RunUntil(() => Composed > 0, "the islands to merge");
        if (untilBossFight) RunUntil(() => BossFightsBegun > 0, "the boss island to arrive");
    }

    protected static IEnumerable<SolderControllerBase> FightingUnits =>
        FightMgr.Instance.fightSoldiers.Concat(FightMgr.Instance.fightMonsters).OfType<SolderControllerBase>();
}
