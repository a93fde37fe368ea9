/*
 * Checks what IslandCreater hands back: the island's id, its data array, its place in the scene
 * and its tiles. The first two tests call CreateIsland themselves, because ids, parent and
 * position are what they examine. The others go through Build, after which tiles and pieces can be
 * read at once.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

public sealed class IslandCreaterTests : IslandTestBase
{
    [Fact]
    public void Ids_count_from_1_after_a_clear_and_explicit_ids_leave_the_counter_alone()
    {
        var creater = IslandCreater.Instance;
        // Moves the counter on first, so that an id of 1 afterwards proves the clear and not
        // merely a fresh creater.
        creater.CreateIsland(Grid("#"), null, Vector3.Zero, IslandType.Player, -1);
        creater.ClearIslandID();

        var first = creater.CreateIsland(Grid("#"), null, Vector3.Zero, IslandType.Player, -1);
        // The explicit 21 falls between two counted islands; had it touched the counter, the next
        // id would not be 2.
        var block = creater.CreateIsland(Grid("#"), null, Vector3.Zero, IslandType.Enemy, 21);
        var second = creater.CreateIsland(Grid("#"), null, Vector3.Zero, IslandType.Target, -1);

        Assert.Equal([1, 21, 2], new[] { first.id, block.id, second.id });
        Assert.Equal("island21", block.islandObj.Name);
        Assert.Equal(21, block.controller.ID);
    }

    [Fact]
    public void The_island_is_built_from_a_copy_whose_cells_the_controller_changes_for_its_record()
    {
        var grid = Grid("#.", "..");
        var container = new GameObject("blocks");
        // The container stands away from the origin to tell world from local position: taken as
        // local, (1, 2, 3) would end up at (9, 2, 11).
        container.Transform.Position = new Vector3(8, 0, 8);

        var island = IslandCreater.Instance.CreateIsland(grid, container.Transform, new Vector3(1, 2, 3), IslandType.Player, -1);
        Frames(3);
        // Land was (0, 0) alone, so this raises IslandSize from 1 to 2. The change shows in
        // sourceData but not in the grid passed in.
        island.controller.ChangeIslandItem(1, 1, 1);

        Assert.Same(island.sourceData, island.controller.GetIslandData());
        Assert.Equal(1, island.sourceData[1, 1]);
        Assert.Equal(0, grid[1, 1]);
        Assert.Same(container.Transform, island.islandObj.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), island.islandObj.Transform.Position);
        Assert.Equal(2, island.controller.IslandSize);
    }

    [Fact]
    public void Every_land_cell_gets_a_tile_at_its_place_with_the_pieces_its_neighbours_call_for()
    {
        var island = Build(Grid(
            "#..",
            "##."));

        var corner = Tile(island, 1, 0);
        Assert.Equal(3, island.controller.IslandSize);
        Assert.Equal(new Vector3(2, 0, 0), corner.Transform.LocalPosition);
        // Mask 5 is the row neighbour (1, 1) as 1 plus the column neighbour (0, 0) as 4; the
        // diagonal (0, 1) is water and adds nothing.
        Assert.Equal(PieceName(PosName.rt, 5), corner.data.rt);
        Assert.Equal("rt5", corner.rt.GetChild(0).GameObject.Name);
        Assert.Equal(4, corner.PieceRenderers().Count());
        Assert.NotNull(island.controller.soldierContainer);
        Assert.Equal("SolderContainer", island.controller.soldierContainer.Name);
        Assert.Equal(3, island.controller.heroPoss.Count);
    }

    [Fact]
    public void Block_islands_tag_their_tiles_and_put_their_centres_on_the_pick_layer()
    {
        var block = Build(Grid("##"), IslandType.Resource, 22);
        var player = Build(Grid("##"));

        var tile = Tile(block, 0, 1);
        Assert.Equal("BlockIsland", tile.GameObject.Tag);
        Assert.Equal(Layers.NameToLayer("Island"), tile.Center!.GameObject.Layer);
        Assert.Equal("Untagged", Tile(player, 0, 0).GameObject.Tag);
    }
}
