using Isle.Engine.Rendering;
using Isle.Engine.Rendering.Raylib;
using Isle.Testing;

namespace Isle.Benchmarks.Window;

/// <summary>
/// The window process's working set while the bot plays: at the start, after 3 stages and after
/// 30, each split into the process's own pages (heaps, GPU copies, compiled code) and the pages of
/// the files it maps (the runtime's, the GL driver's and the game's code). Every fourth game step
/// is drawn, which shows every stage's scene many times over while keeping the run short.
/// </summary>
internal static class WindowMemory
{
    private const int StepsPerFrame = 4;

    public static void Run()
    {
        using var session = new GameSession();
        using var window = new RaylibBackend("Isle Siege benchmark", 540, 960, AntiAliasing.Off, targetFps: 0);
        var atStart = Settled();
        PlayStages(window, 3);
        var at3 = Settled();
        PlayStages(window, 27);
        var at30 = Settled();
        Console.WriteLine($"window memory (working set: own, files): at the start {atStart}; after 3 stages {at3}; after 30 {at30} " +
            $"(growth from 3 to 30: {at30.WorkingSetMb - at3.WorkingSetMb:+0.0;-0.0} MB: {at30.OwnMb - at3.OwnMb:+0.0;-0.0} MB, {at30.FilesMb - at3.FilesMb:+0.0;-0.0} MB)");
    }

    private static void PlayStages(RaylibBackend window, int stages)
    {
        var bot = GameSession.StartBot(stages);
        for (var step = 0; !bot.IsFinished; step++)
        {
            if (step > 36_000 / Play.FrameTime) throw new InvalidOperationException($"benchmark: {stages} stages still unplayed");
            Play.Frame();
            if (step % StepsPerFrame == 0) window.Render();
        }
    }

    private static Footprint Settled()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return Footprint.OfThisProcess();
    }

    /// <summary>Resident pages: the process's own (anonymous and shared memory) and those of mapped files.</summary>
    private readonly record struct Footprint(double OwnMb, double FilesMb)
    {
        public double WorkingSetMb => OwnMb + FilesMb;

        /// <summary>From /proc/self/status (the address space's size, which the runtime reports as private memory on Linux, says little).</summary>
        public static Footprint OfThisProcess()
        {
            var kb = File.ReadLines("/proc/self/status")
                .Select(line => line.Split(':', 2))
                .Where(pair => pair.Length == 2 && pair[0].StartsWith("Rss", StringComparison.Ordinal))
                .ToDictionary(pair => pair[0], pair => double.Parse(pair[1].Replace("kB", "").Trim()));
            return new Footprint((kb["RssAnon"] + kb["RssShmem"]) / 1024, kb["RssFile"] / 1024);
        }

        public override string ToString() => $"{WorkingSetMb:F0} MB: {OwnMb:F0} MB, {FilesMb:F0} MB";
    }
}
