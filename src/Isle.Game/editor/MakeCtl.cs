using System.Numerics;
using Isle.Engine;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Editor;

/// <summary>The older panel's three buttons: show it, save its record as "selfIsland", load that record back.</summary>
public sealed class MakeCtl : UIBase
{
    public const string SaveName = "selfIsland";
    public const string btn_ShowMaker = "btn_ShowMaker";
    public const string btn_SaveMaker = "btn_SaveMaker";
    public const string btn_LoadMaker = "btn_LoadMaker";

    /// <summary>The panel's line saying what the last press did.</summary>
    public const string txt_MakeMessage = "txt_MakeMessage";

    private const float OpeningScale = 0.92f;
    private const float OpeningTime = 0.15f;

    public MakePanel Panel { get; set; } = null!;

    protected override void Start()
    {
        // Shown and hidden once, so the panel has set itself up before the first press.
        Panel.ShowPanel();
        Panel.HidePanel();
        Wire(btn_ShowMaker, ShowMaker);
        Wire(btn_SaveMaker, () =>
        {
            PlayerDataTools<MapData>.Instance.SavePlayerData(Panel.GetMapData(), SaveName);
            SetText(txt_MakeMessage, $"saved as Datas/{SaveName}.json");
        });
        Wire(btn_LoadMaker, () =>
        {
            if (PlayerDataTools<MapData>.Instance.LoadPlayerData(SaveName) is not { } record)
            {
                SetText(txt_MakeMessage, $"Datas/{SaveName}.json holds nothing to load");
                return;
            }
            Panel.LoadMap(record);
            SetText(txt_MakeMessage, $"loaded Datas/{SaveName}.json");
        });
    }

    /// <summary>The panel opens growing into place.</summary>
    private void ShowMaker()
    {
        Panel.ShowPanel();
        Panel.Transform.LocalScale = new Vector3(OpeningScale);
        Runtime.Tweens.Scale(Panel.Transform, Vector3.One, OpeningTime).SetUpdate(true);
    }

    private void Wire(string btnName, Action action) =>
        AddClickListener(btnName, () =>
        {
            AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
            action();
        });
}
