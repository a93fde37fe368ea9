using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Content.Ship;

/// <summary>
/// The window draws one camera, the main one; while the ship camera is shown this puts the main
/// camera aside so the ship is what the player sees, and gives it back when the ship is hidden.
/// </summary>
internal sealed class ShipCameraView : Behaviour
{
    private Camera? _setAside;

    protected override void OnEnable()
    {
        var own = GameObject.GetComponent<Camera>();
        var main = Camera.Main;
        if (main == null || main == own) return;
        _setAside = main;
        main.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (_setAside is { IsDestroyed: false } main) main.Enabled = true;
        _setAside = null;
    }
}
