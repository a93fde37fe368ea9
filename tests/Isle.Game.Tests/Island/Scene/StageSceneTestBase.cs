using System.Numerics;
using Isle.Game.Content.Island;
using Isle.Game.Content.Stage;
using Isle.Game.Island;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Island.Scene;

/// <summary>
/// A fresh game on the real content with the stage scene built, a wall clock that follows the
/// frames (so timer tasks come due as frames run) and a record of the events the scene raises.
/// </summary>
public abstract class StageSceneTestBase : GameTestBase
{
    protected const float Dt = Play.FrameTime;

    private static readonly string[] Watched =
    [
        EventKey.TouchUpFinished, EventKey.HelicopterShowFinish, EventKey.CameraArriveLowest,
        EventKey.ParachuteOpened, EventKey.IslandCompose, EventKey.IslandComposeFinish,
    ];

    protected StageSceneTestBase()
    {
        HeadlessStart.World(Settings, new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        IslandContent.Register();
        Scene = StageScene.Build();
        _recorder.Watch(Watched);
    }

    protected StageSceneCtl Scene { get; }

    private readonly EventRecorder _recorder = new();

    /// <summary>The watched events in the order they were raised.</summary>
    protected List<string> Raised => _recorder.Names;

    protected static void Frames(int count) => Play.Frames(count);

    /// <summary>Runs <paramref name="seconds"/> of game time: 60 frames a second, a part of a frame rounded up.</summary>
    protected static void Seconds(float seconds) => Play.For(seconds);

    /// <summary>Runs at least one frame, then until <paramref name="done"/> holds; returns the frames run, failing after <paramref name="limit"/>.</summary>
    protected static int FramesUntil(Func<bool> done, int limit = 600)
    {
        StepFrame();
        return 1 + Play.Until(done, "the scene", (limit - 1) * Dt);
    }

    protected int FramesUntilRaised(string eventName, int limit = 600) => FramesUntil(() => Raised.Contains(eventName), limit);

    /// <summary>Builds an island on the real tiles under <paramref name="container"/> and lets its tiles arrive.</summary>
    protected static IslandData Island(int[,] grid, IslandType type, Isle.Engine.Scene.Transform container, int id = -1)
    {
        var island = IslandCreater.Instance.CreateIsland(grid, container, Vector3.Zero, type, id);
        Frames(3);
        return island;
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    protected static int[,] Grid(params string[] rows)
    {
        var grid = new int[rows.Length, rows[0].Length];
        for (var i = 0; i < rows.Length; i++)
            for (var j = 0; j < rows[i].Length; j++)
                grid[i, j] = rows[i][j] == '#' ? 1 : 0;
        return grid;
    }
}
