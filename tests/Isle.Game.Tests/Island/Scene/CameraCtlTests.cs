/*
 * Moves the stage camera through its views and compares the dolly's track position, aim, path
 * offset and field of view, or the main camera's own transform, with the places the controller
 * holds. Moves run over game time, so a test starts one, lets its duration and a small margin
 * pass, and then checks the end state. MoveCameraToStart comes first in most tests because it sets
 * a known state, and it also cancels what is still running.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island.Scene;

public sealed class CameraCtlTests : StageSceneTestBase
{
    private static CameraCtl Ctl => CameraCtl.Instance;

    private static Isle.Engine.CameraRig.CameraDolly Rig => Ctl.virtualCamera;

    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, CameraCtl.LargeStageFieldOfView)]
    public void A_stage_starts_at_the_start_place_with_the_view_its_size_needs(bool isLarge, float fieldOfView)
    {
        Ctl.MoveCameraToStart(isLarge);
        StepFrame();

        Assert.Equal(Ctl.startCameraPos, Rig.TrackPosition);
        Assert.Equal(fieldOfView, Rig.FieldOfView);
        // The rendering camera is checked as well as the rig, since the view has to reach it
        // within the frame stepped above.
        Assert.Equal(fieldOfView, Camera.Main!.FieldOfView);
    }

    [Fact]
    public void Starting_a_stage_stops_every_camera_move_and_undoes_the_aim_and_held_view()
    {
        Ctl.MoveCameraToStart(false);
        var aim = Rig.AimOffset;
        Ctl.MoveCameraToRush();
        Ctl.ChangeToNormalCameraPos();
        // After 0.2 s the rush and the return to the normal view have been started and may still
        // be under way when the next stage starts.
        Seconds(0.2f);

        Ctl.MoveCameraToStart(false);
        // Two seconds give a move that was not stopped time to pull the camera away from the start
        // place.
        Seconds(2);

        Assert.Empty(Ctl.cameraTweens);
        Assert.Equal(Ctl.startCameraPos, Rig.TrackPosition);
        Assert.Equal(aim, Rig.AimOffset);
        Assert.Equal(Vector3.Zero, Rig.PathOffset);
        Assert.Equal(30f, Rig.FieldOfView);
    }

    [Fact]
    public void The_puzzle_view_is_reached_in_the_given_time_and_then_calls_back()
    {
        Ctl.MoveCameraToStart(false);
        var calls = 0;

        Ctl.MoveCameraToPuzzle(1f, () => calls++, isLowest: true);
        Seconds(0.9f);
        Assert.Equal(0, calls);
        Assert.NotEqual(Ctl.puzzleCameraPos, Rig.TrackPosition);
        // Together 0.9 + 0.15 = 1.05 s, just past the 1 s asked for, so the callback is caught
        // between the two checks.
        Seconds(0.15f);

        Assert.Equal(1, calls);
        Assert.Equal(Ctl.puzzleCameraPos, Rig.TrackPosition);
    }

    [Fact]
    public void The_rush_and_the_hit_reach_their_places_aims_and_view()
    {
        Ctl.MoveCameraToStart(false);
        Ctl.MoveCameraToRush();
        Seconds(Ctl.rushCameraTime + 0.05f);

        Assert.Equal(Ctl.rushCameraPos, Rig.TrackPosition);
        Assert.Equal(Ctl.rushTOOy, Rig.AimOffset.Y);
        Assert.Equal(Ctl.rushFOV, Rig.FieldOfView);

        Ctl.MoveCameraToHit();
        // The hit jumps to its own place at once and glides from there to the fight place.
        Assert.Equal(Ctl.hitCameraPos, Rig.TrackPosition);
        Seconds(Ctl.hitCameraTime + 0.05f);
        Assert.Equal(Ctl.fightPos, Rig.TrackPosition);
        // The aim has not arrived when the glide ends; it needs up to the longer of its two times
        // more.
        Assert.NotEqual(Ctl.hitTOOz, Rig.AimOffset.Z);
        Seconds(Math.Max(Ctl.hitTOOzTime, Ctl.hitTOOyTime));
        Assert.Equal(Ctl.hitTOOz, Rig.AimOffset.Z);
        Assert.Equal(Ctl.hitTOOy, Rig.AimOffset.Y);
    }

    [Fact]
    public void Holding_a_block_keeps_the_camera_still_so_the_outline_stays_under_the_pointer()
    {
        Ctl.MoveCameraToStart(false);
        Ctl.MoveCameraToPuzzle(0.1f, null, false);
        Seconds(0.2f);
        var camera = Camera.Main!.Transform;
        var (position, forward) = (camera.Position, camera.Forward);

        Ctl.ChangeToPazzleCameraPos();
        for (var step = 0; step < 5; step++)
        {
            // Five quarters of the move time cover the whole move and a little after it, so a
            // drift on the way is caught as well as one at the end.
            Seconds(Ctl.pazzleCamMoveTime / 4);
            Assert.True(Vector3.Distance(position, camera.Position) < 1e-3f, $"moved to {camera.Position}");
            Assert.True(Vector3.Dot(forward, camera.Forward) > 0.99999f, $"turned to {camera.Forward}");
        }

        Ctl.ChangeToNormalCameraPos();
        Seconds(Ctl.pazzleCamMoveTime + 0.05f);
        Assert.Equal(Vector3.Zero, Rig.PathOffset);
        Assert.True(Vector3.Distance(position, camera.Position) < 1e-3f);
    }

    [Fact]
    public void Switching_swaps_the_camera_between_the_low_places_looking_at_the_origin_until_the_next_stage()
    {
        var scene = Isle.Game.Island.StageSceneCtl.Instance;
        var camera = Camera.Main!.Transform;
        // The switch toggles from the current type, so the start is fixed here to make the first
        // switch lead to Special.
        scene.cameraPosType = CameraPosType.Normal;

        scene.SwitchCamera();
        Seconds(scene.SwitchCameraTime + 0.05f);

        Assert.Equal(CameraPosType.Special, scene.cameraPosType);
        AssertNear(scene.CameraLowSpecialPos.Position, camera.Position);
        // From a camera at position p the direction to the origin is −p, scaled to length 1.
        AssertNear(Vector3.Normalize(-camera.Position), camera.Forward);

        scene.SwitchCamera();
        Seconds(scene.SwitchCameraTime + 0.05f);
        Assert.Equal(CameraPosType.Normal, scene.cameraPosType);
        AssertNear(scene.CameraLowNormalPos.Position, camera.Position);

        Ctl.MoveCameraToStart(false);
        StepFrame();
        // A new stage gives the camera back to the dolly, whose computed position it must match
        // again.
        AssertNear(Rig.CameraPosition, camera.Position);
    }
}
