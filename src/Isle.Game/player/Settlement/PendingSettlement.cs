namespace Isle.Game.Player;

/// <summary>
/// A won stage's reward items on their way into the knapsack, kept in the profile until the
/// knapsack has them. The knapsack marks the entries it pays with <see cref="number"/>, so the
/// payment happens once whatever moment the game is stopped at.
/// </summary>
public sealed class PendingSettlement
{
    /// <summary>The settlement's number, from 1 up; each win gets the next one.</summary>
    public long number;

    public int stageID;

    public List<SettlementItem> items = new();

    /// <summary>What makes the settlement unusable when read from a profile whose last number is <paramref name="lastSettlement"/>.</summary>
    internal string? FindUnusableValue(long lastSettlement) =>
        number < 1 || number > lastSettlement ? $"the pending settlement has number {number}, outside 1 to {lastSettlement}"
        : items == null ? "the pending settlement has no item list"
        : items.Any(item => item == null) ? "the pending settlement has a missing item"
        : items.Find(item => item.num < 0) is { } negative ? $"the pending settlement pays a negative count of item {negative.id}"
        : null;
}

/// <summary>One item of a settlement: a game item and how many.</summary>
public sealed class SettlementItem
{
    public int id;

    public long num;
}
