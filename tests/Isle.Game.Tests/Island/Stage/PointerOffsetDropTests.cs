/*
 * Plays one pointer drop whose target is not offset (0, 0), so a mistake in applying the row or
 * column offset shows up. The solver supplies block and offset, the pointer carries the block
 * there, and the stage's entry and remaining cells are compared with that move.
 */
using Isle.Game.Autoplay;
using Isle.Game.Island;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Island.Stage;

/// <summary>Stage 101 played with the pointer: a block whose place lies away from the frame's origin.</summary>
public sealed class PointerOffsetDropTests : StageTestBase
{
    private readonly Pointer _pointer;

    public PointerOffsetDropTests() : base(null, 1, 2, 3)
    {
        PlayOpening();
        _pointer = new Pointer();
    }

    [Fact]
    public void A_block_dragged_to_its_place_at_an_offset_is_accepted_there()
    {
        // First throws if the plan has no move away from the origin, so the test cannot pass
        // without trying an offset.
        var move = PuzzlePlan.Solve(Stage)!.First(m => (m.Ir, m.Jr) != (0, 0));
        var block = move.Block;
        var waiting = WaitingCells();
        var start = PointerDrag.ScreenPoint(block.controller.IslandCenter);
        _pointer.Press(start);
        RunFor(0.1f);
        Assert.Same(block, Stage.touchIsland);

        var wanted = Stage.playerIsland!.controller.Transform.Position + PlacementGrid.OffsetPosition(move.Ir, move.Jr);
        // Uses the block's position after the press; ScreenDragFor ignores height, so the lift
        // does not alter the drag.
        var end = start + PointerDrag.ScreenDragFor(wanted - block.controller.Transform.Position);
        _pointer.DragTo(end);
        _pointer.Release();
        RunUntil(() => Events.Contains(EventKey.AddANewBlockSuccess), "the block to land");

        var placed = Assert.Single(Stage.composeIslands);
        Assert.Equal((block, move.Ir, move.Jr), (placed.island, placed.ir, placed.jr));
        // Except keeps the order of the waiting cells, so the sequences can be compared directly.
        Assert.Equal(waiting.Except(BlockCells(block.sourceData, move.Ir, move.Jr)), WaitingCells());
    }

    /// <summary>The frame cells the block's land covers at offset (ir, jr).</summary>
    private static IEnumerable<(int, int)> BlockCells(int[,] grid, int ir, int jr)
    {
        // Only cells of value 1 count as land. Rows add ir but columns subtract jr: cell (3, 5) at
        // offset (0, 1) covers (3, 4).
        for (var i = 0; i < grid.GetLength(0); i++)
            for (var j = 0; j < grid.GetLength(1); j++)
                if (grid[i, j] == 1) yield return (i + ir, j - jr);
    }
}
