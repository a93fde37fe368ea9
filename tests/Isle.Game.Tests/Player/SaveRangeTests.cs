/*
 * Writes saves that disagree with small test tables and checks which of the two answers the loader
 * gives. A mended value leaves one warning and no file moved aside, while a damaged hero moves the
 * file aside and the roster starts empty. The later tests push the controllers to their limits
 * and, where they restart, check that the loader accepts what was written. Saves are read on the
 * first use of a controller's Instance, so the log and the folder are inspected after that use.
 */
using Isle.Game.Player;

namespace Isle.Game.Tests.Player;

/// <summary>
/// Values read from a save are checked against the tables: what can be mended without loss is
/// mended with one warning line; the bookkeeping never writes what its loader would refuse, and
/// its counts stop at their limits instead of wrapping round.
/// </summary>
public sealed class SaveRangeTests : PlayerTestBase
{
    public SaveRangeTests()
    {
        WriteResource("Json/levelplan", """[{"id":1,"Chapter":0},{"id":101,"Chapter":1}]""");
        WriteResource("Json/monsterdata", "[]");
        // The line-up has room for two, so a hero missing from it in these tests was not kept out
        // for lack of space.
        WriteResource("Json/GameSetting/GameSetting", """{"MaxHeroNum":2}""");
        WriteResource("Json/GameItems/GameItems", """[{"id":50002,"name":"金币"}]""");
        // Stars 1 and 2 have rows, star 3 has none; star 1 reaches level 3, star 2 level 5.
        WriteResource("Json/heroStar", """[{"ID":1,"star":1,"item":10},{"ID":2,"star":2,"item":20}]""");
        WriteResource("Json/heroLevelCost", """
            [{"level":1,"requireStar":1,"costGold":10},{"level":2,"requireStar":1,"costGold":20},
             {"level":3,"requireStar":2,"costGold":30},{"level":4,"requireStar":2,"costGold":40}]
            """);
        // 8011 may reach star 3 by its own row although the star table ends at 2; the tests on
        // star 3 depend on that mismatch.
        WriteResource("Json/hero", """
            [{"id":8010,"HeroName":"队长","InitialStar":1,"MaxStar":2},{"id":8011,"HeroName":"B","InitialStar":1,"MaxStar":3}]
            """);
    }

    /// <summary>
    /// The columns are the file, its text, a part of the warning and a part of the file once
    /// written back. Entries unknown to the tables are dropped and their neighbours kept. A hero
    /// listed twice ends up with level 3 rather than 2. Two entries of one item are added together:
    /// 5 + 9223372036854775806 would overflow, so the sum stops at long.MaxValue.
    /// </summary>
    public static TheoryData<string, string, string, string> MendedSaves => new()
    {
        { "PlayerData.json", """{"stageData":{"1":true,"999":true},"totalXP":5}""", "passed stage 999", "\"stageData\":{\"1\":true}" },
        { "PlayerData.json", """{"stageData":{"2147483647":true,"101":true},"totalXP":5}""", "passed stage 2147483647", "\"stageData\":{\"101\":true}" },
        { "PlayerData.json", """{"chapterData":{"7":true},"stageData":{},"totalXP":5}""", "passed chapter 7", "\"chapterData\":{}" },
        { "PlayerData.json", """{"stageData":{},"totalXP":5,"getChapterBox":{"0":true,"9":true}}""", "the box of chapter 9", "\"getChapterBox\":{\"0\":true}" },
        { "PlayerHeroData.json", """{"battleHeroIDs":[8010],"playerHeroItems":[{"heroID":8010,"heroLevel":2,"heroStar":1},{"heroID":8010,"heroLevel":3,"heroStar":1}]}""", "hero 8010 is listed twice", "\"playerHeroItems\":[{\"heroID\":8010,\"heroLevel\":3,\"heroStar\":1}]" },
        { "PlayerHeroData.json", """{"battleHeroIDs":[8011,8010],"playerHeroItems":[{"heroID":8010,"heroLevel":1,"heroStar":1}]}""", "battle hero 8011 is not owned", "\"battleHeroIDs\":[8010]" },
        { "PlayerHeroData.json", """{"battleHeroIDs":[8010,8010],"playerHeroItems":[{"heroID":8010,"heroLevel":1,"heroStar":1}]}""", "in the line-up twice", "\"battleHeroIDs\":[8010]" },
        { "Knapsack.json", """[{"id":50002,"num":5},{"id":50002,"num":9223372036854775806}]""", "item 50002 is listed more than once", "\"num\":9223372036854775807" },
    };

    [Theory]
    [MemberData(nameof(MendedSaves))]
    public void A_value_that_can_be_mended_without_loss_is_mended_with_one_warning(string file, string saved, string warning, string mended)
    {
        Saves.Write(file, saved);

        Restart();
        // Comes before the checks because it makes the controller load and mend the file, and that
        // is when the warning is logged.
        var written = SavedAgain(file);

        Assert.Contains(warning, Assert.Single(SaveFolder.ErrorLines()));
        Assert.Empty(Saves.CorruptFiles());
        Assert.Contains(mended, written);
    }

