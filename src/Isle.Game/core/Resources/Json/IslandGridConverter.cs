using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaly;

/// <summary>
/// An island grid (rows × columns of ints) as a JSON array of rows: the outer index is the row,
/// the inner the column. Every row must have the same number of cells.
/// </summary>
internal sealed class IslandGridConverter : JsonConverter<int[,]>
{
    public override int[,] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("an island grid must be an array of rows");
        var rows = new List<int[]>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var row = JsonSerializer.Deserialize<int[]>(ref reader, options)
                ?? throw new JsonException($"row {rows.Count} of an island grid is null");
            rows.Add(row);
        }
        var columns = rows.Count == 0 ? 0 : rows[0].Length;
        var grid = new int[rows.Count, columns];
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Length != columns)
                throw new JsonException($"row {i} of an island grid has {rows[i].Length} cells where row 0 has {columns}");
            for (var j = 0; j < columns; j++) grid[i, j] = rows[i][j];
        }
        return grid;
    }

    public override void Write(Utf8JsonWriter writer, int[,] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        for (var i = 0; i < value.GetLength(0); i++)
        {
            writer.WriteStartArray();
            for (var j = 0; j < value.GetLength(1); j++) writer.WriteNumberValue(value[i, j]);
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
    }
}
