namespace Isle.Game.Island;

/// <summary>How a stage ended; the argument of "StageOver".</summary>
public enum ReportType
{
    GetBlock = 0,
    Win = 1,
    Lose = 2,
}
