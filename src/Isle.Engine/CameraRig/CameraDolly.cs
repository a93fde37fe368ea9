using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.CameraRig;

/// <summary>
/// Places a camera from a few plain values, so that tweens can drive them: the camera rides a
/// <see cref="CameraTrack"/> at <see cref="TrackPosition"/>, shifted by <see cref="PathOffset"/> (in
/// the track's own frame: its rotation, not its scale), and aims at <see cref="AimTarget"/> (or at
/// <see cref="AimPoint"/> without one) moved by <see cref="AimOffset"/> (world units), with
/// <see cref="FieldOfView"/>. It writes the camera once a frame in LateUpdate, after the tweens and
/// animations of the frame, and whenever <see cref="Apply"/> is called.
/// </summary>
public sealed class CameraDolly : Behaviour
{
    /// <summary>The camera placed; the camera on the rig's own object when not set.</summary>
    public Camera? Camera { get; set; }

    public CameraTrack? Track { get; set; }

    /// <summary>The place on the track (see <see cref="CameraTrack"/>).</summary>
    public float TrackPosition { get; set; }

    public Vector3 PathOffset { get; set; }

    public Transform? AimTarget { get; set; }

    /// <summary>The world point aimed at while there is no <see cref="AimTarget"/>.</summary>
    public Vector3 AimPoint { get; set; }

    public Vector3 AimOffset { get; set; }

    /// <summary>The vertical field of view in degrees given to the camera.</summary>
    public float FieldOfView { get; set; } = 45f;

    /// <summary>The world point the camera sits at for the present values.</summary>
    public Vector3 CameraPosition
    {
        get
        {
            if (Track == null) return PathOffset;
            return Track.EvaluatePosition(TrackPosition) + Vector3.Transform(PathOffset, Track.Transform.Rotation);
        }
    }

    /// <summary>The world point the camera looks at for the present values.</summary>
    public Vector3 AimPosition => (AimTarget?.Position ?? AimPoint) + AimOffset;

    /// <summary>Places the camera now.</summary>
    public void Apply()
    {
        var camera = Camera ?? GetComponent<Camera>();
        if (camera == null) return;
        var transform = camera.Transform;
        transform.Position = CameraPosition;
        transform.LookAt(AimPosition);
        if (float.IsFinite(FieldOfView) && FieldOfView > 0) camera.FieldOfView = FieldOfView;
    }

    protected internal override void LateUpdate() => Apply();
}
