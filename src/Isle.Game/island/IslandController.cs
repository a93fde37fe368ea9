using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The island on its scene object: it owns the island grid, builds one tile per land cell, keeps the
/// tiles' walls and markers in step with the grid, and carries the units standing on it.
/// </summary>
public sealed partial class IslandController : Component
{
    public const string islandItemPath = "prefab/Island/IslandItem";

    /// <summary>The island grid; the very matrix of the island's record.</summary>
    public int[,] islandData = new int[0, 0];

    public int isize;

    public int jsize;

    /// <summary>The tiles, in the order they were made (or arrived).</summary>
    public readonly List<IslandItem> islandItems = new();

    /// <summary>The world positions of the tiles that arrived asynchronously, for <see cref="GetHeroPos"/>.</summary>
    public readonly List<Vector3> heroPoss = new();

    /// <summary>The holder of the island's units, "SolderContainer".</summary>
    public GameObject soldierContainer = null!;

    /// <summary>The units standing on the island; dead ones stay until the island changes hands.</summary>
    public readonly List<IIslandUnit> soldiers = new();

    public IslandType islandType;

    public int id;

    public bool isInWarZone;

    private readonly Dictionary<(int I, int J), IslandItem> _tilesByCell = new();
    private bool _cleared;

    public int ID => id;

    /// <summary>Sets the battle-zone flag on the island and on every unit on it.</summary>
    public bool IsInWarZone
    {
        get => isInWarZone;
        set
        {
            foreach (var unit in soldiers) unit.isInWarZone = value;
            isInWarZone = value;
        }
    }

    public float IslandScale
    {
        set => Transform.LocalScale = new Vector3(value);
    }

    public bool IsShowWave
    {
        set
        {
            foreach (var tile in islandItems) tile.ShowWave(value);
        }
    }

    /// <summary>The mean world position of the tiles; the origin while there is none.</summary>
    public Vector3 IslandCenter
    {
        get
        {
            if (islandItems.Count == 0) return Vector3.Zero;
            var sum = Vector3.Zero;
            foreach (var tile in islandItems) sum += tile.Transform.Position;
            return sum / islandItems.Count;
        }
    }

    public int IslandSize => islandItems.Count;

