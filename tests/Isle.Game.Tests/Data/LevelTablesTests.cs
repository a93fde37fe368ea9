/*
 * Checks the experience, hero, skill, star and shop tables through their singletons. Each test
 * first puts its rows in place, then calls UseCampaign, and only then asks for an Instance,
 * because that call restarts the game on the written tables.
 */
using Isle.Game.Data;

namespace Isle.Game.Tests.Data;

/// <summary>Player levels from experience (rows of 100, 200 and 300) and hero level caps by star.</summary>
public sealed class LevelTablesTests : TableTestBase
{
    /// <summary>
    /// Each row's cost is taken off the total in turn. For 150, the first row uses 100 and leaves
    /// 50 of 200, so level 2, progress 0.25 and 150 still to earn. From 600 on, the rows are used
    /// up: level 4, with zero progress and nothing required.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f, 100)]
    [InlineData(99, 1, 0.99f, 1)]
    [InlineData(100, 2, 0f, 200)]
    [InlineData(150, 2, 0.25f, 150)]
    [InlineData(599, 3, 299f / 300f, 1)]
    [InlineData(600, 4, 0f, 0)]
    [InlineData(5000, 4, 0f, 0)]
    public void Experience_is_walked_through_the_level_rows(long totalXP, int level, float progress, long required)
    {
        UseCampaign();
        var levels = UserLevelTools.Instance;
        Assert.Equal(level, levels.GetCurrentLevel(totalXP));
        Assert.Equal(progress, levels.GetPlayerLevelUpProgress(totalXP), 5);
        Assert.Equal(required, levels.GetUpdateRequireXP(totalXP));
    }

    /// <summary>
    /// 150 + 200 = 350 passes the 300 mark into level 3, while 600 is already at the top level and
    /// no gain raises it.
    /// </summary>
    [Theory]
    [InlineData(0, 99, false)]
    [InlineData(0, 100, true)]
    [InlineData(150, 200, true)]
    [InlineData(600, 1000, false)]
    public void A_level_up_is_a_higher_level_after_the_gain(long baseXP, long addXP, bool levelsUp)
    {
        UseCampaign();
        Assert.Equal(levelsUp, UserLevelTools.Instance.IsPlayerUpdate(baseXP, addXP));
    }

    [Fact]
    public void A_stars_level_cap_is_one_above_its_last_level()
    {
        var rows = string.Join(",", Enumerable.Range(1, 9).Select(l => $$"""{"ID":{{l}},"level":{{l}},"requireStar":1,"costGold":{{l * 100}}}"""));
        Campaign.SetFile("Json/heroLevelCost", $"[{rows}]");
        UseCampaign();
        var costs = HeroLevelCostTools.Instance;
        Assert.Equal(10, costs.GetStarMaxLevel(1));
        // No row has star 2, so the answer is int.MinValue + 1, the same "one above" step applied
        // to an empty maximum.
        Assert.Equal(-2147483647, costs.GetStarMaxLevel(2));
        Assert.Equal(900, costs.GetLevelUpRequireGold(9));
        Assert.Equal(int.MaxValue, costs.GetLevelUpRequireGold(10));
    }

    [Fact]
    public void Hero_skill_star_and_shop_rows_are_found_by_their_keys()
    {
        UseCampaign();
        Assert.Equal(6005, HeroSkillDataTools.Instance.GetHeroSkillData(2)!.icon);
        Assert.Equal(SkillTarget.FriendlyForces, HeroSkillDataTools.Instance.GetHeroSkillData(2)!.skillTarget);
        Assert.Equal(HeroQuality.B, HeroStarTools.Instance.GetHeroStarItemByStar(2)!.Quality);
        Assert.Null(HeroStarTools.Instance.GetHeroStarItemByStar(3));
        Assert.Equal(NotuerType.Real, HeroDataTools.Instance.GetHeroDataItem(1)!.notuer);
        Assert.Null(HeroDataTools.Instance.GetHeroDataItem(2));
        Assert.Equal(PriceType.Diamond, ShopTools.Instance.GetShopItem(201)!.priceType);
        Assert.Null(ShopTools.Instance.GetShopItem(301));
    }
}
