using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>
/// Hero 8010 joins through the shop's free box: the hand leads from the shop's tab to the box, the
/// reward window shows what was drawn, the hero's window opens, and from its close button the hand
/// goes to the start button, whose tap records the guide and starts the next stage. Quit before
/// that last tap and the whole guide runs again.
/// </summary>
public sealed class GetHeroGuide : TapGuide
{
    public const string ObjectName = "GetHeroGuide";
    public const int FreeBoxTreasureID = 301;
    public const string WelcomeText = "加特林队长非常期待加入您的军团，现在让我们去招募他。";
    public const string ShopTabIcon = "img_ChangeToPage1Icon";

    /// <summary>Seconds the hero's window shows before the hand comes to its close button.</summary>
    public const float HeroWindowSeconds = 0.5f;

    public override void Init()
    {
        base.Init();
        GuideID = GuideIds.GetHero;
        if (Step is { } step) step.DialogChime = SE.guide_3;
    }

    public void Begin()
    {
        UnlockMenuPages();
        if (!HandTo(MainUI.Instance, ShopTabIcon)) return;
        Step?.SetDialog(GuideDialog.ShowGuideDialog(WelcomeText));
    }

    protected override void OnTap(int index)
    {
        switch (index)
        {
            case 0:
                Step?.dialog?.HideDialog();
                if (Step != null) Step.dialog = null;
                SlideMenuTo(MainUI.ShopPage, () => HandTo(ShopWindow.Instance, ShopWindow.btn_GetFreeBox));
                break;
            case 1:
                ShowDrawnReward();
                break;
            case 3:
                HeroInfoWindow.Instance?.HidePanel();
                HandTo(StageWindow.Instance, StageWindow.btn_GO);
                break;
            case 4:
                PlayerDataCtl.Instance.PassGuide(GuideID);
                EventCenter.Instance.EventTrigger(EventKey.StartStage);
                ClearGuide();
                StageWindow.Instance?.ShowShip(false);
                GameCtl.Instance.StartStage();
                break;
        }
    }

    /// <summary>The free box's draw is shown (only shown: what the player receives is the hero); its confirmation brings the hero.</summary>
    private void ShowDrawnReward()
    {
        var hub = WindowBase.Instance;
        if (TreasureTools.Instance.GetRandomTreasure(FreeBoxTreasureID) is { gameItem: { } item } reward && hub != null)
            hub.ShowGetRewardsWindow(item.id, reward.num, HeroJoins);
        else HeroJoins();
    }

    private void HeroJoins()
    {
        if (isDestroy) return;
        EventCenter.Instance.EventTrigger(EventKey.ReflashShopWindow);
        AudioMgr.Instance.PlaySE(SE.Herolevelup);
        PlayerHeroDataCtl.Instance.AcquireHero(GameCtl.GuideHeroID);
        EventCenter.Instance.EventTrigger(EventKey.AcquireHero, GameCtl.GuideHeroID);
        if (WindowBase.Instance?.GuideContainer is { } layer) EffecrFactory.Instance.ShowCommonUnlockEffect(System.Numerics.Vector2.Zero, layer);
        ShowHero();
    }

    /// <summary>The hero's window opens over the stage page; the hand then waits on its close button.</summary>
    private void ShowHero()
    {
        currentIndex++;
        if (HeroInfoWindow.Instance is not { } window)
        {
            GiveUp("the hero window");
            return;
        }
        window.ShowPanel();
        window.SetHeroData(GameCtl.GuideHeroID, true);
        MainUI.Instance?.ChangeToggleValue(MainUI.TabName(MainUI.HomePage), true);
        After(HeroWindowSeconds, () => HandTo(window, HeroInfoWindow.btn_HeroInfocClose));
    }
}
