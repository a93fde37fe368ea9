/*
 * Checks how PlayerDataTools writes, backs up and recovers the JSON records in the save folder.
 * SaveFolder works on the same files as raw text, so a test can plant damage before the store
 * looks and compare exact contents afterwards. The DamagedFiles table feeds three theories:
 * recovery from a backup, the saves that follow a recovery, and damage with no backup. Load, Save
 * and GoodContent let those theories handle every record type by file name. Error lines build up
 * until a game reset, so tests that count them depend on what ran before the count.
 */
using Isle.Game.Player;

namespace Isle.Game.Tests.Player;

public sealed class SaveStoreTests : GameTestBase
{
    private readonly SaveFolder _saves;

    public SaveStoreTests() => _saves = new SaveFolder(DataPath);

    /// <summary>
    /// Looks the instance up at each use instead of holding it in a field, so a test that resets
    /// the game midway does not keep an object from before the reset.
    /// </summary>
    private static PlayerDataTools<PlayerData> Store => PlayerDataTools<PlayerData>.Instance;

    /// <summary>
    /// Both names must reach one file. The second save then replaces the first, which becomes the
    /// .bak, and loading by the short name gives 2. Separate files would show up as extra names in
    /// the directory listing.
    /// </summary>
    [Fact]
    public void A_save_name_gets_json_appended_unless_it_already_ends_with_it()
    {
        Store.SavePlayerData(new PlayerData { totalXP = 1 }, "Profile");
        Store.SavePlayerData(new PlayerData { totalXP = 2 }, "Profile.json");

        Assert.Equal(_saves.Path, Store.filePath);
        Assert.Equal(["Profile.json", "Profile.json.bak"], Directory.GetFiles(_saves.Path).Select(f => Path.GetFileName(f)).Order());
        Assert.Equal(2, Store.LoadPlayerData("Profile")!.totalXP);
    }

    [Fact]
    public void Records_are_compact_in_declaration_order_with_int_keys_as_strings()
    {
        // Five billion is above the int maximum of 2,147,483,647, so this value also proves that
        // totalXP survives as a 64-bit number.
        var profile = new PlayerData { totalXP = 5_000_000_000, isFirstHaveHeroLose = true };
        // Key 101 is added before 3 and is expected first in the text, so entries keep their
        // insertion order and are not sorted.
        profile.stageData[101] = true;
        profile.stageData[3] = true;
        Store.SavePlayerData(profile, "PlayerData");

        Assert.Equal(
            """{"chapterData":{},"stageData":{"101":true,"3":true},"passGuides":{},"totalXP":5000000000,"isFirstHaveHeroLose":true,"getChapterBox":{}}""",
            _saves.Read("PlayerData.json"));
    }

    /// <summary>
    /// Covers a local time, which is written with its UTC offset, and times of unspecified kind,
    /// which are written without one. The expected offset is formatted from the value itself, so
    /// the test holds in any time zone.
    /// </summary>
    [Fact]
    public void Date_times_read_back_what_they_write()
    {
        var local = new DateTime(2025, 3, 9, 22, 30, 15, DateTimeKind.Local);
        var shop = new PlayerShopData { GetDiamonByAdsNextTime = DateTime.MinValue, PlayerLogOffTime = local, NextFreeDiamondBoxTime = new DateTime(2025, 3, 11, 8, 0, 0) };
        PlayerDataTools<PlayerShopData>.Instance.SavePlayerData(shop, "PlayerShopData");

        var text = _saves.Read("PlayerShopData.json");
        Assert.Contains("\"GetDiamonByAdsNextTime\":\"0001-01-01T00:00:00\"", text);
        Assert.Contains($"\"PlayerLogOffTime\":\"2025-03-09T22:30:15{local:zzz}\"", text);
        // Resets between saving and loading, so the values compared below have to come from the
        // file.
        GameReset_KeepingData();
        var read = PlayerDataTools<PlayerShopData>.Instance.LoadPlayerData("PlayerShopData")!;
        Assert.Equal(DateTime.MinValue, read.GetDiamonByAdsNextTime);
        Assert.Equal(local, read.PlayerLogOffTime);
        Assert.Equal(shop.NextFreeDiamondBoxTime, read.NextFreeDiamondBoxTime);
    }

    [Fact]
    public void No_file_means_no_saved_record_and_no_message()
    {
        Assert.Null(Store.LoadPlayerData("PlayerData"));
        Assert.Empty(SaveFolder.ErrorLines());
    }

    /// <summary>
    /// The backup is always one save behind: after writing 1 and then 2, the main file holds 2 and
    /// the .bak holds the exact text of the first save.
    /// </summary>
    [Fact]
    public void Each_save_keeps_the_previous_content_as_the_backup()
    {
        Store.SavePlayerData(new PlayerData { totalXP = 1 }, "PlayerData");
        var first = _saves.Read("PlayerData.json");
        Store.SavePlayerData(new PlayerData { totalXP = 2 }, "PlayerData");

        Assert.Equal(first, _saves.Read("PlayerData.json.bak"));
        Assert.Contains("\"totalXP\":2", _saves.Read("PlayerData.json"));
    }

