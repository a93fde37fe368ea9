using System.Globalization;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Editor;

// Loading a stage: the list of the editor's records, then the shipped ones.
public sealed partial class MapMakerUI
{
    public const string LoadRowPath = "prefab/mapMaker/StageLoadItem";

    private readonly List<GameObject> _loadRows = new();

    /// <summary>The load list, afresh: the editor's records ("临时文件") first, then the shipped ones ("文件").</summary>
    public void LoadStage() => ShowLoadStagePanel();

    public void ShowLoadStagePanel()
    {
        foreach (var row in _loadRows) GameObject.Destroy(row);
        _loadRows.Clear();
        ShowPart(_loadeStagePanel);
        var data = MakeMapData.Instance;
        foreach (var item in data.mapTempDatas) AddLoadRow(item, isTemp: true);
        foreach (var item in data.mapDatas) AddLoadRow(item, isTemp: false);
    }

    /// <summary>
    /// Opens <paramref name="item"/> for editing. Its outline and starting island are the record's own
    /// grids, so edits change the record; its blocks are looked up among the editor's blocks (isTemp)
    /// or the shipped ones (copied, so a shipped block never changes). A record naming a block that
    /// does not exist is refused, and the stage being edited stays as it was.
    /// </summary>
    public void LoadStage(StageDataItem item, bool isTemp)
    {
        HidePart(_loadeStagePanel);
        var loaded = new CreateStageData { StageID = item.id, StageName = item.name, mapData = item.MapData, initIslandData = item.initBlock };
        foreach (var piece in item.blockValue.Split(','))
        {
            if (piece.Length == 0) continue;
            var block = int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? MakeMapData.Instance.GetBlockData(n, isTemp) : null;
            if (block == null)
            {
                SayError($"stage {item.id} lists block \"{piece}\", which is not among the {(isTemp ? "saved" : "shipped")} blocks: it was not loaded");
                return;
            }
            loaded.blocks[n] = isTemp ? block : block.Clone();
        }
        currentData = loaded;
        SetText(txt_StageID, "StageID:" + item.id);
        SetText(txt_StageName, "StageName:" + item.name);
        RefreshLayers();
        PreviewIslandController.Instance?.LoadMap(currentData.mapData);
        Say($"stage {item.id} loaded with blocks {BlockList()}");
    }

    private void AddLoadRow(StageDataItem item, bool isTemp)
    {
        var row = ResourceLoadTools.Instance.Load<GameObject>(LoadRowPath)
            ?? throw new InvalidOperationException($"the editor's load row \"{LoadRowPath}\" is not registered");
        row.Transform.SetParent(Part("LoadeStageItemContainer").Transform, worldPositionStays: false);
        var load = row.GetComponent<StageLoadItem>()!;
        load.init(item);
        load.ChangeFlag(isTemp);
        load.OnClick(chosen => LoadStage(chosen, isTemp));
        _loadRows.Add(row);
    }
}
