using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Editor;

/// <summary>The live island of the layer being drawn, built from its grid and changed cell by cell.</summary>
public sealed class PreviewIslandController : Behaviour
{
    private static PreviewIslandController? _instance;
    private IslandData? _island;

    public static PreviewIslandController? Instance => _instance is { IsAlive: true } preview ? preview : null;

    /// <summary>The preview island, if one is built.</summary>
    public IslandData? Island => _island;

    /// <summary>Throws the current preview away and builds one of <paramref name="grid"/>.</summary>
    public void LoadMap(int[,] grid)
    {
        Clear();
        _island = IslandCreater.Instance.CreateIsland(grid, Transform, Vector3.Zero, IslandType.MapMaker, -1);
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

    protected override void Awake() => _instance = this;
}
