using Isle.Engine;
using Tessaly;

namespace Isle.Game.Tests;

/// <summary>Gives each test a fresh game: a new engine world with its own data folder, and no singletons.</summary>
public abstract class GameTestBase : IDisposable
{
    protected GameTestBase()
    {
        DataPath = Directory.CreateTempSubdirectory("isle-test-").FullName;
        GameReset.Reset(Settings);
    }

    protected string DataPath { get; }

    protected EngineSettings Settings => new() { DataPath = DataPath, LogToConsole = false };

    protected static void StepFrame() => Runtime.Loop.Step(1f / 60f);

    public void Dispose()
    {
        Runtime.Log.Dispose();
        Directory.Delete(DataPath, recursive: true);
    }
}
