/*
 * Starts a built copy of the game with dotnet and hands back its exit code and printed text. The
 * two Run overloads only fill in an empty environment or the test's own base directory; RunFrom
 * does the starting, waiting and collecting.
 */
using System.Diagnostics;

namespace Isle.Game.Tests;

/// <summary>Runs the built game as a child process and collects what it printed.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static (int ExitCode, string Output) Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunFrom(AppContext.BaseDirectory, environment, args);

    /// <summary>Runs the game built into <paramref name="folder"/> (a copy with its content changed, for instance).</summary>
    public static (int ExitCode, string Output) RunFrom(string folder, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(folder, "IsleSiege.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            // A null value takes away a variable that the child would otherwise inherit from the
            // test process.
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs: a child that fills an unread pipe blocks
        // on its write and would not exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // A timeout is reported as exit code -1 with a message; whatever the child had printed
            // is dropped.
            process.Kill(entireProcessTree: true);
            return (-1, $"the game did not finish within {Limit.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
