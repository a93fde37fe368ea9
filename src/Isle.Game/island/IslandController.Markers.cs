using Tessaly;

namespace Isle.Game.Island;

public sealed partial class IslandController
{
    /// <summary>Timer tasks of the correct-position wave scheduled by the latest <see cref="ShowRightEffect"/>.</summary>
    public readonly List<int> timePids = new();

    public bool isShowRight;

    /// <summary>The clock time (ms) of the latest <see cref="ShowRightEffect"/> call.</summary>
    public double rightEffectTime;

    /// <summary>The per-cell delay of the correct-position wave.</summary>
    public const float RightEffectStep = 0.08f;

    /// <summary>Switches the tiles under the land of <paramref name="grid"/> to the hint look.</summary>
    public void ShowGuide(int[,] grid) => ForLand(grid, tile => tile.ChangeToMusetTobe());

    /// <summary>Switches the tiles under the land of <paramref name="grid"/> back to the empty look.</summary>
    public void HideGuide(int[,] grid) => ForLand(grid, tile => tile.ChangeToEmpty());

    public void ShowAllowTouchIslandPos(int i, int j) => GetIslandItem(i, j)?.ShowAllowIslandPos();

    public void ShowNotAllowTouchIslandPos(int i, int j) => GetIslandItem(i, j)?.ShowNotAllowIslandPos();

    public void HideTouchIslandPos(int i, int j) => GetIslandItem(i, j)?.HideIslandPos();

    /// <summary>Hides the allowed markers and leaves the blocked ones showing.</summary>
    public void HideAllowedTouchIslandPos()
    {
        var allowed = IslandMateralTools.Instance.GetIslandAllowMaterial();
        foreach (var tile in islandItems)
            if (tile.IslandPosMeshRenderer?.Material == allowed) tile.HideIslandPos();
    }

    public void HideAllTouchIslandPos()
    {
        foreach (var tile in islandItems) tile.HideIslandPos();
    }

    /// <summary>
    /// Runs the correct-position effect over the land of <paramref name="grid"/> as a wave, one cell
    /// after another. While the wave shows, a new call only notes the time and forgets the tasks.
    /// </summary>
    public void ShowRightEffect(int[,] grid)
    {
        rightEffectTime = Tessaly.Timer.GetUTCMilliSeconds();
        timePids.Clear();
        if (isShowRight) return;
        isShowRight = true;
        var number = 0;
        for (var i = 0; i < grid.GetLength(0); i++)
        {
            for (var j = 0; j < grid.GetLength(1); j++)
            {
                if (grid[i, j] != 1) continue;
                var (cellI, cellJ) = (i, j);
                timePids.Add(TimerTools.Instance.AddTimeTask(() => ShowRightAt(cellI, cellJ), number * RightEffectStep, TimeUnit.Second, 1));
                number++;
            }
        }
    }

    public void HideRightEffect()
    {
        isShowRight = false;
        foreach (var tile in islandItems) tile.HideCorrectPos();
    }

    /// <summary>Hides for good the empty markers under the land of <paramref name="grid"/> (the player's starting island).</summary>
    public void SetEmptyInitIsland(int[,] grid) => ForLand(grid, tile => tile.ForgetEmpty());

    /// <summary>
    /// A block covers the target: each land cell (k, l) of <paramref name="grid"/> lands on cell
    /// (k + ni − i, l + nj − j), which becomes 0 and hides its empty marker. Cells beyond the grid are skipped.
    /// </summary>
    public void HideEmptys(int[,] grid, int i, int j, int ni, int nj)
    {
        for (var k = 0; k < grid.GetLength(0); k++)
        {
            for (var l = 0; l < grid.GetLength(1); l++)
            {
                if (grid[k, l] != 1) continue;
                var (a, b) = (k + ni - i, l + nj - j);
                if (!IslandGridRules.Inside(islandData, a, b)) continue;
                islandData[a, b] = 0;
                GetIslandItem(a, b)?.HideEmpty();
            }
        }
    }

    /// <summary>
    /// Re-marks the target from the covered shape (1 = covered): covered cells hide their marker,
    /// every other cell with a tile holds 1 again and shows it.
    /// </summary>
    public void ReflashEmpty(int[,] covered)
    {
        for (var i = 0; i < isize; i++)
        {
            for (var j = 0; j < jsize; j++)
            {
                var tile = GetIslandItem(i, j);
                if (tile == null) continue;
                if (IslandGridRules.ValueAt(covered, i, j) == 1)
                {
                    tile.HideEmpty();
                }
                else
                {
                    islandData[i, j] = 1;
                    tile.ShowEmpty();
                }
            }
        }
    }

    private void ShowRightAt(int i, int j)
    {
        if (!IsStanding || !isShowRight) return;
        GetIslandItem(i, j)?.ShowCorrectPos();
    }

    private void ForLand(int[,] grid, Action<IslandItem> act)
    {
        for (var i = 0; i < grid.GetLength(0); i++)
            for (var j = 0; j < grid.GetLength(1); j++)
                if (grid[i, j] == 1 && GetIslandItem(i, j) is { } tile) act(tile);
    }
}
