/*
 * Checks how a balance meter value is turned into a coloured area, and how the area then selects
 * the record that grants starting soldiers. AreaOf is a plain function of the value, while the
 * other lookups need the tables that UseCampaign loads. The sample campaign has one balance point,
 * 1, with one record for each colour, so the random choice has a single possible result.
 */
using Isle.Game.Data;

namespace Isle.Game.Tests.Data;

public sealed class BalanceDatasTests : TableTestBase
{
    /// <summary>
    /// The areas mirror around the middle, but the edges do not: 4.5 and 5.5 are both red, 1.0 is
    /// already yellow, 9.0 is already green, and 10.0 lies outside.
    /// </summary>
    [Theory]
    [InlineData(0.0f, PointerType.PointerGreenArea)]
    [InlineData(0.5f, PointerType.PointerGreenArea)]
    [InlineData(1.0f, PointerType.PointerYellowArea)]
    [InlineData(4.49f, PointerType.PointerYellowArea)]
    [InlineData(4.5f, PointerType.PointerRedArea)]
    [InlineData(5.0f, PointerType.PointerRedArea)]
    [InlineData(5.5f, PointerType.PointerRedArea)]
    [InlineData(5.51f, PointerType.PointerYellowArea)]
    [InlineData(8.99f, PointerType.PointerYellowArea)]
    [InlineData(9.0f, PointerType.PointerGreenArea)]
    [InlineData(10.0f, PointerType.None)]
    [InlineData(-0.1f, PointerType.None)]
    public void A_meter_value_lies_in_one_area(float value, PointerType area) => Assert.Equal(area, BalanceDatas.AreaOf(value));

    /// <summary>
    /// Point 1 has "1:3" for red, "1:2" for yellow and "1:1" for green, read as army and number:
    /// 5.5 is red and so gives 3 soldiers of army 1.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 3)]
    [InlineData(4.5f, 3)]
    [InlineData(1.0f, 2)]
    [InlineData(9.0f, 1)]
    public void The_starting_soldiers_come_from_the_record_of_the_values_area(float value, int soldiers)
    {
        UseCampaign();
        var groups = BalanceDatas.Instance.GetInitSolder(1, value);
        Assert.Equal((1, soldiers), (groups.Single().armyData!.ID, groups.Single().num));
    }

    [Fact]
    public void A_value_in_no_area_or_an_unknown_point_grants_nothing()
    {
        UseCampaign();
        // The two failures differ: 10 has no area although point 1 exists, while 5 is red but
        // point 7 has no records.
        Assert.Empty(BalanceDatas.Instance.GetInitSolder(1, 10f));
        Assert.Empty(BalanceDatas.Instance.GetInitSolder(7, 5f));
        Assert.Null(BalanceDatas.Instance.GetBalanceData(7, 5f));
    }

    [Fact]
    public void Records_are_sorted_into_their_area_lists()
    {
        UseCampaign();
        var balance = BalanceDatas.Instance;
        Assert.Equal(1, balance.RedBalanceList.Single().ID);
        Assert.Equal(2, balance.YellowBalanceList.Single().ID);
        Assert.Equal(3, balance.GreenBalanceList.Single().ID);
        Assert.Equal(3, balance.GetRandomBalance(PointerType.PointerGreenArea)!.ID);
        Assert.Null(balance.GetRandomBalance(PointerType.None));
        Assert.Null(balance.GetRandomBalance([]));
        // With one argument the number is a record's ID and not a balance point: record 2 is the
        // yellow one.
        Assert.Equal(["1:2"], balance.GetBalanceData(2));
        Assert.Null(balance.GetBalanceData(77));
    }
}
