/*
 * Checks what the roster's tiles and the detail window display for heroes in different states. A
 * test first gives heroes with Own and items through Knapsack, then opens the roster and a hero,
 * and reads texts, sprites, sliders and active flags from the controls. The setup comes before
 * StartAndOpenRoster so that the page is built from it. Tests that tap buttons also compare the
 * line-up in Roster and the events gathered in Raised. The number formats are checked directly on
 * HeroInfoWindow's static methods.
 */
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Hero;

/// <summary>What the tiles and the detail window show: stars, numbers, locks and the state of their buttons.</summary>
public sealed class HeroDisplayTests : HeroScreenTestBase
{
    private const int Hawkeye = 8040;

    /// <summary>
    /// Past five, the count starts again in red: star 6 shows 1 red and star 7 shows 2 red. The row
    /// for star 5 crosses the limit inside one panel, with five plain stars now and one red star
    /// next.
    /// </summary>
    [Theory]
    // star, header and tile (count, red), star-up panel current and next (count, red)
    [InlineData(7, 2, true, 2, true, 2, true)]
    [InlineData(6, 1, true, 1, true, 2, true)]
    [InlineData(5, 5, false, 5, false, 1, true)]
    [InlineData(2, 2, false, 2, false, 3, false)]
    public void Stars_above_five_are_drawn_red_past_the_fifth(int star, int count, bool red, int current, bool currentRed, int next, bool nextRed)
    {
        // Hawkeye rises to seven stars; at the star's top level its panel shows the next star.
        Own(Hawkeye, level: HeroLevelCostTools.Instance.GetStarMaxLevel(star), star: star);
        StartAndOpenRoster();
        OpenHero(Hawkeye);

        Assert.Equal((count, red), Stars(Window, HeroInfoWindow.con_RankIcon));
        Assert.Equal((count, red), Stars(Tile(Hawkeye), HeroSlot.con_StarContent));
        // The row for star 7 ends in this branch, so its current and next values are not compared.
        if (star == HeroDataTools.Instance.GetHeroDataItem(Hawkeye)!.MaxStar)
        {
            // At the highest star there is no next star: the panel keeps its rows and both sides read the same.
            Assert.Equal(WindowText(HeroInfoWindow.txt_CurrentStarMaxLevel), WindowText(HeroInfoWindow.txt_NextStarMaxLevel));
            Assert.Equal(WindowText(HeroInfoWindow.txt_CurrentStarArmyNum), WindowText(HeroInfoWindow.txt_NextStarArmyNum));
            Assert.Equal(1f, Window.GetSliderValue(HeroInfoWindow.sli_HeroInfoFragment));
            return;
        }
        Assert.Equal((current, currentRed), Stars(Window, HeroInfoWindow.con_PreStarNum));
        Assert.Equal((next, nextRed), Stars(Window, HeroInfoWindow.con_NextStarNum));
        // The army number comes from the row of the next star, hence star + 1.
        Assert.Equal(HeroStarTools.Instance.GetHeroStarItemByStar(star + 1)!.ArmyValue.ToString(), WindowText(HeroInfoWindow.txt_NextStarArmyNum));
    }

    /// <summary>
    /// Level 2 has a star ahead, so the hint shows. At level 10 the star is due and the rising
    /// panel takes its place; at star 5 nothing is ahead and neither shows.
    /// </summary>
    [Theory]
    // Gatling's highest star is the fifth; level 10 tops its first star.
    [InlineData(2, 1, true)]
    [InlineData(10, 1, false)]
    [InlineData(45, 5, false)]
    public void The_star_hint_shows_only_while_a_star_is_still_ahead_and_not_yet_due(int level, int star, bool shown)
    {
        Own(8010, level: level, star: star);
        StartAndOpenRoster();
        OpenHero(8010);

        Assert.Equal(shown, Shown<Text>(Window, HeroInfoWindow.txt_StarHint));
        Assert.Equal(level == 10, Shown<Transform>(Window, HeroInfoWindow.con_RisingStar));
    }

    /// <summary>
    /// Values keep up to seven significant digits with no trailing zeros: 1.2345678 reads 1.234568
    /// and 2 reads 2.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(0.5f, "0.5")]
    [InlineData(1.2345678f, "1.234568")]
    [InlineData(2f, "2")]
    public void Attack_speed_reads_as_written(float value, string shown) => Assert.Equal(shown, HeroInfoWindow.AsWritten(value));

