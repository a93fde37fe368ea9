using System.Text;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Timing;
using Isle.Game.Content.Island;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Island;

/// <summary>
/// A fresh game with the island look registered over a small content folder: a piece-name table
/// naming every quarter and mask "&lt;quarter&gt;&lt;mask&gt;" (lt0 … rb7), a few blocks, monsters, armies
/// and a unit model; a stage that records what islands ask of it; and a wall clock that moves only
/// when told.
/// </summary>
public abstract class IslandTestBase : GameTestBase
{
    protected const string UnitPath = "prefab/test/unit";

    /// <summary>Block 21: two entries of monsters that both turn into army 10. Block 22: one resource monster.</summary>
    private const string Blocks = """
        [
          { "id": 21, "BlockDataList": [[1, 1], [1, 1]], "clan": 0, "monster": "1,2:2,1" },
          { "id": 22, "BlockDataList": [[1, 1]], "clan": 1, "monster": "3,1" }
        ]
        """;

    private const string Monsters = """
        [
          { "ID": 1, "Name": "甲", "HP": 100, "PrefabName": 900, "ChangeSoldierID": 10 },
          { "ID": 2, "Name": "乙", "HP": 100, "PrefabName": 900, "ChangeSoldierID": 10 },
          { "ID": 3, "Name": "丙", "HP": 100, "PrefabName": 900, "ChangeSoldierID": 11 }
        ]
        """;

    private const string Armies = """
        [
          { "ID": 10, "SoldierName": "兵", "HP": 100, "PrefabName": 900 },
          { "ID": 11, "SoldierName": "兵", "HP": 100, "PrefabName": 900 }
        ]
        """;

    private const string Items = """
        [ { "id": 900, "name": "兵", "prefabPath": "prefab/test/unit", "type": 1, "desc": "", "value": 0, "volume": 1.5 } ]
        """;

    protected IslandTestBase()
    {
        ContentRoot = Path.Combine(DataPath, "content");
        WriteResource(ItemDatas.TablePath, ModeTable());
        WriteResource(BlockDatas.TablePath, Blocks);
        WriteResource(MonsterDatas.TablePath, Monsters);
        WriteResource(ArmyDatas.TablePath, Armies);
        WriteResource(GameItemTools.TablePath, Items);
        GameReset.Reset(Settings with { ContentRoot = ContentRoot, Clock = Clock });
        IslandContent.Register();
        Runtime.Resources.RegisterTemplate(UnitPath, () => new GameObject("unit").AttachComponent(new FakeUnit()).GameObject);
        IslandStageLink.Instance.Stage = Stage;
    }

    protected string ContentRoot { get; }

    protected ManualClock Clock { get; } = new(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));

    internal FakeStage Stage { get; } = new();

    protected static IslandMateralTools Looks => IslandMateralTools.Instance;

    /// <summary>The piece name the fixture table gives a quarter and mask.</summary>
    protected static string PieceName(PosName pos, int mask) => $"{pos}{mask}";

    /// <summary>Builds an island at the origin and runs the frames its tiles and pieces take to arrive.</summary>
    protected static IslandData Build(int[,] grid, IslandType type = IslandType.Player, int id = -1)
    {
        var island = IslandCreater.Instance.CreateIsland(grid, null, System.Numerics.Vector3.Zero, type, id);
        Frames(3);
        return island;
    }

    protected static void Frames(int count) => Play.Frames(count);

    /// <summary>Moves the wall clock on by <paramref name="seconds"/> and runs a frame, so due timer tasks run.</summary>
    protected void Wait(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        StepFrame();
    }

    protected static IslandItem Tile(IslandData island, int i, int j) =>
        island.controller.GetIslandItem(i, j) ?? throw new Xunit.Sdk.XunitException($"island {island.id} has no tile at ({i}, {j})");

    protected static int[,] Grid(params string[] rows)
    {
        var grid = new int[rows.Length, rows[0].Length];
        for (var i = 0; i < rows.Length; i++)
            for (var j = 0; j < rows[i].Length; j++)
                grid[i, j] = rows[i][j] == '#' ? 1 : 0;
        return grid;
    }

    private static string ModeTable()
    {
        var corners = Enum.GetValues<PosName>().Select(pos =>
            $$"""{ "pos": "{{pos}}", "data": [{{string.Join(", ", Enumerable.Range(0, 8).Select(m => $$"""{ "value": {{m}}, "name": "{{PieceName(pos, m)}}" }"""))}}] }""");
        return "[" + string.Join(",\n", corners) + "]";
    }

    private void WriteResource(string resourcePath, string text)
    {
        var file = Path.Combine(ContentRoot, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }
}
