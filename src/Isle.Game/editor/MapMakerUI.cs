using System.Globalization;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Editor;

/// <summary>
/// The level editor: on a 10 × 10 grid of cell buttons the designer draws a stage's outline, its
/// starting island and its loose blocks, each layer shown as a live island; creates, loads and
/// saves the editor's stage records; sees at once whether the blocks solve the stage; tries the
/// stage out; and spawns soldiers and monsters for a test fight. Esc closes the panel on top, or
/// leaves the editor.
/// </summary>
public sealed partial class MapMakerUI : UIBase
{
    public const string txt_StageID = "txt_StageID";
    public const string txt_StageName = "txt_StageName";

    private static MapMakerUI? _instance;

    private readonly List<MapItem> _mapItems = new();
    private GameObject _createStagePanel = null!;
    private GameObject _editStagePanel = null!;
    private GameObject _blockCtlPanel = null!;
    private GameObject _loadeStagePanel = null!;
    private GameObject _armyEditorPanel = null!;
    private GameObject _makePanel = null!;
    private InputField _stageIDField = null!;
    private InputField _stageNameField = null!;
    private InputField _blockIDField = null!;
    private Dropdown _blockSelector = null!;

    /// <summary>The stage being edited.</summary>
    public CreateStageData currentData = new();

    public SelToggleMode currentSelToggleMode = SelToggleMode.Map;

    public static MapMakerUI? Instance => _instance is { IsAlive: true } screen ? screen : null;

    /// <summary>The editor is on the screen.</summary>
    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The cell buttons, row by row.</summary>
    public IReadOnlyList<MapItem> MapItems => _mapItems;

    /// <summary>The id of the block chosen in the block list; 0 when nothing valid is chosen.</summary>
    public int currentBlockID =>
        _blockSelector.Value >= 0 && _blockSelector.Value < _blockSelector.Options.Count
        && int.TryParse(_blockSelector.Options[_blockSelector.Value], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    /// <summary>A fresh stage with the first free id, two empty layers and no blocks.</summary>
    public void InitData()
    {
        currentData = new CreateStageData { StageID = MakeMapData.Instance.GetSingleMapID().ToString(CultureInfo.InvariantCulture) };
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        _createStagePanel = Part("CreateStagePanel");
        _editStagePanel = Part("EditStagePanel");
        _blockCtlPanel = Part("BlockCtlPanel");
        _loadeStagePanel = Part("LoadeStagePanel");
        _armyEditorPanel = Part("ArmyEditorPanel");
        _stageIDField = Part("if_StageID").GetComponent<InputField>()!;
        _stageNameField = Part("if_StageName").GetComponent<InputField>()!;
        _blockIDField = Part("if_BlockID").GetComponent<InputField>()!;
        _blockSelector = Part("blockSelector").GetComponent<Dropdown>()!;
        AwakeFight();
        InitData();
        WireControls();
        SetText(txt_StageID, "StageID:None");
        SetText(txt_StageName, "StageName:None");
        BuildCells();
        foreach (var panel in new[] { _createStagePanel, _editStagePanel, _blockCtlPanel, _loadeStagePanel, _armyEditorPanel }) panel.SetActive(false);
        _makePanel = Part("MakePanel");
        ShowLoadProblems();
    }

    protected override void Update()
    {
        if (!Runtime.Input.WasKeyPressed(Key.Escape) || InputField.Focused != null) return;
        if (CloseTopPanel()) return;
        Close();
    }

    private void WireControls()
    {
        Wire("btn_Create", ShowCreateStagePanel);
        Wire("btn_CreateStageData", CreateStageData);
        Wire("btn_CloseCreateStagePanel", () => HidePart(_createStagePanel));
        Wire("btn_Load", LoadStage);
        Wire("btn_CloseLoadStagePanel", () => HidePart(_loadeStagePanel));
        Wire("btn_Save", SaveStage);
        Wire("btn_ShowEditStage", ShowEditStagePanel);
        Wire("btn_CloseEditStagePanel", () => HidePart(_editStagePanel));
        Wire("btn_AddBlock", AddBlock);
        Wire("btn_RemoveBlock", RemoveBlock);
        Wire("btn_ShowEditArmPanel", () => ShowPart(_armyEditorPanel));
        Wire("btn_CloseArmyEditorPanel", () => HidePart(_armyEditorPanel));
        Wire("btn_Play", PlayStage);
        Wire("btn_CloseMapMaker", Close);
        AddOnToggleValueChange("tog_SelMap", on => { if (on) OnSelToggleValueChange(SelToggleMode.Map); });
        AddOnToggleValueChange("tog_SelInitIsland", on => { if (on) OnSelToggleValueChange(SelToggleMode.InitIsland); });
        AddOnToggleValueChange("tog_SelBlocks", on => { if (on) OnSelToggleValueChange(SelToggleMode.Blocks); });
        AddOnToggleValueChange("tog_ShowAll", ShowAll);
        _blockIDField.OnEndEdit.AddListener(BlockIDChange);
        _blockSelector.OnValueChanged.AddListener(BlockValueChange);
        WireFight();
    }

    /// <summary>Every button of the editor plays the button sound before it acts.</summary>
    private void Wire(string btnName, Action action) =>
        AddClickListener(btnName, () =>
        {
            AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
            action();
        });

    private void ShowCreateStagePanel() => ShowPart(_createStagePanel);

    private void CreateStageData()
    {
        var id = _stageIDField.Text.Trim();
        if (id.Length == 0) id = MakeMapData.Instance.GetSingleMapID().ToString(CultureInfo.InvariantCulture);
        currentData = new CreateStageData { StageID = id, StageName = _stageNameField.Text };
        SetText(txt_StageID, "StageID:" + id);
        SetText(txt_StageName, "StageName:" + currentData.StageName);
        HidePart(_createStagePanel);
        RefreshLayers();
        Say($"stage {id} created: draw its outline");
    }

    private void SaveStage()
    {
        if (MakeMapData.Instance.SaveData(currentData) is { } refused)
        {
            SayError(refused);
            return;
        }
        Say($"stage {currentData.StageID} saved with blocks {BlockList()}");
    }

    private void ShowEditStagePanel()
    {
        ShowPart(_editStagePanel);
        if (GetSavedComponent<Toggle>("tog_SelMap") is { IsOn: true }) ChangeToggleValue("tog_SelInitIsland", true);
        ChangeToggleValue("tog_SelMap", true);
    }

    private string BlockList() => currentData.blocks.Count == 0 ? "none" : string.Join(",", currentData.blocks.Keys);

    private GameObject Part(string name) =>
        Transform.FindDescendent(name)?.GameObject ?? throw new InvalidOperationException($"the editor's layout has no \"{name}\"");

    private void ShowLoadProblems()
    {
        if (MakeMapData.Instance.LoadProblems.Count > 0) SayError(string.Join("\n", MakeMapData.Instance.LoadProblems));
    }
}
