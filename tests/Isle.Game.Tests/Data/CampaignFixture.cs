/*
 * Builds a complete set of game tables in memory, lets a test alter them, and writes them out as
 * content files. Tables are JSON nodes keyed by resource path; Table, First and Settings hand out
 * the live nodes, so edits made through them end up in the files. Text that must not go through
 * the JSON parser is kept in a second dictionary. Changes have to be made before Write, which
 * copies the current state to disk and keeps no link to it afterwards.
 */
using System.Text.Json.Nodes;

namespace Isle.Game.Tests.Data;

/// <summary>
/// A small, sound campaign as JSON: one stage on a 10 × 10 frame whose two blocks cover the outline
/// in exactly one way, and one record of everything it names. Tests change single values to
/// break it, then write it into a content folder.
/// </summary>
public sealed class CampaignFixture
{
    /// <summary>The starting island of the stage: a 2 × 2 square.</summary>
    public static readonly (int Row, int Col)[] StartCells = [(4, 4), (4, 5), (5, 4), (5, 5)];

    /// <summary>The outline: the starting island, a column of two at its right (block 2), a row of three below (block 3).</summary>
    public static readonly (int Row, int Col)[] OutlineCells = [.. StartCells, (4, 6), (5, 6), (6, 4), (6, 5), (6, 6)];

