using Isle.Engine.Ui;
using Isle.Game.Guide;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Ui.Report;
using Isle.Game.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Guide;

/// <summary>Stage 102 lost: the first loss with a hero in battle brings the hero-upgrade guide over the report, once.</summary>
public sealed class UpdateHeroGuideTests() : ReportTestBase(passedStages: [1, 2, 3, 101])
{
    private const int Hero = 8020;

    private static void BattleHero(bool with)
    {
        var roster = PlayerHeroDataCtl.Instance;
        foreach (var hero in roster.GetBattleHeroDataItem()) roster.UnSelHero(hero.id);
        if (!with) return;
        roster.AcquireHero(Hero);
        roster.SetBattleHeroDataItem(Hero);
    }

    private static System.Numerics.Vector2 Centre(RectTransform control)
    {
        var rect = control.GetScreenRect();
        return new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    private static bool GuideShows => GuideCtl.Running(GuideCtl.Instance!.updateHeroGuide);

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void Only_the_first_loss_with_a_battle_hero_shows_the_guide(bool withHero, bool seenBefore, bool expected)
    {
        BattleHero(withHero);
        if (seenBefore) PlayerDataCtl.Instance.ChangeFirstHaveHeroLose();

        EndStage(ReportType.Lose);
        RunFor(1.5f);

        Assert.Equal(expected, GuideShows);
    }

    [Fact]
    public void The_hand_on_the_upgrade_button_leads_to_the_hero_and_the_guide_is_recorded()
    {
        // The hero pages are open to a player who has had the get-hero guide.
        PlayerDataCtl.Instance.PassGuide(GuideIds.GetHero);
        BattleHero(true);
        EndStage(ReportType.Lose);
        RunFor(1.5f);
        var guide = GuideCtl.Instance!.updateHeroGuide!;
        var hand = guide.GetGuideByID<TapStep>(TapGuide.StepID)!.hand!;
        var button = RectTransform.Of(Report.GetSavedComponent<Button>(StageUIReporter.btn_ReportLoseItem1)!.GameObject);
        Assert.True(System.Numerics.Vector2.Distance(Centre(RectTransform.Of(hand)), Centre(button)) < 2);

        // The mask keeps the other ways out from a press meant for the hand.
        Tap(StageUIReporter.btn_Lose);
        Assert.True(Report.GameObject.ActiveInHierarchy);
        new Pointer().Tap(RectTransform.Of(hand));
        RunFor(0.5f);

        Assert.True(PlayerDataCtl.Instance.IsFirstHaveHeroLose());
        Assert.True(PlayerDataCtl.Instance.IsPassGuide(GuideIds.UpdateHero));
        Assert.Equal(Hero, HeroInfoWindow.Instance is { GameObject.ActiveSelf: true } window ? window.heroID : 0);
        // Recorded both ways: the row of the table above with the flag set shows it never returns.
        Assert.False(GuideShows);
    }
}
