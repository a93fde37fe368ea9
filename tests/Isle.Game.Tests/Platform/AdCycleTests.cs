/*
 * Drives the rewarded-video controller with a scripted ad service, so that a test decides when a
 * load succeeds or fails and what a shown video reports. A test usually loads and delivers one
 * video, asks for a showing with a callback that counts payments, and then sends reports through
 * the ad object. The counters on the service and the ad show how many loads and showings the
 * controller started.
 */
using Isle.Engine;
using Isle.Game.Platform;

namespace Isle.Game.Tests.Platform;

/// <summary>The rewarded-video cycle over an ad service that reports what each case says.</summary>
public sealed class AdCycleTests : GameTestBase
{
    private readonly ScriptedAdService _service = new();
    private int _paid;

    public AdCycleTests() => Ads.AdService = _service;

    private static AdsCtl Ads => AdsCtl.Instance;

    /// <summary>
    /// Each row holds the reports in order and the payments they should lead to. With "close" then
    /// "reward" the close ends the showing and drops the callback, so the reward finds nothing to
    /// pay: 0. With "reward" twice the first pays and drops it: 1. "show" and "click" neither pay
    /// nor end anything.
    /// </summary>
    public static TheoryData<string[], int> Showings => new()
    {
        { ["reward", "close"], 1 },
        { ["show", "click", "reward", "complete", "close"], 1 },
        { ["unverified reward", "close"], 1 },
        { ["reward", "reward"], 1 },
        { ["close", "reward"], 0 },
        { ["skip", "reward"], 0 },
        { ["error", "reward"], 0 },
        { ["complete", "reward"], 0 },
        { ["show", "click"], 0 },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void Only_a_reward_reported_before_the_showing_ends_pays_and_only_once(string[] reports, int expectedPayments)
    {
        var ad = LoadOne();

        Ads.ShowRewordAds(() => _paid++);
        foreach (var report in reports) ad.Report(report);

        Assert.Equal(1, ad.Showings);
        Assert.Equal(expectedPayments, _paid);
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("close")]
    [InlineData("complete")]
    [InlineData("error")]
    [InlineData("skip")]
    public void Every_end_of_a_showing_forgets_the_video_and_its_reward_and_loads_the_next(string end)
    {
        var ad = LoadOne();
        Ads.ShowRewordAds(() => _paid++);

        ad.Report(end);

        Assert.Null(Ads.rewordVideoAds);
        Assert.Null(Ads.rewordVideoAdsCallBack);
        // One load comes from LoadOne and the second from the end of the showing.
        Assert.Equal(2, _service.Loads.Count);
    }

    [Fact]
    public void A_second_request_before_the_reward_replaces_the_first_one()
    {
        var ad = LoadOne();
        var first = 0;
        var second = 0;

        Ads.ShowRewordAds(() => first++);
        Ads.ShowRewordAds(() => second++);
        ad.Report("reward");

        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void Without_a_loaded_video_a_request_only_logs_and_shows_nothing()
    {
        // The load is left pending, so the request meets no video. Delivering afterwards shows
        // that the request was not queued: the new video has 0 showings.
        Ads.LoadAds();

        Ads.ShowRewordAds(() => _paid++);
        var ad = _service.Deliver();

        Assert.Equal(AdsCtl.NoAdLoaded, Runtime.Log.LastError);
        Assert.Equal(0, ad.Showings);
        Assert.Equal(0, _paid);
        Assert.Single(_service.Loads);
    }

    [Fact]
    public void The_video_is_asked_for_the_games_nine_digit_ad_unit_upright()
    {
        Ads.LoadAds();

        var request = Assert.Single(_service.Loads).Request;
        Assert.Matches("^[0-9]{9}$", request.UnitID);
        Assert.Equal(1, request.Orientation);
    }

    [Fact]
    public void A_failed_load_leaves_no_video_and_no_further_load_until_the_next_showing_ends()
    {
        var ad = LoadOne();
        Ads.ShowRewordAds(() => _paid++);
        // The reward pays once and starts the second load, which then fails and leaves the
        // controller without a video.
        ad.Report("reward");
        _service.Fail();

        // Adding 10 tells the two callbacks apart: the final total of 1 means only the first was
        // paid, while 11 would mean this refused request was kept.
        Ads.ShowRewordAds(() => _paid += 10);
        Assert.Equal(AdsCtl.NoAdLoaded, Runtime.Log.LastError);
        Assert.Equal(2, _service.Loads.Count);

        // The first video still reports its close after the reward, and that late report is what
        // starts the third load.
        ad.Report("close");
        Assert.Equal(3, _service.Loads.Count);
        var next = _service.Deliver();
        Assert.Same(next, Ads.rewordVideoAds);
        Assert.Equal(1, _paid);
    }

    [Fact]
    public void A_video_reported_loaded_but_not_cached_is_kept_without_listening_to_it()
    {
        Ads.LoadAds();
        var ad = new ScriptedAd();

        // Only the loaded callback is called, without the cached one. The video is kept and can be
        // shown, but a report throws because nothing was attached to receive it.
        _service.Loads[^1].Callbacks.OnRewardVideoAdLoad(ad);
        Ads.ShowRewordAds(() => _paid++);

        Assert.Same(ad, Ads.rewordVideoAds);
        Assert.Equal(1, ad.Showings);
        Assert.Throws<InvalidOperationException>(() => ad.Report("reward"));
    }

    private ScriptedAd LoadOne()
    {
        Ads.LoadAds();
        return _service.Deliver();
    }
}
