/*
 * Merges a player island of four tiles with a placed block of two and checks the shared centre,
 * the new parents, the glow and the events. The composition runs over several frames and ends with
 * IslandComposeFinish.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island.Scene;

public sealed class ComposeTests : StageSceneTestBase
{
    [Fact]
    public void The_islands_merge_at_their_tile_weighted_centre_with_both_events_in_order()
    {
        var player = Island(Grid("##", "##"), IslandType.Player, Scene.playerIslandContainer);
        var block = Island(Grid("##"), IslandType.Player, Scene.blockIslandContainer, 41);
        block.islandObj.Transform.Position = new Vector3(6, 0, 0);
        // The weights are the tile counts, 4 and 2, so the centre lies a third of the way from the
        // player island to the block.
        var expected = (player.controller.IslandCenter * 4 + block.controller.IslandCenter * 2) / 6;

        Scene.ComposeIsland(player, [block]);

        AssertNear(expected, Scene.islandCompose.Transform.Position);
        Assert.Same(Scene.composeIslandOld, player.islandObj.Transform.Parent);
        Assert.Same(Scene.composeIslandNew, block.islandObj.Transform.Parent);
        var glowed = false;
        FramesUntil(() =>
        {
            // The colour is black again at the end, so the glow has to be noticed on the frames
            // between.
            glowed |= Scene.islandCompose.myColor != Color.Black;
            return Raised.Contains(EventKey.IslandComposeFinish);
        });
        Assert.True(glowed, "the composition colour never lit up");
        Assert.Equal([EventKey.IslandCompose, EventKey.IslandComposeFinish], Raised);
        Assert.Equal(Color.Black, Scene.islandCompose.myColor);
    }
}
