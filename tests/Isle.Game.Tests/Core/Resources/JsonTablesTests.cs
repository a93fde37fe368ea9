/*
 * Checks JsonTables both as a reader and writer of JSON text and as a loader of resource files.
 * The first group of tests passes text straight through Parse and ToJson, using the row types
 * declared at the end. The loading tests put a file in the content folder with WriteResource, call
 * LoadTable or LoadResource, and then read ErrorLines. A missing or broken file is expected to
 * give one log line and an empty list or the caller's fallback, not an exception.
 */
using Tessaly;

namespace Isle.Game.Tests.Core.Resources;

public sealed class JsonTablesTests : ContentTestBase
{
    [Fact]
    public void Keys_match_members_exactly_or_by_case_and_unknown_keys_are_ignored()
    {
        // Only id matches exactly; NAME, Side and Passed match by case alone, and the nested value
        // of unknown has to be skipped whole.
        var rows = JsonTables.Parse<List<StageRow>>("""
            [{"id": 3, "NAME": "bay", "Side": 1, "unknown": {"deep": [1, 2]}, "Passed": {"7": true}}]
            """)!;

        var row = Assert.Single(rows);
        Assert.Equal(3, row.id);
        Assert.Equal("bay", row.name);
        Assert.Equal(Side.Enemy, row.side);
        Assert.True(row.passed[7]);
        // A member whose key is absent keeps its initial value, here null.
        Assert.Null(row.shape);
        Assert.Null(row.note);
    }

