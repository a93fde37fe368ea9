/*
 * Drives a running stage to its end by reporting deaths, calling the stage's own win and lose
 * methods or letting game time pass, then reads the outcome from the event lists the base class
 * records. The base constructor has already played the opening and switched the report window off,
 * so the stage is not settled by a report opening. RunCoarse passes the long stretches of time,
 * and HoldEveryone can keep the units from fighting meanwhile, so that no death ends the stage
 * before the clock does.
 */
using Isle.Engine;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island.Outcome;

/// <summary>How a stage ends: lost with the player's last unit or on the boss-fight clock, won with the last boss-fight monster; once only.</summary>
public sealed class StageOutcomeTests : OutcomeTestBase
{
    [Fact]
    public void The_stage_is_lost_when_the_last_unit_of_the_island_and_the_placed_blocks_dies()
    {
        var resource = Block(22);
        Place(resource, 0, 0);
        // The wait must come first: RunUntilConverted looks for the end of annexing, a condition
        // that would also hold before annexing has begun.
        RunFor(0.6f);
        RunUntilConverted(resource);
        var units = PlayerIslandUnits.Concat(UnitsOf(resource)).ToList();
        Assert.NotEmpty(UnitsOf(resource));

        // The list is a snapshot of both islands, so with five units four are reported dead
        // without an outcome and the fifth brings the loss.
        foreach (var unit in units.SkipLast(1)) ReportDead(unit);
        Assert.Empty(Reports);
        ReportDead(units[^1]);

        Assert.Equal([ReportType.Lose], Reports);
        Assert.True(Stage.IsStageOver);
    }

    public enum Ending { LoseThenWin, ClockThenWin, WinThenLastDeath }

    [Theory]
    [InlineData(Ending.LoseThenWin, ReportType.Lose)]
    [InlineData(Ending.ClockThenWin, ReportType.Lose)]
    [InlineData(Ending.WinThenLastDeath, ReportType.Win)]
    public void A_stage_ends_once(Ending ending, ReportType outcome)
    {
        switch (ending)
        {
            case Ending.LoseThenWin:
                Stage.StageLose();
                Stage.StageWin();
                break;
            case Ending.ClockThenWin:
                EventCenter.Instance.EventTrigger(EventKey.BegainBossFight);
                // Nobody fights (heroes and boss monsters arrive during the fight too), so only the clock can end the stage.
                RunCoarse(GameCtl.BossFightTime - 5, HoldEveryone);
                Assert.Empty(Reports);
                // The first run stopped 5 s short of the limit; these 10 s are 20 steps and end 5
                // s beyond it.
                RunCoarse(10, HoldEveryone);
                Stage.StageWin();
                break;
            case Ending.WinThenLastDeath:
                Stage.StageWin();
                foreach (var unit in PlayerIslandUnits) ReportDead(unit);
                break;
        }

        Assert.Equal([outcome], Reports);
    }

    [Fact]
    public void A_fight_won_after_the_stage_is_lost_revives_and_turns_nothing()
    {
        Place(Block(21), 0, 0);
        foreach (var unit in PlayerIslandUnits) ReportDead(unit);
        Assert.Equal([ReportType.Lose], Reports);

        // UnitsOf returns a new list, so a death report that changes the island's own soldiers
        // cannot disturb this loop.
        foreach (var pirate in UnitsOf(Block(21))) ReportDead(pirate);
        RunFor(2);

        Assert.Equal(0, Revivals);
        Assert.Equal(IslandType.Enemy, Block(21).type);
        Assert.All(PlayerIslandUnits, unit => Assert.True(unit.isDie));
        Assert.Equal([ReportType.Lose], Reports);
    }

    [Fact]
    public void Leaving_a_stage_stops_its_clock_and_its_warning_and_forgets_its_outcome()
    {
        EventCenter.Instance.EventTrigger(EventKey.BegainBossFight);
        EventCenter.Instance.EventTrigger(EventKey.IslandComposeFinish);

        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        // This outlasts the boss-fight time and the warning delay together, so a timer that
        // survived the return to the map would show up below.
        RunCoarse(GameCtl.BossFightTime + GameSettingTools.Instance.WarningDelay + 5);

        Assert.Empty(Reports);
        Assert.Equal(0, BossChallenges);
        Stage.StageLose();
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        Assert.False(Stage.IsStageOver);
    }

    /// <summary>Runs game time in half-second frames: the clock only counts time.</summary>
    private static void RunCoarse(float seconds, Action? beforeEachStep = null)
    {
        for (var t = 0f; t < seconds; t += 0.5f)
        {
            beforeEachStep?.Invoke();
            Runtime.Loop.Step(0.5f);
        }
    }

    private static void HoldEveryone()
    {
        foreach (var unit in FightMgr.Instance.fightSoldiers.Concat(FightMgr.Instance.fightMonsters))
            if (unit.GameObject.GetComponent<SoldierFSM>() is { } fsm) fsm.Enabled = false;
    }
}
