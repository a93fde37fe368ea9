using Isle.Engine;
using Tessaly;

namespace Isle.Game.Tests.Data;

/// <summary>A fresh game whose content folder holds <see cref="Campaign"/> once <see cref="UseCampaign"/> has written it.</summary>
public abstract class TableTestBase : GameTestBase
{
    protected CampaignFixture Campaign { get; } = new();

    protected string ContentRoot => Path.Combine(DataPath, "content");

    /// <summary>Writes the campaign and restarts the game on it; the table services load it on first use.</summary>
    protected void UseCampaign(int? seed = null)
    {
        Campaign.Write(ContentRoot);
        GameReset.Reset(Settings with { ContentRoot = ContentRoot, Seed = seed });
    }

    protected static bool Logged(string line) => Runtime.Log.RecentLines.Any(l => l.Contains(line, StringComparison.Ordinal));
}
