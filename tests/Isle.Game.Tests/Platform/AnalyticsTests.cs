/*
 * Checks the local analytics service through the file it writes, one JSON object per line.
 * Starting the game already writes a Login line, so the tests either expect it as the first entry
 * or delete the file before looking for new output. Failures to start or to write are looked for
 * in the runtime log.
 */
using System.Text.Json;
using Isle.Engine;
using Isle.Game.Platform;

namespace Isle.Game.Tests.Platform;

/// <summary>Analytics events as JSON lines in the data folder's log folder.</summary>
public sealed class AnalyticsTests : ServiceGameTestBase
{
    private string AnalyticsFile => Path.Combine(DataPath, "Logs", LocalAnalyticsSdk.FileName);

    [Fact]
    public void The_start_records_the_login_with_the_devices_id_and_the_clocks_time()
    {
        StartGame();

        var line = Assert.Single(Lines());
        Assert.Equal("Login", line.GetProperty("key").GetString());
        Assert.Equal(Runtime.Platform.DeviceId, line.GetProperty("values").GetProperty("UserID").GetString());
        Assert.Equal("2024-05-01T09:00:00", line.GetProperty("time").GetString());
        Assert.Equal("Official", line.GetProperty("channel").GetString());
    }

    [Fact]
    public void Every_event_gets_the_UserID_beside_its_own_values_one_line_each()
    {
        StartGame();

        // The second event has no values of its own, which shows that UserID is added even to an
        // empty set.
        AnalyticsCtl.Instance.OnEvent("StageWin", new Dictionary<string, string> { ["stage"] = "101", ["名字"] = "第一关" });
        AnalyticsCtl.Instance.OnEvent("Shop", new Dictionary<string, string>());

        var lines = Lines();
        Assert.Equal(["Login", "StageWin", "Shop"], lines.Select(l => l.GetProperty("key").GetString()));
        Assert.All(lines, l => Assert.Equal(Runtime.Platform.DeviceId, l.GetProperty("values").GetProperty("UserID").GetString()));
        Assert.Equal("第一关", lines[1].GetProperty("values").GetProperty("名字").GetString());
        // Parsing would turn escaped characters back into the same text, so the raw line is
        // searched to prove that the name is written readably. Index 1 is the line after Login.
        Assert.Contains("\"名字\":\"第一关\"", File.ReadAllLines(AnalyticsFile)[1]);
    }

    /// <summary>
    /// The non-empty cases each break one rule of the key's form: upper-case letters, 23 characters
    /// instead of 24, and a last character that is not hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5D3E19A0B7C4F28E61AD90C3")]
    [InlineData("5d3e19a0b7c4f28e61ad90c")]
    [InlineData("5d3e19a0b7c4f28e61ad90cg")]
    public void A_malformed_key_keeps_the_service_stopped_and_says_so_without_the_key(string key)
    {
        StartGame();
        var service = new LocalAnalyticsSdk();
        // The game's own start has written a Login line here. With the file gone, its absence at
        // the end proves that the second service wrote nothing.
        File.Delete(AnalyticsFile);

        service.Init(new Credential(key), AnalyticsCtl.ChannelID);
        service.OnEvent("Login", new Dictionary<string, string>());

        Assert.Contains("analytics not started", Runtime.Log.LastError);
        // The length check is needed because every string contains the empty one, so the search
        // would fail for an empty key.
        if (key.Length > 0) Assert.DoesNotContain(key, Runtime.Log.LastError);
        Assert.False(File.Exists(AnalyticsFile));
    }

    [Fact]
    public void A_log_folder_that_cannot_be_written_costs_one_warning_and_the_game_goes_on()
    {
        StartGame();
        File.Delete(AnalyticsFile);
        // A folder standing at the file's path makes each attempt to write the file fail, whatever
        // rights the test runs with.
        Directory.CreateDirectory(AnalyticsFile);

        AnalyticsCtl.Instance.OnEvent("A", new Dictionary<string, string>());
        AnalyticsCtl.Instance.OnEvent("B", new Dictionary<string, string>());

        // Two events are sent but a single warning is expected, so a lasting failure does not fill
        // the log.
        Assert.Single(Runtime.Log.RecentLines, line => line.StartsWith("[warn] analytics events could not be written", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each line must be a complete JSON document by itself, or the parse throws and the test
    /// fails.
    /// </summary>
    private List<JsonElement> Lines() =>
        File.ReadAllLines(AnalyticsFile).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
}
