using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Isle.Engine;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Island.Stage;

/// <summary>
/// The real game started for a new player on the campaign's content (or on a copy of it with some
/// tables changed), its wall clock following the frames. Records the stage's events in order.
/// </summary>
public abstract class StageTestBase : GameTestBase
{
    protected const float FrameTime = Play.FrameTime;

    private static readonly string[] PlainEvents =
    [
        EventKey.StageUILoaded, EventKey.StageLoadFinished, EventKey.HelicopterShowFinish, EventKey.ParachuteOpened,
        EventKey.IslandMoveToTarget, EventKey.TouchSelectIsland, EventKey.TouchUnSelectIsland, EventKey.TouchUpFinished,
        EventKey.IslandCompose, EventKey.CameraArriveLowest,
    ];

    /// <param name="changeContent">Changes the copy of the campaign's tables the game reads; null reads the campaign itself.</param>
    /// <param name="passedStages">Stages the player has passed before the game starts (none: a new player).</param>
    protected StageTestBase(Action<Dictionary<string, JsonNode>>? changeContent = null, params int[] passedStages)
    {
        var contentRoot = changeContent == null ? null : CopyContent(changeContent);
        HeadlessStart.World(Settings with { ContentRoot = contentRoot, Seed = 11 }, new DateTime(2024, 5, 1, 9, 0, 0));
        foreach (var stage in passedStages) PlayerDataCtl.Instance.PassStage(stage);
        _recorder.Watch(PlainEvents)
            .Watch<float>(EventKey.BalanceStop)
            .Watch<IslandData>(EventKey.AddANewBlockSuccess, EventKey.RemoveANewBlockSuccess);
        GameBootstrap.Start();
        // A returning player starts their next stage from the main screen, as its start button does.
        if (passedStages.Length > 0) GameCtl.Instance.StartStage();
    }

    private readonly EventRecorder _recorder = new();

    /// <summary>Event names in the order they were raised.</summary>
    protected List<string> Events => _recorder.Names;

    /// <summary>The game time (seconds) at which each event was first raised.</summary>
    protected Dictionary<string, double> FirstRaised => _recorder.FirstRaised;

    protected static GameCtl Stage => GameCtl.Instance;

    /// <summary>Forgets the events recorded so far.</summary>
    protected void ForgetEvents() => _recorder.Forget();

    protected static double Now => Runtime.Time.Time;

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    protected static void RunUntil(Func<bool> done, string what, float maxSeconds = 20) => Play.Until(done, what, maxSeconds);

    /// <summary>Runs <paramref name="seconds"/> of game time: exactly 60 frames a second.</summary>
    protected static void RunFor(float seconds) => Play.For(seconds);

    /// <summary>Plays the opening until the blocks rest and the puzzle is open.</summary>
    protected void PlayOpening() => RunUntil(() => FirstRaised.ContainsKey(EventKey.IslandMoveToTarget), "the blocks to reach their resting places");

    protected static IslandData Block(int id) => Stage.islandBlocks.Single(b => b.id == id);

    /// <summary>Picks <paramref name="block"/>, drags it to offset (ir, jr) and lets go; runs until the return or the drop has ended.</summary>
    protected static void Place(IslandData block, int ir, int jr)
    {
        Pick(block);
        DragTo(ir, jr);
        Release();
    }

    /// <summary>Presses on <paramref name="block"/> and lets the lift begin.</summary>
    protected static void Pick(IslandData block)
    {
        Stage.TouchDown(block.controller);
        Stage.MoveTouchIsland(Vector3.Zero);
        Play.Frame();
    }

    /// <summary>Drags the held block so that it lies over offset (ir, jr) of the frame.</summary>
    protected static void DragTo(int ir, int jr)
    {
        var block = Stage.touchIsland!.controller.Transform.Position;
        var wanted = Stage.playerIsland!.controller.Transform.Position + PlacementGrid.OffsetPosition(ir, jr);
        Stage.MoveTouchIsland((block - wanted) with { Y = 0 });
        Assert.Equal((ir, jr), (Stage.ir, Stage.jr));
    }

    /// <summary>Lets go of the held block and runs until its return or drop has ended.</summary>
    protected static void Release()
    {
        Stage.TouchUp(Stage.touchIsland!.controller);
        RunUntil(() => Stage.currentGameStep != GameStep.IslandDown, "the released block to come to rest");
    }

    /// <summary>The cells of the outline still waiting to be covered (those under the player's island count as covered), in row order.</summary>
    protected static List<(int, int)> WaitingCells()
    {
        var target = Stage.targetIsland!.sourceData;
        var player = Stage.playerIsland!.sourceData;
        var cells = new List<(int, int)>();
        for (var r = 0; r < target.GetLength(0); r++)
            for (var c = 0; c < target.GetLength(1); c++)
                if (target[r, c] == 1 && player[r, c] == 0) cells.Add((r, c));
        return cells;
    }

    /// <summary>Copies the campaign's tables into the test's data folder with the changes made, and returns the copy's root.</summary>
    private string CopyContent(Action<Dictionary<string, JsonNode>> change)
    {
        var source = Runtime.DefaultContentRoot;
        var root = Path.Combine(DataPath, "content");
        var tables = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(source, "Json"), "*.json", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(source, file)[..^".json".Length].Replace('\\', '/');
            tables[name] = JsonNode.Parse(File.ReadAllText(file))!;
        }
        change(tables);
        foreach (var (name, table) in tables)
        {
            var file = Path.Combine(root, name + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, table.ToJsonString(), new UTF8Encoding(false));
        }
        return root;
    }
}
