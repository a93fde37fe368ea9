/*
 * Follows the get-hero guide by tapping wherever its hand shows, and checks what is saved at each
 * point. FollowToTheHeroWindow does the shared first half: shop tab, free box, reward, then the
 * hero's window with the hand on its close button. From there one tap closes that window and a
 * second presses the stage's start button, which is the tap that records the guide. The tests
 * finish that path, quit just before its end, or remove the last control.
 */
using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Guide;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Guide;

/// <summary>A player back from stage 101 meets the get-hero guide: hero 8010 through the shop's free box, then on to stage 102.</summary>
public sealed class GetHeroGuideTests : GuideTestBase
{
    /// <summary>
    /// Guide 5 is missing here, which together with stage 101 makes the game start it.
    /// </summary>
    private static readonly int[] Passed = [1, 2, 4, 8, 9];

    public GetHeroGuideTests() => StartWith([.. Tutorial, 101], Passed);

    /// <summary>
    /// Counts roster entries instead of asking whether the hero is owned, so a duplicate would show
    /// up as 2.
    /// </summary>
    private static int OwnedCopies => PlayerHeroDataCtl.Instance.playerHeroData.playerHeroItems.Count(h => h.heroID == GameCtl.GuideHeroID);

    /// <summary>From the shop tab to the hero's window: the hero joins on the way.</summary>
    private void FollowToTheHeroWindow()
    {
        Play.Frames(2);
        AssertHandOn(ControlOf(MainUI.Instance!, GetHeroGuide.ShopTabIcon));
        TapHand();
        Play.For(0.5f);
        AssertHandOn(ControlOf(ShopWindow.Instance!, ShopWindow.btn_GetFreeBox));
        TapHand();
        // Single also fails the test if a second reward window is alive.
        var reward = Hub.TipsContainer!.GameObject.GetComponentsInChildren<GetRewardsWindow>().Single(w => w.GameObject.IsAlive);
        Tap(ControlOf(reward, "btn_GetReword"));
        Play.For(0.7f);
        AssertHandOn(ControlOf(HeroInfoWindow.Instance!, HeroInfoWindow.btn_HeroInfocClose));
    }

    [Fact]
    public void Following_the_hand_gives_hero_8010_and_starts_the_next_stage()
    {
        var diamonds = KnapsackCtl.Instance.GetDiamond();
        FollowToTheHeroWindow();
        Assert.True(PlayerHeroDataCtl.Instance.IsHaveHero(GameCtl.GuideHeroID));
        Assert.Equal(GameCtl.GuideHeroID, HeroInfoWindow.Instance!.heroID);

        TapHand();
        Play.For(0.5f);
        Assert.False(HeroInfoWindow.Instance!.GameObject.ActiveSelf);
        AssertHandOn(ControlOf(StageWindow.Instance!, StageWindow.btn_GO));
        // The hero is already owned here, yet the guide must stay open until the start button is
        // tapped.
        Assert.False(PlayerDataCtl.Instance.IsPassGuide(GuideIds.GetHero));
        TapHand();

        Assert.True(PlayerDataCtl.Instance.IsPassGuide(GuideIds.GetHero));
        Assert.Equal(102, GameCtl.Instance.currentStageID);
        Assert.False(Hub.Tran_MainUI!.GameObject.ActiveSelf);
        Assert.Empty(RunningGuides());
        Assert.Null(ShownHand());
        // Only the hero was given: the reward window showed a draw that was not paid.
        Assert.Equal(diamonds, KnapsackCtl.Instance.GetDiamond());
        Assert.Equal(1, OwnedCopies);
    }

    [Fact]
    public void Quitting_before_the_last_tap_runs_the_whole_guide_again_and_the_second_hero_changes_nothing()
    {
        FollowToTheHeroWindow();
        // Closes the hero window and leaves the hand on the start button, so the game quits one
        // tap short of the record.
        TapHand();

        Restart();
        Play.Frames(2);
        Assert.Equal([GetHeroGuide.ObjectName], RunningGuides());
        FollowToTheHeroWindow();
        // The first tap closes the hero window, the second presses the start button.
        TapHand();
        TapHand();

        Assert.True(PlayerDataCtl.Instance.IsPassGuide(GuideIds.GetHero));
        Assert.Equal(1, OwnedCopies);
        Assert.Equal(1, PlayerHeroDataCtl.Instance.GetHeroLevel(GameCtl.GuideHeroID));
    }

    [Fact]
    public void A_control_gone_from_the_screen_ends_the_guide_unrecorded_and_frees_the_screen()
    {
        FollowToTheHeroWindow();
        // Hidden while the hand is still on the close button, so the guide finds its next control
        // missing only when it moves on.
        StageWindow.Instance!.GetSavedComponent<Button>(StageWindow.btn_GO)!.GameObject.SetActive(false);

        TapHand();

        Assert.Empty(RunningGuides());
        // Anything still active on the guide layer could go on covering the screen after the guide
        // has ended.
        Assert.DoesNotContain(Hub.GuideContainer!.Children, c => c.GameObject.IsAlive && c.GameObject.ActiveSelf);
        Assert.False(PlayerDataCtl.Instance.IsPassGuide(GuideIds.GetHero));
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("guide 5") && line.Contains(StageWindow.btn_GO));
    }
}
