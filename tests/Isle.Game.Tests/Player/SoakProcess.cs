using System.Diagnostics;

namespace Isle.Game.Tests.Player;

/// <summary>The game's save soak (<c>--save-soak</c>) running as a child process, to be killed mid-save.</summary>
internal sealed class SoakProcess : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly SemaphoreSlim _lineArrived = new(0);

    private SoakProcess(string dataDir, int rounds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "IsleSiege.dll"));
        foreach (var arg in new[] { "--save-soak", rounds.ToString(), "--data-dir", dataDir }) start.ArgumentList.Add(arg);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_lines) _lines.Add(e.Data);
            _lineArrived.Release();
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (_lines) _lines.Add(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Everything the soak printed so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public static SoakProcess Start(string dataDir, int rounds) => new(dataDir, rounds);

    /// <summary>Waits until the soak has printed its first line, i.e. it is saving round after round.</summary>
    public void WaitUntilSaving()
    {
        if (!_lineArrived.Wait(StartLimit)) throw new TimeoutException($"the save soak printed nothing within {StartLimit.TotalSeconds} s");
    }

    /// <summary>Kills the process at once (no clean-up runs) and waits for it and its output to end.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    /// <summary>Waits for a normal end and returns the exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(StartLimit)) throw new TimeoutException("the save soak did not finish");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
        _lineArrived.Dispose();
    }
}
