using System.Text.Json.Serialization;

namespace Isle.Game.Data;

/// <summary>One stage of the campaign ("Json/levelplan"); stage ids grow along the campaign.</summary>
public sealed class LevelplanItem
{
    public int id { get; init; }

    /// <summary>The chapter's id.</summary>
    public int Chapter { get; init; }

    /// <summary>Kept as the table has it; nothing reads it.</summary>
    public int Unclick { get; init; }

    /// <summary>Id of the stage's map.</summary>
    public string MapDataId { get; init; } = "";

    /// <summary>Experience paid on winning.</summary>
    public int xp { get; init; }

    /// <summary>Gold paid on winning.</summary>
    public int coin { get; init; }

    /// <summary>Id of the stage's piece of the chapter picture.</summary>
    public int patch { get; init; }

    /// <summary>The balance-table id whose records give the stage's starting soldiers.</summary>
    public int BalancingPointID { get; init; }

    /// <summary>The boss island's guards as written: "id,count" pieces joined by ";" (empty pieces skipped).</summary>
    public string monsterID { get; init; } = "";

    /// <summary>The boss or bosses as written: "id,count" pieces joined by ";".</summary>
    public string BossID { get; init; } = "";

    /// <summary>Id of the record that dresses the boss island.</summary>
    public int StageID { get; init; }

    /// <summary>The treasure drawn as the stage's reward box.</summary>
    public int item { get; init; }

    /// <summary>Army ids joined by ",".</summary>
    public string creatarmyIDS { get; init; } = "";

    /// <summary>The groups of <see cref="BossID"/>; null when it is empty.</summary>
    [JsonIgnore]
    public IReadOnlyList<IslandMonsterData>? bossDatas { get; internal set; }

    /// <summary>The groups of <see cref="monsterID"/>; null when it is empty.</summary>
    [JsonIgnore]
    public IReadOnlyList<IslandMonsterData>? monsterIslandData { get; internal set; }

    /// <summary><see cref="creatarmyIDS"/> split at ","; null when <see cref="monsterID"/> is empty.</summary>
    [JsonIgnore]
    public IReadOnlyList<string>? creatarmyids { get; internal set; }
}
