/*
 * Tests when a boss island tile breaks: it must be moving and meet a collider on the ground layer
 * that belongs to the player's island. The constructor hangs a loaded tile under an island at z =
 * 6 and names the player's island in GameCtl. Each test then places ground with Ground and moves
 * the island with SailTo, which steps the game so that the tile can react on the way.
 */
using System.Numerics;
using Isle.Engine.Physics;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.BossIslandLook;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Battle.Boss;

/// <summary>A breakable tile of a boss island sailing in along z towards the player's island, whose ground is a box or two.</summary>
public sealed class BossIslandBreakableTests : GameTestBase
{
    private readonly GameObject _island;
    private readonly BossIslandBreakableItem _tile;
    private readonly GameObject _player;

    public BossIslandBreakableTests()
    {
        BossIslandContent.Register();
        var flow = new GameObject("GameCtl").AddComponent<GameCtl>();
        _player = new GameObject("PlayerIsland");
        flow.playerIsland = new IslandData { islandObj = _player };
        _island = new GameObject("BossIsland");
        _island.Transform.Position = new Vector3(0, 0, 6);
        var tile = ResourceLoadTools.Instance.Load<GameObject>("prefab/Boss/Pirate/BreakableItem")!;
        tile.Transform.SetParent(_island.Transform, worldPositionStays: false);
        _tile = tile.GetComponent<BossIslandBreakableItem>()!;
    }

    private static void Ground(Transform? parent, Vector3 at, int layer)
    {
        var go = new GameObject("ground");
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        // The world position is set after the parent, so the given point holds wherever the parent
        // is. Centred at y = -0.3 and 0.6 high, a box has its top at y = 0.
        go.Transform.Position = at;
        go.Layer = layer;
        go.AddComponent<BoxCollider>().Size = new Vector3(2, 0.6f, 2);
    }

    /// <summary>The boss island sails from z = 6 to <paramref name="to"/>, a frame per step.</summary>
    private void SailTo(float to)
    {
        // Each frame moves the island 0.25, so 6 to 0 takes 24 frames; Max stops the last step
        // from passing the goal. If the island is already there, nothing moves and no frame runs.
        for (var z = _island.Transform.Position.Z; z > to; z = MathF.Max(to, z - 0.25f))
        {
            _island.Transform.Position = new Vector3(0, 0, MathF.Max(to, z - 0.25f));
            StepFrame();
        }
    }

    [Fact]
    public void The_player_islands_ground_reaching_into_the_sailing_tile_breaks_it_once()
    {
        Ground(_player.Transform, new Vector3(0, -0.3f, -1.5f), LayerMgr.Instance.Ground);
        StepFrame();
        Assert.Equal(BossIslandBreakAnimation.Whole, _tile.BreakCtrl!.CurrentStateName);

        SailTo(0);

        Assert.True(_tile.isBreak);
        Assert.Equal(BossIslandBreakAnimation.Breaking, _tile.BreakCtrl.CurrentStateName);
    }

    [Theory]
    [InlineData("own ground")]
    [InlineData("another layer")]
    [InlineData("ground of no island")]
    [InlineData("far ground")]
    public void Other_ground_leaves_the_sailing_tile_whole(string what)
    {
        // Each case takes away one condition: the owner, the layer, any parent island, or the
        // nearness. The island's own ground is placed at 7.5 because the island is still at 6; as
        // its child it sails along and ends at 1.5.
        var (parent, z, layer) = what switch
        {
            "own ground" => (_island.Transform, 6f + 1.5f, LayerMgr.Instance.Ground),
            "another layer" => (_player.Transform, 1.5f, LayerMgr.Instance.WallMargin),
            "ground of no island" => ((Transform?)null, 1.5f, LayerMgr.Instance.Ground),
            _ => (_player.Transform, -5f, LayerMgr.Instance.Ground),
        };
        Ground(parent, new Vector3(0, -0.3f, z), layer);

        SailTo(0);

        Assert.False(_tile.isBreak);
    }

    [Fact]
    public void A_resting_tile_does_not_look_for_ground_that_reaches_it()
    {
        // The tile arrives with no ground in its way, and the extra frame without movement brings
        // it to rest before the box appears.
        SailTo(0);
        StepFrame();

        Ground(_player.Transform, new Vector3(0, -0.3f, 1.5f), LayerMgr.Instance.Ground);
        // Half a second of frames gives a late check time to show itself.
        for (var i = 0; i < 30; i++) StepFrame();

        Assert.False(_tile.isBreak);
    }
}
