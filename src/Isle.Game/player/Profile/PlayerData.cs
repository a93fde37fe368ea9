using System.Text.Json.Serialization;

namespace Isle.Game.Player;

/// <summary>
/// The campaign profile, saved as "PlayerData". Map entries are only ever set to true; an absent
/// key means false. Gold, diamonds and items are knapsack entries, heroes are in the roster.
/// Every file the game ever wrote holds the passed stages and the experience: a file without them
/// is damage, not a new player.
/// </summary>
public sealed class PlayerData : ISaveRecord
{
    /// <summary>Chapter id → true once its last stage is won.</summary>
    public Dictionary<int, bool> chapterData = new();

    /// <summary>Stage id → true once the stage is won.</summary>
    [JsonRequired]
    public Dictionary<int, bool> stageData = new();

    /// <summary>Guide id → true once that tutorial guide is finished.</summary>
    public Dictionary<int, bool> passGuides = new();

    /// <summary>All experience ever earned; the player level is derived from it.</summary>
    [JsonRequired]
    public long totalXP;

    /// <summary>Set once the player has followed the hero-upgrade tutorial shown after a lost stage.</summary>
    public bool isFirstHaveHeroLose;

    /// <summary>Chapter id → true once the chapter's award box is taken.</summary>
    public Dictionary<int, bool> getChapterBox = new();

    /// <summary>The number of the last stage settlement begun; older files lack it (none yet).</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long lastSettlement;

    /// <summary>A won stage's reward not yet known to be in the knapsack; null when there is none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public PendingSettlement? pendingSettlement;

    public string? FindUnusableValue() =>
        stageData == null ? "stageData is null"
        : totalXP < 0 ? $"totalXP is negative ({totalXP})"
        : lastSettlement < 0 ? $"lastSettlement is negative ({lastSettlement})"
        : pendingSettlement?.FindUnusableValue(lastSettlement);
}