    /// <summary>
    /// Takes the grid (not a copy) and builds a tile for every land cell in row-major order; with
    /// <paramref name="isSync"/> set the tiles load asynchronously (never in the editor).
    /// </summary>
    public void InitIsland(int[,] grid, IslandType type, int islandId, bool isSync)
    {
        islandType = type;
        id = islandId;
        islandData = grid;
        isize = grid.GetLength(0);
        jsize = grid.GetLength(1);
        for (var i = 0; i < isize; i++)
        {
            for (var j = 0; j < jsize; j++)
            {
                if (grid[i, j] != 1) continue;
                var description = GetRangeValue(i, j);
                description.type = type;
                CreateNewItem(description, type, isSync);
            }
        }
        soldierContainer = new GameObject("SolderContainer");
        soldierContainer.Transform.SetParent(Transform, worldPositionStays: false);
        soldierContainer.Transform.LocalPosition = Vector3.Zero;
        soldierContainer.Transform.LocalRotation = Quaternion.Identity;
        soldierContainer.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The tile description of cell (i, j): the piece of each quarter, chosen by its neighbours.</summary>
    public IslandItemData GetRangeValue(int i, int j)
    {
        var pieces = ItemDatas.Instance;
        return new IslandItemData
        {
            lt = pieces.GetPosPrefabName(PosName.lt, IslandGridRules.QuarterMask(islandData, i, j, PosName.lt)),
            rt = pieces.GetPosPrefabName(PosName.rt, IslandGridRules.QuarterMask(islandData, i, j, PosName.rt)),
            lb = pieces.GetPosPrefabName(PosName.lb, IslandGridRules.QuarterMask(islandData, i, j, PosName.lb)),
            rb = pieces.GetPosPrefabName(PosName.rb, IslandGridRules.QuarterMask(islandData, i, j, PosName.rb)),
            i = i,
            j = j,
        };
    }

    /// <summary>
    /// Sets one cell (growth of the player's island, the editor): land gets a player tile at once,
    /// water loses its tile, and the land around re-shapes its quarters. Cells outside the grid are ignored.
    /// </summary>
    public void ChangeIslandItem(int i, int j, int value)
    {
        if (!IslandGridRules.Inside(islandData, i, j)) return;
        islandData[i, j] = value;
        var existing = GetIslandItem(i, j);
        if (value != 0)
        {
            // A cell holds one tile: setting land where a tile stands re-shapes that tile instead.
            if (existing == null) CreateNewItem(GetRangeValue(i, j), IslandType.Player, isAsync: false);
            else existing.UpdateItem(GetRangeValue(i, j));
        }
        else if (existing != null)
        {
            GameObject.Destroy(existing.GameObject);
            islandItems.Remove(existing);
            _tilesByCell.Remove((i, j));
        }
        for (var ni = i - 1; ni <= i + 1; ni++)
        {
            for (var nj = j - 1; nj <= j + 1; nj++)
            {
                if ((ni == i && nj == j) || IslandGridRules.ValueAt(islandData, ni, nj) != 1) continue;
                GetIslandItem(ni, nj)?.UpdateItem(GetRangeValue(ni, nj));
            }
        }
    }

    /// <summary>Grows the island by the land of <paramref name="grid"/>, its cell (i, j) landing on (ni, nj).</summary>
    public void AddIslands(int[,] grid, int i, int j, int ni, int nj)
    {
        for (var k = 0; k < grid.GetLength(0); k++)
        {
            for (var l = 0; l < grid.GetLength(1); l++)
            {
                if (grid[k, l] != 1) continue;
                var (a, b) = (k + ni - i, l + nj - j);
                if (!IslandGridRules.Inside(islandData, a, b)) continue;
                islandData[a, b] = 1;
                ChangeIslandItem(a, b, 1);
            }
        }
    }

    /// <summary>Grows the island by the land of <paramref name="grid"/> laid on it unshifted, logging each cell.</summary>
    public void AddIslands(int[,] grid)
    {
        for (var i = 0; i < grid.GetLength(0); i++)
        {
            for (var j = 0; j < grid.GetLength(1); j++)
            {
                if (grid[i, j] != 1 || !IslandGridRules.Inside(islandData, i, j)) continue;
                Runtime.Log.Info($"改变了值{i}:{j}");
                islandData[i, j] = 1;
                ChangeIslandItem(i, j, 1);
            }
        }
    }

    /// <summary>The grid value of (i, j); 0 outside the grid.</summary>
    public int IsIslandHaveBlock(int i, int j) => IslandGridRules.ValueAt(islandData, i, j);

    public int[,] GetIslandData() => islandData;

    /// <summary>The tile of cell (i, j), or null when it has none (yet).</summary>
    public IslandItem? GetIslandItem(int i, int j) => _tilesByCell.GetValueOrDefault((i, j));

    /// <summary>
    /// Destroys the island with its tiles and units. From this call on, tiles, pieces and units still
    /// on their way are dropped on arrival, even within the frame before the destruction takes effect.
    /// </summary>
    public void ClearIsland()
    {
        _cleared = true;
        foreach (var tile in islandItems) tile.isCleared = true;
        GameObject.Destroy(GameObject);
    }

    /// <summary>The island is in the scene and has not been cleared.</summary>
    private bool IsStanding => IsAlive && !_cleared;

    private void CreateNewItem(IslandItemData description, IslandType type, bool isAsync)
    {
        if (type != IslandType.MapMaker && isAsync)
        {
            // The stage counts the tile's four pieces now, when the tile is asked for, so that tiles
            // arriving out of order can never make the counts meet before every piece is in.
            var counted = IslandItem.BuildsPieces(type);
            if (counted) IslandStageLink.Instance.Stage.TotalBlockNum += 4;
            ResourceLoadTools.Instance.LoadAsync<GameObject>(islandItemPath, tile => PlaceTile(description, type, tile, isAsync, counted));
        }
        else
        {
            PlaceTile(description, type, ResourceLoadTools.Instance.Load<GameObject>(islandItemPath), isAsync: false, counted: false);
        }
    }

    private void PlaceTile(IslandItemData description, IslandType type, GameObject? tileObject, bool isAsync, bool counted)
    {
        if (!IsStanding)
        {
            // The island went before its tile arrived (the stage was cleared).
            GameObject.Destroy(tileObject);
            return;
        }
        var tile = tileObject?.GetComponent<IslandItem>();
        if (tile == null)
        {
            Runtime.Log.Error($"the tile template {islandItemPath} is missing or has no IslandItem: cell ({description.i}, {description.j}) of island {id} stays empty");
            GameObject.Destroy(tileObject);
            // Its pieces will never come; the stage must not wait for them.
            if (counted) IslandStageLink.Instance.Stage.TotalBlockNum -= 4;
            return;
        }
        tile.Transform.SetParent(Transform, worldPositionStays: false);
        tile.Transform.LocalPosition = IslandGridRules.CellLocalPosition(description.i, description.j, isize, jsize);
        tile.Transform.LocalScale = Vector3.One;
        tile.Init(description, isAsync);
        islandItems.Add(tile);
        _tilesByCell[(description.i, description.j)] = tile;
        if (type is IslandType.Enemy or IslandType.Resource or IslandType.Block) MarkPickable();
        if (isAsync) heroPoss.Add(tile.Transform.Position);
    }

    /// <summary>Tags every tile as pickable and puts their centres on the pick layer, where the touch ray finds blocks.</summary>
    private void MarkPickable()
    {
        var tag = TagMgr.Instance.BlockIsland;
        var layer = LayerMgr.Instance.Island;
        foreach (var tile in islandItems) Mark(tile.GameObject);

        void Mark(GameObject go)
        {
            go.Tag = tag;
            if (go.Name == "Center") go.Layer = layer;
            foreach (var child in go.Transform.Children) Mark(child.GameObject);
        }
    }
}
