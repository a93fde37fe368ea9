namespace Isle.Game.Data;

/// <summary>One hero ("Json/hero").</summary>
public sealed class HeroDataItem
{
    public int id { get; init; }

    public string HeroName { get; init; } = "";

    // Level-1 base values; they grow with the hero's level.
    public float HP { get; init; }

    public float AttackValue { get; init; }

    public float DefenseValue { get; init; }

    // Combat values, taken over unchanged by the battle unit.
    public float AttackSpeed { get; init; }

    public float AttackDistance { get; init; }

    public float AttackRange { get; init; }

    public float AttackScope { get; init; }

    public float CriticalChance { get; init; }

    public float CriticalStrikeDamage { get; init; }

    public float MoveSpeed { get; init; }

    /// <summary>Growth factor per level.</summary>
    public float Grow { get; init; }

    public int skill1 { get; init; }

    public int skill2 { get; init; }

    /// <summary>Game item that is this hero's fragment; its knapsack count is the fragment count.</summary>
    public int itemId { get; init; }

    /// <summary>Game item of the portrait.</summary>
    public int icon { get; init; }

    /// <summary>Fragments needed to acquire the hero.</summary>
    public int Unlock { get; init; }

    /// <summary>Game item of the model shown on the hero screen.</summary>
    public int showPrefabId { get; init; }

    /// <summary>Game item of the battle model.</summary>
    public int PrefabName { get; init; }

    public NotuerType notuer { get; init; }

    /// <summary>The star of a newly acquired hero.</summary>
    public int InitialStar { get; init; }

    /// <summary>The highest star; that star's level cap is the hero's absolute level cap.</summary>
    public int MaxStar { get; init; }

    /// <summary>The army of the troop that goes with the hero.</summary>
    public int army { get; init; }
}
