/*
 * Tests the shop's daily counters, cool-downs and heartbeat through PlayerShopDataCtl, with time
 * moved by the test clock. Cool-down values are signed seconds: negative means that many seconds
 * remain, and zero or more means ready. State lives in the controller and in PlayerShopData.json,
 * and Restart shows which part of it reached the file. The heartbeat records when the game was
 * last running, and a change of calendar date restores the counters.
 */
using Isle.Game.Player;

namespace Isle.Game.Tests.Player;

public sealed class ShopStateTests : PlayerTestBase
{
    private static PlayerShopDataCtl Shop => PlayerShopDataCtl.Instance;

    /// <summary>
    /// The first use of the controller creates this state and saves it at once, before anything is
    /// bought. The diamond box starts at minus 172,800 seconds, which is two days.
    /// </summary>
    [Fact]
    public void A_first_start_gives_five_and_five_and_a_box_that_is_free_in_two_days()
    {
        Assert.Equal(5, Shop.GetDiamonByAdsNum());
        Assert.Equal(5, Shop.GetAdsBoxNum());
        Assert.Equal(0, Shop.GetClassicBoxNum());
        Assert.Equal(-TimeSpan.FromDays(2).TotalSeconds, Shop.GetFreeDiamondBoxCdTime());
        Assert.True(Shop.GetDiamonByAdsCdTime() >= 0);
        Assert.True(File.Exists(Saves.File("PlayerShopData.json")));
    }

    /// <summary>
    /// The two ad counters run down from 5 to 4, while the classic box counter runs up from 0 to 1.
    /// The restart at the end shows that these changes were saved.
    /// </summary>
    [Fact]
    public void Using_the_shop_counts_down_and_starts_the_cool_downs()
    {
        Shop.GetDiamonByAds();
        Shop.GetAdsBox();
        Shop.GetClassicBox();

        Assert.Equal((4, 4, 1), (Shop.GetDiamonByAdsNum(), Shop.GetAdsBoxNum(), Shop.GetClassicBoxNum()));
        Assert.Equal(-300, Shop.GetDiamonByAdsCdTime());
        RunSeconds(Clock, 300);
        Assert.Equal(0, Shop.GetAdsBoxCdTime());
        Restart();
        Assert.Equal((4, 4, 1), (Shop.GetDiamonByAdsNum(), Shop.GetAdsBoxNum(), Shop.GetClassicBoxNum()));
    }

    [Fact]
    public void The_free_box_costs_diamonds_for_48_hours_after_it_is_taken()
    {
        // A first start leaves the box two days away, so it is made free before the 48 hours are
        // measured.
        Shop.DiamonBoxFreeNow();
        Assert.Equal(0, Shop.GetFreeDiamondBoxCdTime());

        Shop.GetFreeDiamondBox();
        Clock.Advance(TimeSpan.FromHours(48) - TimeSpan.FromSeconds(1));
        Assert.Equal(-1, Shop.GetFreeDiamondBoxCdTime());
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, Shop.GetFreeDiamondBoxCdTime());
    }

    /// <summary>
    /// The clock starts at 10:00 on 15 March 2025, so 13 hours later is still the same date. The
    /// month and year rows land on day 15 again, which a comparison of the day number alone would
    /// miss.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 13, false)] // later the same day
    [InlineData(0, 1, 0, true)] // the next morning
    [InlineData(1, 0, 0, true)] // the same day of the next month
    [InlineData(12, 0, 0, true)] // the same day of the next year
    public void A_start_on_another_calendar_date_restores_the_counters_and_frees_the_box(int months, int days, int hours, bool newDay)
    {
        SpendTodaysCounters();
        // Six seconds let the heartbeat write its first moment to the file, so the next start has
        // a last-seen date.
        RunSeconds(Clock, 6);

        Clock.Set(Clock.Now.AddMonths(months).AddDays(days).AddHours(hours));
        Restart();

        if (newDay)
        {
            Assert.Equal((5, 5, 0), (Shop.GetDiamonByAdsNum(), Shop.GetAdsBoxNum(), Shop.GetClassicBoxNum()));
            Assert.True(Shop.GetFreeDiamondBoxCdTime() >= 0, "the diamond box is free after a day change");
        }
        else
        {
            Assert.Equal((3, 4, 1), (Shop.GetDiamonByAdsNum(), Shop.GetAdsBoxNum(), Shop.GetClassicBoxNum()));
            Assert.True(Shop.GetFreeDiamondBoxCdTime() < 0);
        }
    }

    [Fact]
    public void The_heartbeat_notes_every_few_seconds_that_the_game_is_running()
    {
        // Reading the property creates the controller, so that its heartbeat exists before the
        // clock runs.
        _ = Shop;
        RunSeconds(Clock, 5);
        Assert.Equal(DateTime.MinValue, Shop.playerShopData.PlayerLogOffTime);
        RunSeconds(Clock, 1);
        Assert.Equal(Clock.Now, Shop.playerShopData.PlayerLogOffTime);
        Assert.Contains("2025-03-15T10:00:06", Saves.Read("PlayerShopData.json"));
    }

    /// <summary>
    /// The first beat, at 10:00:06, is written to disk. The beats up to 10:00:18 change only the
    /// record in memory, and the next shop action saves the whole record and carries that later
    /// time with it.
    /// </summary>
    [Fact]
    public void Later_beats_of_the_same_day_keep_the_moment_in_memory_until_the_shop_s_next_save()
    {
        _ = Shop;
        RunSeconds(Clock, 6);
        var firstBeat = Saves.Read("PlayerShopData.json");

        RunSeconds(Clock, 12);
        Assert.Equal(Clock.Now, Shop.playerShopData.PlayerLogOffTime);
        Assert.Equal(firstBeat, Saves.Read("PlayerShopData.json"));

        Shop.GetClassicBox();
        Assert.Contains("2025-03-15T10:00:18", Saves.Read("PlayerShopData.json"));
    }

    [Fact]
    public void A_session_across_midnight_starts_the_new_day_when_the_heartbeat_sees_it()
    {
        Clock.Set(new DateTime(2025, 3, 15, 22, 0, 0));
        Restart();
        SpendTodaysCounters();

        // From 22:00, two and a half hours lead to 00:30 on the next date, so the counters are
        // restored without a restart.
        RunSeconds(Clock, (int)TimeSpan.FromHours(2.5).TotalSeconds, step: 60);
        Assert.Equal((5, 5, 0), (Shop.GetDiamonByAdsNum(), Shop.GetAdsBoxNum(), Shop.GetClassicBoxNum()));
        SpendTodaysCounters();

        // This is still the date the running session already switched to, so the restart must not
        // grant the counters a second time.
        Clock.Set(new DateTime(2025, 3, 16, 8, 0, 0));
        Restart();
        Assert.Equal((3, 4, 1), (Shop.GetDiamonByAdsNum(), Shop.GetAdsBoxNum(), Shop.GetClassicBoxNum()));
    }

    /// <summary>
    /// Takes fresh counters of 5, 5 and 0 to 3, 4 and 1, three different values that cannot be
    /// mistaken for one another. The second diamond call counts even though the first has just
    /// started the cool-down.
    /// </summary>
    private static void SpendTodaysCounters()
    {
        Shop.GetDiamonByAds();
        Shop.GetDiamonByAds();
        Shop.GetAdsBox();
        Shop.GetClassicBox();
    }
}
