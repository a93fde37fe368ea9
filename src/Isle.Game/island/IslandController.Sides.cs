namespace Isle.Game.Island;

public sealed partial class IslandController
{
    /// <summary>Walls stand on every side of a tile that faces water or the grid's edge.</summary>
    public void ReflashCollider()
    {
        foreach (var tile in islandItems)
        {
            var walls = IslandGridRules.OpenSides(islandData, tile.i, tile.j);
            tile.ChangeCollider(walls.Top, walls.Bottom, walls.Left, walls.Right);
        }
    }

    /// <summary>
    /// Walls for the island lying at offset (ir, jr) in a larger shape: its cell (i, j) is the shape's
    /// cell (i + ir, j − jr), and walls stand only on the outside of the shape.
    /// </summary>
    public void ReflashCollider(int[,] grid, int ir, int jr)
    {
        foreach (var tile in islandItems)
        {
            var walls = IslandGridRules.WallsInShape(grid, tile.i + ir, tile.j - jr);
            tile.ChangeCollider(walls.Top, walls.Bottom, walls.Left, walls.Right);
        }
    }

    /// <summary>Walls of the island's front rows against the boss island's grid. <paramref name="jt"/> is not read.</summary>
    public void ReflashBossFightCollider(int[,] finalData, int jt)
    {
        foreach (var (i, j, walls) in IslandGridRules.BossFightWalls(islandData, finalData))
            GetIslandItem(i, j)?.ChangeCollider(walls.Top, walls.Bottom, walls.Left, walls.Right);
    }

    /// <summary>Walkable ground (centre on the ground layer, walls on the wall layer) or, while dragged, all on the pick layer.</summary>
    public void ChangeIslandType(bool isGround)
    {
        foreach (var tile in islandItems) tile.ChangeLayers(isGround);
    }

    public void OpenDynamicFinder()
    {
        foreach (var tile in islandItems) tile.OpenDynamicFinder();
        foreach (var unit in soldiers) unit.OpenAStarDynamic();
    }

    public void CloseDynamicFinder()
    {
        foreach (var tile in islandItems) tile.CloseDynamicFinder();
        foreach (var unit in soldiers) unit.CloseAStarDynamic();
    }

    public void OpenGround()
    {
        foreach (var tile in islandItems) tile.OpenGround();
    }

    public void CloseGroune()
    {
        foreach (var tile in islandItems) tile.CloseGround();
    }

    /// <summary>Plays the drop-down effect along the tiles' open sides.</summary>
    public void CreateDropDownEffect()
    {
        foreach (var tile in islandItems)
        {
            var open = IslandGridRules.OpenSides(islandData, tile.i, tile.j);
            tile.CreateDropDownEffect(open.Top, open.Bottom, open.Left, open.Right);
        }
    }

    /// <summary>Sets every tile's cell back to land, then plays the complete effect along the open sides.</summary>
    public void ShowPerfectEffect()
    {
        foreach (var tile in islandItems) islandData[tile.i, tile.j] = 1;
        foreach (var tile in islandItems)
        {
            var open = IslandGridRules.OpenSides(islandData, tile.i, tile.j);
            tile.ShowPerfectEffect(open.Left, open.Top, open.Right, open.Bottom);
        }
    }

    public void ChangeIslandMaterial(IslandType type)
    {
        foreach (var tile in islandItems) tile.ChangeIslandMaterial(type);
    }
}
