using System.Numerics;
using Isle.Engine.Physics;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.BossIslandLook;
using Tessaly;

namespace Isle.Game.Tests.Battle.Boss;

public sealed class BossIslandBreakableTests : GameTestBase
{
    private readonly GameObject _island;
    private readonly BossIslandBreakableItem _tile;

    public BossIslandBreakableTests()
    {
        BossIslandContent.Register();
        _island = new GameObject("BossIsland");
        var tile = ResourceLoadTools.Instance.Load<GameObject>("prefab/Boss/Pirate/BreakableItem")!;
        tile.Transform.SetParent(_island.Transform, worldPositionStays: false);
        _tile = tile.GetComponent<BossIslandBreakableItem>()!;
        _tile.island = _island.Transform;
    }

    private static GameObject Ground(Transform? parent, Vector3 at, int layer)
    {
        var go = new GameObject("ground");
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = at;
        go.Layer = layer;
        go.AddComponent<BoxCollider>().Size = new Vector3(2, 0.6f, 2);
        return go;
    }

    [Fact]
    public void Ground_of_another_island_reaching_in_breaks_the_tile()
    {
        StepFrame();
        Assert.Equal(BossIslandBreakAnimation.Whole, _tile.BreakCtrl!.CurrentStateName);

        Ground(null, new Vector3(0, -0.3f, 1.5f), LayerMgr.Instance.Ground);
        // A resting tile looks for contact a few times a second, not every frame.
        for (var i = 0; i < 20; i++) StepFrame();

        Assert.True(_tile.isBreak);
        Assert.Equal(BossIslandBreakAnimation.Breaking, _tile.BreakCtrl.CurrentStateName);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void The_islands_own_ground_other_layers_and_far_ground_leave_it_whole(bool own, float distance)
    {
        Ground(own ? _island.Transform : null, new Vector3(0, -0.3f, 1.5f + distance), LayerMgr.Instance.Ground);
        Ground(null, new Vector3(0, -0.3f, 0), LayerMgr.Instance.WallMargin);
        for (var i = 0; i < 20; i++) StepFrame();

        Assert.False(_tile.isBreak);
    }
}
