using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Isle.Engine;
using Isle.Game.Data;

namespace Tessaly;

/// <summary>
/// The one place the game's JSON rules live, for the data tables and the save files alike:
/// <list type="bullet">
/// <item>keys name a record's public fields (and properties): an exact spelling first, then one
/// that differs only in letter case; keys without a member are ignored; missing keys leave the
/// member at its default;</item>
/// <item>an enumeration is written as its integer, and read from the integer or the member name;</item>
/// <item>an island grid (int[,]) is an array of rows;</item>
/// <item>a dictionary with int keys is an object whose keys are the decimal numbers;</item>
/// <item>date-times are ISO 8601 (local times with their UTC offset, "Z" for UTC, none for a
/// time of no stated kind such as the minimum date-time) and read back as written;</item>
/// <item>output is compact, members in declaration order, null members written as null.</item>
/// </list>
/// </summary>
public static class JsonTables
{
    /// <summary>The shared options; use <see cref="Parse{T}"/> to read, since the key rule needs it.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Fresh options following the rules above.</summary>
    public static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            // Chinese names stay readable in saves and editor files; the text is never embedded in HTML.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = JsonTypeInfoResolver.Combine(RecordJsonTypes.Default, new DefaultJsonTypeInfoResolver())
                .WithAddedModifier(DeclarationOrder.Apply),
        };
        options.Converters.Add(new IslandGridConverter());
        options.Converters.Add(new EnumNumberOrNameConverter());
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Compact JSON text of <paramref name="value"/>.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads <paramref name="text"/> as a <typeparamref name="T"/>; throws <see cref="JsonException"/> when it cannot.</summary>
    public static T? Parse<T>(string text)
    {
        var typeInfo = (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
        var document = JsonNode.Parse(text);
        try
        {
            CaseFallbackNames.Apply(document, typeInfo);
        }
        catch (ArgumentException e)
        {
            // A key given twice in one object: the document cannot be held as a tree.
            throw new JsonException($"an object gives a key twice: {e.Message}", e);
        }
        return document.Deserialize(typeInfo);
    }

    /// <summary>
    /// Reads <paramref name="text"/> as a <typeparamref name="T"/>. On failure (bad JSON, a value of the
    /// wrong kind, or null) it writes one log line naming <paramref name="source"/> and what is wrong.
    /// </summary>
    public static bool TryParse<T>(string text, string source, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Parse<T>(text);
            if (value is not null) return true;
            Runtime.Log.Error($"{source} could not be read: it holds null");
            return false;
        }
        catch (JsonException e)
        {
            Runtime.Log.Error($"{source} could not be read: {Describe(e)}");
            value = default;
            return false;
        }
    }

    /// <summary>
    /// A table that is a JSON array of records, from the packaged resources. A table that is
    /// missing or cannot be read (a null row included) is logged and gives an empty list.
    /// </summary>
    public static List<T> LoadTable<T>(string resourcePath) where T : class
    {
        var rows = LoadResource(resourcePath, new List<T>());
        var nullRow = rows.IndexOf(null!);
        if (nullRow < 0) return rows;
        Runtime.Log.Error($"table {resourcePath} could not be read: row {nullRow} is null");
        return new List<T>();
    }

    /// <summary>A JSON resource read as a <typeparamref name="T"/>; when missing or unreadable, logged and <paramref name="fallback"/>.</summary>
    public static T LoadResource<T>(string resourcePath, T fallback)
    {
        var text = ResourceLoadTools.Instance.ReadResourceFile(resourcePath);
        if (text.Length == 0)
        {
            Runtime.Log.Error($"table {resourcePath} is missing or empty");
            return fallback;
        }
        return TryParse<T>(text, $"table {resourcePath}", out var value) ? value : fallback;
    }

    /// <summary>
    /// The reader's message, with its position in the file counted from 1. When the error lies in a
    /// value, the path to it is kept and the position dropped: that position counts in the renamed
    /// tree, not in the file.
    /// </summary>
    private static string Describe(JsonException e)
    {
        var position = e.Message.IndexOf(" | LineNumber:", StringComparison.Ordinal);
        if (position < 0) position = e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (e.Path != null) return position < 0 ? $"{e.Message} (at {e.Path})" : e.Message[..position] + ".";
        if (position < 0 || e.LineNumber is not { } line) return e.Message;
        return $"{e.Message[..position]} (line {line + 1}, byte {e.BytePositionInLine + 1})";
    }
}
