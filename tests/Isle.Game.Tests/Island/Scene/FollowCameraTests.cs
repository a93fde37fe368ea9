/*
 * Checks that a follower keeps its offset from a moving target, closing a share of the remaining
 * distance per frame. The first StepFrame in each test must come before the target moves, because
 * the follower takes its offset from the places it finds then.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island.Scene;

public sealed class FollowCameraTests : GameTestBase
{
    [Theory]
    [InlineData(typeof(FollowCamera))]
    [InlineData(typeof(FolllowCamera))]
    public void A_follower_keeps_its_start_place_relative_to_the_moving_target(Type kind)
    {
        var target = new GameObject("target");
        var follower = new GameObject("follower");
        follower.Transform.Position = new Vector3(0, 10, -5);
        var follow = (FollowCamera)follower.AttachComponent((Component)Activator.CreateInstance(kind)!);
        follow.target = target.Transform;
        StepFrame();

        target.Transform.Position = new Vector3(4, 0, 0);
        StepFrame();
        var first = follower.Transform.Position;
        // A share of 10 × 1/60 of the way in one frame: part of the way, not all of it.
        Assert.InRange(first.X, 4 * 10f / 60 - 0.01f, 4 * 10f / 60 + 0.01f);
        // About 5/6 of the gap remains after each frame, so 120 frames leave far less than the
        // 0.01 allowed.
        for (var k = 0; k < 120; k++) StepFrame();

        Assert.True(Vector3.Distance(new Vector3(4, 10, -5), follower.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_long_frame_never_carries_the_follower_past_its_place()
    {
        var target = new GameObject("target");
        var follow = new GameObject("follower").AddComponent<FollowCamera>();
        follow.target = target.Transform;
        StepFrame();
        target.Transform.Position = new Vector3(10, 0, 0);

        // Here the share would be 10 × 0.5 = 5, which uncapped would carry the follower to 50
        // instead of 10.
        Runtime.Loop.Step(0.5f);

        Assert.Equal(new Vector3(10, 0, 0), follow.Transform.Position);
    }
}