    /// <summary>
    /// Pairs a hero entry with a part of the logged reason. Star 3 of 8011 lies within its own
    /// MaxStar and fails for want of a star row; level 4 fails because star 1 ends at level 3.
    /// </summary>
    public static TheoryData<string, string> DamagedHeroes => new()
    {
        { """{"heroID":8010,"heroLevel":1,"heroStar":9}""", "star 9, outside 1 to 2" },
        { """{"heroID":8011,"heroLevel":1,"heroStar":3}""", "star 3, which the star table lacks" },
        { """{"heroID":8010,"heroLevel":4,"heroStar":1}""", "level 4, above 3" },
        { """{"heroID":8099,"heroLevel":1,"heroStar":1}""", "hero 8099 is not in the hero table" },
    };

    [Theory]
    [MemberData(nameof(DamagedHeroes))]
    public void A_hero_outside_the_hero_tables_is_damage(string hero, string reason)
    {
        Saves.Write("PlayerHeroData.json", $$"""{"battleHeroIDs":[],"playerHeroItems":[{{hero}}]}""");

        Restart();

        // This first access loads the file, so it has to precede the two checks below.
        Assert.Empty(PlayerHeroDataCtl.Instance.playerHeroData.playerHeroItems);
        Assert.Single(Saves.CorruptFiles());
        Assert.Contains(reason, Assert.Single(SaveFolder.ErrorLines()));
    }

    [Fact]
    public void Star_and_level_ups_stop_where_the_tables_end_so_nothing_is_free_for_ever()
    {
        var roster = PlayerHeroDataCtl.Instance;
        roster.AcquireHero(8011);

        // Two steps take the hero from level 1 to 3. The refused steps return false and change
        // nothing, as the level 3 and star 2 read back after the restart show.
        Assert.True(roster.HeroLevelUp(8011));
        Assert.True(roster.HeroLevelUp(8011));
        Assert.False(roster.HeroLevelUp(8011)); // level 3 is the cap of star 1
        Assert.True(roster.HeroRisingStar(8011));
        Assert.False(roster.HeroRisingStar(8011)); // star 3 has no row

        Restart();
        // Instance is read again, since the roster variable dates from before the restart.
        Assert.Equal((3, 2), (PlayerHeroDataCtl.Instance.GetHeroLevel(8011), PlayerHeroDataCtl.Instance.GetHeroDataItem(8011)!.heroStar));
        Assert.Empty(Saves.CorruptFiles());
    }

    [Fact]
    public void Only_owned_heroes_join_the_line_up_once()
    {
        var roster = PlayerHeroDataCtl.Instance;
        // Acquiring already places 8010 in the line-up, so choosing it again below must not list
        // it twice.
        roster.AcquireHero(8010);

        roster.SetBattleHeroDataItem(8011);
        roster.SetBattleHeroDataItem(8010);

        Assert.Equal([8010], roster.playerHeroData.battleHeroIDs);
    }

    [Fact]
    public void Gold_and_experience_stop_at_their_limits_and_experience_never_goes_below_zero()
    {
        var knapsack = KnapsackCtl.Instance;
        var profile = PlayerDataCtl.Instance;
        // One below the limit, so adding 100 would wrap round to a negative number if the sum were
        // not capped.
        knapsack.ChangeGold(long.MaxValue - 1);
        profile.ChangePlayerXP(long.MaxValue - 3);

        // The change counts as accepted although just 1 of the 100 fits.
        Assert.True(knapsack.ChangeGold(100));
        profile.ChangePlayerXP(100);
        Assert.Equal((long.MaxValue, long.MaxValue), (knapsack.GetGold(), profile.GetPlayerXP()));
        // long.MaxValue + long.MinValue is -1, which becomes 0, and the further -5 leaves it
        // there. Gold behaves differently: spending more than is held is refused, not cut to 0.
        profile.ChangePlayerXP(long.MinValue);
        profile.ChangePlayerXP(-5);

        Restart();
        Assert.Equal((long.MaxValue, 0L), (KnapsackCtl.Instance.GetGold(), PlayerDataCtl.Instance.GetPlayerXP()));
        Assert.Empty(Saves.CorruptFiles());
        Assert.Empty(SaveFolder.ErrorLines());
    }

    [Fact]
    public void The_ad_counters_never_go_below_zero()
    {
        var shop = PlayerShopDataCtl.Instance;
        // Each round uses up one grant of both kinds, so the two counters reach 0 together.
        for (var i = 0; i < PlayerShopDataCtl.DailyAdsGrants; i++) Assert.True(shop.GetDiamonByAds() && shop.GetAdsBox());

        Assert.False(shop.GetDiamonByAds());
        Assert.False(shop.GetAdsBox());

        Assert.Equal((0, 0), (shop.GetDiamonByAdsNum(), shop.GetAdsBoxNum()));
        // The refused calls must not have written -1 to the file either.
        Assert.Contains("\"GetDiamonByAdsNum\":0,", Saves.Read("PlayerShopData.json"));
        Assert.Contains("\"GetHeroByAdsNum\":0,", Saves.Read("PlayerShopData.json"));
    }

    /// <summary>The file as the game writes it back after the mend.</summary>
    private string SavedAgain(string file)
    {
        // Saves without changing a value, so the text differs from the test's input just by the
        // mend and the game's own formatting. Any other name falls to the knapsack, so a further
        // save file in MendedSaves needs its own case here.
        switch (file)
        {
            case "PlayerData.json": PlayerDataCtl.Instance.SavePlayerData(); break;
            case "PlayerHeroData.json": PlayerHeroDataCtl.Instance.SavePlayerHeroData(); break;
            default: KnapsackCtl.Instance.SaveUserknapsack(); break;
        }
        return Saves.Read(file);
    }
}
