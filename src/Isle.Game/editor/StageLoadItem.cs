using Isle.Engine.Rendering;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Editor;

/// <summary>One row of the editor's load list: the stage's id and whether it is an editor record ("临时文件") or a shipped one ("文件").</summary>
public sealed class StageLoadItem : UIBase
{
    public const string txt_StageMsg = "txt_StageMsg";
    public const string txt_Flag = "txt_Flag";
    public const string btn_Load = "btn_LoadStageItem";

    public static readonly Color TempColor = Color.FromHex("#E5484D");

    private StageDataItem? _item;

    public void init(StageDataItem item)
    {
        _item = item;
        SetText(txt_StageMsg, "关卡：" + item.id);
    }

    public void ChangeFlag(bool isTemp)
    {
        SetText(txt_Flag, isTemp ? "临时文件" : "文件");
        if (GetSavedComponent<Text>(txt_Flag) is { } flag) flag.Color = isTemp ? TempColor : Color.White;
    }

    /// <summary>Choosing the row calls <paramref name="callback"/> with its stage.</summary>
    public void OnClick(Action<StageDataItem> callback) =>
        AddClickListener(btn_Load, () =>
        {
            AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
            if (_item != null) callback(_item);
        });
}
