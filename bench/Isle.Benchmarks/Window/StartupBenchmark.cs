using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Isle.Benchmarks.Window;

/// <summary>
/// The game started as a player starts it, with its window: from the process's start to its
/// exit after one frame, a frame that has run a game step and answers the pointer. The exit itself
/// (saving, closing the window) is in the figure too, so it is an upper bound.
/// </summary>
internal static class StartupBenchmark
{
    private const int Runs = 7;

    public static void Run()
    {
        if (FindGame() is not { } found)
        {
            Console.WriteLine("startup to the first interactive frame: left out (publish the game first: dotnet publish -c Release src/Isle.Desktop)");
            return;
        }
        var cold = Once(found.Path);
        var runs = Enumerable.Range(0, Runs).Select(_ => Once(found.Path)).ToList();
        Console.WriteLine($"startup to the first interactive frame in the window, {found.Kind} (process start to exit after frame 1): " +
            $"{Spread.Of(runs).Ms} over {Runs} runs (min / median / max), {cold * 1e3:F0} ms the first time");
    }

    private static double Once(string game)
    {
        var data = Path.Combine(Path.GetTempPath(), $"isle-bench-startup-{Guid.NewGuid():N}");
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--frames", "1", "--data-dir", data }) start.ArgumentList.Add(arg);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var seconds = watch.Elapsed.TotalSeconds;
        Directory.Delete(data, recursive: true);
        if (process.ExitCode != 0) throw new InvalidOperationException($"benchmark: the game exited with {process.ExitCode}: {errors.Result}");
        return seconds;
    }

    /// <summary>
    /// The game a player runs: the published one (precompiled) when it has been published in this
    /// configuration, else the one built beside this benchmark; with the words that say which.
    /// </summary>
    private static (string Path, string Kind)? FindGame()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "IsleSiege.slnx"))) folder = folder.Parent;
        if (folder == null) return null;
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Release";
        var built = Path.Combine(folder.FullName, "src", "Isle.Desktop", "bin", configuration, "net10.0");
        var name = OperatingSystem.IsWindows() ? "IsleSiege.exe" : "IsleSiege";
        var published = Path.Combine(built, RuntimeInformation.RuntimeIdentifier, "publish", name);
        if (File.Exists(published)) return (published, "the published game");
        var game = Path.Combine(built, name);
        return File.Exists(game) ? (game, "the built game, not published") : null;
    }
}
