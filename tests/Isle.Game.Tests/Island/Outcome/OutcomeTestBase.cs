using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Ui;
using Isle.Game.Island;
using Isle.Game.Tests.Island.Stage;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Island.Outcome;

/// <summary>
/// Stage 2 after its opening: enemy block 21 with two pirates, resource blocks 22 and 23, all
/// belonging at offset (0, 0). Records the outcome events with their arguments.
/// </summary>
public abstract class OutcomeTestBase : StageTestBase
{
    private readonly Func<int> _revivals;
    private readonly Func<int> _bossChallenges;

    protected OutcomeTestBase() : base(passedStages: 1)
    {
        PlayOpening();
        // The outcome is looked at where it happens; no report opens to settle the stage.
        WindowBase.Instance!.Enabled = false;
        Reports = EventRecorder.Values<ReportType>(EventKey.StageOver);
        Wins = EventRecorder.Values<int>(EventKey.FightingWin);
        _revivals = EventRecorder.Count(EventKey.ResetAllSoldier);
        _bossChallenges = EventRecorder.Count(EventKey.StartChallangeBoss);
    }

    protected List<ReportType> Reports { get; }

    protected List<int> Wins { get; }

    protected int Revivals => _revivals();

    protected int BossChallenges => _bossChallenges();

    protected static List<SolderControllerBase> UnitsOf(IslandData island) => island.controller.soldiers.OfType<SolderControllerBase>().ToList();

    protected static List<SolderControllerBase> PlayerIslandUnits => UnitsOf(Stage.playerIsland!);

    /// <summary>Takes the units' hit points away: their state machines let them fall and report their deaths 1.5 s later.</summary>
    protected static void Kill(IEnumerable<SolderControllerBase> units)
    {
        foreach (var unit in units) unit.HP = 0;
    }

    /// <summary>Counts a unit dead at once, as its death report would, and raises the report.</summary>
    protected static void ReportDead(SolderControllerBase unit)
    {
        unit.Die();
        EventCenter.Instance.EventTrigger(unit.isSoldier ? EventKey.ArmyDie : EventKey.MonsterDie, unit.uid);
    }

    protected static void RunUntilConverted(IslandData block) =>
        RunUntil(() => !block.controller.IsAnnexing, $"block {block.id}'s soldiers to appear");
}
