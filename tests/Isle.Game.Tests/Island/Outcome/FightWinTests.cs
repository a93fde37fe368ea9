using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island.Outcome;

/// <summary>Winning the fight against a dropped enemy block, and the composition that may follow.</summary>
public sealed class FightWinTests : OutcomeTestBase
{
    [Fact]
    public void A_covered_outline_with_live_monsters_waits_and_composes_a_second_after_the_fight_is_won()
    {
        Place(Block(21), 0, 0);
        Place(Block(22), 0, 0);
        Place(Block(23), 0, 0);
        Assert.Empty(WaitingCells());
        RunFor(1);
        Assert.Equal(GameStep.Fight, Stage.currentGameStep);
        Assert.DoesNotContain(EventKey.IslandCompose, Events);

        Kill(UnitsOf(Block(21)));
        RunUntil(() => Wins.Count > 0, "the fight to be won");
        var won = Now;
        RunUntil(() => Stage.currentGameStep == GameStep.IslandCompose, "the composition to start");

        Assert.Equal(21, Wins[0]);
        Assert.Equal(IslandType.Player, Block(21).type);
        Assert.InRange(Now - won, GameCtl.ComposeAfterLastWinDelay - 0.1, GameCtl.ComposeAfterLastWinDelay + 0.2);
    }

    [Fact]
    public void The_blocks_merge_only_once_their_converted_soldiers_have_all_appeared()
    {
        Place(Block(21), 0, 0);
        Place(Block(22), 0, 0);
        Kill(UnitsOf(Block(21)));
        RunUntil(() => Block(21).type == IslandType.Player, "block 21 to be won");
        var stillConverting = new List<bool>();
        EventCenter.Instance.AddListener(EventKey.IslandCompose, () => stillConverting.Add(Stage.islandBlocks.Any(b => b.controller.IsAnnexing)));

        // The last block is a resource block: its soldiers start converting as it lands, and the outline is covered.
        Place(Block(23), 0, 0);
        Assert.True(Block(23).controller.IsAnnexing);
        RunUntil(() => stillConverting.Count > 0, "the islands to merge");

        Assert.Equal([false], stillConverting);
        // Every converted soldier came over to the player's island; none is left under a hidden block.
        Assert.All(Stage.composeIslands, placed => Assert.Empty(placed.island.controller.soldiers));
    }

    [Fact]
    public void A_win_raised_again_while_it_is_settled_converts_the_block_once()
    {
        Place(Block(21), 0, 0);
        var pirates = UnitsOf(Block(21)).Count;
        var fallen = PlayerIslandUnits[0];
        Kill([fallen]);
        RunFor(0.2f);
        Assert.False(fallen.isCanAttack);

        // Every monster death raises the win again until the block has turned.
        foreach (var pirate in UnitsOf(Block(21))) ReportDead(pirate);
        EventCenter.Instance.EventTrigger(EventKey.FightingWin, 21);
        Assert.Equal([21, 21], Wins);
        // The win waits for the falling soldier's death report, then revives it.
        RunFor(0.5f);
        Assert.Equal(0, Revivals);
        RunUntil(() => Revivals > 0, "the win to be settled");
        RunFor(0.1f);
        RunUntilConverted(Block(21));
        RunFor(1);

        Assert.Equal(1, Revivals);
        Assert.Equal(pirates, UnitsOf(Block(21)).Count);
        Assert.False(fallen.isDie);
        Assert.True(fallen.isCanAttack);
        Assert.True(fallen.GameObject.ActiveSelf);
        Assert.Equal(ArmyDatas.Instance.GetSoldier(fallen.ID)!.HP, fallen.HP);
    }

    [Fact]
    public void An_enemy_block_without_monsters_is_won_at_the_next_monster_death_anywhere()
    {
        Place(Block(21), 0, 0);
        var emptyBlock = Block(21).controller;
        foreach (var unit in emptyBlock.soldiers) GameObject.Destroy(unit.GameObject);
        emptyBlock.soldiers.Clear();
        Assert.Empty(Wins);

        EventCenter.Instance.EventTrigger(EventKey.MonsterDie, 999);

        Assert.Equal([21], Wins);
    }
}
