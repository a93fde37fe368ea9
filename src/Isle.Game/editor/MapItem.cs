using System.Globalization;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Editor;

/// <summary>
/// One cell button of the editor's 10 × 10 grid. It remembers which layers hold its cell (−1 the
/// outline, −2 the starting island, a block id ≥ 0 that block); a click toggles the layer of the
/// screen's mode and reports the change, and the cell is painted by what it holds.
/// </summary>
public sealed class MapItem : Behaviour
{
    public const int MapLayer = -1;
    public const int InitLayer = -2;

    public static readonly Color BlockColor = Color.FromHex("#E5484D");
    public static readonly Color InitColor = Color.FromHex("#3A7BF2");
    public static readonly Color MapColor = Color.White;
    public static readonly Color EmptyColor = Color.FromHex("#0B1220");

    public int i;
    public int j;
    public int type;

    /// <summary>The layers that hold this cell, by key (a show-all paint goes in key order, so the last block wins).</summary>
    public Dictionary<int, bool> modeType = new();

    /// <summary>Told (i, j, layer, new value) after a click.</summary>
    public Action<int, int, int, bool>? ijValueChange;

    public bool isShowAllBlock;

    /// <summary>The cell's label and background; set by its template.</summary>
    public Text? label;
    public Image? background;

    /// <summary>The label the cell shows.</summary>
    public string Label => label?.Value ?? "";

    public Color Colour => background?.Color ?? EmptyColor;

    public void Init(int row, int column, int value)
    {
        i = row;
        j = column;
        type = value;
        modeType.Clear();
        Paint(EmptyColor, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The click: toggles the layer the screen draws, reports it and repaints.</summary>
    public void OnClick()
    {
        if (MapMakerUI.Instance is not { } screen) return;
        AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
        if (screen.CurrentGrid == null)
        {
            screen.AskForABlock();
            return;
        }
        var layer = screen.currentSelToggleMode switch
        {
            SelToggleMode.Map => MapLayer,
            SelToggleMode.InitIsland => InitLayer,
            _ => screen.currentBlockID,
        };
        var value = !IsSet(layer);
        modeType[layer] = value;
        // The starting island reports as the outline's layer index, as the screen only reads the mode.
        ijValueChange?.Invoke(i, j, layer == InitLayer ? MapLayer : layer, value);
        Repaint(screen.currentBlockID);
    }

    public bool IsSet(int layer) => modeType.GetValueOrDefault(layer);

    /// <summary>Paints the cell for the selected block: its block, the starting island, the outline or water; then show-all.</summary>
    public void Repaint(int selectedBlockID)
    {
        if (IsSet(selectedBlockID) && selectedBlockID >= 0) Paint(BlockColor, selectedBlockID.ToString(CultureInfo.InvariantCulture));
        else if (IsSet(InitLayer)) Paint(InitColor, "Init");
        else if (IsSet(MapLayer)) Paint(MapColor, "Map");
        else Paint(EmptyColor, "");
        if (isShowAllBlock) PaintAllBlocks();
    }

    /// <summary>Show-all on: every block holding the cell paints it, the last key winning; off: the normal paint.</summary>
    public void ShowAll(bool sel, int selectedBlockID)
    {
        isShowAllBlock = sel;
        Repaint(selectedBlockID);
    }

    /// <summary>The older panel's look: the cell's value as its label, white for land, dark for water.</summary>
    public void PaintValue(int value)
    {
        type = value;
        Paint(value == 1 ? MapColor : EmptyColor, value.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClick);
    }

    private void PaintAllBlocks()
    {
        foreach (var (key, set) in modeType.OrderBy(layer => layer.Key))
            if (set && key >= 0) Paint(BlockColor, key.ToString(CultureInfo.InvariantCulture));
    }

    private void Paint(Color color, string text)
    {
        if (background != null) background.Color = color;
        if (label == null) return;
        label.Value = text;
        label.Color = color == MapColor ? Color.Black : Color.White;
    }
}
