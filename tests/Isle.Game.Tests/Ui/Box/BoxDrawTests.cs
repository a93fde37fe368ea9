/*
 * Rewrites a treasure row's contents and draw count, then draws from the box with a fixed seed to
 * check how many different rewards come out.
 */
using Isle.Game.Data;
using Isle.Game.Tests.Data;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Box;

public sealed class BoxDrawTests : TableTestBase
{
    /// <summary>
    /// Contents are entries of item, weight and count split by semicolons. The row is changed
    /// before UseCampaign, and the box is looked up and drawn after it.
    /// </summary>
    private List<(int Item, int Count)> Open(string contents, int num, int seed)
    {
        var box = Campaign.First("Json/Treasure");
        box["value"] = contents;
        box["num"] = num;
        UseCampaign(seed);
        return BoxDraw.Draw(TreasureTools.Instance.GetTreasureItem(900)!).Select(r => (r.gameItem!.id, r.num)).ToList();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_box_of_three_whose_draws_repeat_keeps_drawing_until_it_lists_three_different_rewards(int seed)
    {
        // The first entry wins nine draws in ten, so it repeats; the same item with another count is another reward.
        var rewards = Open("50002,90,10;50002,5,20;50003,5,1", num: 3, seed);

        Assert.Equal(3, rewards.Count);
        Assert.Equal([(50002, 10), (50002, 20), (50003, 1)], rewards.Order());
    }

    /// <summary>
    /// Two equal entries count as one reward, so the first row gives 2 of 3. An entry of weight 0
    /// is passed over beside a weighted one, yet a box with nothing but zero weights still gives
    /// one.
    /// </summary>
    [Theory]
    [InlineData("50002,50,1;50002,50,1;50003,50,2", 3, 2)]
    [InlineData("50002,0,1;50003,5,2", 2, 1)]
    [InlineData("50002,0,1;50003,0,2", 3, 1)]
    [InlineData("50002,5,1;50003,5,2", 1, 1)]
    public void A_box_that_cannot_give_as_many_different_rewards_stops_once_it_has_given_each(string contents, int num, int count)
    {
        var rewards = Open(contents, num, seed: 4);

        Assert.Equal(count, rewards.Count);
        Assert.Equal(count, rewards.Distinct().Count());
    }
}
