using Isle.Benchmarks;
using Isle.Benchmarks.Window;

// Speed and memory figures of the engine and the game, printed one per line. Run in Release:
//   dotnet run -c Release --project bench/Isle.Benchmarks
// The window figures need a display (or xvfb-run); without one they are left out.
GameBenchmarks.Run();
NavigationBenchmarks.Run();
BattleBenchmarks.Run();
AudioBenchmarks.Run();
if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }) WindowBenchmarks.Run();
else Console.WriteLine("window frame: left out (no display; run under xvfb-run)");
