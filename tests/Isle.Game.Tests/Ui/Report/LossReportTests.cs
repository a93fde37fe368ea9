/*
 * Loses stage 2 and leaves the report by its different buttons, checking that the way out changes
 * which menu page opens and nothing else. PagesSpy takes the place of the menu pages and keeps
 * what the report asked for. The base class records the events in Raised, which must hold the
 * return to the map alone.
 */
using Isle.Engine.Scene;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Report;

/// <summary>Stage 2 lost by a player who has passed stage 1.</summary>
public sealed class LossReportTests() : ReportTestBase(passedStages: 1)
{
    private readonly PagesSpy _pages = new();

    /// <summary>
    /// A null page means that the button goes back to the menu without opening a page. The heroes
    /// button appears twice because the hero it passes on depends on whether one is set for battle.
    /// </summary>
    [Theory]
    [InlineData(StageUIReporter.btn_Lose, null, false)]
    [InlineData(StageUIReporter.btn_ReportLoseItem1, "heroes", false)]
    [InlineData(StageUIReporter.btn_ReportLoseItem1, "heroes", true)]
    [InlineData(StageUIReporter.btn_ReportLoseItem2, "shop", false)]
    public void Every_way_out_of_a_loss_pays_nothing_and_leaves_the_stage_for_the_menu(string button, string? page, bool withBattleHero)
    {
        var heroes = PlayerHeroDataCtl.Instance;
        // Clears the battle selection first, so that withBattleHero alone decides whether the
        // report finds a hero.
        foreach (var hero in heroes.GetBattleHeroDataItem()) heroes.UnSelHero(hero.id);
        if (withBattleHero)
        {
            heroes.AcquireHero(8020);
            heroes.SetBattleHeroDataItem(8020);
            // A player who has had the hero-upgrade guide: it would otherwise come over this report first.
            PlayerDataCtl.Instance.ChangeFirstHaveHeroLose();
        }
        Report.menuPages = _pages;
        EndStage(ReportType.Lose);
        Assert.True(Report.GetSavedComponent<Transform>(StageUIReporter.con_Lose)!.GameObject.ActiveInHierarchy);
        Assert.False(Report.GetSavedComponent<Transform>(StageUIReporter.con_Win)!.GameObject.ActiveSelf);

        Tap(button);

        Assert.Equal(page, _pages.Opened);
        Assert.Equal(withBattleHero ? 8020 : null, _pages.Hero);
        Assert.Equal([EventKey.ReturnToMap], Raised);
        Assert.Equal(0, PlayerDataCtl.Instance.GetPlayerXP());
        Assert.Equal(0, KnapsackCtl.Instance.GetGold());
        Assert.False(PlayerDataCtl.Instance.IsPassStage(2));
        Assert.True(MainContainer.ActiveInHierarchy);
        Assert.False(Report.GameObject.ActiveInHierarchy);
        Assert.Null(Stage.playerIsland);
    }

    /// <summary>
    /// Hero stays null both for the shop and for a hero page opened without a hero; Opened tells
    /// the two apart.
    /// </summary>
    private sealed class PagesSpy : IMenuPages
    {
        public string? Opened { get; private set; }

        public int? Hero { get; private set; }

        public void OpenHeroPage(int? heroID) => (Opened, Hero) = ("heroes", heroID);

        public void OpenShopPage() => Opened = "shop";
    }
}
