using Isle.Engine;
using Isle.Testing;

namespace Isle.Game.Tests;

/// <summary>
/// Gives each test a fresh game: a new engine world with its own data folder, and no singletons.
/// Frames are stepped by the harness (<see cref="Play"/>), 60 to a second of game time.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    private readonly TestWorld _world = new();

    protected string DataPath => _world.DataPath;

    protected EngineSettings Settings => _world.Settings;

    protected static void StepFrame() => Play.Frame();

    public void Dispose() => _world.Dispose();
}
