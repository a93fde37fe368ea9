using System.Numerics;
using Isle.Engine.CameraRig;

namespace Isle.Game.Content.Stage;

/// <summary>
/// The stage camera's track: seven places aiming at the middle of the stage, from a high overview
/// down to the low views of the boss fight. Its places are the track positions the camera
/// controller uses: 1 the start (while the stage loads), 3 the puzzle view, 4 the boss rush, 5 and 6
/// the boss island's hit. The track is turned so that the held-block path offset (−20, 20, 20)
/// swings the camera over the top of the puzzle view into a steep, nearly top-down view without
/// turning it sideways: the directions a drag moves the block in stay the ones the player sees.
/// </summary>
internal static class StageCameraTrack
{
    /// <summary>The vertical field of view of an ordinary stage (large stages get the controller's 36).</summary>
    public const float FieldOfView = 30f;

    public const float StartPosition = 1f;

    private const int PuzzlePlace = 3;

    /// <summary>
    /// What the camera aims at: a little nearer than the middle of the islands, so that the target
    /// sits in the upper half of the screen and the resting blocks below it, under the player's thumb.
    /// </summary>
    public static readonly Vector3 Aim = StageView.Ground(0, -8);

    /// <summary>Pitch (degrees down) and distance from the aim of each place.</summary>
    private static readonly (float Pitch, float Distance)[] Places =
    [
        (64, 122), (60, 105), (57, 92), (55, 80), (46, 60), (42, 48), (40, 44),
    ];

    /// <summary>The held-block path offset of the camera controller.</summary>
    public static readonly Vector3 HeldBlockOffset = new(-20, 20, 20);

    /// <summary>Turns the track's frame so that <see cref="HeldBlockOffset"/> points along the puzzle view's up.</summary>
    public static Quaternion Rotation { get; } = FromTo(Vector3.Normalize(HeldBlockOffset), PuzzleViewUp());

    public static void Fill(CameraTrack track)
    {
        track.Transform.LocalPosition = Aim;
        track.Transform.LocalRotation = Rotation;
        var toTrack = Quaternion.Inverse(Rotation);
        foreach (var (pitch, distance) in Places)
            track.Waypoints.Add(Vector3.Transform(StageView.CameraPlace(pitch, distance), toTrack));
    }

    /// <summary>
    /// The ground width the camera sees across a portrait 9:16 screen at the middle of the stage
    /// while a block is held (the puzzle view with the held-block offset), at <paramref name="fieldOfView"/>.
    /// </summary>
    public static float HeldViewGroundWidth(float fieldOfView)
    {
        var (pitch, distance) = Places[PuzzlePlace];
        var camera = StageView.CameraPlace(pitch, distance) + PuzzleViewUp() * HeldBlockOffset.Length();
        var halfVertical = fieldOfView / 2 * MathF.PI / 180f;
        var halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * 9f / 16f);
        return 2 * camera.Length() * MathF.Tan(halfHorizontal);
    }

    /// <summary>The puzzle view's up: square to its line of sight, in the upright plane through it.</summary>
    private static Vector3 PuzzleViewUp()
    {
        var pitch = Places[PuzzlePlace].Pitch * MathF.PI / 180f;
        return StageView.ScreenUp * MathF.Sin(pitch) + Vector3.UnitY * MathF.Cos(pitch);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
