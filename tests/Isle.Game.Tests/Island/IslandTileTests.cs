/*
 * Checks how an island's tiles follow its grid and its look. Tests build islands through the base
 * class, change cells or materials through the controller, then read the result from the tiles'
 * quarter anchors, renderers and markers. Piece names come from the fixture table as quarter plus
 * mask, so a name shows which neighbours a quarter has taken into account. Materials are mostly
 * compared by reference, because tiles of one look are expected to share one instance.
 */
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

public sealed class IslandTileTests : IslandTestBase
{
    /// <summary>
    /// Children that are no longer alive are skipped, so a replaced piece still hanging under the
    /// anchor does not count. Single throws when a quarter has no live piece or more than one.
    /// </summary>
    private static GameObject PieceAt(IslandItem tile, Transform anchor) => anchor.Children.Single(c => c.GameObject.IsAlive).GameObject;

    [Fact]
    public void Growth_rebuilds_only_the_quarters_whose_piece_changed()
    {
        var island = Build(Grid(
            "...",
            ".#.",
            "..."));
        var middle = Tile(island, 1, 1);
        // The order lt, rt, rb, lb makes indices 1 and 2 the right-hand quarters, which the checks
        // below rely on.
        var before = new[] { middle.lt, middle.rt, middle.rb, middle.lb }.Select(a => PieceAt(middle, a)).ToArray();

        island.controller.ChangeIslandItem(1, 2, 1);
        Frames(1);

        // The new neighbour lies beside the right quarters only.
        var after = new[] { middle.lt, middle.rt, middle.rb, middle.lb }.Select(a => PieceAt(middle, a)).ToArray();
        Assert.Same(before[0], after[0]);
        Assert.Same(before[3], after[3]);
        Assert.NotSame(before[1], after[1]);
        Assert.NotSame(before[2], after[2]);
        Assert.True(before[1].IsDestroyed);
        // With only the right neighbour as land the rt mask goes from 0 to 1; taking that
        // neighbour away below must bring it back to 0.
        Assert.Equal(PieceName(PosName.rt, 1), after[1].Name);
        Assert.Equal(IslandType.Player, Tile(island, 1, 2).data.type);

        island.controller.ChangeIslandItem(1, 2, 0);
        Frames(1);

        Assert.Null(island.controller.GetIslandItem(1, 2));
        Assert.Equal(1, island.controller.IslandSize);
        Assert.Equal(PieceName(PosName.rt, 0), PieceAt(middle, middle.rt).Name);
    }

    [Fact]
    public void Composition_grows_the_island_by_a_blocks_land_at_its_offset_with_player_tiles()
    {
        var island = Build(Grid(
            "#..",
            "...",
            "..."));
        var block = Build(Grid("##", "#."), IslandType.Enemy, 21);

        // The block lies at offset (ir, jr) = (1, −1): its cell (i, j) is frame cell (i + 1, j + 1).
        island.controller.AddIslands(block.sourceData, 0, 0, 1, 1);

        // One tile of its own at (0, 0) plus the block's three, which land on (1, 1), (1, 2) and
        // (2, 1).
        Assert.Equal(4, island.controller.IslandSize);
        Assert.Equal(new[] { 1, 1, 1, 0 }, new[] { island.sourceData[1, 1], island.sourceData[1, 2], island.sourceData[2, 1], island.sourceData[2, 2] });
        // The block was built as an enemy one, yet the tiles it adds take the type of the island
        // they join.
        Assert.All(island.controller.islandItems, t => Assert.Equal(IslandType.Player, t.data.type));
        // The right and lower neighbours of (1, 1) are land and the diagonal cell (2, 2) is water,
        // which gives the rb quarter mask 5.
        Assert.Equal(PieceName(PosName.rb, 5), Tile(island, 1, 1).data.rb);
    }

    [Fact]
    public void Cells_outside_the_grid_are_ignored_and_a_cell_holds_one_tile()
    {
        var island = Build(Grid("#."));

        island.controller.ChangeIslandItem(-1, 0, 1);
        island.controller.ChangeIslandItem(0, 2, 1);
        // The cell already holds a tile, so asking for land again must not add a second one; the
        // size stays 1.
        island.controller.ChangeIslandItem(0, 0, 1);

        Assert.Equal(1, island.controller.IslandSize);
        Assert.Equal(0, island.controller.IsIslandHaveBlock(0, 2));
        Assert.Equal(0, island.controller.IsIslandHaveBlock(-1, 0));
    }

