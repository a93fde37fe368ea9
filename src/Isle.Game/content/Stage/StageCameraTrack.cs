using System.Numerics;
using Isle.Engine.CameraRig;

namespace Isle.Game.Content.Stage;

/// <summary>
/// The stage camera's track: seven places aiming at the middle of the stage, from a high overview
/// down to the low views of the boss fight. Its places are the track positions the camera
/// controller uses: 1 the start (while the stage loads), 3 the puzzle view, 4 the boss rush, 5 and 6
/// the boss island's hit. The camera holds still while a block is held (no held-block path offset):
/// a moving view would slide the target outline away from the pointer mid-drag.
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

    /// <summary>The held-block path offset of the camera controller: none, the view stays put.</summary>
    public static readonly Vector3 HeldBlockOffset = Vector3.Zero;

    public static void Fill(CameraTrack track)
    {
        track.Transform.LocalPosition = Aim;
        foreach (var (pitch, distance) in Places) track.Waypoints.Add(StageView.CameraPlace(pitch, distance));
    }

    /// <summary>
    /// The ground width the camera sees across a portrait 9:16 screen at the middle of the stage
    /// in the puzzle view, at <paramref name="fieldOfView"/>: a drag across the screen moves a block that far.
    /// </summary>
    public static float PuzzleViewGroundWidth(float fieldOfView)
    {
        var distance = Places[PuzzlePlace].Distance;
        var halfVertical = fieldOfView / 2 * MathF.PI / 180f;
        var halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * 9f / 16f);
        return 2 * distance * MathF.Tan(halfHorizontal);
    }
}
