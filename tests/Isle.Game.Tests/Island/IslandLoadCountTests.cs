/*
 * Follows the two counters on the stage, pieces expected and pieces loaded, whose meeting tells
 * that loading is complete. Four pieces are expected per land tile as soon as the island is
 * created, and LoadedBlockNum catches up over the following frames. The tests vary the loading
 * delay, the island type and the moment of clearing.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island;

public sealed class IslandLoadCountTests : IslandTestBase
{
    [Fact]
    public void The_counts_meet_only_once_every_piece_of_every_island_is_in_even_when_tiles_arrive_late()
    {
        // Holds one entry per meeting of the counts, true if all islands were complete then. A
        // single true therefore rules out both an early and a repeated meeting.
        var meetings = new List<bool>();
        var islands = new List<IslandData>();
        EventCenter.Instance.AddListener(EventKey.LoadBlockFinished, () =>
        {
            if (Stage.LoadedBlockNum != Stage.TotalBlockNum) return;
            meetings.Add(islands.All(island => island.controller.islandItems.Count == island.controller.IslandSize
                && island.controller.IslandSize == CountLand(island.sourceData)
                && island.controller.islandItems.All(t => t.PieceRenderers().Count() == 4)));
        });

        // The second island's tiles take longer to arrive than the first island's pieces.
        islands.Add(IslandCreater.Instance.CreateIsland(Grid("##"), null, Vector3.Zero, IslandType.Player, -1));
        // The delay is raised for the second island's tile requests alone and put back before any
        // frame runs.
        Runtime.Resources.AsyncDelayFrames = 4;
        islands.Add(IslandCreater.Instance.CreateIsland(Grid("#", "#", "#"), null, Vector3.Zero, IslandType.Enemy, 21));
        Runtime.Resources.AsyncDelayFrames = 1;

        // Two tiles and three tiles with four pieces each make 20, before anything has arrived.
        // Were the second island counted later, the first one's 8 pieces would already meet the
        // total.
        Assert.Equal(20, Stage.TotalBlockNum);
        Frames(8);

        Assert.Equal([true], meetings);
        Assert.Equal(20, Stage.LoadedBlockNum);
    }

    [Fact]
    public void Tiles_without_pieces_are_not_counted_and_the_editor_loads_at_once()
    {
        IslandCreater.Instance.CreateIsland(Grid("##"), null, Vector3.Zero, IslandType.Target, -1);
        var editor = IslandCreater.Instance.CreateIsland(Grid("##"), null, Vector3.Zero, IslandType.MapMaker, -1);

        Assert.Equal(0, Stage.TotalBlockNum);
        Assert.Equal(2, editor.controller.IslandSize);
        // No frame has run since the creation, so the editor's pieces must have been loaded on the
        // spot.
        Assert.All(editor.controller.islandItems, t => Assert.Equal(4, t.PieceRenderers().Count()));
    }

    [Fact]
    public void Pieces_arriving_after_their_island_was_cleared_count_for_nobody()
    {
        var island = IslandCreater.Instance.CreateIsland(Grid("##"), null, Vector3.Zero, IslandType.Player, -1);
        Frames(1);
        // Clears the island while its loading is under way; pieces still counted afterwards would
        // bring the number to 8.
        island.controller.ClearIsland();
        Frames(3);

        Assert.Equal(0, Stage.LoadedBlockNum);
    }

    private static int CountLand(int[,] grid) => grid.Cast<int>().Count(v => v == 1);
}
