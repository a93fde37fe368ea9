namespace Isle.Game.Data;

/// <summary>One kind of the player's soldiers ("Json/Armydata"); heroes' soldier bodies use these stats too.</summary>
public sealed class ArmyData : UnitStats
{
    public int ID { get; init; }

    public string SoldierName { get; init; } = "";

    /// <summary>Category number; read, not used by the battle.</summary>
    public int SoldierType { get; init; }

    public string SoldierTypeName { get; init; } = "";

    /// <summary>Read, not used by the battle.</summary>
    public int Unlock { get; init; }

    /// <summary>Read, not used by the battle.</summary>
    public int SoldierQuality { get; init; }

    /// <summary>Energy cost of recruiting one.</summary>
    public float RecruitPay { get; init; }

    /// <summary>Cool-down of the recruit button, in seconds.</summary>
    public float RecruitTime { get; init; }

    /// <summary>Game item of the unit's icon.</summary>
    public int iconID { get; init; }
}
