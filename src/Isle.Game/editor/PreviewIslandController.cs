using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Editor;

/// <summary>The live island of the layer being drawn, built from its grid and changed cell by cell.</summary>
public sealed class PreviewIslandController : Behaviour
{
    /// <summary>Where the preview shows: in the stage camera's view above the editor's drawing panel, at half size.</summary>
    public static readonly Vector3 ShowPosition = new(-7, 0, -7);

    public const float ShowScale = 0.6f;

    private static PreviewIslandController? _instance;
    private IslandData? _island;

    public static PreviewIslandController? Instance => _instance is { IsAlive: true } preview ? preview : null;

    /// <summary>The preview island, if one is built.</summary>
    public IslandData? Island => _island;

    /// <summary>Throws the current preview away and builds one of <paramref name="grid"/>.</summary>
    public void LoadMap(int[,] grid)
    {
        Clear();
        _island = IslandCreater.Instance.CreateIsland(grid, Transform, ShowPosition, IslandType.MapMaker, -1);
        PlaceInView(_island);
    }

    /// <summary>Sets one cell of the preview (building an empty 10 × 10 one first when there is none).</summary>
    public void ChangeIslandItem(int i, int j, int value)
    {
        if (_island == null) LoadMap(EditorGrid.New());
        _island!.controller.ChangeIslandItem(i, j, value);
    }

    public void Clear()
    {
        _island?.controller.ClearIsland();
        _island = null;
    }

    /// <summary>Puts an island where the editor's previews show.</summary>
    public static void PlaceInView(IslandData island)
    {
        island.islandObj.Transform.Position = ShowPosition;
        island.controller.IslandScale = ShowScale;
    }

    protected override void Awake() => _instance = this;
}
