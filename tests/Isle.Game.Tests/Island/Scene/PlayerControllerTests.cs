/*
 * Checks how a stick direction becomes a ground velocity.
 */
using System.Numerics;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island.Scene;

public sealed class PlayerControllerTests
{
    [Theory]
    [InlineData(1f, 0f, -0.70710677f, 0.70710677f)]
    [InlineData(0f, 1f, -0.70710677f, -0.70710677f)]
    [InlineData(1f, 1f, -1.4142135f, 0f)]
    [InlineData(-1f, 0f, 0.70710677f, -0.70710677f)]
    public void The_stick_turns_screen_directions_onto_the_ground_as_the_stage_camera_sees_it(float x, float y, float worldX, float worldZ)
    {
        // The direction turns to X = −(x + y) / √2 and Z = (x − y) / √2, then is multiplied by the
        // speed; (1, 1) gives −1.414 × 2 on X.
        var perSecond = PlayerController.StickToWorld(new Vector2(x, y), moveSpeed: 2f);
        Assert.Equal(worldX * 2f, perSecond.X, 4);
        Assert.Equal(0f, perSecond.Y);
        Assert.Equal(worldZ * 2f, perSecond.Z, 4);
    }
}
