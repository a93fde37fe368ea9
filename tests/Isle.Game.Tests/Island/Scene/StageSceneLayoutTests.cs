/*
 * Checks the fixed places of the stage scene: the island containers, the boss island's height and
 * the points where blocks appear and come to rest. GetIslandAppearPos returns one entry per block,
 * with the start point first and the resting point second, for stages of two to six blocks.
 * Expected values are mostly read from the scene's own named points, found through SceneSearch, so
 * moving a point in the scene does not break those tests.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island.Scene;

public sealed class StageSceneLayoutTests : StageSceneTestBase
{
    [Fact]
    public void The_scene_holds_the_player_and_target_containers_at_their_place()
    {
        Assert.Same(Scene, StageSceneCtl.Instance);
        Assert.Equal(StageSceneCtl.IslandContainerLocalPos, Scene.playerIslandContainer.LocalPosition);
        Assert.Equal(new Vector3(8.4f, 0, 8.1f), Scene.targetIsland.LocalPosition);
        Assert.True(Scene.playerIslandContainer.IsChildOf(Scene.SceneIslandContainer));
    }

    [Fact]
    public void A_stage_of_three_blocks_uses_the_three_block_points_in_order()
    {
        var poses = Scene.GetIslandAppearPos(3);

        Assert.Equal(3, poses.Count);
        for (var k = 1; k <= 3; k++)
        {
            // The point names count from 1 and the list from 0, so block 1 is poses[0], with its
            // start at index 0 and its end at index 1.
            Assert.Equal(PointPosition($"ThreeBlocksBlock{k}Start"), poses[k - 1][0]);
            Assert.Equal(PointPosition($"ThreeBlocksBlock{k}End"), poses[k - 1][1]);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_block_of_every_stage_size_has_its_own_points(int blockNum)
    {
        var poses = Scene.GetIslandAppearPos(blockNum);

        Assert.Equal(blockNum, poses.Count);
        var all = poses.SelectMany(p => p).ToList();
        // Starts and ends are compared together, so for six blocks all twelve points must differ.
        Assert.Equal(all.Count, all.Distinct().Count());
        // Resting blocks at half size must not touch: their 10 × 10 frames leave room for shapes up to 4 cells.
        var rests = poses.Select(p => p[1]).ToList();
        for (var a = 0; a < rests.Count; a++)
            for (var b = a + 1; b < rests.Count; b++)
                Assert.True(Vector3.Distance(rests[a], rests[b]) >= 6, $"blocks {a + 1} and {b + 1} of {blockNum} rest too close");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Other_block_counts_have_no_points(int blockNum)
    {
        // A count without a layout gives an empty list, not null or an exception.
        Assert.Empty(Scene.GetIslandAppearPos(blockNum));
    }

    [Fact]
    public void The_boss_islands_ground_lies_just_below_the_stage_islands_so_the_two_never_fight_for_the_same_depth()
    {
        var boss = Scene.bossIsland.Transform.Position.Y;
        var player = Scene.playerIslandContainer.Position.Y;

        // Far enough apart for the depth buffer at the fight's distance, too close to see.
        Assert.InRange(player - boss, 0.02f, 0.1f);
    }

    [Fact]
    public void Points_moved_in_the_scene_are_read_again()
    {
        // The point is moved after the scene is built, so the result shows that positions are read
        // at the call and not kept from loading.
        var point = Scene.Transform.FindDescendentForTest("TwoBlocksBlock2End");
        point.Position = new Vector3(1, 2, 3);

        Assert.Equal(new Vector3(1, 2, 3), Scene.GetIslandAppearPos(2)[1][1]);
    }

    [Fact]
    public void The_island_offset_moves_the_island_container_and_clearing_puts_it_back()
    {
        Scene.SetIslandOffset(new Vector3(-3, 0, 2));

        Assert.Equal(new Vector3(-3, 0, 2), Scene.islandOffset);
        Assert.Equal(new Vector3(-3, 0, 2), Scene.SceneIslandContainer.Position);

        Scene.ClearScene();
        // Clearing twice shows that the reset sets the offset to zero; if it subtracted the offset
        // from the position, a second clear could move the container again.
        Scene.ClearScene();
        Assert.Equal(Vector3.Zero, Scene.SceneIslandContainer.Position);
        Assert.Equal(Vector3.Zero, Scene.islandOffset);
    }

    private Vector3 PointPosition(string name) => Scene.Transform.FindDescendentForTest(name).Position;
}

internal static class SceneSearch
{
    /// <summary>
    /// A missing name fails the test with that name in the message, where a bare null would surface
    /// later as an unclear null reference.
    /// </summary>
    public static Transform FindDescendentForTest(this Transform root, string name) =>
        Tessaly.TransFormExtension.FindDescendent(root, name) ?? throw new Xunit.Sdk.XunitException($"the scene has no \"{name}\"");
}
