/*
 * Buys gold packs on the shop page and checks the texts, the order of payment, and the refusal
 * when diamonds are short. A tap only opens the rewards window; the exchange happens when that
 * window is collected.
 */
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Shop;

public sealed class GoldPackTests : ShopTestBase
{
    [Theory]
    [InlineData(1, 20, 1500)]
    [InlineData(2, 100, 8000)]
    [InlineData(3, 300, 26000)]
    public void A_gold_pack_shows_its_price_and_gold_and_on_collection_takes_the_diamonds_then_pays_the_gold(int pack, long cost, long gold)
    {
        HaveDiamonds(cost + 5);
        Assert.Equal(GoldFormatTools.Instance.GetNumberFormat(cost), ShopText(ShopWindow.GoldPackCost(pack)));
        Assert.Equal(GoldFormatTools.Instance.GetNumberFormat(gold), ShopText(ShopWindow.GoldPackNum(pack)));
        // Records both balances at each package change, so the order of the two steps is visible,
        // not just the final state.
        var seen = new List<(long Diamonds, long Gold)>();
        EventCenter.Instance.AddListener(EventKey.PackageItemChange, () => seen.Add((Diamonds, Gold)));

        Tap(Shop, ShopWindow.GoldPackButton(pack));
        Assert.Empty(seen);
        var window = Hub.TipsContainer!.GameObject.GetComponentsInChildren<GetRewardsWindow>().Single();
        Tap(window, "btn_GetReword");

        // Exactly two changes: pack 1 goes from 25 diamonds to (5, 0), then to (5, 1500).
        Assert.Equal([(5, 0), (5, gold)], seen);
    }

    [Fact]
    public void A_gold_pack_beyond_the_diamonds_shows_the_diamond_tip_and_changes_nothing()
    {
        // One diamond short of pack 2's price of 100.
        HaveDiamonds(99);

        Tap(Shop, ShopWindow.GoldPackButton(2));

        Assert.Equal("Textures/icon/200", TipIcon());
        Assert.Empty(Hub.TipsContainer!.GameObject.GetComponentsInChildren<GetRewardsWindow>());
        Assert.Equal((99, 0), (Diamonds, KnapsackCtl.Instance.GetGold()));
    }
}
