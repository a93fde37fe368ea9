using Isle.Engine;
using Isle.Game;
using Tessaly;

namespace Isle.Testing;

/// <summary>
/// A fresh game in a temporary data folder of its own, deleted again on dispose. The world starts
/// at once with no clock of its own; <see cref="Start"/> and <see cref="StartHeadless"/> start it
/// again on other settings (a content copy, a seed, a clock).
/// </summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        DataPath = Directory.CreateTempSubdirectory("isle-test-").FullName;
        Start(Settings);
    }

    public string DataPath { get; }

    /// <summary>The world's settings: its data folder, the log kept off the console.</summary>
    public EngineSettings Settings => new() { DataPath = DataPath, LogToConsole = false };

    /// <summary>Starts a fresh game world on <paramref name="settings"/>: no singleton, no scene object survives.</summary>
    public static void Start(EngineSettings settings) => GameReset.Reset(settings);

    /// <summary>Starts a fresh world as a headless run does: the wall clock follows the frames from <paramref name="clockStart"/>.</summary>
    public void StartHeadless(DateTime clockStart, int? seed = null, string? contentRoot = null) =>
        HeadlessStart.World(Settings with { Seed = seed, ContentRoot = contentRoot }, clockStart);

    public void Dispose()
    {
        Runtime.Log.Dispose();
        Directory.Delete(DataPath, recursive: true);
    }
}
