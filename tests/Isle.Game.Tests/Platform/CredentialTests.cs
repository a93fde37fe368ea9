/*
 * Looks for the service credentials wherever they could leak: the log, the analytics records, the
 * saved data and the source code. The expected values are read from the service settings in the
 * repository at run time, so the searches follow a changed key. One test plays a whole session and
 * searches what it wrote, one checks that formatting a credential gives the hidden text, and one
 * scans the sources.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Isle.Engine;
using Isle.Game.Platform;

namespace Isle.Game.Tests.Platform;

/// <summary>The analytics key and the publisher's application id live only in the service settings and never show.</summary>
public sealed partial class CredentialTests : ServiceGameTestBase
{
    private static readonly string RepoRoot = FindRepoRoot();

    [Fact]
    public void No_log_line_or_analytics_record_holds_a_credential_through_a_whole_run_of_the_services()
    {
        // The player is asked for consent here, so the run passes through the privacy window
        // before the services are used.
        StartGame(askPlayer: true);
        RunFor(0.5f);
        Tap(Root<PrivacyConsentWindow>()!, PrivacyConsentWindow.btn_Agree);
        RunFor(1);
        AdsCtl.Instance.ShowRewordAds(() => AnalyticsCtl.Instance.OnEvent("VideoReward", new Dictionary<string, string>()));
        RunFor(0.5f);
        ((LocalRewardVideoSdk)AdsCtl.Instance.AdService).Showing!.Complete();
        RunFor(1);
        // Quitting and closing the log come before the files are read, so lines written during
        // shutdown are searched too.
        GameBootstrap.Quit();
        Runtime.Log.Dispose();

        var written = string.Join("\n", Runtime.Log.RecentLines)
            + File.ReadAllText(Path.Combine(DataPath, "Logs", "game.log"))
            + File.ReadAllText(Path.Combine(DataPath, "Logs", LocalAnalyticsSdk.FileName))
            + string.Join("\n", Directory.GetFiles(Path.Combine(DataPath, "Datas")).Select(File.ReadAllText));
        // Proves that the video was paid and its event written. Without this, a run that recorded
        // nothing would pass the search below.
        Assert.Contains("VideoReward", written);
        foreach (var credential in Credentials()) Assert.DoesNotContain(credential, written);
    }

    [Fact]
    public void A_credential_that_slips_into_a_text_shows_nothing_of_itself()
    {
        StartGame();

        Assert.Equal(Credential.Hidden, $"{ServiceSettingTools.Instance.AnalyticsAppKey}");
        Assert.Equal(Credential.Hidden, ServiceSettingTools.Instance.PublisherAppID.ToString());
        // Revealing gives the real text, so the hidden output above comes from formatting and not
        // from a credential that was never loaded.
        Assert.Equal("5dcfeac6f9e0ee2833c7eeb1", AnalyticsCtl.Instance.appKey.Reveal());
    }

    [Fact]
    public void The_games_code_holds_no_key_of_its_own()
    {
        var credentials = Credentials();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Files under obj are build output and not the game's own code, so they are skipped.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var code = File.ReadAllText(file);
            foreach (var credential in credentials) Assert.DoesNotContain(credential, code);
            // The exact search above knows only the current credentials; the pattern also catches
            // another key of the same form written as a string literal.
            Assert.DoesNotMatch(KeyLike(), code);
        }
    }

    /// <summary>The two credentials as the service settings hold them.</summary>
    private static string[] Credentials()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot, "content", "Json", "GameSetting", "ServiceSetting.json")));
        string[] values = [settings.RootElement.GetProperty("AnalyticsAppKey").GetString()!, settings.RootElement.GetProperty("PublisherAppID").GetString()!];
        // A very short value could turn up in logs or code by chance and make the searches fail
        // for no reason, so the settings must hold values of at least 24 characters.
        Assert.All(values, value => Assert.True(value.Length >= 24));
        return values;
    }

    /// <summary>A literal that looks like either kind of key: 24 lowercase hexadecimal characters, or long base64 text.</summary>
    [GeneratedRegex("\"([0-9a-f]{24}|[A-Za-z0-9+/]{200,}={0,2})\"")]
    private static partial Regex KeyLike();

    private static string FindRepoRoot()
    {
        // Walks up from the folder of the test binaries until a folder holds the solution file, so
        // the tests do not depend on the working directory. Parent is null above the drive's root,
        // which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IsleSiege.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (IsleSiege.slnx) was not found above the test binaries");
    }
}