    /// <summary>
    /// Keys are resource paths without the extension. The records refer to one another, so a
    /// changed id can break several tables: stage 101 names map m1, balance point 1, monsters 11
    /// and 12, army 1, picture piece 1 and box 900, and the map names blocks 2 and 3. The outline
    /// has 9 cells and the start 4, leaving 5 for blocks of 2 and 3. The row of three fits only on
    /// row 6, which forces the column of two onto (4, 6) and (5, 6). Each fixture parses its own
    /// nodes, so edits do not reach another instance.
    /// </summary>
    private readonly Dictionary<string, JsonNode> _files = new(StringComparer.Ordinal)
    {
        ["Json/GameItems/GameItems"] = Rows("""
            [{"id":50002,"name":"Gold","prefabPath":"Textures/icon/100","type":4,"volume":0},
             {"id":50003,"name":"Diamond","prefabPath":"Textures/icon/200","type":4},
             {"id":1001,"name":"Rifleman","prefabPath":"prefab/Army/Rifleman","volume":1},
             {"id":1002,"name":"Rifleman icon","prefabPath":"Textures/icon/army1"},
             {"id":2001,"name":"Raider","prefabPath":"prefab/Monster/Raider","volume":1.5},
             {"id":2002,"name":"Warlord","prefabPath":"prefab/Monster/Warlord","volume":2},
             {"id":3001,"name":"Boss rock","prefabPath":"prefab/Boss/Static"},
             {"id":3002,"name":"Boss tile","prefabPath":"prefab/Boss/Tile"},
             {"id":3003,"name":"Boss breakable","prefabPath":"prefab/Boss/Breakable"},
             {"id":3004,"name":"Boss tile outline","prefabPath":"prefab/Boss/TileOutline"},
             {"id":3005,"name":"Boss breakable outline","prefabPath":"prefab/Boss/BreakableOutline"},
             {"id":4001,"name":"Chapter picture","prefabPath":"prefab/UI/Chapter1"},
             {"id":4002,"name":"Piece","prefabPath":"prefab/UI/Piece"},
             {"id":5001,"name":"Open box","prefabPath":"Textures/box/open"},
             {"id":5002,"name":"Closed box","prefabPath":"Textures/box/closed"},
             {"id":6001,"name":"Captain fragment","prefabPath":"Textures/hero/fragment1"},
             {"id":6002,"name":"Captain","prefabPath":"Textures/hero/hero001"},
             {"id":6003,"name":"Captain model","prefabPath":"prefab/Hero/Show1"},
             {"id":6004,"name":"Captain body","prefabPath":"prefab/Hero/Hero1"},
             {"id":6005,"name":"Skill icon","prefabPath":"Textures/skill/1"},
             {"id":7001,"name":"Gold pack","prefabPath":"Textures/shop/gold"}]
            """),
        ["Json/Armydata"] = Rows("""
            [{"ID":1,"SoldierName":"Rifleman","SoldierType":1,"SoldierTypeName":"Infantry","RecruitPay":2,"RecruitTime":1.5,
              "HP":100,"AttackValue":10,"DefenseValue":2,"AttackSpeed":1,"AttackDistance":4,"MoveSpeed":3,"PrefabName":1001,"iconID":1002}]
            """),
        ["Json/monsterdata"] = Rows("""
            [{"ID":11,"Name":"Raider","HP":80,"AttackValue":8,"AttackSpeed":1,"AttackDistance":3,"MoveSpeed":3,"PrefabName":2001,"ChangeSoldierID":1},
             {"ID":12,"Name":"Warlord","HP":800,"AttackValue":30,"AttackSpeed":2,"AttackDistance":4,"MoveSpeed":2,"PrefabName":2002,"ChangeSoldierID":1}]
            """),
        ["Json/blockdata"] = Rows("""
            [{"id":2,"BlockDataList":[[1],[1]],"clan":2,"monster":"11,1"},
             {"id":3,"BlockDataList":[[1,1,1]],"clan":1,"monster":""}]
            """),
        ["Json/mapdata"] = new JsonArray(new JsonObject
        {
            ["id"] = "m1",
            ["name"] = "First Landing",
            ["MapData"] = Grid(OutlineCells),
            ["initBlock"] = Grid(StartCells),
            ["blockValue"] = "2,3",
        }),
        ["Json/levelplan"] = Rows("""
            [{"id":101,"Chapter":1,"Unclick":0,"MapDataId":"m1","xp":10,"coin":20,"patch":1,"BalancingPointID":1,
              "monsterID":"11,2","BossID":"12,1","StageID":1,"item":900,"creatarmyIDS":"1"}]
            """),
        ["Json/Stage/StageBossIslandData"] = Rows("""
            [{"id":1,"staticPartID":3001,"blockItemID":3002,"breadableItemID":3003,"blockItemOutlineID":3004,"breadableItemOutlineID":3005,"size":1}]
            """),
        ["Json/chapterdata"] = Rows("""
            [{"id":1,"name":"Coast","prefabPathId":4001,"BlockSize":40,"BlockData":"chapter1","BlockprefabPathId":4002,"ShipBlockPos":"Pos1","Award":901},
             {"id":2,"name":"Coming soon","prefabPathId":4001,"BlockSize":40,"BlockData":"","BlockprefabPathId":4002,"ShipBlockPos":"Pos2","Award":901}]
            """),
        ["Json/chapter/chapter1"] = Rows("""[{"ID":1,"data":[[1,1],[0,1]]}]"""),
        ["Json/chapter/region/chapter1"] = Rows("""[{"ID":1,"data":[[1,1],[1,1]]}]"""),
        ["Json/BalancingPoint"] = Rows("""
            [{"ID":1,"Area":"1","BlockId":1,"PlotList":["1:3"]},
             {"ID":2,"Area":"2","BlockId":1,"PlotList":["1:2"]},
             {"ID":3,"Area":"3","BlockId":1,"PlotList":["1:1"]}]
            """),
        ["Json/hero"] = Rows("""
            [{"id":1,"HeroName":"Captain","HP":300,"AttackValue":20,"AttackSpeed":1,"Grow":1.1,"skill1":1,"skill2":2,"itemId":6001,"icon":6002,"Unlock":10,
              "showPrefabId":6003,"PrefabName":6004,"notuer":1,"InitialStar":1,"MaxStar":2,"army":1}]
            """),
        ["Json/HeroSkill"] = Rows("""
            [{"ID":1,"skillType":1,"CD":10,"skillTarget":1,"value1":1.5,"desc":"Strikes the enemy","icon":6005,"PrefabName":"Skill1"},
             {"ID":2,"skillType":2,"CD":0,"skillTarget":2,"value1":0.1,"desc":"Heals friends","icon":6005,"PrefabName":"Skill2"}]
            """),
        ["Json/heroStar"] = Rows("""
            [{"ID":1,"star":1,"item":10,"Quality":1,"ArmyValue":3},
             {"ID":2,"star":2,"item":20,"Quality":2,"ArmyValue":5}]
            """),
        ["Json/heroLevelCost"] = Rows("""
            [{"ID":1,"level":1,"requireStar":1,"costGold":100},
             {"ID":2,"level":2,"requireStar":1,"costGold":200},
             {"ID":3,"level":3,"requireStar":2,"costGold":300}]
            """),
        ["Json/userlevel"] = Rows("""[{"id":1,"level":1,"xp":100},{"id":2,"level":2,"xp":200},{"id":3,"level":3,"xp":300}]"""),
        ["Json/shop"] = Rows("""
            [{"ID":201,"name":"Gold pack","icon":7001,"goodsType":2,"priceType":2,"priceValue":10,"limit":0,"award":1000}]
            """),
        ["Json/Treasure"] = Rows("""
            [{"id":900,"type":1,"value":"50002,1,10;50003,1,5","num":1,"openIcon":5001,"closeIcon":5002},
             {"id":901,"type":1,"value":"50003,1,50","num":1,"openIcon":5001,"closeIcon":5002}]
            """),
        ["Json/mode"] = PieceNames(),
        ["Texts/en"] = JsonNode.Parse("""{"海盗头目": "Pirate Chief", "关卡 {0} 胜利！": "Stage {0} won!"}""")!,
        ["Json/GameSetting/GameSetting"] = JsonNode.Parse("""
            {"ShowReportWindowDelay":1.5,"MinLoadingTime":2,"BossFightMaxPower":10,"BossFightRecoveryStep":1,"BossFightInitEnergy":3,
             "WarningDelay":1,"IsDebugMode":false,"UnlockSoldierLevel":2,"UnlockMachineLevel":4,"UnlockTankLevel":6,"MaxHeroNum":3,
             "AdsBoxID":900,"ReporeSpecialBoxID":901}
            """)!,
    };

