using Isle.Engine.Platform;

namespace Isle.Engine.Tests.Platform;

/// <summary>A log whose file or console cannot be written (a full disk, as /dev/full is on Linux) drops lines and says so once, never throws.</summary>
public sealed class GameLogFailureTests
{
    private const string FullDevice = "/dev/full";

    public static TheoryData<bool> FailingOutputs => new() { true, false };

    [Theory]
    [MemberData(nameof(FailingOutputs))]
    public void Lines_that_cannot_be_written_are_dropped_and_reported_once(bool fileFails)
    {
        var problems = new StringWriter();
        using var full = new StreamWriter(new FileStream(FullDevice, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true };
        using var log = new GameLog { EchoToConsole = !fileFails, ConsoleOutput = full, ProblemOutput = problems };
        if (fileFails) log.OpenFile(FullDevice);

        log.Info("first line");
        log.Error("second line");
        log.Warning("third line");

        Assert.Equal(["first line", "[error] second line", "[warn] third line"], log.RecentLines);
        Assert.Equal(1, log.ErrorCount);
        var report = Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("lines are dropped until it can", report);
    }
}
