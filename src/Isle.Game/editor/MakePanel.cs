using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Editor;

/// <summary>
/// The older map panel: one outline ("主菜单", option 0) and numbered blocks, drawn on its own cells,
/// each shown as a live island on the player's island place. The left and right arrow keys step
/// through the list.
/// </summary>
public sealed class MakePanel : UIBase
{
    public const string OutlineOption = "主菜单";
    public const string LoadedOutlineOption = "MapData";
    public const string DropdownName = "MakeDropDown";
    public const string CellContainerName = "MakeItemContainer";

    private static MakePanel? _instance;

    private readonly List<MapItem> _cells = new();
    private Dropdown _dropdown = null!;
    private IslandData? _preview;

    /// <summary>The outline (made when the panel wakes: a template's copy cannot share it).</summary>
    public int[,] mapData = null!;

    public Dictionary<int, int[,]> blocks = new();

    /// <summary>The number the next block gets.</summary>
    public int index = 1;

    public static MakePanel? Instance => _instance is { IsAlive: true } panel ? panel : null;

    public IReadOnlyList<MapItem> Cells => _cells;

    /// <summary>The grid of the chosen option: the outline, or a block.</summary>
    public int[,] SelectedGrid =>
        _dropdown.Value > 0 && _dropdown.Value < _dropdown.Options.Count
        && int.TryParse(_dropdown.Options[_dropdown.Value], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
        && blocks.TryGetValue(number, out var grid)
            ? grid
            : mapData;

    public MapData GetMapData() => new() { mapData = mapData, blockData = blocks };

    /// <summary>Shows a saved record: its outline and its blocks, numbering new blocks after them.</summary>
    public void LoadMap(MapData record)
    {
        mapData = record.mapData;
        blocks = record.blockData;
        index = blocks.Count == 0 ? 1 : blocks.Keys.Max() + 1;
        _dropdown.Options.Clear();
        _dropdown.Options.Add(LoadedOutlineOption);
        foreach (var number in blocks.Keys) _dropdown.Options.Add(Number(number));
        _dropdown.SetValueWithoutNotify(0);
        Select(0);
    }

    public void AddBlock()
    {
        blocks[index] = EditorGrid.New();
        _dropdown.Options.Add(Number(index));
        _dropdown.SetValueWithoutNotify(_dropdown.Options.Count - 1);
        Select(_dropdown.Value);
        index++;
    }

    /// <summary>Drops the chosen block from the list (its grid stays in the record) and shows the one before.</summary>
    public void RemoveBlock()
    {
        var chosen = _dropdown.Value;
        if (chosen <= 0 || chosen >= _dropdown.Options.Count) return;
        _dropdown.Options.RemoveAt(chosen);
        _dropdown.SetValueWithoutNotify(chosen - 1);
        Select(chosen - 1);
    }

    /// <summary>Shows the option's grid on the cells and as the preview island.</summary>
    public void Select(int option)
    {
        Runtime.Log.Info(option.ToString(CultureInfo.InvariantCulture));
        _dropdown.RefreshShownValue();
        var grid = SelectedGrid;
        foreach (var cell in _cells) cell.PaintValue(EditorGrid.Holds(grid, cell.i, cell.j) ? grid[cell.i, cell.j] : 0);
        _preview?.controller.ClearIsland();
        _preview = IslandCreater.Instance.CreateIsland(grid, StageSceneCtl.Instance.playerIslandContainer, Vector3.Zero, IslandType.Player, -1);
        PreviewIslandController.PlaceInView(_preview);
    }

    /// <summary>A cell click: its value flips in the chosen grid and on the preview.</summary>
    public void OnIJValueChange(int i, int j)
    {
        var grid = SelectedGrid;
        if (!EditorGrid.Holds(grid, i, j)) return;
        AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
        var value = grid[i, j] == 1 ? 0 : 1;
        grid[i, j] = value;
        _cells[i * EditorGrid.Size + j].PaintValue(value);
        if (_preview == null) Select(_dropdown.Value);
        else _preview.controller.ChangeIslandItem(i, j, value);
    }

    public override void HidePanel()
    {
        _preview?.controller.ClearIsland();
        _preview = null;
        base.HidePanel();
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        mapData = EditorGrid.New();
        _dropdown = Transform.FindDescendent(DropdownName)!.GameObject.GetComponent<Dropdown>()!;
        _dropdown.Options.Add(OutlineOption);
        _dropdown.SetValueWithoutNotify(0);
        _dropdown.OnValueChanged.AddListener(Select);
        Wire("btn_MakeAdd", AddBlock);
        Wire("btn_MakeRemove", RemoveBlock);
        Wire("btn_CloseMakePanel", HidePanel);
        BuildCells(Transform.FindDescendent(CellContainerName)!);
    }

    protected override void OnEnable() => Select(_dropdown.Value);

    protected override void Update()
    {
        if (InputField.Focused != null || _dropdown.Options.Count == 0) return;
        var input = Runtime.Input;
        var step = (input.WasKeyPressed(Key.Right) ? 1 : 0) - (input.WasKeyPressed(Key.Left) ? 1 : 0);
        if (step == 0) return;
        var option = Math.Clamp(_dropdown.Value + step, 0, _dropdown.Options.Count - 1);
        if (option != _dropdown.Value) _dropdown.Value = option;
    }

    private void BuildCells(Transform container)
    {
        for (var i = 0; i < EditorGrid.Size; i++)
        for (var j = 0; j < EditorGrid.Size; j++)
        {
            var cell = ResourceLoadTools.Instance.Load<GameObject>(MapMakerUI.CellPath)!;
            cell.Transform.SetParent(container, worldPositionStays: false);
            cell.Name = $"makeItem_{i}_{j}";
            var item = cell.GetComponent<MapItem>()!;
            item.Init(i, j, 0);
            var (row, column) = (i, j);
            var button = cell.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OnIJValueChange(row, column));
            _cells.Add(item);
        }
    }

    private void Wire(string btnName, Action action) =>
        AddClickListener(btnName, () =>
        {
            AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
            action();
        });

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);
}
