/*
 * Covers the rules of placing blocks on stage 1 by calling the stage directly, without a pointer.
 * Place picks, drags and releases a block in one go; Pick, DragTo and Release do it in steps, for
 * checks while the block is held. Results are read from the cells still waiting, the stage's block
 * lists, the battle registry and the recorded events. Those events pile up during a test, so
 * several checks compare counts or look at the last one.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Game.Battle;
using Isle.Game.Island;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Island.Stage;

/// <summary>Placing the blocks of stage 1: two resource blocks, 11 and 12, both belonging at offset (0, 0).</summary>
public sealed class PlacementTests : StageTestBase
{
    /// <summary>
    /// Frame cells (row, column) covered at offset (0, 0). Both arrays are in row order because
    /// they are compared with WaitingCells() in sequence; together they fill rows 3 and 4, columns
    /// 3 to 5.
    /// </summary>
    private static readonly (int, int)[] Block11Cells = [(3, 3), (3, 4), (4, 3)];
    private static readonly (int, int)[] Block12Cells = [(3, 5), (4, 4), (4, 5)];

    public PlacementTests() => PlayOpening();

    [Fact]
    public void A_resource_block_dropped_on_its_place_covers_its_cells_and_turns_to_the_player()
    {
        Place(Block(11), 0, 0);

        Assert.Equal(Block12Cells, WaitingCells());
        Assert.Equal(GameStep.Free, Stage.currentGameStep);
        Assert.Equal(IslandType.Player, Block(11).type);
        Assert.Equal([11], Stage.rangeIslandBlocks.Select(b => b.id));
        Assert.Equal([12], Stage.freeIslandBlocks.Select(b => b.id));
        Assert.Equal([11], Stage.usedBlockIDs);
        // Single also fails if the block was entered twice.
        Assert.Equal((11, 0, 0), Stage.composeIslands.Select(e => (e.island.id, e.ir, e.jr)).Single());
        Assert.Equal(1, StageMainUI.Instance!.currentUnlockNum);
        // Its survivors turn into the player's soldiers one by one and join the battle registry.
        RunFor(1.5f);
        var converted = Block(11).controller.soldiers;
        Assert.NotEmpty(converted);
        Assert.All(converted, unit => Assert.Contains(unit, FightMgr.Instance.fightSoldiers));
    }

    /// <summary>
    /// A block cell (i, j) lands on (i + ir, j - jr). Block 12 at (0, 1) goes to (3, 4), (4, 3) and
    /// (4, 4), of which block 11 holds the first two; at (1, 0) it goes to (4, 5), (5, 4) and (5,
    /// 5); at (-3, 0) it goes to rows 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]   // two of its cells would lie on cells block 11 already covers
    [InlineData(false, 1, 0)]  // two of its cells would lie on the player's own island
    [InlineData(false, -3, 0)] // outside the outline
    public void A_block_released_where_it_may_not_land_flies_back_and_changes_nothing(bool placeOtherFirst, int ir, int jr)
    {
        if (placeOtherFirst) Place(Block(11), 0, 0);
        // Taken after the optional first placement, so that only the refused drop is compared.
        var waiting = WaitingCells();
        var block = Block(12);
        // Baseline for the check below that the refused drop raises this event exactly once,
        // whatever block 11's placement has raised.
        var unselected = Events.Count(e => e == EventKey.TouchUnSelectIsland);

        Place(block, ir, jr);

        Assert.True(Vector3.Distance(block.initPos, block.islandObj.Transform.Position) < 0.01f, "the block is back at its resting place");
        Assert.Equal(GameStep.Free, Stage.currentGameStep);
        Assert.Equal(waiting, WaitingCells());
        Assert.Contains(block, Stage.freeIslandBlocks);
        Assert.DoesNotContain(block, Stage.rangeIslandBlocks);
        Assert.DoesNotContain(12, Stage.usedBlockIDs);
        Assert.Equal(IslandType.Resource, block.type);
        Assert.Null(Stage.touchIsland);
        Assert.Equal(unselected + 1, Events.Count(e => e == EventKey.TouchUnSelectIsland));
        Assert.Equal(placeOtherFirst ? 1 : 0, StageMainUI.Instance!.currentUnlockNum);
    }

    [Fact]
    public void Dragging_marks_each_cell_of_the_block_allowed_or_blocked_where_it_would_land()
    {
        Place(Block(11), 0, 0);
        Pick(Block(12));
        DragTo(0, 1);

        // At offset (0, 1) the cells land on (3, 4) and (4, 3), covered by block 11, and on (4, 4), still open.
        var markers = Stage.touchPosIsland!.controller;
        // The marker's material tells whether its cell is allowed.
        var allowed = IslandMateralTools.Instance.GetIslandAllowMaterial();
        // The marker grid is larger than the frame by TouchPosMargin on its low sides, so
        // subtracting the margin gives frame cells. Inactive markers belong to no cell of the held
        // block.
        var shown = markers.islandItems.Where(t => t.IslandPos!.ActiveSelf)
            .Select(t => (t.i - GameCtl.TouchPosMargin, t.j - GameCtl.TouchPosMargin, t.IslandPosMeshRenderer!.Material == allowed))
            .OrderBy(c => c).ToList();
        Assert.Equal([(3, 4, false), (4, 3, false), (4, 4, true)], shown);
        Assert.True(Stage.isHaveErrorBlock);
    }

    [Fact]
    public void A_refused_release_buzzes_shakes_the_block_and_flashes_only_the_blocking_cells_before_the_block_flies_home()
    {
        Place(Block(11), 0, 0);
        var block = Block(12);
        Pick(block);
        DragTo(0, 1);
        // The shake is measured as distance from this point of release, not from the resting
        // place.
        var letGo = block.islandObj.Transform.Position;
        var markers = Stage.touchPosIsland!.controller;
        var notAllowed = IslandMateralTools.Instance.GetIslandNotAllowMaterial();

        // Calls TouchUp itself and then steps frame by frame, because the sound, the shake and the
        // flash have to be observed before the flight home.
        Stage.TouchUp(block.controller);
        Runtime.Loop.Step(FrameTime);
        Assert.Contains(AudioTools.Instance.soundList, sound => sound.Clip?.Name == nameof(SE.DropRefused));
        var flashes = new List<float>();
        var swings = new List<float>();
        // One frame has already run, and stopping two frames short of ShakeTime keeps every sample
        // inside the shake.
        for (var t = 0f; t < DropRefusal.ShakeTime - 2 * FrameTime; t += FrameTime)
        {
            Runtime.Loop.Step(FrameTime);
            var shown = markers.islandItems.Where(tile => tile.IslandPos!.ActiveSelf).ToList();
            // The open cell (4, 4), marked while dragging, must be hidden by now; only the two
            // cells that block the drop stay.
            Assert.Equal([(3, 4), (4, 3)], shown.Select(tile => (tile.i - GameCtl.TouchPosMargin, tile.j - GameCtl.TouchPosMargin)).Order());
            Assert.All(shown, tile => Assert.Same(notAllowed, tile.IslandPosMeshRenderer!.Material));
            // The markers share this one material, so its alpha is the flash of both cells.
            flashes.Add(notAllowed.Alpha);
            swings.Add(Vector3.Distance(letGo, block.islandObj.Transform.Position));
        }
        // Peaks are compared because single samples may fall on a moment when the flash is dim or
        // the block swings through its centre.
        Assert.True(flashes.Max() > IslandMateralTools.NotAllowTint.A + 0.2f, "the blocking cells flash");
        Assert.True(swings.Max() > 0.3f, "the block shakes where it was let go");

        RunUntil(() => Stage.currentGameStep != GameStep.IslandDown, "the refused block to come home");
        // Being shared, the material must get its exact tint back, or the next blocked marker
        // would start with a leftover flash colour.
        Assert.Equal(IslandMateralTools.NotAllowTint, notAllowed.Color);
        Assert.True(Vector3.Distance(block.initPos, block.islandObj.Transform.Position) < 0.01f, "the block is back at its resting place");
        Assert.DoesNotContain(markers.islandItems, tile => tile.IslandPos!.ActiveSelf);
    }

    [Fact]
    public void The_cell_markers_are_drawn_over_the_held_block()
    {
        Pick(Block(12));
        DragTo(0, 1);
        var queue = new RenderQueue();
        queue.Gather(Runtime.Scene);

        // Render items are recognised by their world matrix. No frame runs between Gather and this
        // line, so the matrices must match exactly.
        var markers = Stage.touchPosIsland!.controller.islandItems.Where(tile => tile.IslandPos!.ActiveSelf).Select(tile => tile.IslandPos!.Transform.LocalToWorld).ToList();
        Assert.Equal(3, markers.Count);
        Assert.All(markers, world => Assert.Contains(queue.OverScene, item => item.World == world));
        var heldTiles = Block(12).controller.GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.Transform.LocalToWorld).ToHashSet();
        Assert.DoesNotContain(queue.OverScene, item => heldTiles.Contains(item.World));
        // Proves that the held block is drawn at all; without it, the check above would also pass
        // for an invisible block.
        Assert.Contains(queue.Opaque, item => heldTiles.Contains(item.World));
    }

    [Fact]
    public void Picking_a_placed_block_up_in_free_play_uncovers_its_cells_and_takes_its_soldiers_out_of_the_battle()
    {
        var block = Block(11);
        Place(block, 0, 0);
        // Lets the survivors turn into soldiers first, so that there are units to take out of the
        // battle.
        RunFor(1.5f);
        Assert.NotEmpty(block.controller.soldiers);
        // Without the first stage's placement hints, which would show the uncovered cells in their hint look.
        Stage.isOpenGuide = false;

        Pick(block);

        // Sorted because joining the arrays breaks the row order: (4, 3) of block 11 would come
        // before (3, 5) of block 12.
        Assert.Equal(Block11Cells.Concat(Block12Cells).Order(), WaitingCells());
        Assert.All(Block11Cells, c => Assert.True(Stage.targetIsland!.controller.GetIslandItem(c.Item1, c.Item2)!.IslandEmpty!.ActiveSelf));
        Assert.Empty(Stage.composeIslands);
        Assert.Contains(block, Stage.freeIslandBlocks);
        Assert.Empty(FightMgr.Instance.fightSoldiers.Intersect(block.controller.soldiers));
        // Looks at the last of the two kinds, as the placement before has already raised its own
        // event.
        Assert.Equal(EventKey.RemoveANewBlockSuccess, Events.Last(e => e is EventKey.RemoveANewBlockSuccess or EventKey.AddANewBlockSuccess));
        Assert.Equal(0, StageMainUI.Instance!.currentUnlockNum);

        // Put down again, it covers its cells and brings its soldiers back into the battle.
        DragTo(0, 0);
        Release();
        Assert.Equal(Block12Cells, WaitingCells());
        Assert.All(block.controller.soldiers, unit => Assert.Contains(unit, FightMgr.Instance.fightSoldiers));
    }

    [Fact]
    public void Soldiers_converting_on_a_block_that_is_picked_up_join_the_battle_only_when_it_is_put_down()
    {
        var block = Block(11);
        Place(block, 0, 0);
        // Picked up again before its survivors have turned into soldiers.
        Pick(block);
        // The conversion goes on while the block is held, but its units must stay out of the
        // registry until the drop.
        RunFor(1.5f);
        var converted = block.controller.soldiers;
        Assert.NotEmpty(converted);
        Assert.Empty(FightMgr.Instance.fightSoldiers.Intersect(converted));

        DragTo(0, 0);
        Release();

        // Demands exactly one entry per unit; registering at both conversion and landing would
        // fail.
        Assert.All(converted, unit => Assert.Single(FightMgr.Instance.fightSoldiers, registered => registered == unit));
    }

    [Fact]
    public void The_player_island_and_empty_water_cannot_be_picked()
    {
        Stage.TouchDown(Stage.playerIsland!.controller);
        Assert.False(Stage.isCanTouch);
        // Null stands for a press that hit no island.
        Stage.TouchDown(null);
        Assert.False(Stage.isCanTouch);
        Assert.Null(Stage.touchIsland);
        Assert.DoesNotContain(EventKey.TouchSelectIsland, Events);
    }

    [Fact]
    public void Covering_the_whole_outline_composes_the_islands()
    {
        Place(Block(11), 0, 0);
        Place(Block(12), 0, 0);

        // The step changes as soon as the last block has landed, while the event comes only after
        // more frames, hence the wait below.
        Assert.Equal(GameStep.IslandCompose, Stage.currentGameStep);
        Assert.Equal(GameCtl.NoBlockPos, Stage.GetCurrentBlockPos());
        RunUntil(() => Events.Contains(EventKey.IslandCompose), "the composition animation");
    }

    [Fact]
    public void Pausing_stops_game_time_and_continuing_lets_it_run_again()
    {
        Stage.PauseGame();
        Assert.Equal(0, Runtime.Time.TimeScale);
        Assert.True(PauseWindow.Instance!.GameObject.ActiveInHierarchy);
        // Exact equality is intended: at a time scale of 0 the frames that follow must add nothing
        // to game time.
        var before = Runtime.Time.Time;
        RunFor(0.5f);
        Assert.Equal(before, Runtime.Time.Time);

        Stage.ContinueGame();
        RunFor(0.5f);
        Assert.Equal(1, Runtime.Time.TimeScale);
        Assert.True(Runtime.Time.Time > before);
        Assert.False(PauseWindow.Instance.GameObject.ActiveInHierarchy);
    }
}
