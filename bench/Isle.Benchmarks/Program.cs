using Isle.Benchmarks;
using Isle.Benchmarks.Window;

// Speed and memory figures of the engine and the game, printed one per line. Run in Release:
//   dotnet run -c Release --project bench/Isle.Benchmarks [-- game|navigation|battle|audio|window|window-memory ...]
// With no names every group runs. The window figures need a display (or xvfb-run); without one they are left out.
var groups = new (string Name, Action Run)[]
{
    ("game", GameBenchmarks.Run),
    ("navigation", NavigationBenchmarks.Run),
    ("battle", BattleBenchmarks.Run),
    ("audio", AudioBenchmarks.Run),
    ("window", () => WithDisplay(WindowBenchmarks.Run)),
    // Its own process is best: the memory at its start is then a fresh window's.
    ("window-memory", () => WithDisplay(WindowMemory.Run)),
};
var unknown = args.Except(groups.Select(g => g.Name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown benchmark group(s): {string.Join(", ", unknown)}; the groups are {string.Join(", ", groups.Select(g => g.Name))}");
    return 1;
}
foreach (var (name, run) in groups)
    if (args.Length == 0 || args.Contains(name)) run();
return 0;

static void WithDisplay(Action run)
{
    if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }) run();
    else Console.WriteLine("window figures: left out (no display; run under xvfb-run)");
}
