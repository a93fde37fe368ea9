using System.Globalization;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Editor;

/// <summary>
/// The level editor's records: the shipped stage maps and blocks (read only, from the content
/// folder) and the editor's own, which it reads from and saves to the data folder's "Datas" folder
/// as "mapdata" and "blockdata". An editor file that cannot be used is kept aside by the save store
/// and the editor starts without its records; <see cref="LoadProblems"/> says so.
/// </summary>
public sealed class MakeMapData : SingletonBase<MakeMapData>
{
    public const string MapFileName = "mapdata";
    public const string BlockFileName = "blockdata";

    public List<StageDataItem> mapDatas = new();
    public List<StageDataItem> mapTempDatas = new();
    public List<BlockRecord> blockDatas = new();
    public List<BlockRecord> blockTempDatas = new();

    private readonly List<string> _loadProblems = new();

    /// <summary>One line per editor file that could not be read at start-up.</summary>
    public IReadOnlyList<string> LoadProblems => _loadProblems;

    /// <summary>The smallest n ≥ 0 that no editor stage has as its id.</summary>
    public int GetSingleMapID()
    {
        var n = 0;
        while (mapTempDatas.Exists(m => m.id == n.ToString(CultureInfo.InvariantCulture))) n++;
        return n;
    }

    /// <summary>The smallest n ≥ 0 that no editor block has as its id.</summary>
    public int GetSingleBlockID()
    {
        var n = 0;
        while (IsSavedBlockID(n)) n++;
        return n;
    }

    /// <summary>Whether an editor block (of any saved stage) has the id <paramref name="id"/>.</summary>
    public bool IsSavedBlockID(int id) => blockTempDatas.Exists(b => b.id == id);

    /// <summary>The first block with that id among the editor's blocks (isTemp) or the shipped ones; null if none.</summary>
    public BlockRecord? GetBlockData(int id, bool isTemp) => (isTemp ? blockTempDatas : blockDatas).Find(b => b.id == id);

    /// <summary>
    /// Saves the stage: its record (added when new), its blocks (updated in place or added) and its
    /// block list, then both editor files, the blocks first. A stage without an outline is refused,
    /// and then nothing changes; returns what was wrong, or null when it was saved.
    /// </summary>
    public string? SaveData(CreateStageData currentData)
    {
        if (!EditorGrid.HasLand(currentData.mapData)) return $"stage {currentData.StageID} has no outline: draw one before saving";
        var record = mapTempDatas.Find(m => m.id == currentData.StageID);
        if (record == null)
        {
            record = new StageDataItem { id = currentData.StageID, name = currentData.StageName, MapData = currentData.mapData, initBlock = currentData.initIslandData };
            mapTempDatas.Add(record);
        }
        var listed = new List<string>();
        foreach (var (k, block) in currentData.blocks)
        {
            listed.Add(k.ToString(CultureInfo.InvariantCulture));
            if (blockTempDatas.Find(b => b.id == k) is { } saved)
            {
                if (saved != block) saved.BlockDataList = EditorGrid.Copy(block.BlockDataList);
                continue;
            }
            block.id = k;
            blockTempDatas.Add(block);
        }
        record.blockValue = string.Join(",", listed);
        PlayerDataTools<List<BlockRecord>>.Instance.SavePlayerData(blockTempDatas, BlockFileName);
        PlayerDataTools<List<StageDataItem>>.Instance.SavePlayerData(mapTempDatas, MapFileName);
        return null;
    }

    protected override void Init()
    {
        mapDatas = JsonTables.LoadTable<StageDataItem>(StageMapDataTools.TablePath);
        blockDatas = JsonTables.LoadTable<BlockRecord>(BlockDatas.TablePath);
        mapTempDatas = LoadEditorFile<StageDataItem>(MapFileName);
        blockTempDatas = LoadEditorFile<BlockRecord>(BlockFileName);
    }

    private List<T> LoadEditorFile<T>(string fileName) where T : class
    {
        var store = PlayerDataTools<List<T>>.Instance;
        var path = Path.Combine(store.filePath, fileName + ".json");
        var existed = IOTools.Instance.IsFileExist(path) || IOTools.Instance.IsFileExist(path + ".bak");
        var records = store.LoadPlayerData(fileName);
        if (records != null) return records;
        // Unusable files (and backups) have just been moved aside: the newest such name is this one's.
        var setAside = Directory.GetFiles(store.filePath, fileName + ".json.corrupt-*").Select(Path.GetFileName).Order(StringComparer.Ordinal).LastOrDefault();
        if (existed) _loadProblems.Add($"Datas/{fileName}.json could not be read: kept aside as {setAside}; the editor starts without its records");
        return new List<T>();
    }
}
