/*
 * Builds a boss island in steps: the carved grids, the static part, the normal and black tiles,
 * the breakable tiles, then the walls and the bosses. Each tile's callback places it and raises an
 * event, even when the tile is missing, and a step ends when its arrival counter equals its total.
 * fightData decides which kind of tile a cell gets, while finalData and nextLineData decide where
 * walls stand. LoadBossIsland has to run first, since it sets the look, the row count and the
 * grids that the later steps read.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Battle;

// Building the island: its grids, the static part, then the tiles, loaded one after another.
public sealed partial class BossIsland
{
    /// <summary>
    /// Counts the black tiles too, since both kinds are requested from one list.
    /// </summary>
    public int totalNormalBlockNum;
    public int loadedNormalBlockNum;
    public int totalBreakAbleBlockNum;
    public int loadedBreakAbleBlockNum;

    /// <summary>Builds the grids of stage <paramref name="stageId"/>'s boss island and starts loading its parts.</summary>
    public void LoadBossIsland(int stageId)
    {
        stageID = stageId;
        bossIslandData = StageMgr.Instance.GetStageBossIslandData(stageId);
        if (bossIslandData == null)
        {
            Runtime.Log.Error($"stage {stageId} has no boss island look: its boss island is not built");
            return;
        }
        // Size 1 gives 8 rows: 5 to 7 are the fighting rows and 0 to 4 the black ones. Any other
        // size gives 11 rows, with 8 to 10 for fighting.
        var small = bossIslandData.size == 1;
        layout.lineOffset = small ? 0 : -6;
        maxi = small ? 8 : 11;
        var grids = BossIslandCarving.Carve(StageMgr.Instance.GetTargetIslandData(stageId), maxi, maxj, innerSize);
        (fightData, finalData, nextLineData, jt) = (grids.fightData, grids.finalData, grids.nextLineData, grids.jt);
        var path = bossIslandData.staticPartPrefabPath;
        LoadForThisStage(path, part => OnStaticPartArrived(part, path));
    }

    /// <summary>
    /// A missing static part costs only the hero markers; the tiles are loaded either way, so the
    /// chain goes on.
    /// </summary>
    private void OnStaticPartArrived(GameObject? part, string path)
    {
        if (part == null) Runtime.Log.Error($"boss island static part {path} is missing: the island has no hero markers");
        else
        {
            staticObject = part;
            // Read before the part gets its parent, because the position it arrived with becomes
            // its local position under staticPart.
            var placed = part.Transform.Position;
            part.Transform.SetParent(staticPart, worldPositionStays: false);
            Settle(part.Transform, placed);
        }
        LoadTiles();
        if (part != null) bossIslandHeroPos = BossIslandHeroPos.Find(part.Transform);
    }

    /// <summary>The normal tiles of the fighting rows (the last row's with the outline), then the black tiles beyond.</summary>
    private void LoadTiles()
    {
        var look = bossIslandData!;
        var requests = new List<(int i, int j, string path, bool black)>();
        for (var i = maxi - 3; i < maxi; i++)
            for (var j = 0; j < maxj; j++)
                if (fightData[i, j] == 1) requests.Add((i, j, i == maxi - 1 ? look.blockItemOutlinePrefabPath : look.blockItemPrefabPath, false));
        for (var i = 0; i <= maxi - 4; i++)
            for (var j = 0; j < maxj; j++)
                if (fightData[i, j] == 1) requests.Add((i, j, bossIslandBlockItem, true));
        // The whole list is counted before the first load starts, so an arrival during the loop
        // cannot match a half-built total and begin the next step early.
        totalNormalBlockNum += requests.Count;
        foreach (var (i, j, path, black) in requests)
            LoadForThisStage(path, tile => OnNormalTileLoaded(tile, path, i, j, black));
    }

    private void OnNormalTileLoaded(GameObject? tile, string path, int i, int j, bool black)
    {
        if (tile == null) Runtime.Log.Error($"boss island tile {path} is missing: cell ({i}, {j}) stays empty");
        else
        {
            tile.Transform.SetParent(fightPart, worldPositionStays: false);
            Settle(tile.Transform, TilePosition(i, j));
        }
        // Raised for a missing tile as well, so the failure still announces an arrival.
        EventCenter.Instance.EventTrigger(EventKey.LoadBossIslandBlockItemFinish);
        if (tile == null) return;
        if (black && tile.GetComponent<BossIslandBlackItem>() is { } blackItem)
        {
            blackItem.SetPos(i, j, maxj);
            // Black and normal tiles share this list, so ReflashCollider sets walls on both.
            normalIslandDatas.Add(blackItem);
        }
        else if (!black && tile.GetComponent<BossIslandNormalItem>() is { } normal)
        {
            normal.SetPos(i, j, maxi, maxj);
            normalIslandDatas.Add(normal);
        }
        else Runtime.Log.Error($"boss island tile {path} has no tile component of its kind");
    }

    private void OnTileArrived()
    {
        loadedNormalBlockNum++;
        if (loadedNormalBlockNum == totalNormalBlockNum) LoadBreakableTiles();
    }

    private void LoadBreakableTiles()
    {
        var look = bossIslandData!;
        var requests = new List<(int i, int j, string path)>();
        // Only the three fighting rows get breakable tiles; a 0 in a black row stays empty.
        for (var i = maxi - 3; i < maxi; i++)
            for (var j = 0; j < maxj; j++)
                if (fightData[i, j] == 0) requests.Add((i, j, i == maxi - 1 ? look.breadableItemOutlinePrefabPath : look.breadableItemPrefabPath));
        totalBreakAbleBlockNum += requests.Count;
        // With no breakable tile requested, no arrival could end this step, so it is ended here.
        if (requests.Count == 0) EdgesDone();
        foreach (var (i, j, path) in requests)
            LoadForThisStage(path, tile => OnBreakableTileLoaded(tile, path, i, j));
    }

    private void OnBreakableTileLoaded(GameObject? tile, string path, int i, int j)
    {
        if (tile == null) Runtime.Log.Error($"boss island breakable tile {path} is missing: cell ({i}, {j}) stays empty");
        else
        {
            tile.Transform.SetParent(breakablePart, worldPositionStays: false);
            Settle(tile.Transform, TilePosition(i, j));
        }
        EventCenter.Instance.EventTrigger(EventKey.LoadBossIslandBreakableItemFinish);
        if (tile == null) return;
        if (tile.GetComponent<BossIslandBreakableItem>() is not { } breakable)
        {
            Runtime.Log.Error($"boss island breakable tile {path} has no breakable tile component");
            return;
        }
        breakable.i = i;
        breakable.j = j;
        // Kept apart from normalIslandDatas, so ReflashCollider does not visit breakable tiles.
        breakableIslandItems.Add(breakable);
    }

    private void OnBreakableArrived()
    {
        loadedBreakAbleBlockNum++;
        if (loadedBreakAbleBlockNum == totalBreakAbleBlockNum) EdgesDone();
    }

    private void EdgesDone()
    {
        ReflashCollider();
        LoadBoss();
    }

    /// <summary>Walls on every side of a tile where the final outline ends: the island's rim and the carved cells left empty.</summary>
    public void ReflashCollider()
    {
        foreach (var tile in normalIslandDatas)
        {
            var (i, j) = (tile.i, tile.j);
            var top = i == 0 || finalData[i - 1, j] == 0;
            var left = j == 0 || finalData[i, j - 1] == 0;
            var right = j == maxj - 1 || finalData[i, j + 1] == 0;
            // The last row has no row below it in the grid, so nextLineData stands in: with 8
            // rows, tile (7, 2) gets a bottom wall unless nextLineData[2] is 1.
            var bottom = i < maxi - 1 ? finalData[i + 1, j] == 0 : nextLineData[j] != 1;
            tile.ChangeCollider(left, top, right, bottom);
        }
    }

    /// <summary>Tiles are 2 units square; columns run toward −x from the middle and the last row lies at z = 6.</summary>
    public Vector3 TilePosition(int i, int j) => new(2 * (maxj / 2) - 2 * j, 0, 2 * (i - maxi) + 8);

    /// <summary>
    /// Call it after SetParent, as the values are relative to the parent; the prefab's own scale
    /// and rotation are overwritten.
    /// </summary>
    private static void Settle(Transform part, Vector3 localPosition)
    {
        part.LocalPosition = localPosition;
        part.LocalScale = Vector3.One;
        part.LocalRotation = Quaternion.Identity;
    }
}
