/*
 * Covers the shop's two video buttons, one paying diamonds and one giving a hero box, with the
 * local video service standing for the player's viewing. A test taps a button, ends the showing
 * video in some way, runs frames so the shop can react, and then collects or checks that nothing
 * came. Both buttons have their own daily count of five, and the hero box adds a five-minute
 * countdown that follows the manual clock.
 */
using Isle.Engine.Ui;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Shop;

public sealed class ShopVideoTests : ShopTestBase
{
    private void CollectReward()
    {
        // Skips windows already destroyed; Single then fails unless exactly one live rewards
        // window is open.
        var window = Hub.TipsContainer!.GameObject.GetComponentsInChildren<GetRewardsWindow>().Single(w => !w.GameObject.IsDestroyed);
        Tap(window, "btn_GetReword");
    }

    [Fact]
    public void A_diamond_video_watched_to_the_end_pays_20_diamonds_when_collected_and_uses_one_of_the_days_five()
    {
        Tap(Shop, ShopWindow.btn_GetDiamondByAds);
        Videos.Showing!.Complete();
        RunFor(0.5f);
        // Watching to the end only brings up the rewards window; the 20 diamonds arrive at
        // collection.
        Assert.Equal(0, Diamonds);

        CollectReward();

        Assert.Equal(20, Diamonds);
        Assert.Equal(4, ShopData.GetDiamonByAdsNum());
        Assert.Equal("4", ShopText(ShopWindow.txt_GetDiamondByAdsCanNum));
        Assert.Equal("X20", ShopText(ShopWindow.txt_GetDiamondByAdsNum));
    }

    [Theory]
    [InlineData(ShopWindow.btn_GetDiamondByAds, "skip")]
    [InlineData(ShopWindow.btn_GetDiamondByAds, "close")]
    [InlineData(ShopWindow.btn_GetDiamondByAds, "fail")]
    [InlineData(ShopWindow.btn_GetFreeBox, "skip")]
    [InlineData(ShopWindow.btn_GetFreeBox, "close")]
    public void A_video_not_watched_to_the_end_pays_nothing_and_uses_no_daily_count(string button, string end)
    {
        Tap(Shop, button);
        var video = Videos.Showing!;
        // The default arm serves the "fail" case.
        Action stop = end switch { "skip" => video.Skip, "close" => video.Close, _ => video.Fail };
        stop();
        RunFor(1f);

        Assert.Null(OpenBoxWindow());
        Assert.Empty(Hub.TipsContainer!.GameObject.GetComponentsInChildren<GetRewardsWindow>());
        Assert.Equal(0, Diamonds);
        Assert.Equal((5, 5), (ShopData.GetDiamonByAdsNum(), ShopData.GetAdsBoxNum()));
    }

    [Theory]
    [InlineData(ShopWindow.btn_GetDiamondByAds)]
    [InlineData(ShopWindow.btn_GetFreeBox)]
    public void With_none_of_the_days_videos_left_the_button_says_come_back_tomorrow_and_plays_nothing(string button)
    {
        // Uses up both daily counts in the shop data, without playing a video.
        for (var i = 0; i < PlayerShopDataCtl.DailyAdsGrants; i++)
        {
            ShopData.GetDiamonByAds();
            ShopData.GetAdsBox();
        }
        // Ten minutes outlast the hero box's five-minute countdown, so the tip can only be about
        // the used-up count, not the wait.
        Clock.Advance(TimeSpan.FromMinutes(10));

        Tap(Shop, button);

        Assert.Null(Videos.Showing);
        Assert.Equal([ShopWindow.NoCountTip], Tips());
        Assert.Equal((0, 0), (ShopData.GetDiamonByAdsNum(), ShopData.GetAdsBoxNum()));
    }

    [Fact]
    public void A_hero_box_starts_a_five_minute_countdown_during_which_the_button_asks_to_wait()
    {
        Tap(Shop, ShopWindow.btn_GetFreeBox);
        Videos.Showing!.Complete();
        RunFor(0.5f);
        var window = OpenBoxWindow()!;
        Assert.Equal(302, window.treasureItem!.id);
        // The box must be collected before the count and countdown below are read.
        OpenAndCollect(window);
        Assert.Equal(4, ShopData.GetAdsBoxNum());
        Assert.Equal("4", ShopText(ShopWindow.txt_FreeBoxNum));
        Assert.Equal("05:00", ShopText(ShopWindow.txt_AdsBoxTime));

        Wait(2f);
        // Two seconds of frames and wall clock together: 05:00 becomes 04:58.
        Assert.Equal("04:58", ShopText(ShopWindow.txt_AdsBoxTime));
        Tap(Shop, ShopWindow.btn_GetFreeBox);
        Assert.Equal([ShopWindow.CountdownTip], Tips());
        Assert.Null(Videos.Showing);

        // Advance moves only the wall clock and runs no frame; the Wait after it gives the page
        // frames in which to hide the countdown.
        Clock.Advance(TimeSpan.FromMinutes(5));
        Wait(1.5f);
        Assert.False(Shop.GetSavedComponent<Text>(ShopWindow.txt_AdsBoxTime)!.GameObject.ActiveSelf);
        Tap(Shop, ShopWindow.btn_GetFreeBox);
        Assert.NotNull(Videos.Showing);
    }

    [Fact]
    public void The_video_buttons_wait_dimmed_until_a_video_has_loaded()
    {
        // A video still showing would otherwise be the one completed below.
        Videos.Showing?.Close();
        Tap(Shop, ShopWindow.btn_GetDiamondByAds);
        Videos.Showing!.Complete();
        // Short enough that the next video has not loaded yet; the further second below is enough
        // for it, as the base class sets the chance of a failed load to 0.
        RunFor(0.1f);

        Assert.False(Shop.GetSavedComponent<Button>(ShopWindow.btn_GetDiamondByAds)!.Interactable);
        Assert.False(Shop.GetSavedComponent<Button>(ShopWindow.btn_GetFreeBox)!.Interactable);
        RunFor(1f);
        Assert.True(Shop.GetSavedComponent<Button>(ShopWindow.btn_GetDiamondByAds)!.Interactable);
    }

    [Fact]
    public void A_new_day_while_the_game_runs_gives_back_the_days_videos_and_boxes_on_the_shop_page()
    {
        Tap(Shop, ShopWindow.btn_GetDiamondByAds);
        Videos.Showing!.Complete();
        RunFor(0.5f);
        CollectReward();
        // Three counted boxes make the reset to 0 below meaningful.
        for (var i = 0; i < 3; i++) ShopData.GetClassicBox();
        Assert.Equal("4", ShopText(ShopWindow.txt_GetDiamondByAdsCanNum));

        // Jumps from nine in the morning to half a minute past the next midnight; the frames that
        // follow let the running game notice the new day.
        Clock.Set(new DateTime(2024, 5, 2, 0, 0, 30));
        Wait(6f);

        Assert.Equal((5, 5, 0), (ShopData.GetDiamonByAdsNum(), ShopData.GetAdsBoxNum(), ShopData.GetClassicBoxNum()));
        Assert.Equal("5", ShopText(ShopWindow.txt_GetDiamondByAdsCanNum));
        // The price text is 0 rather than 160 because the new day also brings a free box.
        Assert.Equal("0", ShopText(ShopWindow.txt_GetClassicBoxCost));
        Assert.True(Menu.GetSavedComponent<Engine.Scene.Transform>("con_ShopBoxRedPoint")!.GameObject.ActiveSelf);
    }
}
