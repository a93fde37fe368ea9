/*
 * Loads the real island tile, switches its marker between allowed and blocked, and checks the
 * cross and the material together.
 */
using Isle.Engine.Scene;
using Isle.Game.Content.Island;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island;

/// <summary>A dragged block's position marker: a blocked cell is crossed out, so it does not rest on colour alone.</summary>
public sealed class PositionMarkerTests : GameTestBase
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_blocked_position_is_crossed_out(bool blocked)
    {
        Isle.Testing.TestWorld.Start(Settings);
        IslandContent.Register();
        var tile = ResourceLoadTools.Instance.Load<GameObject>("prefab/Island/IslandItem")!.GetComponent<IslandItem>()!;
        // Starting from the blocked state makes the allowed case prove that the cross is taken
        // away again, not merely that it was never shown.
        tile.ShowNotAllowIslandPos();

        if (blocked) tile.ShowNotAllowIslandPos();
        else tile.ShowAllowIslandPos();

        Assert.True(tile.IslandPos!.ActiveSelf);
        Assert.Equal(blocked, tile.IslandPosBlocked!.ActiveInHierarchy);
        Assert.Same(blocked ? IslandMateralTools.Instance.GetIslandNotAllowMaterial() : IslandMateralTools.Instance.GetIslandAllowMaterial(),
            tile.IslandPosMeshRenderer!.Material);
    }
}
