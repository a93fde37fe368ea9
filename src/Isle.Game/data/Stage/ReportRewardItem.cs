namespace Isle.Game.Data;

/// <summary>One reward: a game item and how many.</summary>
public sealed class ReportRewardItem
{
    /// <summary>The item; null when the catalogue lacks the id a box named.</summary>
    public GameItem? gameItem { get; init; }

    public int num { get; init; }
}
