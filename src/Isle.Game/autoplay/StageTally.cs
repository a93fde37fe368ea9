using System.Globalization;
using Isle.Game.Island;

namespace Isle.Game.Autoplay;

/// <summary>What the bot did in one stage, and how the stage ended.</summary>
public sealed class StageTally(int stageID, double startTime)
{
    public int StageID { get; } = stageID;

    public double StartTime { get; } = startTime;

    /// <summary>Blocks dropped onto the outline.</summary>
    public int Drops { get; set; }

    public int Recruits { get; set; }

    public int Skills { get; set; }

    /// <summary>The win's video bonus was watched and paid.</summary>
    public bool VideoBonus { get; set; }

    public ReportType? Outcome { get; set; }

    public double EndTime { get; set; }

    /// <summary>When the boss island arrived; null while it has not (or when a block fight lost the stage).</summary>
    public double? BossFightStartTime { get; set; }

    public bool Won => Outcome == ReportType.Win;

    /// <summary>
    /// "stage &lt;id&gt;: win|lose in &lt;s&gt;s game time (boss fight &lt;b&gt;s), &lt;d&gt; drops, &lt;r&gt; recruits, &lt;k&gt; skills";
    /// without the boss fight's part when the stage ended before the boss island arrived, and with
    /// ", video bonus" at the end when the report's video bonus was paid.
    /// </summary>
    public string Line()
    {
        var bossFight = BossFightStartTime is { } start ? string.Create(CultureInfo.InvariantCulture, $" (boss fight {EndTime - start:0.0}s)") : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"stage {StageID}: {(Won ? "win" : "lose")} in {EndTime - StartTime:0.0}s game time{bossFight}, {Drops} drops, {Recruits} recruits, {Skills} skills{(VideoBonus ? ", video bonus" : "")}");
    }
}
