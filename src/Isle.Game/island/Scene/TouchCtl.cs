using System.Numerics;
using Isle.Engine;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// Turns the pointer into the pick, drag and release of a block. A press that lands on the HUD
/// belongs to the HUD for its whole gesture (see <see cref="EventSystem.PointerConsumedByUi"/>);
/// any other press casts a ray from the main camera onto the ground and island layers and offers
/// the island under it to the stage. While it holds, every pointer move drags the block by the
/// screen movement turned onto the ground.
/// </summary>
public sealed class TouchCtl : Behaviour
{
    /// <summary>How far the pick ray reaches.</summary>
    public const float PickDistance = 1000f;

    /// <summary>The screen width the drag speed is given for; other widths scale it.</summary>
    public const float ReferenceScreenWidth = 1080f;

    private const float InvSqrt2 = 0.70710677f;

    private static TouchCtl? _instance;

    /// <summary>World units a block moves per reference-width pixel of drag.</summary>
    public float moveSpeed = 2f;

    public bool isCanControl = true;

    /// <summary>What the present press landed on; <see cref="TouchDownMode.Default"/> between presses.</summary>
    public TouchDownMode touchDownMode;

    public bool isPointDown;

    /// <summary>Where the present press began, in window pixels.</summary>
    public Vector3 startMousePoint;

    /// <summary>Where the pointer was at the last move, in window pixels.</summary>
    public Vector3 preTouchPoint;

    /// <summary>The island under the press, or null.</summary>
    public IslandController? touchIsland;

    public Action? OnTouchDown;
    public Action? OnTouchMove;
    public Action? OnTouchUp;

    /// <summary>The present press began on the HUD.</summary>
    public bool isTouchUI => touchDownMode == TouchDownMode.UI;

    /// <summary>The present press hit the ground or an island and was offered to the stage.</summary>
    public bool isTouchIsland => touchDownMode == TouchDownMode.Island;

    /// <summary>The touch handler; only there once the stage scene is built.</summary>
    public static TouchCtl Instance =>
        _instance is { IsAlive: true } instance ? instance : throw new InvalidOperationException("the touch handler does not exist: build the stage scene first");

    /// <summary>
    /// The world movement of a drag of <paramref name="delta"/> window pixels (x right, y down) on a
    /// screen <paramref name="screenWidth"/> pixels wide: screen right is (−1, 0, 1)/√2 on the ground
    /// and screen up (−1, 0, −1)/√2, and the block moves by the negative of the answer.
    /// </summary>
    public static Vector3 DragToWorld(Vector2 delta, float moveSpeed, float screenWidth)
    {
        var dx = delta.X;
        // The window counts pixels downwards; the drag's rule counts them upwards.
        var dy = -delta.Y;
        var v = new Vector3(InvSqrt2 * (dx + dy), 0, InvSqrt2 * (dy - dx));
        return v * moveSpeed / screenWidth * ReferenceScreenWidth;
    }

    /// <summary>
    /// The drag in window pixels (x right, y down) that moves a block by <paramref name="blockMove"/>
    /// on the ground: the inverse of <see cref="DragToWorld"/> (its height is ignored).
    /// </summary>
    public static Vector2 DragForMove(Vector3 blockMove, float moveSpeed, float screenWidth)
    {
        var scale = InvSqrt2 * moveSpeed / screenWidth * ReferenceScreenWidth;
        // The block moves by the negative of the drag's world movement.
        var (vx, vz) = (-blockMove.X / scale, -blockMove.Z / scale);
        var dx = (vx - vz) / 2;
        var dyUp = (vx + vz) / 2;
        return new Vector2(dx, -dyUp);
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        if (!isCanControl) return;
        var input = Runtime.Input;
        if (input.PointerPressed)
        {
            PointDown();
            isPointDown = true;
        }
        if (input.PointerHeld)
        {
            // The press frame runs both, so a move with no distance always follows a pick.
            if (isPointDown) PointMove();
            else
            {
                PointDown();
                isPointDown = true;
            }
        }
        if (input.PointerReleased)
        {
            PointUp();
            isPointDown = false;
        }
    }

    private static Vector3 PointerPosition
    {
        get
        {
            var p = Runtime.Input.PointerPosition;
            return new Vector3(p.X, p.Y, 0);
        }
    }

    private void PointDown()
    {
        if (EventSystem.PointerConsumedByUi)
        {
            touchDownMode = TouchDownMode.UI;
        }
        else if (CastFromCamera(Runtime.Input.PointerPosition) is { } found)
        {
            touchIsland = FindIsland(found.Transform);
            GameCtl.Instance.TouchDown(touchIsland);
            touchDownMode = TouchDownMode.Island;
        }
        else
        {
            touchDownMode = TouchDownMode.None;
        }
        startMousePoint = preTouchPoint = PointerPosition;
        OnTouchDown?.Invoke();
    }

    private void PointMove()
    {
        if (!isTouchIsland) return;
        var position = PointerPosition;
        var delta = position - preTouchPoint;
        GameCtl.Instance.MoveTouchIsland(DragToWorld(new Vector2(delta.X, delta.Y), moveSpeed, Runtime.Platform.ScreenWidth));
        OnTouchMove?.Invoke();
        preTouchPoint = position;
    }

    private void PointUp()
    {
        if (isTouchIsland)
        {
            OnTouchUp?.Invoke();
            GameCtl.Instance.TouchUp(touchIsland);
            touchIsland = null;
        }
        touchDownMode = TouchDownMode.Default;
    }

    /// <summary>What a press at <paramref name="pixel"/> hits on the ground and island layers, seen from the main camera.</summary>
    public static RaycastHit? CastFromCamera(Vector2 pixel)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var platform = Runtime.Platform;
        var ray = camera.ScreenPointToRay(pixel, platform.ScreenWidth, platform.ScreenHeight);
        var layers = LayerMgr.Instance;
        return Physics.Raycast(ray, PickDistance, (1 << layers.Ground) | (1 << layers.Island));
    }

    /// <summary>The island a hit object belongs to, or null.</summary>
    public static IslandController? FindIsland(Transform hit)
    {
        for (var t = hit; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<IslandController>() is { } island) return island;
        return null;
    }
}
