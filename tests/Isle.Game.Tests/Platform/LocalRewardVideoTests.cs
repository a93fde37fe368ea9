/*
 * Runs the game's own rewarded-video service on the game clock, from the request for a load to the
 * closing of the video window. Most window tests begin with ShowOne, which loads a video without
 * the chance of failure and shows it with a counting callback; they then let time pass, tap
 * controls or command the ad directly. Payment, the ad's state and the presence of the window are
 * read afterwards. The content for sound and platform windows must be registered before a video is
 * shown.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content;
using Isle.Game.Content.Ui;
using Isle.Game.Platform;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Platform;

/// <summary>The game's own ad service: loading, and the video window played, closed and commanded.</summary>
public sealed class LocalRewardVideoTests : GameTestBase
{
    private readonly Pointer _pointer;
    private int _paid;

    public LocalRewardVideoTests()
    {
        AudioContent.Register();
        PlatformContent.Register();
        _pointer = new Pointer();
    }

    private static AdsCtl Ads => AdsCtl.Instance;

    /// <summary>
    /// The cast holds as long as the controller keeps its local service; these tests do not replace
    /// it.
    /// </summary>
    private static LocalRewardVideoSdk Service => (LocalRewardVideoSdk)Ads.AdService;

    /// <summary>
    /// Roots without the component give null, and a window already destroyed is not alive; the
    /// pattern rejects both, so null means that no usable window is on the scene.
    /// </summary>
    private static RewardVideoWindow? Window => Runtime.Scene.Roots.Select(root => root.GetComponent<RewardVideoWindow>()).FirstOrDefault(w => w is { IsAlive: true });

    [Fact]
    public void A_load_takes_a_moment_and_then_the_video_is_ready()
    {
        // Loads can fail by chance, so the chance is set to 0 where the test needs a video.
        Service.LoadFailChance = 0;
        Ads.LoadAds();

        // The checks stand 0.1 s on either side of LoadSeconds: nothing has arrived just before
        // it, and the video is there just after.
        RunFor(LocalRewardVideoSdk.LoadSeconds - 0.1f);
        Assert.Null(Ads.rewordVideoAds);
        RunFor(0.2f);
        Assert.IsType<LocalRewardVideoAd>(Ads.rewordVideoAds);
    }

    [Fact]
    public void A_forced_load_error_leaves_no_video_and_says_why_without_an_error()
    {
        Service.ForceLoadError = true;
        Ads.LoadAds();
        RunFor(1);

        Assert.Null(Ads.rewordVideoAds);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("rewarded video not loaded (20001)", StringComparison.Ordinal));
        Assert.Equal(0, Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Loads_fail_by_the_seeded_chance_the_same_way_for_the_same_seed()
    {
        // Each call resets the game with the seed, so both runs draw the same sequence of chances.
        var first = LoadOutcomes(seed: 4);
        var second = LoadOutcomes(seed: 4);

        Assert.Equal(first, second);
        // Both results must occur among the twelve loads; otherwise two equal lists could come
        // from a chance that is not used at all.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void Requests_made_while_a_load_runs_join_it()
    {
        Ads.LoadAds();
        Ads.LoadAds();
        RunFor(1);
        Ads.LoadAds();

        // Three requests give two loads: the second joins the one still running, and the third
        // comes after it has ended and starts its own.
        Assert.Equal(2, Service.LoadsStarted);
    }

    public static TheoryData<string, int> Endings => new()
    {
        { "watch to the end", 1 },
        { "tap close, then give up", 0 },
        { "tap close, keep watching, then watch to the end", 1 },
        { "complete", 1 },
        { "close", 0 },
        { "skip", 0 },
        { "fail", 0 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_window_pays_only_for_a_video_seen_to_its_end_and_then_goes_away(string ending, int expectedPayments)
    {
        var ad = ShowOne();
        Assert.NotNull(Window);

        switch (ending)
        {
            case "watch to the end":
                // The window stays for the end card after the video, so both lengths must pass
                // before it goes by itself; the extra half second covers the closing.
                RunFor(ad.Seconds + RewardVideoWindow.EndCardSeconds + 0.5f);
                break;
            case "tap close, then give up":
                RunFor(1);
                Tap(RewardVideoWindow.btn_Close);
                Tap(RewardVideoWindow.btn_GiveUp);
                break;
            case "tap close, keep watching, then watch to the end":
                RunFor(1);
                Tap(RewardVideoWindow.btn_Close);
                // The question is left open for the video's full length. That nothing has been
                // paid by then shows that the video stands still while the player is being asked.
                RunFor(ad.Seconds);
                Assert.Equal(0, _paid);
                Tap(RewardVideoWindow.btn_KeepWatching);
                // Part of the video was seen before the question, so its full length is more than
                // what remains to be watched.
                RunFor(ad.Seconds + RewardVideoWindow.EndCardSeconds);
                break;
            case "complete":
                ad.Complete();
                break;
            case "close":
                ad.Close();
                break;
            case "skip":
                ad.Skip();
                break;
            case "fail":
                ad.Fail();
                break;
        }
        // Direct commands end the showing at once, but the window needs some frames to disappear
        // before the checks below.
        RunFor(0.5f);

        Assert.Equal(expectedPayments, _paid);
        Assert.Equal(LocalRewardVideoAd.Phase.Over, ad.State);
        Assert.Null(Window);
        Assert.Null(Service.Showing);
    }

    [Fact]
    public void The_window_counts_the_seconds_down_and_shows_the_end_card_with_the_reward()
    {
        var ad = ShowOne();
        // ShowOne has already run 0.3 s, and the label still shows the full number of seconds.
        Assert.Equal($"{ad.Seconds} 秒", Text(RewardVideoWindow.txt_Countdown));

        // With the 0.3 s from ShowOne about 2.35 s have passed, so a video of 15 seconds would now
        // read 13.
        RunFor(2.05f);
        Assert.Equal($"{ad.Seconds - 2} 秒", Text(RewardVideoWindow.txt_Countdown));
        Assert.False(Control(RewardVideoWindow.con_EndCard).ActiveSelf);

        // Together with the earlier waits this comes to about 0.35 s past the end of the video,
        // when the end card is up and the reward has been paid, but the window has not yet closed.
        RunFor(ad.Seconds - 2);
        Assert.True(Control(RewardVideoWindow.con_EndCard).ActiveSelf);
        Assert.Equal(1, _paid);
    }

    [Fact]
    public void A_press_on_the_window_never_reaches_what_is_under_it()
    {
        var under = new GameObject("Under");
        under.AddComponent<Canvas>();
        // The button is stretched over its whole canvas, so the tap would press it if the video
        // window let it through.
        var button = UiBuild.Pressable(UiBuild.Stretched("btn_Under", under.Transform));
        UiBuild.Panel(button.GameObject, Isle.Engine.Rendering.Color.White);
        var pressed = 0;
        button.OnClick.AddListener(() => pressed++);
        ShowOne();

        _pointer.Tap(RectTransform.Of(button.GameObject));
        RunFor(0.2f);

        Assert.Equal(0, pressed);
    }

    private LocalRewardVideoAd ShowOne()
    {
        // Without this the load could fail by chance and the type check below would fail with it.
        Service.LoadFailChance = 0;
        Ads.LoadAds();
        RunFor(1);
        var ad = Assert.IsType<LocalRewardVideoAd>(Ads.rewordVideoAds);
        Ads.ShowRewordAds(() => _paid++);
        RunFor(0.3f);
        return ad;
    }

    private List<bool> LoadOutcomes(int seed)
    {
        // The reset comes first, so that the chance set below applies to the service of the
        // freshly started game.
        GameReset.Reset(Settings with { Seed = seed });
        var outcomes = new List<bool>();
        Service.LoadFailChance = 0.5f;
        for (var i = 0; i < 12; i++)
        {
            Ads.LoadAds();
            RunFor(1);
            outcomes.Add(Ads.rewordVideoAds != null);
            // The loaded video is dropped after its result is noted. Left in place, it would make
            // a following failed load look like a success.
            Ads.rewordVideoAds = null;
        }
        return outcomes;
    }

    private void Tap(string control)
    {
        // The tap is followed by 0.2 s of frames, so the click has been handled and the window has
        // changed before the test goes on.
        _pointer.Tap(RectTransform.Of(Control(control)));
        RunFor(0.2f);
    }

    /// <summary>
    /// Saved controls are looked up by component type, so a name is tried as a button, then as a
    /// plain container, then as a text. A name found as none of them throws, so a renamed control
    /// stops the test with its name.
    /// </summary>
    private static GameObject Control(string name) =>
        Window!.GetSavedComponent<Button>(name)?.GameObject ?? Window.GetSavedComponent<Transform>(name)?.GameObject
        ?? Window.GetSavedComponent<Text>(name)?.GameObject ?? throw new InvalidOperationException($"no control {name}");

    private static string Text(string name) => Window!.GetSavedComponent<Text>(name)!.Value;

    private static void RunFor(float seconds) => Play.For(seconds);
}
