using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Game.Content.Ship;

/// <summary>
/// Lets the player look around the ship: dragging pans the camera across its view (the ship
/// follows the finger) and the mouse wheel moves it nearer or further. Both stay within a range of
/// the place the camera had when it was shown, and presses on the screen's controls are left alone.
/// </summary>
internal sealed class ShipCameraTouch : Behaviour
{
    /// <summary>World units the camera pans per window pixel of drag.</summary>
    public float panSpeed = 0.03f;

    /// <summary>World units the camera moves per wheel notch.</summary>
    public float zoomSpeed = 1.5f;

    public float panLimit = 8f;
    public float zoomLimit = 10f;

    private Vector3 _home;
    private Vector2 _lastPointer;
    private bool _dragging;

    protected override void OnEnable()
    {
        _home = Transform.Position;
        _dragging = false;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.PointerPressed) _dragging = !EventSystem.PointerConsumedByUi;
        if (!input.PointerHeld) _dragging = false;
        if (_dragging && !input.PointerPressed)
        {
            var delta = input.PointerPosition - _lastPointer;
            // Window pixels count downwards; the ship follows the finger, so the camera goes the other way.
            Move(-Transform.Right * delta.X * panSpeed + Transform.Up * delta.Y * panSpeed);
        }
        _lastPointer = input.PointerPosition;
        if (input.ScrollDelta != 0) Move(Transform.Forward * input.ScrollDelta * zoomSpeed);
    }

    private void Move(Vector3 step)
    {
        var offset = Transform.Position + step - _home;
        var along = Vector3.Dot(offset, Transform.Forward);
        var across = offset - along * Transform.Forward;
        if (across.Length() > panLimit) across = Vector3.Normalize(across) * panLimit;
        Transform.Position = _home + across + Math.Clamp(along, -zoomLimit, zoomLimit) * Transform.Forward;
    }
}
