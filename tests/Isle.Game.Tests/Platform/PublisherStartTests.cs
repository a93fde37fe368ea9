/*
 * Runs the whole game headless from its first frame and checks what the publisher's services have
 * done by a given moment. A test calls StartGame, lets frames pass with RunFor, and then reads the
 * LumoraCtl and AdsCtl singletons, the local SDK's record of calls and the log. With askPlayer
 * false the consent is given without a dialog; with it true the dialog stays up until a test taps
 * a button. A second StartGame in a test uses the same data folder, so it meets the consent file
 * the first run left there.
 */
using Isle.Engine;
using Isle.Game.Platform;
using Isle.Game.Tests.Player;

namespace Isle.Game.Tests.Platform;

/// <summary>The publisher's start: the privacy consent asked once per data folder, then the first video and the device id.</summary>
public sealed class PublisherStartTests : ServiceGameTestBase
{
    private readonly SaveFolder _saves;

    public PublisherStartTests() => _saves = new SaveFolder(DataPath);

    /// <summary>
    /// The cast throws if the helper hands out any SDK but the local one, whose recorded calls the
    /// tests read.
    /// </summary>
    private static LocalPublisherSdk Sdk => (LocalPublisherSdk)PublisherSdkHelper.Instance.GetSdk();

    [Fact]
    public void An_unattended_run_agrees_hands_back_the_permissions_in_order_and_starts_with_the_device_id()
    {
        StartGame();
        string? announced = null;
        // The handler goes on before any frame has run; the id is announced during RunFor, so a
        // later subscription would miss it.
        LumoraCtl.Instance.DeviceIDReady += id => announced = id;
        RunFor(0.2f);

        Assert.Equal(1, LinesSaying("onUserAgree"));
        Assert.Equal(LumoraCtl.Permissions, Sdk.RequestedPermissions);
        // The line above compares two lists with each other and would pass if both changed alike;
        // this pins the names and their order.
        Assert.Equal(
            ["android.permission.READ_PHONE_STATE", "android.permission.WRITE_EXTERNAL_STORAGE", "android.permission.READ_EXTERNAL_STORAGE",
             "android.permission.ACCESS_COARSE_LOCATION", "android.permission.ACCESS_FINE_LOCATION"],
            LumoraCtl.Permissions);
        Assert.Equal(Runtime.Platform.DeviceId, LumoraCtl.Instance.DeviceID);
        Assert.Equal(Runtime.Platform.DeviceId, announced);
        Assert.Equal(2, Sdk.PerformanceAgentStarts);
        Assert.Null(Root<PrivacyConsentWindow>());
        Assert.True(File.Exists(_saves.File(PrivacyConsentData.SaveName + ".json")));
    }

    [Fact]
    public void The_first_video_loads_once_the_services_have_started()
    {
        StartGame();
        Assert.Null(AdsCtl.Instance.rewordVideoAds);

        // The extra 0.3 seconds cover the frames the services need before the load begins to count
        // its own time.
        RunFor(LocalRewardVideoSdk.LoadSeconds + 0.3f);

        Assert.NotNull(AdsCtl.Instance.rewordVideoAds);
    }

    [Fact]
    public void A_played_game_asks_once_with_its_time_standing_still_and_remembers_the_answer_in_its_data_folder()
    {
        StartGame(askPlayer: true);
        RunFor(0.5f);
        var dialog = Assert.IsType<PrivacyConsentWindow>(Root<PrivacyConsentWindow>());
        Assert.Null(LumoraCtl.Instance.DeviceID);
        Assert.Null(AdsCtl.Instance.rewordVideoAds);
        // Game time is compared exactly across a whole second of frames, so even a slowed clock
        // would fail; the time scale must be back at 1 after the answer.
        var gameTime = Runtime.Time.Time;
        RunFor(1);
        Assert.Equal(gameTime, Runtime.Time.Time);

        Tap(dialog, PrivacyConsentWindow.btn_Agree);
        RunFor(0.5f);
        Assert.Equal(1, LinesSaying("onUserAgree"));
        Assert.NotNull(LumoraCtl.Instance.DeviceID);
        Assert.Null(Root<PrivacyConsentWindow>());
        Assert.Equal(1f, Runtime.Time.TimeScale);

        // The count of 0 below shows that the log begins afresh with a start and that a remembered
        // consent is not announced as a new agreement.
        StartGame(askPlayer: true);
        RunFor(0.5f);
        Assert.Null(Root<PrivacyConsentWindow>());
        Assert.Equal(0, LinesSaying("onUserAgree"));
        Assert.NotNull(LumoraCtl.Instance.DeviceID);
    }

    [Fact]
    public void Refusing_closes_the_game_remembers_nothing_and_the_next_start_asks_again()
    {
        StartGame(askPlayer: true);
        RunFor(0.5f);

        // Tap itself runs 0.3 seconds of frames, which gives the refusal time to reach the
        // platform's quit flag.
        Tap(Root<PrivacyConsentWindow>()!, PrivacyConsentWindow.btn_Refuse);

        Assert.True(Runtime.Platform.QuitRequested);
        Assert.Equal(0, LinesSaying("onUserAgree"));
        Assert.Null(LumoraCtl.Instance.DeviceID);
        Assert.False(File.Exists(_saves.File(PrivacyConsentData.SaveName + ".json")));
        StartGame(askPlayer: true);
        RunFor(0.5f);
        Assert.NotNull(Root<PrivacyConsentWindow>());
    }

    /// <summary>
    /// A readable answer for another policy date asks again but stays in place. A date that does
    /// not parse, or JSON cut off in the middle, also asks again and moves one file aside.
    /// </summary>
    [Theory]
    [InlineData("""{"AgreedPolicyDate":"2008-01-01","AgreedAt":"2024-04-01T10:00:00"}""", false, 0)]
    [InlineData("""{"AgreedPolicyDate":"2007-06-30","AgreedAt":"2024-04-01T10:00:00"}""", true, 0)]
    [InlineData("""{"AgreedPolicyDate":"yesterday"}""", true, 1)]
    [InlineData("""{"AgreedPolicyDate":"2008-01-01", """, true, 1)]
    public void A_remembered_answer_counts_only_for_this_policy_and_a_damaged_one_is_kept_aside(string saved, bool asked, int movedAside)
    {
        // Written before the start, because the consent is looked up while the game starts.
        _saves.Write(PrivacyConsentData.SaveName + ".json", saved);

        StartGame(askPlayer: true);
        RunFor(0.5f);

        Assert.Equal(asked, Root<PrivacyConsentWindow>() != null);
        Assert.Equal(movedAside, _saves.CorruptFiles().Length);
    }
}
