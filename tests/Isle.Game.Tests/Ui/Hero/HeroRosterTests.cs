/*
 * Checks the order of the roster's tiles, the red dots on tiles and menu, and browsing between
 * heroes in the detail window. Heroes and items are set up first, then the page is opened and the
 * order or the dots are read from its containers. Several tests change the knapsack while the page
 * is open, to show that the dots follow without reopening. The browsing tests also look at the
 * stand, which holds the model of the hero in the window.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Hero;

/// <summary>The roster page's order of tiles, its red dots, and browsing in the detail window.</summary>
public sealed class HeroRosterTests : HeroScreenTestBase
{
    [Fact]
    public void Owned_tiles_put_battle_heroes_first_by_level_then_the_rest_by_id_and_others_go_by_initial_star()
    {
        // The line-up holds three: the fourth hero owned waits outside it.
        Own(8010, level: 3);
        Own(8050, level: 8);
        Own(8020, level: 5);
        // Its level 20 is the highest, yet it comes last among the owned: the line-up was full
        // when it was given, and the line-up goes first.
        Own(8030, level: 20);
        StartAndOpenRoster();

        Assert.Equal([8050, 8020, 8010, 8030], Order(HeroWindow.con_HaveHeroContainer));
        Assert.Equal([8040], Order(HeroWindow.con_NotHaveHeroContainer));
    }

    [Fact]
    public void Heroes_not_owned_are_listed_by_initial_star_then_id()
    {
        Own(8020);
        StartAndOpenRoster();

        Assert.Equal([8010, 8030, 8040, 8050], Order(HeroWindow.con_NotHaveHeroContainer));
    }

    /// <summary>
    /// Starting at exactly the price, taking 1 gold puts the dot out; starting 1 short, adding 1
    /// lights it. Both directions of the change are thus covered with the page open.
    /// </summary>
    [Theory]
    // gold beside the next level's cost, and whether the tile's dot shows
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_tile_s_red_dot_follows_the_gold_for_its_next_level(int goldBesideCost, bool dot)
    {
        Own(8010, level: 2);
        var cost = HeroLevelCostTools.Instance.GetLevelUpRequireGold(2);
        Knapsack.ChangeGold(cost + goldBesideCost);
        StartAndOpenRoster();
        Assert.Equal(dot, RedDot(8010));

        Knapsack.ChangeGold(dot ? -1 : 1);

        Assert.Equal(!dot, RedDot(8010));
    }

    [Fact]
    public void A_tile_s_red_dot_shows_when_its_fragments_recruit_the_hero()
    {
        Own(8010);
        // Recruiting 8020 takes 20 fragments, so 19 leaves the dot off and the one added below
        // reaches the price.
        Knapsack.ChangeItemNum(58020, 19);
        StartAndOpenRoster();
        Assert.False(RedDot(8020));

        Knapsack.ChangeItemNum(58020, 1);

        Assert.True(RedDot(8020));
    }

    [Fact]
    public void A_page_opened_again_shows_what_changed_while_it_was_away()
    {
        Own(8010);
        StartAndOpenRoster();

        // The action runs while the page is away, so the new order and count can come only from
        // the refresh on reopening.
        LeaveAndReopenRoster(() =>
        {
            // A hero given outside the page (the guides give one) and fragments won in a stage.
            Roster.AcquireHero(8030);
            Knapsack.ChangeItemNum(58050, 5);
        });

        Assert.Equal([8010, 8030], Order(HeroWindow.con_HaveHeroContainer));
        // 8030 has left this list, while 8050 stays: fragments alone do not make a hero owned.
        Assert.Equal([8020, 8040, 8050], Order(HeroWindow.con_NotHaveHeroContainer));
        Assert.Equal("5", Tile(8050).GetSavedComponent<Engine.Ui.Text>(HeroSlot.txt_FragmentNum)!.Value);
        Assert.True(Tile(8050).GetSavedComponent<Engine.Ui.Slider>(HeroSlot.sli_HeroFragment)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The browsing order is 8020, 8010, 8030 and it wraps round: next from 8030, the last, leads
    /// to 8020, the first.
    /// </summary>
    [Fact]
    public void Previous_and_next_browse_the_owned_heroes_by_quality_then_id()
    {
        Own(8010);
        Own(8020, star: 3);
        Own(8030);
        StartAndOpenRoster();
        OpenHero(8030);

        // Quality from the star: 8020 (star 3) comes first, then 8010 and 8030 by id.
        TapWindow(HeroInfoWindow.btn_HeroInfoNext);
        Assert.Equal(8020, Window.heroID);
        Assert.Equal(ModelName(8020), Stand.Model!.Name);
        // Previous from 8020 wraps back to 8030, and the second tap goes on to 8010.
        TapWindow(HeroInfoWindow.btn_HeroInfoPre);
        TapWindow(HeroInfoWindow.btn_HeroInfoPre);
        Assert.Equal(8010, Window.heroID);
        Assert.Equal("加特林队长", WindowText(HeroInfoWindow.txt_HeroInfoName));
        // One model on the stand at a time: the one shown before is gone.
        Assert.Equal(ModelName(8010), Assert.Single(Stand.Transform.Children).GameObject.Name);
    }

    [Fact]
    public void The_stand_shows_the_hero_s_model_in_the_window_and_turns_it_slowly()
    {
        Own(8010);
        StartAndOpenRoster();
        OpenHero(8010);
        var meshes = new List<RenderQueue.MeshItem>();
        Stand.GameObject.GetComponent<ModelView>()!.CollectMeshes(meshes);
        Assert.NotEmpty(meshes);
        // Quaternion is a struct, so this keeps the rotation as it was while the model turns on.
        var before = Stand.Model!.Transform.LocalRotation;

        RunFor(1f);

        // The angle between two rotations is twice the arccosine of their dot product. The
        // absolute value is needed because q and -q are the same rotation, and the clamp because
        // rounding above 1 would make Acos return NaN. The result is in degrees.
        var turned = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, Stand.Model.Transform.LocalRotation)), 0, 1)) * 180 / MathF.PI;
        // One second has passed, so the angle is compared with TurnSpeed as degrees per second,
        // with a fifth of leeway for frame steps.
        Assert.InRange(turned, HeroShowContainer.TurnSpeed * 0.8f, HeroShowContainer.TurnSpeed * 1.2f);
    }

    /// <summary>
    /// Each row pays for exactly one purchase, so nothing is affordable after it and the menu's dot
    /// must go out.
    /// </summary>
    [Theory]
    [InlineData("level")]
    [InlineData("star")]
    [InlineData("recruit")]
    public void The_menu_s_hero_dot_shows_while_a_purchase_is_affordable_and_goes_once_it_is_made(string purchase)
    {
        var top = HeroLevelCostTools.Instance.GetStarMaxLevel(1);
        // A star can be bought only at the star's top level, so that row starts there; the others
        // start at level 2 with no gold unless their row gives it.
        Own(8010, level: purchase == "star" ? top : 2, star: 1);
        if (purchase == "level") Knapsack.ChangeGold(HeroLevelCostTools.Instance.GetLevelUpRequireGold(2));
        if (purchase == "star") Knapsack.ChangeItemNum(58010, HeroStarTools.Instance.GetHeroStarItemByStar(1)!.item);
        if (purchase == "recruit") Knapsack.ChangeItemNum(58020, 20);
        StartAndOpenRoster();
        Assert.True(MenuDot.ActiveSelf);

        OpenHero(purchase == "recruit" ? 8020 : 8010);
        TapWindow(purchase == "recruit" ? HeroInfoWindow.btn_img_HeroInfoAcquire : HeroInfoWindow.btn_img_HeroInfoUpgrade);

        // One tap must make one purchase, and so raise one event.
        Assert.Single(Raised);
        Assert.False(MenuDot.ActiveSelf);
    }

    private static HeroShowContainer Stand => HeroShowContainer.Instance!;

    private static GameObject MenuDot => MainUI.Instance!.GetSavedComponent<Transform>("con_HeroRedPoint")!.GameObject;

    /// <summary>
    /// Follows the hero's showPrefabId to its game item and takes the last part of the prefab path,
    /// the name that the model on the stand carries.
    /// </summary>
    private static string ModelName(int heroID) =>
        GameItemTools.Instance.GetGameItemByID(Roster.GetHeroDataItem(heroID)!.showPrefabId)!.prefabPath.Split('/')[^1];

    /// <summary>
    /// With one hero, browsing would lead back to the same one, so both buttons must be hidden.
    /// </summary>
    [Fact]
    public void A_single_owned_hero_has_no_previous_or_next()
    {
        Own(8010);
        StartAndOpenRoster();
        OpenHero(8010);

        Assert.False(Shown<Engine.Ui.Button>(Window, HeroInfoWindow.btn_HeroInfoPre));
        Assert.False(Shown<Engine.Ui.Button>(Window, HeroInfoWindow.btn_HeroInfoNext));
    }

    /// <summary>
    /// Reads the dot's own active flag, which does not depend on whether its parents are showing.
    /// </summary>
    private static bool RedDot(int heroID) => Tile(heroID).GetSavedComponent<Transform>(HeroSlot.con_HeroSlotRedPoint)!.GameObject.ActiveSelf;
}
