namespace Isle.Game.Data;

/// <summary>The soldiers a stage's balance meter grants when it stops in one area ("Json/BalancingPoint").</summary>
public sealed class BalanceData
{
    public int ID { get; init; }

    /// <summary>"1" red, "2" yellow, "3" green (the numbers of <see cref="PointerType"/>).</summary>
    public string Area { get; init; } = "";

    /// <summary>The stage's balancing-point id this record belongs to.</summary>
    public int BlockId { get; init; }

    /// <summary>Soldier groups, each "army id:count".</summary>
    public IReadOnlyList<string> PlotList { get; init; } = [];
}
