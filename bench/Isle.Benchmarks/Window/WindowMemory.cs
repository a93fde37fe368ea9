using System.Diagnostics;
using Isle.Engine.Rendering;
using Isle.Engine.Rendering.Raylib;
using Isle.Testing;

namespace Isle.Benchmarks.Window;

/// <summary>
/// The window process's working set and private memory while the bot plays: after 3 stages and
/// after 30. Every fourth game step is drawn, which shows every stage's scene many times over
/// while keeping the run short.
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
        Console.WriteLine($"window memory (working set, private): at the start {atStart}; after 3 stages {at3}; after 30 {at30} " +
            $"(growth from 3 to 30: {at30.WorkingSetMb - at3.WorkingSetMb:+0.0;-0.0} MB, {at30.PrivateMb - at3.PrivateMb:+0.0;-0.0} MB)");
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
        using var process = Process.GetCurrentProcess();
        return new Footprint(process.WorkingSet64 / 1048576.0, process.PrivateMemorySize64 / 1048576.0);
    }

    private readonly record struct Footprint(double WorkingSetMb, double PrivateMb)
    {
        public override string ToString() => $"{WorkingSetMb:F0} MB, {PrivateMb:F0} MB";
    }
}