    /// <summary>
    /// With {"Id": 5} neither field matches exactly, so id, declared first, takes the 5 and ID
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData("""{"ID": 2, "id": 1}""", 1, 2)]
    [InlineData("""{"id": 1, "ID": 2}""", 1, 2)]
    [InlineData("""{"Id": 5}""", 5, 0)] // no exact key: the first member that matches by case
    public void An_exact_key_is_matched_before_a_case_variant(string json, int id, int upperId)
    {
        var twins = JsonTables.Parse<CaseTwins>(json)!;

        Assert.Equal(id, twins.id);
        Assert.Equal(upperId, twins.ID);
    }

    /// <summary>
    /// Both keys lead to the field name. If the last key simply won, the first row would give
    /// "variant".
    /// </summary>
    [Theory]
    [InlineData("""{"name": "exact", "NAME": "variant"}""")]
    [InlineData("""{"NAME": "variant", "name": "exact"}""")]
    public void An_exact_key_wins_over_a_case_variant_of_the_same_member_wherever_it_stands(string json)
    {
        Assert.Equal("exact", JsonTables.Parse<StageRow>(json)!.name);
    }

    /// <summary>
    /// The value is pasted into the JSON as it stands, so the quotes belong to the row: 1 is a
    /// number, the other two are strings.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("\"Enemy\"")]
    [InlineData("\"enemy\"")]
    public void An_enumeration_is_read_from_its_integer_or_its_name_and_written_as_the_integer(string value)
    {
        var row = JsonTables.Parse<StageRow>($$"""{"side": {{value}}}""")!;

        Assert.Equal(Side.Enemy, row.side);
        Assert.Contains("\"side\":1", JsonTables.ToJson(row));
    }

    [Fact]
    public void An_island_grid_is_an_array_of_rows_both_ways()
    {
        var row = JsonTables.Parse<StageRow>("""{"shape": [[1, 0, 1], [0, 1, 0]]}""")!;

        // The outer array is the first dimension, so shape[0, 2] is the last cell of the first
        // row.
        Assert.Equal(2, row.shape!.GetLength(0));
        Assert.Equal(3, row.shape.GetLength(1));
        Assert.Equal(1, row.shape[0, 2]);
        Assert.Equal(0, row.shape[1, 2]);
        Assert.Contains("\"shape\":[[1,0,1],[0,1,0]]", JsonTables.ToJson(row));
    }

    [Fact]
    public void Output_is_compact_in_declaration_order_with_int_keys_as_strings()
    {
        var row = new StageRow { id = 7, name = "第一关", Extra = 4, side = Side.Resource, shape = new[,] { { 1 } } };
        row.passed[3] = true;
        row.passed[12] = false;

        var json = JsonTables.ToJson(row);

        // The inherited id comes first, then the members of StageRow in the order they are
        // declared, so moving one there changes this string. A null note and an unset date are
        // written as well, not left out.
        Assert.Equal("""{"id":7,"name":"第一关","Extra":4,"side":2,"shape":[[1]],"passed":{"3":true,"12":false},"note":null,"when":"0001-01-01T00:00:00"}""", json);
        var back = JsonTables.Parse<StageRow>(json)!;
        Assert.Equal(row.passed, back.passed);
        Assert.Equal(4, back.Extra);
        Assert.Equal("第一关", back.name);
    }

    /// <summary>
    /// Two of the values have a fraction of a second, down to a single tick (100 ns), so a writer
    /// that rounds to milliseconds would fail.
    /// </summary>
    public static TheoryData<DateTime> DateTimes => new()
    {
        DateTime.MinValue,
        new DateTime(2025, 3, 9, 23, 59, 58, DateTimeKind.Utc).AddTicks(1234567),
        new DateTime(2025, 7, 1, 8, 30, 0, DateTimeKind.Local).AddTicks(1),
        new DateTime(2025, 12, 31, 12, 0, 0), // of no stated kind
    };

    [Theory]
    [MemberData(nameof(DateTimes))]
    public void A_date_time_reads_back_as_it_was_written(DateTime when)
    {
        var back = JsonTables.Parse<StageRow>(JsonTables.ToJson(new StageRow { when = when }))!;

        Assert.Equal(when, back.when);
        // DateTime equality compares the ticks and ignores the kind, so the kind needs a check of
        // its own.
        Assert.Equal(when.Kind, back.when.Kind);
    }

    [Fact]
    public void A_local_time_carries_its_utc_offset_and_the_minimum_none()
    {
        var local = new DateTime(2025, 7, 1, 8, 30, 0, DateTimeKind.Local);
        // The offset depends on the machine's time zone and, with summer time, on the date, so it
        // is worked out for this very value.
        var offset = TimeZoneInfo.Local.GetUtcOffset(local);
        var sign = offset < TimeSpan.Zero ? "-" : "+";

        // The hh\:mm format of a TimeSpan leaves out the sign, so it is added separately; an
        // offset of two hours gives +02:00.
        Assert.Contains($"\"when\":\"2025-07-01T08:30:00{sign}{offset:hh\\:mm}\"", JsonTables.ToJson(new StageRow { when = local }));
        Assert.Contains("\"when\":\"0001-01-01T00:00:00\"", JsonTables.ToJson(new StageRow()));
    }

    [Fact]
    public void A_table_is_loaded_from_the_packaged_resources()
    {
        WriteResource("Json/stages", """[{"id": 1}, {"id": 2, "side": "Resource"}]""");

        var rows = JsonTables.LoadTable<StageRow>("Json/stages");

        Assert.Equal([1, 2], rows.Select(r => r.id));
        Assert.Equal(Side.Resource, rows[1].side);
        Assert.Empty(ErrorLines);
    }

    /// <summary>
    /// Lines and bytes in the messages count from 1, but rows count from 0. In the first case the
    /// brace after the comma is the 11th byte; in the null case the second element is row 1.
    /// </summary>
    [Theory]
    [InlineData("""[{"id": 1,}]""", "trailing comma at the end which is not supported in this mode. Change the reader options. (line 1, byte 11)")]
    [InlineData("[{\"id\": 1},\n {\"id\": }]", "(line 2, byte 9)")]
    [InlineData("""[{"id": "one"}]""", "$[0].id")]
    [InlineData("""[{"side": "Pirate"}]""", "\"Pirate\" is not a member of Side")]
    [InlineData("""[{"shape": [[1, 1], [1]]}]""", "row 1 of an island grid has 1 cells where row 0 has 2")]
    [InlineData("""{"id": 1}""", "could not be converted")]
    [InlineData("""[{"id": 1}, null]""", "row 1 is null")]
    [InlineData("""[{"id": 1, "id": 2}]""", "gives a key twice: An item with the same key has already been added. Key: id")]
    [InlineData("null", "holds null")]
    public void A_broken_table_is_one_log_line_naming_the_file_and_the_fault_and_gives_an_empty_list(string json, string fault)
    {
        WriteResource("Json/broken", json);

        var rows = JsonTables.LoadTable<StageRow>("Json/broken");

        Assert.Empty(rows);
        // Single also fails if the same fault is logged twice.
        var line = Assert.Single(ErrorLines);
        Assert.Contains("Json/broken", line);
        Assert.Contains(fault, line);
    }

    [Fact]
    public void A_missing_table_is_logged_and_a_record_falls_back_to_its_default()
    {
        var fallback = new StageRow { id = -1 };

        // The resource was not written, so the very object passed in has to come back, not a copy
        // of it.
        Assert.Same(fallback, JsonTables.LoadResource("Json/GameSetting/GameSetting", fallback));
        Assert.Contains("Json/GameSetting/GameSetting is missing", Assert.Single(ErrorLines));
    }

    /// <summary>
    /// ToJson writes the number, so renumbering a member would change the meaning of JSON already
    /// written.
    /// </summary>
    public enum Side
    {
        Player = 0,
        Enemy = 1,
        Resource = 2,
    }

    /// <summary>
    /// Keeps id in a base class, so that reading and writing an inherited field is covered too.
    /// </summary>
    public class RowBase
    {
        public int id;
    }

    public sealed class StageRow : RowBase
    {
        public string name = "";
        public int Extra { get; set; }
        public Side side;
        public int[,]? shape;
        /// <summary>
        /// Starts empty rather than null, so a test can add entries at once; the int keys become
        /// strings in JSON.
        /// </summary>
        public Dictionary<int, bool> passed = new();
        public string? note;
        public DateTime when;
    }

    /// <summary>
    /// The two names differ only by case. Their order matters, because a key matching neither
    /// exactly goes to the first.
    /// </summary>
    public sealed class CaseTwins
    {
        public int id;
        public int ID;
    }
}
