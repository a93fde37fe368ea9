using Isle.Benchmarks;

// Speed figures of the engine's hot paths, printed one per line. Run in Release:
//   dotnet run -c Release --project bench/Isle.Benchmarks
NavigationBenchmarks.Run();
BattleBenchmarks.Run();
