/*
 * Checks the hero roster: the line-up, stats, upgrade steps, browsing order and saving. The
 * constructor writes hero, star and level-cost tables small enough to work the expected values out
 * by hand. HeroLevelUp and HeroRisingStar go through in these tests with nothing in the knapsack;
 * what the knapsack holds shows in heroLevelUpMode, which says whether the next step can be paid
 * for. Items from GetHeroDataItem are fetched again after a change, as they describe the hero at
 * the time of the call.
 */
using Isle.Game.Data;
using Isle.Game.Player;

namespace Isle.Game.Tests.Player;

public sealed class RosterTests : PlayerTestBase
{
    private const int Fragment = 60010;

    public RosterTests()
    {
        // MaxHeroNum is the size of the line-up, not a limit on owned heroes; the line-up test
        // owns four.
        WriteResource("Json/GameSetting/GameSetting", """{"MaxHeroNum":3}""");
        WriteResource("Json/GameItems/GameItems", $$"""[{"id":50002,"name":"金币"},{"id":{{Fragment}},"name":"碎片"}]""");
        // Star 1 is quality A and reaches level 5; star 2 is quality B and reaches level 10.
        WriteResource("Json/heroStar", """
            [{"ID":1,"star":1,"item":10,"Quality":1,"ArmyValue":2},{"ID":2,"star":2,"item":20,"Quality":2,"ArmyValue":3}]
            """);
        // Rows 1 to 4 ask for star 1 and rows 5 to 9 for star 2, each costing 100 gold times its
        // level. A star 1 hero therefore stops at level 5, whose row wants star 2, and level 10 is
        // the end because it has no row.
        WriteResource("Json/heroLevelCost", "[" + string.Join(",", Enumerable.Range(1, 9).Select(level =>
            $$"""{"ID":{{level}},"level":{{level}},"requireStar":{{(level < 5 ? 1 : 2)}},"costGold":{{level * 100}}}""")) + "]");
        // The initial star sets the quality: 8011 and 8013 start at star 2 and so at B, the others
        // at star 1 and so at A. Only 8010 has a fragment item, which the upgrade tests need.
        WriteResource("Json/hero", $$"""
            [{"id":8010,"HeroName":"队长","HP":100,"AttackValue":95,"DefenseValue":10,"Grow":0.1,"itemId":{{Fragment}},"Unlock":10,"InitialStar":1,"MaxStar":2,"army":1},
             {"id":8011,"HeroName":"B1","HP":100,"Grow":0.1,"InitialStar":2,"MaxStar":2},
             {"id":8012,"HeroName":"A2","HP":100,"Grow":0.1,"InitialStar":1,"MaxStar":2},
             {"id":8013,"HeroName":"B2","HP":100,"Grow":0.1,"InitialStar":2,"MaxStar":2},
             {"id":8014,"HeroName":"A3","HP":100,"Grow":0.1,"InitialStar":1,"MaxStar":2}]
            """);
    }

    private static PlayerHeroDataCtl Roster => PlayerHeroDataCtl.Instance;

    [Fact]
    public void The_line_up_takes_three_and_a_fourth_pick_replaces_the_third()
    {
        // Acquiring a hero also puts it in the line-up while there is room, so 8013 is owned but
        // left out.
        foreach (var hero in new[] { 8010, 8011, 8012, 8013 }) Roster.AcquireHero(hero);
        Assert.Equal([8010, 8011, 8012], Roster.playerHeroData.battleHeroIDs);

        Roster.SetBattleHeroDataItem(8013);

        Restart();
        Assert.Equal([8010, 8011, 8013], Roster.GetBattleHeroDataItem().Select(hero => hero.id));
        Assert.Equal([8010, 8011, 8012, 8013], Roster.GetAllHaveHeroData().Select(hero => hero.id));
        Assert.True(Roster.GetHeroDataItem(8013)!.isOnBattle);
        Assert.False(Roster.GetHeroDataItem(8012)!.isOnBattle);
    }

