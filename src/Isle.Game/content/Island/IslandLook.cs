using Isle.Engine.Rendering;

namespace Isle.Game.Content.Island;

/// <summary>
/// The island's measures and colours. A tile's top lies at its own height 0, where units stand;
/// the sea belongs at <see cref="WaterLine"/> below it, and the cliffs reach under it. Grass and
/// rock keep their colours whatever the side; the shore's trim is pale, so that the island's side
/// colour (its material) shows clean on it.
/// </summary>
internal static class IslandLook
{
    public const float CellSize = 2f;

    /// <summary>Where the stage's sea surface belongs, relative to the tiles' tops.</summary>
    public const float WaterLine = -1.0f;

    /// <summary>The cliffs end under water, so no gap shows above the sea.</summary>
    public const float CliffFoot = -1.5f;

    /// <summary>Radius of an island's outer corners, in a quarter's units (a quarter is 1 × 1).</summary>
    public const float CornerRadius = 0.75f;

    /// <summary>Segments of a rounded corner's arc.</summary>
    public const int ArcSegments = 3;

    public static readonly Color Grass = Color.FromHex("#7EC052");
    public static readonly Color Shore = Color.FromHex("#F4F6F0");
    public static readonly Color ShoreLip = Color.FromHex("#D2D4CC");
    public static readonly Color Soil = Color.FromHex("#A88458");
    public static readonly Color RockTop = Color.FromHex("#B8A690");
    public static readonly Color RockMid = Color.FromHex("#9A8A78");
    public static readonly Color RockFoot = Color.FromHex("#6E6258");
    public static readonly Color Foam = Color.FromHex("#E4F6FA");
}
