using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Content.Stage;
using Isle.Game.Island;

namespace Isle.Game.Content.Ship;

/// <summary>
/// The ship's corner of the game scene: the container tagged "ShipContainer", far out of the stage
/// camera's reach, with its own camera (hidden until the ship is shown) and the showcase controller.
/// </summary>
public static class ShipScene
{
    /// <summary>Where the container sits: beyond the stage camera's far clip, so the stage never shows the ship.</summary>
    public static readonly Vector3 ContainerPosition = new(2000, 0, 0);

    /// <summary>The ship camera's place relative to the container: above and behind the ship's bow, looking down at the deck.</summary>
    public static readonly Vector3 CameraOffset = new(-15, 17, -18);

    public static void Build(Transform parent)
    {
        ShipTemplates.Register();
        var container = StageParts.Child(parent, "ShipContainer", ContainerPosition);
        container.Tag = ShipCtl.ShipContainerTag;

        var cameraObject = StageParts.Child(container.Transform, "ShipCamera", CameraOffset);
        cameraObject.SetActive(false);
        cameraObject.Transform.LookAt(ContainerPosition + new Vector3(0, 0.5f, 0));
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = Color.FromHex("#1B2A4A");
        camera.FieldOfView = 40f;
        cameraObject.AddComponent<ShipCameraView>();
        cameraObject.AddComponent<ShipCameraTouch>();

        container.AddComponent<ShipCtl>();
    }
}
