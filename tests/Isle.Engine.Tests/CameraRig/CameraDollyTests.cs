/*
 * Checks how a dolly places and aims a camera along a track of waypoints. The track tests evaluate
 * the curve directly in local space. The rig tests put camera and dolly on one object, set the
 * dolly's properties and call Apply, so no frame is needed. The last test leaves out Apply and
 * runs frames, to show that the dolly also follows a tween through the engine loop.
 */
using System.Numerics;
using Isle.Engine.CameraRig;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Engine.Tests.CameraRig;

public sealed class CameraDollyTests : EngineTest
{
    /// <summary>
    /// Compares by distance rather than exactly, because curves and rotations leave rounding
    /// errors. A NaN position fails too, since its comparison is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static CameraTrack Track(params Vector3[] waypoints)
    {
        var track = new GameObject("track").AddComponent<CameraTrack>();
        track.Waypoints.AddRange(waypoints);
        return track;
    }

    /// <summary>
    /// The camera sits on the dolly's own object and is returned so that tests can read the result.
    /// </summary>
    private static (CameraDolly Dolly, Camera Camera) Rig(CameraTrack track)
    {
        var go = new GameObject("camera");
        var camera = go.AddComponent<Camera>();
        var dolly = go.AddComponent<CameraDolly>();
        dolly.Track = track;
        return (dolly, camera);
    }

    [Fact]
    public void The_track_passes_through_its_waypoints_and_stays_at_its_ends()
    {
        var track = Track(new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 5, 10));

        AssertNear(new(10, 0, 0), track.EvaluateLocal(1));
        AssertNear(new(10, 0, 10), track.EvaluateLocal(2));
        // Whole positions are waypoint indices, so four waypoints span 0 to 3. Values outside are
        // held at the ends: −3 gives the first waypoint and 7 the last.
        AssertNear(new(0, 0, 0), track.EvaluateLocal(-3));
        AssertNear(new(0, 5, 10), track.EvaluateLocal(7));
        AssertNear(new(0, 5, 10), track.EvaluateLocal(3));
        // Between two waypoints on a straight stretch the curve stays on the line.
        var straight = Track(new(0, 0, 0), new(4, 0, 0), new(8, 0, 0));
        AssertNear(new(2, 0, 0), straight.EvaluateLocal(0.5f));
        AssertNear(new(6, 0, 0), straight.EvaluateLocal(1.5f));
    }

    [Fact]
    public void An_empty_or_single_track_answers_a_fixed_point()
    {
        Assert.Equal(Vector3.Zero, Track().EvaluateLocal(2));
        Assert.Equal(new Vector3(1, 2, 3), Track(new Vector3(1, 2, 3)).EvaluateLocal(2));
    }

    [Fact]
    public void The_camera_rides_the_moved_and_turned_track_with_the_offset_in_the_tracks_frame()
    {
        var track = Track(new(0, 0, 0), new(0, 0, 10));
        track.Transform.Position = new Vector3(5, 0, 0);
        track.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var (dolly, camera) = Rig(track);
        dolly.TrackPosition = 1;
        // Position 1 is the track's end, (0, 0, 10), and the offset makes it (0, 3, 12) in the
        // track's frame. The quarter turn gives (12, 3, 0), and the track's own position brings it
        // to (17, 3, 0). An offset applied in world space would end at (15, 3, 2).
        dolly.PathOffset = new Vector3(0, 3, 0) + new Vector3(0, 0, 2);

        dolly.Apply();

        // Local +z turned a quarter about y is world +x.
        AssertNear(new Vector3(5 + 10 + 2, 3, 0), camera.Transform.Position);
    }

    [Fact]
    public void The_camera_aims_at_the_target_moved_by_the_aim_offset_with_the_field_of_view()
    {
        var (dolly, camera) = Rig(Track(new Vector3(0, 10, -10)));
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(0, 0, 5);
        dolly.AimTarget = target.Transform;
        // The offset moves the aim from (0, 0, 5) to the origin. Seen from the camera at (0, 10,
        // −10), that is the direction (0, −10, 10).
        dolly.AimOffset = new Vector3(0, 0, -5);
        dolly.FieldOfView = 36;

        dolly.Apply();

        AssertNear(Vector3.Normalize(new Vector3(0, -10, 10)), camera.Transform.Forward);
        Assert.Equal(36, camera.FieldOfView);

        // Without a target the fixed aim point takes over. It lies level with the camera and
        // straight ahead, hence a forward of +z.
        dolly.AimTarget = null;
        dolly.AimPoint = new Vector3(0, 10, 0);
        dolly.Apply();
        AssertNear(Vector3.UnitZ, camera.Transform.Forward);
    }

    [Fact]
    public void A_tween_on_the_track_position_moves_the_camera_in_the_same_frame()
    {
        var (dolly, camera) = Rig(Track(new(0, 0, 0), new(10, 0, 0)));
        // Far below the path, the aim point never meets the camera, so there is a direction to
        // look in at every position.
        dolly.AimPoint = new Vector3(0, -100, 0);
        Runtime.Tweens.Value(0f, 1f, 1f, v => dolly.TrackPosition = v).SetEase(Ease.Linear);

        // Half of the one-second linear tween puts the camera near x = 5. It moves 0.167 a frame,
        // so the range allows for about one frame either way.
        Frames(30);
        Assert.InRange(camera.Transform.Position.X, 4.8f, 5.2f);
        // This makes 61 frames, one more than the tween's 60, so rounding cannot leave it just
        // short of the end.
        Frames(31);
        AssertNear(new Vector3(10, 0, 0), camera.Transform.Position);
    }
}