    /// <summary>
    /// The fraction is cut off, not rounded, so 0.99 reads 0.
    /// </summary>
    [Theory]
    [InlineData(99.9f, "99")]
    [InlineData(1000f, "1000")]
    [InlineData(0.99f, "0")]
    public void Whole_attributes_drop_their_fraction(float value, string shown) => Assert.Equal(shown, HeroInfoWindow.Whole(value));

    /// <summary>
    /// The float 0.29 lies slightly under 0.29, so cutting its exact hundredfold would give 28, yet
    /// 29 must show. 12.5 must read 12.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "10%")]
    [InlineData(0.29f, "29%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0f, "0%")]
    public void The_critical_chance_reads_as_a_whole_percent(float chance, string shown) => Assert.Equal(shown, HeroInfoWindow.Percent(chance));

    [Fact]
    public void The_window_shows_the_hero_s_attributes_skills_and_fragments()
    {
        Own(8010, level: 2);
        // Item 58010 is the fragment of hero 8010; the window must show this 7.
        Knapsack.ChangeItemNum(58010, 7);
        StartAndOpenRoster();
        OpenHero(8010);
        var hero = Roster.GetHeroDataItem(8010)!;

        Assert.Equal("加特林队长", WindowText(HeroInfoWindow.txt_HeroInfoName));
        Assert.Equal(HeroInfoWindow.Whole(hero.HP), WindowText(HeroInfoWindow.txt_HeroInfoHp));
        Assert.Equal("0.5", WindowText(HeroInfoWindow.txt_HeroInfoAsp));
        Assert.Equal(hero.fightingCapacity.ToString(), WindowText(HeroInfoWindow.txt_HeroPower));
        Assert.Equal("7", WindowText(HeroInfoWindow.txt_HeroInfoFragment));
        Assert.Equal(HeroSkillDataTools.Instance.GetHeroSkillData(8011)!.desc, WindowText(HeroInfoWindow.txt_HeroInfoSkill1Description));
        // At this star the first skill is open and the second still locked.
        Assert.False(Shown<Transform>(Window, HeroInfoWindow.con_HeroInfoSkill1Lock));
        Assert.True(Shown<Transform>(Window, HeroInfoWindow.con_HeroInfoSkill2Lock));
        Assert.NotNull(HeroShowContainer.Instance!.Model);
        Assert.NotNull(Window.GetSavedComponent<Image>(HeroInfoWindow.img_HeroInfoUpgradeCostType)!.Sprite);
    }

    [Fact]
    public void The_where_to_get_panel_opens_from_the_fragments_and_closes_with_the_window()
    {
        Own(8010);
        StartAndOpenRoster();
        OpenHero(8010);
        Assert.False(Shown<Transform>(Window, HeroInfoWindow.con_HeroGetWay));

        TapWindow(HeroInfoWindow.btn_HeroInfoAddFragment);
        Assert.True(Shown<Transform>(Window, HeroInfoWindow.con_HeroGetWay));

        // Choosing a source closes the detail window too, and the wait gives the closing time to
        // end before the stand is checked for an empty model.
        TapWindow(HeroInfoWindow.btn_GetByFreeBox);
        RunFor(0.3f);
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.Null(HeroShowContainer.Instance!.Model);
    }

    [Fact]
    public void Closing_fades_the_window_with_its_model_on_the_stand_and_then_clears_the_stand()
    {
        Own(8010);
        StartAndOpenRoster();
        OpenHero(8010);

        // The steps below time the fade themselves, so the close button is tapped through Tap and
        // the run is split in two.
        Tap(Window.GetSavedComponent<Button>(HeroInfoWindow.btn_HeroInfocClose)!.GameObject);
        // Halfway through the fade the model must still stand, or the window would fade around an
        // empty place.
        RunFor(HeroInfoWindow.CloseSeconds / 2);
        Assert.NotNull(HeroShowContainer.Instance!.Model);
        Assert.True(Window.GameObject.ActiveSelf);

        // Together with the first half this makes one and a half times CloseSeconds, safely past
        // the end of the fade.
        RunFor(HeroInfoWindow.CloseSeconds);
        Assert.Null(HeroShowContainer.Instance!.Model);
        Assert.False(Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_only_hero_in_the_line_up_reads_off_in_grey_and_stays()
    {
        Own(8010);
        StartAndOpenRoster();
        OpenHero(8010);
        Assert.Equal("下阵", WindowText(HeroInfoWindow.txt_Select));
        Assert.True(IsGrey(Window, HeroInfoWindow.btn_img_HeroInfoSel));

        // The tap must change nothing, because taking off the last hero would leave the line-up
        // empty. No event may be raised either.
        TapWindow(HeroInfoWindow.btn_img_HeroInfoSel);

        Assert.Equal([8010], Roster.playerHeroData.battleHeroIDs);
        Assert.Empty(Raised);
    }

    [Fact]
    public void A_hero_taken_off_the_line_up_goes_behind_the_battle_heroes_and_comes_back_first()
    {
        Own(8010, level: 5);
        Own(8020, level: 9);
        StartAndOpenRoster();
        // Both are in the line-up, where the higher level goes first: 9 before 5.
        Assert.Equal([8020, 8010], Order(HeroWindow.con_HaveHeroContainer));
        OpenHero(8020);

        TapWindow(HeroInfoWindow.btn_img_HeroInfoSel);
        Assert.Equal([8010], Roster.playerHeroData.battleHeroIDs);
        // Out of the line-up, 8020 falls behind 8010 in spite of its higher level.
        Assert.Equal([8010, 8020], Order(HeroWindow.con_HaveHeroContainer));
        Assert.Equal("上阵", WindowText(HeroInfoWindow.txt_Select));
        Assert.False(Tile(8020).GetSavedComponent<Image>(HeroSlot.img_OnBattle)!.GameObject.ActiveSelf);

        TapWindow(HeroInfoWindow.btn_img_HeroInfoSel);
        Assert.Equal([8020, 8010], Order(HeroWindow.con_HaveHeroContainer));
        // Taking off and putting back each raise SelHero with -1 in place of a hero id.
        Assert.Equal([(EventKey.SelHero, -1), (EventKey.SelHero, -1)], Raised);
    }

    [Fact]
    public void A_hero_not_owned_without_fragments_shows_the_unknown_face_no_bar_and_does_not_open()
    {
        Own(8010);
        StartAndOpenRoster();
        var tile = Tile(8050);

        Assert.Same(SpriteTools.Instance.GetHeroDefaultIconSprite(), tile.GetSavedComponent<Image>(HeroSlot.img_HeroIcon)!.Sprite);
        Assert.False(tile.GetSavedComponent<Slider>(HeroSlot.sli_HeroFragment)!.GameObject.ActiveSelf);
        Assert.False(tile.GetSavedComponent<Transform>(HeroSlot.con_StarContent)!.GameObject.ActiveSelf);
        Assert.True(IsGrey(tile, HeroSlot.btn_img_OpenHeroDetail));

        // With neither the hero nor a fragment of it, the tap on the tile must leave the window
        // closed.
        OpenHero(8050);
        Assert.False(Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hero_not_owned_with_fragments_shows_its_face_and_bar_and_opens_to_recruit()
    {
        Own(8010);
        Knapsack.ChangeItemNum(58050, 15);
        StartAndOpenRoster();
        var tile = Tile(8050);

        Assert.Same(SpriteTools.Instance.GetHeroIconSprite(8050), tile.GetSavedComponent<Image>(HeroSlot.img_HeroIcon)!.Sprite);
        // 15 fragments of the 60 that recruiting costs fill a quarter of the bar.
        Assert.Equal(0.25f, tile.GetSliderValue(HeroSlot.sli_HeroFragment), 3);
        Assert.Equal("15", tile.GetSavedComponent<Text>(HeroSlot.txt_FragmentNum)!.Value);

        OpenHero(8050);
        Assert.True(Window.GameObject.ActiveSelf);
        // The recruit panel stands in for the line-up button, which needs an owned hero.
        Assert.True(Shown<Transform>(Window, HeroInfoWindow.con_HeroInfoAcquire));
        Assert.False(Shown<Button>(Window, HeroInfoWindow.btn_img_HeroInfoSel));
        Assert.Equal("60", WindowText(HeroInfoWindow.txt_HeroInfoAcquireCostNum));
        Assert.True(Shown<Transform>(Window, HeroInfoWindow.con_HeroInfoSkill1Lock));
        Assert.False(Shown<Text>(Window, HeroInfoWindow.txt_StarHint));
    }
}
