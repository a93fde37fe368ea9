using Isle.Game.Data;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Engine;

namespace Isle.Game.Guide;

/// <summary>
/// The shop's diamond box, made free for the occasion: the hand leads from the shop's tab to the
/// classic box, which opens treasure 300 in the box window without a diamond spent. Quit before the
/// box is collected and the guide runs again.
/// </summary>
public sealed class GetDiamondBoxGuide : TapGuide
{
    public const string ObjectName = "GetDiamondBoxGuide";
    public const int FreeBoxTreasureID = 300;
    public const string FinishedLog = "完成关卡引导";

    public override void Init()
    {
        base.Init();
        GuideID = GuideIds.DiamondBox;
    }

    public void Begin()
    {
        UnlockMenuPages();
        HandTo(MainUI.Instance, GetHeroGuide.ShopTabIcon);
    }

    protected override void OnTap(int index)
    {
        switch (index)
        {
            case 0:
                SlideMenuTo(MainUI.ShopPage, () => HandTo(ShopWindow.Instance, ShopWindow.btn_GetClassicBox));
                break;
            case 1:
                OpenFreeBox();
                break;
        }
    }

    private void OpenFreeBox()
    {
        if (TreasureTools.Instance.GetTreasureItem(FreeBoxTreasureID) is not { } box || WindowBase.Instance is not { } hub)
        {
            GiveUp($"treasure {FreeBoxTreasureID}");
            return;
        }
        hub.OpenTreasureBox(box, () =>
        {
            PlayerShopDataCtl.Instance.GetFreeDiamondBox();
            Runtime.Log.Info(FinishedLog);
            GuideCtl.Finish(this);
        });
    }
}
