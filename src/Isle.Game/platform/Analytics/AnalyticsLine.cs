/*
 * Shapes one analytics event as the JSON text LocalAnalyticsSdk appends to its file.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Isle.Game.Platform;

/// <summary>One recorded analytics event as its JSON line: {"key":...,"values":{...},"time":...,"channel":...}.</summary>
internal sealed record AnalyticsLine(string Key, IReadOnlyDictionary<string, string> Values, string Time, string Channel)
{
    /// <summary>
    /// Camel case renames the record's properties only; keys inside Values, such as "UserID", keep
    /// their case.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Stays on one line: indenting is off and line breaks in values are escaped.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(this, Options);
}
