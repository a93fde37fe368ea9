/*
 * Plays the stage's opening: the helicopter's flight, the camera's glide to the puzzle view when
 * the balance meter stops, and the parachute's fall. The tests start a step by a call or an event,
 * step frames until the event that ends it, and compare the frames taken with the configured time.
 * Clearing the scene must break off the helicopter in either phase, before it has appeared and
 * while it flies.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island.Scene;

public sealed class OpeningTests : StageSceneTestBase
{
    [Fact]
    public void The_helicopter_flies_from_its_start_to_its_end_and_then_says_so()
    {
        Scene.ShowHelicopter();
        // The helicopter does not exist as soon as ShowHelicopter returns, so frames are stepped
        // until it does.
        FramesUntil(() => Scene.Helicopter != null);
        var helicopter = Scene.Helicopter!;
        Assert.True(helicopter.Transform.IsChildOf(Scene.HelicopterContainer));
        var flight = Vector3.Distance(Scene.HelicopterStartPos.Position, Scene.HelicopterEndPos.Position);
        // A tenth of the flight is allowed, since it may already have moved by the time the test
        // sees it.
        Assert.True(Vector3.Distance(Scene.HelicopterStartPos.Position, helicopter.Transform.Position) < flight * 0.1f, "it starts from its start point");

        var frames = FramesUntilRaised(EventKey.HelicopterShowFinish);

        // Frames times the length of a frame give the flight time, counted from the helicopter's
        // appearance and not from the call.
        Assert.InRange(frames * Dt, Scene.PlanFlayTime - 0.05f, Scene.PlanFlayTime + 0.05f);
        AssertNear(Scene.HelicopterEndPos.Position, helicopter.Transform.Position);
        Seconds(1);
        Assert.Single(Raised, EventKey.HelicopterShowFinish);
        Assert.True(helicopter.IsAlive, "the helicopter hovers until the balance meter stops");
    }

    [Fact]
    public void The_balance_stop_glides_the_camera_to_the_puzzle_view_then_sends_the_helicopter_away()
    {
        Scene.ShowHelicopter();
        FramesUntilRaised(EventKey.HelicopterShowFinish);
        var helicopter = Scene.Helicopter!;
        var camera = CameraCtl.Instance;
        camera.MoveCameraToStart(false);

        EventCenter.Instance.EventTrigger(EventKey.BalanceStop, 5f);
        var frames = FramesUntilRaised(EventKey.CameraArriveLowest);

        Assert.InRange(frames * Dt, Scene.CameraMoveTime - 0.05f, Scene.CameraMoveTime + 0.05f);
        Assert.Equal(camera.puzzleCameraPos, camera.virtualCamera.TrackPosition);
        Assert.Equal(CameraPosType.Special, Scene.cameraPosType);
        // The helicopter goes after the camera's arrival has been announced, so one more frame is
        // needed before it counts as destroyed.
        StepFrame();
        Assert.True(helicopter.IsDestroyed);
        Assert.Null(Scene.Helicopter);
    }

    [Fact]
    public void A_stage_cleared_before_its_helicopter_arrives_gets_no_helicopter()
    {
        Scene.ShowHelicopter();
        Scene.ClearScene();

        Seconds(2);

        Assert.Null(Scene.Helicopter);
        Assert.DoesNotContain(EventKey.HelicopterShowFinish, Raised);
        // The search by name would also find a helicopter that arrived late and was left in the
        // world without the scene holding it.
        Assert.Null(Isle.Engine.Scene.GameObject.Find("helicopter"));
    }

    [Fact]
    public void A_stage_cleared_while_the_helicopter_flies_stops_it()
    {
        Scene.ShowHelicopter();
        FramesUntil(() => Scene.Helicopter != null);
        var helicopter = Scene.Helicopter!;

        Scene.ClearScene();
        Seconds(1);

        Assert.True(helicopter.IsDestroyed);
        Assert.DoesNotContain(EventKey.HelicopterShowFinish, Raised);
    }

    [Fact]
    public void The_parachute_comes_down_on_the_target_opens_and_goes()
    {
        var target = new Vector3(3, 0, -5);

        Scene.CreateParachute(target);

        var parachute = Scene.ParachuteContainer.GetChild(0).GameObject;
        AssertNear(Scene.ParachuteStartPos.Position, parachute.Transform.LocalPosition);
        // Stopping 0.1 s short shows that the parachute does not open early; it then has at most
        // 60 frames to do so.
        Seconds(Scene.ParachuteMoveTime - 0.1f);
        Assert.DoesNotContain(EventKey.ParachuteOpened, Raised);
        FramesUntilRaised(EventKey.ParachuteOpened, limit: 60);
        AssertNear(target, parachute.Transform.Position);
        // The parachute stays for a while after opening, so its removal is checked later, along
        // with the event having come just once.
        Seconds(2);
        Assert.True(parachute.IsDestroyed);
        Assert.Single(Raised, EventKey.ParachuteOpened);
    }
}
