using System.Diagnostics;

namespace Isle.Benchmarks;

internal static class Measure
{
    /// <summary>Average seconds per call of <paramref name="action"/>, after <paramref name="warmUp"/> untimed calls.</summary>
    public static double SecondsPerCall(Action action, int warmUp, int timed)
    {
        for (var i = 0; i < warmUp; i++) action();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < timed; i++) action();
        return watch.Elapsed.TotalSeconds / timed;
    }
}
