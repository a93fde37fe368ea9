using System.Numerics;
using Isle.Game.Island;

namespace Isle.Game.Content.Stage;

/// <summary>
/// Where things stand on the stage, in the screen terms of <see cref="StageView"/> (across, along).
/// The target and the player's island sit in the middle; blocks rest at half size around them —
/// below them (nearer the player) and at the sides — and appear further out, gliding in as the
/// opening ends.
/// </summary>
internal static class StageLayout
{
    /// <summary>How much further out than its resting place a block appears.</summary>
    private const float AppearDistance = 30f;

    /// <summary>
    /// Resting places for 2 to 6 blocks, each (across, along): below the target in one or two rows,
    /// no further out than 7.5 across, so that a block at half size stays wholly in a 9:16 view
    /// (taller windows see as wide, see <see cref="StageScene"/>).
    /// </summary>
    private static readonly (float Across, float Along)[][] RestPlaces =
    [
        [(-6, -15), (6, -15)],
        [(-7.5f, -14), (0, -19), (7.5f, -14)],
        [(-7.5f, -14), (-3.2f, -21.5f), (3.2f, -21.5f), (7.5f, -14)],
        [(-7.5f, -13), (-7, -21.5f), (0, -17), (7, -21.5f), (7.5f, -13)],
        [(-7.5f, -13.5f), (-7.5f, -21.5f), (0, -21.5f), (7.5f, -21.5f), (7.5f, -13.5f), (0, -13.5f)],
    ];

    /// <summary>Every appear and rest point by name, with its world position.</summary>
    public static IEnumerable<(string Name, Vector3 Position)> AppearPoints()
    {
        for (var blockNum = AppearPointNames.MinBlocks; blockNum <= AppearPointNames.MaxBlocks; blockNum++)
        {
            var places = RestPlaces[blockNum - AppearPointNames.MinBlocks];
            for (var k = 1; k <= blockNum; k++)
            {
                var (across, along) = places[k - 1];
                var rest = new Vector2(across, along);
                var outwards = Vector2.Normalize(rest) * AppearDistance;
                yield return (AppearPointNames.Start(blockNum, k), StageView.Ground(rest.X + outwards.X, rest.Y + outwards.Y));
                yield return (AppearPointNames.End(blockNum, k), StageView.Ground(across, along));
            }
        }
    }

    /// <summary>The helicopter comes in high from the far left and hovers above the stage's far side.</summary>
    public static readonly Vector3 HelicopterStart = StageView.Ground(-45, 40, 30);

    public static readonly Vector3 HelicopterEnd = StageView.Ground(-1, 2, 15);

    /// <summary>The parachute leaves from under the hovering helicopter, its canopy clear of the skids (its container sits at the origin).</summary>
    public static readonly Vector3 ParachuteStart = HelicopterEnd - new Vector3(0, 7.5f, 0);

    /// <summary>The two low places the main camera can be switched between.</summary>
    public static readonly Vector3 CameraLowNormal = StageView.CameraPlace(35, 80);

    public static readonly Vector3 CameraLowSpecial = StageView.CameraPlace(25, 70) + StageView.ScreenRight * 20;

    /// <summary>
    /// The boss island waits far out on the −z side of the islands until the boss fight. Its ground
    /// lies a hair below the stage's islands, so where the two overlap the player's island shows
    /// rather than both flickering through each other.
    /// </summary>
    public static readonly Vector3 BossIslandWait = new(0, -BossGroundDrop, -70);

    /// <summary>How far the boss island's ground lies below the stage islands' tops.</summary>
    public const float BossGroundDrop = 0.05f;

    /// <summary>
    /// The frame the boss island moves in, shifted towards the boss side. The boss island comes to
    /// the target's top row + 5 in this frame, and its carved last three rows (local z 2, 4 and 6)
    /// must then lie on the target's top three rows: the shift is 2 + 5 = 7.
    /// </summary>
    public static readonly Vector3 BossIslandDock = new(0, 0, -7);

    /// <summary>The sea's surface, below the tiles' tops.</summary>
    public const float SeaLevel = -1f;
}
