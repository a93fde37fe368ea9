using System.Numerics;
using Isle.Engine;
using Isle.Engine.Timing;
using Isle.Game.Content.Island;
using Isle.Game.Content.Stage;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island.Scene;

/// <summary>
/// A fresh game on the real content with the stage scene built, a wall clock that follows the
/// frames (so timer tasks come due as frames run) and a record of the events the scene raises.
/// </summary>
public abstract class StageSceneTestBase : GameTestBase
{
    protected const float Dt = 1f / 60f;

    private static readonly string[] Watched =
    [
        EventKey.TouchUpFinished, EventKey.HelicopterShowFinish, EventKey.CameraArriveLowest,
        EventKey.ParachuteOpened, EventKey.IslandCompose, EventKey.IslandComposeFinish,
    ];

    protected StageSceneTestBase()
    {
        GameReset.Reset(Settings with { Clock = new FrameDrivenClock(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc)) });
        IslandContent.Register();
        Scene = StageScene.Build();
        foreach (var name in Watched) EventCenter.Instance.AddListener(name, () => Raised.Add(name));
    }

    protected StageSceneCtl Scene { get; }

    /// <summary>The watched events in the order they were raised.</summary>
    protected List<string> Raised { get; } = new();

    protected static void Frames(int count)
    {
        for (var k = 0; k < count; k++) StepFrame();
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    protected static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt));

    /// <summary>Runs frames until <paramref name="done"/> holds, failing after <paramref name="limit"/> frames.</summary>
    protected static int FramesUntil(Func<bool> done, int limit = 600)
    {
        for (var k = 1; k <= limit; k++)
        {
            StepFrame();
            if (done()) return k;
        }
        throw new Xunit.Sdk.XunitException($"still waiting after {limit} frames");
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
