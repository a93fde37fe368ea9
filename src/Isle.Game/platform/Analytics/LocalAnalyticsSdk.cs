using System.Globalization;
using Isle.Engine;

namespace Isle.Game.Platform;

/// <summary>
/// The game's own analytics service, with no network: each event is appended as one JSON line
/// (key, values, time by the engine's clock) to "Logs/analytics.jsonl" in the data folder, and
/// nothing is sent anywhere. It starts only with a well-formed key (24 lowercase hexadecimal
/// characters), which it never writes down.
/// </summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    private bool _started;
    private bool _logging;
    private bool _writeFailed;
    private string _channel = "";

    /// <summary>The file the events go to.</summary>
    public string FilePath { get; } = Path.Combine(Runtime.Platform.PersistentDataPath, "Logs", FileName);

    public void Init(Credential appKey, string channelID)
    {
        if (!IsWellFormed(appKey.Reveal()))
        {
            Runtime.Log.Error("analytics not started: the analytics key in the service settings is not 24 lowercase hexadecimal characters");
            return;
        }
        _started = true;
        _channel = channelID;
    }

    public void SetLogEnabled(bool enabled) => _logging = enabled;

    public void OnEvent(string eventKey, IReadOnlyDictionary<string, string> eventValue)
    {
        if (!_started) return;
        var time = Runtime.Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        var line = new AnalyticsLine(eventKey, eventValue, time, _channel).ToJson();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n");
            if (_logging) Runtime.Log.Info($"analytics: {eventKey}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line for the first failure; the game goes on without its records.
            if (!_writeFailed) Runtime.Log.Warning($"analytics events could not be written to {FilePath}: {e.Message}");
            _writeFailed = true;
        }
    }

    private static bool IsWellFormed(string key) => key.Length == 24 && key.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
}
