/*
 * Checks the guide that leads a player by the hand from the shop tab to a free classic box. The
 * constructor sets the progress that starts it, and FollowToTheBox taps through to the open box
 * window, which both tests need first. One test then opens and collects the box and compares the
 * balances; the other quits before opening it.
 */
using Isle.Engine.Ui;
using Isle.Game.Guide;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Guide;

/// <summary>A player back from stage 108 meets the free-diamond-box guide: treasure 300 through the shop's classic box, free.</summary>
public sealed class DiamondBoxGuideTests : GuideTestBase
{
    /// <summary>
    /// Guide 7 is left out of the passed guides, and with stage 108 passed that is what starts it.
    /// </summary>
    public DiamondBoxGuideTests() => StartWith([.. Tutorial, .. ChapterOneTo(108)], [1, 2, 4, 5, 8, 9]);

    private static BoxWindow? OpenBox() =>
        Hub.TipsContainer!.GameObject.GetComponentsInChildren<BoxWindow>().FirstOrDefault(w => w.GameObject.IsAlive);

    /// <summary>
    /// Adds up quantities rather than entries, so a bigger stack counts as a gain; diamonds are
    /// left out because they are compared on their own.
    /// </summary>
    private static long Items() => KnapsackCtl.Instance.knapsackItems.Where(i => i.id != Isle.Game.Data.GameItem.DiamondID).Sum(i => i.num);

    /// <summary>The hand from the shop tab to the classic box, whose tap opens the box window.</summary>
    private BoxWindow FollowToTheBox()
    {
        Play.Frames(2);
        AssertHandOn(ControlOf(MainUI.Instance!, GetHeroGuide.ShopTabIcon));
        TapHand();
        Play.For(0.5f);
        AssertHandOn(ControlOf(ShopWindow.Instance!, ShopWindow.btn_GetClassicBox));
        TapHand();
        var box = OpenBox();
        Assert.NotNull(box);
        return box;
    }

    [Fact]
    public void The_guide_pays_treasure_300_without_a_diamond_and_uses_up_the_free_box()
    {
        var diamonds = KnapsackCtl.Instance.GetDiamond();
        var items = Items();
        var box = FollowToTheBox();
        Assert.Equal(GetDiamondBoxGuide.FreeBoxTreasureID, box.treasureItem!.id);

        Tap(ControlOf(box, BoxWindow.btn_OpenBox));
        Play.For(3f);
        // Read before collecting, because the box may itself hold diamonds: a draw of 20 must
        // leave the balance exactly 20 higher.
        var drawnDiamonds = box.rewords.Where(r => r.gameItem?.id == Isle.Game.Data.GameItem.DiamondID).Sum(r => r.num);
        Tap(ControlOf(box, BoxWindow.btn_GetReword));
        Play.For(0.5f);

        Assert.True(PlayerDataCtl.Instance.IsPassGuide(GuideIds.DiamondBox));
        // Not one diamond went on the box; any it held were paid in.
        Assert.Equal(diamonds + drawnDiamonds, KnapsackCtl.Instance.GetDiamond());
        Assert.True(Items() > items, "the box paid nothing");
        Assert.False(ShopWindow.HasFreeOffer);
        Assert.Empty(RunningGuides());
    }

    [Fact]
    public void Quitting_midway_leaves_the_guide_to_run_again()
    {
        FollowToTheBox();

        // The box window is up but the box is still unopened, so nothing may have been recorded as
        // passed.
        Restart();
        Play.Frames(2);

        Assert.False(PlayerDataCtl.Instance.IsPassGuide(GuideIds.DiamondBox));
        Assert.Equal([GetDiamondBoxGuide.ObjectName], RunningGuides());
    }
}
