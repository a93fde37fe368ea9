namespace Isle.Game.Data;

/// <summary>The fighting values and model that armies and monsters share, as their tables give them.</summary>
public abstract class UnitStats : ISoldierOrMonsterData
{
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
}
