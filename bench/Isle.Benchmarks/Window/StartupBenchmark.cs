using System.Diagnostics;

namespace Isle.Benchmarks.Window;

/// <summary>
/// The built game started as a player starts it, with its window: from the process's start to its
/// exit after one frame, a frame that has run a game step and answers the pointer. The exit itself
/// (saving, closing the window) is in the figure too, so it is an upper bound.
/// </summary>
internal static class StartupBenchmark
{
    private const int Runs = 7;

    public static void Run()
    {
        var game = FindGame();
        if (game == null)
        {
            Console.WriteLine("startup to the first interactive frame: left out (build the game first: dotnet build -c Release src/Isle.Desktop)");
            return;
        }
        var cold = Once(game);
        var runs = Enumerable.Range(0, Runs).Select(_ => Once(game)).ToList();
        Console.WriteLine($"startup to the first interactive frame in the window (process start to exit after frame 1): " +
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

    /// <summary>The game as built beside this benchmark (same configuration), in the repository's source tree.</summary>
    private static string? FindGame()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "IsleSiege.slnx"))) folder = folder.Parent;
        if (folder == null) return null;
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Release";
        var game = Path.Combine(folder.FullName, "src", "Isle.Desktop", "bin", configuration, "net10.0", OperatingSystem.IsWindows() ? "IsleSiege.exe" : "IsleSiege");
        return File.Exists(game) ? game : null;
    }
}
