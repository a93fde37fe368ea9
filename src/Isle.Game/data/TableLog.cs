using Isle.Engine;

namespace Isle.Game.Data;

/// <summary>The log line of a record field that a table service could not use as written.</summary>
internal static class TableLog
{
    public static void BadField(string tablePath, object recordId, string field, string problem) =>
        Runtime.Log.Error($"table {tablePath}: {recordId} {field}: {problem}");
}
