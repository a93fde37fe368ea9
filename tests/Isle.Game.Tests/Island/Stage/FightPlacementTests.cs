/*
 * Covers how a fight on stage 2 interacts with placing blocks: what can be picked, when the
 * composition starts and what a win during a drop leaves behind. Place runs a whole drop, while
 * Pick, DragTo and TouchUp split it so that a test can act in between. Wins are reported by
 * calling ComposeIslandFightSuccess directly, so no combat has to be played out.
 */
using Isle.Game.Battle;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island.Stage;

/// <summary>
/// Placing the blocks of stage 2: enemy block 21 with two pirates, resource blocks 22 and 23, all
/// belonging at offset (0, 0). The player has passed stage 1.
/// </summary>
public sealed class FightPlacementTests : StageTestBase
{
    public FightPlacementTests() : base(passedStages: 1) => PlayOpening();

    [Fact]
    public void Dropping_an_enemy_block_starts_a_fight_in_which_only_free_blocks_can_be_picked()
    {
        Assert.Equal(2, Stage.currentStageID);
        var enemy = Block(21);

        Place(enemy, 0, 0);

        Assert.Equal(GameStep.Fight, Stage.currentGameStep);
        Assert.Equal(enemy.controller.soldiers, FightMgr.Instance.fightMonsters);
        Assert.Null(Stage.touchIsland);
        // Calls TouchDown directly because this pick must be refused: the enemy block already lies
        // in the frame.
        Stage.TouchDown(enemy.controller);
        Assert.False(Stage.isCanTouch);
        Pick(Block(22));
        Assert.True(Stage.isCanTouch);
        Assert.Same(Block(22), Stage.touchIsland);
    }

    [Fact]
    public void A_covered_outline_waits_for_the_fight_and_composes_a_moment_after_it_is_won()
    {
        Place(Block(21), 0, 0);
        Place(Block(22), 0, 0);
        Place(Block(23), 0, 0);
        Assert.Equal(GameStep.Fight, Stage.currentGameStep);

        Stage.ComposeIslandFightSuccess(21);

        Assert.Equal(IslandType.Player, Block(21).type);
        // The block changes sides at once, but the step stays Fight until the delay has run out;
        // the extra 0.1 s below carries the test past it.
        Assert.Equal(GameStep.Fight, Stage.currentGameStep);
        RunFor(GameCtl.ComposeAfterLastWinDelay + 0.1f);
        Assert.Equal(GameStep.IslandCompose, Stage.currentGameStep);
    }

    [Fact]
    public void A_fight_won_while_a_block_drops_leaves_the_stage_free_once_the_block_lands()
    {
        Place(Block(21), 0, 0);
        Pick(Block(22));
        DragTo(0, 0);
        // A count rather than a check for presence, since an event already recorded for block 21
        // would end the wait below too early.
        var landed = Events.Count(e => e == EventKey.AddANewBlockSuccess);
        // TouchUp alone leaves the block in the air, which the win has to interrupt.
        Stage.TouchUp(Stage.touchIsland!.controller);
        Assert.Equal(GameStep.IslandDown, Stage.currentGameStep);

        // The last monster of block 21 dies while block 22 is still coming down; block 23 is left to place.
        Stage.ComposeIslandFightSuccess(21);
        RunUntil(() => Events.Count(e => e == EventKey.AddANewBlockSuccess) > landed, "block 22 to land");

        // The landing must not bring back the Fight step of a fight that is already won, or block
        // 23 could not complete the outline.
        Assert.Equal(GameStep.Free, Stage.currentGameStep);
        Place(Block(23), 0, 0);
        Assert.Equal(GameStep.IslandCompose, Stage.currentGameStep);
    }
}
