/*
 * Buys through the detail window and checks that a purchase takes its exact price or changes
 * nothing. Each test gives heroes, gold and fragments, opens the window, taps the button and then
 * compares the roster, the knapsack, the raised events and the texts. The rows sit on the border
 * of the price, so being one short must leave the stock untouched. Where a purchase succeeds, its
 * event and its flourish must follow; where it fails, neither may appear.
 */
using Isle.Game.Data;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Hero;

/// <summary>Recruiting, levelling and raising stars through the detail window's buttons, paid from the knapsack.</summary>
public sealed class HeroPurchaseTests : HeroScreenTestBase
{
    /// <summary>
    /// The fragment items used here have the hero's id plus 50000: 8010 is recruited and raised
    /// with 58010.
    /// </summary>
    private const int Gatling = 8010;
    private const int Guard = 8030;

    /// <summary>
    /// The price is 30: 29 buys nothing and stays 29, 30 leaves 0, and 31 leaves 1, so the surplus
    /// is not taken.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(29, false, 29)]
    [InlineData(31, true, 1)]
    public void Recruiting_takes_exactly_the_unlock_fragments_and_moves_the_tile_among_the_owned(int fragments, bool recruited, int left)
    {
        Own(Gatling, level: 5);
        Own(8050, level: 3, star: 3);
        Knapsack.ChangeItemNum(58030, fragments);
        StartAndOpenRoster();
        OpenHero(Guard);
        // The button is grey before the tap when fragments are short, but it can still be tapped,
        // so the purchase itself has to refuse.
        Assert.Equal(!recruited, IsGrey(Window, HeroInfoWindow.btn_img_HeroInfoAcquire));

        TapWindow(HeroInfoWindow.btn_img_HeroInfoAcquire);

        Assert.Equal(recruited, Roster.IsHaveHero(Guard));
        Assert.Equal(left, Knapsack.GetItemNum(58030));
        // A refused purchase must raise no event, since listeners would treat the hero as
        // acquired.
        Assert.Equal(recruited ? new[] { (EventKey.AcquireHero, Guard) } : [], Raised);
        Assert.Equal(recruited, Playing(SE.Herolevelup));
        Assert.Equal(recruited, Flourishing);
        // The recruit joins the line-up, which puts the highest levels first.
        Assert.Equal(recruited ? [Gatling, 8050, Guard] : new[] { Gatling, 8050 }, Order(HeroWindow.con_HaveHeroContainer));
        Assert.Equal(!recruited, Order(HeroWindow.con_NotHaveHeroContainer).Contains(Guard));
        // The window now offers what an owned hero can do.
        Assert.Equal(recruited, Shown<Engine.Scene.Transform>(Window, HeroInfoWindow.con_HeroInfoUpgrade));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void A_level_costs_its_gold_and_one_gold_short_buys_nothing(int goldBesideCost, bool short_)
    {
        Own(Gatling, level: 3);
        var cost = HeroLevelCostTools.Instance.GetLevelUpRequireGold(3);
        // The knapsack's gold is then exactly the price or one under it, which is why 0 or cost -
        // 1 is expected after the tap.
        Knapsack.ChangeGold(cost + goldBesideCost);
        StartAndOpenRoster();
        OpenHero(Gatling);
        Assert.Equal(short_, IsGrey(Window, HeroInfoWindow.btn_img_HeroInfoUpgrade));
        Assert.Equal(cost.ToString(), WindowText(HeroInfoWindow.txt_HeroInfoUpgradeCostNum));

        TapWindow(HeroInfoWindow.btn_img_HeroInfoUpgrade);

        // Level 3 becomes 4 when paid and stays 3 when one gold short.
        Assert.Equal(short_ ? 3 : 4, Roster.GetHeroLevel(Gatling));
        Assert.Equal(short_ ? cost - 1 : 0, Knapsack.GetGold());
        Assert.Equal(short_ ? [] : new[] { (EventKey.UpgradeHero, Gatling) }, Raised);
        Assert.Equal(!short_, Playing(SE.Herolevelup));
        Assert.Equal(short_ ? null : "升级", FlourishWord);
        Assert.Equal(short_ ? "3" : "4", WindowText(HeroInfoWindow.txt_HeroInfoLevel));
        // The tile behind the window must follow the new level as well, without the page being
        // opened again.
        Assert.Equal(short_ ? "3" : "4", Tile(Gatling).GetSavedComponent<Engine.Ui.Text>(HeroSlot.txt_level)!.Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void At_the_star_s_top_level_the_button_raises_the_star_for_its_fragments(int fragmentsBesideCost, bool raised)
    {
        // The button offers a star rather than a level only when the hero stands at its star's top
        // level, so the test starts there.
        var top = HeroLevelCostTools.Instance.GetStarMaxLevel(1);
        Own(Gatling, level: top, star: 1);
        // The price of rising from star 1 is read from the row of star 1, not from that of star 2.
        var need = HeroStarTools.Instance.GetHeroStarItemByStar(1)!.item;
        Knapsack.ChangeItemNum(58010, need + fragmentsBesideCost);
        // Ample gold leaves fragments as the one thing that can stop the purchase, and the
        // unchanged sum later shows that a star costs no gold.
        Knapsack.ChangeGold(1_000_000);
        StartAndOpenRoster();
        OpenHero(Gatling);
        Assert.Equal("升星", WindowText(HeroInfoWindow.txt_Upgrade));
        Assert.True(Shown<Engine.Scene.Transform>(Window, HeroInfoWindow.con_RisingStar));
        Assert.Equal(top.ToString(), WindowText(HeroInfoWindow.txt_CurrentStarMaxLevel));
        Assert.Equal(HeroLevelCostTools.Instance.GetStarMaxLevel(2).ToString(), WindowText(HeroInfoWindow.txt_NextStarMaxLevel));

        TapWindow(HeroInfoWindow.btn_img_HeroInfoUpgrade);

        var hero = Roster.GetHeroDataItem(Gatling)!;
        Assert.Equal(raised ? 2 : 1, hero.heroStar);
        // Raising the star lifts the cap but does not add a level.
        Assert.Equal(top, hero.currentLevel);
        Assert.Equal(raised ? 0 : need - 1, Knapsack.GetItemNum(58010));
        Assert.Equal(1_000_000, Knapsack.GetGold());
        Assert.Equal(raised ? new[] { (EventKey.RisingStarHero, Gatling) } : [], Raised);
        Assert.Equal(raised ? "升星" : null, FlourishWord);
        // A raised star lets the hero level again, for gold.
        Assert.Equal(raised ? "升级" : "升星", WindowText(HeroInfoWindow.txt_Upgrade));
    }

    [Fact]
    public void A_hero_at_its_last_level_shows_full_and_its_button_buys_nothing()
    {
        var data = HeroDataTools.Instance.GetHeroDataItem(Gatling)!;
        // The last level is the top level of the hero's highest star, so neither a level nor a
        // star is left to buy.
        var cap = HeroLevelCostTools.Instance.GetStarMaxLevel(data.MaxStar);
        Own(Gatling, level: cap, star: data.MaxStar);
        // Gold and fragments are plentiful, so the hidden button and the missing red dot come from
        // the cap and not from an empty knapsack.
        Knapsack.ChangeGold(1_000_000);
        Knapsack.ChangeItemNum(58010, 500);
        StartAndOpenRoster();
        OpenHero(Gatling);

        Assert.True(Shown<Engine.Ui.Text>(Window, HeroInfoWindow.txt_MaxLevel));
        Assert.False(Shown<Engine.Ui.Button>(Window, HeroInfoWindow.btn_img_HeroInfoUpgrade));
        Assert.False(Shown<Engine.Ui.Text>(Window, HeroInfoWindow.txt_HeroInfoUpgradeCostNum));
        Assert.False(Tile(Gatling).GetSavedComponent<Engine.Scene.Transform>(HeroSlot.con_HeroSlotRedPoint)!.GameObject.ActiveSelf);
    }
}
