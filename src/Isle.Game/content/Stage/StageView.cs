using System.Numerics;

namespace Isle.Game.Content.Stage;

/// <summary>
/// The stage is seen from one side, diagonally across the island grid: the camera looks along
/// (−1, 0, −1), so screen right is (−1, 0, 1)/√2 on the ground and screen up (away from the camera)
/// is (−1, 0, −1)/√2 — the directions the touch handler moves a dragged block in. Scene places are
/// written here in those screen terms: across (right) and along (up, away), in world units.
/// </summary>
internal static class StageView
{
    private const float InvSqrt2 = 0.70710677f;

    public static readonly Vector3 ScreenRight = new(-InvSqrt2, 0, InvSqrt2);

    public static readonly Vector3 ScreenUp = new(-InvSqrt2, 0, -InvSqrt2);

    /// <summary>The ground point <paramref name="across"/> to the right and <paramref name="along"/> away from the middle, at <paramref name="height"/>.</summary>
    public static Vector3 Ground(float across, float along, float height = 0) =>
        ScreenRight * across + ScreenUp * along + new Vector3(0, height, 0);

    /// <summary>Where a camera looking down at <paramref name="pitchDegrees"/> from <paramref name="distance"/> sits, aiming at the origin.</summary>
    public static Vector3 CameraPlace(float pitchDegrees, float distance)
    {
        var pitch = pitchDegrees * MathF.PI / 180f;
        return -ScreenUp * (distance * MathF.Cos(pitch)) + new Vector3(0, distance * MathF.Sin(pitch), 0);
    }
}