    /// <summary>
    /// Files given as raw text, under the same kind of key. Write puts them after the JSON nodes,
    /// so where both hold a path the raw text is what stays on disk.
    /// </summary>
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    /// <summary>The bytes of the font file; the game's own font unless changed, none when null.</summary>
    public byte[]? FontFile { get; set; } = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "IsleSans.ttf"));

    /// <summary>The rows of a table, by its resource path ("Json/levelplan").</summary>
    public JsonArray Table(string resourcePath) => _files[resourcePath].AsArray();

    /// <summary>The first row of a table.</summary>
    public JsonObject First(string resourcePath) => Table(resourcePath)[0]!.AsObject();

    /// <summary>The one record of the game settings.</summary>
    public JsonObject Settings => _files["Json/GameSetting/GameSetting"].AsObject();

    /// <summary>Replaces (or adds) a whole file, given as JSON text.</summary>
    public void SetFile(string resourcePath, string json) => _files[resourcePath] = JsonNode.Parse(json)!;

    /// <summary>Replaces a whole file by text that need not be JSON at all.</summary>
    public void SetText(string resourcePath, string text)
    {
        // Once the node is gone, Table and First throw for this path, so edits to the table have
        // to come before this call or not at all.
        _files.Remove(resourcePath);
        _texts[resourcePath] = text;
    }

    /// <summary>
    /// The file is then not written, but one that an earlier Write left in the folder stays there.
    /// An unknown path is ignored, and raw text set for the path is kept.
    /// </summary>
    public void RemoveFile(string resourcePath) => _files.Remove(resourcePath);

    /// <summary>Writes every file under <paramref name="contentRoot"/>, with the game's font and its character list beside them.</summary>
    public void Write(string contentRoot)
    {
        // ToJsonString writes a table on one line, so tests that expect an error at a certain line
        // and column have to supply their own text through SetText.
        var texts = _files.Select(f => (f.Key, f.Value.ToJsonString())).Concat(_texts.Select(t => (t.Key, t.Value)));
        foreach (var (path, text) in texts)
        {
            // The key's slashes become folders: "Json/hero" goes to Json/hero.json under the
            // content root.
            var file = Path.Combine(contentRoot, path + ".json");
            // Some keys are nested, such as "Json/chapter/region/chapter1", and writing a file
            // does not create its folders. A folder that already exists is no error.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        var fonts = Path.Combine(contentRoot, "Fonts");
        Directory.CreateDirectory(fonts);
        // The character list comes from the content beside the test binaries and cannot be changed
        // through the fixture. Overwriting allows a second Write into the same folder.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "charset.txt"), Path.Combine(fonts, "charset.txt"), overwrite: true);
        // Null means that no font is written; a font file already in the folder is not removed, so
        // a test for a missing font needs a folder without one.
        if (FontFile != null) File.WriteAllBytes(Path.Combine(fonts, "IsleSans.ttf"), FontFile);
    }

    /// <summary>A 10 × 10 island grid with land on the given cells.</summary>
    public static JsonArray Grid(IEnumerable<(int Row, int Col)> land)
    {
        // The set makes the order of the cells and any repeats irrelevant. A cell outside rows and
        // columns 0 to 9 is silently dropped, because the loops below never ask for it.
        var cells = land.ToHashSet();
        var rows = new JsonArray();
        for (var r = 0; r < 10; r++)
        {
            var row = new JsonArray();
            // For the starting island, row 4 becomes 0,0,0,0,1,1,0,0,0,0, since only columns 4 and
            // 5 are land there.
            for (var c = 0; c < 10; c++) row.Add(cells.Contains((r, c)) ? 1 : 0);
            rows.Add(row);
        }
        // Each call returns new nodes. That matters because a JSON node can have only one parent,
        // so one grid could not be placed under both MapData and initBlock.
        return rows;
    }

    /// <summary>
    /// Throws if the text is malformed or its root is not an array, so a slip in the tables above
    /// shows up as soon as a fixture is created.
    /// </summary>
    private static JsonArray Rows(string json) => JsonNode.Parse(json)!.AsArray();

    /// <summary>A piece name for each of the four quarters and each of its eight neighbour masks.</summary>
    private static JsonArray PieceNames()
    {
        var quarters = new JsonArray();
        // "lt" comes first, so it is the quarter that First("Json/mode") returns.
        foreach (var pos in new[] { "lt", "rt", "lb", "rb" })
        {
            var names = new JsonArray();
            // The masks run from 0 to 7 in order, so a name's position equals its mask: removing
            // index 5 takes away exactly mask 5. Four quarters of eight give 32 names, from lt0 to
            // rb7.
            for (var mask = 0; mask < 8; mask++) names.Add(new JsonObject { ["value"] = mask, ["name"] = $"{pos}{mask}" });
            quarters.Add(new JsonObject { ["pos"] = pos, ["data"] = names });
        }
        return quarters;
    }
}