    /// <summary>
    /// Growth is linear in the level-ups, not compounded: two of them give 100 × 1.2 = 120 and not
    /// 121. Capacity is worked out from the stats already cut, here 120 × 2.5 + 114 × 6.5 + 12 ×
    /// 6.5 = 1119.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 95, 10, 932)]
    [InlineData(1, 110, 104, 11, 1022)] // 95 × 1.1 = 104.5, cut to 104; 110 × 2.5 + 104 × 6.5 + 11 × 6.5 = 1022.5
    [InlineData(2, 120, 114, 12, 1119)]
    public void Stats_grow_with_the_level_and_are_cut_to_whole_numbers(int levelUps, float hp, float attack, float defense, int capacity)
    {
        Roster.AcquireHero(8010);
        for (var i = 0; i < levelUps; i++) Roster.HeroLevelUp(8010);

        var hero = Roster.GetHeroDataItem(8010)!;
        Assert.Equal((1 + levelUps, hp, attack, defense, capacity), (hero.currentLevel, hero.HP, hero.AttackValue, hero.DefenseValue, hero.fightingCapacity));
    }

    /// <summary>
    /// The halves in the theory above, 104.5 and 1022.5, would also pass with rounding to the
    /// nearest even number. Here 106.7, 7.7 and 1009.5 would all go up under that rounding, so
    /// cutting is the one way to get these results.
    /// </summary>
    [Fact]
    public void Stats_and_fighting_capacity_are_cut_down_where_rounding_would_go_up()
    {
        // Replaces the whole hero table, which works because the roster has not been used yet.
        WriteResource("Json/hero", """[{"id":8020,"HeroName":"A9","HP":100,"AttackValue":97,"DefenseValue":7,"Grow":0.1,"InitialStar":1,"MaxStar":2}]""");
        Roster.AcquireHero(8020);
        Roster.HeroLevelUp(8020);

        var hero = Roster.GetHeroDataItem(8020)!;
        // 97 × 1.1 = 106.7 and 7 × 1.1 = 7.7; 110 × 2.5 + 106 × 6.5 + 7 × 6.5 = 1009.5.
        Assert.Equal((2, 110f, 106f, 7f, 1009), (hero.currentLevel, hero.HP, hero.AttackValue, hero.DefenseValue, hero.fightingCapacity));
    }

    [Fact]
    public void A_hero_not_owned_shows_level_one_and_its_initial_star()
    {
        KnapsackCtl.Instance.ChangeItemNum(Fragment, 4);

        var hero = Roster.GetHeroDataItem(8010)!;
        Assert.False(hero.isHaveHero);
        Assert.Equal((1, 1, 1), (hero.currentLevel, hero.heroStar, hero.initStar));
        Assert.Equal((HeroQuality.A, 10, 2), (hero.HeroQuality, hero.risingStarRequireFragmentNum, hero.armyNum));
        // maxLevel is 10, the cap of the hero's highest star, though star 1 stops at 5.
        Assert.Equal((10, false, 100), (hero.maxLevel, hero.isMaxLevel, hero.levelUpRequireGold));
        Assert.Equal((4L, Fragment), (hero.currentFragmentNum, hero.fragmentIconItemId));
        Assert.Equal(HeroLevelUpMode.NoResourceUpdate, hero.heroLevelUpMode);
        KnapsackCtl.Instance.ChangeGold(100);
        Assert.Equal(HeroLevelUpMode.NormalUpdate, Roster.GetHeroDataItem(8010)!.heroLevelUpMode);
        // The plain getters answer 0 for a hero not owned, unlike the item above, which shows
        // level 1 and a cost of 100.
        Assert.Equal(0, Roster.GetHeroLevel(8010));
        Assert.Equal(0, Roster.GetLevelUpRequireGold(8010));
    }

