using Tessaly;

namespace Isle.Game.Data;

/// <summary>The monster table ("Json/monsterdata").</summary>
public sealed class MonsterDatas : SingletonBase<MonsterDatas>
{
    public const string TablePath = "Json/monsterdata";

    private IReadOnlyList<MonsterData> _monsters = [];

    protected override void Init() => _monsters = JsonTables.LoadTable<MonsterData>(TablePath);

    public IReadOnlyList<MonsterData> GetAllMonster() => _monsters;

    public MonsterData? GetMonster(int monsterID)
    {
        foreach (var monster in _monsters)
            if (monster.ID == monsterID) return monster;
        return null;
    }

    /// <summary>The army the monster turns into, or −1 for an unknown monster.</summary>
    public int GetChangeSoldierID(int monsterID) => GetMonster(monsterID)?.ChangeSoldierID ?? -1;

    /// <summary>The volume of the monster's model, or −1 when the monster or its game item is missing.</summary>
    public float GetMonsterVolume(int monsterID) =>
        GetMonster(monsterID) is { } monster && GameItemTools.Instance.GetGameItemByID(monster.PrefabName) is { } item ? item.volume : -1;

    /// <summary>Monster groups from "id,count" pieces, each with its monster record (null when unknown).</summary>
    internal List<IslandMonsterData> ToGroups(IEnumerable<int[]> pieces) =>
        pieces.Select(p => new IslandMonsterData { data = GetMonster(p[0]), num = p[1] }).ToList();
}
