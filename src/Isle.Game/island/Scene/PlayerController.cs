using System.Numerics;
using Isle.Engine;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// Walks a character with an on-screen stick, or glides it to a tapped spot on the ground. The
/// stick's screen directions are turned onto the ground as the stage camera sees it; a tap is a
/// press and release of the touch pad that moved less than <see cref="moveHole"/> of the screen.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public const float GroundRayDistance = 1000f;

    private const float InvSqrt2 = 0.70710677f;

    public Transform? Player;
    public Joystick? joystick;
    public TouchPad? touchPad;

    /// <summary>World units per second at full stick.</summary>
    public float moveSpeed = 1f;

    /// <summary>Share of the way to the tapped spot closed per second.</summary>
    public float clickMoveSpeed = 2f;

    /// <summary>The most a tap may move (a share of the screen width), and how near the glide must come to stop.</summary>
    public float moveHole = 0.1f;

    private Vector3? _glideTarget;

    /// <summary>Where the glide is heading, or null while there is none.</summary>
    public Vector3? glideTarget => _glideTarget;

    /// <summary>The ground movement per second of a stick held at <paramref name="direction"/>.</summary>
    public static Vector3 StickToWorld(Vector2 direction, float moveSpeed) =>
        new Vector3(-InvSqrt2 * (direction.X + direction.Y), 0, InvSqrt2 * (direction.X - direction.Y)) * moveSpeed;

    public void StopMove() => _glideTarget = null;

    protected override void OnEnable()
    {
        if (touchPad != null) touchPad.Released += OnPadReleased;
    }

    protected override void OnDisable()
    {
        if (touchPad != null) touchPad.Released -= OnPadReleased;
    }

    protected override void Update()
    {
        if (Player == null) return;
        var dt = Runtime.Time.DeltaTime;
        if (joystick != null && joystick.Direction != Vector2.Zero) Player.Position += StickToWorld(joystick.Direction, moveSpeed) * dt;
        if (_glideTarget is not { } target) return;
        Player.Position = Vector3.Lerp(Player.Position, target, Math.Clamp(clickMoveSpeed * dt, 0f, 1f));
        if (Vector3.Distance(Player.Position, target) < moveHole) StopMove();
    }

    private void OnPadReleased(Vector2 position)
    {
        if (touchPad == null) return;
        var width = Runtime.Platform.ScreenWidth;
        if (width <= 0 || touchPad.Travel.Length() / width >= moveHole) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(position, width, Runtime.Platform.ScreenHeight);
        if (Physics.Raycast(ray, GroundRayDistance, 1 << LayerMgr.Instance.Ground) is { } hit)
            _glideTarget = hit.Point with { Y = 0 };
    }
}
