namespace Isle.Game.Data;

/// <summary>One hero level ("Json/heroLevelCost").</summary>
public sealed class HeroLevelCostItem
{
    public int ID { get; init; }

    public int level { get; init; }

    /// <summary>The star a hero must have to hold this level.</summary>
    public int requireStar { get; init; }

    /// <summary>Gold to go from this level to the next.</summary>
    public int costGold { get; init; }
}
