using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tessaly;

/// <summary>
/// Where a reading error lies in the file's own text: its line and column counted from 1, and the
/// id of the table record it is in. The reader counts from 0, and for a value of the wrong kind it
/// counts in the renamed copy it reads from, so the place is found again in the original text by
/// following the error's path.
/// </summary>
public sealed partial record JsonErrorPlace(int Line, int Column, string? RecordId, string? Field)
{
    /// <summary>The place of <paramref name="error"/>, raised while reading <paramref name="text"/>; null when it cannot be told.</summary>
    public static JsonErrorPlace? Find(string text, JsonException error)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        JsonNode? document;
        try
        {
            document = JsonNode.Parse(text);
        }
        catch (JsonException syntax)
        {
            // Bad JSON: the reader's own position is in the original text.
            if (syntax.LineNumber is not { } line || syntax.BytePositionInLine is not { } bytesIn) return null;
            return new JsonErrorPlace((int)line + 1, ColumnOf(bytes, (int)line, (int)bytesIn), null, null);
        }
        if (error.Path == null) return null;
        var segments = Segments(error.Path);
        var offset = OffsetOf(bytes, segments);
        if (offset == null) return null;
        var (lineOf, columnOf) = LineAndColumn(bytes, offset.Value);
        var recordId = segments.Count > 0 && segments[0].Index is { } row ? RecordIdOf(document, row) : null;
        var field = segments.FirstOrDefault(segment => segment.Name != null).Name;
        return new JsonErrorPlace(lineOf, columnOf, recordId, field);
    }

    /// <summary>The reader's message without its own path and position.</summary>
    public static string MessageOf(JsonException error)
    {
        var cut = error.Message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = error.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? error.Message : error.Message[..cut]).TrimEnd(' ', '|');
    }

    public override string ToString() => $"line {Line}, column {Column}";

    private readonly record struct Segment(int? Index, string? Name);

    private static List<Segment> Segments(string path) =>
        SegmentPattern().Matches(path).Select(m =>
            m.Groups[1].Success ? new Segment(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), null)
            : new Segment(null, m.Groups[2].Success ? m.Groups[2].Value : m.Groups[3].Value.Replace("''", "'", StringComparison.Ordinal))).ToList();

    /// <summary>Where the value at the path starts in the text, following keys without regard to letter case (the reader renames them).</summary>
    private static int? OffsetOf(byte[] bytes, List<Segment> target)
    {
        var reader = new Utf8JsonReader(bytes);
        var path = new List<Segment>();
        var nextIndex = new Stack<int>();
        string? property = null;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                property = reader.GetString();
                continue;
            }
            if (reader.TokenType is JsonTokenType.EndArray or JsonTokenType.EndObject)
            {
                nextIndex.Pop();
                if (path.Count > 0) path.RemoveAt(path.Count - 1);
                continue;
            }
            if (nextIndex.Count > 0) path.Add(nextIndex.Peek() >= 0 ? new Segment(NextIn(nextIndex), null) : new Segment(null, property));
            if (Matches(path, target)) return (int)reader.TokenStartIndex;
            if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject)
                nextIndex.Push(reader.TokenType == JsonTokenType.StartArray ? 0 : -1);
            else if (path.Count > 0) path.RemoveAt(path.Count - 1);
        }
        return null;
    }

    private static int NextIn(Stack<int> nextIndex)
    {
        var index = nextIndex.Pop();
        nextIndex.Push(index + 1);
        return index;
    }

    private static bool Matches(List<Segment> path, List<Segment> target) =>
        path.Count == target.Count && path.Zip(target).All(pair =>
            pair.First.Index == pair.Second.Index && string.Equals(pair.First.Name, pair.Second.Name, StringComparison.OrdinalIgnoreCase));

    private static string? RecordIdOf(JsonNode? document, int row) =>
        document is JsonArray rows && row < rows.Count && rows[row] is JsonObject record
            ? record.FirstOrDefault(entry => string.Equals(entry.Key, "id", StringComparison.OrdinalIgnoreCase)).Value?.ToString()
            : null;

    private static (int Line, int Column) LineAndColumn(byte[] bytes, int offset)
    {
        var line = 0;
        var lineStart = 0;
        for (var i = 0; i < offset; i++)
        {
            if (bytes[i] != '\n') continue;
            line++;
            lineStart = i + 1;
        }
        return (line + 1, Encoding.UTF8.GetCharCount(bytes, lineStart, offset - lineStart) + 1);
    }

    private static int ColumnOf(byte[] bytes, int line, int bytesIn)
    {
        var lineStart = 0;
        for (var seen = 0; seen < line && lineStart < bytes.Length; lineStart++)
            if (bytes[lineStart] == '\n') seen++;
        var length = Math.Min(bytesIn, bytes.Length - lineStart);
        return Encoding.UTF8.GetCharCount(bytes, lineStart, length) + 1;
    }

    [GeneratedRegex(@"\[(\d+)\]|\.([^.\[]+)|\['((?:[^']|'')*)'\]")]
    private static partial Regex SegmentPattern();
}
