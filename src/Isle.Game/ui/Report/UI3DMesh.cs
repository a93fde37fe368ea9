using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The small 3D model of a won stage's island on the report: one cube per land cell of the cropped
/// outline, built under <see cref="ReportBlockContainer"/>. The model stays until the next report
/// builds another or it is cleared.
/// </summary>
public sealed class UI3DMesh : Behaviour
{
    /// <summary>One cube of the model.</summary>
    public const string BlockPath = "prefab/UI/MainUI/block";

    private static UI3DMesh? _instance;

    /// <summary>Where the cubes go; set with the scene.</summary>
    public Transform? ReportBlockContainer;

    public static UI3DMesh? Instance => _instance is { IsAlive: true } mesh ? mesh : null;

    /// <summary>Replaces the model by one cube per land cell (row i, column j) at (i − rows/2, 0, j − columns/2).</summary>
    public void CreateReportBlock(int[,] grid)
    {
        ClearReportBlock();
        PlaceBlocks(grid, ReportBlockContainer);
    }

    public void ClearReportBlock() => ClearBlocks(ReportBlockContainer);

    public void ShowMe() => GameObject.SetActive(true);

    public void HideMe() => GameObject.SetActive(false);

    /// <summary>Destroys every cube under <paramref name="container"/>.</summary>
    public static void ClearBlocks(Transform? container)
    {
        if (container == null) return;
        foreach (var child in container.Children.ToArray())
        {
            // Destruction waits for the frame's end; a new model may be built at once.
            child.SetParent(null);
            GameObject.Destroy(child.GameObject);
        }
    }

    /// <summary>One cube per land cell of <paramref name="grid"/> under <paramref name="container"/>, centred by integer halves.</summary>
    public static void PlaceBlocks(int[,] grid, Transform? container)
    {
        if (container == null) return;
        int rows = grid.GetLength(0), columns = grid.GetLength(1);
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < columns; j++)
            {
                if (grid[i, j] != 1) continue;
                if (ResourceLoadTools.Instance.Load<GameObject>(BlockPath) is not { } block)
                {
                    Runtime.Log.Error($"the report's cube \"{BlockPath}\" could not be loaded");
                    return;
                }
                block.Transform.SetParent(container, worldPositionStays: false);
                block.Transform.LocalPosition = new Vector3(i - rows / 2, 0, j - columns / 2);
                block.Transform.LocalRotation = Quaternion.Identity;
            }
    }

    protected override void Awake() => _instance = this;
}
