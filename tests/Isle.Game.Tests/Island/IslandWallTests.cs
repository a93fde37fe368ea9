using Isle.Engine.Navigation;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

public sealed class IslandWallTests : IslandTestBase
{
    private static TileSides Walls(IslandItem tile) => new(tile.Top!.Enabled, tile.Bottom!.Enabled, tile.Left!.Enabled, tile.Right!.Enabled);

    [Fact]
    public void Walls_stand_on_every_side_that_faces_water_or_the_grids_edge()
    {
        var island = Build(Grid(
            "#.",
            "##"));
        island.controller.ReflashCollider();

        Assert.Equal(new TileSides(true, false, true, true), Walls(Tile(island, 0, 0)));
        Assert.Equal(new TileSides(false, true, true, false), Walls(Tile(island, 1, 0)));
        Assert.Equal(new TileSides(true, true, false, true), Walls(Tile(island, 1, 1)));
    }

    [Fact]
    public void A_lone_cell_is_walled_all_round()
    {
        var island = Build(Grid("#"));
        island.controller.ReflashCollider();
        Assert.Equal(new TileSides(true, true, true, true), Walls(Tile(island, 0, 0)));
    }

    [Fact]
    public void A_block_in_a_merged_shape_is_walled_only_on_the_shapes_outside()
    {
        var block = Build(Grid("##"), IslandType.Enemy, 21);
        // The block lies at offset (1, −1): its cells (0, 0) and (0, 1) are the shape's (1, 1) and (1, 2).
        var merged = Grid(
            "...",
            "###",
            ".##");

        block.controller.ReflashCollider(merged, 1, -1);

        Assert.Equal(new TileSides(true, false, false, false), Walls(Tile(block, 0, 0)));
        Assert.Equal(new TileSides(true, false, false, true), Walls(Tile(block, 0, 1)));
    }

    [Fact]
    public void Against_the_boss_island_the_front_row_opens_towards_it()
    {
        var island = Build(Grid(
            "##",
            "##"));
        island.controller.ReflashCollider();
        // The island's first land row meets the third row from the end of the boss grid.
        var boss = Grid(
            "##",
            "##",
            "#.");

        island.controller.ReflashBossFightCollider(boss, 0);

        // Row 0 is open in front and behind (own land); its left side faces nothing in either grid.
        Assert.Equal(new TileSides(false, false, true, false), Walls(Tile(island, 0, 0)));
        // Row 1 lies on boss row 1; below it are its own water and boss water: walled.
        Assert.Equal(new TileSides(false, true, false, true), Walls(Tile(island, 1, 1)));
    }

    [Fact]
    public void Ground_islands_put_centres_on_the_ground_and_walls_on_the_margin_and_dragged_ones_all_on_the_pick_layer()
    {
        var island = Build(Grid("#"));
        var tile = Tile(island, 0, 0);

        island.controller.ChangeIslandType(true);
        Assert.Equal(Layers.NameToLayer("Ground"), tile.Center!.Layer);
        Assert.Equal(Layers.NameToLayer("WallMargin"), tile.Left!.Layer);

        island.controller.ChangeIslandType(false);
        Assert.All(new[] { tile.Center, tile.Top, tile.Bottom, tile.Left, tile.Right }, c => Assert.Equal(Layers.NameToLayer("Island"), c!.Layer));
    }

    [Fact]
    public void The_ground_is_the_bottom_collider_and_no_obstacle_blocks_a_tile_once_the_dynamic_finder_is_on()
    {
        var island = Build(Grid("#"));
        var tile = Tile(island, 0, 0);

        island.controller.CloseGroune();
        island.controller.CloseDynamicFinder();
        Assert.False(tile.Bottom!.Enabled);

        island.controller.OpenGround();
        island.controller.OpenDynamicFinder();
        Assert.True(tile.Bottom.Enabled);
        // An obstacle over the tile would block the ground the units fight on.
        Assert.Empty(tile.GameObject.GetComponentsInChildren<NavObstacle>(includeInactive: true));
    }
}
