namespace Isle.Game.Data;

/// <summary>A group of soldiers of one kind.</summary>
public sealed class IslandArmyData
{
    /// <summary>The soldier kind; null when the army table does not know the id the group named.</summary>
    public ArmyData? armyData { get; init; }

    public int num { get; init; }
}