    /// <summary>
    /// Each row gives a file, its damaged text and a fragment the error line must contain. The
    /// damage ranges from text that does not parse, through missing required properties, to values
    /// that parse but break a rule, such as a negative count. A row for a new file name also needs
    /// an arm in Load and GoodContent.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        { "PlayerData.json", """{"chapterData":{"1":tr""", "does not parse" },
        { "PlayerData.json", "", "empty" },
        { "PlayerData.json", "null", "holds null" },
        { "PlayerData.json", """{"totalXP":"lots"}""", "does not parse" },
        { "PlayerData.json", """{"stageData":{"first":true}}""", "does not parse" },
        { "PlayerData.json", """{"stageData":{},"totalXP":-40}""", "totalXP is negative" },
        { "PlayerData.json", "{}", "missing required properties" },
        { "PlayerData.json", """{"chapterData":{},"totalXP":30}""", "'stageData'" },
        { "PlayerData.json", """{"stageData":null,"totalXP":30}""", "stageData is null" },
        { "PlayerData.json", """{"stageData":{"101":true}}""", "'totalXP'" },
        { "Knapsack.json", """[{"id":50002,"name":"金币","num":-5,"desc":""}]""", "item 50002 has a negative count (-5)" },
        { "Knapsack.json", """[null]""", "entry 0 is null" },
        { "Knapsack.json", """[{"id":50002}]""", "'num'" },
        { "Knapsack.json", "{}", "does not parse" },
        { "PlayerHeroData.json", """{"battleHeroIDs":[],"playerHeroItems":[{"heroID":8010,"heroLevel":0,"heroStar":1}]}""", "level 0" },
        { "PlayerHeroData.json", "{}", "'playerHeroItems'" },
        { "PlayerHeroData.json", """{"battleHeroIDs":[8010],"playerHeroItems":null}""", "playerHeroItems is null" },
        { "PlayerShopData.json", """{"GetDiamonByAdsNum":-1}""", "GetDiamonByAdsNum is negative" },
        { "PlayerShopData.json", """{"GetHeroByAdsNum":6}""", "GetHeroByAdsNum is 6, above the 5 a day allows" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_the_backup_continues(string file, string damaged, string reason)
    {
        var backup = GoodContent(file);
        // Both files are planted as raw text, because saving through the store would inspect the
        // damaged file and move it aside before the load under test.
        _saves.Write(file + ".bak", backup);
        _saves.Write(file, damaged);

        Assert.NotNull(Load(file));

        var corrupt = Assert.Single(_saves.CorruptFiles());
        Assert.StartsWith(file + ".corrupt-", corrupt);
        Assert.Equal(damaged, _saves.Read(corrupt));
        // The main file must equal the backup's text exactly, so recovery puts the file back on
        // disk as well as returning the record.
        Assert.Equal(backup, _saves.Read(file));
        var line = Assert.Single(SaveFolder.ErrorLines());
        Assert.Contains($"{file} is corrupt", line);
        Assert.Contains(reason, line);
        Assert.Contains("continuing from its backup", line);
    }

    /// <summary>
    /// Two saves are needed to see the danger. The first turns the restored text into the .bak, and
    /// the second replaces that with the first save's output. Damage left in the main file would
    /// surface in the .bak at one of these steps.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void The_saves_after_a_damaged_file_never_turn_the_damage_into_the_backup(string file, string damaged, string reason)
    {
        var backup = GoodContent(file);
        _saves.Write(file + ".bak", backup);
        _saves.Write(file, damaged);
        var record = Load(file)!;
        Assert.Contains(reason, Assert.Single(SaveFolder.ErrorLines()));

        Save(file, record);
        Assert.Equal(backup, _saves.Read(file + ".bak"));
        Save(file, record);

        Assert.NotEqual(damaged, _saves.Read(file + ".bak"));
        // The reset also clears the error reported by the first load, so the empty list below
        // shows that the second load found nothing wrong.
        GameReset_KeepingData();
        Assert.NotNull(Load(file));
        Assert.Empty(SaveFolder.ErrorLines());
        Assert.Equal(damaged, _saves.Read(Assert.Single(_saves.CorruptFiles())));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_without_a_backup_is_moved_aside_and_the_game_starts_fresh(string file, string damaged, string reason)
    {
        _saves.Write(file, damaged);

        Assert.Null(Load(file));

        Assert.Equal(damaged, _saves.Read(Assert.Single(_saves.CorruptFiles())));
        // Nothing is written in place of the damaged file, so the next start sees a missing file
        // and not a second corruption.
        Assert.False(File.Exists(_saves.File(file)));
        var line = Assert.Single(SaveFolder.ErrorLines());
        Assert.Contains(reason, line);
        Assert.Contains("continuing from a fresh state", line);
    }

    /// <summary>
    /// The main file is cut off and the backup breaks the record's rules. Both are set aside under
    /// their own names, yet the player's log gets a single line covering the two.
    /// </summary>
    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_aside_in_one_report()
    {
        _saves.Write("PlayerData.json", "{");
        _saves.Write("PlayerData.json.bak", """{"totalXP":-1}""");

        Assert.Null(Store.LoadPlayerData("PlayerData"));

        Assert.Equal(2, _saves.CorruptFiles().Length);
        var line = Assert.Single(SaveFolder.ErrorLines());
        Assert.Contains("its backup is corrupt too", line);
    }

    [Fact]
    public void A_missing_file_with_a_good_backup_is_restored_from_it()
    {
        _saves.Write("PlayerData.json.bak", """{"stageData":{},"totalXP":77}""");

        Assert.Equal(77, Store.LoadPlayerData("PlayerData")!.totalXP);
        // The planted text leaves out properties such as chapterData that a save writes out, so an
        // exact match shows the backup was copied and not serialized again.
        Assert.Equal("""{"stageData":{},"totalXP":77}""", _saves.Read("PlayerData.json"));
        Assert.Contains("is missing; continuing from its backup", Assert.Single(SaveFolder.ErrorLines()));
    }

    /// <summary>
    /// A save has to check the existing file before rotating it. Otherwise "garbage" would become
    /// the .bak and later be offered as a recovery source.
    /// </summary>
    [Fact]
    public void Saving_over_a_damaged_file_that_was_never_read_moves_it_aside_first()
    {
        _saves.Write("PlayerData.json", "garbage");

        Store.SavePlayerData(new PlayerData { totalXP = 3 }, "PlayerData");

        Assert.Equal("garbage", _saves.Read(Assert.Single(_saves.CorruptFiles())));
        Assert.Contains("\"totalXP\":3", _saves.Read("PlayerData.json"));
        Assert.False(File.Exists(_saves.File("PlayerData.json.bak")), "damaged content must not become the backup");
        Assert.Single(SaveFolder.ErrorLines());
    }

    /// <summary>
    /// Picks the record type by file name and returns it as an object, so one theory can cover
    /// every type. Null means the store found no usable record. An unknown name throws, so a
    /// forgotten arm fails loudly.
    /// </summary>
    private static object? Load(string file) => file switch
    {
        "PlayerData.json" => Store.LoadPlayerData(file),
        "Knapsack.json" => PlayerDataTools<List<KnapsackItem>>.Instance.LoadPlayerData(file),
        "PlayerHeroData.json" => PlayerDataTools<PlayerHeroData>.Instance.LoadPlayerData(file),
        "PlayerShopData.json" => PlayerDataTools<PlayerShopData>.Instance.LoadPlayerData(file),
        _ => throw new ArgumentException(file),
    };

    /// <summary>
    /// Chooses the store by the record's runtime type, while the file name only says where to
    /// write. It expects a record that came from Load for the same file.
    /// </summary>
    private static void Save(string file, object record)
    {
        switch (record)
        {
            case PlayerData profile: Store.SavePlayerData(profile, file); break;
            case List<KnapsackItem> knapsack: PlayerDataTools<List<KnapsackItem>>.Instance.SavePlayerData(knapsack, file); break;
            case PlayerHeroData roster: PlayerDataTools<PlayerHeroData>.Instance.SavePlayerData(roster, file); break;
            case PlayerShopData shop: PlayerDataTools<PlayerShopData>.Instance.SavePlayerData(shop, file); break;
            default: throw new ArgumentException(file);
        }
    }

    /// <summary>
    /// Text that passes the loader's checks while leaving out optional properties, for example only
    /// stageData and totalXP for the profile.
    /// </summary>
    private static string GoodContent(string file) => file switch
    {
        "PlayerData.json" => """{"stageData":{"101":true},"totalXP":12}""",
        "Knapsack.json" => """[{"id":50002,"name":"金币","num":5,"desc":""}]""",
        "PlayerHeroData.json" => """{"battleHeroIDs":[8010],"playerHeroItems":[{"heroID":8010,"heroLevel":2,"heroStar":1}]}""",
        "PlayerShopData.json" => """{"GetDiamonByAdsNum":3}""",
        _ => throw new ArgumentException(file),
    };

    /// <summary>
    /// Resets the game's state with the same settings but leaves the files on disk, which stands in
    /// for closing and reopening the game.
    /// </summary>
    private void GameReset_KeepingData() => Tessaly.GameReset.Reset(Settings);
}
