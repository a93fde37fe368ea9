using Tessaly;

namespace Isle.Game.Data;

/// <summary>
/// The player's experience levels ("Json/userlevel"). Total experience is walked through the rows
/// in order, each row taking its <see cref="UserLevel.xp"/> off; the row where the rest runs short
/// is the level the player is in.
/// </summary>
public sealed class UserLevelTools : SingletonBase<UserLevelTools>
{
    public const string TablePath = "Json/userlevel";

    public IReadOnlyList<UserLevel> userLevels { get; private set; } = [];

    protected override void Init() => userLevels = JsonTables.LoadTable<UserLevel>(TablePath);

    /// <summary>The player level: 1 plus the rows the experience fully pays for.</summary>
    public int GetCurrentLevel(long totalXP)
    {
        var level = 1;
        var rest = totalXP;
        foreach (var row in userLevels)
        {
            rest -= row.xp;
            if (rest < 0) break;
            level++;
        }
        return level;
    }

    /// <summary>The part (0…1) of the current level done; 0 past the last row.</summary>
    public float GetPlayerLevelUpProgress(long totalXP)
    {
        var (row, rest) = CurrentRow(totalXP);
        return row == null ? 0f : Math.Max(0f, (float)rest / row.xp);
    }

    /// <summary>The experience still missing to the next level; 0 past the last row.</summary>
    public long GetUpdateRequireXP(long totalXP)
    {
        var (row, rest) = CurrentRow(totalXP);
        return row == null ? 0 : row.xp - rest;
    }

    public bool IsPlayerUpdate(long baseXP, long addXP) => GetCurrentLevel(baseXP + addXP) > GetCurrentLevel(baseXP);

    /// <summary>The first row the experience left over cannot pay for, with that rest; no row past the last.</summary>
    private (UserLevel? Row, long Left) CurrentRow(long totalXP)
    {
        var rest = totalXP;
        foreach (var row in userLevels)
        {
            if (rest - row.xp < 0) return (row, rest);
            rest -= row.xp;
        }
        return (null, rest);
    }
}
