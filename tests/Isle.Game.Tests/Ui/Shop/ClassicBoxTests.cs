/*
 * Checks the shop's diamond-priced box from the tap on its button to the payout: its price, the
 * tier chosen from the day's count, the free box, and purchases that are abandoned or can no
 * longer be paid. Tests set the balance or the day's count, tap the button, then read the box
 * window, the tip icon and the player data. A purchase is charged and counted at collection, not
 * at opening, so a finished one needs open, the opening time, then collect, in that order.
 */
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Shop;

public sealed class ClassicBoxTests : ShopTestBase
{
    /// <summary>
    /// Raises the day's count by one per call directly in the shop data, with no window involved.
    /// Call HaveDiamonds afterwards, since it sets an exact balance whatever came before.
    /// </summary>
    private void BuyBoxesToday(int count)
    {
        for (var i = 0; i < count; i++) ShopData.GetClassicBox();
    }

    [Theory]
    [InlineData(159, false, 159)]
    [InlineData(160, true, 0)]
    [InlineData(500, true, 340)]
    public void The_classic_box_needs_160_diamonds_and_takes_them_when_it_is_collected(long diamonds, bool opens, long left)
    {
        HaveDiamonds(diamonds);
        Assert.Equal("160", ShopText(ShopWindow.txt_GetClassicBoxCost));

        Tap(Shop, ShopWindow.btn_GetClassicBox);

        var window = OpenBoxWindow();
        Assert.Equal(opens, window != null);
        Assert.Equal(opens ? null : "Textures/icon/200", TipIcon());
        if (window == null) return;
        Assert.Equal(ClassicBoxTier.FirstTier, window.treasureItem!.id);
        Tap(window, BoxWindow.btn_OpenBox);
        // Opening the box has not charged yet; the balance is still whole.
        Assert.Equal(diamonds, Diamonds);
        RunFor(window.OpeningSeconds);
        Tap(window, BoxWindow.btn_GetReword);
        // The box can itself hold diamonds (item 50003), so they are added to the remainder: from
        // 500, a draw of 20 would leave 340 + 20 = 360.
        Assert.Equal(left + window.rewords.Where(r => r.gameItem!.id == 50003).Sum(r => r.num), Diamonds);
        Assert.Equal(1, ShopData.GetClassicBoxNum());
    }

    /// <summary>
    /// The pairs 9/10 and 14/15 sit on either side of a tier change: the tenth purchase still comes
    /// from 303, the eleventh from 304.
    /// </summary>
    [Theory]
    [InlineData(9, 303)]
    [InlineData(10, 304)]
    [InlineData(14, 304)]
    [InlineData(15, 305)]
    [InlineData(30, 306)]
    [InlineData(50, 307)]
    public void The_days_purchases_raise_the_tier_of_the_next_box(int boughtBefore, int tier)
    {
        BuyBoxesToday(boughtBefore);
        HaveDiamonds(160);

        Tap(Shop, ShopWindow.btn_GetClassicBox);

        Assert.Equal(tier, OpenBoxWindow()!.treasureItem!.id);
    }

    [Fact]
    public void The_free_box_costs_nothing_always_gives_the_first_tier_and_is_free_again_two_days_later()
    {
        // Fifty purchases would give a paid box tier 307, so the first tier below shows that the
        // free box ignores the count.
        BuyBoxesToday(50);
        ShopData.DiamonBoxFreeNow();
        Wait(1.2f);
        Assert.Equal("0", ShopText(ShopWindow.txt_GetClassicBoxCost));
        Assert.Equal("下次免费\n00:00:00", ShopText(ShopWindow.txt_DiamondBoxFree));

        Tap(Shop, ShopWindow.btn_GetClassicBox);
        var window = OpenBoxWindow()!;
        Assert.Equal(ClassicBoxTier.FirstTier, window.treasureItem!.id);
        OpenAndCollect(window);

        Assert.Equal(window.rewords.Where(r => r.gameItem!.id == 50003).Sum(r => r.num), Diamonds);
        Assert.Equal(50, ShopData.GetClassicBoxNum());
        // The wait is reported as negative seconds, here -172800, compared after rounding to whole
        // seconds.
        Assert.Equal(-TimeSpan.FromDays(2).TotalSeconds, ShopData.GetFreeDiamondBoxCdTime(), 0);
        Assert.Equal("160", ShopText(ShopWindow.txt_GetClassicBoxCost));
        Assert.Equal("下次免费\n48:00:00", ShopText(ShopWindow.txt_DiamondBoxFree));
        Wait(2f);
        Assert.Equal("下次免费\n47:59:58", ShopText(ShopWindow.txt_DiamondBoxFree));
    }

    [Fact]
    public void A_box_window_left_open_when_the_game_closes_charges_nothing_and_counts_nothing()
    {
        HaveDiamonds(160);
        Tap(Shop, ShopWindow.btn_GetClassicBox);
        Tap(OpenBoxWindow()!, BoxWindow.btn_OpenBox);

        Restart();

        Assert.Equal(160, Diamonds);
        Assert.Equal(0, ShopData.GetClassicBoxNum());
        // A single knapsack entry shows that nothing drawn from the opened box was kept.
        Assert.Single(KnapsackCtl.Instance.knapsackItems);
    }

    [Fact]
    public void Diamonds_spent_while_the_box_is_open_refuse_the_collection_with_the_diamond_tip()
    {
        HaveDiamonds(160);
        Tap(Shop, ShopWindow.btn_GetClassicBox);
        var window = OpenBoxWindow()!;
        Tap(window, BoxWindow.btn_OpenBox);
        RunFor(window.OpeningSeconds);
        // The balance falls below 160 between opening and collecting, so the refusal must come
        // from a check made at collection.
        HaveDiamonds(100);

        Tap(window, BoxWindow.btn_GetReword);
        RunFor(PopUp.CloseSeconds);

        Assert.Equal(100, Diamonds);
        Assert.Equal(0, ShopData.GetClassicBoxNum());
        Assert.Equal("Textures/icon/200", TipIcon());
        Assert.Null(OpenBoxWindow());
    }
}
