namespace Isle.Game.Data;

/// <summary>One kind of the player's soldiers ("Json/Armydata"); heroes' soldier bodies use these stats too.</summary>
public sealed class ArmyData : ISoldierOrMonsterData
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

    public float HP { get; init; }

    public float AttackValue { get; init; }

    public float DefenseValue { get; init; }

    /// <summary>Seconds between attacks.</summary>
    public float AttackSpeed { get; init; }

    /// <summary>Closer to its target than this (world units), a unit attacks; farther, it pursues.</summary>
    public float AttackDistance { get; init; }

    public float AttackScope { get; init; }

    public float CriticalChance { get; init; }

    public float CriticalStrikeDamage { get; init; }

    /// <summary>The path agent's top speed.</summary>
    public float MoveSpeed { get; init; }

    /// <summary>Game item of the unit's model (its resource path and volume).</summary>
    public int PrefabName { get; init; }

    /// <summary>Game item of the unit's icon.</summary>
    public int iconID { get; init; }
}
