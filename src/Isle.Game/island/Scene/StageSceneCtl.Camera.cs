using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;

namespace Isle.Game.Island;

public sealed partial class StageSceneCtl
{
    /// <summary>
    /// Swaps the main camera between its two low places (from the normal one to the special one
    /// and back) over <see cref="SwitchCameraTime"/>, looking at the world's origin all the way.
    /// The camera rig lets go of the camera for this; the next stage's start hands it back.
    /// </summary>
    public void SwitchCamera()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var toSpecial = cameraPosType == CameraPosType.Normal;
        var destination = toSpecial ? CameraLowSpecialPos : CameraLowNormalPos;
        cameraPosType = toSpecial ? CameraPosType.Special : CameraPosType.Normal;
        CameraCtl.Instance.virtualCamera.Enabled = false;
        var transform = camera.Transform;
        Runtime.Tweens.Value(transform.Position, destination.Position, SwitchCameraTime, p =>
        {
            transform.Position = p;
            transform.LookAt(Vector3.Zero);
        }).SetTarget(transform);
    }
}
