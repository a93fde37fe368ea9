namespace Isle.Game.Data;

/// <summary>One hero star ("Json/heroStar").</summary>
public sealed class HeroStarItem
{
    public int ID { get; init; }

    public int star { get; init; }

    /// <summary>Fragments needed to rise from this star to the next.</summary>
    public int item { get; init; }

    /// <summary>The quality of a hero at this star.</summary>
    public HeroQuality Quality { get; init; }

    /// <summary>Troop size a hero at this star brings.</summary>
    public int ArmyValue { get; init; }
}