    /// <summary>
    /// One level-up makes level 2, whose row costs 200, so 199 gold is one short. Four make level
    /// 5, where star 1 needs 10 fragments to rise; with star 2 the same level costs 500 gold
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 200, 0, HeroLevelUpMode.NormalUpdate)]
    [InlineData(1, 0, 199, 0, HeroLevelUpMode.NoResourceUpdate)]
    [InlineData(4, 0, 0, 10, HeroLevelUpMode.NormalRisingStar)] // level 5 is the cap of star 1
    [InlineData(4, 0, 0, 9, HeroLevelUpMode.NoResourceRisingStar)]
    [InlineData(4, 1, 500, 0, HeroLevelUpMode.NormalUpdate)] // star 2 opens levels 5 to 9
    [InlineData(9, 1, 10_000, 100, HeroLevelUpMode.FullOfGrades)] // level 10, the cap of the highest star
    public void The_upgrade_button_offers_the_next_step_and_whether_it_is_affordable(int levelUps, int starUps, long gold, long fragments, HeroLevelUpMode mode)
    {
        Roster.AcquireHero(8010);
        // Stars rise before levels, since at star 1 the level-ups would stop at 5.
        for (var i = 0; i < starUps; i++) Roster.HeroRisingStar(8010);
        for (var i = 0; i < levelUps; i++) Roster.HeroLevelUp(8010);
        // Handed over after the steps, so the mode is judged on exactly these amounts.
        if (gold > 0) KnapsackCtl.Instance.ChangeGold(gold);
        if (fragments > 0) KnapsackCtl.Instance.ChangeItemNum(Fragment, fragments);

        Assert.Equal(mode, Roster.GetHeroDataItem(8010)!.heroLevelUpMode);
    }

    /// <summary>
    /// Owned and missing heroes form separate rings. The missing ring has two members, so next and
    /// previous are the same there.
    /// </summary>
    [Theory]
    [InlineData(8011, 8010, 8012)] // owned, best quality first: 8011 (B), 8010, 8012 (A)
    [InlineData(8010, 8012, 8011)]
    [InlineData(8012, 8011, 8010)]
    [InlineData(8013, 8014, 8014)] // not owned: 8013 (B), 8014 (A)
    [InlineData(8014, 8013, 8013)]
    public void Browsing_goes_by_quality_then_id_and_wraps_round(int current, int next, int previous)
    {
        // Acquired in an order that gives a different ring from the expected one, so the result
        // must come from sorting.
        foreach (var hero in new[] { 8012, 8010, 8011 }) Roster.AcquireHero(hero);

        Assert.Equal(next, Roster.GetNextHeroID(current));
        Assert.Equal(previous, Roster.GetPreHeroID(current));
    }

    [Fact]
    public void Steps_for_a_hero_not_owned_are_refused_with_a_log_line()
    {
        // First use writes the file that the next line reads and the last check compares.
        _ = Roster;
        var saved = Saves.Read("PlayerHeroData.json");

        Roster.HeroLevelUp(8010);
        Roster.HeroRisingStar(8010);

        Assert.Equal(2, Isle.Engine.Runtime.Log.RecentLines.Count(line => line == "尚未获得英雄"));
        Assert.Equal(saved, Saves.Read("PlayerHeroData.json"));
        // An id missing from the hero table gives null, whereas a known hero not owned still gives
        // an item.
        Assert.Null(Roster.GetHeroDataItem(9999));
    }

    [Fact]
    public void Removing_a_hero_takes_it_out_of_the_line_up_too()
    {
        Roster.AcquireHero(8010);
        Roster.AcquireHero(8011);
        Assert.True(Roster.IsHaveMoreHero(8010));

        Roster.RemoveHero(8010);
        Assert.Equal([8011], Roster.playerHeroData.battleHeroIDs);
        Assert.False(Roster.IsHaveMoreHero(8011));
        // The last hero may leave the line-up, which can be empty.
        Roster.UnSelHero(8011);
        Assert.Empty(Roster.GetBattleHeroDataItem());
    }

    [Fact]
    public void A_file_without_a_line_up_gets_an_empty_one_saved_at_once()
    {
        // The owned hero is not put in the new line-up. Unlike a map missing from the profile, the
        // repaired text is written on loading, without waiting for a change.
        Saves.Write("PlayerHeroData.json", """{"playerHeroItems":[{"heroID":8010,"heroLevel":3,"heroStar":1}]}""");

        Assert.Equal(3, Roster.GetHeroLevel(8010));
        Assert.Equal("""{"battleHeroIDs":[],"playerHeroItems":[{"heroID":8010,"heroLevel":3,"heroStar":1}]}""", Saves.Read("PlayerHeroData.json"));
    }
}
