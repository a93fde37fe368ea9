using Isle.Engine.Scene;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The loss panel's ways out: back to the menu, to the hero page, to the shop.</summary>
public sealed partial class StageUIReporter
{
    /// <summary>Back to the menu ("btn_Lose"); the stage is left, nothing is paid.</summary>
    public void HideLosePanel()
    {
        HideUI<Transform>(con_Lose);
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(true);
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
        BackToMenu();
    }

    /// <summary>
    /// To the hero page ("btn_ReportLoseItem1") with the first battle hero's details open; with no
    /// battle hero the page itself. Then back as <see cref="HideLosePanel"/>.
    /// </summary>
    public void ChangeToHeroPanel()
    {
        var battleHeroes = PlayerHeroDataCtl.Instance.GetBattleHeroDataItem();
        menuPages?.OpenHeroPage(battleHeroes.Count > 0 ? battleHeroes[0].id : null);
        HideLosePanel();
    }

    /// <summary>To the shop page ("btn_ReportLoseItem2", and the upgrade guide), then back as <see cref="HideLosePanel"/>.</summary>
    public void ChangeToShop()
    {
        menuPages?.OpenShopPage();
        HideLosePanel();
    }

    /// <summary>Closes the display of a new block ("btn_GetBlock") and goes back to the menu.</summary>
    private void HideBlocksPanel()
    {
        HideUI<Engine.Ui.Button>(btn_GetBlock);
        UI3DMesh.ClearBlocks(Tran_Getblocks);
        BackToMenu();
    }
}
