using System.Diagnostics;
using System.Runtime;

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
    /// <summary>
    /// Calls <paramref name="action"/> until the runtime has compiled no method for
    /// <paramref name="quietCalls"/> calls in a row (at most <paramref name="maxCalls"/> calls): by
    /// then the code it runs has been recompiled into its optimised form, as it is in a long session.
    /// With <paramref name="pause"/>, each call is followed by that much idle time, as a frame is by
    /// drawing and the wait for the next: the runtime recompiles hot code only once it has compiled
    /// nothing new for a tenth of a second, which calls of a fraction of a millisecond back to back
    /// may never give it.
    /// </summary>
    public static void UntilCompiled(Action action, int quietCalls = 120, int maxCalls = 6000, TimeSpan pause = default)
    {
        var quiet = 0;
        var compiled = JitInfo.GetCompiledMethodCount();
        for (var call = 0; call < maxCalls && quiet < quietCalls; call++)
        {
            action();
            if (pause > TimeSpan.Zero) Thread.Sleep(pause);
            var now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
    }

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
