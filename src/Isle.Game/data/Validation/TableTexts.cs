/*
 * Flattens a parsed JSON table into its strings, each labelled with its position. Of splits the
 * root into records and names each through RecordName, while Texts walks a record recursively and
 * builds the path on the way down. The results are produced lazily from the JsonDocument's
 * elements, so a caller must finish enumerating before disposing the document.
 */
using System.Globalization;
using System.Text.Json;

namespace Isle.Game.Data;

/// <summary>
/// Every text of a JSON table (member names too) with where it stands: the record, named by its
/// id member when it has one or else by its index, and the member path inside the record.
/// </summary>
internal static class TableTexts
{
    public static IEnumerable<(string Record, string Field, string Text)> Of(JsonElement root)
    {
        // A root that is not an array counts as one record with an empty name, even if it has an
        // id member.
        if (root.ValueKind != JsonValueKind.Array)
        {
            foreach (var (field, text) in Texts(root, "")) yield return ("", field, text);
            yield break;
        }
        var index = 0;
        foreach (var record in root.EnumerateArray())
        {
            // The index advances for named records too, so a third record without an id is "[2]"
            // whatever the first two are called.
            var name = RecordName(record, index++);
            foreach (var (field, text) in Texts(record, "")) yield return (name, field, text);
        }
    }

    private static string RecordName(JsonElement record, int index)
    {
        if (record.ValueKind == JsonValueKind.Object)
            foreach (var member in record.EnumerateObject())
                if (member.Name.Equals("id", StringComparison.OrdinalIgnoreCase) && member.Value.ValueKind is JsonValueKind.Number or JsonValueKind.String)
                    return member.Value.ToString();
        return $"[{index.ToString(CultureInfo.InvariantCulture)}]";
    }

    /// <summary>
    /// For {"a":[{"b":"x"}]} this yields a at "a", b at "a[0].b", then x at "a[0].b". Numbers,
    /// booleans and nulls yield nothing.
    /// </summary>
    private static IEnumerable<(string Field, string Text)> Texts(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return (path, element.GetString()!);
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    var memberPath = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
                    yield return (memberPath, member.Name);
                    foreach (var text in Texts(member.Value, memberPath)) yield return text;
                }
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                    foreach (var text in Texts(item, $"{path}[{(index++).ToString(CultureInfo.InvariantCulture)}]")) yield return text;
                break;
        }
    }
}