    [Fact]
    public void A_target_tile_has_no_colliders_no_pieces_and_no_wave_and_shows_its_empty_marker()
    {
        var target = Build(Grid("##"), IslandType.Target);

        var tile = Tile(target, 0, 0);
        Assert.Empty(tile.GameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true));
        Assert.Empty(tile.PieceRenderers());
        Assert.Null(tile.WaveTransform);
        Assert.True(tile.IslandEmpty!.ActiveSelf);
        // Building a target island must leave the stage's block total untouched.
        Assert.Equal(0, Stage.TotalBlockNum);
    }

    [Fact]
    public void A_picked_resource_block_turns_selected_grey_and_dropping_it_restores_its_own_look()
    {
        var block = Build(Grid("##"), IslandType.Resource, 22);
        var normalGrey = Looks.GetIslandMaterial(IslandType.Resource);
        var renderers = block.controller.islandItems.SelectMany(t => t.PieceRenderers()).ToList();
        // Two tiles with four quarter pieces each. The list is taken once, so the later checks
        // also show that the same renderers are recoloured rather than rebuilt.
        Assert.Equal(8, renderers.Count);
        Assert.All(renderers, r => Assert.Same(normalGrey, r.Material));

        block.controller.ChangeIslandMaterial(IslandType.TouchIslandResource);
        Assert.All(renderers, r => Assert.Same(Looks.selOneblockMaterial[IslandMaterialColor.grey], r.Material));

        block.controller.ChangeIslandMaterial(IslandType.Resource);
        Assert.All(renderers, r => Assert.Same(normalGrey, r.Material));

        // Target is no look for a block's pieces: the call leaves the material they already have.
        block.controller.ChangeIslandMaterial(IslandType.Target);
        Assert.All(renderers, r => Assert.Same(normalGrey, r.Material));
    }

    [Theory]
    [InlineData(IslandType.Enemy, true)]
    [InlineData(IslandType.TouchIslandEnemy, true)]
    [InlineData(IslandType.Player, false)]
    [InlineData(IslandType.TouchIslandPlayer, false)]
    [InlineData(IslandType.Resource, false)]
    public void Only_the_enemys_blocks_are_hatched_so_the_sides_differ_without_their_colours(IslandType look, bool hatched)
    {
        var block = Build(Grid("##"), IslandType.Enemy, 21);

        // The block is an enemy one in each case, so the hatching has to follow the look passed
        // here and not the type it was built with.
        block.controller.ChangeIslandMaterial(look);

        Assert.All(block.controller.islandItems.SelectMany(t => t.PieceRenderers()), r => Assert.Equal(hatched, r.Material!.Hatched));
    }

    [Fact]
    public void The_composition_glow_lights_every_player_tile_through_one_material()
    {
        var island = Build(Grid("##"));
        var glow = new Color(0.3f, 0.6f, 1f);

        // Set after the island is built, so the glow reaches its pieces only through the material
        // they share.
        Looks.ChangePlayerIslandEmission(glow);

        Assert.All(island.controller.islandItems.SelectMany(t => t.PieceRenderers()), r => Assert.Equal(glow, r.Material!.Emission));
    }

    [Fact]
    public void The_position_markers_are_green_and_red_see_through_and_drawn_over_the_scene()
    {
        Assert.Equal(new Color(0.248f, 1f, 0f, 0.62f), Looks.GetIslandAllowMaterial().Color);
        Assert.Equal(new Color(1f, 0.05f, 0f, 0.62f), Looks.GetIslandNotAllowMaterial().Color);
        Assert.True(Looks.GetIslandAllowMaterial().DrawnOverScene && Looks.GetIslandNotAllowMaterial().DrawnOverScene);
        var touch = Build(Grid("##"), IslandType.TouchPosIsland);

        touch.controller.ShowAllowTouchIslandPos(0, 0);
        touch.controller.ShowNotAllowTouchIslandPos(0, 1);
        // Cell (5, 5) lies outside the 1 × 2 grid and has to be passed over without an exception.
        touch.controller.ShowAllowTouchIslandPos(5, 5);

        Assert.Same(Looks.GetIslandAllowMaterial(), Tile(touch, 0, 0).IslandPosMeshRenderer!.Material);
        Assert.Same(Looks.GetIslandNotAllowMaterial(), Tile(touch, 0, 1).IslandPosMeshRenderer!.Material);
        touch.controller.HideAllTouchIslandPos();
        Assert.False(Tile(touch, 0, 0).IslandPos!.ActiveSelf);
    }
}
