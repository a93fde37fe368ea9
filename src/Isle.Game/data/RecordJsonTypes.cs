using System.Text.Json.Serialization;
using Isle.Game.Player;

namespace Isle.Game.Data;

/// <summary>
/// Readers and writers made at build time for the tables, the saves and the English text table
/// the game reads at start-up and in play: without them the serializer builds each record type's reader by reflection on first
/// use, a tenth of a second before the first frame. Types not listed here are still read, by
/// reflection, under the same rules (see <see cref="Tessaly.JsonTables"/>).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<ArmyData>))]
[JsonSerializable(typeof(List<BalanceData>))]
[JsonSerializable(typeof(List<BlockData>))]
[JsonSerializable(typeof(List<Chapter>))]
[JsonSerializable(typeof(List<GameItem>))]
[JsonSerializable(typeof(GameSetting))]
[JsonSerializable(typeof(List<HeroDataItem>))]
[JsonSerializable(typeof(List<HeroLevelCostItem>))]
[JsonSerializable(typeof(List<HeroSkillData>))]
[JsonSerializable(typeof(List<HeroStarItem>))]
[JsonSerializable(typeof(List<ItemData>))]
[JsonSerializable(typeof(List<LevelplanItem>))]
[JsonSerializable(typeof(List<MonsterData>))]
[JsonSerializable(typeof(List<ShopItem>))]
[JsonSerializable(typeof(List<StageBossIslandData>))]
[JsonSerializable(typeof(List<StageMapDataItem>))]
[JsonSerializable(typeof(List<StagePicture>))]
[JsonSerializable(typeof(List<TreasureItem>))]
[JsonSerializable(typeof(List<UserLevel>))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(List<KnapsackItem>))]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(PlayerHeroData))]
[JsonSerializable(typeof(PlayerShopData))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class RecordJsonTypes : JsonSerializerContext;
