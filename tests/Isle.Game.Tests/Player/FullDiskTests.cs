using Isle.Engine;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Tests.Player;

/// <summary>
/// The disk fills while the game runs: saves and log lines go to /dev/full (every write fails with
/// "no space left"). The game must keep running and keep trying, so progress made meanwhile is saved
/// as soon as there is room again.
/// </summary>
public sealed class FullDiskTests : PlayerTestBase
{
    private const string FullDevice = "/dev/full";

    [Fact]
    public void A_full_disk_drops_log_lines_and_the_saves_resume_when_there_is_room()
    {
        var problems = new StringWriter();
        Runtime.Log.ProblemOutput = problems;
        PlayerDataCtl.Instance.ChangePlayerXP(3);
        var roomy = IOTools.Instance.OpenTemporaryFile;

        Runtime.Log.OpenFile(FullDevice);
        IOTools.Instance.OpenTemporaryFile = _ => new FileStream(FullDevice, FileMode.Open, FileAccess.Write);
        PlayerDataCtl.Instance.ChangePlayerXP(5);
        KnapsackCtl.Instance.ChangeGold(40);
        Assert.Contains("\"totalXP\":3", Saves.Read("PlayerData.json"));

        IOTools.Instance.OpenTemporaryFile = roomy;
        PlayerDataCtl.Instance.ChangePlayerXP(7);
        KnapsackCtl.Instance.ChangeGold(2);

        Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Restart();
        Assert.Equal(15, PlayerDataCtl.Instance.GetPlayerXP());
        Assert.Equal(42, KnapsackCtl.Instance.GetGold());
    }
}
