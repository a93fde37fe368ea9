namespace Isle.Game.Data;

/// <summary>A reward bundle, built for each request: a stage's win or the report's bonus.</summary>
public sealed class ReportReward
{
    public int stageID { get; init; }

    public int xp { get; init; }

    public int coin { get; init; }

    public int patch { get; init; }

    public List<ReportRewardItem> rewardItems { get; init; } = [];
}
