using Isle.Engine.Rendering;

namespace Isle.Game.Content.Island;

/// <summary>
/// The island's measures and colours. A tile's grass top lies at its own height 0, where units
/// stand; the sea belongs at <see cref="WaterLine"/> below it, and the cliffs reach under it.
/// </summary>
internal static class IslandLook
{
    public const float CellSize = 2f;

    /// <summary>Where the stage's sea surface belongs, relative to the tiles' tops.</summary>
    public const float WaterLine = -0.62f;

    /// <summary>The cliffs end under water, so no gap shows above the sea.</summary>
    public const float CliffFoot = -1.25f;

    /// <summary>Radius of an island's outer corners, in a quarter's units (a quarter is 1 × 1).</summary>
    public const float CornerRadius = 0.75f;

    /// <summary>Segments of a rounded corner's arc.</summary>
    public const int ArcSegments = 4;

    public static readonly Color Grass = Color.FromHex("#9CD66A");
    public static readonly Color GrassRim = Color.FromHex("#B5DE7A");
    public static readonly Color Soil = Color.FromHex("#C9A66E");
    public static readonly Color RockTop = Color.FromHex("#C8B49A");
    public static readonly Color RockMid = Color.FromHex("#A8927A");
    public static readonly Color RockFoot = Color.FromHex("#7C6A5A");
    public static readonly Color Foam = Color.FromHex("#E4F6FA");
}
