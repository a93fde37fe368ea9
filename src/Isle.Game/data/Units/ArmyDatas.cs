/*
 * Keeps the soldier records Init loads, so balance grants can resolve army ids and startup can
 * detect an empty table.
 */
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The army table ("Json/Armydata").</summary>
public sealed class ArmyDatas : SingletonBase<ArmyDatas>
{
    public const string TablePath = "Json/Armydata";

    private IReadOnlyList<ArmyData> _soldiers = [];

    protected override void Init() => _soldiers = JsonTables.LoadTable<ArmyData>(TablePath);

    public IReadOnlyList<ArmyData> GetAllSoldier() => _soldiers;

    /// <summary>
    /// The first match wins if IDs repeat; an unknown ID gives null, which GetInitSolder stores in
    /// armyData.
    /// </summary>
    public ArmyData? GetSoldier(int soldierID)
    {
        foreach (var soldier in _soldiers)
            if (soldier.ID == soldierID) return soldier;
        return null;
    }
}
