using Isle.Testing;

namespace Isle.Engine.Tests;

/// <summary>Starts a fresh engine with its own data folder for every test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "isle-engine-tests", Guid.NewGuid().ToString("N"));
        Runtime.Start(new EngineSettings { DataPath = DataPath, LogToConsole = false, Seed = 1 });
    }

    protected string DataPath { get; }

    /// <summary>Runs whole frames of 1/60 s.</summary>
    protected static void Frames(int count = 1) => Play.Frames(count);

    public virtual void Dispose()
    {
        Runtime.Scene.Clear();
        Runtime.Log.Dispose();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
            // A log file still held open elsewhere; the temp folder is cleaned by the system.
        }
        GC.SuppressFinalize(this);
    }
}
