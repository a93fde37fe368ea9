namespace Isle.Game.Data;

/// <summary>A reward bundle, built for each request: a stage's win or the report's bonus.</summary>
public sealed class ReportReward
{
    public int stageID { get; init; }

    /// <summary>Experience still to credit; the report uses it up as it credits it.</summary>
    public int xp { get; set; }

    public int coin { get; init; }

    public int patch { get; init; }

    public List<ReportRewardItem> rewardItems { get; init; } = [];
}
