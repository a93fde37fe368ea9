using Isle.Engine;
using Isle.Game.Battle;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island.BossFight;

/// <summary>How the boss fight ends in the real game: by the units' own death reports, and against its clock.</summary>
public sealed class BossFightOutcomeTests : BossFightTestBase
{
    private const int Gatling = 8010;

    private static List<SolderControllerBase> Monsters => FightMgr.Instance.fightMonsters.OfType<SolderControllerBase>().ToList();

    private static List<SolderControllerBase> Soldiers => FightMgr.Instance.fightSoldiers.OfType<SolderControllerBase>().ToList();

    [Fact]
    public void The_tutorials_boss_fight_is_won_by_the_units_themselves()
    {
        PlayUpTo(1, untilBossFight: true);

        RunUntil(() => Outcome.Count > 0, "the boss fight to end", maxSeconds: GameCtl.BossFightTime);

        Assert.Equal(["Win"], Outcome);
    }

    [Fact]
    public void The_boss_fight_is_won_when_the_last_of_its_monsters_dies_and_not_before()
    {
        PlayUpTo(2, untilBossFight: true);
        HoldAll(Soldiers);
        var monsters = Monsters;
        Assert.True(monsters.Count > 1);

        Fell(monsters.SkipLast(1));
        RunFor(3);
        Assert.Empty(Outcome);
        Assert.Equal([monsters[^1]], Monsters);

        Fell([monsters[^1]]);
        RunFor(3);

        Assert.Equal(["Win"], Outcome);
    }

    [Theory]
    [InlineData(170f, true, "Win")]
    // Their deaths are reported only after the last second.
    [InlineData(179.2f, true, "Win")]
    [InlineData(179.2f, false, "Lose")]
    public void Monsters_that_fall_before_the_clock_runs_out_win_the_stage(float fallAt, bool all, string outcome)
    {
        PlayUpTo(2, untilBossFight: true);
        var begun = Now;
        while (Now - begun < fallAt - 0.5f)
        {
            HoldAll(Soldiers.Concat(Monsters));
            Runtime.Loop.Step(0.5f);
        }
        RunUntil(() => Now - begun >= fallAt, "the moment the monsters fall");
        Assert.Empty(Outcome);

        Fell(all ? Monsters : Monsters.Skip(1));
        RunFor(3);

        Assert.Equal([outcome], Outcome);
    }

    [Fact]
    public void A_heros_death_is_announced_before_the_stage_is_lost()
    {
        PlayUpTo(2, untilBossFight: true, Gatling);
        HoldAll(Monsters);
        var hero = Assert.Single(Soldiers, unit => unit.armType == SoldierType.Hero);

        Fell(Soldiers.Where(unit => unit != hero));
        RunFor(0.5f);
        Fell([hero]);
        RunFor(3);

        Assert.Equal([$"hero {Gatling} died", "Lose"], Outcome);
    }

    /// <summary>The units stop thinking: nobody moves, shoots or falls by the hand of another.</summary>
    private static void HoldAll(IEnumerable<SolderControllerBase> units)
    {
        foreach (var unit in units)
            if (unit.GameObject.GetComponent<SoldierFSM>() is { } fsm) fsm.Enabled = false;
    }

    /// <summary>The units lose their hit points; their state machines let them fall and report their deaths 1.5 s later.</summary>
    private static void Fell(IEnumerable<SolderControllerBase> units)
    {
        foreach (var unit in units.ToList())
        {
            if (unit.GameObject.GetComponent<SoldierFSM>() is { } fsm) fsm.Enabled = true;
            unit.HP = 0;
        }
    }
}
