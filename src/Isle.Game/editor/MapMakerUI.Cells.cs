using Tessaly;

namespace Isle.Game.Editor;

// The cells: built once, toggled by clicks, rebuilt from the data when the layer shown changes.
public sealed partial class MapMakerUI
{
    public const string CellPath = "prefab/mapMaker/mapItemBtn";

    /// <summary>The grid the current mode draws: the outline, the starting island or the chosen block's grid.</summary>
    public int[,]? CurrentGrid => currentSelToggleMode switch
    {
        SelToggleMode.Map => currentData.mapData,
        SelToggleMode.InitIsland => currentData.initIslandData,
        _ => currentData.blocks.TryGetValue(currentBlockID, out var block) ? block.BlockDataList : null,
    };

    /// <summary>A cell changed: its value goes into the current mode's grid and into the preview.</summary>
    public void OnIJValueChange(int i, int j, int index, bool isSel)
    {
        if (CurrentGrid is not { } grid || !EditorGrid.Holds(grid, i, j)) return;
        var value = isSel ? 1 : 0;
        grid[i, j] = value;
        PreviewIslandController.Instance?.ChangeIslandItem(i, j, value);
        ReportCheck();
    }

    /// <summary>
    /// The mode changes: the outline and the starting island hide the block controls and preview their
    /// grid; blocks show them with the stage's block list and preview the chosen block. Show-all is
    /// switched on and every cell is rebuilt from the data.
    /// </summary>
    public void OnSelToggleValueChange(SelToggleMode mode)
    {
        currentSelToggleMode = mode;
        if (mode == SelToggleMode.Blocks)
        {
            ShowPart(_blockCtlPanel);
            FillBlockSelector();
            PreviewIslandController.Instance?.LoadMap(CurrentGrid ?? EditorGrid.New());
        }
        else
        {
            _blockCtlPanel.SetActive(false);
            PreviewIslandController.Instance?.LoadMap(CurrentGrid!);
        }
        ChangeToggleValue("tog_ShowAll", true);
        RefreshCells(showAll: true);
        ReportCheck();
    }

    /// <summary>The outline, starting island and blocks are shown afresh: cells and preview from the data.</summary>
    private void RefreshLayers()
    {
        if (currentSelToggleMode == SelToggleMode.Blocks) FillBlockSelector();
        PreviewIslandController.Instance?.LoadMap(CurrentGrid ?? EditorGrid.New());
        RefreshCells(GetSavedComponent<Isle.Engine.Ui.Toggle>("tog_ShowAll")?.IsOn ?? false);
        ReportCheck();
    }

    private void ShowAll(bool sel)
    {
        foreach (var cell in _mapItems) cell.ShowAll(sel, currentBlockID);
    }

    /// <summary>Every cell's layers rebuilt from the data, then repainted.</summary>
    private void RefreshCells(bool showAll)
    {
        foreach (var cell in _mapItems)
        {
            cell.modeType.Clear();
            cell.modeType[MapItem.MapLayer] = EditorGrid.Holds(currentData.mapData, cell.i, cell.j) && currentData.mapData[cell.i, cell.j] == 1;
            cell.modeType[MapItem.InitLayer] = EditorGrid.Holds(currentData.initIslandData, cell.i, cell.j) && currentData.initIslandData[cell.i, cell.j] == 1;
            foreach (var (id, block) in currentData.blocks)
                cell.modeType[id] = EditorGrid.Holds(block.BlockDataList, cell.i, cell.j) && block.BlockDataList[cell.i, cell.j] == 1;
            cell.ShowAll(showAll, currentBlockID);
        }
    }

    private void BuildCells()
    {
        var container = Part("MapPanelItemContainer").Transform;
        for (var i = 0; i < EditorGrid.Size; i++)
        for (var j = 0; j < EditorGrid.Size; j++)
        {
            var cell = ResourceLoadTools.Instance.Load<Isle.Engine.Scene.GameObject>(CellPath)
                ?? throw new InvalidOperationException($"the editor's cell template \"{CellPath}\" is not registered");
            cell.Transform.SetParent(container, worldPositionStays: false);
            cell.Name = $"mapItem_{i}_{j}";
            var item = cell.GetComponent<MapItem>()!;
            item.Init(i, j, 0);
            item.ijValueChange = OnIJValueChange;
            _mapItems.Add(item);
        }
    }
}
