/*
 * Times three things in turn in one test world: path searches on two hand-made grids, frames of
 * 300 agents chasing each other, and rescans of 400 tiles. The searches need only their grids. The
 * other two each start a navigation system on the engine's loop and give it a source: a fixed
 * field for the agents, the scene's colliders for the tiles. The agents are destroyed before the
 * tiles are built, and the scene is cleared even when a measurement throws.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Engine.Physics;
using Isle.Engine.Scene;
using Isle.Testing;

namespace Isle.Benchmarks;

/// <summary>Path searches between random pairs, a frame of many agents, and a rescan of a stage-sized scene.</summary>
internal static class NavigationBenchmarks
{
    private const int GroundLayer = 10;
    private const int WallLayer = 11;

    public static void Run()
    {
        using var world = new TestWorld();
        TestWorld.Start(world.Settings with { Seed = 1 });
        try
        {
            RandomPairs();
            AgentsStep();
            Rescan();
        }
        finally
        {
            Runtime.Scene.Clear();
        }
    }

    /// <summary>Random pairs on an open 100 × 100 field and on one crossed by walls with gaps.</summary>
    private static void RandomPairs()
    {
        var open = new NavGrid(1f);
        open.Scan([new NavRect(0, 0, 100, 100)], []);
        Console.WriteLine(PathPairs.Time("open 100 x 100", open));
        var walled = new NavGrid(1f);
        var walls = new List<NavRect>();
        // Walls stand at x = 10, 30, 50, 70 and 90. Those at 10, 50 and 90 leave z 90 to 100 open,
        // the two between leave 0 to 10, so a path across must weave from end to end.
        for (var x = 10; x < 100; x += 20) walls.Add(new NavRect(x, x % 40 == 10 ? 0 : 10, x + 1, x % 40 == 10 ? 90 : 100));
        walled.Scan([new NavRect(0, 0, 100, 100)], walls);
        Console.WriteLine(PathPairs.Time("walled 100 x 100 (a maze of five walls)", walled));
    }

    /// <summary>300 agents in two sides on a walled field, each chasing one of the other side, as units in a fight do.</summary>
    private static void AgentsStep()
    {
        var navigation = NavigationSystem.Start(Runtime.Loop);
        var field = new FieldSource();
        navigation.AddSource(field);
        navigation.Rescan();
        var agents = new List<NavAgent>();
        for (var i = 0; i < 300; i++)
        {
            var side = i % 2;
            var unit = new GameObject("unit");
            // Ten agents share a row, five a side: x runs from 2 to 5.2 or from 36 to 39.2, and z
            // from 2 to 36.8, all inside the 40 × 40 field.
            unit.Transform.Position = new Vector3(2 + side * 34 + (i / 2 % 5) * 0.8f, 0, 2 + i / 10 * 1.2f);
            var agent = unit.AddComponent<NavAgent>();
            agent.MaxSpeed = 2.5f;
            agents.Add(agent);
        }
        void Frame()
        {
            // The offset is odd and the count even, so the target is on the other side: agent 0
            // chases 151, and 151 chases 2 (302 % 300). Targets move, so destinations are set anew
            // each frame.
            for (var i = 0; i < agents.Count; i++) agents[i].Destination = agents[(i + 151) % agents.Count].Transform.Position;
            Play.Frame();
        }
        var spread = Measure.PerCall(Frame, warmUp: 60, timed: 600);
        Console.WriteLine($"agents 300 step: {spread.Ms} per frame (min / median / max)");
        foreach (var agent in agents) GameObject.Destroy(agent.GameObject);
        Runtime.Scene.FlushDestroyed();
    }

    /// <summary>A full rescan of 400 island tiles, each a ground box, four walls and an obstacle.</summary>
    private static void Rescan()
    {
        var navigation = NavigationSystem.Start(Runtime.Loop);
        navigation.AddSource(new SceneNavSource(Runtime.Scene, 1 << GroundLayer, 1 << WallLayer));
        // Only the 76 tiles on the rim of the 20 × 20 square have their walls enabled; the 324
        // inside keep theirs disabled, so the ground stays open across tiles.
        for (var i = 0; i < 400; i++) Tile(new Vector3(i % 20 * 2, 0, i / 20 * 2), exposed: i % 20 is 0 or 19 || i / 20 is 0 or 19);
        var spread = Measure.PerCall(navigation.Rescan, warmUp: 20, timed: 200);
        Console.WriteLine($"rescan 400 tiles: {spread.Us} (min / median / max)");
    }

    private static void Tile(Vector3 position, bool exposed)
    {
        var tile = new GameObject("tile");
        tile.Transform.Position = position;
        // The box is centred 0.3 down and 0.6 high, which puts its top at y = 0, where the walls
        // begin.
        Box(tile, GroundLayer, new Vector3(0, -0.3f, 0), new Vector3(2, 0.6f, 2), enabled: true);
        Box(tile, WallLayer, new Vector3(0, 0.6f, -1), new Vector3(2, 1.2f, 0.2f), exposed);
        Box(tile, WallLayer, new Vector3(0, 0.6f, 1), new Vector3(2, 1.2f, 0.2f), exposed);
        Box(tile, WallLayer, new Vector3(1, 0.6f, 0), new Vector3(0.2f, 1.2f, 2), exposed);
        Box(tile, WallLayer, new Vector3(-1, 0.6f, 0), new Vector3(0.2f, 1.2f, 2), exposed);
        var obstacle = tile.AddComponent<NavObstacle>();
        obstacle.Size = new Vector3(2, 1, 2);
        obstacle.Enabled = false;
    }

    private static void Box(GameObject tile, int layer, Vector3 centre, Vector3 size, bool enabled)
    {
        var part = new GameObject("part") { Layer = layer };
        // The part keeps its local position, so it moves with the tile and the collider's centre
        // counts from the tile's middle.
        part.Transform.SetParent(tile.Transform, worldPositionStays: false);
        var collider = part.AddComponent<BoxCollider>();
        collider.Center = centre;
        collider.Size = size;
        collider.Enabled = enabled;
    }

    /// <summary>A 40 × 40 field with a few wall pieces across the middle.</summary>
    private sealed class FieldSource : INavBoxSource
    {
        public void Collect(NavBoxSet boxes)
        {
            boxes.AddWalkable(new NavRect(0, 0, 40, 40));
            // Blocks cover z 4 to 9, 14 to 19, 24 to 29 and 34 to 39, with gaps of 5 between them
            // for the agents to pass.
            for (var z = 4; z < 40; z += 10) boxes.AddBlocked(new NavRect(19, z, 21, z + 5));
        }

        public bool HasChangedSinceCollect() => false;
    }
}
