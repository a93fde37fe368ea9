/*
 * Follows a block through the carrier that lifts and drops it. A lift places the carrier and, on a
 * later frame, takes the block from its container onto TouchMove; a drop moves the carrier to the
 * target on the ground and ends by raising TouchUpFinished. The tests step frames between the
 * calls because the animator parameter, the block's parent and the event change at different
 * moments, and a release may arrive before the lift is complete.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island.Scene;

public sealed class CarrierTests : StageSceneTestBase
{
    private Transform Block() => Island(Grid("##", "#."), IslandType.Resource, Scene.blockIslandContainer, 31).islandObj.Transform;

    [Fact]
    public void A_lift_rests_the_carrier_at_the_block_and_raises_it_with_the_block_a_frame_later()
    {
        var block = Block();
        var pick = new Vector3(4, 0, -2);

        Scene.PlayeTouchIslandUpAnimation(pick, block);

        Assert.Equal(StageSceneCtl.CarrierIdle, Scene.moveAnimator.GetInteger(StageSceneCtl.CarrierParameter));
        Assert.Equal(pick, Scene.TouchIslandContainer.Position);
        // In the frame of the press the block still belongs to its container; it changes parent
        // only once the carrier has had its idle state, two frames on at the latest.
        Assert.Same(Scene.blockIslandContainer, block.Parent);
        Frames(2);
        Assert.Equal(StageSceneCtl.CarrierLifted, Scene.moveAnimator.GetInteger(StageSceneCtl.CarrierParameter));
        Assert.Same(Scene.TouchMove, block.Parent);
        Seconds(0.5f);
        Assert.True(block.Position.Y > 1f, $"the held block rides at {block.Position.Y}");
    }

    [Fact]
    public void A_drop_brings_the_block_down_at_the_place_and_then_raises_TouchUpFinished_once()
    {
        var block = Block();
        Scene.PlayeTouchIslandUpAnimation(Vector3.Zero, block);
        Seconds(0.5f);
        var place = new Vector3(6, 3, -4);

        Scene.PlayeTouchIslandDownAnimation(place);
        // The stage puts the block on the carrier at the carrier's height, as the drop begins.
        block.SetParent(Scene.TouchMove);
        block.Position = place with { Y = Scene.TouchMove.Position.Y };

        // The height 3 of the requested place is dropped: the carrier goes to the ground at height
        // 0.
        Assert.Equal(new Vector3(6, 0, -4), Scene.TouchIslandContainer.Position);
        Assert.DoesNotContain(EventKey.TouchUpFinished, Raised);
        FramesUntilRaised(EventKey.TouchUpFinished);
        AssertNear(new Vector3(6, 0, -4), block.Position);
        // The further second would reveal a second TouchUpFinished for the same drop.
        Seconds(1);
        Assert.Single(Raised, EventKey.TouchUpFinished);
    }

    [Fact]
    public void A_drop_asked_for_before_the_lift_took_the_block_still_ends()
    {
        // A press and a release on two frames in a row: the release comes before the lift's second half.
        var block = Block();
        Scene.PlayeTouchIslandUpAnimation(Vector3.Zero, block);
        Scene.PlayeTouchIslandDownAnimation(new Vector3(2, 0, 2));

        FramesUntilRaised(EventKey.TouchUpFinished);

        // The release overtook the lift, so the block never went onto the carrier, yet the event
        // that ends the touch was still raised.
        Assert.Same(Scene.blockIslandContainer, block.Parent);
        Assert.Equal(StageSceneCtl.CarrierDropping, Scene.moveAnimator.GetInteger(StageSceneCtl.CarrierParameter));
    }

    [Fact]
    public void The_carrier_can_lift_again_after_a_drop()
    {
        var block = Block();
        Scene.PlayeTouchIslandUpAnimation(Vector3.Zero, block);
        Frames(2);
        Scene.PlayeTouchIslandDownAnimation(Vector3.Zero);
        FramesUntilRaised(EventKey.TouchUpFinished);
        // The drop leaves the block under TouchMove, so the test returns it to the container from
        // which the next lift takes it.
        block.SetParent(Scene.blockIslandContainer);

        Scene.PlayeTouchIslandUpAnimation(Vector3.Zero, block);
        Seconds(0.5f);

        Assert.Same(Scene.TouchMove, block.Parent);
        Assert.True(block.Position.Y > 1f);
        Scene.PlayeTouchIslandDownAnimation(Vector3.Zero);
        // Raised still holds the event of the first drop, so the end of the second one is a count
        // of two.
        FramesUntil(() => Raised.Count(e => e == EventKey.TouchUpFinished) == 2);
    }
}
