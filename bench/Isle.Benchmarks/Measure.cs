using System.Diagnostics;

namespace Isle.Benchmarks;

/// <summary>The least, middle and greatest of repeated measurements, in seconds.</summary>
internal readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IReadOnlyCollection<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return new Spread(sorted[0], sorted[sorted.Length / 2], sorted[^1]);
    }

    /// <summary>"min / median / max" in milliseconds.</summary>
    public string Ms => $"{Min * 1e3:F3} / {Median * 1e3:F3} / {Max * 1e3:F3} ms";

    /// <summary>"min / median / max" in microseconds.</summary>
    public string Us => $"{Min * 1e6:F1} / {Median * 1e6:F1} / {Max * 1e6:F1} us";

    /// <summary>How many times this one's median is the other's.</summary>
    public double Times(Spread other) => Median / other.Median;
}

internal static class Measure
{
    /// <summary>Each of <paramref name="timed"/> calls of <paramref name="action"/> timed on its own, after <paramref name="warmUp"/> untimed calls.</summary>
    public static Spread PerCall(Action action, int warmUp, int timed)
    {
        for (var i = 0; i < warmUp; i++) action();
        var samples = new double[timed];
        for (var i = 0; i < timed; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        return Spread.Of(samples);
    }

    /// <summary>
    /// Average seconds per call of <paramref name="action"/> over <paramref name="repeats"/> runs of
    /// <paramref name="timed"/> calls each, after <paramref name="warmUp"/> untimed calls: for calls
    /// too short to time one by one.
    /// </summary>
    public static Spread PerCallInRuns(Action action, int warmUp, int timed, int repeats = 7)
    {
        for (var i = 0; i < warmUp; i++) action();
        var samples = new double[repeats];
        for (var r = 0; r < repeats; r++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < timed; i++) action();
            samples[r] = Stopwatch.GetElapsedTime(start).TotalSeconds / timed;
        }
        return Spread.Of(samples);
    }
}
